namespace Castlespin.Cloud;

/// <summary>
/// The tree in memory, for fast and repeatable headless tests: the same data rules, keys, listeners and faults as
/// the embedded database, but every operation is carried out, and its task completed, inside <see cref="Poll"/>
/// (the frame pump), in the order the calls were made. So an await in game code resumes in the frame after its
/// call, the same way every run. Nothing is kept when it is disposed.
/// </summary>
public sealed class MemoryRealtimeDatabase : RealtimeDatabase
{
    private readonly object _gate = new();
    private readonly Queue<Action> _queue = new();
    private readonly List<(long Due, Action Complete)> _delayed = new();
    private readonly Func<string, object?> _read;
    private readonly List<Action> _batch = new();
    private object? _root;
    private long _version, _delivered;
    private int _pending;
    private bool _disposed;

    /// <param name="buildVersion">Seeded as the minimum version, as on a first start of the embedded database.</param>
    public MemoryRealtimeDatabase(string buildVersion = "1.0.0")
    {
        ArgumentNullException.ThrowIfNull(buildVersion);
        _read = path => DataTree.ChildOf(_root, path);
        _root = Put(null, "APP_MANAGER/Server", true);
        _root = Put(_root, "APP_MANAGER/ANDROID_VERSION", buildVersion);
        _root = Put(_root, "APP_MANAGER/RankServer", true);
    }

    public override int PendingOperations => Volatile.Read(ref _pending);

    /// <summary>The whole tree as JSON, for test assertions; null when empty.</summary>
    public string? Dump() => DataTree.ToJson(_root);

    private protected override object? ReadNode(string path) => DataTree.ChildOf(_root, path);

    private protected override void WriteNode(string path, object? node)
    {
        var before = _root;
        _root = Put(_root, path, node);
        if (!ReferenceEquals(before, _root)) _version++;
    }

    // operations run one at a time here, so the node cannot change under the handler
    private protected override DataSnapshot Transact(string path, Func<MutableData, TransactionResult> handler)
    {
        var chosen = TransactionResult.RunHandler(handler, path, DataTree.ChildOf(_root, path));
        WriteNode(path, chosen.Node);
        return new DataSnapshot(new DatabaseReference(this, path), chosen.Node);
    }

    /// <summary>Runs the operations made before this call, completes those whose injected delay has passed, then
    /// calls the listeners that are due.</summary>
    public override void Poll()
    {
        lock (_gate)
        {
            if (_disposed) return;
            while (_queue.TryDequeue(out var op)) _batch.Add(op);
        }
        for (int i = 0; i < _batch.Count; i++) _batch[i]();
        _batch.Clear();
        if (_delayed.Count > 0)
        {
            long now = Environment.TickCount64;
            for (int i = 0; i < _delayed.Count; i++)
            {
                if (_delayed[i].Due > now) continue;
                var complete = _delayed[i].Complete;
                _delayed.RemoveAt(i--);
                complete();
            }
        }
        bool changed = _version != _delivered;
        _delivered = _version;
        if (Listeners.Any) Listeners.Deliver(this, changed, _read);
    }

    /// <summary>A new tree with the node at the path; branches on the way are copied, so snapshots already handed
    /// out keep what they saw, and branches left empty vanish.</summary>
    private static object? Put(object? current, string path, object? node)
        => path.Length == 0 ? node : Put(current, path.Split('/'), 0, node);

    private static object? Put(object? current, string[] segments, int i, object? node)
    {
        if (i == segments.Length) return node;
        var copy = new Branch();
        if (current is Branch b)
            foreach (var (k, v) in b) copy[k] = v;
        copy.TryGetValue(segments[i], out var child);
        var replaced = Put(child, segments, i + 1, node);
        if (replaced is null) copy.Remove(segments[i]);
        else copy[segments[i]] = replaced;
        return copy.Count == 0 ? null : copy;
    }

    private protected override Task<T> Enqueue<T>(string path, DatabaseOperations operation, Func<T> work)
    {
        var tcs = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var rule = Faults.Match(path, operation);
        void Run()
        {
            try
            {
                if (rule is { Kind: FaultInjector.Kind.Fail }) throw new DatabaseException(rule.Error, $"Injected fault on /{path}: {rule.Error}.");
                if (rule is { Kind: FaultInjector.Kind.Cancel })
                {
                    Done(() => tcs.TrySetCanceled());
                    return;
                }
                var result = work();
                if (rule is { Kind: FaultInjector.Kind.Delay } && rule.Delay > TimeSpan.Zero)
                    _delayed.Add((Environment.TickCount64 + (long)rule.Delay.TotalMilliseconds, () => Done(() => tcs.TrySetResult(result))));
                else Done(() => tcs.TrySetResult(result));
            }
            catch (DatabaseException e)
            {
                Done(() => tcs.TrySetException(e));
            }
        }
        lock (_gate)
        {
            if (_disposed)
            {
                Task.Run(() => tcs.TrySetException(new DatabaseException(DatabaseError.Disposed, "The database is closed.")));
                return tcs.Task;
            }
            Interlocked.Increment(ref _pending);
            _queue.Enqueue(Run);
        }
        return tcs.Task;
    }

    private void Done(Action complete)
    {
        Interlocked.Decrement(ref _pending);
        complete();
    }

    /// <summary>Carries out the operations already made (their tasks complete), then refuses new ones.</summary>
    public override void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            while (_queue.TryDequeue(out var op)) _batch.Add(op);
            _disposed = true;
        }
        foreach (var op in _batch) op();
        _batch.Clear();
        foreach (var (_, complete) in _delayed) complete();
        _delayed.Clear();
        Listeners.Clear();
    }
}
