/*
 * Checks the effects that stay on or around an enemy: burn, bleeding, the stun marker and the ice
 * field. Burn and Bleed attach a pooled marker the way the game does, and the tests advance game
 * time to count its ticks and see it go back to the pool. The stun marker is driven by switching
 * its scene object off and on, and the ice field by moving enemies in and out of its reach.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class MarkerTests
{
    // the placer's order: take under the enemy, target, timer, damage, skill
    private static Projectile_FireSpark Burn(SkillWorld w, Enemy e, float timer, double damage)
    {
        var spark = (Projectile_FireSpark)w.Pool.GetFromPool((int)ePROJECTILE.FireSpark, e.Transform)!;
        spark.SetTarget(e);
        spark.SetTimer(timer);
        spark.SetDamage(damage);
        spark.SetSkillObj(w.Ball);
        return spark;
    }

    /// <summary>
    /// Uses the same order of setters as Burn, so one test can run both kinds of marker through the
    /// same checks.
    /// </summary>
    private static BleedingObj Bleed(SkillWorld w, Enemy e, float timer, double damage)
    {
        var b = (BleedingObj)w.Pool.GetFromPool((int)ePROJECTILE.Bleeding, e.Transform)!;
        b.SetTarget(e);
        b.SetTimer(timer);
        b.SetDamage(damage);
        b.SetSkillObj(w.Ball);
        return b;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_marker_ticks_every_half_second_with_fire_until_its_timer_runs_out(bool bleeding)
    {
        using var w = new SkillWorld();
        w.Ball.SetLock(true);
        var e = w.Enemy(0, 3);
        Projectile marker = bleeding ? Bleed(w, e, 2f, 4) : Burn(w, e, 2f, 4);
        Assert.Same(e.Transform, marker.Transform.Parent);
        w.RunGameTime(0.45);
        Assert.Empty(e.Hits);
        // The total is now 0.55 s, just past the first tick at 0.5 s; the check at 0.45 s shows
        // that no tick comes on placement.
        w.RunGameTime(0.1);
        Assert.Equal([(w.Ball, 4.0, eSKILL_PROPERTY.Fire)], e.Hits);
        w.RunGameTime(2.0);
        // The fourth tick and the end of the 2 s timer both fall at about 2 s, so either may come
        // first.
        Assert.InRange(e.Hits.Count, 3, 4);
        Assert.False(marker.SceneObject.ActiveSelf);
        Assert.Null(marker.Transform.Parent);
        Assert.Contains(marker, w.Pool.Pool[(int)(bleeding ? ePROJECTILE.Bleeding : ePROJECTILE.FireSpark)]);
        int hits = e.Hits.Count;
        w.RunGameTime(1.0);
        Assert.Equal(hits, e.Hits.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_marker_replaces_the_first_and_counts_from_then_on(bool bleeding)
    {
        using var w = new SkillWorld();
        w.Ball.SetLock(true);
        var e = w.Enemy(0, 3);
        var first = bleeding ? (Projectile)Bleed(w, e, 5f, 1) : Burn(w, e, 5f, 1);
        // At 0.3 s the first marker has not ticked yet, so any hit of 1 later would mean it
        // outlived its replacement.
        w.RunGameTime(0.3);
        var second = bleeding ? (Projectile)Bleed(w, e, 1f, 9) : Burn(w, e, 1f, 9);
        Assert.False(first.SceneObject.ActiveSelf);
        w.RunGameTime(3.0);
        Assert.All(e.Hits, h => Assert.Equal(9, h.Damage));
        // A 1 s timer leaves room for the tick at 0.5 s and perhaps one at 1 s, as the last tick
        // coincides with the end.
        Assert.InRange(e.Hits.Count, 1, 2);
        Assert.False(second.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_burn_on_a_dead_enemy_ends_at_once()
    {
        using var w = new SkillWorld();
        w.Ball.SetLock(true);
        var e = w.Enemy(0, 3);
        // Must be set before the marker is placed: the spark is already off when Burn returns,
        // without any game time passing.
        e.IsDie = true;
        var spark = Burn(w, e, 2f, 4);
        Assert.False(spark.SceneObject.ActiveSelf);
        w.RunGameTime(1.0);
        Assert.Empty(e.Hits);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)] // the battle is over: no end action
    public void A_stun_marker_runs_its_end_action_once_when_it_goes_out(bool finished, int expected)
    {
        using var w = new SkillWorld();
        int ran = 0;
        var marker = PoolMgr.Instance!.StunObjPool.GetFromPool(1, w.Ball.Transform)!;
        marker.SetEvent(() => ran++);
        w.Gm.IsFinish = finished;
        marker.SceneObject.SetActive(false);
        Assert.Equal(expected, ran);
        // The action is dropped even when the finished battle kept it from running. The marker
        // goes back to the pool, and a leftover action would run for its next user.
        Assert.Null(marker._endEvent);
        Assert.Contains(marker, PoolMgr.Instance.StunObjPool.Pool[1]);
        marker.SceneObject.SetActive(true);
        marker.SceneObject.SetActive(false);
        Assert.Equal(expected, ran);
    }

    [Fact]
    public void The_ice_field_slows_enemies_within_three_units_every_tenth_of_a_second_and_stops_when_off()
    {
        using var w = new SkillWorld();
        w.Ball.SetLock(true);
        // The field is centred at x 0 on the same height, so these two stand 2.5 and 3.5 units
        // away, on either side of the 3 unit reach.
        var inside = w.Enemy(2.5f, 3f, 0.2f);
        var outside = w.Enemy(3.5f, 3f, 0.2f);
        var field = BattleTemplates.IceFieldTemplate().Make(new Vector3(0, 3f, 0));
        w.RunGameTime(0.05);
        // No sweep has come at 0.05 s, and -1 is the rate of an enemy that was never slowed. At
        // 0.15 s the first sweep has passed.
        Assert.Equal(-1, inside.SlowRate);
        w.RunGameTime(0.1);
        Assert.Equal(IceField.SlowRate, inside.SlowRate);
        Assert.Equal(-1, outside.SlowRate);
        // the slow has no end of its own: leaving the field calls nothing more on the enemy
        inside.Transform.Position = new Vector3(5f, 3f, 0);
        // The count is taken after the enemy has left, so a further sweep, or a call to lift the
        // slow, would change it.
        int calls = inside.SlowCalls;
        w.RunGameTime(0.5);
        Assert.Equal(calls, inside.SlowCalls);
        Assert.False(inside.TimedSlow);
        field.SetActive(false);
        outside.Transform.Position = new Vector3(0, 3f, 0);
        w.RunGameTime(0.5);
        Assert.Equal(-1, outside.SlowRate);
        // The enemy stands at the very centre by now, so its unchanged rate shows that no sweep is
        // running.
        field.SetActive(true); // enabling it again does not restart the sweep
        w.RunGameTime(0.5);
        Assert.Equal(-1, outside.SlowRate);
    }
}
