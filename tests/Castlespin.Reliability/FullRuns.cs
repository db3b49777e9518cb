namespace Castlespin.Reliability;

/// <summary>The reliability figures at full size, printed; a miss makes the exit code 1. Run with
/// <c>dotnet tests/Castlespin.Reliability/bin/Release/net10.0/Castlespin.Reliability.dll full</c>.</summary>
public static class FullRuns
{
    public const int Processes = 32, TransactionsEach = 50, Kills = 500;

    public static int Run()
    {
        int misses = 0;
        var txn = Concurrency.RunAsync(Processes, TransactionsEach).GetAwaiter().GetResult();
        int lost = Processes * TransactionsEach - (int)txn.Counter;
        Console.WriteLine($"concurrency: {Processes} processes x {TransactionsEach} transactions in {txn.Elapsed.TotalSeconds:0.0} s: " +
            $"counter {txn.Counter} of {Processes * TransactionsEach}, {txn.MissingEntries} entries missing, {txn.FailedProcesses} processes failed");
        if (txn.Errors.Length > 0) Console.WriteLine(txn.Errors);
        misses += Math.Abs(lost) + txn.MissingEntries + txn.FailedProcesses;

        var kills = KillRuns.RunAsync(Kills, seed: 20260105).GetAwaiter().GetResult();
        Console.WriteLine($"kills: {kills.Rounds} kills in {kills.Elapsed.TotalSeconds:0.0} s: {kills.Misses} misses{(kills.FirstMiss is { } m ? " (first: " + m + ")" : "")}");
        misses += kills.Misses;
        Console.WriteLine(misses == 0 ? "reliability: 0 misses" : $"reliability: {misses} misses");
        return misses == 0 ? 0 : 1;
    }
}
