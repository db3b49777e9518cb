namespace Castlespin.Cloud;

/// <summary>
/// A realtime JSON tree. Game code works through <see cref="DatabaseReference"/>; the path-level members here are
/// what an implementation provides (the embedded SQLite one, or later a client of a hosted one). Every task
/// completes asynchronously, never inside the call that made it; operations run in the order they were made.
/// </summary>
public interface IRealtimeDatabase : IDisposable
{
    DatabaseReference RootReference { get; }

    /// <summary>A reference by path ("Users/abc/GameData"); the path is validated segment by segment.</summary>
    DatabaseReference GetReference(string path);

    /// <summary>Test switches: faults, cancellations and delays per path.</summary>
    FaultInjector Faults { get; }

    /// <summary>Operations started and not yet completed (the host waits on these at quit).</summary>
    int PendingOperations { get; }

    /// <summary>Notices changes (from this process or another) and calls the value listeners; once per frame on
    /// the main thread (<c>GameLoop.AddPump(db.Poll)</c>). Listeners run inside this call.</summary>
    void Poll();

    Task<DataSnapshot> GetAsync(string path);

    /// <summary>Replaces the subtree at the path; null removes it.</summary>
    Task SetAsync(string path, object? value);

    /// <summary>Replaces the subtree at the path with parsed JSON; null or "null" removes it.</summary>
    Task SetRawJsonAsync(string path, string? json);

    Task<DataSnapshot> RunTransactionAsync(string path, Func<MutableData, TransactionResult> handler);

    void AddValueListener(string path, EventHandler<ValueChangedEventArgs> handler);

    void RemoveValueListener(string path, EventHandler<ValueChangedEventArgs> handler);
}
