using System.Diagnostics;
using Castlespin.Game;
using Castlespin.Testing;

namespace Castlespin.Benchmarks;

/// <summary>
/// A chapter autoplayed headless at x3 with the castle held up (so every run covers all 50 waves): game seconds per
/// wall second in a fresh process (a child process per run, as a player's first battle is) and after a warm-up run
/// in one process, per band of ten waves with the enemies alive, and managed bytes per frame for quiet, label-change
/// and hit frames.
/// </summary>
public static class ChapterBench
{
    public const int Runs = 3;

    public static void Run(int chapter)
    {
        var fresh = Fresh(chapter, Runs);
        Console.WriteLine($"chapter {chapter} autoplayed at x3, castle held up, all 50 waves");
        Console.WriteLine($"  fresh process      game s per wall s  {Stats.Of(fresh.Select(r => r.Rate))}");
        var warm = Warm(chapter, Runs);
        Console.WriteLine($"  after a warm-up    game s per wall s  {Stats.Of(warm.Select(r => r.Rate))}");
        var last = warm[^1];
        for (int b = 0; b < ChapterRun.Bands; b++)
            Console.WriteLine($"  waves {b * 10 + 1,2}-{b * 10 + 10,2}  {last.BandRate(b),7:0} game s per wall s, enemies alive {last.BandMeanEnemies(b),6:0} on average, {last.BandEnemyPeak[b],5} at most");
        // the coin texts and castle numbers are on in these runs
        Console.WriteLine($"  bytes per frame after the first minute (goal 0 each): quiet {Mean(last.QuietBytes, last.QuietFrames)} over {last.QuietFrames}, "
            + $"label change {Mean(last.LabelBytes + last.GainBytes, last.LabelFrames + last.GainFrames)} over {last.LabelFrames + last.GainFrames} "
            + $"(of them coin gain {Mean(last.GainBytes, last.GainFrames)} over {last.GainFrames}), hit {Mean(last.HitBytes, last.HitFrames)} over {last.HitFrames}");
        Console.WriteLine("  set apart: " + string.Join(", ", new[] { BattleFrameKind.Wave, BattleFrameKind.Spin, BattleFrameKind.Panel }
            .Select(k => $"{k.ToString().ToLowerInvariant()} {Mean(last.KindBytes[(int)k], last.KindFrames[(int)k])} over {last.KindFrames[(int)k]}")));
    }

    /// <summary>One run in this process, printed as one line for the parent that started it.</summary>
    public static void Once(int chapter)
    {
        var r = ChapterRun.Play(chapter, true);
        Console.WriteLine(FormattableString.Invariant($"run {r.Rate:0.###} {r.QuietBytes} {r.QuietFrames} {r.LabelBytes} {r.LabelFrames} {r.HitBytes} {r.HitFrames} {r.GainBytes} {r.GainFrames}"));
    }

    public static List<ChapterRun> Fresh(int chapter, int runs)
    {
        var list = new List<ChapterRun>();
        for (int i = 0; i < runs; i++) list.Add(Child(chapter));
        return list;
    }

    public static List<ChapterRun> Warm(int chapter, int runs)
    {
        ChapterRun.Play(chapter, true); // the warm-up: everything the chapter runs is compiled after it
        var list = new List<ChapterRun>();
        for (int i = 0; i < runs; i++) list.Add(ChapterRun.Play(chapter, true));
        return list;
    }

