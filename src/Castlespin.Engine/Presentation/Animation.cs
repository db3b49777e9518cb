namespace Castlespin.Engine.Presentation;

/// <summary>
/// Advances every animation player, particle system and trail once per frame, in the order they became active.
/// Work is done on a snapshot: things switched on by an event start next frame, things switched off stop at once.
/// </summary>
public static partial class Animation
{
    private static AnimationPlayer[] _players = new AnimationPlayer[64];
    private static Particles[] _particles = new Particles[64];
    private static TrailView[] _trails = new TrailView[64];

    internal static void StepAll() => StepAllCore();
    static partial void StepAllCore();

    internal static void Reset() => ResetCore();
    static partial void ResetCore();

    static partial void StepAllCore()
    {
        float real = GameTime.RealDeltaF, scaled = GameTime.DeltaF;

        int n = Snapshot(AnimationPlayer.Live, ref _players);
        for (int i = 0; i < n; i++)
        {
            var p = _players[i];
            _players[i] = null!;
            if (p.liveState) p.Step(real, scaled);
        }

        n = Snapshot(Particles.Live, ref _particles);
        for (int i = 0; i < n; i++)
        {
            var p = _particles[i];
            _particles[i] = null!;
            if (p.liveState) p.Step(real, scaled);
        }

        n = Snapshot(TrailView.Live, ref _trails);
        double now = GameTime.Time;
        for (int i = 0; i < n; i++)
        {
            var t = _trails[i];
            _trails[i] = null!;
            if (t.liveState) t.Step(now);
        }
    }

    private static int Snapshot<T>(IReadOnlyList<T> live, ref T[] into)
    {
        int n = live.Count;
        if (n > into.Length) Array.Resize(ref into, Math.Max(n, into.Length * 2));
        for (int i = 0; i < n; i++) into[i] = live[i];
        return n;
    }

    static partial void ResetCore()
    {
        AnimationPlayer.ResetAll();
        Particles.ResetAll();
        TrailView.ResetAll();
        SpriteView.ResetAll();
        TextView.ResetAll();
        LineView.ResetAll();
        Camera2D.ResetAll();
    }
}
