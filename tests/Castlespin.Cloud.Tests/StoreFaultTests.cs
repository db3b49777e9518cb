/*
 * Puts SqliteRealtimeDatabase through faults on a real file in a TempDirectory and checks which
 * DatabaseError its tasks fail with. Seeded and ManyRows write a file and close the store; a test
 * then spoils things with a second raw connection, the store's own fault hook, overwritten bytes
 * or oversized text, and opens or uses the store again. ErrorOf reads the error of a failed task,
 * and ReadWhenBack retries a read until the store has recovered. Using declarations are disposed
 * in reverse order, so a store is closed before its directory is deleted.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Castlespin.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Castlespin.Cloud.Tests;

/// <summary>The stores on a bad day: files locked by another process, a full disk, a damaged file, documents too
/// large to read, a user file that is not whole.</summary>
[Collection("Engine")]
public sealed class StoreFaultTests
{
    /// <summary>
    /// A plain SQLite connection that plays the other process. Pooling is off so that Dispose
    /// really closes the file; a pooled connection could stay open and keep its lock. The caller
    /// disposes it.
    /// </summary>
    private static SqliteConnection Raw(string path)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    private static void Exec(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Takes a task that is expected to fail. IsType demands exactly DatabaseException, so an
    /// exception of another type fails the test here.
    /// </summary>
    private static DatabaseError ErrorOf(Task task) => Assert.IsType<DatabaseException>(DbFixture.Failure(task)).Error;

    /// <summary>Retries the read until it succeeds; the open's back-off is at most a few seconds here.</summary>
    private static async Task<DataSnapshot> ReadWhenBack(SqliteRealtimeDatabase db, string path)
    {
        var sw = Stopwatch.StartNew();
        while (true)
        {
            var t = db.GetReference(path).GetValueAsync();
            DbFixture.WaitAll([t]);
            if (t.IsCompletedSuccessfully) return t.Result;
            // Unavailable is the one error worth another try; any other ends the test at once. The
            // task wraps its failure in an AggregateException, hence InnerException.
            Assert.Equal(DatabaseError.Unavailable, ((DatabaseException)t.Exception!.InnerException!).Error);
            Assert.True(sw.Elapsed < TimeSpan.FromSeconds(20), "the database never came back");
            await Task.Delay(100);
        }
    }

    /// <summary>
    /// Leaves Gold = 5 in a closed file: the write is waited for, and the using declaration
    /// disposes the store before the caller gets the path.
    /// </summary>
    private static string Seeded(TempDirectory dir)
    {
        var path = dir.File("cloud.db");
        using var db = new SqliteRealtimeDatabase(path, "1.0.0");
        DbFixture.Wait(db.GetReference("Users/u1/GameData").SetRawJsonValueAsync("{\"Gold\":5}"));
        return path;
    }

    [Fact]
    public async Task An_open_refused_by_another_process_lock_recovers_on_a_later_operation()
    {
        using var dir = new TempDirectory();
        var path = Seeded(dir);
        var holder = Raw(path);
        // an exclusive hold, as a tool copying or repairing the file would take: nobody can even read
        Exec(holder, "PRAGMA locking_mode = EXCLUSIVE");
        // In SQLite's WAL mode BEGIN EXCLUSIVE still lets other connections read, so it takes the
        // locking mode set before it to shut readers out as well.
        Exec(holder, "BEGIN EXCLUSIVE");
        Exec(holder, "UPDATE meta SET value = 2 WHERE name = 'seeded'");
        using var db = new SqliteRealtimeDatabase(path, "1.0.0");
        Assert.False(db.WaitUntilOpen(DbFixture.Timeout));
        // Started after the first open has already failed, so the time covers only the two
        // operations below and not the wait for the lock.
        var sw = Stopwatch.StartNew();
        Assert.Equal(DatabaseError.Unavailable, ErrorOf(db.GetReference("Users/u1/GameData").GetValueAsync()));
        Assert.Equal(DatabaseError.Unavailable, ErrorOf(db.GetReference("Users/u1/GameData/Gold").SetValueAsync(6)));
        // inside the back-off an operation fails at once instead of waiting for the lock again
        Assert.True(sw.Elapsed < TimeSpan.FromSeconds(2), $"failing took {sw.Elapsed}");

        Exec(holder, "COMMIT");
        // Under the exclusive locking mode COMMIT does not give the file lock back; closing the
        // connection does. Without this the reads below would go on failing.
        holder.Dispose();
        // Still 5 and not 6: the write refused during the lock must not be applied later. Whole
        // numbers come back as long, hence 5L.
        Assert.Equal(5L, (await ReadWhenBack(db, "Users/u1/GameData/Gold")).Value);
        DbFixture.Wait(db.GetReference("Users/u1/GameData/Gold").SetValueAsync(7));
        Assert.Equal(7L, DbFixture.Wait(db.GetReference("Users/u1/GameData/Gold").GetValueAsync()).Value);
    }

    [Fact]
    public void Opening_and_reading_do_not_wait_behind_another_process_writing()
    {
        using var dir = new TempDirectory();
        var path = Seeded(dir);
        using var writer = Raw(path);
        // IMMEDIATE takes the write lock at once, and the row below stays uncommitted until the
        // ROLLBACK, so the store opens and reads while a write is pending.
        Exec(writer, "BEGIN IMMEDIATE");
        Exec(writer, "INSERT OR REPLACE INTO nodes (path, kind, value) VALUES ('Other/x', 1, 1)");
        // Runs from before the constructor, so the limit below covers the open and the first read
        // together.
        var sw = Stopwatch.StartNew();
        using var db = new SqliteRealtimeDatabase(path, "1.0.0");
        Assert.Equal("{\"Gold\":5}", DbFixture.Wait(db.GetReference("Users/u1/GameData").GetValueAsync()).GetRawJsonValue());
        Assert.True(sw.Elapsed < TimeSpan.FromSeconds(0.9), $"the first read took {sw.Elapsed}");
        Exec(writer, "ROLLBACK");
    }

    [Fact]
    public async Task A_full_disk_at_open_recovers_once_there_is_space_and_listeners_hear_the_value()
    {
        using var dir = new TempDirectory();
        var path = dir.File("cloud.db");
        using var again = new SqliteRealtimeDatabase(path, "1.0.0");
        // Armed before the first operation: the read below has to meet a failed open, and
        // ReadWhenBack then retries past the remaining ones.
        again.Faults.FailOpen(times: 3);
        var heard = new List<ValueChangedEventArgs>();
        again.AddValueListener("APP_MANAGER/Server", (_, e) => heard.Add(e));
        Assert.Equal(DatabaseError.Unavailable, ErrorOf(again.GetReference("APP_MANAGER/Server").GetValueAsync()));
        // Listener events are handed over by Poll, so the list is looked at only after it. The
        // failed open reaches the listener as one event carrying the error.
        again.Poll();
        Assert.Contains("full", Assert.Single(heard).DatabaseError!.Message);
        // Nothing in this test writes APP_MANAGER/Server, so the value true comes from what the
        // store puts into a new file.
        Assert.Equal(true, (await ReadWhenBack(again, "APP_MANAGER/Server")).Value);
        again.Poll();
        // Only the last event is checked, as the number of failures heard on the way depends on
        // timing. The listener was not added again, so it outlived the failed opens.
        Assert.Equal(true, heard[^1].Snapshot!.Value);
    }

    /// <summary>A seeded file with enough rows for several pages; returns the page size.</summary>
    private static string ManyRows(TempDirectory dir)
    {
        var path = dir.File("cloud.db");
        using var db = new SqliteRealtimeDatabase(path, "1.0.0");
        // Each value has at least 30 characters, so 2000 of them exceed 60,000 bytes: more than 14
        // pages of 4096 bytes, which leaves a fourth page to damage.
        var items = string.Join(",", Enumerable.Range(0, 2000).Select(i => $"\"k{i}\":\"value number {i} of the document\""));
        DbFixture.Wait(db.GetReference("Users/u1/GameData").SetRawJsonValueAsync("{" + items + "}"));
        return path;
    }

    public static TheoryData<string> Damage => ["page", "header"];

    [Theory]
    [MemberData(nameof(Damage))]
    public async Task A_damaged_file_is_left_as_it_is_and_every_operation_says_what_to_do(string where)
    {
        using var dir = new TempDirectory();
        var path = ManyRows(dir);
        var bytes = File.ReadAllBytes(path);
        // The SQLite header keeps the page size in bytes 16 and 17, high byte first: 0x10 and 0x00
        // give 4096.
        int pageSize = (bytes[16] << 8) | bytes[17];
        // "page" overwrites the fourth page, bytes 12288 to 16383 at a page size of 4096, and
        // leaves the header readable. "header" overwrites the 100 bytes of the file header
        // instead, so the two cases cover a file that looks valid at first and one that does not.
        if (where == "page") Array.Fill(bytes, (byte)0x5A, 3 * pageSize, pageSize);
        else Array.Fill(bytes, (byte)0x5A, 0, 100);
        File.WriteAllBytes(path, bytes);
        var hash = SHA256.HashData(bytes);

        // The counter is static and may already be above zero, so the test compares against its
        // value before the open.
        var errors = Log.ErrorCount;
        using (var db = new SqliteRealtimeDatabase(path, "1.0.0"))
        {
            Assert.False(db.WaitUntilOpen(DbFixture.Timeout));
            Task[] ops =
            [
                db.GetReference("Users/u1/GameData").GetValueAsync(),
                db.GetReference("Users/u1/GameData/k1").SetValueAsync("x"),
                db.GetReference("Users/u1/GameData/k2").RunTransaction(d => TransactionResult.Success(d)),
            ];
            foreach (var op in ops)
            {
                var e = Assert.IsType<DatabaseException>(DbFixture.Failure(op));
                Assert.Equal(DatabaseError.Damaged, e.Error);
                Assert.Contains(path, e.Message);
                Assert.Contains("restore the file from a backup", e.Message);
            }
            // not retried: a later operation fails the same way at once
            await Task.Delay(600);
            Assert.Equal(DatabaseError.Damaged, ErrorOf(db.GetReference("Users/u1").GetValueAsync()));
            var heard = new List<ValueChangedEventArgs>();
            db.AddValueListener("Users/u1", (_, e) => heard.Add(e));
            db.Poll();
            Assert.Equal(DatabaseError.Damaged, Assert.Single(heard).DatabaseError!.Error);
        }
        // One more error in the log for all the failed operations together, not one for each.
        Assert.Equal(errors + 1, Log.ErrorCount);
        // Checked after the using block, so a write made while closing would show too. The hash
        // was taken from the damaged bytes.
        Assert.Equal(hash, SHA256.HashData(File.ReadAllBytes(path)));
        // A leftover -wal file may exist but must be empty, since SQLite would apply its content
        // to the database at the next open.
        Assert.False(File.Exists(path + "-wal") && new FileInfo(path + "-wal").Length > 0);
    }

    [Fact]
    public void A_document_over_the_limit_is_refused_before_it_is_read_or_parsed()
    {
        using var f = new DbFixture();
        // stored in parts under the limit, together over it: as a stray operator write would leave it
        var part = new string('x', 6 * 1024 * 1024);
        // Three parts of 6,291,456 bytes make 18,874,368 together. The limit has to lie between
        // those two figures for this test to hold.
        for (int i = 0; i < 3; i++) DbFixture.Wait(f.Ref($"Users/u1/GameData/Part{i}").SetValueAsync(part));
        var e = Assert.IsType<DatabaseException>(DbFixture.Failure(f.Ref("Users/u1/GameData").GetValueAsync()));
        Assert.Equal(DatabaseError.TooLarge, e.Error);
        Assert.Contains("/Users/u1/GameData", e.Message);
        // The limit applies to the document asked for, so a single part below the refused node can
        // still be read.
        Assert.Equal(part.Length, ((string)DbFixture.Wait(f.Ref("Users/u1/GameData/Part2").GetValueAsync()).Value!).Length);

        // too large to take: refused by both stores before the text is parsed
        var huge = "{\"a\":\"" + new string('y', (int)RealtimeDatabase.MaxDocumentBytes) + "\"}";
        using var memory = new MemoryRealtimeDatabase();
        // The text is the limit's number of y characters plus eight bytes of JSON around them, so
        // it is only just too large.
        Task[] writes = [f.Ref("Users/u2/GameData").SetRawJsonValueAsync(huge), memory.GetReference("Users/u2/GameData").SetRawJsonValueAsync(huge)];
        memory.Poll();
        foreach (var w in writes) Assert.Equal(DatabaseError.TooLarge, ErrorOf(w));
        Assert.Null(f.Json("Users/u2"));
        // a document of Hangul counts in bytes, not characters
        var hangul = "\"" + new string('가', (int)RealtimeDatabase.MaxDocumentBytes / 3 + 10) + "\"";
        // Hangul takes three bytes a character in UTF-8, so a third of the limit plus 10
        // characters is over it in bytes while far below it in characters.
        Assert.Equal(DatabaseError.TooLarge, ErrorOf(f.Ref("Users/u3").SetRawJsonValueAsync(hangul)));
    }
}
