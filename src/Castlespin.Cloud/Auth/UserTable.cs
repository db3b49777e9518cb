using Microsoft.Data.Sqlite;

namespace Castlespin.Cloud;

/// <summary>The rows of the sign-in's user table as one change sees them: user id to its record's text.
/// A change lists what it writes; rows it does not name stay as they are.</summary>
internal sealed class UserRows(Dictionary<string, string> rows)
{
    public IReadOnlyDictionary<string, string> Rows { get; } = rows;

    public Dictionary<string, string> Upserts { get; } = new(StringComparer.Ordinal);

    public HashSet<string> Deletes { get; } = new(StringComparer.Ordinal);
}

/// <summary>Where the users live: a table of the database file, so every data directory on that file (every
/// device of one service) sees the same users; in memory without a file.</summary>
internal abstract class UserTable
{
    /// <summary>Reads every row and applies what <paramref name="work"/> lists, as one change no other writer can
    /// interleave with. <see cref="SqliteException"/> and I/O errors reach the caller.</summary>
    public abstract T Change<T>(Func<UserRows, T> work);
}

internal sealed class MemoryUserTable : UserTable
{
    private readonly Dictionary<string, string> _rows = new(StringComparer.Ordinal);

    public override T Change<T>(Func<UserRows, T> work)
    {
        lock (_rows)
        {
            var rows = new UserRows(new Dictionary<string, string>(_rows, StringComparer.Ordinal));
            var result = work(rows);
            foreach (var id in rows.Deletes) _rows.Remove(id);
            foreach (var (id, text) in rows.Upserts) _rows[id] = text;
            return result;
        }
    }
}

/// <summary>The table <c>auth_users</c> beside the realtime database's own tables in its file. Each change is one
/// immediate write transaction, so two devices linking at once cannot both take one provider account.</summary>
internal sealed class SqliteUserTable(string filePath) : UserTable
{
    private const int BusyMilliseconds = 10000;
    private const int SqliteCorrupt = 11, SqliteNotADatabase = 26;

    private readonly string _connectionString = new SqliteConnectionStringBuilder
    {
        DataSource = Path.GetFullPath(filePath),
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = false,
    }.ToString();

    private bool _checked;

    public string FilePath { get; } = Path.GetFullPath(filePath);

    public override T Change<T>(Func<UserRows, T> work)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        using var conn = new SqliteConnection(_connectionString);
        conn.Open();
        conn.DefaultTimeout = BusyMilliseconds / 1000;
        Execute(conn, null, $"PRAGMA busy_timeout = {BusyMilliseconds}");
        if (!_checked)
        {
            // a damaged file is left alone, as the realtime database leaves it
            using var check = conn.CreateCommand();
            check.CommandText = "PRAGMA quick_check(1)";
            if (check.ExecuteScalar() is not "ok" and var problem)
                throw new SqliteException($"The database file is damaged ({problem}).", SqliteCorrupt);
            using var mode = conn.CreateCommand();
            mode.CommandText = "PRAGMA journal_mode";
            if (!string.Equals(mode.ExecuteScalar() as string, "wal", StringComparison.OrdinalIgnoreCase)) Execute(conn, null, "PRAGMA journal_mode = WAL");
            _checked = true;
        }
        Execute(conn, null, "PRAGMA synchronous = FULL");
        using var tx = conn.BeginTransaction(deferred: false);
        Execute(conn, tx, "CREATE TABLE IF NOT EXISTS auth_users (user_id TEXT NOT NULL PRIMARY KEY, record TEXT NOT NULL) WITHOUT ROWID");
        var read = new Dictionary<string, string>(StringComparer.Ordinal);
        using (var select = conn.CreateCommand())
        {
            select.Transaction = tx;
            select.CommandText = "SELECT user_id, record FROM auth_users";
            using var reader = select.ExecuteReader();
            // a record that is not text is kept as a text the reader refuses, so it is skipped, never rewritten
            while (reader.Read()) read[reader.GetString(0)] = reader.IsDBNull(1) ? "" : Convert.ToString(reader.GetValue(1), System.Globalization.CultureInfo.InvariantCulture) ?? "";
        }
        var rows = new UserRows(read);
        var result = work(rows);
        foreach (var id in rows.Deletes)
        {
            using var delete = conn.CreateCommand();
            delete.Transaction = tx;
            delete.CommandText = "DELETE FROM auth_users WHERE user_id = $id";
            delete.Parameters.AddWithValue("$id", id);
            delete.ExecuteNonQuery();
        }
        foreach (var (id, text) in rows.Upserts)
        {
            using var upsert = conn.CreateCommand();
            upsert.Transaction = tx;
            upsert.CommandText = "INSERT INTO auth_users (user_id, record) VALUES ($id, $record) ON CONFLICT (user_id) DO UPDATE SET record = excluded.record";
            upsert.Parameters.AddWithValue("$id", id);
            upsert.Parameters.AddWithValue("$record", text);
            upsert.ExecuteNonQuery();
        }
        tx.Commit();
        return result;
    }

    public static bool IsDamage(SqliteException e) => e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;

    private static void Execute(SqliteConnection conn, SqliteTransaction? tx, string sql)
    {
        using var cmd = conn.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
