namespace Castlespin.Engine.Objects;

/// <summary>
/// The frame loop and the registry of live objects.
///
/// One frame, in this order:
///  1. time advance (delta fixed now from the time scale in force)
///  2. input, then interface events (layout first)
///  3. scene activation if due
///  4. pending scene-start hooks (creation order)
///  5. frame steps (behaviours active at the start of the phase, creation order)
///  6. due delayed calls (by due time, then registration order)
///  7. due routines
///  8. animations advance and fire key-frame events, particles step
///  9. late frame steps (every behaviour active now, repeated for those activated during the phase)
/// 10. trigger enter/exit events
/// 11. post-spawn step: late frame step for objects activated by those events
/// 12. main-thread continuations and database listeners
/// 13. deferred destroys
/// 14. layout, then end-of-frame routines; the host draws after this
/// </summary>
public static class GameLoop
{
    internal static readonly RootList Roots = new();
    // the lists start with room for a crowded battle: growing one in a frame would allocate
    private const int Room = 1024;
    private static readonly List<Behaviour> _behaviours = new(Room);
    private static readonly List<Behaviour> _snapshot = new(Room);
    // live behaviours that override the frame / late-frame step, in creation order; kept as they go live or dormant
    private static readonly HookList _frameLive = new(Room);
    private static readonly HookList _lateLive = new(Room);
    private static readonly List<Behaviour> _startExtra = new();
    private static readonly List<Behaviour> _startQueue = new(Room);
    private static readonly List<SceneObject> _destroyQueue = new(Room);
    private static readonly List<SceneObject> _built = new();
    private static readonly List<Action> _pumps = new();
    private static readonly List<Action> _layout = new();
    private static long _order;
    private static int _buildDepth;
    private static bool _behavioursDirty;
    private static long _lateStamp;
    // bumped whenever a behaviour goes live; a late pass rescans only when it moved since the last scan
    private static long _liveVersion;
    private static long _lateScanStamp = -1, _lateScanVersion = -1;

    internal static long HierarchyVersion;
    // bumped only by hierarchy changes that touch a canvas (see Transform)
    internal static long UiHierarchyVersion;

    /// <summary>Errors raised by hooks, routines and delayed calls; the frame goes on after each.</summary>
    public static int ErrorCount { get; internal set; }

    public static bool IsBuilding => _buildDepth > 0;

    public static IReadOnlyList<SceneObject> RootObjects => Roots.Items;

    internal static long NextOrder() => ++_order;

    /// <summary>Registers work to run in the continuation phase of every frame (database listeners, polls).</summary>
    public static void AddPump(Action pump)
    {
        if (!_pumps.Contains(pump)) _pumps.Add(pump);
    }

    public static void RemovePump(Action pump) => _pumps.Remove(pump);

    /// <summary>Registers a layout pass that runs before end-of-frame routines.</summary>
    public static void AddLayoutPass(Action pass)
    {
        if (!_layout.Contains(pass)) _layout.Add(pass);
    }

    // ---------- building ----------

    /// <summary>Holds every hook until the outermost build scope ends; then hooks run in hierarchy order.</summary>
    public static BuildScope Build()
    {
        _buildDepth++;
        return new BuildScope(true);
    }

    public readonly struct BuildScope(bool active) : IDisposable
    {
        public void Dispose()
        {
            if (active) EndBuild();
        }
    }

    private static void EndBuild()
    {
        if (--_buildDepth > 0) return;
        while (_built.Count > 0)
        {
            // the topmost object of each built subtree, in creation order
            var batch = _built.ToArray();
            _built.Clear();
            foreach (var o in batch) o.buildPendingFlag = true;
            foreach (var o in batch)
            {
                var top = o;
                while (top.Transform.Parent is { } p && p.SceneObject.buildPendingFlag) top = p.SceneObject;
                if (!top.buildPendingFlag) continue;
                ClearFlags(top);
                if (top.IsAlive) SyncTree(top);
            }
            foreach (var o in batch) o.buildPendingFlag = false;
        }

        static void ClearFlags(SceneObject o)
        {
            o.buildPendingFlag = false;
            foreach (var c in o.Transform.children) ClearFlags(c.SceneObject);
        }
    }

    internal static void NoteCreated(SceneObject o)
    {
        if (_buildDepth > 0) _built.Add(o);
    }

    internal static void RegisterBehaviour(Behaviour b)
    {
        b.order = NextOrder();
        _behaviours.Add(b);
    }

