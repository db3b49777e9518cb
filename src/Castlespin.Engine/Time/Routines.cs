namespace Castlespin.Engine.Time;

/// <summary>The routine scheduler.</summary>
internal static class Routines
{
    // room for a crowded battle from the start: growing in a frame would allocate
    private static readonly List<Routine> _active = new(1024);
    private static readonly List<Routine> _snapshot = new(1024);

    public static int Count => _active.Count;

    public static void Start(Routine r)
    {
        if (!r.Step())
        {
            Finish(r);
            return;
        }
        // a reused routine may still sit in the list from its last run
        if (r.scheduled) return;
        r.scheduled = true;
        _active.Add(r);
    }

    private static void Finish(Routine r)
    {
        r.Owner.routines.Remove(r);
    }

    /// <summary>Resumes every due routine (all but those waiting for the end of the frame).</summary>
    public static void RunDue() => Run(endOfFrame: false);

    // set when a routine yields the end of the frame: the end-of-frame pass walks the routines only then
    internal static bool EndOfFrameAsked;

    public static void RunEndOfFrame()
    {
        if (!EndOfFrameAsked) return;
        EndOfFrameAsked = false;
        Run(endOfFrame: true);
    }

    private static void Run(bool endOfFrame)
    {
        _snapshot.Clear();
        _snapshot.AddRange(_active);
        bool anyDone = false;
        for (int i = 0; i < _snapshot.Count; i++)
        {
            var r = _snapshot[i];
            if (r.IsDone) { anyDone = true; continue; }
            if ((r.wait == RoutineWait.EndOfFrame) != endOfFrame) continue;
            if (!endOfFrame && !r.IsDue()) continue;
            if (!r.Step())
            {
                Finish(r);
                anyDone = true;
            }
        }
        _snapshot.Clear();
        if (anyDone) _active.RemoveAll(static r => Drop(r));
    }

    private static bool Drop(Routine r)
    {
        if (!r.IsDone) return false;
        r.scheduled = false;
        return true;
    }

    public static void Reset()
    {
        foreach (var r in _active) r.scheduled = false;
        _active.Clear();
        EndOfFrameAsked = false;
        _snapshot.Clear();
    }
}
