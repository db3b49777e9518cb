/*
 * Measures a heavily filled GameData in two ways: as text in memory, and as a save into a database
 * file on disk. Run builds the document with LateGame, times SaveJson in both directions, then
 * hands the same document to StoreWrite. StoreWrite saves it repeatedly to a temporary database
 * and reads the file back to count the rows. The in-memory figures are means over a whole loop,
 * while the database figures are a median and a maximum of single saves.
 */
using System.Diagnostics;
using System.Text;
using Castlespin.Game;

namespace Castlespin.Benchmarks;

/// <summary>Time and size of writing and reading a late-game progress document.</summary>
public static class SaveBench
{
    public static void Run()
    {
        using var host = new HeadlessHost(7);
        new SceneObject("GameDataMgr").AddComponent<GameDataMgr>();
        var players = new SceneObject("PlayerDataMgr").AddComponent<PlayerDataMgr>();
        host.Step();

        var data = LateGame(players);
        string json = SaveJson.Serialize(data);
        int bytes = Encoding.UTF8.GetByteCount(json);

        const int rounds = 200;
        // These 20 untimed round trips let the JIT and first-use set-up finish before the clock
        // starts.
        for (int i = 0; i < 20; i++) SaveJson.Deserialize<GameData>(SaveJson.Serialize(data)); // warm up

        var watch = Stopwatch.StartNew();
        // The last text is kept in json and is what the read loop below parses.
        for (int i = 0; i < rounds; i++) json = SaveJson.Serialize(data);
        // One watch spans the whole loop, so the result is a mean: 500 ms over 200 rounds gives
        // 2.5 ms per write.
        double writeMs = watch.Elapsed.TotalMilliseconds / rounds;

        watch.Restart();
        for (int i = 0; i < rounds; i++) SaveJson.Deserialize<GameData>(json);
        double readMs = watch.Elapsed.TotalMilliseconds / rounds;

        Console.WriteLine($"save: late-game GameData {bytes} bytes ({data.RuneTable.Count} rune stacks); "
            + $"serialise {writeMs:F3} ms, parse {readMs:F3} ms (mean of {rounds})");
        StoreWrite(data);
    }

    /// <summary>One save of the document as the game makes it: its text set whole at Users/uid/GameData of the
    /// embedded database file, waited for until committed.</summary>
    private static void StoreWrite(GameData data)
    {
        // A fresh directory per call means the first save starts from a database file that does
        // not exist yet.
        var dir = Directory.CreateTempSubdirectory("castlespin-bench-save-").FullName;
        try
        {
            var file = Path.Combine(dir, "cloud.db");
            const int rounds = 40;
            var times = new List<double>();
            // The block closes the database before the row count below opens the same file with
            // its own connection.
            using (var db = new Castlespin.Cloud.SqliteRealtimeDatabase(file, "1.0.0"))
            {
                var node = db.GetReference("Users/u1/GameData");
                // Runs 45 saves and keeps 40; the first five are warm-up and are left out of
                // times.
                for (int i = 0; i < rounds + 5; i++)
                {
                    // The watch covers the serialising as well as the write, and blocking on the
                    // task keeps it running until the save has completed.
                    var watch = Stopwatch.StartNew();
                    node.SetRawJsonValueAsync(SaveJson.Serialize(data)).GetAwaiter().GetResult();
                    if (i >= 5) times.Add(watch.Elapsed.TotalMilliseconds);
                }
            }
            // Without pooling, disposing the connection really closes the file. That happens on
            // leaving the try block, before the finally deletes the directory; an open handle
            // would block the delete on Windows.
            using var conn = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
            conn.Open();
            using var cmd = conn.CreateCommand();
            // Counts the rows below the GameData path; a row at that exact path would not match,
            // because the pattern needs the trailing slash.
            cmd.CommandText = "SELECT count(*) FROM nodes WHERE path LIKE 'Users/u1/GameData/%'";
            using var reader = cmd.ExecuteReader();
            reader.Read();
            // Sorting makes the last entry the slowest save; of 40 times the median is the one at
            // index 20, the upper of the two middle values.
            times.Sort();
            Console.WriteLine($"save: one SaveGameData into the database file: {Encoding.UTF8.GetByteCount(SaveJson.Serialize(data))} bytes as "
                + $"{reader.GetInt64(0)} rows; median {times[times.Count / 2]:F2} ms, slowest {times[^1]:F2} ms (from the text to the commit, {rounds} saves)");
        }
        finally
        {
            // A directory that cannot be removed is left behind, so that clean-up does not end the
            // bench with an error.
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>Every chapter cleared, every rune kind held, every skill at the top level.</summary>
    internal static GameData LateGame(PlayerDataMgr players)
    {
        var d = new GameData();
        players.SetGameData(d);
        d.PlayerLevel = 180;
        d.Gold = 98_765_432;
        d.Gem = 123_456;
        d.TutorialClear = d.UI_TutorialClear = true;
        // Counts differ by chapter: index 0 gets 40 plays and 12 clears, index 3 gets 43 and 15.
        for (int c = 0; c < GameData.ChapterCount; c++)
        {
            d.PlayCountArray[c] = 40 + c;
            d.LastWaveArray[c] = 51;
            d.ClearCountArray[c] = 12 + c;
            Array.Fill(d.LastWaveRewardArray[c], true);
            Array.Fill(d.LastWavePremiumRewardArray[c], true);
            d.P_PremiumWaveReward[c] = true;
        }
        // Walks a copy of the keys, because the loop writes to the collection they come from.
        foreach (var name in d.SkillLevelData.Keys.ToList()) d.SkillLevelData[name] = 25;
        foreach (var name in d.MergeSkillLevelData.Keys.ToList()) d.MergeSkillLevelData[name] = 25;
        foreach (var name in d.SkillLevelData.Keys) d.SkillSelectInGameCount[name] = 321;
        foreach (var state in d.ArtifactData.Values) (state.Level, state.Count) = (20, 7);
        foreach (var ch in d.CharacterData.Values) (ch.Level, ch.PieceCount) = (30, 55);
        foreach (var (name, slot) in d.EquipSlotData)
        {
            slot.Level = 150;
            // The slot's key must be the name of an eEQUIP_TYPE member; Parse throws on anything
            // else.
            var type = Enum.Parse<eEQUIP_TYPE>(name);
            // The slot index doubles as the rune property, so the runes within one piece of
            // equipment differ.
            for (int s = 0; s < slot.RuneSlot.Length; s++) slot.RuneSlot[s] = new RuneKey(eTIER.SS, type, (eRUNE_PROPERTY)s);
        }
        // Max is an exclusive end in the three loops, so a member added before it is picked up
        // here and makes the measured document larger.
        for (var tier = eTIER.D; tier < eTIER.Max; tier++)
            for (var type = eEQUIP_TYPE.Hat; type < eEQUIP_TYPE.Max; type++)
                for (var p = (eRUNE_PROPERTY)0; p < eRUNE_PROPERTY.Max; p++)
                    d.RuneTable[Util.GetRuneKeyStr(new RuneKey(tier, type, p))] = new RuneState(3, p == 0);
        // Marks up to 60 of the held runes as new; Take accepts a shorter table.
        foreach (var key in d.RuneTable.Keys.Take(60)) d.NewRuneList.Add(key);
        foreach (var a in d.AchievementData.Values) (a.CurrentValue, a.ClaimedCount) = (1234, 40);
        foreach (var set in d.AbilitySet)
            foreach (var slot in set) (slot.Ability, slot.Tier, slot.IsLock) = (eABILITY.AtkBuff, eTIER.S, false);
        return d;
    }
}
