/*
 * Checks when database tasks complete, how injected faults end them and what Dispose does with
 * writes still queued. The first three tests work on a DbFixture and set rules through Db.Faults,
 * matched by path and operation; the last opens its own database file, because it must dispose and
 * reopen it midway. DbFixture.Wait hands back a result, while Failure and WaitAll let a test look
 * at a task that did not succeed.
 */
using System.Diagnostics;

namespace Castlespin.Cloud.Tests;

public sealed class AsyncAndFaultTests
{
    [Fact]
    public void No_task_is_complete_when_its_call_returns_and_faults_complete_typed()
    {
        using var f = new DbFixture();
        using var gate = new ManualResetEventSlim();
        // hold the worker so nothing can finish before we look
        var hold = f.Ref("Hold").RunTransaction(d =>
        {
            // Blocks inside the transaction until the test opens the gate; the timeout keeps a
            // failed test from holding the worker forever.
            gate.Wait(DbFixture.Timeout);
            return TransactionResult.Success(d);
        });
        // Set on the parent path, yet it must catch the read of Users/u1/GameData below.
        f.Db.Faults.Fail("Users/u1", DatabaseError.Disconnected, DatabaseOperations.Read);
        f.Db.Faults.Cancel("Users/u2");
        Task[] tasks =
        [
            f.Ref("Users/u0").GetValueAsync(),
            f.Ref("Users/u0").SetValueAsync(1),
            f.Ref("Users/u0").SetRawJsonValueAsync("{not json"),
            f.Ref("Users/u0").SetValueAsync(new Dictionary<string, object> { ["a.b"] = 1 }),
            f.Ref("Users/u1/GameData").GetValueAsync(),
            f.Ref("Users/u2").SetValueAsync(2),
            f.Ref("Users/u0").RunTransaction(d => TransactionResult.Success(d)),
        ];
        Assert.All(tasks, t => Assert.False(t.IsCompleted));
        gate.Set();
        DbFixture.Wait(hold);
        DbFixture.WaitAll(tasks);
        // Compared by position, so the order must follow the task array: the broken JSON, the key
        // with a dot and the disconnected read fault, and the write to Users/u2 is cancelled.
        Assert.Equal([TaskStatus.RanToCompletion, TaskStatus.RanToCompletion, TaskStatus.Faulted, TaskStatus.Faulted, TaskStatus.Faulted, TaskStatus.Canceled, TaskStatus.RanToCompletion],
            tasks.Select(t => t.Status));
        Assert.Equal([DatabaseError.InvalidData, DatabaseError.InvalidData, DatabaseError.Disconnected],
            tasks.Where(t => t.IsFaulted).Select(t => ((DatabaseException)t.Exception!.InnerException!).Error));
        // The cancel rule on Users/u2 names no operation, so it goes before that path is read
        // back.
        f.Db.Faults.Clear();
        Assert.Null(f.Json("Users/u2"));
    }

    [Fact]
    public void Continuations_never_run_on_the_thread_that_completed_inline()
    {
        using var f = new DbFixture();
        var caller = Environment.CurrentManagedThreadId;
        int continuationThread = 0;
        // ExecuteSynchronously asks for the thread that completes the task, so a write completed
        // inside the call would show up as the caller's own thread.
        var done = f.Ref("A").SetValueAsync(1).ContinueWith(_ => continuationThread = Environment.CurrentManagedThreadId, TaskContinuationOptions.ExecuteSynchronously);
        DbFixture.Wait(done);
        Assert.NotEqual(caller, continuationThread);
    }

    [Fact]
    public void Faults_apply_beneath_their_path_lapse_after_their_count_and_delays_hold_completion()
    {
        using var f = new DbFixture();
        f.Db.Faults.Fail("Users", DatabaseError.PermissionDenied, DatabaseOperations.Write, times: 1);
        var first = Assert.IsType<DatabaseException>(DbFixture.Failure(f.Ref("Users/u1/GameData").SetValueAsync(1)));
        Assert.Equal(DatabaseError.PermissionDenied, first.Error);
        // The single allowed failure is used up, so the same write now succeeds and the rule no
        // longer counts.
        DbFixture.Wait(f.Ref("Users/u1/GameData").SetValueAsync(2));
        Assert.Equal("2", f.Json("Users/u1/GameData"));
        Assert.Equal(0, f.Db.Faults.Count);

        // long enough that a loaded machine still answers the fast read inside it
        f.Db.Faults.Delay("Users/u1", TimeSpan.FromSeconds(2), DatabaseOperations.Read);
        var sw = Stopwatch.StartNew();
        var slow = f.Ref("Users/u1/GameData").GetValueAsync();
        // Issued after the delayed read but on another path, so finishing first shows that a delay
        // does not block other operations.
        var fast = f.Ref("APP_MANAGER/Server").GetValueAsync();
        DbFixture.Wait(fast);
        Assert.False(slow.IsCompleted);
        Assert.True(f.Db.PendingOperations >= 1);
        Assert.Equal(2L, DbFixture.Wait(slow).Value);
        // Leaves 100 milliseconds of slack below the 2 second delay for timer inaccuracy.
        Assert.True(sw.ElapsedMilliseconds >= 1900);
        f.Db.Faults.Clear();
        Assert.Equal(0, f.Db.Faults.Count);
    }

    [Fact]
    public void Writes_in_flight_finish_on_dispose_and_later_calls_fail()
    {
        using var dir = new TempDirectory();
        var path = dir.File("cloud.db");
        var db = new SqliteRealtimeDatabase(path, "1.0.0");
        // Fifty writes to one path, none awaited; the last to be applied must be the last issued,
        // Seq 49.
        var writes = Enumerable.Range(0, 50).Select(i => db.GetReference("Users/u1/GameData").SetRawJsonValueAsync($"{{\"Seq\":{i}}}")).ToArray();
        db.Dispose();
        // Nothing waits between Dispose and this check, so Dispose itself has to finish the queue.
        Assert.All(writes, w => Assert.Equal(TaskStatus.RanToCompletion, w.Status));
        var late = Assert.IsType<DatabaseException>(DbFixture.Failure(db.GetReference("x").GetValueAsync()));
        Assert.Equal(DatabaseError.Disposed, late.Error);
        using var reopened = new SqliteRealtimeDatabase(path, "1.0.0");
        Assert.Equal("{\"Seq\":49}", DbFixture.Wait(reopened.GetReference("Users/u1/GameData").GetValueAsync()).GetRawJsonValue());
    }
}