    private static ChapterRun Child(int chapter)
    {
        // a new runtime on this bench's own assembly
        var psi = new System.Diagnostics.ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(typeof(ChapterBench).Assembly.Location);
        psi.ArgumentList.Add("chapter-once");
        psi.ArgumentList.Add("--chapter");
        psi.ArgumentList.Add(chapter.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var p = System.Diagnostics.Process.Start(psi)!;
        string? line = null;
        while (p.StandardOutput.ReadLine() is { } l) if (l.StartsWith("run ", StringComparison.Ordinal)) line = l;
        p.WaitForExit();
        if (p.ExitCode != 0 || line == null) throw new InvalidOperationException($"the fresh chapter run failed (exit {p.ExitCode})");
        var f = line.Split(' ');
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        var r = new ChapterRun { Chapter = chapter, GameSeconds = double.Parse(f[1], inv), WallSeconds = 1 };
        r.QuietBytes = long.Parse(f[2], inv); r.QuietFrames = long.Parse(f[3], inv);
        r.LabelBytes = long.Parse(f[4], inv); r.LabelFrames = long.Parse(f[5], inv);
        r.HitBytes = long.Parse(f[6], inv); r.HitFrames = long.Parse(f[7], inv);
        r.GainBytes = long.Parse(f[8], inv); r.GainFrames = long.Parse(f[9], inv);
        return r;
    }

    /// <summary>Chapter 34 with the castle held up: game seconds per wall second over waves 41-50, the crowd's peak.</summary>
    public static (List<double> Rates, int Peak) Crowd(int runs)
    {
        var rates = new List<double>();
        int peak = 0;
        ChapterRun.Play(34, true);
        for (int i = 0; i < runs; i++)
        {
            var r = ChapterRun.Play(34, true);
            rates.Add(r.BandRate(ChapterRun.Bands - 1));
            peak = Math.Max(peak, r.BandEnemyPeak[ChapterRun.Bands - 1]);
        }
        return (rates, peak);
    }

    public static void RunCrowd()
    {
        var (rates, peak) = Crowd(Runs);
        Console.WriteLine($"chapter 34, castle held up, waves 41-50 (up to {peak} enemies alive): game s per wall s {Stats.Of(rates)}");
    }

    /// <summary>The battle screen on its own: the scene with no wave running, the skill bar counting, nothing spun.</summary>
    public static void RunIdle()
    {
        using var host = new HeadlessHost(7) { FailOnError = true };
        Setup(host);
        Scenes.Load(GameScene.Name);
        host.Step(600);
        const int frames = 6000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        host.Step(frames);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine("battle screen idle (no wave, no spin)");
        Console.WriteLine($"  time per frame   {sw.Elapsed.TotalMilliseconds * 1000 / frames:0.0} us");
        Console.WriteLine($"  bytes per frame  {(double)bytes / frames:0.##} (goal 0)");
    }

    public static string Mean(long bytes, long frames) => frames == 0 ? "-" : $"{(double)bytes / frames:0.##}";

    // the run-long managers a battle needs, as after the title scene, with a new player who has cleared the tutorial
    internal static GameData Setup(HeadlessHost host)
    {
        new SceneObject("GameDataMgr").AddComponent<GameDataMgr>();
        var players = new SceneObject("PlayerDataMgr").AddComponent<PlayerDataMgr>();
        host.Step();
        TextResources.AddAssembly(typeof(Util).Assembly);
        Terms.LoadResource("terms.csv");
        Terms.TrySetLanguage("ko");
        new SceneObject("LoadSceneMgr").AddComponent<LoadSceneMgr>();
        new SceneObject("DatabaseMgr").AddComponent<DatabaseMgr>();
        new SceneObject("RankMgr").AddComponent<RankMgr>();
        new SceneObject("PopupMgr").AddComponent<PopupMgr>();
        new SceneObject("TpPluginSystem").AddComponent<TpPluginSystem>();
        new SceneObject("BattleMgr").AddComponent<BattleMgr>();
        ManagerTemplates.Sound.Make();
        new SceneObject("NetworkMgr").AddComponent<NetworkMgr>();
        new SceneObject("TimeMgr").AddComponent<TimeMgr>();
        new SceneObject("AdsMgr").AddComponent<AdsMgr>();
        var data = new GameData();
        players.SetGameData(data);
        data.TutorialClear = true;
        data.PlayerLevel = 20;
        GameScene.Register();
        Scenes.Register("Main", () => new SceneObject("Lobby"));
        return data;
    }

    internal static void EnterChapter()
    {
        var battle = BattleMgr.Instance!;
        battle.SetPlayEvent(() =>
        {
            battle.GameType = eGAME_TYPE.Chapter;
            GameMgr.Instance!.WaveCtrl.Play();
        });
        Scenes.Load(GameScene.Name);
    }
}
