using System.Collections.Concurrent;
using Castlespin.Engine;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Castlespin.Cloud;

/// <summary>
/// The embedded database: the tree kept in one SQLite file (WAL), one row per leaf path. Every operation runs in
/// order on one worker thread with its own connection and every write is one atomic transaction, so a crash or kill
/// leaves the last committed write whole. Several processes may share the file; <see cref="Poll"/> notices any
/// commit (this process or another) through the file's data version and calls the listeners.
/// </summary>
public sealed class SqliteRealtimeDatabase : IRealtimeDatabase
{
    private const int MaxTransactionAttempts = 25;
    private const int Ready = 1, Failed = 2;

    private readonly string _connectionString;
    private readonly string _buildVersion;
    private readonly BlockingCollection<Action> _queue = new();
    private readonly Thread _worker;
    private readonly ManualResetEventSlim _opened = new();
    private volatile int _state;
    private Exception? _openError;
    private SqliteConnection? _conn; // worker thread only
    private Commands? _cmd;          // worker thread only
    private int _pending;
    private volatile bool _disposed;

    // poll side: main thread
    private readonly ValueListeners _listeners = new();
    private readonly Func<string, object?> _readForListener;
    private DatabaseException? _unavailable;
    private SqliteConnection? _pollConn;
    private Commands? _pollCmd;
    private sqlite3_stmt? _versionStmt;
    private long _lastVersion;

