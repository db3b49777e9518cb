/*
 * Compares a leaderboard built by competing processes with one built in memory in a single
 * sequence. RunAsync creates the file, starts the children, and each child runs Submit, which
 * sends its entries in one transaction apiece. Entry and Score are pure functions of their
 * arguments, so the parent can recreate every child's submissions for the model without any
 * exchange of data. Both boards then go through the same Cut and are compared place by place on
 * key and score.
 */
using Castlespin.Game;

namespace Castlespin.Reliability;

/// <summary>Many processes submit new users to one leaderboard through the game's submission rule, each in a
/// transaction; the board must equal the sequential model: the 100 best, best first.</summary>
public static class RankRuns
{
    public sealed record Outcome(int Submissions, int FailedProcesses, string? FirstDifference, string Errors, TimeSpan Elapsed);

    public const string BoardPath = "Ranking/ko";

    /// <summary>Distinct across every process of a run: a permutation of 1..total.</summary>
    public static int Score(int process, int index, int perProcess, int processes)
    {
        // Multiplying by the prime 7919 modulo the total is one-to-one unless the total is a
        // multiple of 7919. With 32 processes of 50, process 1 and index 0 give 50 x 7919 =
        // 395950, which leaves 750 modulo 1600, so the score is 751.
        int total = perProcess * processes;
        return (int)((long)(process * perProcess + index) * 7919 % total) + 1;
    }

    public static RankData Entry(int process, int index, int perProcess, int processes)
    {
        // Distinct scores leave no ties between users for the submission time to settle, so the
        // order in which processes get their turn need not match the model's.
        int score = Score(process, index, perProcess, processes);
        return new RankData
        {
            UID = $"p{process:D2}u{index:D3}", Nickname = $"닉{process}-{index}", Character = "King",
            Chapter = score / 1000, Wave = score % 1000, Score = score, Level = 1 + index,
        };
    }

    /// <summary>Child side: this process's submissions, one transaction each.</summary>
    public static int Submit(string file, int process, int perProcess, int processes)
    {
        using var db = new SqliteRealtimeDatabase(file, "1.0.0");
        var board = db.GetReference(BoardPath);
        for (int i = 0; i < perProcess; i++)
        {
            var mine = Entry(process, i, perProcess, processes);
            // The handler takes the board from d.Value alone, so running it again on newer data
            // would build on that data and keep other processes' entries.
            board.RunTransaction(d =>
            {
                d.Value = RankMgr.ToFirebaseObj(RankMgr.Submit(RankMgr.ReadBoard(d.Value), mine, Clock.Provider.GetUtcNow().ToUnixTimeMilliseconds()));
                return TransactionResult.Success(d);
            }).GetAwaiter().GetResult();
        }
        Console.WriteLine("done");
        return 0;
    }

    public static async Task<Outcome> RunAsync(int processes, int perProcess)
    {
        var dir = Directory.CreateTempSubdirectory("castlespin-rank-").FullName;
        var file = Path.Combine(dir, "cloud.db");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            // Opening the file once beforehand means the children find it ready instead of all
            // setting it up together.
            using (var db = new SqliteRealtimeDatabase(file, "1.0.0"))
                if (!db.WaitUntilOpen(TimeSpan.FromSeconds(30))) throw new InvalidOperationException("the file did not open");
            // ToList starts every child at once; a lazy sequence would start each one only when
            // the loop below reached it, and nothing would compete.
            var children = Enumerable.Range(0, processes)
                .Select(p => ChildProcess.Start("rank", file, p.ToString(), perProcess.ToString(), processes.ToString())).ToList();
            int failed = 0;
            var errors = new System.Text.StringBuilder();
            foreach (var child in children)
            {
                using (child)
                {
                    // Both streams are drained while the child runs, since a full pipe would block
                    // it and the wait would not end.
                    var output = child.StandardOutput.ReadToEndAsync();
                    var error = child.StandardError.ReadToEndAsync();
                    await child.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(10)).ConfigureAwait(false);
                    // Exit code 0 and the closing "done" are both required.
                    if (child.ExitCode != 0 || !(await output.ConfigureAwait(false)).Contains("done"))
                    {
                        failed++;
                        errors.AppendLine(await error.ConfigureAwait(false));
                    }
                }
            }

            // the same submissions one after another on one board
            var model = new Dictionary<string, RankData>();
            // A plain rising number takes the place of the clock; times are left out of the
            // comparison because the two boards cannot share them.
            long tick = 0;
            for (int p = 0; p < processes; p++)
                for (int i = 0; i < perProcess; i++)
                    model = RankMgr.Submit(model, Entry(p, i, perProcess, processes), ++tick);
            var expected = RankMgr.Cut(model).Select(e => (e.Key, e.Value.Score)).ToList();

            using var check = new SqliteRealtimeDatabase(file, "1.0.0");
            var stored = await check.GetReference(BoardPath).GetValueAsync().WaitAsync(TimeSpan.FromSeconds(30)).ConfigureAwait(false);
            var actual = RankMgr.Cut(RankMgr.ReadBoard(stored.Value)).Select(e => (e.Key, e.Value.Score)).ToList();
            // A differing length is reported by itself; otherwise the loop stops at the first
            // place that differs, counted from 1.
            string? difference = null;
            if (actual.Count != expected.Count) difference = $"{actual.Count} entries, the model has {expected.Count}";
            else
                for (int k = 0; k < expected.Count && difference is null; k++)
                    if (actual[k] != expected[k]) difference = $"place {k + 1}: {actual[k]}, the model has {expected[k]}";
            return new Outcome(processes * perProcess, failed, difference, errors.ToString(), watch.Elapsed);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }
}
