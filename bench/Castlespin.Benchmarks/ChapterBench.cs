using System.Diagnostics;
using Castlespin.Game;
using Castlespin.Testing;

namespace Castlespin.Benchmarks;

/// <summary>
/// Chapter 1 autoplayed headless from the first spin to the result: game seconds simulated per wall second, and
/// managed bytes allocated per frame after a warm-up, for frames with and without hits.
/// </summary>
public static class ChapterBench
{
    private const double WarmUpSeconds = 60;
    private const double MaxGameSeconds = 1500;

    public static void Run()
    {
        using var host = new HeadlessHost(7) { FailOnError = true };
        var data = Setup(host);
        data.GameStep = 2; // x3, as a player with the speed package plays
        EnterChapter();
        AutoPlayer.Reset();

        var gm = GameMgr.Instance!;
        var ui = GameUIMgr.Instance!;
        var finish = ui.UI_Front.FinishPanel!;
        long quietFrames = 0, quietBytes = 0, quietAllocating = 0;
        long labelFrames = 0, labelBytes = 0;
        long hitFrames = 0, hitBytes = 0;
        long frames = 0, steadyFrames = 0;
        double gameStart = GameTime.Time, steadyGame = 0;
        long steadyTicks = 0;
        var sw = Stopwatch.StartNew();
        while (!finish.IsShown && GameTime.Time - gameStart < MaxGameSeconds)
        {
            double damage = TotalDamage(gm), castle = gm.CurrentHp;
            long t0 = Stopwatch.GetTimestamp();
            double g0 = GameTime.Time;
            string coin = ui.UI_Bottom.CoinText, time = ui.UI_Top.WaveTimeText, atk = ui.UI_Top._atkTxt?.Text ?? "";
            long before = GC.GetAllocatedBytesForCurrentThread();
            AutoPlayer.Act();
            host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            long t1 = Stopwatch.GetTimestamp();
            frames++;
            if (GameTime.Time - gameStart < WarmUpSeconds) continue;
            steadyFrames++;
            steadyTicks += t1 - t0;
            steadyGame += GameTime.Time - g0;
            // a hit on an enemy or on the castle makes its number text, which the rules create
            bool hit = TotalDamage(gm) != damage || gm.CurrentHp != castle;
            bool label = !ReferenceEquals(coin, ui.UI_Bottom.CoinText) || !ReferenceEquals(time, ui.UI_Top.WaveTimeText)
                || !ReferenceEquals(atk, ui.UI_Top._atkTxt?.Text ?? "") || gm.IsFinish;
            if (hit)
            {
                hitFrames++;
                hitBytes += bytes;
            }
            else if (label)
            {
                labelFrames++;
                labelBytes += bytes;
            }
            else
            {
                quietFrames++;
                quietBytes += bytes;
                if (bytes > 0) quietAllocating++;
            }
        }
        sw.Stop();
        double gameSeconds = GameTime.Time - gameStart;
        Console.WriteLine($"chapter 1 autoplayed at x3: wave {gm.WaveCtrl.Wave}, {(finish.IsClear ? "won" : finish.IsShown ? "lost" : "unfinished")}, "
            + $"{AutoPlayer.Spins} spins, {AutoPlayer.Picks} picks, {frames} frames");
        Console.WriteLine($"  game seconds per wall second  {gameSeconds / sw.Elapsed.TotalSeconds:0} (goal 500 or more)");
        Console.WriteLine($"  frames per wall second        {frames / sw.Elapsed.TotalSeconds:0}");
        double steadyWall = steadyTicks / (double)Stopwatch.Frequency;
        Console.WriteLine($"  after the first {WarmUpSeconds:0} game seconds (start-up and JIT left out): "
            + $"{steadyGame / steadyWall:0} game s per wall s, {steadyFrames / steadyWall:0} frames per wall s");
        Console.WriteLine($"  bytes per frame, no hit, no label change  {Mean(quietBytes, quietFrames)} over {quietFrames} frames, {quietAllocating} of them allocating (goal 0)");
        Console.WriteLine($"  bytes per frame, label change, no hit     {Mean(labelBytes, labelFrames)} over {labelFrames} frames");
        Console.WriteLine($"  bytes per frame, with hits                {Mean(hitBytes, hitFrames)} over {hitFrames} frames");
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

    private static string Mean(long bytes, long frames) => frames == 0 ? "-" : $"{(double)bytes / frames:0.##}";

    private static double TotalDamage(GameMgr gm)
    {
        double sum = gm.BattlePoint;
        foreach (var state in gm.SkillController.SelectSkills.Values) sum += state.TotalDamage;
        foreach (var state in gm.SkillController.SelectMergeSkills.Values) sum += state.TotalDamage;
        return sum;
    }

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
