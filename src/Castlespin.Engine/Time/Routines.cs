namespace Castlespin.Engine.Time;

/// <summary>
/// The routine scheduler. Routines run in the order they were first scheduled. Each place keeps, beside its
/// routine, the game time before which the routine cannot be due (a wait of game time), so a crowd of units each
/// waiting a tenth of a second is passed over without reading one of them; a routine that ends leaves its place
/// empty, and the places close up only once many are empty.
/// </summary>
internal static class Routines
{
    private struct Place
    {
        public Routine? Routine;
        public double Wake; // no sooner than this game time; -infinity: ask the routine
    }

    // room for a crowded battle from the start: growing in a frame would allocate
    private static Place[] _places = new Place[1024];
    private static int _count, _holes;
    // routines that ended while scheduled, since the last time the ended ones left
    private static readonly List<Routine> _ended = new(1024);

    public static int Count => _count - _holes;

    /// <summary>Room for <paramref name="routines"/> places and as many ending between two passes, so that a crowd
    /// starting its routines grows nothing in a frame.</summary>
    public static void MakeRoom(int routines)
    {
        if (_places.Length < routines) Array.Resize(ref _places, routines);
        _ended.EnsureCapacity(routines);
    }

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
        if (_count == _places.Length) Array.Resize(ref _places, _places.Length * 2);
        r.slot = _count;
        _places[_count++] = new Place { Routine = r, Wake = WakeOf(r) };
    }

    private static void Finish(Routine r)
    {
        r.Owner.routines.Remove(r);
    }

    /// <summary>A scheduled routine's wait or end changed.</summary>
    internal static void Changed(Routine r)
    {
        _places[r.slot].Wake = WakeOf(r);
        if (r.IsDone) _ended.Add(r);
    }

    // the frame steps skip a place whose wake lies ahead; one waiting for the end of the frame is never due in them
    private static double WakeOf(Routine r)
    {
        if (r.IsDone) return double.NegativeInfinity;
        return r.wait switch
        {
            RoutineWait.Scaled => r.waitUntil,
            RoutineWait.EndOfFrame => double.PositiveInfinity,
            _ => double.NegativeInfinity,
        };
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

    // Routines scheduled during a pass go after the places walked; no place moves or empties until the pass is over.
    private static void Run(bool endOfFrame)
    {
        int n = _count;
        double now = GameTime.Time;
        bool anyDone = false;
        for (int i = 0; i < n; i++)
        {
            if ((i & (Ahead - 1)) == 0) LookAhead(i + Ahead, n, endOfFrame ? double.PositiveInfinity : now);
            // a wait of game time that has not run out (Scaled waits are due once the time reaches the wake)
            if (!endOfFrame && _places[i].Wake > now) continue;
            var r = _places[i].Routine;
            if (r == null) continue;
            if (r.IsDone) { anyDone = true; continue; }
            if ((r.wait == RoutineWait.EndOfFrame) != endOfFrame) continue;
            if (!endOfFrame && !r.IsDue()) continue;
            if (!r.Step())
            {
                Finish(r);
                anyDone = true;
            }
        }
        if (anyDone) DropEnded();
    }

    // the routines of a crowd lie far apart in memory: reading the next few due ones together lets those reads overlap
    private const int Ahead = 8;
    private static int _lookSink;

    private static void LookAhead(int from, int n, double now)
    {
        int end = Math.Min(from + Ahead, n), sink = 0;
        for (int j = from; j < end; j++)
        {
            if (_places[j].Wake > now) continue;
            var r = _places[j].Routine;
            if (r != null) sink += r.Touch();
        }
        _lookSink += sink;
    }

    // every routine that has ended leaves the list, as the pass saw one that had
    private static void DropEnded()
    {
        for (int i = 0; i < _ended.Count; i++)
        {
            var r = _ended[i];
            if (!r.scheduled || !r.IsDone) continue;
            _places[r.slot] = default;
            r.scheduled = false;
            r.slot = -1;
            _holes++;
        }
        _ended.Clear();
        if (_holes > 64 && _holes > _count / 2) Close();
    }

    private static void Close()
    {
        int w = 0;
        for (int i = 0; i < _count; i++)
        {
            var r = _places[i].Routine;
            if (r == null) continue;
            if (w != i)
            {
                _places[w] = _places[i];
                r.slot = w;
            }
            w++;
        }
        Array.Clear(_places, w, _count - w);
        _count = w;
        _holes = 0;
    }

    public static void Reset()
    {
        for (int i = 0; i < _count; i++)
        {
            var r = _places[i].Routine;
            if (r == null) continue;
            r.scheduled = false;
            r.slot = -1;
        }
        Array.Clear(_places, 0, _count);
        _count = _holes = 0;
        _ended.Clear();
        EndOfFrameAsked = false;
    }
}
