/*
 * Tests the ice meteor skill: which enemies its meteors fall on, what their explosions do, and how
 * its upgrade lists change. Owned returns the acquired skill locked and with a fixed random
 * source, and Cast starts one salvo that goes on as the test advances time. Explosion tests skip
 * the meteor, take a blast straight from the pool and set its values by hand before the first
 * step.
 */
using System.Numerics;
using static Castlespin.Game.Tests.ElementSkills;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class IceMeteorTests
{
    private static (SkillWorld W, Skill_IceMeteor S) Owned(int level = 1)
    {
        var w = World(d => d.SkillLevelData["IceMeteor"] = level);
        var s = Skill<Skill_IceMeteor>(w, eSKILL.IceMeteor);
        Take(w, s, eTIER.D, 0);
        s.SetLock(true);
        // Set last, so acquiring the skill above uses none of its draws. A test that needs other
        // draws replaces it after this call.
        GameRandom.Source = new LenientRandom(); // gaps of 0.3 s, the last enemy on a random pick, the top right spot
        return (w, s);
    }

    /// <summary>
    /// Advances one step only. The lock stops a new cast, while the meteors still due from this one
    /// keep falling as the test runs time on.
    /// </summary>
    private static void Cast(SkillWorld w, SkillObj s)
    {
        s.SetLock(false);
        s.SkillTimer = 0;
        w.Step();
        s.SetLock(true);
    }

    /// <summary>
    /// Each drop compares the enemies left with the extra count. With 2 extra and 3 enemies, 3 &gt;
    /// 2 sends the first meteor to the lowest; then 2 are left, which is not more than 2, so both
    /// others are random picks and land on the last enemy: 1, 0, 2. A random pick does not use its
    /// enemy up, so one enemy can be hit twice.
    /// </summary>
    [Theory]
    // meteors beyond the first, enemies (made lowest first) → explosions each enemy takes
    [InlineData(2, 5, new[] { 1, 1, 1, 0, 0 })] // the three lowest, out of range ones too
    [InlineData(2, 3, new[] { 1, 0, 2 })]       // the lowest, then random picks once only FireCount remain
    [InlineData(1, 1, new[] { 2 })]             // never more than FireCount: both random, so the same enemy twice
    public void Meteors_fall_on_the_lowest_enemies_while_more_remain_than_the_extra_count(int fireCount, int enemies, int[] hits)
    {
        var (w, s) = Owned();
        using var _ = w;
        Take(w, s, eTIER.D, 5, times: fireCount);
        var e = Enumerable.Range(0, enemies).Select(i => w.Enemy(0, 2f + i * 1.2f)).ToArray();
        Cast(w, s);
        // Drops are 0.3 s apart, so with 2 extra the last one starts at 0.6 s and is still in the
        // air at 1.05 s. The next 0.2 s carry it past its landing.
        w.RunGameTime(0.3 * fireCount + 0.45);
        Assert.True(s._isPlaying); // the last meteor is still falling
        w.RunGameTime(0.2);
        Assert.False(s._isPlaying);
        // The timer is still near its full length here, so the cool-down starts when the last
        // meteor lands and not at the cast.
        Assert.Equal(s.CooltimeOrigin, s.SkillTimer, 1);
        w.RunGameTime(0.1);
        Assert.Equal(hits, e.Select(x => x.Hits.Count));
        Assert.All(e.SelectMany(x => x.Hits), h => Assert.Equal((s, eSKILL_PROPERTY.Ice), (h.Skill, h.Property)));
    }

    [Fact]
    public void With_no_enemy_in_range_nothing_falls_and_an_empty_field_sends_a_meteor_to_the_top_of_the_screen()
    {
        var (w, s) = Owned();
        using var _ = w;
        Take(w, s, eTIER.D, 5);
        var far = w.Enemy(0, 40f);
        Cast(w, s);
        Assert.Equal(0, Made(w, ePROJECTILE.IceMeteor));
        // With this one off the field, the next enemy is the only one, and the field is empty as
        // soon as that one goes too.
        far.SceneObject.SetActive(false);

        var e = w.Enemy(0, 2f);
        Cast(w, s);
        e.SceneObject.SetActive(false); // gone before the second drop
        w.RunGameTime(0.35);
        // The first meteor was aimed at the enemy's position, so the second is told apart by a
        // tween that ends elsewhere.
        var second = w.InUse(ePROJECTILE.IceMeteor).Single(m => m.SceneObject.ActiveSelf && m.GetComponent<Tweener>()!.To != e.Transform.Position);
        Assert.Equal(new Vector3(2.2f, 5.5f, 0f), second.GetComponent<Tweener>()!.To);
    }

    [Fact]
    public void The_explosion_hits_harder_within_0_17_of_its_centre_and_slows_one_enemy()
    {
        var (w, s) = Owned();
        using var _ = w;
        var centre = new Vector3(0, 3f, 0);
        var near = w.Enemy(0.16f, 3f, 0.1f);
        var off = w.Enemy(-0.18f, 3f, 0.1f);
        // No meteor sets this blast up, so all four values have to be given before the steps in
        // which it strikes.
        var blast = (Projectile_IceExplosion)w.Pool.GetFromPool((int)ePROJECTILE.IceExplosion, centre)!;
        blast.SetDamage(100);
        blast.SetSkillObj(s);
        blast.SetSlow(3f);
        blast.SetCenterDamageBuff(50);
        w.Step(3);
        // The centre bonus is a percentage: 100 + 50 % = 150 at a distance of 0.16, and the plain
        // 100 at 0.18.
        Assert.Equal(150, Assert.Single(near.Hits).Damage, 4);
        Assert.Equal(100, Assert.Single(off.Hits).Damage, 4);
        // Which of the two is slowed is left open; the sum only demands that it is exactly one.
        Assert.Equal(1, (near.TimedSlow ? 1 : 0) + (off.TimedSlow ? 1 : 0));
        Assert.Equal(0.5f, near.TimedSlow ? near.SlowRate : off.SlowRate);
    }

    /// <summary>
    /// The rows mark where the draw stops freezing: at level 12 a 2 freezes and a 3 does not, so 3
    /// draws in 10; at level 18 it is 6 in 10; at level 25 even the highest draw, 9, freezes. Level
    /// 11 fails with the lowest draw.
    /// </summary>
    [Theory]
    // lobby level, the freeze draw (0..9) → frozen for 2 s
    [InlineData(11, 0, false)] // no freezes below level 12
    [InlineData(12, 2, true)]
    [InlineData(12, 3, false)]
    [InlineData(18, 5, true)]
    [InlineData(18, 6, false)]
    [InlineData(25, 9, true)]
    public void From_lobby_level_12_the_explosion_may_freeze_with_a_chance_that_grows_with_the_level(int level, int draw, bool frozen)
    {
        var (w, s) = Owned(level);
        using var _ = w;
        var e = w.Enemy(0, 3f);
        GameRandom.Source = new LenientRandom(draw);
        var blast = (Projectile_IceExplosion)w.Pool.GetFromPool((int)ePROJECTILE.IceExplosion, e.Transform.Position)!;
        blast.SetDamage(10);
        blast.SetSkillObj(s);
        blast.SetSlow(0f);
        blast.SetCenterDamageBuff(0);
        w.Step(2);
        Assert.Single(e.Hits);
        Assert.Equal(frozen, e.IsStun);
        if (frozen) Assert.Equal((StunRule.FreezeMarker, 2f), (e.StunMarker!.PoolObjIndex, e.StunTime));
    }

    [Fact]
    public void Lists_follow_the_tables_and_the_cool_down_entry_goes_after_three()
    {
        using var w = World(d => d.SkillLevelData["IceMeteor"] = 1);
        var s = Skill<Skill_IceMeteor>(w, eSKILL.IceMeteor);
        Assert.Equal([0], Keys(s, eTIER.D));
        Assert.Equal([0, 1, 2, 3, 4], Keys(s, eTIER.C));
        Assert.Equal([0, 1, 2, 3, 4, 5], Keys(s, eTIER.B));
        Assert.Equal([0, 1, 2, 3, 4, 5], Keys(s, eTIER.A));
        Take(w, s, eTIER.D, 0);
        Take(w, s, eTIER.B, 4, times: 3);
        Take(w, s, eTIER.A, 5);
        Assert.Equal([1, 2, 3, 4, 5], Keys(s, eTIER.D));
        Assert.Equal([0, 1, 2, 3, 5], Keys(s, eTIER.B));
        Assert.Equal([0, 1, 2, 3, 4], Keys(s, eTIER.A));
        // Three picks of the cool-down entry make 30, so 10 a pick.
        Assert.Equal((30, true), (s.CooldownBuffValue, s.CanUltimateValue));
        Assert.Contains(s.Get_B_Amount(), s.B_List);
    }
}
