using Castlespin.Engine;
using static Castlespin.Game.Tests.ElementSkills;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class IceLightningAllocationTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Casts_shots_freezes_and_stuns_of_a_skill_make_nothing_once_its_pools_are_filled(int which)
    {
        using var w = World(d =>
        {
            d.SkillLevelData["MagicBall"] = 0;
            IceAndLightning.Unlock(d);
        });
        var skills = IceAndLightning.Upgrade(w.Ctrl);
        foreach (var s in w.Ctrl.Skills) s?.SetLock(true);
        foreach (var s in w.Ctrl.MergeSkills) s?.SetLock(true);
        skills[which].SetLock(false);
        var enemies = new List<TestEnemy>();
        for (int i = 0; i < 6; i++)
        {
            var e = w.Enemy(-1.5f + i * 0.6f, 1.5f + (i % 3) * 0.8f);
            e.Hits.Capacity = 100_000; // the recorder itself must not grow in the measured frames
            enemies.Add(e);
        }
        // each enemy holds a marker once, so the list of its children exists before the measured frames
        foreach (var e in enemies) StunRule.Stun(e, 0.1f);
        w.RunGameTime(30); // pools, sets and lists reach their size
        int allocating = 0;
        var where = new System.Text.StringBuilder();
        bool grew = false;
        for (int f = 0; f < 3600; f++)
        {
            int made = GameLoop.BehaviourCount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            w.Step();
            long d = GC.GetAllocatedBytesForCurrentThread() - before;
            // a pool made a new shot: it is made once, and its first frame step enters it in the engine's lists
            bool growing = GameLoop.BehaviourCount > made;
            bool skip = growing || grew;
            grew = growing;
            if (skip) continue;
            if (d == 0) continue;
            allocating++;
            where.Append($"frame {f}: {d} B; ");
        }
        Assert.True(enemies.Sum(e => e.Hits.Count) > 0, "the skill hit nothing");
        // a minute brings every skill's cast at least four times: what a cast or a hit made anew would show in each;
        // a shared container of the run growing once may show in one or two
        Assert.True(allocating <= 2, where.ToString());
    }
}
