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

    [Fact]
    public void Steady_battle_frames_allocate_nothing()
    {
        using var s = new ScreenWorld(play: true, seed: 7, setup: d =>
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
        while (!finish.IsShown && GameTime.Time - start < 1200)
        {
            watch.Before();
            long before = GC.GetAllocatedBytesForCurrentThread();
            AutoPlayer.Act();
            s.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var kind = watch.After();
            if (GameTime.Time - start < WarmUpSeconds) continue;
            frames[(int)kind]++;
            bytesOf[(int)kind] += bytes;
            if (bytes > 0 && BattleFrames.IsSteady(kind) && offenders.Length < 600) offenders.Append($"frame {GameTime.FrameCount} ({kind}): {bytes} B; ");
        }
        for (int k = 0; k < frames.Length; k++) output.WriteLine($"{(BattleFrameKind)k,-6} frames {frames[k],5}  bytes {bytesOf[k],8}");
        Assert.True(frames[(int)BattleFrameKind.Quiet] > 600 && frames[(int)BattleFrameKind.Hit] > 300, "too few steady frames");
        long steadyFrames = frames[(int)BattleFrameKind.Quiet] + frames[(int)BattleFrameKind.Label] + frames[(int)BattleFrameKind.Hit];
        long steadyBytes = bytesOf[(int)BattleFrameKind.Quiet] + bytesOf[(int)BattleFrameKind.Label] + bytesOf[(int)BattleFrameKind.Hit];
        Assert.True(steadyBytes == 0, $"{steadyBytes} B over {steadyFrames} quiet, label-change and hit frames: {offenders}");
    }
}
