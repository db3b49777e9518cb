namespace Castlespin.Game;

/// <summary>
/// Every singleton type registers how to forget its instance here, so that an engine reset (a new
/// headless host in a test, a fresh start) leaves no manager of a previous run behind.
/// </summary>
internal static class SingletonResets
{
    private static readonly List<Action> _resets = new();

    static SingletonResets() => GameLoop.ResetHandlers += ResetAll;

    public static void Register(Action reset)
    {
        lock (_resets) _resets.Add(reset);
    }

    private static void ResetAll()
    {
        Action[] resets;
        lock (_resets) resets = _resets.ToArray();
        foreach (var reset in resets) reset();
    }
}
