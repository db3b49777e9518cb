using System.Diagnostics;
using Castlespin.Game;
using Castlespin.Testing;

namespace Castlespin.Benchmarks;

/// <summary>
/// The lobby start with a late-game save: the scene's build with its creation steps, then the start steps (the
/// forced collection, the checks, the save, every red dot with the equipment dot's 1170 rune look-ups).
/// </summary>
public static class LobbyBench
{
    public static void Run()
    {
        const int rounds = 6;
        var times = new List<(double Build, double Start)>();
        for (int i = 0; i < rounds; i++) times.Add(Once());
        var warm = times.Skip(1).ToList();
        Console.WriteLine($"lobby: start with a late-game save, first in the process {times[0].Build + times[0].Start:F1} ms "
            + $"(build {times[0].Build:F1}, start steps {times[0].Start:F1}); after it, median of {warm.Count} "
            + $"{Stats.Of(warm.Select(t => t.Build + t.Start)).Median:F1} ms (build {Stats.Of(warm.Select(t => t.Build)).Median:F1}, "
            + $"start steps {Stats.Of(warm.Select(t => t.Start)).Median:F1})");
    }

    private static (double Build, double Start) Once()
    {
        using var world = new OperationWorld(inLobby: false);
        var data = SaveBench.LateGame(world.Players);
        // nothing short-cuts the equipment dot: every rune kind is looked up
        data.NewRuneList.Clear();
        data.Stamp = 0;
        foreach (var rune in data.RuneTable.Values) rune.IsLock = true;
        foreach (var type in data.EquipScroll.Keys.ToList()) data.EquipScroll[type] = 0;
        world.Scenes.SceneState = eSCENESTATE.Main;
        var watch = Stopwatch.StartNew();
        LobbyScene.Build();
        double build = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        world.Host.Step();
        double start = watch.Elapsed.TotalMilliseconds;
        if (NoticeMgr.Instance?.EquipNotice?.ActiveSelf != false) throw new InvalidOperationException("The equipment dot was lit: the look-ups were cut short.");
        return (build, start);
    }
}
