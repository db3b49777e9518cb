/*
 * Tests the flame burst skill: where its flames are placed, its burns, the fire strips laid when
 * it is taken, its cool-down formula and the tornadoes that replace the flames after the ultimate.
 * The last test walks through the upgrade entries of all four fire and dark skills. Flames returns
 * a world with the skill acquired and locked, and Cast starts a single cast. Strips burn without a
 * cast, so their tests leave the skill locked and every hit comes from a strip.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class FlameBurstTests
{
    /// <summary>
    /// The strips are laid by the acquiring itself, so the level has to be in the save before
    /// Acquire runs.
    /// </summary>
    private static SkillWorld Flames(out Skill_FlameBurst skill, int level = 1, Action<GameData>? save = null)
    {
        var w = FireKit.World(save, ("FlameBurst", level));
        skill = FireKit.Acquire<Skill_FlameBurst>(w);
        return w;
    }

    private static TestEnemy Near(SkillWorld w, SkillObj s, float dx, float dy)
    {
        var o = s.Transform.Position;
        return w.Enemy(o.X + dx, o.Y + dy);
    }

    /// <summary>
    /// Takes any skill and requires that the cast really started. The lock set afterwards keeps a
    /// second cast out of the hit counts.
    /// </summary>
    private static void Cast(SkillWorld w, SkillObj s)
    {
        s.SetLock(false);
        w.Step();
        s.SetLock(true);
        Assert.True(s._isPlaying);
    }

    /// <summary>
    /// The flame count is one plus the picks, limited by the enemies: three picks with one enemy
    /// still give one flame, and five picks with five enemies give five, not six.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1)]
    [InlineData(5, 2, 3)]
    [InlineData(5, 5, 5)]
    public void A_cast_sets_one_flame_on_the_lowest_enemy_and_others_on_distinct_enemies(int enemies, int fireCount, int flames)
    {
        using var w = Flames(out var skill);
        for (int i = 0; i < fireCount; i++) FireKit.Take(w, skill, eTIER.D, 6);
        // The term i * 3 % 5 runs through 0, 3, 1, 4, 2, which gives heights 1, 2.5, 1.5, 3 and 2.
        // No two enemies share a height, so the lowest is clear.
        var list = Enumerable.Range(0, enemies).Select(i => Near(w, skill, -2f + i, 1f + (i * 3 % 5) * 0.5f)).ToList();
        var lowest = list.MinBy(e => e.Transform.Position.Y)!;
        Cast(w, skill);
        var placed = w.InUse(ePROJECTILE.Flame);
        Assert.Equal(flames, placed.Count);
        Assert.Equal(lowest.Transform.Position, placed[0].Transform.Position);
        // The enemies all stand apart, so as many different positions as flames means that no
        // enemy got two.
        Assert.Equal(flames, placed.Select(f => f.Transform.Position).Distinct().Count());
        Assert.All(placed, f => Assert.Contains(list, e => e.Transform.Position == f.Transform.Position));
    }

    [Fact]
    public void A_flame_strikes_each_enemy_once_from_0_4_s_burns_it_and_the_cool_down_waits_for_it()
    {
        using var w = Flames(out var skill);
        FireKit.Take(w, skill, eTIER.D, 2); // burns 1 s longer
        FireKit.Take(w, skill, eTIER.D, 3); // and 10 % harder
        var e = Near(w, skill, 0f, 2f);
        Cast(w, skill);
        double damage = skill.GetDamage();
        // This run and the next bracket the strike between 0.38 and 0.42 s after the cast frame.
        w.RunGameTime(0.38);
        Assert.Empty(e.Hits);
        w.RunGameTime(0.04);
        Assert.Equal((skill, damage, eSKILL_PROPERTY.Fire), Assert.Single(e.Hits));
        Assert.NotNull(e.Spark);
        Assert.InRange(e.Spark!._timer, 2.9f, 3f); // 2 s + the upgrade's 1 s
        // The burn is 10 % of the damage raised by a tenth, so 11 %.
        Assert.Equal(damage * 0.1f * (1 + 10 * (double)0.01f), e.Spark.Damage, 9);
        // Brings the time to 1.82 s, shortly before the flame ends; the 0.3 s further down passes
        // its end at 2 s.
        w.RunGameTime(1.4);
        Assert.True(skill._isPlaying); // the flame lives 2 s
        // Counts hits by their damage, so the weaker hits of the burn are left out.
        Assert.Equal(1, FireKit.Hits(e, damage));
        w.RunGameTime(0.3);
        Assert.False(skill._isPlaying);
        Assert.Equal(1, FireKit.Hits(e, damage));
    }

    [Theory]
    [InlineData(5, new float[] { })]
    [InlineData(6, new[] { -1.75f })]
    [InlineData(12, new[] { -1.75f, 0f })]
    [InlineData(18, new[] { -1.75f, 0f, 1.75f })]
    public void Fire_strips_are_laid_by_lobby_level_when_the_skill_is_taken(int level, float[] heights)
    {
        using var w = Flames(out var skill, level);
        // The sequences are compared in order, so this also fixes that the strips are laid from
        // the bottom up, and that level 5 lays none.
        Assert.Equal(heights, skill.FireFields.Select(f => f.Transform.Position.Y));
        Assert.All(skill.FireFields, f => Assert.Equal(0f, f.Transform.Position.X));
    }

    [Theory]
    [InlineData(6, 0.25f)]
    [InlineData(25, 0.35f)]
    public void A_fire_strip_burns_every_half_second_for_a_share_of_the_current_damage(int level, float share)
    {
        using var w = Flames(out var skill, level);
        // Stands 0.2 above the lowest strip and well off its centre. At level 25 there are more
        // strips, but the single hit shows that only this one reaches the enemy.
        var e = w.Enemy(1.5f, -1.75f + 0.2f);
        w.RunGameTime(0.52);
        Assert.Equal((skill, share * skill.GetDamage(), eSKILL_PROPERTY.Fire), Assert.Single(e.Hits));
        // The skill's damage changes between two hits of the same strip, which shows that the
        // share is worked out at each hit and not stored when the strip is laid.
        FireKit.Take(w, skill, eTIER.B, 0); // +20 %: the next hit follows at once
        w.RunGameTime(0.5);
        Assert.Equal(2, e.Hits.Count);
        Assert.Equal(share * skill.GetDamage(), e.Hits[1].Damage, 9);
        Assert.Null(e.Spark); // strips set no burns
    }

    [Fact]
    public void A_strip_handed_out_again_after_the_skill_was_removed_and_taken_anew_burns()
    {
        using var w = Flames(out var skill, level: 6);
        var field = skill.FireFields.Single();
        w.Ctrl.RemoveSkill(skill);
        // The strip is checked only after a step has followed the removal.
        w.Step();
        Assert.False(field.SceneObject.ActiveSelf);
        // Removing the skill leaves a different skill object to acquire, yet the pool hands out
        // the same strip. Its hits must then name the new owner, not the removed one.
        var fresh = FireKit.Acquire<Skill_FlameBurst>(w);
        Assert.NotSame(skill, fresh);
        Assert.Same(field, fresh.FireFields.Single());
        var e = w.Enemy(0f, -1.75f + 0.2f);
        w.RunGameTime(0.52);
        Assert.Single(e.Hits);
        Assert.Same(fresh, e.Hits[0].Skill);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(50, 0)]
    [InlineData(20, 30)]
    [InlineData(100, 0)] // a hair above 0 in single precision: counts as used up
    [InlineData(70, 30)]
    [InlineData(140, 0)]
    public void The_cool_down_takes_off_the_battle_and_rune_bonuses_down_to_a_tenth_of_a_second(int battle, int rune)
    {
        using var w = Flames(out var skill);
        w.Gm.CoolDownBuff = battle;
        w.World.Battle.CurrentRuneValue[eRUNE_PROPERTY.FlameBurstCooldownReduction] = rune;
        float c = Util.GetSkillCooltime(skill.SkillData.AttackCooltime, 1);
        // Both bonuses are taken from the full cool-down, so 20 and 30 leave half of it. From a
        // sum of 100 the result is 0.1. The comparison is exact, so the float operations must keep
        // this order.
        float expected = battle + rune >= 100 ? 0.1f : c - c * battle * 0.01f - c * rune * 0.01f;
        Assert.Equal(expected, skill.GetCooltime());
        Assert.Equal(skill.GetCooltime(), skill.CooltimeOrigin);
    }

    [Fact]
    public void Devil_sets_the_flame_life_and_the_life_upgrade_adds_to_it()
    {
        using var w = Flames(out var skill, save: d =>
        {
            d.EquippedCharacter = "Devil";
            d.CharacterData["Devil"].Level = 12;
        });
        Assert.Equal(2, skill.AttackTimeValue);
        FireKit.Take(w, skill, eTIER.D, 4);
        // The upgrade adds one second to the life of 2 and brings 5 attack with it.
        Assert.Equal(3, skill.AttackTimeValue);
        Assert.Equal(5, skill.AtkBuffValue);
    }

    [Fact]
    public void After_the_ultimate_casts_are_fire_tornadoes_that_strike_and_burn_every_0_3_s()
    {
        using var w = Flames(out var skill);
        FireKit.Take(w, skill, eTIER.A, 6);
        Assert.Contains(skill.A_Table[7], skill.A_List);
        var e = Near(w, skill, 0f, 2f);
        Cast(w, skill);
        Assert.Empty(w.InUse(ePROJECTILE.Flame));
        var tornado = Assert.Single(w.InUse(ePROJECTILE.FlameTornado));
        double damage = skill.GetDamage();
        // At one strike each 0.3 s, a second holds those at 0.3, 0.6 and 0.9 s.
        w.RunGameTime(1.0);
        Assert.Equal(3, FireKit.Hits(e, damage));
        Assert.NotNull(e.Spark);
        Assert.Equal(e.Transform.Position, tornado.Transform.Position); // a lone enemy: it stays on it
    }

    /// <summary>
    /// Scale 0 makes game time stand still, so the arrival must be recognised without any movement
    /// in the frame.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_tornado_sent_to_an_enemy_on_its_own_spot_ends_its_move_at_once(float scale)
    {
        using var w = Flames(out var skill);
        var e = Near(w, skill, 0f, 2f);
        // Placed exactly on the enemy, so the distance left to travel is zero from the start.
        var tornado = (Projectile_FlameTornado)w.Pool.GetFromPool((int)ePROJECTILE.FlameTornado, e.Transform.Position)!;
        tornado.Spawn(2f, 0f);
        GameRandom.Source = new FloorRandom(0, 0, 1); // the lone enemy twice, then the newcomer
        GameTime.Scale = scale;
        w.Step(2);
        Assert.Null(tornado.Target); // arrived: the next frame draws again, and finds only the enemy it came from
        var other = Near(w, skill, 1f, 2f);
        GameTime.Scale = 1f;
        // With a second enemy present, the third fixed draw, 1, selects the newcomer, which shows
        // that the tornado went on choosing targets.
        w.Step(2);
        Assert.Same(other, tornado.Target);
    }

    [Fact]
    public void Picks_open_and_close_their_entries_across_the_four_skills()
    {
        // Nothing is acquired yet: each skill's first row below takes its acquire entry, which
        // opens the others.
        using var w = FireKit.World(null, ("Fireball", 1), ("DarkBeam", 1), ("FlameBurst", 1), ("FireShuriken", 1));
        // The rows share one world and run in order, so the picks of earlier rows still count in
        // later ones. Closes tells whether the entry leaves the offers after its last pick.
        var cases = new (SkillObj Skill, eTIER Tier, int Key, int Times, eTIER OpensTier, int[] Opens, bool Closes)[]
        {
            (FireKit.Skill<Skill_Fireball>(w), eTIER.D, 0, 1, eTIER.D, [1, 2, 3, 4], true),
            (FireKit.Skill<Skill_Fireball>(w), eTIER.C, 4, 1, eTIER.C, [5], true),
            (FireKit.Skill<Skill_Fireball>(w), eTIER.B, 1, 3, eTIER.B, [], true),
            (FireKit.Skill<Skill_Fireball>(w), eTIER.A, 5, 1, eTIER.A, [], true),
            (FireKit.Skill<Skill_DarkBeam>(w), eTIER.D, 0, 1, eTIER.D, [1, 2, 3], true),
            (FireKit.Skill<Skill_DarkBeam>(w), eTIER.C, 2, 1, eTIER.C, [3], true),
            (FireKit.Skill<Skill_DarkBeam>(w), eTIER.B, 2, 3, eTIER.B, [], true),
            (FireKit.Skill<Skill_DarkBeam>(w), eTIER.A, 3, 1, eTIER.A, [4], true),
            (FireKit.Skill<Skill_FlameBurst>(w), eTIER.D, 0, 1, eTIER.D, [1, 2, 3, 4, 5, 6], true),
            (FireKit.Skill<Skill_FlameBurst>(w), eTIER.A, 6, 1, eTIER.A, [7], true),
            (FireKit.Skill<Skill_FlameBurst>(w), eTIER.C, 5, 3, eTIER.C, [], false),
            (FireKit.Skill<Skill_FireShuriken>(w), eTIER.B, 0, 1, eTIER.B, [1, 2, 3, 4, 5, 6, 7], true),
            (FireKit.Skill<Skill_FireShuriken>(w), eTIER.B, 6, 3, eTIER.B, [], true),
            (FireKit.Skill<Skill_FireShuriken>(w), eTIER.A, 3, 2, eTIER.A, [], false),
        };
        foreach (var c in cases)
        {
            var entry = FireKit.Table(c.Skill, c.Tier)[c.Key];
            Assert.Contains(entry, c.Skill.GetList(c.Tier));
            // All picks but the last are made first, so an entry that closes too early is caught
            // as well as one that closes too late.
            if (c.Times > 1)
            {
                FireKit.Take(w, c.Skill, c.Tier, c.Key, c.Times - 1);
                Assert.Contains(entry, c.Skill.GetList(c.Tier)); // still on offer before the last pick
            }
            FireKit.Take(w, c.Skill, c.Tier, c.Key);
            // Entries that never close must still be on offer here, such as the flame burst's C
            // entry 5 after three picks.
            Assert.Equal(!c.Closes, c.Skill.GetList(c.Tier).Contains(entry));
            foreach (int k in c.Opens) Assert.Contains(FireKit.Table(c.Skill, c.OpensTier)[k], c.Skill.GetList(c.OpensTier));
        }
    }
}
