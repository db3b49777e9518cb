using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Castlespin.Cloud;

/// <summary>
/// The embedded database: the tree kept in one SQLite file (WAL), one row per leaf path. Every operation runs in
/// order on one worker thread with its own connection and every write is one atomic transaction, so a crash or kill
/// leaves the last committed write whole. Several processes may share the file; <see cref="Poll"/> notices any
/// commit (this process or another) through the file's data version and calls the listeners.
/// A file that cannot be opened (locked by another process, a full disk) is tried again by a later operation after
/// a back-off; a damaged file is found by a quick check at open, left as it is, and every operation then faults.
/// </summary>
public sealed class SqliteRealtimeDatabase : RealtimeDatabase
{
    private const int NotTried = 0, Ready = 1, Failed = 2, Damaged = 3;
    private const int SqliteBusy = 5, SqliteCorrupt = 11, SqliteFull = 13, SqliteNotADatabase = 26;
    /// <summary>How long opening waits for another process's lock: an open only reads unless the file is new, so it
    /// never needs to wait out someone else's long write.</summary>
    private const int OpenBusyMilliseconds = 1000;
    private const int OperationBusyMilliseconds = 10000;
    private static readonly TimeSpan LongestWriteWait = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(500), LongestRetry = TimeSpan.FromSeconds(8);

    private readonly string _connectionString;
    private readonly string _buildVersion;
    private readonly BlockingCollection<Action> _queue = new();
    private readonly Thread _worker;
    private readonly ManualResetEventSlim _opened = new();
    private volatile int _state;
    private volatile Exception? _openError;
    private volatile string? _damage;
    private SqliteConnection? _conn; // worker thread only
    private Commands? _cmd;          // worker thread only
    private int _openFailures;       // worker thread only
    private long _retryAt;           // worker thread only
    private int _pending;
    private volatile bool _disposed;

