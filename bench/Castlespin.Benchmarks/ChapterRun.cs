using System.Diagnostics;
using Castlespin.Game;
using Castlespin.Testing;

namespace Castlespin.Benchmarks;

/// <summary>
/// One autoplayed chapter, headless at x3, from the first spin to the result. With the castle held up (a bench-only
/// switch: its hit points are set out of reach) every run covers all 50 waves, so the crowded late waves are measured.
/// </summary>
public sealed class ChapterRun
{
    public const int Bands = 5;
    private const double MaxGameSeconds = 2400;
    // out of any chapter's reach, yet a whole number the castle's labels write as a player's could be
    private const double HeldCastleHp = 1e15;

    public int Chapter;
    public int Wave;
    public string Outcome = "";
    public long Frames;
    public double GameSeconds, WallSeconds;
    public readonly double[] BandGame = new double[Bands], BandWall = new double[Bands];
    public readonly long[] BandEnemySum = new long[Bands], BandFrames = new long[Bands];
    public readonly int[] BandEnemyPeak = new int[Bands];
    public long QuietFrames, QuietBytes, LabelFrames, LabelBytes, HitFrames, HitBytes, GainFrames, GainBytes;
    /// <summary>Frames and bytes after the first game minute by kind (see <see cref="BattleFrames"/>).</summary>
    public readonly long[] KindFrames = new long[BattleFrames.KindCount], KindBytes = new long[BattleFrames.KindCount];

    /// <summary>The first game minute fills the caches and the compiled code; bytes are counted after it.</summary>
    public const double WarmUpSeconds = 60;

    public double Rate => GameSeconds / WallSeconds;
    public double BandRate(int b) => BandWall[b] > 0 ? BandGame[b] / BandWall[b] : 0;
    public double BandMeanEnemies(int b) => BandFrames[b] > 0 ? (double)BandEnemySum[b] / BandFrames[b] : 0;

    /// <summary>When set, sees the allocations after the first game minute.</summary>
    public static AllocProbe? Probe;


    /// <param name="save">Changes to the player's save before the chapter starts (skill levels, the hero).</param>
    public static ChapterRun Play(int chapter, bool holdCastle, int seed = 7, Action<GameData>? save = null)
    {
        var run = new ChapterRun { Chapter = chapter };
        using var host = new HeadlessHost(seed) { FailOnError = true };
        var data = ChapterBench.Setup(host);
        data.GameStep = 2; // x3, as a player with the speed package plays
        data.CurrentChapter = chapter - 1;
        save?.Invoke(data);
        ChapterBench.EnterChapter();
        AutoPlayer.Reset();

        var gm = GameMgr.Instance!;
        var ui = GameUIMgr.Instance!;
        var finish = ui.UI_Front.FinishPanel!;
        var watch = new BattleFrames(gm, ui);
        double gameStart = GameTime.Time;
        bool held = false;
        var sw = Stopwatch.StartNew();
        while (!finish.IsShown && gm.WaveCtrl.Wave <= 50 && GameTime.Time - gameStart < MaxGameSeconds)
        {
            if (holdCastle && !held && gm.MaxHp > 0)
            {
                gm.MaxHp = gm.CurrentHp = HeldCastleHp;
                held = true;
            }
            if (Probe != null && GameTime.Time - gameStart > WarmUpSeconds) Probe.Start();
            double coins = gm.Coin;
            int band = Math.Clamp((gm.WaveCtrl.Wave - 1) / 10, 0, Bands - 1);
            double g0 = GameTime.Time;
            watch.Before();
            long t0 = Stopwatch.GetTimestamp();
            long before = GC.GetAllocatedBytesForCurrentThread();
            AutoPlayer.Act();
            host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            long t1 = Stopwatch.GetTimestamp();
            var kind = watch.After();
            run.Frames++;
            run.BandGame[band] += GameTime.Time - g0;
            run.BandWall[band] += (t1 - t0) / (double)Stopwatch.Frequency;
            int alive = gm.EnableEnemies.Count;
            run.BandEnemySum[band] += alive;
            run.BandFrames[band]++;
            if (alive > run.BandEnemyPeak[band]) run.BandEnemyPeak[band] = alive;
            if (g0 - gameStart < WarmUpSeconds) continue;
            run.KindFrames[(int)kind]++;
            run.KindBytes[(int)kind] += bytes;
            // a coin gain floats its "+N" text and redraws the coin label
            if (kind == BattleFrameKind.Hit) { run.HitFrames++; run.HitBytes += bytes; }
            else if (kind == BattleFrameKind.Label && gm.Coin > coins) { run.GainFrames++; run.GainBytes += bytes; }
            else if (kind == BattleFrameKind.Label) { run.LabelFrames++; run.LabelBytes += bytes; }
            else if (kind == BattleFrameKind.Quiet) { run.QuietFrames++; run.QuietBytes += bytes; }
        }
        sw.Stop();
        run.GameSeconds = GameTime.Time - gameStart;
        run.WallSeconds = sw.Elapsed.TotalSeconds;
        run.Wave = gm.WaveCtrl.Wave;
        run.Outcome = finish.IsClear ? "won" : finish.IsShown ? "lost" : "unfinished";
        return run;
    }

}
