namespace Castlespin.Engine.Presentation;

/// <summary>
/// Plays clips on scaled time and fires their key-frame events: every event whose time the play head reaches fires
/// once per pass, whatever the speed. Named triggers and bool flags pick clips through a small transition table.
/// A trigger waits until the next step consumes it; one with no transition stays set until reset.
/// </summary>
public sealed class AnimationPlayer : Component
{
    private static readonly LiveList<AnimationPlayer> _live = new(1024); // room for a crowd: growing in a frame would allocate
    internal static int MakeRoom() => _live.MakeRoom();

    public AnimationPlayer() => _live.Made();

    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _triggerTransitions = new(StringComparer.Ordinal);
    private readonly List<(string flag, bool value, string clip)> _boolTransitions = new();
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    // the triggers waiting, in the order set: the first two here, so that a unit's one trigger reads nothing else;
    // the rest in a list with room made now (the first triggers of a pooled unit's first use make nothing)
    private string? _pending0, _pending1;
    private readonly List<string> _pendingMore = new(2);
    private float _speed = 1f;
    private bool _fresh;      // the play head is at the start of a pass: an event at time 0 still fires
    private int _playCount;   // changes whenever a new clip starts, so an event handler's Play ends the old pass
    // read by every step of a crowd: kept here so a quiet player's step touches only this object
    private int _pendingCount;
    private bool _hasBoolTransitions;
    // the triggers resolved to their clips since the last clip or transition was added, by the trigger's reference
    private readonly (string? Trigger, AnimationClip? Clip)[] _resolved = new (string?, AnimationClip?)[ResolvedRoom];
    private int _resolvedCount;
    private const int ResolvedRoom = 6;
    // the event listeners among the first _listenerScan components of the object, the first two kept by name
    private Component? _listener0, _listener1;
    private int _listenerCount, _listenerScan = -1;

    /// <summary>The clip played when the player becomes active; the first clip added unless set.</summary>
    public string? DefaultClip { get; set; }
    public AnimationClip? CurrentClip { get; private set; }
    /// <summary>Seconds into the current clip.</summary>
    public float Time { get; private set; }
    public float NormalizedTime => CurrentClip is { Length: > 0f } c ? Time / c.Length : 1f;
    /// <summary>True while a clip runs; false once a non-looping clip with no next clip has ended.</summary>
    public bool IsPlaying { get; private set; }
    /// <summary>Advance on real time instead of scaled time (for menus shown while the game is paused).</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Play rate, 0 or more.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    /// <summary>Called with each event name, before the listeners on the object.</summary>
    public Action<string>? EventRaised { get; set; }

    public static IReadOnlyList<AnimationPlayer> Live => _live.Items;

