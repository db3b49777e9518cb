/*
 * Checks that the database file survives writers that are killed and writers that run at the same
 * time. Each test starts child processes on a file in a temporary directory, follows them through
 * their output, then opens the file itself and compares it with what the children reported.
 * Program.IsWhole decides whether a document is intact and gives its sequence number. The larger
 * runs are left to KillRuns and Concurrency, with smaller sizes chosen here.
 */
using System.Diagnostics;

namespace Castlespin.Reliability;

public sealed class CrashTests
{
    [Fact]
    public async Task A_writer_killed_mid_write_leaves_the_last_committed_document_whole()
    {
        var dir = Directory.CreateTempSubdirectory("castlespin-crash-").FullName;
        var file = Path.Combine(dir, "cloud.db");
        try
        {
            // The fixed seed repeats the same targets and delays, though where a kill lands still
            // depends on timing.
            var random = new Random(20260105);
            long lastSeen = 0;
            for (int round = 0; round < 3; round++)
            {
                // The file is kept between rounds, so the next writer has to start from whatever
                // the last kill left behind.
                using var child = ChildProcess.Start("writer", file);
                int target = 5 + random.Next(20);
                long committed = 0;
                var sw = Stopwatch.StartNew();
                while (committed < target && sw.Elapsed < TimeSpan.FromSeconds(20))
                {
                    // A null line means that the writer closed its output, so its error text is
                    // put into the exception.
                    var line = await child.StandardOutput.ReadLineAsync() ?? throw new InvalidOperationException("writer ended: " + await child.StandardError.ReadToEndAsync());
                    if (line.StartsWith("committed ", StringComparison.Ordinal)) committed = long.Parse(line["committed ".Length..]);
                }
                Assert.True(committed >= target, "the writer did not get going");
                // it is writing the next document right now: kill it in the middle
                await Task.Delay(random.Next(3));
                child.Kill(entireProcessTree: true);
                await child.WaitForExitAsync();
                // This is a lower bound. The writer may have committed again after the last line
                // that was read, so the check below accepts a higher number but not a lower one.
                lastSeen = committed;

                using var db = new SqliteRealtimeDatabase(file, "1.0.0");
                var snap = await db.GetReference("Users/u1/GameData").GetValueAsync().WaitAsync(TimeSpan.FromSeconds(15));
                var json = snap.GetRawJsonValue();
                Assert.NotNull(json);
                Assert.True(Program.IsWhole(json, out long seq), $"round {round}: the document read back torn");
                Assert.True(seq >= lastSeen, $"round {round}: committed {lastSeen} but read back {seq}");
            }
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }

    [Fact]
    public async Task Two_writer_processes_on_one_file_lose_no_transaction_and_tear_no_document()
    {
        var dir = Directory.CreateTempSubdirectory("castlespin-concurrent-").FullName;
        var file = Path.Combine(dir, "cloud.db");
        const int n = 60;
        try
        {
            // Both writers are started before either is waited for, so that their transactions
            // overlap.
            using var a = ChildProcess.Start("counter", file, n.ToString(), "a");
            using var b = ChildProcess.Start("counter", file, n.ToString(), "b");
            // All four streams are drained from the start, so neither writer can stall on a full
            // pipe.
            var outA = a.StandardOutput.ReadToEndAsync();
            var outB = b.StandardOutput.ReadToEndAsync();
            var errA = a.StandardError.ReadToEndAsync();
            var errB = b.StandardError.ReadToEndAsync();
            var limit = TimeSpan.FromSeconds(60);
            await a.WaitForExitAsync().WaitAsync(limit);
            await b.WaitForExitAsync().WaitAsync(limit);
            Assert.True(a.ExitCode == 0, await errA);
            Assert.True(b.ExitCode == 0, await errB);
            Assert.Contains("done", await outA);
            Assert.Contains("done", await outB);

            using var db = new SqliteRealtimeDatabase(file, "1.0.0");
            var counter = await db.GetReference("Counter").GetValueAsync().WaitAsync(TimeSpan.FromSeconds(15));
            var docs = await db.GetReference("Docs").GetValueAsync().WaitAsync(TimeSpan.FromSeconds(15));
            // Both writers raise the same counter, so 60 transactions each must give 120. The cast
            // is needed because the value is a boxed long, which does not equal an int.
            Assert.Equal((long)(2 * n), counter.Value);
            foreach (var name in new[] { "a", "b" })
            {
                Assert.True(Program.IsWhole(docs.Child(name).GetRawJsonValue()!, out long seq));
                // Each writer has its own document, whose number must have reached the last
                // transaction.
                Assert.Equal(n, seq);
            }
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }

    // the full sizes (500 kills, 32 processes x 50) run in the "full" mode of this assembly, which prints them
    [Fact]
    public async Task Both_documents_parse_and_hold_the_last_reported_counter_after_each_kill()
    {
        var outcome = await KillRuns.RunAsync(rounds: 12, seed: 7);
        Assert.True(outcome.Misses == 0, outcome.FirstMiss);
    }

    [Fact]
    public async Task Transactions_from_many_processes_on_one_file_all_finish_and_none_is_lost()
    {
        var outcome = await Concurrency.RunAsync(processes: 8, transactionsEach: 20);
        Assert.True(outcome.FailedProcesses == 0, outcome.Errors);
        // 8 processes with 20 transactions each make 160; the entries are checked as well, since a
        // right total alone would not show which ones arrived.
        Assert.Equal(160, outcome.Counter);
        Assert.Equal(0, outcome.MissingEntries);
    }
}
