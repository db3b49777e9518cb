/*
 * Checks that RunTransaction reads, runs its handler and commits as one step, with DbFixture
 * supplying one store as Ref and a second connection to the same data as Other. The handlers
 * change MutableData.Value and return Success or Abort, and f.Json then shows what was really
 * stored.
 */
namespace Castlespin.Cloud.Tests;

public sealed class TransactionTests
{
    /// <summary>
    /// A missing node arrives as null and counts as 0, so the first run writes 1. Stored whole
    /// numbers arrive as long.
    /// </summary>
    private static TransactionResult Increment(MutableData d)
    {
        d.Value = (d.Value is long n ? n : 0) + 1;
        return TransactionResult.Success(d);
    }

    [Fact]
    public void Concurrent_transactions_from_two_connections_are_serialised()
    {
        using var f = new DbFixture();
        var tasks = new List<Task<DataSnapshot>>();
        for (int i = 0; i < 30; i++)
        {
            tasks.Add(f.Ref("Counter").RunTransaction(Increment));
            tasks.Add(f.Other.GetReference("Counter").RunTransaction(Increment));
        }
        DbFixture.WaitAll(tasks);
        Assert.Equal("60", f.Json("Counter"));
        // The results must be 1 to 60 with no repeats; two transactions that had read the same
        // value would return the same number. They are sorted because the order between the
        // connections is not fixed.
        Assert.Equal(Enumerable.Range(1, 60).Select(i => (long)i), tasks.Select(t => (long)DbFixture.Wait(t).Value!).Order());
    }

    [Fact]
    public void Another_clients_write_made_during_the_handler_waits_for_the_commit_and_is_kept()
    {
        using var f = new DbFixture();
        DbFixture.Wait(f.Ref("Ranking/ko").SetValueAsync(new Dictionary<string, object> { ["u1"] = 10 }));
        // Gets one entry per run of the handler, so the single entry expected below also proves
        // that the handler was not run again.
        var seen = new List<string?>();
        Task? other = null;
        var result = DbFixture.Wait(f.Ref("Ranking/ko").RunTransaction(d =>
        {
            seen.Add(System.Text.Json.JsonSerializer.Serialize(d.Value));
            if (other is null)
            {
                // another client writes while the handler works: it must neither change what the handler saw
                // nor be lost
                other = f.Other.GetReference("Ranking/ko/u2").SetValueAsync(20);
                // Wait returns false when the write is still pending after 200 ms, which shows
                // that it is held back by the open transaction.
                Assert.False(other.Wait(200));
            }
            var board = (Dictionary<string, object>)d.Value!;
            board["me"] = 30;
            d.Value = board;
            return TransactionResult.Success(d);
        }));
        DbFixture.Wait(other!);
        Assert.Equal(["{\"u1\":10}"], seen);
        // The transaction's own snapshot lacks u2, which is written only after the commit; the
        // stored node below has both.
        Assert.Equal("{\"me\":30,\"u1\":10}", result.GetRawJsonValue());
        Assert.Equal("{\"me\":30,\"u1\":10,\"u2\":20}", f.Json("Ranking/ko"));
    }

    [Fact]
    public void Abort_and_a_throwing_handler_fail_the_task_and_write_nothing()
    {
        using var f = new DbFixture();
        DbFixture.Wait(f.Ref("Board").SetValueAsync(1));
        var aborted = Assert.IsType<DatabaseException>(DbFixture.Failure(f.Ref("Board").RunTransaction(_ => TransactionResult.Abort())));
        Assert.Equal(DatabaseError.TransactionAborted, aborted.Error);
        var thrown = Assert.IsType<DatabaseException>(DbFixture.Failure(f.Ref("Board").RunTransaction(_ => throw new FormatException("bad entry"))));
        Assert.Equal(DatabaseError.UserCodeException, thrown.Error);
        Assert.IsType<FormatException>(thrown.InnerException);
        // Still the 1 written at the start, after both the abort and the exception.
        Assert.Equal("1", f.Json("Board"));

        // a missing node starts the handler with null; null written removes
        DbFixture.Wait(f.Ref("Board").RunTransaction(d =>
        {
            d.Value = null;
            return TransactionResult.Success(d);
        }));
        Assert.Null(f.Json("Board"));
    }
}
