/*
 * Starts a number of child processes that run transactions on the same database file, waits for
 * them, then opens the file again and counts what arrived. A lost update shows in two ways: the
 * shared counter is too low, or an expected entry is missing.
 */
namespace Castlespin.Reliability;

/// <summary>Many processes running transactions on one file at once; what the file holds afterwards.</summary>
public static class Concurrency
{
    public sealed record Outcome(long Counter, int MissingEntries, int FailedProcesses, string Errors, TimeSpan Elapsed);

    public static async Task<Outcome> RunAsync(int processes, int transactionsEach)
    {
        var dir = Directory.CreateTempSubdirectory("castlespin-txn-").FullName;
        var file = Path.Combine(dir, "cloud.db");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            // the file exists before they start, so they all open it the same way
            using (var db = new SqliteRealtimeDatabase(file, "1.0.0"))
                if (!db.WaitUntilOpen(TimeSpan.FromSeconds(30))) throw new InvalidOperationException("the file did not open");
            // The last argument gives each process its own name, which the check below uses to
            // find its entries.
            var children = Enumerable.Range(0, processes).Select(i => ChildProcess.Start("txn", file, transactionsEach.ToString(), "p" + i)).ToList();
            int failed = 0;
            var errors = new System.Text.StringBuilder();
            foreach (var child in children)
            {
                using (child)
                {
                    // Both streams are read while the child runs; a full pipe would otherwise
                    // block it and the wait would time out.
                    var output = child.StandardOutput.ReadToEndAsync();
                    var error = child.StandardError.ReadToEndAsync();
                    await child.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(5));
                    // A zero exit code is not enough: the child must also have printed that it got
                    // to its end.
                    if (child.ExitCode != 0 || !(await output).Contains("done"))
                    {
                        failed++;
                        errors.AppendLine(await error);
                    }
                }
            }
            using var check = new SqliteRealtimeDatabase(file, "1.0.0");
            var shared = await check.GetReference("Shared").GetValueAsync().WaitAsync(TimeSpan.FromSeconds(30));
            // A counter that is absent or not a long counts as 0, so it shows up as a wrong total
            // rather than as an exception.
            long counter = shared.Child("Counter").Value is long c ? c : 0;
            int missing = 0;
            // Entries are numbered from 1, so the first process with 20 transactions should have
            // left p0-1 to p0-20.
            for (int p = 0; p < processes; p++)
                for (int i = 1; i <= transactionsEach; i++)
                    if (!shared.Child("Entries").HasChild($"p{p}-{i}")) missing++;
            return new Outcome(counter, missing, failed, errors.ToString(), watch.Elapsed);
        }
        finally
        {
            // A file still in use must not hide the outcome or the exception that is on its way
            // out.
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }
}
