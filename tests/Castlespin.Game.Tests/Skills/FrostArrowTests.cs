/*
 * Tests the frost arrow in a small simulated battle: freezing, piercing, splitting, volleys, lobby
 * level perks and upgrade lists. Owned builds a world and hands back the acquired skill with its
 * lock on, so nothing fires until a test asks for it. A test then places enemies, lets the skill
 * fire, moves game time on and reads the recorded hits, the stun state and the projectile pool.
 * The order matters: upgrades are taken and enemies placed before the cast that is to show their
 * effect.
 */
using System.Numerics;
using static Castlespin.Game.Tests.ElementSkills;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class FrostArrowTests
{
    /// <summary>
    /// The save callback runs after the level is written, so it can overwrite that level. The
    /// caller has to dispose the returned world.
    /// </summary>
    private static (SkillWorld W, Skill_FrostArrow S) Owned(int level = 1, Action<GameData>? save = null)
    {
        var w = World(d =>
        {
            d.SkillLevelData["FrostArrow"] = level;
            save?.Invoke(d);
        });
        var s = Skill<Skill_FrostArrow>(w, eSKILL.FrostArrow);
        // Entry 0 is the acquire pick, so it is taken only while the controller does not hold the
        // skill yet.
        if (!w.Ctrl.SelectSkills.ContainsKey(s)) Take(w, s, eTIER.D, 0); // the Archer's battle starts with it
        s.SetLock(true);
        return (w, s);
    }

    /// <summary>One cast at whatever is in range, then the skill holds still again.</summary>
    private static void Cast(SkillWorld w, SkillObj s, double run = 1.0)
    {
        // A timer of 0 makes the skill due, so the single step fires it. Locking again before the
        // run keeps a second cast out of the hits a test counts.
        s.SetLock(false);
        s.SkillTimer = 0;
        w.Step();
        s.SetLock(true);
        w.RunGameTime(run);
    }

    [Fact]
    public void An_arrow_with_pierce_0_freezes_and_hits_one_enemy_then_returns_to_the_pool()
    {
        var (w, s) = Owned();
        using var _ = w;
        var a = w.Enemy(0, 2f);
        // Stands in line behind the first enemy, where an arrow that pierced would reach it.
        var b = w.Enemy(0, 3f);
        Cast(w, s);
        var hit = Assert.Single(a.Hits);
        Assert.Equal((s, eSKILL_PROPERTY.Ice), (hit.Skill, hit.Property));
        Assert.Equal(s.GetDamage(), hit.Damage, 9);
        Assert.Equal(1, a.HitSounds);
        Assert.Empty(b.Hits);
        Assert.True(a.IsStun);
        Assert.Equal((StunRule.FreezeMarker, 1f), (a.StunMarker!.PoolObjIndex, a.StunTime)); // the base freeze of 1 s
        Assert.Empty(w.InUse(ePROJECTILE.IceArrow));
        Assert.Single(w.Pool.Pool[(int)ePROJECTILE.IceArrow]);
    }

    [Fact]
    public void A_stunned_enemy_takes_no_damage_and_no_sound_its_stun_restarts_at_the_freeze_time_and_the_pierce_is_used()
    {
        var (w, s) = Owned();
        using var _ = w;
        Take(w, s, eTIER.D, 3); // freeze 1 + 1 s
        var a = w.Enemy(0, 2f);
        var b = w.Enemy(0, 3f);
        // 9 s is longer than the upgraded freeze of 2 s, so reading 2 afterwards shows that the
        // hit overwrites the stun time and does not keep the longer one.
        StunRule.Stun(a, 9f);
        var marker = a.StunMarker;
        Cast(w, s, 0.5);
        Assert.Empty(a.Hits);
        Assert.Equal(0, a.HitSounds);
        Assert.Equal(2f, a.StunTime);
        Assert.Same(marker, a.StunMarker); // no new marker
        Assert.Empty(b.Hits); // pierce 0, used on the stunned enemy
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(33, false)] // chapter 33 blocks freezes: damage, no freeze, so no shatter either
    public void Freezes_follow_the_chapter_and_the_ultimate_shatters_them_into_5_shards_72_degrees_apart(int chapter, bool frozen)
    {
        var (w, s) = Owned();
        using var _ = w;
        Take(w, s, eTIER.A, 4); // the shatter, with UltimateCount 0
        Chapter(chapter);
        var a = w.Enemy(0, 2f);
        Cast(w, s, 0.6);
        Assert.Single(a.Hits);
        Assert.Equal(frozen, a.IsStun);
        // No shard may exist yet at 0.6 s: the shatter comes when the freeze ends, not when the
        // arrow hits.
        Assert.Equal(0, Made(w, ePROJECTILE.SubIce));
        w.RunGameTime(1.0); // the 1 s freeze goes out
        Assert.False(a.IsStun);
        if (!frozen)
        {
            Assert.Equal(0, Made(w, ePROJECTILE.SubIce));
            return;
        }
        // Sorting the wrapped angles puts neighbours side by side. Five shards a full turn apart
        // leave gaps of 360 / 5 = 72 degrees, whatever angle the first one took.
        var shards = w.InUse(ePROJECTILE.SubIce).Cast<Projectile_SubIce>().Select(p => Wrap(Angle(p.Direction))).Order().ToArray();
        Assert.Equal(5, shards.Length);
        for (int k = 1; k < 5; k++) Assert.Equal(72f, shards[k] - shards[k - 1], 2);
    }

    [Fact]
    public void Only_the_first_strike_splits_off_three_shards()
    {
        var (w, s) = Owned();
        using var _ = w;
        Take(w, s, eTIER.B, 2); // shards
        Take(w, s, eTIER.D, 2); // pierce 1
        var a = w.Enemy(0, 2f);
        var b = w.Enemy(0, 3f);
        Cast(w, s, 0.8);
        // The arrow strikes both enemies, yet three shards exist and not six, so the second strike
        // split off none.
        Assert.Equal(3, Made(w, ePROJECTILE.SubIce));
        // Half of GetDamage tells the two kinds of hit apart: above it is the arrow itself, below
        // it a shard.
        Assert.Single(b.Hits, h => h.Damage > s.GetDamage() * 0.5); // the arrow went on through
        var shardHits = a.Hits.Concat(b.Hits).Where(h => h.Damage < s.GetDamage() * 0.5).ToArray();
        Assert.All(shardHits, h => Assert.Equal(eSKILL_PROPERTY.Ice, h.Property));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(0f, -1f)] // x 0 is not above 0
    public void A_volley_of_three_fans_out_7_degrees_to_the_side_of_the_target(float targetX, float side)
    {
        var (w, s) = Owned();
        using var _ = w;
        Take(w, s, eTIER.A, 2, times: 2);
        var target = w.Enemy(targetX, 3f);
        s.SetLock(false);
        // One step without the run in Cast leaves the arrows in flight, so their rotations can
        // still be read.
        w.Step();
        var arrows = w.InUse(ePROJECTILE.IceArrow);
        Assert.Equal(3, arrows.Count);
        float aim = Angle(target.Transform.Position - w.Gm.Player.FirePosition);
        // Arrow j is turned j * 7 degrees from the aim, so the three stand at 0, 7 and 14 degrees
        // to one side and are not spread around the target.
        for (int j = 0; j < 3; j++) Assert.Equal(aim + j * 7f * side, arrows[j].Transform.Rotation, 2);
    }

    [Theory]
    // lobby level, archer level → pierce, volleys, attack bonus, slow field
    [InlineData(1, -1, 0, 0, 0, false)]
    [InlineData(6, 5, 0, 0, 10, true)]
    [InlineData(18, 10, 1, 0, 20, true)]
    [InlineData(25, 15, 1, 1, 30, true)]
    public void Acquiring_brings_the_lobby_level_and_archer_perks(int level, int archer, int pierce, int fire, double atk, bool field)
    {
        var (w, s) = Owned(level, d =>
        {
            // An archer level of -1 marks the row that leaves the save's hero as it is.
            if (archer < 0) return;
            d.EquippedCharacter = "Archer";
            d.CharacterData["Archer"].Level = archer;
        });
        using var _ = w;
        Assert.Equal((pierce, fire, atk), (s.PierceCountValue, s.FireCountValue, s.AtkBuffValue));
        Assert.Equal(field, s._slowField!.ActiveInHierarchy);
        if (!field) return;
        var e = w.Enemy(0.5f, 1f);
        w.RunGameTime(0.15);
        Assert.Equal(IceField.SlowRate, e.SlowRate); // enemies near the hero walk slower
    }

    [Fact]
    public void Lists_and_boss_reward_entries_follow_the_tables()
    {
        using var w = World(d => d.SkillLevelData["FrostArrow"] = 1);
        var s = Skill<Skill_FrostArrow>(w, eSKILL.FrostArrow);
        Assert.Equal([0], Keys(s, eTIER.D));
        Assert.Equal([0, 1, 2, 3], Keys(s, eTIER.C));
        Assert.Equal([0, 1, 2, 4, 5], Keys(s, eTIER.B));
        Assert.Equal([0, 1, 2, 3, 4], Keys(s, eTIER.A));
        Assert.Same(s.D_Table[0], s.Get_D_Amount());
        Take(w, s, eTIER.D, 0);
        Take(w, s, eTIER.B, 2);
        Take(w, s, eTIER.A, 4);
        Assert.Equal([1, 2, 3, 4], Keys(s, eTIER.D));
        // Order counts here: the taken entry 2 has left the list, and entry 3, not on offer
        // before, stands at the end.
        Assert.Equal([0, 1, 4, 5, 3], Keys(s, eTIER.B));
        Assert.Equal([0, 1, 2, 3, 5], Keys(s, eTIER.A));
        Assert.Equal(
            [s.D_Table[4], s.C_Table[3], s.B_Table[4], s.A_Table[2]],
            [s.Get_D_Amount(), s.Get_C_Amount(), s.Get_B_Amount(), s.Get_A_Amount()]);
        Take(w, s, eTIER.D, 2, times: 7);
        // Seven picks make -105, which is -15 a pick, so the sum is not held at -100.
        Assert.Equal(-105, s.CooldownBuffValue);
    }
}
