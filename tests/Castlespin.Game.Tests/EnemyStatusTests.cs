/*
 * Exercises an enemy's reactions to stun, slow, knockback, pull, healing and reuse from the pool.
 * Each test builds its own EnemyWorld, spawns an enemy, calls its control methods directly,
 * advances game time through w.Host and then reads the enemy's state. Time moves in whole frames,
 * so checks on durations look a little before and a little after the expected moment instead of
 * exactly at it.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class EnemyStatusTests
{
    /// <summary>
    /// Reads PoolMgr.Instance at the call, so an EnemyWorld must have been created first.
    /// </summary>
    private static StunObj Marker() => PoolMgr.Instance!.StunObjPool.GetFromPool(0, Vector3.Zero)!;

    [Theory]
    [InlineData(0, false, 2.0)]
    [InlineData(20, false, 2.4)]
    [InlineData(20, true, 2.6)]    // the snowflake adds its 10 %
    public void Stun_lasts_its_time_stretched_by_the_debuff_rune_and_the_snowflake(double rune, bool snowflake, double expected)
    {
        using var w = new EnemyWorld();
        if (rune > 0) w.Rune(eRUNE_PROPERTY.DebuffDurationIncrease, rune);
        if (snowflake) w.Own(eARTIFACT.Snowflake);
        var e = w.Spawn(100);
        var marker = Marker();
        e.Stun(2, marker);
        // The snowflake's 10 adds to the rune's 20 before the time is stretched: 2 × 1.3 = 2.6,
        // whereas multiplying one after the other would give 2 × 1.2 × 1.1 = 2.64.
        Assert.Equal((float)expected, e.StunTime, 4);
        Assert.True(e.IsStun);
        Assert.Same(e.Transform, marker.Transform.Parent);
        Assert.Equal(e.CenterPosition, marker.Transform.Position);

        var y = e.Transform.Position.Y;
        // Stops 0.05 s short of the end; the later run of 0.1 s then crosses it, so a stun that is
        // too short or too long by more than that fails.
        w.Host.RunFor(expected - 0.05);
        Assert.True(e.IsStun);
        Assert.Equal(y, e.Transform.Position.Y);      // a stunned enemy stands still
        w.Host.RunFor(0.1);
        Assert.False(e.IsStun);
        Assert.False(marker.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_new_stun_replaces_the_marker_and_restarts_while_reset_keeps_it_and_sets_the_exact_time()
    {
        using var w = new EnemyWorld();
        w.Rune(eRUNE_PROPERTY.DebuffDurationIncrease, 50);
        var e = w.Spawn(100);
        var first = Marker();
        e.Stun(1, first);
        // The first stun lasts 1 × 1.5 = 1.5 s, so it still has half a second to go when the
        // second one arrives.
        w.Host.RunFor(1);
        var second = Marker();
        e.Stun(1, second);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Same(second, e.StunMarker);
        w.Host.RunFor(1.4);
        Assert.True(e.IsStun);                        // 1.5 s from the second stun

        e.ResetStunTime(1);
        // With the 50 % rune still owned, a stretched time would read 1.5; exactly 1 shows that
        // the reset bypasses the rune.
        Assert.Equal(1f, e.StunTime);
        Assert.Same(second, e.StunMarker);
        w.Host.RunFor(0.95);
        Assert.True(e.IsStun);
        w.Host.RunFor(0.1);
        Assert.False(e.IsStun);
    }

    [Fact]
    public void Slows_do_not_stack_and_the_end_of_a_timed_slow_restores_full_speed()
    {
        using var w = new EnemyWorld();
        var e = w.Spawn(100);
        float full = e.SpeedOrigin;
        e.Slow(2f, 0.5f);
        Assert.Equal(full * 0.5f, e.Speed, 5);
        e.Slow(0.3f);                                 // untimed, starts from the full speed again
        // Stacked on the first slow this would be 0.5 × 0.7 = 0.35 of full speed; 0.7 shows that
        // the newer slow replaces the older one.
        Assert.Equal(full * 0.7f, e.Speed, 5);
        // Passes the 2 s of the first slow. Its end gives back full speed even though the later
        // slow had no time limit of its own.
        w.Host.RunFor(2.05);
        Assert.Equal(full, e.Speed);
    }

    [Fact]
    public void Knockback_pushes_up_at_most_once_in_one_and_a_half_seconds()
    {
        using var w = new EnemyWorld();
        var e = w.Spawn(100);
        // The test runs 0.15 + 0.2 + 1.2 + 0.15 = 1.7 s, well inside these 10 s, so any change in
        // height comes from knockback alone.
        e.Stun(10, Marker());                         // keeps it from walking while we measure
        float y = e.Transform.Position.Y;
        int calls = 0;
        e.Knockback(0.5f, () => calls++);
        w.Host.RunFor(0.15);
        Assert.Equal(y + 0.5f, e.Transform.Position.Y, 4);
        Assert.Equal(1, calls);

        // Comes 0.15 s after the first, so it is dropped whole: no push, and its callback is not
        // run either.
        e.Knockback(0.5f, () => calls++);
        w.Host.RunFor(0.2);
        Assert.Equal(y + 0.5f, e.Transform.Position.Y, 4);
        Assert.Equal(1, calls);

        w.Host.RunFor(1.2);                           // 1.55 s after the first
        e.Knockback(0.5f, () => calls++);
        w.Host.RunFor(0.15);
        Assert.Equal(y + 1f, e.Transform.Position.Y, 4);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_pull_drifts_the_enemy_toward_its_target_until_removed()
    {
        using var w = new EnemyWorld();
        // Same height as the pull's target, so the drift is purely sideways and any walking would
        // show as a change in Y.
        var e = w.Spawn(100, at: new Vector3(0f, 3f, 0f));
        var pull = new SceneObject("Pull");
        pull.Transform.Position = new Vector3(2f, 3f, 0f);
        var other = new SceneObject("Other");
        e.SetFollowTarget(pull.Transform);
        e.SetFollowTarget(other.Transform);          // the first target holds
        // Removing a transform that is not the held target must leave the pull in force; otherwise
        // the enemy would walk down and Y would leave 3.
        e.RemoveFollowTarget(other.Transform);
        w.Host.RunFor(1);
        Assert.Equal(0.4f, e.Transform.Position.X, 2);
        Assert.Equal(3f, e.Transform.Position.Y, 3);
        e.RemoveFollowTarget(pull.Transform);
        w.Host.Step();
        Assert.True(e.Transform.Position.Y < 3f);     // walking again
    }

    [Fact]
    public void Clearing_controls_ends_stun_and_pull_but_not_slow()
    {
        using var w = new EnemyWorld();
        var e = w.Spawn(100);
        e.Stun(5, Marker());
        e.SetFollowTarget(new SceneObject("Pull").Transform);
        e.Slow(0.5f);
        e.CCRemove();
        Assert.False(e.IsStun);
        Assert.Null(e.FollowTarget);
        Assert.Equal(e.SpeedOrigin * 0.5f, e.Speed, 5);
    }

    [Fact]
    public void A_reused_enemy_starts_free_of_stun_slow_and_pull_and_walking()
    {
        using var w = new EnemyWorld();
        var e = w.Spawn(100);
        e.Stun(5, Marker());
        e.Slow(0.5f);
        e.SetFollowTarget(new SceneObject("Pull").Transform);
        e.SetState(Enemy.eSTATE.Attack);
        e.JustDie();
        var again = w.Spawn(100);
        // The pool has to hand back the very same object, or the checks below would only describe
        // a fresh enemy.
        Assert.Same(e, again);
        Assert.False(again.IsStun);
        Assert.Null(again.FollowTarget);
        Assert.Equal(again.SpeedOrigin, again.Speed);
        Assert.Equal(Enemy.eSTATE.Move, again.State);
        Assert.False(again.IsDie);
    }

    [Fact]
    public void Heal_never_goes_above_the_maximum()
    {
        using var w = new EnemyWorld();
        var e = w.Spawn(100);
        // Healing 100 from 1 would reach 101 without the cap.
        e.Hp = 1;
        e.Heal(100);
        Assert.Equal(100, e.Hp);
    }
}
