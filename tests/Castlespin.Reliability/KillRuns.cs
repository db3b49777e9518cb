/*
 * Tests that saved documents survive the sudden death of the writing process. RunAsync starts a
 * child that runs Write on a shared file, reads its "committed" lines up to a random count, kills
 * it and passes the last number seen to Check. Check reopens the file and compares the counters in
 * both documents with that number. The file lives on through all rounds, so each child continues
 * from what the killed one before it left behind.
 */
using System.Diagnostics;
using Castlespin.Game;

namespace Castlespin.Reliability;

/// <summary>A child writes both documents in a loop and is killed at a random moment; after each kill both must
/// parse with the game's reader and hold at least the counter last reported as written.</summary>
public static class KillRuns
{
    public sealed record Outcome(int Rounds, int Misses, string? FirstMiss, TimeSpan Elapsed);

    /// <summary>Both documents as the game writes them, each carrying the counter.</summary>
    public static (string Account, string Game) Documents(long counter)
    {
        // ConnectCount here and Gold below carry the counter that Check reads back.
        var account = new AccountData { ConnectCount = (int)counter, Nickname = "Player" + counter };
        var game = new GameData { Gold = counter, PlayerLevel = 180, Gem = 123_456, TutorialClear = true };
        game.LastWaveArray = new int[GameData.ChapterCount];
        for (int c = 0; c < game.LastWaveArray.Length; c++) game.LastWaveArray[c] = 51 - c;
        return (SaveJson.Serialize(account), SaveJson.Serialize(game));
    }

    /// <summary>Child side: writes until killed, printing each counter once both its writes have completed.</summary>
    public static int Write(string file)
    {
        using var db = new SqliteRealtimeDatabase(file, "1.0.0");
        var user = db.GetReference("Users/u1");
        // Resumes from the stored value, so the numbers keep rising from one round to the next; an
        // empty file starts at 0.
        long counter = user.Child("GameData/Gold").GetValueAsync().GetAwaiter().GetResult().Value is long g ? g : 0;
        Console.WriteLine("ready");
        while (true)
        {
            counter++;
            var (account, game) = Documents(counter);
            // Both writes are under way before either is awaited, so a kill can fall between them.
            // The line is printed after both complete, which makes the number a promise about both
            // documents.
            var a = user.Child("AccountData").SetRawJsonValueAsync(account);
            var b = user.Child("GameData").SetRawJsonValueAsync(game);
            Task.WhenAll(a, b).GetAwaiter().GetResult();
            Console.WriteLine($"committed {counter}");
        }
    }

    public static async Task<Outcome> RunAsync(int rounds, int seed)
    {
        var dir = Directory.CreateTempSubdirectory("castlespin-kills-").FullName;
        var file = Path.Combine(dir, "cloud.db");
        var random = new Random(seed);
        var watch = Stopwatch.StartNew();
        int misses = 0;
        string? first = null;
        try
        {
            for (int round = 0; round < rounds; round++)
            {
                long printed = 0;
                using (var child = ChildProcess.Start("docwriter", file))
                {
                    // Waits for one to eight committed lines, so kills come at different ages of
                    // the child.
                    int target = 1 + random.Next(8);
                    int seen = 0;
                    while (seen < target)
                    {
                        // A null line means the child closed its output by ending on its own,
                        // which aborts the run with the child's error text.
                        var line = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60))
                            ?? throw new InvalidOperationException("the writer ended: " + await child.StandardError.ReadToEndAsync());
                        if (!line.StartsWith("committed ", StringComparison.Ordinal)) continue;
                        printed = long.Parse(line["committed ".Length..]);
                        seen++;
                    }
                    // Zero to three milliseconds more move the kill to varying points of the
                    // writes that follow.
                    await Task.Delay(random.Next(4));
                    child.Kill(entireProcessTree: true);
                    // The child must be gone before Check opens the same file.
                    await child.WaitForExitAsync();
                    // a line printed before the kill landed still counts
                    while (await child.StandardOutput.ReadLineAsync() is { } rest)
                        if (rest.StartsWith("committed ", StringComparison.Ordinal)) printed = long.Parse(rest["committed ".Length..]);
                }
                string? miss = await Check(file, printed);
                if (miss is null) continue;
                misses++;
                first ??= $"round {round}: {miss}";
            }
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
        return new Outcome(rounds, misses, first, watch.Elapsed);
    }

    /// <summary>
    /// Stored counters may be ahead of the printed one, as a write can finish before its line is
    /// printed. With 41 printed, 42 and 41 pass, while 40 in either document is a miss.
    /// </summary>
    private static async Task<string?> Check(string file, long printed)
    {
        using var db = new SqliteRealtimeDatabase(file, "1.0.0");
        var user = await db.GetReference("Users/u1").GetValueAsync().WaitAsync(TimeSpan.FromSeconds(30));
        try
        {
            var account = SaveJson.Deserialize<AccountData>(user.Child("AccountData").GetRawJsonValue() ?? "null");
            var game = SaveJson.Deserialize<GameData>(user.Child("GameData").GetRawJsonValue() ?? "null");
            if (account.ConnectCount < printed || game.Gold < printed)
                return $"printed {printed}, stored {account.ConnectCount} and {game.Gold}";
            return null;
        }
        catch (Exception e)
        {
            return "a document did not parse: " + e.Message;
        }
    }
}
