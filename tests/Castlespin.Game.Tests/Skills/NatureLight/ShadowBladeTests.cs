/*
 * Follows the shadow blade from target to target and the great blade from edge to edge. Owned
 * prepares a world with the skill taken and locked, and Cast lets it launch on one step. Some
 * tests use a whole cast, while others take a blade from the pool and set its values themselves to
 * reach one rule alone, such as the split at the first jump. The order of the enemies and of the
 * scripted draws matters, because a draw picks a target by its place in the list.
 */
using System.Numerics;
using static Castlespin.Game.Tests.ElementSkills;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class ShadowBladeTests
{
    /// <summary>
    /// The draws are installed last, after the skill has been taken, so that the setup cannot use
    /// any of them up.
    /// </summary>
    private static (SkillWorld W, Skill_ShadowBlade S) Owned(int level = 1, params double[] draws)
    {
        var w = World(d => d.SkillLevelData["ShadowBlade"] = level);
        var s = Skill<Skill_ShadowBlade>(w, eSKILL.ShadowBlade);
        Take(w, s, eTIER.D, 0);
        s.SetLock(true);
        GameRandom.Source = new LenientRandom(draws);
        return (w, s);
    }

    /// <summary>
    /// Bleeding also records hits on the enemy, so the blade's own strikes are told apart by their
    /// Dark property.
    /// </summary>
    private static int Strikes(TestEnemy e) => e.Hits.Count(h => h.Property == eSKILL_PROPERTY.Dark);

    private static void Cast(SkillWorld w, SkillObj s)
    {
        s.SetLock(false);
        s.SkillTimer = 0;
        w.Step();
        s.SetLock(true);
    }

    [Fact]
    public void A_blade_strikes_six_times_hopping_to_another_enemy_each_time_and_leaves_bleeding()
    {
        var (w, s) = Owned();
        using var _ = w;
        var a = w.Enemy(-0.5f, 1f);
        var b = w.Enemy(0.5f, 1f);
        Cast(w, s);
        w.RunGameTime(4);
        // two enemies: every hop goes to the other one; the bleeding burns on top
        Assert.Equal((3, 3), (Strikes(a), Strikes(b)));
        Assert.All(a.Hits.Concat(b.Hits), h => Assert.Same(s, h.Skill));
        Assert.NotNull(a.Bleed);
        // Holds only while BleedningTimeValue is 0, that is, while no upgrade has lengthened the
        // bleeding.
        Assert.Equal(2f, (float)s.BleedningTimeValue + 2f);
        Assert.False(s._isPlaying);
        Assert.Empty(w.InUse(ePROJECTILE.ShadowBlade));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(34, false)] // chapter 34 blocks bleeding
    public void With_one_enemy_a_blade_strikes_once_and_ends(int chapter, bool bleeds)
    {
        var (w, s) = Owned();
        using var _ = w;
        Chapter(chapter);
        var e = w.Enemy(0, 1.5f);
        Cast(w, s);
        w.RunGameTime(1);
        // Six strikes are allowed, but a blade hops only to a different enemy, so with nobody else
        // there it ends after the first. No bleeding damage has been recorded yet at this point
        // either.
        Assert.Single(e.Hits);
        Assert.Equal(bleeds, e.Bleed is { } m && m.SceneObject.ActiveSelf);
        Assert.Empty(w.InUse(ePROJECTILE.ShadowBlade));
        w.Step();
        Assert.False(s._isPlaying);
    }

    [Theory]
    // permanent level, the split draw (0..9) → copies
    [InlineData(5, 0, 0)]
    [InlineData(6, 2, 1)]
    [InlineData(6, 3, 0)]
    [InlineData(12, 0, 2)]
    [InlineData(18, 0, 3)]
    [InlineData(25, 0, 4)]
    public void A_launched_blade_splits_once_at_its_first_jump_with_copies_by_level(int level, int draw, int copies)
    {
        var (w, s) = Owned(level);
        using var _ = w;
        var a = w.Enemy(-1f, 1f);
        var b = w.Enemy(1f, 1f);
        var c = w.Enemy(0f, 2f);
        // The scripted draws depend on this order. With a, the blade's present target, left out, a
        // 0 picks b; a 1 then sends each copy to c.
        Assert.Equal([a, b, c], w.Gm.EnableEnemies);
        // the blade's next target b, the split draw, then each copy's target: another than b
        GameRandom.Source = new LenientRandom(0, draw, 1, 1, 1, 1);
        var blade = (Projectile_ShadowBlade)w.Pool.GetFromPool((int)ePROJECTILE.ShadowBlade, new Vector3(-1f, 1f, 0))!;
        blade.SetAttackCount(0, 0);
        blade.SetDamage(4);
        blade.SetSkillObj(s);
        blade.Target = a;
        // Called directly, so the strike and the jump happen at once with no flight in between. At
        // level 6 a split draw of 2 passes and a 3 fails: three chances in ten.
        blade.AttackInvoke();
        Assert.Same(b, blade.Target);
        // The launched blade is marked as a copy at its first jump even when the draw fails or the
        // level is too low. That mark is what ends its chance to split.
        Assert.True(blade.IsCopy);
        Assert.Equal(level, LobbyLevel.Of("ShadowBlade"));
        var made = w.InUse(ePROJECTILE.ShadowBlade).Cast<Projectile_ShadowBlade>().Where(x => x != blade).ToList();
        Assert.Equal(copies, made.Count);
        Assert.All(made, copy =>
        {
            Assert.True(copy.IsCopy);
            Assert.Same(c, copy.Target);
            // A copy starts from the count the blade has after this strike, plus 2, and keeps its
            // damage of 4.
            Assert.Equal(blade.AttackCount + 2, copy.AttackCount);
            Assert.Equal(4d, copy.Damage);
        });
        blade.AttackInvoke(); // no second chance
        Assert.Equal(copies, w.InUse(ePROJECTILE.ShadowBlade).Count - 1);
    }

    [Theory]
    // speed entries (A1 is +20 %), reuse a pooled blade left with other values
    [InlineData(5, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(6, true)]
    public void At_a_speed_bonus_of_100_percent_or_more_a_blade_strikes_in_its_launch_frame_with_the_launch_values(int speedPicks, bool reused)
    {
        var (w, s) = Owned();
        using var _ = w;
        // Five picks of 20 % make exactly 100 and six make 120, so both the limit and a value past
        // it are tried.
        Take(w, s, eTIER.A, 1, speedPicks);
        // Leaves a blade in the pool with wrong damage, no skill and a spent count. As the strike
        // comes in the launch frame, the new values must be set before it; otherwise 999 or the
        // missing skill would show in the first hit.
        if (reused)
        {
            var old = (Projectile_ShadowBlade)w.Pool.GetFromPool((int)ePROJECTILE.ShadowBlade, Vector3.Zero)!;
            old.SetDamage(999);
            old.SetSkillObj(null);
            old.SetAttackCount(-5, 0); // a spent count
            old.SceneObject.SetActive(false);
        }
        var a = w.Enemy(-0.8f, 2f);
        var b = w.Enemy(0.8f, 2f);
        Cast(w, s);
        var first = Assert.Single(a.Hits.Concat(b.Hits), h => h.Property == eSKILL_PROPERTY.Dark);
        Assert.Equal((s, s.GetDamage()), (first.Skill, first.Damage));
        w.RunGameTime(1);
        // A count left over from the earlier use would change this total of six.
        Assert.Equal(6, Strikes(a) + Strikes(b));
    }

    [Fact]
    public void A_slow_blade_takes_its_hop_time_to_arrive()
    {
        var (w, s) = Owned();
        using var _ = w;
        var e = w.Enemy(0, 3f);
        var from = w.Gm.Player!.FirePosition;
        // A hop lasts 0.2 s for each unit of distance, so 3 units take 0.6 s. The checks stand
        // 0.05 s before and after the arrival.
        float time = 0.2f * Vector3.Distance(from, e.Transform.Position);
        Cast(w, s);
        w.RunGameTime(time - 0.05);
        Assert.Empty(e.Hits);
        w.RunGameTime(0.1);
        Assert.Single(e.Hits);
    }

    [Theory]
    // thrown up, aside, steep
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(0.2f, 1f)]
    public void The_great_blade_stops_and_fades_after_seven_edge_contacts(float x, float y)
    {
        var (w, s) = Owned();
        using var _ = w;
        var blade = (Projectile_UltimateShadowBlade)w.Pool.GetFromPool((int)ePROJECTILE.UltimateShadowBlade, new Vector3(0, -1.4f, 0))!;
        blade.SetDirection(Vector3.Normalize(new Vector3(x, y, 0)));
        blade.SetDamage(3);
        blade.SetSkillObj(s);
        blade.SetAttackCount(0);
        w.RunGameTime(1.5);
        Assert.True(blade.SceneObject.ActiveSelf);
        // Already bounced at least once, but not yet at the seventh contact that stops it.
        Assert.InRange(blade.AttackCount, 1, 6);
        w.RunGameTime(20);
        Assert.False(blade.SceneObject.ActiveSelf);
        // The count and the speed are both back at zero once the blade has faded out.
        Assert.Equal(0, blade.AttackCount);
        Assert.Equal(0f, blade.MoveSpeed);
    }

    [Fact]
    public void The_great_blade_strikes_what_it_overlaps_on_every_tick_and_each_cast_throws_one()
    {
        var (w, s) = Owned();
        using var _ = w;
        // This entry opens the great blade, which then comes along with the ordinary one on the
        // cast.
        Take(w, s, eTIER.A, 3);
        var e = w.Enemy(0, 1.6f, 4f); // a tall enemy over the blade's path
        Cast(w, s);
        var great = (Projectile_UltimateShadowBlade)Assert.Single(w.InUse(ePROJECTILE.UltimateShadowBlade));
        Assert.Equal(1.5 * s.GetDamage(), great.Damage, 9);
        w.RunGameTime(0.65);
        // The ordinary blade strikes this enemy too, so the great blade's hits are picked out by
        // their damage, 1.5 times the skill's. Two of them in about 0.65 s show that it strikes
        // again while it still overlaps.
        Assert.Equal(2, e.Hits.Count(h => h.Damage == great.Damage));
    }
}
