/*
 * Follows enemies and their shots to the castle wall: where a walker stops, when it strikes, how
 * shots meet the wall, and how the wall's picture and shake respond. Damage is observed from
 * outside, by comparing the castle's hit points in w.Gm before and after stepping frames. Many
 * tests place a unit just above BattleLayout.WallTop to skip the walk, and the shot tests take
 * projectiles straight from the pool and give them damage and a shooter themselves.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class EnemyWallTests
{
    private const float Step = (float)HeadlessHost.FixedStep;

    /// <summary>Game times at which the castle lost hit points, over the given span.</summary>
    private static List<double> CastleHits(EnemyWorld w, double seconds)
    {
        var times = new List<double>();
        double hp = w.Gm.CurrentHp;
        // Turns the span into whole frames; at 60 frames a second, 5 s becomes 300 steps.
        int frames = (int)Math.Round(seconds / HeadlessHost.FixedStep);
        for (int i = 0; i < frames; i++)
        {
            w.Host.Step();
            // Compares with the frame before, so two strikes landing in the same frame give one
            // entry, stamped with that frame's time.
            if (w.Gm.CurrentHp < hp) times.Add(GameTime.Time);
            hp = w.Gm.CurrentHp;
        }
        return times;
    }

    [Fact]
    public void A_melee_enemy_walks_down_and_stops_on_the_wall()
    {
        using var w = new EnemyWorld();
        var e = w.Spawn(100, at: new Vector3(1f, 0f, 0f));
        float speed = e.Speed;
        w.Host.Step(60);
        // 60 frames are one second and the walk starts at height 0, so the height now equals minus
        // the speed.
        Assert.Equal(-speed, e.Transform.Position.Y, 3);
        Assert.True(w.Host.RunUntil(() => e.CanAttack, 10));
        Assert.False(e.CanMove);
        float stop = e.Transform.Position.Y;
        // The enemy stops once the wall is within _rayRange below it. It moves a frame's distance
        // at a time, so it may end up to two frames of walking past that height, but not above it.
        Assert.InRange(stop, BattleLayout.WallTop + e._rayRange - speed * Step * 2, BattleLayout.WallTop + e._rayRange);
        // the wall's shake on each strike may let it creep, never further than the shake reaches
        w.Host.Step(300);
        Assert.InRange(e.Transform.Position.Y, stop - 0.06f, stop);
    }

    // a unit standing at the wall leaves its bar alone until something moves: whatever moved, the bar is back on
    // the pivot by the next frame
    [Theory]
    [InlineData("unit")]
    [InlineData("pivot")]
    [InlineData("bar")]
    [InlineData("bar pool")]
    [InlineData("another unit's bar")]
    public void A_standing_units_bar_follows_whatever_moved(string moved)
    {
        using var w = new EnemyWorld();
        var e = w.Spawn(100_000, 10, at: new Vector3(0f, BattleLayout.WallTop + 0.2f, 0f));
        // Being hit is what gives the unit a bar to hold, which is read below; the scripted draws
        // are in force for this hit only.
        using (w.Script(1.0, 50)) e.Hit(null, 1, eSKILL_PROPERTY.Normal);
        w.Host.Step(30);
        // The unit must be standing, since walking would move it every frame and hide a bar that
        // fails to follow.
        Assert.False(e.CanMove);
        var bar = e.HpBarHeld!;
        var pool = GameUIMgr.Instance!.MonsterHpBarPool.Transform;
        switch (moved)
        {
            case "unit": e.Transform.Position += new Vector3(0.4f, 0f, 0f); break;
            case "pivot": e._hpBarPivot!.LocalPosition += new Vector3(0.1f, 0.3f, 0f); break;
            case "bar": bar.Transform.Position = new Vector3(-2f, 4f, 0f); break;
            case "bar pool": pool.Position += new Vector3(0.5f, -0.25f, 0f); break;
            case "another unit's bar":
                // the bar goes back to the pool, serves a unit elsewhere, and comes back to this one
                e.SceneObject.SetActive(false);
                var other = w.Spawn(100_000, at: new Vector3(2f, 3f, 0f));
                using (w.Script(1.0, 50)) other.Hit(null, 1, eSKILL_PROPERTY.Normal);
                // Deactivating the first unit released its bar, so the other unit picks up the
                // same object. Without this the case would not test a bar that has been elsewhere.
                Assert.Same(bar, other.HpBarHeld);
                w.Host.Step();
                other.SceneObject.SetActive(false);
                e.SceneObject.SetActive(true);
                e.Transform.Position = new Vector3(0f, BattleLayout.WallTop + 0.2f, 0f);
                w.Host.Step(30);
                using (w.Script(1.0, 50)) e.Hit(null, 1, eSKILL_PROPERTY.Normal);
                Assert.Same(bar, e.HpBarHeld);
                break;
        }
        w.Host.Step();
        var pivot = e._hpBarPivot!.Position;
        Assert.Equal(pivot.X, bar.Transform.Position.X, 4);
        Assert.Equal(pivot.Y, bar.Transform.Position.Y, 4);
    }

    [Fact]
    public void At_the_wall_an_enemy_strikes_one_second_after_its_last_attack_ended()
    {
        using var w = new EnemyWorld();
        double start = GameTime.Time;
        var e = w.Spawn(100_000, 10, at: new Vector3(0f, BattleLayout.WallTop + 0.2f, 0f));
        var hits = CastleHits(w, 5);
        // first: 1 s of waiting, then the strike key frame; then every 1 s plus the attack clip
        double period = 1 + BattleTemplates.AttackClipLength;
        // With h as AttackHitTime and p as the period, strikes fall at 1 + h, 1 + h + p and 1 + h
        // + 2p after the spawn, and the 5 s window has to hold exactly these three.
        Assert.Equal(3, hits.Count);
        Assert.Equal(start + 1 + BattleTemplates.AttackHitTime, hits[0], 1);
        Assert.Equal(period, hits[1] - hits[0], 1);
        Assert.Equal(period, hits[2] - hits[1], 1);
    }

    [Fact]
    public void A_stunned_enemy_at_the_wall_keeps_counting_and_strikes_as_the_stun_ends()
    {
        using var w = new EnemyWorld();
        var e = w.Spawn(100_000, 10, at: new Vector3(0f, BattleLayout.WallTop + 0.2f, 0f));
        w.Host.Step();
        e.Stun(3, PoolMgr.Instance!.StunObjPool.GetFromPool(0, Vector3.Zero)!);
        double stunEnd = GameTime.Time + 3;
        // The window reaches 0.6 s beyond the stun. If the one-second wait were held back by the
        // stun, the strike would come about a second after its end and the list would be empty.
        var hits = CastleHits(w, 3.6);
        Assert.Single(hits);
        Assert.Equal(stunEnd + BattleTemplates.AttackHitTime, hits[0], 1);
    }

    [Fact]
    public void A_ranged_enemy_stops_high_and_its_shots_carry_its_attack_to_the_wall()
    {
        using var w = new EnemyWorld();
        var e = w.Spawn(1000, 50, BattleTemplates.RangedKind, new Vector3(0f, 1.5f, 0f));
        var shots = PoolMgr.Instance!.EnemyProjectilePool;
        Assert.True(w.Host.RunUntil(() => shots.ObjectList[(int)BattleTemplates.LandShot[0]].Count > 0, 3));
        Assert.True(e.Transform.Position.Y > BattleLayout.WallTop + 2f);
        var shot = shots.ObjectList[(int)BattleTemplates.LandShot[0]][0];
        Assert.Equal(30, shot.Damage, 6);
        Assert.Same(e, shot.Shooter);
        // Taken while the shot is still in flight, so the drop checked below belongs to its
        // landing.
        double hp = w.Gm.CurrentHp;
        Assert.True(w.Host.RunUntil(() => !shot.SceneObject.ActiveSelf, 2));
        Assert.True(w.Gm.CurrentHp < hp);
    }

    [Fact]
    public void A_shot_in_a_long_frame_still_meets_the_wall_it_passes()
    {
        using var w = new EnemyWorld();
        var shooter = w.Spawn(1000, 50, at: new Vector3(0f, 3f, 0f));
        var shot = PoolMgr.Instance!.EnemyProjectilePool.GetFromPool(0, new Vector3(0f, 0.5f, 0f))!;
        shot.SetDamage(100, shooter);
        double hp = w.Gm.CurrentHp;
        // one frame of a whole second: 5 units of fall, from above the wall to below its bottom
        GameLoop.Step(1.0);
        // Unstopped, the shot would go from 0.5 to about -4.5 in this one frame. Looking only at
        // where it ends would miss the wall, so the path between has to count.
        Assert.False(shot.SceneObject.ActiveSelf);
        Assert.True(w.Gm.CurrentHp < hp);
    }

    [Theory]
    [InlineData(0.3f, 4)]    // above: 0.3 at 5 a second is 3.6 frames of fall
    [InlineData(0f, 1)]      // on the top edge
    [InlineData(-0.5f, 1)]   // inside the wall
    [InlineData(-2.5f, 1)]   // under it, over the bars below
    public void A_shot_meets_the_wall_from_wherever_it_starts(float belowTop, int frames)
    {
        using var w = new EnemyWorld();
        var shooter = w.Spawn(1000, 50, at: new Vector3(0f, 3f, 0f));
        // Switched off so that the shooter cannot strike the wall itself; the shot still names it
        // as its source.
        shooter.SceneObject.SetActive(false);
        var shot = PoolMgr.Instance!.EnemyProjectilePool.GetFromPool(0, new Vector3(1f, BattleLayout.WallTop + belowTop, 0f))!;
        shot.SetDamage(100, shooter);
        double hp = w.Gm.CurrentHp;
        // Runs to the frame before the expected contact. From 0.3 above, a shot falls 5 / 60 ≈
        // 0.083 a frame: after three frames it is still 0.05 above the edge, and the fourth takes
        // it through. Where one frame is expected, this asks for zero steps.
        w.Host.Step(frames - 1);
        Assert.True(shot.SceneObject.ActiveSelf);
        Assert.Equal(hp, w.Gm.CurrentHp);
        w.Host.Step();
        Assert.False(shot.SceneObject.ActiveSelf);
        Assert.True(w.Gm.CurrentHp < hp);
    }

    [Fact]
    public void Two_shots_fired_a_second_apart_land_a_second_apart()
    {
        using var w = new EnemyWorld();
        var shooter = w.Spawn(1000, 50, at: new Vector3(0f, 3f, 0f));
        var pool = PoolMgr.Instance!.EnemyProjectilePool;
        shooter.SceneObject.SetActive(false);
        var hits = new List<long>();
        double hp = w.Gm.CurrentHp;
        for (int frame = 0; frame < 120; frame++)
        {
            // Fires at frames 0 and 60 from the same height. Both shots need the same number of
            // frames to fall, so the gap between landings is 60 whatever their speed.
            if (frame % 60 == 0) pool.GetFromPool(1, new Vector3(0f, 0.5f, 0f))!.SetDamage(10, shooter);
            w.Host.Step();
            if (w.Gm.CurrentHp < hp) hits.Add(GameTime.FrameCount);
            hp = w.Gm.CurrentHp;
        }
        Assert.Equal(2, hits.Count);
        Assert.Equal(60, hits[1] - hits[0]);
    }

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.8f, 0)]
    [InlineData(0.7999f, 1)]
    [InlineData(0.6f, 1)]
    [InlineData(0.4f, 2)]
    [InlineData(0.2f, 3)]
    [InlineData(0.1999f, 4)]
    [InlineData(-0.5f, 4)]
    public void Wall_pictures_follow_the_hit_points_left(float share, int picture)
    {
        using var w = new EnemyWorld();
        var wall = w.Gm._wall;
        wall.UpdateWallSpr(share);
        Assert.Equal(picture, wall.PictureIndex);
        // Checks the sprite really shown as well as the index, as the two could drift apart.
        Assert.Equal(BattleTemplates.WallKey(picture), wall.SceneObject.GetComponent<SpriteView>()!.Sprite!.Key);
    }

    [Fact]
    public void A_hit_taken_while_paused_shakes_the_wall_only_when_time_runs()
    {
        using var w = new EnemyWorld();
        var wall = w.Gm._wall;
        var rest = wall.Transform.LocalPosition;
        GameTime.Scale = 0;
        w.Host.Step();
        wall.HitEffect();
        // Frames still pass at scale 0, but the shake must neither move the wall nor use itself
        // up, since it has to appear once time runs again.
        w.Host.Step(10);
        Assert.Equal(rest, wall.Transform.LocalPosition);
        GameTime.Scale = 1;
        w.Host.Step(2);
        Assert.NotEqual(rest, wall.Transform.LocalPosition);
        w.Host.Step(10);
        // The wall must return to its exact resting place; any leftover offset would shift the
        // height at which enemies and shots meet it.
        Assert.Equal(rest, wall.Transform.LocalPosition);
    }
}
