namespace Castlespin.Game;

/// <summary>
/// What the stand-in services and screens were asked to do, in order ("DatabaseMgr.SaveGameData"), so that
/// tests can check the calls a rule makes before the real subsystems exist. Cleared by every engine reset.
/// </summary>
public static class StandinLog
{
    // A long session records forever; keep the recent calls only.
    private const int Capacity = 4096;

    private static readonly List<string> _calls = new();

    static StandinLog() => GameLoop.ResetHandlers += static () =>
    {
        Clear();
        Recording = true;
    };

    public static IReadOnlyList<string> Calls => _calls;

    /// <summary>Whether calls are kept; with it off, callers that would build a record's text skip it.</summary>
    public static bool Recording { get; set; } = true;

    public static void Record(string call)
    {
        if (!Recording) return;
        lock (_calls)
        {
            if (_calls.Count >= Capacity) _calls.RemoveRange(0, Capacity / 2);
            _calls.Add(call);
        }
    }

    public static int Count(string call)
    {
        int n = 0;
        lock (_calls)
            foreach (var c in _calls)
                if (c == call) n++;
        return n;
    }

    public static void Clear()
    {
        lock (_calls) _calls.Clear();
    }
}