    // poll side: main thread
    private readonly Func<string, object?> _readForListener;
    private DatabaseException? _unavailable;
    private object? _unavailableCause;
    private SqliteConnection? _pollConn;
    private Commands? _pollCmd;
    private sqlite3_stmt? _versionStmt;
    private long _lastVersion;
    private long _pollRetryAt;
    private int _pollFailures;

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
        }.ToString();
        _readForListener = ReadForListener;
        _worker = new Thread(RunWorker) { IsBackground = true, Name = "Realtime database" };
        _worker.Start();
    }

    public string FilePath { get; }

    public override int PendingOperations => Volatile.Read(ref _pending);

    /// <summary>Tries to open the file now unless it is open, and waits (blocking) for that attempt; false when it
    /// failed (the reason is logged, and a later operation tries again after the back-off).</summary>
    public bool WaitUntilOpen(TimeSpan timeout)
    {
        if (_state == Ready) return true;
        // not disposed when the wait times out: the attempt still sets it later
        var done = new ManualResetEventSlim();
        if (!TryQueue(() =>
            {
                TryOpen();
                done.Set();
            })) return false;
        return done.Wait(timeout) && _state == Ready;
    }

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

    // ---------- operations ----------

    private protected override object? ReadNode(string path) => ReadNode(_cmd!, path, null);

    private protected override void WriteNode(string path, object? node)
    {
        using var tx = BeginWrite();
        Replace(_cmd!, tx, path, node);
        tx.Commit();
    }

    private protected override DataSnapshot Transact(string path, Func<MutableData, TransactionResult> handler)
    {
        // the handler runs inside the write lock: no other process can change the node under it, so a
        // transaction never has to give up under contention (other writers wait on the busy time-out)
        using var tx = BeginWrite();
        var current = ReadNode(_cmd!, path, tx);
        var chosen = TransactionResult.RunHandler(handler, path, current);
        Replace(_cmd!, tx, path, chosen.Node);
        tx.Commit();
        return new DataSnapshot(new DatabaseReference(this, path), chosen.Node);
    }

    /// <summary>Takes the write lock. The busy wait of one attempt is not fair among many waiting processes, so one
    /// can lose every round of a crowd; a write waits on through further attempts and gives up only after
    /// <see cref="LongestWriteWait"/> without getting it.</summary>
    private SqliteTransaction BeginWrite()
    {
        long until = Environment.TickCount64 + (long)LongestWriteWait.TotalMilliseconds;
        while (true)
        {
            try
            {
                return _conn!.BeginTransaction(deferred: false);
            }
            catch (SqliteException e) when (e.SqliteErrorCode == SqliteBusy && Environment.TickCount64 < until)
            {
                // the next attempt waits out its own busy time-out
            }
        }
    }

    private protected override Task<T> Enqueue<T>(string path, DatabaseOperations operation, Func<T> work)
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
                EnsureOpen();
                var result = work();
                Finish(tcs, rule, () => tcs.TrySetResult(result));
                delayed = true;
            }
            catch (DatabaseException e)
            {
                tcs.TrySetException(e);
            }
            catch (SqliteException e) when (IsDamage(e))
            {
                MarkDamaged(e.Message);
                tcs.TrySetException(DamagedError());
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
        foreach (var work in _queue.GetConsumingEnumerable()) work();
        CloseMain();
    }

    private void TryOpen()
    {
        try
        {
            EnsureOpen();
        }
        catch (DatabaseException)
        {
            // logged; a later operation tries again
        }
    }

    private bool TryQueue(Action work)
    {
        try
        {
            if (_disposed) return false;
            _queue.Add(work);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false; // closing
        }
    }

    /// <summary>Opens the file unless it is open; a failed open is tried again only once its back-off has passed,
    /// so a run of operations against a locked file fails fast instead of queueing up behind the lock.</summary>
    private void EnsureOpen()
    {
        if (_conn is not null) return;
        if (_state == Damaged) throw DamagedError();
        long now = Environment.TickCount64;
        if (_openFailures > 0 && now < _retryAt)
            throw Unavailable(_openError, $" Trying again in {(_retryAt - now) / 1000.0:0.0} s.");
        try
        {
            OpenNow();
        }
        finally
        {
            _opened.Set();
        }
    }

    private void OpenNow()
    {
        try
        {
            if (Faults.TakeOpenFault()) throw new SqliteException("database or disk is full", SqliteFull);
            var conn = OpenConnection(setUp: true);
            _cmd = new Commands(conn);
            _conn = conn;
            if (_openFailures > 0) Log.Info($"Realtime database {FilePath} opened after {_openFailures} failed attempts.");
            _openFailures = 0;
            _openError = null;
            _state = Ready;
        }
        catch (DamagedFileException e)
        {
            MarkDamaged(e.Message);
            throw DamagedError();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            _openFailures++;
            var wait = RetryDelay(_openFailures);
            _retryAt = Environment.TickCount64 + (long)wait.TotalMilliseconds;
            if (_openFailures == 1 || _openError?.Message != e.Message)
                Log.Warning($"Realtime database {FilePath} could not be opened: {e.Message} (trying again after {wait.TotalSeconds:0.#} s).");
            _openError = e;
            _state = Failed;
            throw Unavailable(e, "");
        }
    }

    private static TimeSpan RetryDelay(int failures)
    {
        var d = FirstRetry * Math.Pow(2, Math.Min(failures - 1, 10));
        return d < LongestRetry ? d : LongestRetry;
    }

    private DatabaseException Unavailable(Exception? cause, string more)
        => new(DatabaseError.Unavailable, $"The database {FilePath} could not be opened: {cause?.Message.TrimEnd('.')}.{more}", cause);

    private DatabaseException DamagedError()
        => new(DatabaseError.Damaged,
            $"The database file {FilePath} is damaged ({_damage}). It was left as it is and nothing is read from or " +
            "written to it. Quit the game, then restore the file from a backup, or move it (with its -wal and -shm " +
            "files) somewhere else so that the next start makes a new one.");

    private static bool IsDamage(SqliteException e) => e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;

    private void MarkDamaged(string detail)
    {
        if (_state == Damaged) return;
        _damage = detail;
        _state = Damaged;
        Log.Error($"Realtime database {FilePath} is damaged ({detail}); it is left untouched and not used.");
        CloseMain();
    }

    private void CloseMain()
    {
        _cmd?.Dispose();
        _cmd = null;
        if (_conn is { } conn) Close(conn, _state == Damaged);
        _conn = null;
    }

    /// <summary>Closes a connection; a damaged file must not even get the checkpoint a last close would write.</summary>
    private static void Close(SqliteConnection conn, bool leaveFileAlone)
    {
        if (leaveFileAlone && conn.State == System.Data.ConnectionState.Open)
            raw.sqlite3_db_config(conn.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        conn.Dispose();
    }

    private sealed class DamagedFileException(string message) : Exception(message);

    private SqliteConnection OpenConnection(bool setUp)
    {
        if (setUp) Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        bool existed = File.Exists(FilePath) && new FileInfo(FilePath).Length > 0;
        var conn = new SqliteConnection(_connectionString);
        try
        {
            conn.Open();
            // the client library also retries a busy statement for the command time-out: keep both short here
            conn.DefaultTimeout = OpenBusyMilliseconds / 1000;
            Execute(conn, $"PRAGMA busy_timeout = {OpenBusyMilliseconds}");
            // before anything could write to it: a damaged file is reported, never "repaired" by our writes
            if (setUp && existed && QuickCheck(conn) is { } problem) throw new DamagedFileException(problem);
            if (setUp) SetUp(conn);
            Execute(conn, $"PRAGMA busy_timeout = {OperationBusyMilliseconds}");
            conn.DefaultTimeout = OperationBusyMilliseconds / 1000;
            return conn;
        }
        catch (Exception e)
        {
            bool damage = e is DamagedFileException || (e is SqliteException se && IsDamage(se));
            Close(conn, damage);
            if (damage && e is SqliteException) throw new DamagedFileException(e.Message);
            throw;
        }
    }

    /// <summary>The first problem SQLite's quick check reports, or null when the file is sound.</summary>
    private static string? QuickCheck(SqliteConnection conn)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "PRAGMA quick_check(1)";
        var answer = cmd.ExecuteScalar() as string;
        return answer == "ok" ? null : answer ?? "no answer from the quick check";
    }

    /// <summary>WAL, the tables and the seed: only read when they are there already, so an open does not queue
    /// behind another process's write.</summary>
    private void SetUp(SqliteConnection conn)
    {
        using (var mode = conn.CreateCommand())
        {
            mode.CommandText = "PRAGMA journal_mode";
            if (!string.Equals(mode.ExecuteScalar() as string, "wal", StringComparison.OrdinalIgnoreCase))
                Execute(conn, "PRAGMA journal_mode = WAL");
        }
        Execute(conn, "PRAGMA synchronous = FULL");
        if (IsSeeded(conn, null)) return;
        using var tx = conn.BeginTransaction(deferred: false);
        Execute(conn, "CREATE TABLE IF NOT EXISTS nodes (path TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID", tx);
        Execute(conn, "CREATE TABLE IF NOT EXISTS meta (name TEXT NOT NULL PRIMARY KEY, value) WITHOUT ROWID", tx);
        if (!IsSeeded(conn, tx))
        {
            // first start: open the server switches so this build starts
            using var cmd = new Commands(conn);
            Replace(cmd, tx, "APP_MANAGER/Server", true);
            Replace(cmd, tx, "APP_MANAGER/ANDROID_VERSION", _buildVersion);
            Replace(cmd, tx, "APP_MANAGER/RankServer", true);
            Execute(conn, "INSERT INTO meta (name, value) VALUES ('seeded', 1)", tx);
        }
        tx.Commit();
    }

    private static bool IsSeeded(SqliteConnection conn, SqliteTransaction? tx)
    {
        using var check = conn.CreateCommand();
        check.Transaction = tx;
        check.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name IN ('nodes', 'meta')";
        if ((long)check.ExecuteScalar()! != 2) return false;
        check.CommandText = "SELECT count(*) FROM meta WHERE name = 'seeded'";
        return (long)check.ExecuteScalar()! != 0;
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
        long size = 0;
        using (var reader = select.ExecuteReader())
        {
            while (reader.Read())
            {
                var full = reader.GetString(0);
                // about what the node's JSON would take, counted before any large text is read
                size += full.Length + reader.GetInt64(3) + 4;
                if (size > MaxDocumentBytes)
                    throw new DatabaseException(DatabaseError.TooLarge,
                        $"/{path} holds more than {MaxDocumentBytes / (1024 * 1024)} MB; it was not read.");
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

        private const string ValueBytes = "CASE kind WHEN 0 THEN length(CAST(value AS BLOB)) ELSE 8 END";

        public Commands(SqliteConnection conn)
        {
            Select = Make(conn, "SELECT path, kind, value, " + ValueBytes + " FROM nodes WHERE path >= $from AND path < $to ORDER BY path");
            SelectFrom = Select.Parameters.Add("$from", SqliteType.Text);
            SelectTo = Select.Parameters.Add("$to", SqliteType.Text);
            SelectAll = Make(conn, "SELECT path, kind, value, " + ValueBytes + " FROM nodes ORDER BY path");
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

    public override void Poll()
    {
        if (_disposed || !Listeners.Any) return;
        // a listener's first call needs the first open tried; opening waits at most briefly for another process
        if (_state is NotTried or Failed) RetryOpenSoon();
        if (_state == NotTried && !_opened.Wait(TimeSpan.FromSeconds(5))) return;
        bool reopened = false;
        if (_state == Ready && _pollConn is null) reopened = TryOpenPoll();
        if (_state != Ready || _pollConn is null)
        {
            // a file found damaged while listened to: this side lets go of it too, untouched
            if (_state == Damaged && _pollConn is not null) ClosePoll();
            // made again only when the cause changes, so a failing file costs nothing per frame
            object? cause = _state == Damaged ? _damage : _openError;
            if (_unavailable is null || !ReferenceEquals(cause, _unavailableCause))
            {
                _unavailable = _state == Damaged ? DamagedError() : Unavailable(_openError, "");
                _unavailableCause = cause;
            }
            Listeners.Deliver(this, false, _readForListener, _unavailable);
            return;
        }
        long version = ReadDataVersion();
        // after the file came back every listener hears the value it missed
        bool changed = version != _lastVersion || reopened;
        _lastVersion = version;
        Listeners.Deliver(this, changed, _readForListener);
    }

    // listeners alone keep retrying the open, at the worker's back-off; one attempt queued at a time
    private int _retryQueued;
    private Action? _retryOpen;

    private void RetryOpenSoon()
    {
        if (Interlocked.CompareExchange(ref _retryQueued, 1, 0) != 0) return;
        _retryOpen ??= () =>
        {
            TryOpen();
            Volatile.Write(ref _retryQueued, 0);
        };
        if (!TryQueue(_retryOpen)) Volatile.Write(ref _retryQueued, 0);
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
        long now = Environment.TickCount64;
        if (_pollFailures > 0 && now < _pollRetryAt) return false;
        try
        {
            _pollConn = OpenConnection(setUp: false);
            _pollCmd = new Commands(_pollConn);
            int rc = raw.sqlite3_prepare_v2(_pollConn.Handle, "PRAGMA data_version", out _versionStmt);
            if (rc != raw.SQLITE_OK) throw new SqliteException($"Could not prepare the data version query ({rc}).", rc);
            _lastVersion = ReadDataVersion();
            _pollFailures = 0;
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            _pollFailures++;
            _pollRetryAt = now + (long)RetryDelay(_pollFailures).TotalMilliseconds;
            if (_pollFailures == 1) Log.Warning($"Realtime database {FilePath}: listeners cannot read the file: {e.Message}");
            ClosePoll();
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
        if (_pollConn is { } conn) Close(conn, _state == Damaged);
        _pollConn = null;
    }

    /// <summary>Finishes the operations already started, then closes the file.</summary>
    public override void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _queue.CompleteAdding();
        if (!_worker.Join(TimeSpan.FromSeconds(30))) Log.Warning($"Realtime database {FilePath}: pending work did not finish in time.");
        ClosePoll();
        Listeners.Clear();
        _opened.Dispose();
    }
}
