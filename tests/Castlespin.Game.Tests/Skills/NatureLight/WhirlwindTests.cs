/*
 * Runs the Whirlwind skill and its projectiles in a simulated world and reads the targets, pooled
 * objects and hits that result. Owned takes the skill and then locks it, so that it does not fire
 * by itself; Tornado takes a projectile from the pool and sets it up by hand. Tests then advance
 * game time just past a known moment and compare. GameRandom.Source is static, so Owned sets it
 * after building the world, and every test disposes its world. The last test skips the skill and
 * places two pull areas directly.
 */
using System.Numerics;
using static Castlespin.Game.Tests.ElementSkills;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class WhirlwindTests
{
    /// <summary>
    /// The level is written to the save while the world is built. The lock comes after tier D entry
    /// 0 is taken, so no volley of the skill's own mixes with hand-made tornadoes. The caller must
    /// dispose the returned world.
    /// </summary>
    private static (SkillWorld W, Skill_Whirlwind S) Owned(int level = 1, params double[] draws)
    {
        var w = World(d => d.SkillLevelData["Whirlwind"] = level);
        var s = Skill<Skill_Whirlwind>(w, eSKILL.Whirlwind);
        Take(w, s, eTIER.D, 0);
        s.SetLock(true);
        GameRandom.Source = new LenientRandom(draws);
        return (w, s);
    }

    /// <summary>
    /// Pooled objects are reused, so the values are all written here instead of relying on what an
    /// earlier use left. Speed 0 does not mean standing still: the tests below count on 2 units a
    /// second with it.
    /// </summary>
    private static Projectile_Tornado Tornado(SkillWorld w, Skill_Whirlwind s, Vector3 from, Vector3 to, double damage = 10)
    {
        var t = (Projectile_Tornado)w.Pool.GetFromPool((int)ePROJECTILE.Tornado, from)!;
        t.SetTime(0f);
        t.SetPosition(to);
        t.SetDamage(damage);
        t.SetSkillObj(s);
        t.SetSpeed(0f);
        t.SetSize(1f);
        t.SetHasSubTornado(false);
        t.SetSubTornadoCnt(0);
        t.SetHasUltimate(false);
        t.SetUltimateAtkBuff(0);
        return t;
    }

    [Theory]
    // enemies on the field (at y 1, 2 ...), tornadoes per volley, how many of a volley go to the lowest in order
    [InlineData(5, 3, 3)]
    [InlineData(4, 3, 2)] // the snapshot shrinks: the third finds 2, not more than the 2 extra tornadoes
    [InlineData(3, 3, 0)]
    [InlineData(2, 3, 0)]
    public void A_volley_goes_to_the_lowest_enemies_while_the_snapshot_holds_more_than_its_extra_tornadoes(int enemies, int perVolley, int lowest)
    {
        var (w, s) = Owned();
        using var _ = w;
        // Entry 3 of tier D takes the number of extra tornadoes, so 3 per volley is passed as 2.
        // With 5 enemies the three tornadoes find 5, 4 and 3 left, all above 2, and all go to the
        // lowest.
        Take(w, s, eTIER.D, 3, perVolley - 1);
        Take(w, s, eTIER.A, 3); // a second volley
        var field = Enumerable.Range(0, enemies).Select(i => w.Enemy(i * 0.7f - 1.5f, 1f + i)).Reverse().ToArray();
        // One unlocked frame starts the firing. The lock then keeps another from starting, while
        // the volleys already under way still go out.
        s.SetLock(false);
        w.Step();
        s.SetLock(true);
        w.RunGameTime(0.9); // both volleys are out
        var spots = s.TornadoObj.Cast<Projectile_Tornado>().Select(t => t.FinalPosition).ToArray();
        Assert.Equal(2 * perVolley, spots.Length);
        var byHeight = field.OrderBy(e => e.Transform.Position.Y).Select(e => e.Transform.Position).ToArray();
        for (int v = 0; v < 2; v++)
            for (int j = 0; j < perVolley; j++)
            {
                // The spots form one flat list in launch order, so with 3 per volley the second
                // volley has indexes 3 to 5. From index lowest on, a tornado only has to land on
                // some enemy.
                var spot = spots[v * perVolley + j];
                if (j < lowest) Assert.Equal(byHeight[j], spot); // each volley again from the lowest
                else Assert.Contains(spot, byHeight);
            }
    }

    [Fact]
    public void The_stay_counts_from_launch_and_a_tornado_that_arrives_with_no_time_left_throws_nothing()
    {
        var (w, s) = Owned();
        using var _ = w;
        var near = Tornado(w, s, Vector3.Zero, new Vector3(0, 6f, 0)); // 3 s at 2 u/s
        // At 2 units a second this one needs 4.25 s, longer than the 4 s stay, so it is gone
        // before it could split.
        var far = Tornado(w, s, new Vector3(1f, 0, 0), new Vector3(1f, 8.5f, 0));
        far.SetHasSubTornado(true);
        w.RunGameTime(3.1);
        Assert.True(near.HasReachedTarget);
        // Now 3.9 s after launch, and 4.1 s after the next run. A stay counted from the arrival at
        // 3 s would last until 7 s and fail the check below.
        w.RunGameTime(0.8);
        Assert.True(near.SceneObject.ActiveSelf);
        w.RunGameTime(0.2);
        Assert.False(near.SceneObject.ActiveSelf);
        Assert.False(far.SceneObject.ActiveSelf);
        Assert.Equal(0, Made(w, ePROJECTILE.SubTornado));
    }

    [Fact]
    public void A_split_throws_three_plus_the_count_small_tornadoes_at_half_damage_for_4_s_toward_enemies()
    {
        var (w, s) = Owned();
        using var _ = w;
        var e = w.Enemy(0, 3f);
        var t = Tornado(w, s, Vector3.Zero, new Vector3(0, 0.5f, 0));
        t.SetHasSubTornado(true);
        t.SetSubTornadoCnt(1);
        // The way of 0.5 units takes 0.25 s, so the split has just happened. It gives 3 + 1 small
        // tornadoes with 10 / 2 = 5 damage.
        w.RunGameTime(0.3);
        var subs = w.InUse(ePROJECTILE.SubTornado).Cast<Projectile_SubTornado>().ToList();
        Assert.Equal(4, subs.Count);
        Assert.All(subs, sub =>
        {
            Assert.Equal(5d, sub.Damage);
            Assert.Same(s, sub.SkillObj);
            Assert.Equal(4f, sub.Duration);
            Assert.Equal(1f, sub.Direction.Y, 3); // toward the only enemy, straight up
        });
        w.RunGameTime(3.0);
        // Filtering by damage 5 leaves out any pulse of the parent tornado, which deals 10.
        Assert.Equal(4, e.Hits.Count(h => h.Damage == 5d)); // each small tornado strikes it once
        // The time is now 4.3 s; the small tornadoes were born at about 0.25 s and end at about
        // 4.25 s.
        w.RunGameTime(1.0);
        Assert.Empty(w.InUse(ePROJECTILE.SubTornado));
    }

    [Fact]
    public void With_no_enemy_the_small_tornadoes_fly_in_random_unit_directions()
    {
        var (w, s) = Owned();
        using var _ = w;
        var t = Tornado(w, s, Vector3.Zero, new Vector3(0, 0.2f, 0));
        t.SetHasSubTornado(true);
        w.RunGameTime(0.2);
        var subs = w.InUse(ePROJECTILE.SubTornado).Cast<Projectile_SubTornado>().ToList();
        Assert.Equal(3, subs.Count);
        Assert.All(subs, sub => Assert.Equal(1f, sub.Direction.Length(), 4));
    }

    [Fact]
    public void A_big_tornado_takes_the_remaining_time_and_strikes_in_the_arrival_frame_with_its_own_damage()
    {
        var (w, s) = Owned();
        using var _ = w;
        var e = w.Enemy(0, 1.1f);
        var t = Tornado(w, s, Vector3.Zero, new Vector3(0, 1.1f, 0)); // 0.55 s away
        t.SetHasUltimate(true);
        t.SetUltimateAtkBuff(10);
        // Stepping frame by frame stops right at the arrival, so the last hit recorded is the
        // first strike of the big tornado. The limit of 60 frames is one second, well over the
        // 0.55 s needed.
        for (int i = 0; i < 60 && t.SceneObject.ActiveSelf; i++) w.Step(); // it ends in the arrival frame
        Assert.False(t.SceneObject.ActiveSelf);
        var big = (Projectile_BigTornado)Assert.Single(w.InUse(ePROJECTILE.BigTornado));
        Assert.Contains(big, s.TornadoObj);
        Assert.Equal(4f - 0.55f, big.Duration, 1);
        // the tornado's own pulse struck at 0.5 s on its way; then the big tornado, at once
        var first = e.Hits[^1];
        Assert.Equal((s, eSKILL_PROPERTY.Nature), (first.Skill, first.Property));
        Assert.Equal(10 * 1.2 * 1.1, first.Damage, 9);
        // The big tornado deals 10 * 1.2 * 1.1 = 13.2 and the small pulse 10, so a limit of 10.5
        // counts only the big one.
        int Big() => e.Hits.Count(h => h.Damage > 10.5);
        Assert.Equal(1, Big());
        // The strikes are 0.5 s apart: none is due at 0.45 s, and the second has come by 0.55 s.
        w.RunGameTime(0.45);
        Assert.Equal(1, Big());
        w.RunGameTime(0.1);
        Assert.Equal(2, Big());
        w.RunGameTime(3.0);
        Assert.False(big.SceneObject.ActiveSelf);
        Assert.Equal(7, Big()); // at 0, 0.5 ... 3.0 of its 3.45 s
    }

    [Theory]
    // permanent level → pulls, stuns
    [InlineData(5, false, false)]
    [InlineData(6, true, false)]
    [InlineData(11, true, false)]
    [InlineData(12, true, true)]
    public void Tornadoes_pull_above_level_5_and_their_pulses_stun_above_level_11(int level, bool pulls, bool stuns)
    {
        var (w, s) = Owned(level);
        using var _ = w;
        var e = w.Enemy(0, 1f);
        // Start and target are the same point, on the enemy, so the pull can be checked after a
        // single step.
        var t = Tornado(w, s, new Vector3(0, 1f, 0), new Vector3(0, 1f, 0));
        w.Step();
        Assert.Equal(pulls, e.FollowTarget != null);
        // Just over 0.5 s has passed, enough for one pulse but not for the second at 1 s.
        w.RunGameTime(0.55);
        var hit = Assert.Single(e.Hits);
        Assert.Equal((s, 10d, eSKILL_PROPERTY.Nature), hit);
        Assert.Equal(stuns, e.IsStun);
        // the big tornado pulls by the same rule
        var big = (Projectile_BigTornado)w.Pool.GetFromPool((int)ePROJECTILE.BigTornado, new Vector3(1.5f, 1f, 0))!;
        big.SetDuration(1f);
        Assert.Equal(pulls, big._pull!.SceneObject.ActiveSelf);
        // Switching the tornado off must release the enemy at once, so no step is run before the
        // check.
        t.SceneObject.SetActive(false);
        Assert.Null(e.FollowTarget);
    }

    [Fact]
    public void An_enemy_follows_the_first_area_that_takes_it_and_a_second_claims_it_only_on_a_new_entry()
    {
        using var w = World(d => d.SkillLevelData["Whirlwind"] = 6);
        var a = new SceneObject("A").AddComponent<Tornado_PullCollider>();
        var b = new SceneObject("B").AddComponent<Tornado_PullCollider>();
        a.Transform.Position = new Vector3(0f, 2f, 0);
        b.Transform.Position = new Vector3(0.7f, 2f, 0);
        // The enemy stands midway, 0.35 from both centres, so it enters both areas in the same
        // step and A, made first, takes it.
        var e = w.Enemy(0.35f, 2f, 0.1f);
        w.Step();
        Assert.Same(a.Transform, e.FollowTarget);
        e.Transform.Position = new Vector3(1f, 2f, 0); // out of A, still in B: released, B does not take it
        w.Step();
        Assert.Null(e.FollowTarget);
        Assert.Contains(e, b.Current);
        // Leaving B as well clears its record of the enemy, so the return below counts as a new
        // entry.
        e.Transform.Position = new Vector3(3f, 2f, 0);
        w.Step();
        e.Transform.Position = new Vector3(1f, 2f, 0); // enters B again
        w.Step();
        Assert.Same(b.Transform, e.FollowTarget);
        var before = e.Transform.Position;
        // The enemy starts 0.3 from the centre of B and moves 0.4 * 0.5 = 0.2, so it does not
        // arrive and cut the measured distance short.
        w.RunGameTime(0.5);
        Assert.Equal(0.2f, Vector3.Distance(before, e.Transform.Position), 2); // 0.4 u/s toward it
        b.SceneObject.SetActive(false);
        Assert.Null(e.FollowTarget);
        Assert.Empty(b.Current);
    }
}
