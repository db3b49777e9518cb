/*
 * Plays the tutorial's active skill from its cooldown to its last blast. TopDraws replaces the
 * shared random source so that the meteors land on one spot, where an enemy is held until the
 * first blast. The loop samples the meteor pool after each frame to count blasts and time them,
 * and a second enemy is then put on the spot to show that nothing lingers there. The source is
 * reseeded at the end because it outlives the test.
 */
using System.Numerics;
using Castlespin.Engine;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class ActiveSkillTests
{
    // every float draw at its top: each meteor lands at (1.7, 4) and bursts 1 s later; the next follows 0.4 s after
    private sealed class TopDraws : IRandomSource
    {
        public int Meteors;
        public int Range(int min, int maxExclusive) => min;
        public float Range(float a, float b)
        {
            // A lower bound of -1.7 marks the sideways draw of one meteor, so counting it counts
            // meteors. This works only while the skill passes exactly that bound.
            if (a == -1.7f) Meteors++;
            return b;
        }
    }

    [Fact]
    public void Ten_meteors_fall_each_blast_ends_and_nothing_is_hit_where_one_has_been()
    {
        using var world = new BattleWorld();
        world.Enter();
        world.HoldFire();
        world.RunGameTime(4);
        var gm = world.Gm;
        Assert.True(gm.EnableEnemies.Count >= 2);
        var tutorial = world.Ui.UI_Front._tutorialPanel!;
        tutorial.SceneObject.SetActive(true);
        world.Step(); // its start hook
        tutorial.StopAllRoutines(); // the tutorial's steps play no part here
        var skill = tutorial._activeSkillBtn!;
        skill.SceneObject.SetActive(true);
        Assert.True(skill._disableObj!.ActiveSelf);
        skill.OnClickActiveSkill(); // still cooling down
        world.RunGameTime(1.05);
        Assert.True(skill._enableObj!.ActiveSelf);
        Assert.Equal("", skill._cooltimeTxt!.Text);

        var random = new TopDraws();
        GameRandom.Source = random;
        skill.OnClickActiveSkill();
        Assert.True(skill._disableObj.ActiveSelf);

        var spot = new Vector3(1.7f, 4f, 0f);
        var target = gm.EnableEnemies[0];
        double before = target.Hp;
        var blasts = PoolMgr.Instance!.ProjectilePool;
        var seen = new Dictionary<Projectile, double>();
        var active = new HashSet<Projectile>();
        int count = 0;
        // The tenth meteor starts 9 × 0.4 = 3.6 s after the first, bursts 1 s later and fades in
        // about half a second, so 8 s covers them all.
        double longest = 0, end = GameTime.Time + 8;
        while (GameTime.Time < end)
        {
            if (count == 0 && target.SceneObject.ActiveSelf) target.Transform.Position = spot;
            world.Step();
            // A blast is new when it is active now but was not in the previous frame. A pooled
            // object that comes back is therefore counted again and gets a new start time.
            var now = new HashSet<Projectile>(blasts.ObjectList[(int)ePROJECTILE.Explosion_Meteor].Where(b => b.SceneObject.ActiveSelf));
            foreach (var b in now)
                if (!active.Contains(b))
                {
                    count++;
                    seen[b] = GameTime.Time;
                }
            foreach (var b in active)
                if (!now.Contains(b)) longest = Math.Max(longest, GameTime.Time - seen[b]);
            active = now;
        }
        Assert.Equal(10, random.Meteors);
        Assert.Equal(10, count);
        Assert.Empty(active);
        Assert.InRange(longest, 0.45, 0.55);
        // The target may have died from the hit, so a switched-off object counts as well as lost
        // hit points.
        Assert.True(target.Hp < before || !target.SceneObject.ActiveSelf); // the first blast met it

        var late = gm.EnableEnemies.First(e => !ReferenceEquals(e, target));
        double lateHp = late.Hp;
        for (int i = 0; i < 30; i++)
        {
            late.Transform.Position = spot;
            world.Step();
        }
        Assert.Equal(lateHp, late.Hp);
        Assert.True(skill._enableObj.ActiveSelf);
        GameRandom.Seed(2);
    }
}
