/*
 * Measures the managed memory allocated in each frame while one fire skill keeps casting at six
 * enemies. A 30 s warm-up fills the pools first, then 3600 frames are measured, and at most two of
 * them may allocate.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class FireAllocationTests
{
    public static TheoryData<string> Kinds => new() { nameof(Skill_Fireball), nameof(Skill_FireShuriken), nameof(Skill_FlameBurst) };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_fire_skills_casts_make_nothing_once_its_pools_are_filled(string kind)
    {
        using var w = FireKit.World(null, ("Fireball", 12), ("FireShuriken", 12), ("FlameBurst", 12));
        SkillObj skill = kind switch
        {
            nameof(Skill_Fireball) => FireKit.Acquire<Skill_Fireball>(w),
            nameof(Skill_FireShuriken) => FireKit.Acquire<Skill_FireShuriken>(w),
            _ => FireKit.Acquire<Skill_FlameBurst>(w),
        };
        var enemies = new List<TestEnemy>();
        // Spreads the enemies over x from -1.5 to 1.5 in three rows at heights 1.5, 2.3 and 3.1.
        for (int i = 0; i < 6; i++)
        {
            var e = w.Enemy(-1.5f + i * 0.6f, 1.5f + (i % 3) * 0.8f);
            e.Hits.Capacity = 100_000; // the recorder itself must not grow in the measured frames
            enemies.Add(e);
        }
        skill.SetLock(false);
        w.RunGameTime(30); // pools, sets and lists reach their size
        int allocating = 0;
        var where = new System.Text.StringBuilder();
        for (int f = 0; f < 3600; f++)
        {
            // The counter covers only the current thread and brackets nothing but the step, so the
            // text built below for the failure message is not counted.
            long before = GC.GetAllocatedBytesForCurrentThread();
            w.Step();
            long d = GC.GetAllocatedBytesForCurrentThread() - before;
            if (d == 0) continue;
            allocating++;
            where.Append($"frame {f}: {d} B; ");
        }
        Assert.True(enemies.Sum(e => e.Hits.Count) > 0, "the skill hit nothing");
        // a minute brings many casts: a cast's routines made anew would show in every one
        Assert.True(allocating <= 2, where.ToString());
    }
}