    /// <param name="filePath">The database file; made (with its folder) and seeded when missing.</param>
    /// <param name="buildVersion">Seeded as the minimum version on first start, so this build opens.</param>
    public SqliteRealtimeDatabase(string filePath, string buildVersion)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(buildVersion);
        FilePath = Path.GetFullPath(filePath);
        _buildVersion = buildVersion;
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false, // the file is closed on Dispose, not kept by a pool
            DefaultTimeout = 30,
        }.ToString();
        RootReference = new DatabaseReference(this, "");
        _readForListener = ReadForListener;
        _worker = new Thread(RunWorker) { IsBackground = true, Name = "Realtime database" };
        _worker.Start();
    }

    public string FilePath { get; }

    public DatabaseReference RootReference { get; }

    public FaultInjector Faults { get; } = new();

    public int PendingOperations => Volatile.Read(ref _pending);

    /// <summary>Waits (blocking) until the file is open; false when opening failed (the reason is logged).</summary>
    public bool WaitUntilOpen(TimeSpan timeout) => _opened.Wait(timeout) && _state == Ready;

    /// <summary>Blocks until every operation started so far has completed (tests, and hosts at quit); false on
    /// time-out. Their continuations may still be waiting for the next frame.</summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        var until = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        while (Volatile.Read(ref _pending) > 0)
        {
            if (Environment.TickCount64 > until) return false;
            // the quit-time idle wait: the host blocks here on purpose, after the last frame it will run
#pragma warning disable RS0030
            Thread.Sleep(1);
#pragma warning restore RS0030
        }
        return true;
    }

    public DatabaseReference GetReference(string path) => new(this, DatabasePath.Normalize(path));

    // ---------- operations ----------

    public Task<DataSnapshot> GetAsync(string path)
    {
        var p = DatabasePath.Normalize(path);
        return Enqueue(p, DatabaseOperations.Read, () => new DataSnapshot(new DatabaseReference(this, p), ReadNode(_cmd!, p, null)));
    }

    // the value is copied now: later changes by the caller do not count
    public Task SetAsync(string path, object? value) => Set(DatabasePath.Normalize(path), () => DataTree.FromValue(value));

    public Task SetRawJsonAsync(string path, string? json)
        => Set(DatabasePath.Normalize(path), () => json is null ? null : DataTree.FromJsonText(json));

    private Task Set(string p, Func<object?> parse)
    {
        if (!DataTree.TryParse(parse, out var node, out var error))
            return Enqueue<bool>(p, DatabaseOperations.Write, () => throw error!);
        return Enqueue(p, DatabaseOperations.Write, () => WriteNode(p, node));
    }

    public Task<DataSnapshot> RunTransactionAsync(string path, Func<MutableData, TransactionResult> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var p = DatabasePath.Normalize(path);
        return Enqueue(p, DatabaseOperations.Transaction, () => Transact(p, handler));
    }

    private bool WriteNode(string path, object? node)
    {
        using var tx = _conn!.BeginTransaction(deferred: false);
        Replace(_cmd!, tx, path, node);
        tx.Commit();
        return true;
    }

    private DataSnapshot Transact(string path, Func<MutableData, TransactionResult> handler)
    {
        var conn = _conn!;
        var cmd = _cmd!;
        var current = ReadNode(cmd, path, null);
        for (int attempt = 0; attempt < MaxTransactionAttempts; attempt++)
        {
            var chosen = TransactionResult.RunHandler(handler, path, current);
            // the handler ran without a lock; write only if nobody changed the node meanwhile, else run it again
            using var tx = conn.BeginTransaction(deferred: false);
            var now = ReadNode(cmd, path, tx);
            if (DataTree.ToJson(now) != DataTree.ToJson(current))
            {
                tx.Rollback();
                current = now;
                continue;
            }
            Replace(cmd, tx, path, chosen.Node);
            tx.Commit();
            return new DataSnapshot(new DatabaseReference(this, path), chosen.Node);
        }
        throw new DatabaseException(DatabaseError.MaxRetries, $"Transaction on /{path} kept meeting newer data and gave up after {MaxTransactionAttempts} tries.");
    }

    private Task<T> Enqueue<T>(string path, DatabaseOperations operation, Func<T> work)
    {
        var tcs = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var rule = Faults.Match(path, operation);
        Interlocked.Increment(ref _pending);
        void Run()
        {
            bool delayed = false;
            try
            {
                if (rule is { Kind: FaultInjector.Kind.Fail })
                    throw new DatabaseException(rule.Error, $"Injected fault on /{path}: {rule.Error}.");
                if (rule is { Kind: FaultInjector.Kind.Cancel })
                {
                    Finish(tcs, rule, () => tcs.TrySetCanceled());
                    delayed = true;
                    return;
                }
                if (_state != Ready)
                    throw new DatabaseException(DatabaseError.Unavailable, $"The database {FilePath} could not be opened: {_openError?.Message}", _openError);
                var result = work();
                Finish(tcs, rule, () => tcs.TrySetResult(result));
                delayed = true;
            }
            catch (DatabaseException e)
            {
                tcs.TrySetException(e);
            }
            catch (SqliteException e)
            {
                tcs.TrySetException(new DatabaseException(DatabaseError.Unavailable, $"Database operation on /{path} failed: {e.Message}", e));
            }
            catch (Exception e)
            {
                tcs.TrySetException(new DatabaseException(DatabaseError.Unknown, $"Database operation on /{path} failed: {e.Message}", e));
            }
            finally
            {
                if (!delayed) Interlocked.Decrement(ref _pending);
            }
        }
        try
        {
            if (_disposed) throw new InvalidOperationException();
            _queue.Add(Run);
        }
        catch (InvalidOperationException)
        {
            Interlocked.Decrement(ref _pending);
            Task.Run(() => tcs.TrySetException(new DatabaseException(DatabaseError.Disposed, "The database is closed.")));
        }
        return tcs.Task;
    }

    private void Finish<T>(TaskCompletionSource<T> tcs, FaultInjector.Rule? rule, Action complete)
    {
        if (rule is { Kind: FaultInjector.Kind.Delay } && rule.Delay > TimeSpan.Zero)
        {
            Task.Delay(rule.Delay).ContinueWith(_ =>
            {
                complete();
                Interlocked.Decrement(ref _pending);
            }, TaskScheduler.Default);
            return;
        }
        complete();
        Interlocked.Decrement(ref _pending);
    }

    // ---------- the worker ----------

    private void RunWorker()
    {
        try
        {
            _conn = OpenConnection(setUp: true);
            _cmd = new Commands(_conn);
            _state = Ready;
        }
        catch (Exception e)
        {
            _openError = e;
            _state = Failed;
            Log.Error($"Realtime database {FilePath} could not be opened: {e.Message}");
        }
        finally
        {
            _opened.Set();
        }
        foreach (var work in _queue.GetConsumingEnumerable()) work();
        _cmd?.Dispose();
        _conn?.Dispose();
    }

    private SqliteConnection OpenConnection(bool setUp)
    {
        if (setUp) Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var conn = new SqliteConnection(_connectionString);
        try
        {
            conn.Open();
            Execute(conn, "PRAGMA busy_timeout = 10000");
            if (!setUp) return conn;
            Execute(conn, "PRAGMA journal_mode = WAL");
            Execute(conn, "PRAGMA synchronous = FULL");
            using var tx = conn.BeginTransaction(deferred: false);
            Execute(conn, "CREATE TABLE IF NOT EXISTS nodes (path TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID", tx);
            Execute(conn, "CREATE TABLE IF NOT EXISTS meta (name TEXT NOT NULL PRIMARY KEY, value) WITHOUT ROWID", tx);
            using (var check = conn.CreateCommand())
            {
                check.Transaction = tx;
                check.CommandText = "SELECT count(*) FROM meta WHERE name = 'seeded'";
                if ((long)check.ExecuteScalar()! == 0)
                {
                    // first start: open the server switches so this build starts
                    using var cmd = new Commands(conn);
                    Replace(cmd, tx, "APP_MANAGER/Server", true);
                    Replace(cmd, tx, "APP_MANAGER/ANDROID_VERSION", _buildVersion);
                    Replace(cmd, tx, "APP_MANAGER/RankServer", true);
                    Execute(conn, "INSERT INTO meta (name, value) VALUES ('seeded', 1)", tx);
                }
            }
            tx.Commit();
            return conn;
        }
        catch
        {
            conn.Dispose();
            throw;
        }
    }

    private static void Execute(SqliteConnection conn, string sql, SqliteTransaction? tx = null)
    {
        using var cmd = conn.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    // ---------- rows ----------

    private static object? ReadNode(Commands cmd, string path, SqliteTransaction? tx)
    {
        var select = path.Length == 0 ? cmd.SelectAll : cmd.Select;
        select.Transaction = tx;
        cmd.SelectFrom.Value = path;
        cmd.SelectTo.Value = path + "0"; // '0' follows '/': the range holds the node and all beneath it
        var leaves = new List<Leaf>();
        string below = path + "/";
        using (var reader = select.ExecuteReader())
        {
            while (reader.Read())
            {
                var full = reader.GetString(0);
                string relative;
                if (path.Length == 0) relative = full;
                else if (full.Length == path.Length) relative = "";
                else if (full.StartsWith(below, StringComparison.Ordinal)) relative = full[below.Length..];
                else continue; // a sibling whose key sorts inside the range ("a-b" next to "a")
                object? value = reader.GetInt64(1) switch
                {
                    0 => reader.GetString(2),
                    1 => reader.GetInt64(2),
                    2 => reader.GetDouble(2),
                    3 => reader.GetInt64(2) != 0,
                    _ => null,
                };
                if (value is not null) leaves.Add(new Leaf(relative, value));
            }
        }
        return DataTree.FromLeaves(leaves);
    }

    /// <summary>Replaces the node at the path: removes it, everything beneath, and any leaf above it (a value that
    /// becomes an object), then writes the new leaves. Parents left without leaves simply have no rows.</summary>
    private static void Replace(Commands cmd, SqliteTransaction tx, string path, object? node)
    {
        cmd.Bind(tx);
        if (path.Length == 0) cmd.DeleteAll.ExecuteNonQuery();
        else
        {
            cmd.DeletePath.Value = path;
            cmd.DeleteExact.ExecuteNonQuery();
            cmd.DeleteFrom.Value = path + "/";
            cmd.DeleteTo.Value = path + "0";
            cmd.DeleteRange.ExecuteNonQuery();
            for (var a = DatabasePath.ParentOf(path); a is not null; a = DatabasePath.ParentOf(a))
            {
                cmd.DeletePath.Value = a;
                cmd.DeleteExact.ExecuteNonQuery();
            }
        }
        if (node is null) return;
        var leaves = new List<Leaf>();
        DataTree.Flatten(node, leaves);
        foreach (var leaf in leaves)
        {
            cmd.InsertPath.Value = leaf.Path.Length == 0 ? path : path.Length == 0 ? leaf.Path : path + "/" + leaf.Path;
            (cmd.InsertKind.Value, cmd.InsertValue.Value) = leaf.Value switch
            {
                string s => (0L, (object)s),
                long l => (1L, l),
                double d => (2L, d),
                bool b => (3L, b ? 1L : 0L),
                _ => throw new InvalidOperationException($"Unexpected stored value {leaf.Value.GetType().Name}."),
            };
            cmd.Insert.ExecuteNonQuery();
        }
    }

    /// <summary>Prepared statements of one connection; the only SQL ever run, with every path a parameter.</summary>
    private sealed class Commands : IDisposable
    {
        public readonly SqliteCommand Select, SelectAll, DeleteAll, DeleteExact, DeleteRange, Insert;
        public readonly SqliteParameter SelectFrom, SelectTo, DeletePath, DeleteFrom, DeleteTo, InsertPath, InsertKind, InsertValue;

        public Commands(SqliteConnection conn)
        {
            Select = Make(conn, "SELECT path, kind, value FROM nodes WHERE path >= $from AND path < $to ORDER BY path");
            SelectFrom = Select.Parameters.Add("$from", SqliteType.Text);
            SelectTo = Select.Parameters.Add("$to", SqliteType.Text);
            SelectAll = Make(conn, "SELECT path, kind, value FROM nodes ORDER BY path");
            DeleteAll = Make(conn, "DELETE FROM nodes");
            DeleteExact = Make(conn, "DELETE FROM nodes WHERE path = $path");
            DeletePath = DeleteExact.Parameters.Add("$path", SqliteType.Text);
            DeleteRange = Make(conn, "DELETE FROM nodes WHERE path >= $from AND path < $to");
            DeleteFrom = DeleteRange.Parameters.Add("$from", SqliteType.Text);
            DeleteTo = DeleteRange.Parameters.Add("$to", SqliteType.Text);
            Insert = Make(conn, "INSERT OR REPLACE INTO nodes (path, kind, value) VALUES ($path, $kind, $value)");
            InsertPath = Insert.Parameters.Add("$path", SqliteType.Text);
            InsertKind = Insert.Parameters.Add("$kind", SqliteType.Integer);
            // no declared type: text, integer and real are stored as what they are
            InsertValue = Insert.Parameters.AddWithValue("$value", DBNull.Value);
        }

        private static SqliteCommand Make(SqliteConnection conn, string sql)
        {
            var c = conn.CreateCommand();
            c.CommandText = sql;
            return c;
        }

        public void Bind(SqliteTransaction tx)
        {
            DeleteAll.Transaction = tx;
            DeleteExact.Transaction = tx;
            DeleteRange.Transaction = tx;
            Insert.Transaction = tx;
        }

        public void Dispose()
        {
            Select.Dispose();
            SelectAll.Dispose();
            DeleteAll.Dispose();
            DeleteExact.Dispose();
            DeleteRange.Dispose();
            Insert.Dispose();
        }
    }

    // ---------- listeners ----------

    public void AddValueListener(string path, EventHandler<ValueChangedEventArgs> handler)
        => _listeners.Add(DatabasePath.Normalize(path), handler);

    public void RemoveValueListener(string path, EventHandler<ValueChangedEventArgs> handler)
    {
        if (handler is not null) _listeners.Remove(DatabasePath.Normalize(path), handler);
    }

    public void Poll()
    {
        if (_disposed || !_listeners.Any) return;
        // a listener's first call needs the file open; opening takes milliseconds (longer only while another
        // process holds the write lock), and listeners are added after the first reads anyway
        if (_state == 0 && !_opened.Wait(TimeSpan.FromSeconds(5))) return;
        if (_state == Ready && _pollConn is null) TryOpenPoll();
        if (_state != Ready || _pollConn is null)
        {
            _unavailable ??= new DatabaseException(DatabaseError.Unavailable, $"The database {FilePath} could not be opened: {_openError?.Message}", _openError);
            _listeners.Deliver(this, false, _readForListener, _unavailable);
            return;
        }
        long version = ReadDataVersion();
        bool changed = version != _lastVersion;
        _lastVersion = version;
        _listeners.Deliver(this, changed, _readForListener);
    }

    private object? ReadForListener(string path)
    {
        try
        {
            return ReadNode(_pollCmd!, path, null);
        }
        catch (SqliteException e)
        {
            throw new DatabaseException(DatabaseError.Unavailable, $"Reading /{path} failed: {e.Message}", e);
        }
    }

    private bool TryOpenPoll()
    {
        try
        {
            _pollConn = OpenConnection(setUp: false);
            _pollCmd = new Commands(_pollConn);
            int rc = raw.sqlite3_prepare_v2(_pollConn.Handle, "PRAGMA data_version", out _versionStmt);
            if (rc != raw.SQLITE_OK) throw new SqliteException($"Could not prepare the data version query ({rc}).", rc);
            _lastVersion = ReadDataVersion();
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Realtime database {FilePath}: listeners cannot read the file: {e.Message}");
            ClosePoll();
            _state = Failed;
            _openError ??= e;
            return false;
        }
    }

    // raw statement: read every frame without allocating
    private long ReadDataVersion()
    {
        var stmt = _versionStmt!;
        raw.sqlite3_reset(stmt);
        long v = raw.sqlite3_step(stmt) == raw.SQLITE_ROW ? raw.sqlite3_column_int64(stmt, 0) : _lastVersion;
        raw.sqlite3_reset(stmt);
        return v;
    }

    private void ClosePoll()
    {
        _versionStmt?.Dispose();
        _versionStmt = null;
        _pollCmd?.Dispose();
        _pollCmd = null;
        _pollConn?.Dispose();
        _pollConn = null;
    }

    /// <summary>Finishes the operations already started, then closes the file.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _queue.CompleteAdding();
        if (!_worker.Join(TimeSpan.FromSeconds(30))) Log.Warning($"Realtime database {FilePath}: pending work did not finish in time.");
        ClosePoll();
        _listeners.Clear();
        _opened.Dispose();
    }
}
