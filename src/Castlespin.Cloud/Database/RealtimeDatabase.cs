using System.Text;
using System.Text.Json;

namespace Castlespin.Cloud;

/// <summary>
/// What every implementation shares: references, faults, listeners and the one entry for reads, writes and
/// transactions (paths normalised, values turned into trees and checked before they are queued). An implementation
/// only queues the work and carries it out on its own store.
/// </summary>
public abstract class RealtimeDatabase : IRealtimeDatabase
{
    /// <summary>Largest JSON text taken or node handed out, the same limit as every document the game reads.</summary>
    public const long MaxDocumentBytes = GameJson.MaxDocumentBytes;

    private protected RealtimeDatabase() => RootReference = new DatabaseReference(this, "");

    public DatabaseReference RootReference { get; }

    public FaultInjector Faults { get; } = new();

    public abstract int PendingOperations { get; }

    private protected ValueListeners Listeners { get; } = new();

    /// <summary>Why the text cannot be stored as a node (not JSON, a refused key, too deep), or null when it can.</summary>
    public static string? JsonProblem(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return DataTree.TryParse(() => DataTree.FromJsonText(json), out _, out var error) ? null : error!.Message;
    }

    public DatabaseReference GetReference(string path) => new(this, DatabasePath.Normalize(path));

    public Task<DataSnapshot> GetAsync(string path)
    {
        var p = DatabasePath.Normalize(path);
        return Enqueue(p, DatabaseOperations.Read, () => new DataSnapshot(new DatabaseReference(this, p), ReadNode(p)));
    }

    // the value is copied now: later changes by the caller do not count
    public Task SetAsync(string path, object? value) => Write(DatabasePath.Normalize(path), () => DataTree.FromValue(value));

    public Task SetRawJsonAsync(string path, string? json)
    {
        var p = DatabasePath.Normalize(path);
        try
        {
            // a UTF-8 character takes at most three bytes, so only a long text needs counting
            if (json is not null && json.Length > MaxDocumentBytes / 3) GameJson.CheckDocumentSize(Encoding.UTF8.GetByteCount(json), $"The JSON for /{p}");
        }
        catch (JsonException e)
        {
            return Enqueue<bool>(p, DatabaseOperations.Write, () => throw new DatabaseException(DatabaseError.TooLarge, e.Message + " It was not stored."));
        }
        return Write(p, () => json is null ? null : DataTree.FromJsonText(json));
    }

    public Task<DataSnapshot> RunTransactionAsync(string path, Func<MutableData, TransactionResult> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var p = DatabasePath.Normalize(path);
        return Enqueue(p, DatabaseOperations.Transaction, () => Transact(p, handler));
    }

    public void AddValueListener(string path, EventHandler<ValueChangedEventArgs> handler)
        => Listeners.Add(DatabasePath.Normalize(path), handler);

    public void RemoveValueListener(string path, EventHandler<ValueChangedEventArgs> handler)
    {
        if (handler is not null) Listeners.Remove(DatabasePath.Normalize(path), handler);
    }

    public abstract void Poll();

    public abstract void Dispose();

    // a bad value still fails in its turn, so the order of completions stays the order of calls
    private Task Write(string p, Func<object?> parse)
    {
        if (!DataTree.TryParse(parse, out var node, out var error))
            return Enqueue<bool>(p, DatabaseOperations.Write, () => throw error!);
        return Enqueue(p, DatabaseOperations.Write, () =>
        {
            WriteNode(p, node);
            return true;
        });
    }

    /// <summary>Queues the work; its task completes (never inline) with its result or its fault.</summary>
    private protected abstract Task<T> Enqueue<T>(string path, DatabaseOperations operation, Func<T> work);

    private protected abstract object? ReadNode(string path);

    private protected abstract void WriteNode(string path, object? node);

    private protected abstract DataSnapshot Transact(string path, Func<MutableData, TransactionResult> handler);
}
