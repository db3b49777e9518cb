namespace Castlespin.Engine.Audio;

/// <summary>
/// Plays sounds from an object. Headless, a sound "plays" for its length (divided by the pitch) on real time; the
/// desktop host walks <see cref="Live"/> and plays what is listed. One-shots overlap and are kept with their end
/// times until they are done.
/// </summary>
public sealed class SoundPlayer : Component
{
    public readonly record struct OneShot(Sound Clip, float Volume, float Pitch, double StartTime, double EndTime);

    private static readonly List<SoundPlayer> _live = new();
    private readonly List<OneShot> _oneShots = new();
    private float _volume = 1f;
    private float _pitch = 1f;
    private double _endTime;
    private bool _playing;

    static SoundPlayer() => GameLoop.ResetHandlers += static () => _live.Clear();

    public Sound? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public bool Mute { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate; a sound at pitch 2 lasts half as long. Kept between 0.01 and 3.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.01f, 3f);
    }

    /// <summary>Live players (active and enabled), in the order they became so.</summary>
    public static IReadOnlyList<SoundPlayer> Live => _live;

    /// <summary>True while the main clip plays (always, once started, for a looping clip until stopped).</summary>
    public bool IsPlaying
    {
        get
        {
            if (!_playing) return false;
            if (Loop) return true;
            if (GameTime.RealTime >= _endTime - 1e-9) _playing = false;
            return _playing;
        }
    }

    /// <summary>When the main clip started, on the real clock; the host uses it to seek.</summary>
    public double StartTime { get; private set; }

    /// <summary>Bumped on every Play, so a host can tell a restart from a clip still playing.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Starts the main clip from the beginning. Without a clip, or while inactive, nothing plays.</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        StartTime = GameTime.RealTime;
        _endTime = StartTime + Clip.Length / _pitch;
        _playing = true;
        PlayCount++;
    }

    /// <summary>Plays a clip once over whatever plays already, at Volume × volumeScale.</summary>
    public void PlayOneShot(Sound? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        Prune();
        double now = GameTime.RealTime;
        float v = Math.Clamp(_volume * (float.IsNaN(volumeScale) ? 0f : volumeScale), 0f, 1f);
        _oneShots.Add(new OneShot(clip, v, _pitch, now, now + clip.Length / _pitch));
    }

    /// <summary>Makes room now for this many one-shots sounding at once, so that a busy moment's sounds make nothing.</summary>
    public void ReserveOneShots(int count)
    {
        if (_oneShots.Capacity < count) _oneShots.Capacity = count;
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        _playing = false;
        _oneShots.Clear();
    }

    /// <summary>One-shots still sounding, oldest first.</summary>
    public IReadOnlyList<OneShot> ActiveOneShots
    {
        get
        {
            Prune();
            return _oneShots;
        }
    }

    private void Prune()
    {
        double now = GameTime.RealTime;
        int keep = 0;
        for (int i = 0; i < _oneShots.Count; i++)
            if (now < _oneShots[i].EndTime - 1e-9) _oneShots[keep++] = _oneShots[i];
        if (keep < _oneShots.Count) _oneShots.RemoveRange(keep, _oneShots.Count - keep);
    }

    protected internal override void OnBecameLive()
    {
        _live.Add(this);
        if (PlayOnAwake) Play();
    }

    // a switched-off player falls silent, as it does on the device
    protected internal override void OnBecameDormant()
    {
        _live.Remove(this);
        Stop();
    }

    protected internal override void OnRemoved()
    {
        _live.Remove(this);
        Stop();
    }
}
