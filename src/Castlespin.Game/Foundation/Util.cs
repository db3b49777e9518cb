namespace Castlespin.Game;

/// <summary>
/// The game's formulas, weighted random picks and small shared helpers. Split over several files by
/// topic; every draw goes through <see cref="GameRandom"/> so that a seed replays a run.
/// </summary>
public static partial class Util
{
    /// <summary>Index drawn by integer weights: r in 1..sum, the first index whose running sum reaches r.</summary>
    public static int GetPriority(int[]? table)
    {
        if (table == null || table.Length == 0) return 0;
        long sum = 0;
        foreach (int w in table) sum += w;
        int r = GameRandom.Range(1, (int)Math.Clamp(sum + 1, 1, int.MaxValue));
        long running = 0;
        for (int i = 0; i < table.Length; i++)
        {
            running += table[i];
            if (running >= r) return i;
        }
        return 0;
    }

    /// <summary>Index drawn by percentages: r in 0..100; a table summing to less gives the rest to index 0.</summary>
    public static int GetPriority(double[]? table)
    {
        if (table == null || table.Length == 0) return 0;
        float r = GameRandom.Range(0f, 100f);
        double running = 0;
        for (int i = 0; i < table.Length; i++)
        {
            running += table[i];
            if (running >= r) return i;
        }
        return 0;
    }

    /// <summary>A uniform artifact among those that can still use a copy. Uncapped artifacts always can, so the redraw ends.</summary>
    public static eARTIFACT GetArtifactSummon()
    {
        var save = PlayerData;
        var table = GameDataMgr.Instance!.ArtifactDataCtrl.ArtifactTable;
        var players = PlayerDataMgr.Instance!;
        while (true)
        {
            var k = (eARTIFACT)GameRandom.Range(0, (int)eARTIFACT.Max);
            // an old save may lack the artifact: not owned, no copies
            save.ArtifactData.TryGetValue(EnumName.Of(k), out var state);
            if ((state?.Level ?? 0) >= table[k].MaxLevel) continue;
            if ((state?.Count ?? 0) >= players.GetRemainArtifactCount(k)) continue;
            return k;
        }
    }

    /// <summary>The signed-in player's progress; formulas are only asked once it is loaded.</summary>
    private static GameData PlayerData
        => PlayerDataMgr.Instance?.GameData ?? throw new InvalidOperationException("No game data is loaded.");
}
