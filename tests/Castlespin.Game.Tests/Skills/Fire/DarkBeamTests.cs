/*
 * Drives the dark beam skill through a stepped battle world and checks its chain of targets, its
 * hit budget, its upgrades and its diamond lasers. Dark builds the world and hands back the skill
 * locked, Near puts enemies at offsets from it, and Cast lets exactly one cast begin. Time then
 * moves only through Step or RunGameTime, so the hit counts can be compared exactly.
 * GameRandom.Source is shared static state, and a test that depends on draws replaces it before
 * casting.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class DarkBeamTests
{
    /// <summary>
    /// Puts the lobby level in the save, then acquires the skill only if the equipped hero did not
    /// already bring it. Acquire locks the skill itself, but a hero's skill skips that path, so the
    /// lock is set again here for both. The caller owns the returned world and disposes it.
    /// </summary>
    private static SkillWorld Dark(out Skill_DarkBeam beam, int level = 1, Action<GameData>? save = null)
    {
        var w = FireKit.World(save, ("DarkBeam", level));
        beam = FireKit.Skill<Skill_DarkBeam>(w);
        if (!beam.SceneObject.ActiveSelf) beam = FireKit.Acquire<Skill_DarkBeam>(w);
        beam.SetLock(true);
        return w;
    }

    /// <summary>
    /// Offsets count from the skill's own position, so an enemy's distance from the skill is the
    /// length of (dx, dy) wherever the hero stands.
    /// </summary>
    private static TestEnemy Near(SkillWorld w, SkillObj s, float dx, float dy)
    {
        var o = s.Transform.Position;
        return w.Enemy(o.X + dx, o.Y + dy);
    }

    /// <summary>
    /// One unlocked frame is enough to start the cast. Locking again stops a second cast after the
    /// cool-down, while the running one goes on, as the final assertion requires.
    /// </summary>
    private static void Cast(SkillWorld w, Skill_DarkBeam beam)
    {
        beam.SetLock(false);
        w.Step();
        beam.SetLock(true);
        Assert.True(beam._isPlaying);
    }

    /// <summary>
    /// ToList takes a snapshot, so a test can index the chain in link order and a later step cannot
    /// change the list it holds.
    /// </summary>
    private static List<Projectile_DarkBeam> Beams(Skill_DarkBeam s) => s.Beams.Cast<Projectile_DarkBeam>().ToList();

    /// <summary>
    /// The beam count is the smaller of the level's limit and the enemies in range: level 12 allows
    /// three links, but with two enemies in range the chain stops at two.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 1)]
    [InlineData(6, 3, 2)]
    [InlineData(11, 3, 2)]
    [InlineData(12, 3, 3)]
    [InlineData(12, 1, 1)]
    [InlineData(12, 2, 2)]
    public void The_chain_grows_with_the_lobby_level_while_enemies_in_range_last(int level, int inRange, int beams)
    {
        using var w = Dark(out var skill, level);
        // The enemies stand at (-1, 1), (0, 1.5) and (1, 2), with squared distances 2, 2.25 and 5,
        // so near[0] is the closest however many are placed.
        var near = Enumerable.Range(0, inRange).Select(i => Near(w, skill, -1f + i, 1f + i * 0.5f)).ToList();
        Near(w, skill, 0f, 3.7f); // just out of range
        GameRandom.Source = new FloorRandom();
        Cast(w, skill);
        var chain = Beams(skill);
        Assert.Equal(beams, chain.Count);
        Assert.Same(near[0], chain[0].Target); // nearest first, its line from the skill
        Assert.Same(skill.Transform, chain[0].StartTransform);
        for (int i = 1; i < chain.Count; i++)
        {
            Assert.Contains(chain[i].Target, near);
            Assert.Same(chain[i - 1].Target!.Transform, chain[i].StartTransform); // each link starts at the one before
        }
        Assert.Equal(beams, chain.Select(b => b.Target).Distinct().Count());
    }

    [Fact]
    public void On_equal_distances_the_later_enemy_is_the_first_target()
    {
        using var w = Dark(out var skill);
        // Both enemies are the square root of 2 away, so distance cannot decide and only the order
        // of placing is left.
        Near(w, skill, -1f, 1f);
        var later = Near(w, skill, 1f, 1f);
        Cast(w, skill);
        Assert.Same(later, Beams(skill)[0].Target);
    }

    [Fact]
    public void Each_beam_hits_its_budget_one_interval_apart_and_the_first_spent_budget_ends_the_attack()
    {
        using var w = Dark(out var skill, level: 6);
        var a = Near(w, skill, 0f, 1f);
        var b = Near(w, skill, 0.5f, 2f);
        Cast(w, skill);
        double damage = skill.GetDamage();
        // The two short runs bracket the first hit: nothing by 0.24 s, one hit on each target by
        // 0.26 s.
        w.RunGameTime(0.24);
        Assert.Empty(a.Hits);
        w.RunGameTime(0.02);
        Assert.Equal([(skill, damage, eSKILL_PROPERTY.Dark)], a.Hits);
        Assert.Single(b.Hits);
        w.RunGameTime(2.5);
        Assert.Equal(Skill_DarkBeam.ATTACK_COUNT, a.Hits.Count);
        Assert.Equal(Skill_DarkBeam.ATTACK_COUNT - 1, b.Hits.Count); // ended in the frame of its last hit, before it
        Assert.False(skill._isPlaying);
        Assert.Empty(skill.Beams);
        Assert.Empty(w.InUse(ePROJECTILE.DarkBeam));
        // A timer at most 0.3 below its full value shows that the cool-down started when the
        // attack ended, not when it was cast.
        Assert.InRange(skill.SkillTimer, skill.CooltimeOrigin - 0.3f, skill.CooltimeOrigin);
    }

    [Fact]
    public void A_lost_target_re_casts_the_chain_with_the_budget_left_on_enemies_anywhere_then_ends()
    {
        using var w = Dark(out var skill);
        var a = Near(w, skill, 0f, 1f);
        var far = Near(w, skill, 0f, 6f); // out of range at the start
        Cast(w, skill);
        // At about 0.25 s a hit, 0.8 s covers the hits near 0.25, 0.5 and 0.75 s, which leaves the
        // budget three short.
        w.RunGameTime(0.8);
        Assert.Equal(3, a.Hits.Count);
        // Deactivating the object is what makes the target lost; the following step lets the skill
        // notice it and cast the chain again.
        a.SceneObject.SetActive(false);
        w.Step();
        var beam = Assert.Single(Beams(skill));
        Assert.Same(far, beam.Target);
        Assert.Equal(Skill_DarkBeam.ATTACK_COUNT - 3, beam.AttackCountLeft);
        w.RunGameTime(0.8);
        far.SceneObject.SetActive(false); // no enemy left: the attack ends and the cool-down starts
        w.Step();
        Assert.False(skill._isPlaying);
        Assert.Empty(w.InUse(ePROJECTILE.DarkBeam));
    }

    [Fact]
    public void A_hit_with_the_explosion_upgrade_sets_off_a_dark_blast_at_half_damage_raised_by_its_bonus()
    {
        using var w = Dark(out var skill);
        FireKit.Take(w, skill, eTIER.C, 2);
        Assert.Contains(skill.C_Table[3], skill.C_List);
        FireKit.Take(w, skill, eTIER.C, 3);
        var a = Near(w, skill, 0f, 1f);
        Cast(w, skill);
        // Just past the first hit, so the list holds only the beam's hit and the blast it set off.
        w.RunGameTime(0.27);
        double damage = skill.GetDamage();
        Assert.Equal(2, a.Hits.Count);
        // The factor is 0.5 times 1.2, or 0.6 of the beam's damage. The tuple is compared without
        // a tolerance, so the mix of float and double steps matters.
        Assert.Equal((skill, damage * 0.5f * (float)(1 + 20 * 0.01f), eSKILL_PROPERTY.Dark), a.Hits[1]);
    }

    [Theory]
    [InlineData(17, "King", 0, 0, 0, 0)]
    [InlineData(18, "King", 0, 10, 0, 0)]
    [InlineData(25, "Pharaoh", 5, 10, 50, 10)]
    [InlineData(25, "Pharaoh", 15, 10, 50, 30)]
    public void The_acquire_entry_brings_the_lobby_level_and_pharaoh_perks(int level, string hero, int heroLevel, int count, double speed, double atk)
    {
        // The hero has to be set through the save callback, because the skill is already acquired
        // when Dark returns.
        using var w = Dark(out var skill, level, d =>
        {
            d.EquippedCharacter = hero;
            d.CharacterData[hero].Level = Math.Max(1, heroLevel);
        });
        Assert.Equal(count, skill.AttackCountValue);
        Assert.Equal(speed, skill.AtkSpeedBuffValue);
        Assert.Equal(atk, skill.AtkBuffValue);
        // A speed bonus of 50 halves the delay between hits; 0 leaves it at ATTACK_DELAY.
        Assert.Equal(Skill_DarkBeam.ATTACK_DELAY * (1f - (float)speed * 0.01f), skill.GetAttackInterval());
    }

    [Fact]
    public void A_diamond_laser_turns_at_the_edges_sinks_hits_under_its_head_and_ends_after_its_eighth_turn()
    {
        using var w = Dark(out var skill);
        var laser = (Projectile_DarkBeamDiamondLaser)w.Pool.GetFromPool((int)ePROJECTILE.DarkBeamDiamondLaser, Skill_DarkBeam.LaserStart)!;
        laser.SetDamage(7);
        laser.SetSkillObj(skill);
        laser.Move(Vector3.UnitX);
        var e = w.Enemy(1.96f, 4.11f, 0.6f); // where the head is at the first 0.2 s hit
        float maxX = 0f, lastY = laser.HeadPosition.Y;
        int turns = 0;
        // The frame limit makes a laser that never ends fail the turn count instead of hanging the
        // test.
        for (int f = 0; f < 600 && laser.SceneObject.ActiveSelf; f++)
        {
            w.Step();
            maxX = MathF.Max(maxX, MathF.Abs(laser.HeadPosition.X));
            Assert.True(laser.HeadPosition.Y <= lastY);
            lastY = laser.HeadPosition.Y;
            turns = laser.TurnCount;
        }
        Assert.Equal(Projectile_DarkBeamDiamondLaser.MAX_COUNT, turns);
        Assert.InRange(maxX, 2f, 2.2f);
        Assert.False(laser.SceneObject.ActiveSelf);
        Assert.Contains((skill, 7.0, eSKILL_PROPERTY.Dark), e.Hits);
        int hits = e.Hits.Count;
        w.RunGameTime(1.0);
        Assert.Equal(hits, e.Hits.Count); // no hit at the last spot once it has ended
    }

    [Fact]
    public void The_ultimate_sends_two_lasers_left_and_right_at_two_and_a_half_times_the_damage()
    {
        using var w = Dark(out var skill);
        FireKit.Take(w, skill, eTIER.A, 3);
        Assert.Contains(skill.A_Table[4], skill.A_List);
        Near(w, skill, 0f, 1f);
        GameRandom.Source = new FloorRandom(); // the 20 % comes out 0
        Cast(w, skill);
        var lasers = w.InUse(ePROJECTILE.DarkBeamDiamondLaser);
        Assert.Equal(2, lasers.Count);
        Assert.All(lasers, l => Assert.Equal(skill.GetDamage() * 2.5f, l.Damage, 9));
        // The lasers need one step to leave their common start before the sign of X can tell them
        // apart.
        w.Step();
        Assert.True(((Projectile_DarkBeamDiamondLaser)lasers[0]).HeadPosition.X < 0);
        Assert.True(((Projectile_DarkBeamDiamondLaser)lasers[1]).HeadPosition.X > 0);
    }
}