    // Moves a never-active subtree after every object made so far, keeping the order within it.
    internal static void Restamp(SceneObject root)
    {
        long min = long.MaxValue, max = long.MinValue;
        Span(root, ref min, ref max);
        long delta = _order + 1 - min;
        if (delta <= 0) return; // already the newest
        Shift(root, delta);
        _order = max + delta;

        static void Span(SceneObject o, ref long min, ref long max)
        {
            if (o.creationOrder < min) min = o.creationOrder;
            if (o.creationOrder > max) max = o.creationOrder;
            var cs = o.components;
            for (int i = 0; i < cs.Count; i++)
            {
                if (cs[i] is not Behaviour b) continue;
                // a behaviour that was ever live sits in lists kept in creation order
                if (b.created || b.liveState || b.startQueued) throw new InvalidOperationException($"{o.Name} has been active; only an object never active can take a new place.");
                if (b.order < min) min = b.order;
                if (b.order > max) max = b.order;
            }
            var kids = o.Transform.children;
            for (int i = 0; i < kids.Count; i++) Span(kids[i].SceneObject, ref min, ref max);
        }

        static void Shift(SceneObject o, long delta)
        {
            o.creationOrder += delta;
            var cs = o.components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is Behaviour b) b.order += delta;
            var kids = o.Transform.children;
            for (int i = 0; i < kids.Count; i++) Shift(kids[i].SceneObject, delta);
        }
    }

    // ---------- hook state ----------

    internal static void SyncTree(SceneObject o)
    {
        if (_buildDepth > 0) return;
        SyncObject(o);
        var kids = o.Transform.children;
        for (int i = 0; i < kids.Count; i++) SyncTree(kids[i].SceneObject);
    }

    private static void SyncObject(SceneObject o)
    {
        var cs = o.components;
        for (int i = 0; i < cs.Count; i++) SyncComponent(cs[i]);
    }

    internal static void SyncComponent(Component c)
    {
        if (_buildDepth > 0) return;
        var o = c.SceneObject;
        if (c is Behaviour b)
        {
            if (!b.created && o.activeInHierarchy && o.IsAlive)
            {
                b.created = true;
                Guard(b, static x => x.OnCreated());
            }
            bool desired = o.activeInHierarchy && c.Enabled && o.IsAlive && b.created;
            if (desired && !b.liveState)
            {
                b.liveState = true;
                _liveVersion++;
                JoinLists(b);
                c.OnBecameLive();
                Guard(b, static x => x.OnActivated());
                if (!b.started && !b.startQueued && b.liveState)
                {
                    b.startQueued = true;
                    _startQueue.Add(b);
                }
            }
            else if (!desired && b.liveState)
            {
                b.liveState = false;
                LeaveLists(b);
                c.OnBecameDormant();
                Guard(b, static x => x.OnDeactivated());
            }
            if (!o.activeInHierarchy && b.routines.Count > 0) b.StopAllRoutines();
        }
        else
        {
            bool desired = o.activeInHierarchy && c.Enabled && o.IsAlive;
            if (desired && !c.liveState) { c.liveState = true; c.OnBecameLive(); }
            else if (!desired && c.liveState) { c.liveState = false; c.OnBecameDormant(); }
        }
    }

    private static void JoinLists(Behaviour b)
    {
        if (b.hooks.Frame && !b.inFrameList) { _frameLive.Join(b); b.inFrameList = true; }
        if (b.hooks.LateFrame && !b.inLateList) { _lateLive.Join(b); b.inLateList = true; }
    }

    private static void LeaveLists(Behaviour b)
    {
        if (b.inFrameList) { _frameLive.Leave(b); b.inFrameList = false; }
        if (b.inLateList) { _lateLive.Leave(b); b.inLateList = false; }
    }

    internal static void Guard(Behaviour b, Action<Behaviour> hook)
    {
        try
        {
            hook(b);
        }
        catch (Exception e)
        {
            ErrorCount++;
            Log.Error($"{b.GetType().Name} on {b.SceneObject?.Name}: {e}");
        }
    }

    // ---------- destruction ----------

    internal static void QueueDestroy(SceneObject o) => _destroyQueue.Add(o);

    private static void RunDestroys()
    {
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var o = _destroyQueue[i];
            if (!o.IsAlive) continue;
            DestroyNow(o);
        }
        _destroyQueue.Clear();
    }

    /// <summary>Deactivation hooks, then destruction hooks, then the objects are gone.</summary>
    internal static void DestroyNow(SceneObject o)
    {
        Deactivate(o);
        RunDestroyHooks(o);
        Kill(o);
        o.Transform.DetachForDestroy();
    }

    private static void Deactivate(SceneObject o)
    {
        if (!o.activeInHierarchy) return;
        MarkInactive(o);
        SyncTree(o);

        static void MarkInactive(SceneObject x)
        {
            x.activeInHierarchy = false;
            foreach (var c in x.Transform.children) MarkInactive(c.SceneObject);
        }
    }

    private static void RunDestroyHooks(SceneObject o)
    {
        var cs = o.components;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is Behaviour b && b.created) Guard(b, static x => x.OnDestroyed());
        }
        foreach (var c in o.Transform.children.ToArray()) RunDestroyHooks(c.SceneObject);
    }

    private static void Kill(SceneObject o)
    {
        o.IsAlive = false;
        foreach (var c in o.components)
        {
            try { c.OnRemoved(); }
            catch (Exception e) { ErrorCount++; Log.Error($"{c.GetType().Name}.OnRemoved: {e}"); }
            if (c is Behaviour b)
            {
                b.StopAllRoutines();
                LeaveLists(b);
                // switched off before the object went inactive, but a step must never reach one gone, whatever its state
                b.liveState = false;
            }
        }
        _behavioursDirty = true;
        foreach (var c in o.Transform.children) Kill(c.SceneObject);
    }

    private static void CompactBehaviours()
    {
        if (!_behavioursDirty) return;
        _behavioursDirty = false;
        _behaviours.RemoveAll(static b => !b.SceneObject.IsAlive);
        _startQueue.RemoveAll(static b => !b.SceneObject.IsAlive);
        DelayedCalls.CancelDestroyed();
    }

    // ---------- scene change ----------

    /// <summary>Every object not kept runs its deactivation hooks, then all of them their destruction hooks.</summary>
    internal static void UnloadScene()
    {
        var doomed = new List<SceneObject>();
        foreach (var r in Roots.Items)
            if (!r.keep) doomed.Add(r);
        foreach (var r in doomed) Deactivate(r);
        foreach (var r in doomed) RunDestroyHooks(r);
        foreach (var r in doomed)
        {
            Kill(r);
            r.Transform.DetachForDestroy();
        }
        CompactBehaviours();
    }

    // ---------- the frame ----------

    /// <summary>Runs one frame of the given real duration.</summary>
    public static void Step(double realDelta)
    {
        GameTime.Advance(realDelta);
        Input.Input.BeginFrame();
        UiEvents.Process();
        Scenes.Scenes.Update();
        RunSceneStarts();
        RunFrameSteps();
        DelayedCalls.RunDue();
        Routines.RunDue();
        Animation.StepAll();
        _lateStamp++;
        RunLateSteps();
        Physics.Physics.RunTriggerPhase();
        RunLateSteps();
        for (int i = 0; i < _pumps.Count; i++)
        {
            try { _pumps[i](); }
            catch (Exception e) { ErrorCount++; Log.Error($"Frame pump failed: {e}"); }
        }
        MainThread.Pump();
        RunDestroys();
        CompactBehaviours();
        for (int i = 0; i < _layout.Count; i++) _layout[i]();
        Routines.RunEndOfFrame();
    }

    private static void RunSceneStarts()
    {
        // hooks may queue more; they start in this same phase
        int guard = 0;
        while (_startQueue.Count > 0 && guard++ < 64)
        {
            _snapshot.Clear();
            _snapshot.AddRange(_startQueue);
            _startQueue.Clear();
            _snapshot.Sort(static (a, b) => a.order.CompareTo(b.order));
            for (int i = 0; i < _snapshot.Count; i++)
            {
                var b = _snapshot[i];
                b.startQueued = false;
                StartIfDue(b);
            }
        }
        _snapshot.Clear();
    }

    private static void StartIfDue(Behaviour b)
    {
        if (b.started || !b.liveState || !b.SceneObject.IsAlive) return;
        b.started = true;
        Guard(b, static x => x.OnSceneStart());
    }

    // The behaviours live at the start of the phase take their steps, in creation order. The list is walked in
    // place (see HookList): no place moves during the walk, one going dormant and live again within the phase is
    // stepped if its turn has not passed, and one going live anew is not walked. No step starts a behaviour, so
    // whether one has started reads the same here as at the start of the phase.
    private static void RunFrameSteps()
    {
        int n = _frameLive.BeginWalk();
        for (int i = 0; i < n; i++)
        {
            if ((i & (Ahead - 1)) == 0) LookAhead(i + Ahead, n);
            var b = _frameLive.At(i);
            // a destroyed object's behaviours are switched off as it goes (Kill), so the step need not read the object
            if (b == null || !b.started || !b.liveState) continue;
            try
            {
                b.OnFrame();
            }
            catch (Exception e)
            {
                ErrorCount++;
                Log.Error($"{b.GetType().Name} on {b.SceneObject?.Name}: {e}");
            }
        }
        _frameLive.EndWalk();
    }

    // A crowd's behaviours lie far apart in memory, and one step after another each waits for its object to be
    // read. Reading the next few objects together first lets those reads overlap; what the steps decide on is read
    // again at each one's turn.
    private const int Ahead = 8;
    private static int _lookSink;

    private static void LookAhead(int from, int n)
    {
        int end = Math.Min(from + Ahead, n), sink = 0;
        for (int j = from; j < end; j++)
        {
            var b = _frameLive.At(j);
            if (b == null) continue;
            sink += (b.started ? 1 : 0) + (b.liveState ? 1 : 0);
        }
        _lookSink += sink;
    }

    private static void RunLateSteps()
    {
        while (true)
        {
            // every behaviour live at the last scan has had its step; only one gone live since can be missing
            if (_lateScanStamp == _lateStamp && _lateScanVersion == _liveVersion) break;
            _lateScanStamp = _lateStamp;
            _lateScanVersion = _liveVersion;
            GatherLate();
            if (_snapshot.Count == 0) break;
            for (int i = 0; i < _snapshot.Count; i++)
            {
                var b = _snapshot[i];
                if (!b.liveState || !b.SceneObject.IsAlive || b.lateStamp == _lateStamp) continue;
                b.lateStamp = _lateStamp;
                // an object activated during this frame gets its scene-start hook before its first step
                if (!b.started) StartIfDue(b);
                if (b.liveState) Guard(b, static x => x.OnLateFrame());
            }
        }
        _snapshot.Clear();
    }

    // Every live behaviour with a late step not yet taken this frame, merged in creation order with the live ones
    // still waiting for their scene-start hook (those start here even without a late step of their own).
    private static void GatherLate()
    {
        _snapshot.Clear();
        _startExtra.Clear();
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            if (b.liveState && !b.started && !b.inLateList && b.lateStamp != _lateStamp) _startExtra.Add(b);
        }
        if (_startExtra.Count > 1) _startExtra.Sort(static (a, b) => a.order.CompareTo(b.order));
        int k = 0;
        int n = _lateLive.BeginWalk();
        for (int i = 0; i < n; i++)
        {
            var b = _lateLive.At(i);
            if (b == null || b.lateStamp == _lateStamp) continue;
            while (k < _startExtra.Count && _startExtra[k].order < b.order) _snapshot.Add(_startExtra[k++]);
            _snapshot.Add(b);
        }
        _lateLive.EndWalk();
        while (k < _startExtra.Count) _snapshot.Add(_startExtra[k++]);
        _startExtra.Clear();
    }

    // ---------- application events ----------

    public static void SendAppFocus(bool focused)
    {
        foreach (var b in _behaviours.ToArray())
            if (b.liveState) Guard(b, focused ? static x => x.OnAppFocus(true) : static x => x.OnAppFocus(false));
    }

    /// <summary>Set once the quit hooks have been sent: what arrives in the quit's last frames is settled at once.</summary>
    public static bool Quitting { get; private set; }

    public static void SendAppQuit()
    {
        Quitting = true;
        foreach (var b in _behaviours.ToArray())
            if (b.liveState) Guard(b, static x => x.OnAppQuit());
    }

    public static int BehaviourCount => _behaviours.Count;

    /// <summary>
    /// Room in the frame's lists for every behaviour made so far to be live at once, so that none of them grows in a
    /// frame: called after a stretch that makes many objects ahead of need (a battle's wave start).
    /// </summary>
    public static void MakeRoom()
    {
        int n = _behaviours.Count;
        _frameLive.Reserve(n);
        _lateLive.Reserve(n);
        _snapshot.EnsureCapacity(n);
        _startQueue.EnsureCapacity(n);
        // most behaviours run one routine at a time, if any
        Routines.MakeRoom(n);
    }

    /// <summary>Clears every object, routine, delayed call, scene and the clock. Used between tests and at start-up.</summary>
    public static void Reset()
    {
        Quitting = false;
        Roots.Clear();
        _behaviours.Clear();
        foreach (var b in _behaviours) b.inFrameList = b.inLateList = false;
        _snapshot.Clear();
        _frameLive.Clear();
        _lateLive.Clear();
        _startExtra.Clear();
        _startQueue.Clear();
        _destroyQueue.Clear();
        _built.Clear();
        _pumps.Clear();
        _layout.Clear();
        _buildDepth = 0;
        _behavioursDirty = false;
        _lateScanStamp = _lateScanVersion = -1;
        ErrorCount = 0;
        Routines.Reset();
        DelayedCalls.Reset();
        GameTime.Reset();
        Scenes.Scenes.Reset();
        Physics.Physics.Reset();
        Animation.Reset();
        Input.Input.Reset();
        Screen.Reset();
        MainThread.Reset();
        UiEvents.Reset();
        ResetHandlers?.Invoke();
    }

    /// <summary>Other layers hook their own static state in here (singletons, screen, stores).</summary>
    public static event Action? ResetHandlers;
}
