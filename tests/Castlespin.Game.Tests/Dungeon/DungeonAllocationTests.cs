namespace Castlespin.Game.Tests;

/// <summary>
/// A dungeon run's frames allocate (next to) nothing once it runs: the magic ball's hits, numbers, broken blocks and
/// their coins. Nothing spins, so every frame after the first seconds is a steady one.
/// </summary>
[Collection("Engine")]
public class DungeonAllocationTests
{
    [Fact]
    public void Steady_dungeon_frames_allocate_nothing()
    {
        using var w = new DungeonWorld(save: "bosses-demo.json");
        StandinLog.Recording = false;
        long bytes = 0, frames = 0;
        var offenders = new System.Text.StringBuilder();
        int broken = 0;
        while (!w.Ctrl.IsFinish && GameTime.Time < 600)
        {
            int made = GameLoop.BehaviourCount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            w.World.Step();
            long b = GC.GetAllocatedBytesForCurrentThread() - before;
            // the first seconds fill the caches; new pooled objects and the finish count apart
            if (GameTime.Time < 5 || w.Ctrl.IsFinish || GameLoop.BehaviourCount > made) continue;
            frames++;
            bytes += b;
            if (b > 0 && offenders.Length < 600) offenders.Append($"frame {GameTime.FrameCount}: {b} B; ");
        }
        foreach (var block in w.Blocks) if (!block.SceneObject.ActiveSelf) broken++;
        Assert.True(frames > 600 && broken >= 5, $"too few steady frames ({frames}) or broken blocks ({broken})");
        Assert.True(bytes <= 4 * frames, $"{bytes} B over {frames} steady frames: {offenders}");
    }
}
