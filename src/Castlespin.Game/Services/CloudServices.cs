using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>
/// The cloud services this run talks to, installed by the host before the title scene loads (the desktop: the
/// data directory's database file; tests: an in-memory or temporary store). Every engine reset clears them, so
/// hosts install them after the reset.
/// </summary>
public static class CloudServices
{
    static CloudServices() => GameLoop.ResetHandlers += static () =>
    {
        Database = null;
        Settings = null;
        Auth = null;
        Store = null;
        Volatile.Write(ref _steps, 0);
        Interlocked.Increment(ref _generation);
    };

    public static IRealtimeDatabase? Database { get; set; }

    public static CloudSettings? Settings { get; set; }

    public static IAuthService? Auth { get; set; }

    /// <summary>The store of paid products, taken once at start-up from the settings (never from a save); none
    /// answers "unavailable" like the default gateway.</summary>
    public static IStoreGateway? Store { get; set; }

    private static int _steps;
    // a step begun before a reset that ends after it is not one of the new run's
    private static int _generation;

    /// <summary>Game-side work on the database still running: the follow-up steps of writes already sent.</summary>
    public static int PendingSteps => Volatile.Read(ref _steps);

    /// <summary>True while a write, or a step after one, is unfinished: the quit waits for these. A finished task
    /// whose continuation waits for the main thread counts too: a claim credited there saves in the same wait.</summary>
    public static bool WorkPending => PendingSteps > 0 || (Database?.PendingOperations ?? 0) > 0 || MainThread.PendingCount > 0;

    /// <summary>Counts a step in; pass what it answers to <see cref="EndStep"/>.</summary>
    internal static int BeginStep()
    {
        Interlocked.Increment(ref _steps);
        return Volatile.Read(ref _generation);
    }

    internal static void EndStep(int generation)
    {
        if (generation == Volatile.Read(ref _generation)) Interlocked.Decrement(ref _steps);
    }
}
