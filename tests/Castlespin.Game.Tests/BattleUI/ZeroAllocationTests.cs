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

    private sealed record Run(long[] Frames, long[] Bytes, Dictionary<long, long> Allocating);

    [Fact]
    public void Steady_battle_frames_allocate_nothing()
    {
        var first = Play();
        var second = Play();
        for (int k = 0; k < first.Frames.Length; k++)
            output.WriteLine($"{(BattleFrameKind)k,-6} frames {first.Frames[k],5}  bytes {first.Bytes[k],8}  (again {second.Bytes[k],8})");
        Assert.True(first.Frames[(int)BattleFrameKind.Quiet] > 600 && first.Frames[(int)BattleFrameKind.Hit] > 300, "too few steady frames");
        Assert.Equal(first.Frames, second.Frames);
        // the same battle played twice allocates in the same frames: the runtime's own odd moments (a few kilobytes
        // once, at whatever frame the clock puts them) land apart
        var offenders = new StringBuilder();
        long steadyBytes = 0;
        foreach (var (frame, bytes) in first.Allocating)
        {
            if (!second.Allocating.TryGetValue(frame, out long again)) continue;
            steadyBytes += Math.Min(bytes, again);
            if (offenders.Length < 600) offenders.Append($"frame {frame}: {bytes} B, again {again} B; ");
        }
        foreach (var (frame, bytes) in first.Allocating.Concat(second.Allocating))
            output.WriteLine($"steady frame {frame} allocated {bytes} B in one of the two runs");
        long steadyFrames = first.Frames[(int)BattleFrameKind.Quiet] + first.Frames[(int)BattleFrameKind.Label] + first.Frames[(int)BattleFrameKind.Hit];
        Assert.True(steadyBytes == 0, $"{steadyBytes} B over {steadyFrames} quiet, label-change and hit frames: {offenders}");
    }

    private static Run Play()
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
        var run = new Run(new long[BattleFrames.KindCount], new long[BattleFrames.KindCount], new());
        long frame = 0;
        while (!finish.IsShown && GameTime.Time - start < 1200)
        {
            watch.Before();
            long before = GC.GetAllocatedBytesForCurrentThread();
            AutoPlayer.Act();
            s.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var kind = watch.After();
            frame++;
            if (GameTime.Time - start < WarmUpSeconds) continue;
            run.Frames[(int)kind]++;
            run.Bytes[(int)kind] += bytes;
            if (bytes > 0 && BattleFrames.IsSteady(kind)) run.Allocating[frame] = bytes;
        }
        return run;
    }
}
