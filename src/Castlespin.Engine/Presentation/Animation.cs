namespace Castlespin.Engine.Presentation;

/// <summary>
/// Advances every animation player, particle system and trail once per frame, in the order they became active.
/// Work is done on a snapshot: things switched on by an event start next frame, things switched off stop at once.
/// </summary>
public static partial class Animation
{
    // as much room as the live list starts with: the copy keeps its holes
    private static AnimationPlayer?[] _players = new AnimationPlayer?[1024];
    private static Particles[] _particles = new Particles[64];
    private static TrailView[] _trails = new TrailView[64];

    internal static void StepAll() => StepAllCore();
    static partial void StepAllCore();

    internal static void Reset() => ResetCore();

    /// <summary>
    /// Room in the lists of live players, particle systems, trails and views for all of each kind made, and in the
    /// step's copies of them: called after a stretch that makes many ahead of need (a battle's wave start), so that
    /// none grows in a frame.
    /// </summary>
    public static void MakeRoom()
    {
        Room(ref _players, AnimationPlayer.MakeRoom());
        Room(ref _particles, Particles.MakeRoom());
        Room(ref _trails, TrailView.MakeRoom());
        SpriteView.MakeRoom();
        TextView.MakeRoom();

        static void Room<T>(ref T[] copy, int room)
        {
            if (copy.Length < room) Array.Resize(ref copy, room);
        }
    }
    static partial void ResetCore();

    static partial void StepAllCore()
    {
        float real = GameTime.RealDeltaF, scaled = GameTime.DeltaF;

        // the crowd's players are copied in one move, holes and all: a hole is a player gone since it last went live
        int n = AnimationPlayer.CopyLive(ref _players);
        for (int i = 0; i < n; i++)
        {
            if ((i & (Ahead - 1)) == 0) LookAhead(i + Ahead, n);
            var p = _players[i];
            if (p != null && p.liveState) p.Step(real, scaled);
        }
        Array.Clear(_players, 0, n);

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

    // the players of a crowd lie far apart in memory: reading the next few together lets those reads overlap
    private const int Ahead = 8;
    private static int _lookSink;

    private static void LookAhead(int from, int n)
    {
        int end = Math.Min(from + Ahead, n), sink = 0;
        for (int j = from; j < end; j++)
        {
            var p = _players[j];
            if (p != null) sink += p.Touch();
        }
        _lookSink += sink;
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
