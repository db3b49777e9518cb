/*
 * Runs the full-size reliability checks one after another and turns their findings into an exit
 * code. Run picks one group by name, or all three when the argument is null, and adds up the miss
 * counts that the group methods return. Each group blocks on its asynchronous runner, prints a
 * summary line with timings, and gives back a number that is zero only when nothing went wrong. A
 * sum of zero becomes exit code 0, and anything else becomes 1.
 */
namespace Castlespin.Reliability;

/// <summary>The reliability figures at full size, printed; a miss makes the exit code 1. Run with
/// <c>dotnet tests/Castlespin.Reliability/bin/Release/net10.0/Castlespin.Reliability.dll full [txn|kills|rules]</c>.</summary>
public static class FullRuns
{
    /// <summary>
    /// Processes and TransactionsEach size both the shared-counter run and the leaderboard run, so
    /// each of those makes 32 x 50 = 1,600 transactions.
    /// </summary>
    public const int Processes = 32, TransactionsEach = 50, Kills = 500, Nicknames = 10_000;

    public static int Run(string? only = null)
    {
        int misses = 0;
        if (only is null or "txn") misses += RunConcurrency();
        if (only is null or "kills") misses += RunKills();
        if (only is null or "rules") misses += RunRules();
        Console.WriteLine(misses == 0 ? "reliability: 0 misses" : $"reliability: {misses} misses");
        return misses == 0 ? 0 : 1;
    }

    private static int RunConcurrency()
    {
        int misses = 0;
        var txn = Concurrency.RunAsync(Processes, TransactionsEach).GetAwaiter().GetResult();
        // Positive when increments vanished, negative when the counter ran too high: a counter of
        // 1597 gives 3, one of 1602 gives -2.
        int lost = Processes * TransactionsEach - (int)txn.Counter;
        Console.WriteLine($"concurrency: {Processes} processes x {TransactionsEach} transactions in {txn.Elapsed.TotalSeconds:0.0} s: " +
            $"counter {txn.Counter} of {Processes * TransactionsEach}, {txn.MissingEntries} entries missing, {txn.FailedProcesses} processes failed");
        if (txn.Errors.Length > 0) Console.WriteLine(txn.Errors);
        // The absolute value keeps a surplus from cancelling the other counts. A counter of 1597
        // with 2 missing entries and no failed process makes 5 misses.
        misses += Math.Abs(lost) + txn.MissingEntries + txn.FailedProcesses;
        return misses;
    }

    /// <summary>Over the game's rules: refused documents, leaderboard submissions from many processes, nickname texts.</summary>
    private static int RunRules()
    {
        var refused = GameRuleRuns.RunRefusedDocuments();
        Console.WriteLine($"refused documents: {refused.Cases} documents in {refused.Elapsed.TotalSeconds:0.0} s: {refused.Misses} misses{First(refused.FirstMiss)} ({refused.Note})");
        var rank = RankRuns.RunAsync(Processes, TransactionsEach).GetAwaiter().GetResult();
        Console.WriteLine($"leaderboard: {Processes} processes x {TransactionsEach} new users = {rank.Submissions} submissions in {rank.Elapsed.TotalSeconds:0.0} s: " +
            $"{(rank.FirstDifference is null ? "the board equals the sequential model" : "differs from the model at " + rank.FirstDifference)}, {rank.FailedProcesses} processes failed");
        if (rank.Errors.Length > 0) Console.WriteLine(rank.Errors);
        var names = GameRuleRuns.RunNicknames(Nicknames, seed: 20260105);
        Console.WriteLine($"nicknames: {names.Cases} texts in {names.Elapsed.TotalSeconds:0.0} s ({names.Note}): {names.Misses} misses{First(names.FirstMiss)}");
        // A leaderboard difference weighs one miss however many places differ, because that run
        // reports just the first.
        return refused.Misses + (rank.FirstDifference is null ? 0 : 1) + rank.FailedProcesses + names.Misses;
    }

    private static string First(string? miss) => miss is null ? "" : " (first: " + miss + ")";

    private static int RunKills()
    {
        int misses = 0;

        var kills = KillRuns.RunAsync(Kills, seed: 20260105).GetAwaiter().GetResult();
        Console.WriteLine($"kills: {kills.Rounds} kills in {kills.Elapsed.TotalSeconds:0.0} s: {kills.Misses} misses{(kills.FirstMiss is { } m ? " (first: " + m + ")" : "")}");
        misses += kills.Misses;
        return misses;
    }
}