    public AnimationPlayer AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[clip.Name] = clip;
        _resolvedCount = 0;
        DefaultClip ??= clip.Name;
        // clips are usually added after the component, when it is already live
        if (liveState && CurrentClip == null && DefaultClip == clip.Name) Play(clip.Name);
        return this;
    }

    public AnimationClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    /// <summary>When the trigger is set, the clip starts at the next step.</summary>
    public AnimationPlayer AddTransition(string trigger, string clip)
    {
        _triggerTransitions[trigger] = clip;
        _resolvedCount = 0;
        return this;
    }

    /// <summary>Whenever the flag has the value and another clip plays, the clip starts at the next step.</summary>
    public AnimationPlayer AddBoolTransition(string flag, bool value, string clip)
    {
        _boolTransitions.Add((flag, value, clip));
        _hasBoolTransitions = true;
        return this;
    }

    /// <summary>Starts a clip from its beginning. An unknown clip name is an error.</summary>
    public void Play(string clipName)
    {
        if (!_clips.TryGetValue(clipName, out var clip))
            throw new ArgumentException($"No clip '{clipName}' on {SceneObject?.Name}.", nameof(clipName));
        Play(clip);
    }

    private void Play(AnimationClip clip)
    {
        CurrentClip = clip;
        Time = 0f;
        _fresh = true;
        IsPlaying = true;
        _playCount++;
    }

    public bool IsPlayingClip(string clipName) => IsPlaying && CurrentClip?.Name == clipName;

    public void SetTrigger(string name)
    {
        if (PendingIndex(name) >= 0) return;
        if (_pendingCount == 0) _pending0 = name;
        else if (_pendingCount == 1) _pending1 = name;
        else _pendingMore.Add(name);
        _pendingCount++;
    }

    public void ResetTrigger(string name)
    {
        int i = PendingIndex(name);
        if (i >= 0) RemovePending(i);
    }

    public bool IsTriggerSet(string name) => PendingIndex(name) >= 0;

    private string Pending(int i) => i == 0 ? _pending0! : i == 1 ? _pending1! : _pendingMore[i - 2];

    private int PendingIndex(string name)
    {
        for (int i = 0; i < _pendingCount; i++)
            if (string.Equals(Pending(i), name)) return i;
        return -1;
    }

    private void RemovePending(int i)
    {
        if (i == 0) _pending0 = _pending1;
        if (i <= 1) _pending1 = _pendingCount > 2 ? _pendingMore[0] : null;
        if (_pendingCount > 2) _pendingMore.RemoveAt(Math.Max(0, i - 2));
        _pendingCount--;
    }

    private void ClearPending()
    {
        _pending0 = _pending1 = null;
        _pendingMore.Clear();
        _pendingCount = 0;
    }

    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    // reads what the next step reads first (see Animation's look-ahead): a waiting trigger is looked up in _resolved
    internal int Touch() => (liveState ? 1 : 0) + (IsPlaying ? 1 : 0) + (_pendingCount > 0 ? _resolved.Length : 0);

    internal void Step(float realDelta, float scaledDelta)
    {
        if (_pendingCount > 0 || _hasBoolTransitions) ApplyTransitions();
        if (CurrentClip == null || !IsPlaying) return;
        float dt = (UnscaledTime ? realDelta : scaledDelta) * _speed;
        if (dt <= 0f && !_fresh) return;
        Advance(dt);
    }

    private void ApplyTransitions()
    {
        for (int i = 0; i < _pendingCount; i++)
        {
            var clip = TriggerClip(Pending(i));
            if (clip == null) continue;
            RemovePending(i);
            Play(clip);
            return;
        }
        for (int i = 0; i < _boolTransitions.Count; i++)
        {
            var (flag, value, target) = _boolTransitions[i];
            if (GetBool(flag) != value || CurrentClip?.Name == target || !_clips.ContainsKey(target)) continue;
            Play(target);
            return;
        }
    }

    // the clip a trigger's transition starts, or null when it has none or names no clip; the same answer as the
    // tables give, remembered until a clip or transition is added
    private AnimationClip? TriggerClip(string trigger)
    {
        var resolved = _resolved;
        for (int i = 0; i < _resolvedCount; i++)
            if (ReferenceEquals(resolved[i].Trigger, trigger)) return resolved[i].Clip;
        AnimationClip? clip = null;
        if (_triggerTransitions.TryGetValue(trigger, out var target)) _clips.TryGetValue(target, out clip);
        if (_resolvedCount < ResolvedRoom)
        {
            resolved[_resolvedCount++] = (trigger, clip);
        }
        return clip;
    }

    private void Advance(float dt)
    {
        // at most a few passes per step: a huge step on a short loop must not spin
        for (int pass = 0; pass < 16; pass++)
        {
            var clip = CurrentClip!;
            int play = _playCount;
            float from = Time, to = from + dt;
            bool ends = to >= clip.Length;
            float stop = ends ? clip.Length : to;
            var events = clip.eventArray;
            for (int i = 0; i < events.Length; i++)
            {
                float t = events[i].Time;
                if (t > stop) break;
                if (t < from || (t == from && !_fresh)) continue;
                Raise(events[i].Name);
                if (play != _playCount || !IsPlaying) return; // a handler started another clip or stopped this one
            }
            _fresh = false;
            if (!ends)
            {
                Time = to;
                return;
            }
            dt = to - clip.Length;
            if (clip.Loop && clip.Length > 0f)
            {
                Time = 0f;
                _fresh = true;
                if (dt <= 0f) return;
                continue;
            }
            Time = clip.Length;
            if (clip.Next != null && _clips.ContainsKey(clip.Next))
            {
                Play(clip.Next);
                if (dt <= 0f) return;
                continue;
            }
            IsPlaying = false;
            return;
        }
    }

    private void Raise(string name)
    {
        try { EventRaised?.Invoke(name); }
        catch (Exception e) { Report(e, name); }
        var components = SceneObject.components;
        // components are only ever added, so the listeners found among the first ones stay the listeners
        if (_listenerScan != components.Count) FindListeners(components);
        int scanned = _listenerScan;
        if (_listenerCount > 2)
        {
            for (int i = 0; i < scanned; i++) Tell(components[i], name);
        }
        else
        {
            if (_listenerCount > 0) Tell(_listener0!, name);
            if (_listenerCount > 1) Tell(_listener1!, name);
        }
        // a handler may have added components; those after the scanned ones hear the event as well
        for (int i = scanned; i < components.Count; i++) Tell(components[i], name);
    }

    private void Tell(Component c, string name)
    {
        if (c is not IAnimationEventListener l || !c.IsActiveAndEnabled) return;
        try { l.OnAnimationEvent(name); }
        catch (Exception e) { Report(e, name); }
    }

    private void FindListeners(List<Component> components)
    {
        _listener0 = _listener1 = null;
        _listenerCount = 0;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IAnimationEventListener) continue;
            if (_listenerCount == 0) _listener0 = components[i];
            else if (_listenerCount == 1) _listener1 = components[i];
            _listenerCount++;
        }
        _listenerScan = components.Count;
    }

    private void Report(Exception e, string name)
    {
        GameLoop.ErrorCount++;
        Log.Error($"Animation event '{name}' on {SceneObject?.Name}: {e}");
    }

    protected internal override void OnBecameLive()
    {
        _live.Add(this);
        // an object switched on starts from its default clip
        ClearPending();
        if (DefaultClip != null && _clips.ContainsKey(DefaultClip)) Play(DefaultClip);
    }

    protected internal override void OnBecameDormant() => _live.Remove(this);
    protected internal override void OnRemoved()
    {
        _live.Remove(this);
        _live.Gone();
    }

    internal static void ResetAll() => _live.Clear();

    internal static int CopyLive(ref AnimationPlayer?[] into) => _live.CopyTo(ref into);
}
