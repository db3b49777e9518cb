using System.Text;
using Xunit.Abstractions;

namespace Castlespin.Game.Tests;

/// <summary>
/// A seeded chapter played by the autoplayer allocates nothing on the battle thread once it runs steadily: no byte in
/// any quiet, label-change or hit frame. Enemies, shots and markers come from pools held ahead; frames in which a
/// panel or popup opens, is open or closes, a wave changes, or a spin plays out are counted apart and written to the
/// output (see <see cref="BattleFrames"/>).
/// </summary>
[Collection("Engine")]
public class ZeroAllocationTests(ITestOutputHelper output)
{
    // the first game minute fills the caches and the compiled code
    private const double WarmUpSeconds = 60;

    // out of the chapter's reach: the crowd of the late waves builds up in front of the wall
    private const double HeldCastleHp = 1e15;

    public static TheoryData<int, bool, int> Battles => new()
    {
        // the first chapter as a player plays it, to the result
        { 0, false, int.MaxValue },
        // the last chapter with the castle held up: hundreds of enemies alive, two bosses and a card carrier
        { 33, true, 21 },
    };

    [Theory]
    [MemberData(nameof(Battles))]
    public void Steady_battle_frames_allocate_nothing(int chapter, bool holdCastle, int untilWave)
    {
        using var s = new ScreenWorld(play: true, chapter: chapter, seed: 7, setup: d =>
        {
            d.PlayerLevel = 20;
            d.GameStep = 2;
        });
        AutoPlayer.Reset();
        StandinLog.Recording = false;
        PlatformServices.Analytics = null; // as in a build with no analytics recorder: event names are never made
        var finish = s.Front.FinishPanel!;
        var watch = new BattleFrames(s.Gm, GameUIMgr.Instance!);
        double start = GameTime.Time;
        var frames = new long[BattleFrames.KindCount];
        var bytesOf = new long[BattleFrames.KindCount];
        var offenders = new StringBuilder();
        bool held = false;
        int peak = 0;
        while (!finish.IsShown && s.Gm.WaveCtrl.Wave < untilWave && GameTime.Time - start < 1200)
        {
            if (holdCastle && !held && s.Gm.MaxHp > 0)
            {
                s.Gm.MaxHp = s.Gm.CurrentHp = HeldCastleHp;
                held = true;
            }
            watch.Before();
            long before = GC.GetAllocatedBytesForCurrentThread();
            AutoPlayer.Act();
            s.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var kind = watch.After();
            peak = Math.Max(peak, s.Gm.EnableEnemies.Count);
            if (GameTime.Time - start < WarmUpSeconds) continue;
            frames[(int)kind]++;
            bytesOf[(int)kind] += bytes;
            if (bytes > 0 && BattleFrames.IsSteady(kind) && offenders.Length < 600) offenders.Append($"frame {GameTime.FrameCount} ({kind}): {bytes} B; ");
        }
        output.WriteLine($"chapter {chapter + 1}, to wave {s.Gm.WaveCtrl.Wave}, up to {peak} enemies alive");
        for (int k = 0; k < frames.Length; k++) output.WriteLine($"{(BattleFrameKind)k,-6} frames {frames[k],5}  bytes {bytesOf[k],8}");
        Assert.True(frames[(int)BattleFrameKind.Quiet] + frames[(int)BattleFrameKind.Hit] > 900, "too few steady frames");
        long steadyFrames = frames[(int)BattleFrameKind.Quiet] + frames[(int)BattleFrameKind.Label] + frames[(int)BattleFrameKind.Hit];
        long steadyBytes = bytesOf[(int)BattleFrameKind.Quiet] + bytesOf[(int)BattleFrameKind.Label] + bytesOf[(int)BattleFrameKind.Hit];
        Assert.True(steadyBytes == 0, $"{steadyBytes} B over {steadyFrames} quiet, label-change and hit frames: {offenders}");
    }
}
