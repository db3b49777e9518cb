namespace Castlespin.Cloud;

/// <summary>A node of the tree by path. Cheap to make; two references to the same path are interchangeable
/// (a listener added through one is removed through the other).</summary>
public sealed class DatabaseReference : IEquatable<DatabaseReference>
{
    internal DatabaseReference(IRealtimeDatabase database, string normalizedPath)
    {
        Database = database;
        Path = normalizedPath;
    }

    public IRealtimeDatabase Database { get; }

    /// <summary>"a/b/c"; "" for the root.</summary>
    public string Path { get; }

    /// <summary>The last key; null for the root.</summary>
    public string? Key => DatabasePath.KeyOf(Path);

    /// <summary>Null for the root.</summary>
    public DatabaseReference? Parent => DatabasePath.ParentOf(Path) is { } p ? new DatabaseReference(Database, p) : null;

    public DatabaseReference Root => new(Database, "");

    /// <summary>A node beneath this one; "a/b" goes two levels down. Every key is validated.</summary>
    public DatabaseReference Child(string path) => new(Database, DatabasePath.Combine(Path, path));

    /// <summary>A new child under a client-made, time-ordered key; nothing is written until a set.</summary>
    public DatabaseReference Push() => new(Database, DatabasePath.Combine(Path, PushId.Next()));

    public Task<DataSnapshot> GetValueAsync() => Database.GetAsync(Path);

    public Task SetValueAsync(object? value) => Database.SetAsync(Path, value);

    public Task SetRawJsonValueAsync(string? json) => Database.SetRawJsonAsync(Path, json);

    public Task RemoveValueAsync() => Database.SetAsync(Path, null);

    /// <summary>Runs the handler on the node's current data and writes what it returns. When the node changed
    /// between reading and writing, the handler runs again on the new data. Aborting fails the task with
    /// <see cref="DatabaseError.TransactionAborted"/>; the task's snapshot is the committed value.</summary>
    public Task<DataSnapshot> RunTransaction(Func<MutableData, TransactionResult> handler) => Database.RunTransactionAsync(Path, handler);

    /// <summary>Called on the main thread (from <see cref="IRealtimeDatabase.Poll"/>) once soon after being added,
    /// then after every change at or beneath this node.</summary>
    public event EventHandler<ValueChangedEventArgs> ValueChanged
    {
        add => Database.AddValueListener(Path, value);
        remove => Database.RemoveValueListener(Path, value);
    }

    public bool Equals(DatabaseReference? other) => other is not null && ReferenceEquals(Database, other.Database) && Path == other.Path;

    public override bool Equals(object? obj) => obj is DatabaseReference r && Equals(r);

    public override int GetHashCode() => HashCode.Combine(Database, Path);

    public override string ToString() => "/" + Path;
}
