/*
 * Tests the fire shuriken, a merge skill, from its throw through its bounces to the start of the
 * cool-down, and its level perks and upgrades. Shuriken returns a world with the skill acquired
 * and locked, Near places enemies relative to it, and Cast starts one throw. One cast causes
 * several kinds of hits, so Throws picks out the shuriken's own by element and exact damage.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class FireShurikenTests
{
    /// <summary>
    /// FireKit.World writes the level to the merge skill levels when the save knows the name there,
    /// so the same call works as for ordinary skills.
    /// </summary>
    private static SkillWorld Shuriken(out Skill_FireShuriken skill, int level = 1)
    {
        var w = FireKit.World(null, ("FireShuriken", level));
        skill = FireKit.Acquire<Skill_FireShuriken>(w);
        return w;
    }

    private static TestEnemy Near(SkillWorld w, SkillObj s, float dx, float dy)
    {
        var o = s.Transform.Position;
        return w.Enemy(o.X + dx, o.Y + dy);
    }

    // the shuriken's own hits, told apart from its blasts, burns and small shurikens by their damage and element
    private static int Throws(IEnumerable<TestEnemy> enemies, double damage)
        => enemies.Sum(e => e.Hits.Count(h => h.Property == eSKILL_PROPERTY.Fire && Math.Abs(h.Damage - damage) < 1e-9));

    /// <summary>
    /// Unlocks the skill for a single frame, so one cast starts and no second one can mix its hits
    /// into the counts.
    /// </summary>
    private static void Cast(SkillWorld w, Skill_FireShuriken s)
    {
        s.SetLock(false);
        w.Step();
        s.SetLock(true);
        Assert.True(s._isPlaying);
    }

    [Fact]
    public void A_fire_shuriken_hits_its_target_and_bounces_five_times_then_the_cool_down_starts()
    {
        using var w = Shuriken(out var skill);
        var enemies = new[] { Near(w, skill, -1f, 2f), Near(w, skill, 0f, 3f), Near(w, skill, 1f, 2.5f) };
        Cast(w, skill);
        double damage = skill.GetDamage();
        w.RunGameTime(6);
        // One hit on the target and five bounces make six, shared among the three enemies in
        // whatever order the bounces take.
        Assert.Equal(6, Throws(enemies, damage));
        Assert.False(skill._isPlaying);
        Assert.Null(skill.Target);
        Assert.Empty(w.InUse(ePROJECTILE.FireShuriken));
        Assert.Equal(2, enemies.Sum(e => e.Hits.Count(h => h.Property == eSKILL_PROPERTY.Normal))); // the spray of two
    }

    [Fact]
    public void With_one_enemy_alive_the_first_hit_lands_and_the_shuriken_ends()
    {
        using var w = Shuriken(out var skill);
        // With nobody else to bounce to, the remaining bounces are dropped and the shuriken leaves
        // the field.
        var e = Near(w, skill, 0f, 2f);
        Cast(w, skill);
        double damage = skill.GetDamage();
        w.RunGameTime(2);
        Assert.Equal(1, Throws([e], damage));
        Assert.Empty(w.InUse(ePROJECTILE.FireShuriken));
    }

    [Theory]
    [InlineData(5, false, false, 0)]
    [InlineData(6, true, false, 0)]
    [InlineData(12, true, true, 0)]
    [InlineData(25, true, true, 1)]
    public void Lobby_levels_bring_burns_after_flames_and_a_second_shuriken(int level, bool burn, bool afterflame, int fireCount)
    {
        using var w = Shuriken(out var skill, level);
        Assert.Equal(fireCount, skill.FireCountValue);
        var e = Near(w, skill, 0f, 2f);
        Cast(w, skill);
        double damage = skill.GetDamage();
        // Stops at the first hit, so the burn timer read below is still within 0.1 s of its full 3
        // s and the after-flame has just been laid.
        Assert.True(w.World.RunUntil(() => Throws([e], damage) > 0, 2));
        // The pattern treats a missing marker and an inactive one alike as not burning.
        Assert.Equal(burn, e.Spark is { } s && s.SceneObject.ActiveSelf);
        if (burn)
        {
            Assert.InRange(e.Spark!._timer, 2.9f, 3f);
            Assert.Equal(damage * 0.1f, e.Spark.Damage, 9);
        }
        var flames = w.InUse(ePROJECTILE.AfterFlame);
        Assert.Equal(afterflame ? 1 : 0, flames.Count);
        if (afterflame)
        {
            Assert.Equal(1.5f, flames[0].Transform.LocalScale.X);
            Assert.Equal(damage * 0.1f, flames[0].Damage, 9);
        }
    }

    [Fact]
    public void A_target_nearer_than_0_05_to_the_fire_position_ends_the_shuriken_at_once_without_a_hit()
    {
        using var w = Shuriken(out var skill);
        var at = w.Gm.Player.FirePosition;
        // The distance is taken from the fire position, not from the skill object, so Near is not
        // used here: 0.04 lies just inside the 0.05 limit.
        var e = w.Enemy(at.X + 0.04f, at.Y);
        Cast(w, skill);
        w.RunGameTime(1);
        Assert.Equal(0, Throws([e], skill.GetDamage()));
        Assert.False(skill._isPlaying);
    }

    [Fact]
    public void At_speed_six_a_reused_shuriken_thrown_a_short_way_hits_with_this_casts_damage_owner_and_bounces()
    {
        using var w = Shuriken(out var skill);
        // Takes a shuriken from the pool, spoils its damage, owner and bounce count, and returns
        // it by deactivating it. The cast then picks up this same object, and any value it failed
        // to reset would show.
        var stale = (Proejctile_FireShuriken)w.Pool.GetFromPool((int)ePROJECTILE.FireShuriken, Vector3.Zero)!;
        stale.SetDamage(1);
        stale.SetSkillObj(null);
        stale.SetAttackCount(-5); // spent
        stale.SceneObject.SetActive(false);
        var at = w.Gm.Player.FirePosition;
        var e = w.Enemy(at.X + 0.3f, at.Y);
        // A second enemy is needed, because without one the shuriken would end after its first
        // hit.
        var other = w.Enemy(at.X - 1.5f, at.Y + 2f);
        skill.Target = e;
        // At this scale one step covers six times the game time, enough to cross 0.3 units, so the
        // hit is expected in the very frame of the cast.
        GameTime.Scale = 6f;
        w.Step(); // the new scale acts from here
        Cast(w, skill);
        Assert.Contains((skill, skill.GetDamage(), eSKILL_PROPERTY.Fire), e.Hits);
        Assert.Same(stale, w.InUse(ePROJECTILE.FireShuriken).Single());
        Assert.Equal(5, stale.AttackCountLeft); // the cast's five bounces still to come, not the stale spent count
        Assert.True(stale.SceneObject.ActiveSelf);
        w.RunGameTime(1);
        Assert.Contains(other.Hits, h => h.Skill == skill && h.Damage == skill.GetDamage());
    }

    [Fact]
    public void Upgrades_stack_and_the_cool_down_entry_leaves_after_three_picks()
    {
        using var w = Shuriken(out var skill);
        Assert.Equal(2, skill.SubShurikenCountValue);
        FireKit.Take(w, skill, eTIER.A, 0);
        FireKit.Take(w, skill, eTIER.A, 4);
        FireKit.Take(w, skill, eTIER.A, 3);
        Assert.Equal(50, skill.AtkBuffValue); // A3 costs nothing
        Assert.Equal(5, skill.SubShurikenCountValue);
        Assert.Equal(1, skill.FireCountValue);
        var cool = skill.B_Table[6];
        // Two of the three allowed picks: the entry must still be on offer, and only the third
        // removes it.
        FireKit.Take(w, skill, eTIER.B, 6, times: 2);
        Assert.Contains(cool, skill.B_List);
        FireKit.Take(w, skill, eTIER.B, 6);
        Assert.DoesNotContain(cool, skill.B_List);
        // Each pick takes 10 % of the base, so three give a factor of 0.7; multiplied one after
        // another they would give 0.729, which four decimals tell apart.
        Assert.Equal(Util.GetSkillCooltime(skill.SkillData.AttackCooltime, 1) * 0.7f, skill.GetCooltime(), 4);
    }
}
