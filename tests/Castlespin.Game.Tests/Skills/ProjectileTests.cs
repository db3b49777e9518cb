using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class ProjectileTests
{
    private static Projectile_Arrow Shoot(SkillWorld w, Vector3 from, Vector3 dir, int pierce = 0, double damage = 10)
    {
        var ball = (Projectile_Arrow)w.Pool.GetFromPool((int)ePROJECTILE.Arrow, from)!;
        ball.SetDirection(dir);
        ball.SetDamage(damage);
        ball.SetSpeed(1f);
        ball.SetPierceCount(pierce);
        return ball;
    }

    [Fact]
    public void A_deactivated_projectile_is_back_in_its_free_queue_and_comes_out_oldest_first()
    {
        using var w = new SkillWorld();
        w.Ball.SetLock(true);
        var a = w.Pool.GetFromPool((int)ePROJECTILE.Arrow, Vector3.Zero)!;
        var b = w.Pool.GetFromPool((int)ePROJECTILE.Arrow, Vector3.Zero)!;
        b.SceneObject.SetActive(false);
        a.SceneObject.SetActive(false);
        Assert.Equal(new Projectile[] { b, a }, w.Pool.Pool[(int)ePROJECTILE.Arrow].ToArray());
        Assert.Empty(w.InUse(ePROJECTILE.Arrow));
        Assert.Same(b, w.Pool.GetFromPool((int)ePROJECTILE.Arrow, Vector3.One));
    }

    [Fact]
    public void A_missed_ball_ends_by_its_template_timer()
    {
        using var w = new SkillWorld();
        w.Ball.SetLock(true);
        Shoot(w, new Vector3(0, 10, 0), Vector3.UnitY);
        w.RunGameTime(BattleTemplates.BallLifetime - 0.1);
        Assert.Single(w.InUse(ePROJECTILE.Arrow));
        w.RunGameTime(0.2);
        Assert.Empty(w.InUse(ePROJECTILE.Arrow));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]     // no direction: stays put
    [InlineData(1f, 0f, 0.125f)] // 7.5 units/s over one 1/60 s step
    [InlineData(0f, -2f, -0.125f)]
    public void The_moving_ray_moves_one_step(float dx, float dy, float expectedAlongAxis)
    {
        using var w = new SkillWorld();
        w.Ball.SetLock(true);
        var ball = Shoot(w, Vector3.Zero, new Vector3(dx, dy, 0));
        w.Step();
        var p = ball.Transform.Position;
        Assert.Equal(expectedAlongAxis, dx != 0 ? p.X : p.Y, 4);
        if (dx == 0 && dy == 0) Assert.Equal(Vector3.Zero, p);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    public void Rotation_turns_the_right_hand_axis_onto_the_direction(float x, float y, float degrees)
    {
        using var w = new SkillWorld();
        var p = w.Pool.GetFromPool((int)ePROJECTILE.Arrow, Vector3.Zero)!;
        Assert.Equal(degrees, p.GetRotation(new Vector3(x, y, 0)), 3);
    }

    [Fact]
    public void The_ray_finds_the_first_enemy_on_the_path_and_the_ball_stops_without_pierce()
    {
        using var w = new SkillWorld();
        w.Ball.SetLock(true);
        var near = w.Enemy(0, 1);
        var far = w.Enemy(0, 2);
        Shoot(w, Vector3.Zero, Vector3.UnitY, pierce: 0, damage: 7);
        w.RunGameTime(0.5);
        Assert.Equal([(null, 7.0, eSKILL_PROPERTY.Normal)], near.Hits);
        Assert.Empty(far.Hits);
        Assert.Empty(w.InUse(ePROJECTILE.Arrow));
    }

    // Rays that start inside a shape do not report it: a piercing ball inside the enemy it just hit must see
    // the next one, and a sub ball born inside that enemy flies out to its own target.
    [Theory]
    [InlineData(0.2f, true)]   // near edges 0.2 apart: crossed in different steps of 0.125
    [InlineData(0.05f, false)] // both edges within one step: only the first is reported
    public void A_piercing_ball_hits_an_overlapping_enemy_whose_edge_it_crosses_later(float gap, bool secondHit)
    {
        using var w = new SkillWorld();
        w.Ball.SetLock(true);
        Assert.False(Physics.QueriesStartInShapes);
        // the ball starts 0.06 below the first edge, so that edge falls inside the first step
        var first = w.Enemy(0, 1f, 1f);          // spans y 0.5 .. 1.5
        var second = w.Enemy(0, 1f + gap, 1f);   // overlaps the first
        Shoot(w, new Vector3(0, 0.44f, 0), Vector3.UnitY, pierce: 2);
        w.RunGameTime(0.5);
        Assert.Single(first.Hits);
        Assert.Equal(secondHit ? 1 : 0, second.Hits.Count);
    }

    [Fact]
    public void A_sub_ball_born_inside_the_enemy_just_hit_flies_to_its_own_target()
    {
        using var w = new SkillWorld();
        w.Ball.SetLock(true);
        var first = w.Enemy(0, 1f, 1f);
        var other = w.Enemy(2f, 1f);
        // the sub ball picks a random enemy of the field: the other one (index 1 of the two)
        GameRandom.Source = new ScriptedRandom(1);
        var ball = Shoot(w, new Vector3(0, 0.44f, 0), Vector3.UnitY, damage: 10);
        ball._canSubBall = true;
        w.RunGameTime(1.0);
        Assert.Single(first.Hits);
        Assert.Equal(10 * Projectile_Arrow.SUB_BALL_DAMAGE, Assert.Single(other.Hits).Damage, 9);
    }

    [Fact]
    public void Box_overlaps_stop_at_one_hundred_and_ignore_the_angle()
    {
        using var w = new SkillWorld();
        w.Ball.SetLock(true);
        for (int i = 0; i < 120; i++) w.Enemy(0.01f * i, 3f, 0.2f);
        var p = w.Pool.GetFromPool((int)ePROJECTILE.Explosion, new Vector3(0, -5, 0))!;
        var all = p.Detect_Enemy_BoxArea(new Vector3(0.6f, 3f, 0), new Vector2(4, 1), 0f);
        Assert.Equal(Projectile.BoxBufferSize, all.Length);
        // a thin tall box turned by 45 would reach x 0.5; the base tests it unturned
        var unturned = p.Detect_Enemy_BoxArea(new Vector3(0f, 3f, 0), new Vector2(0.02f, 2f), 45f);
        var straight = p.Detect_Enemy_BoxArea(new Vector3(0f, 3f, 0), new Vector2(0.02f, 2f), 0f);
        Assert.Equal(straight, unturned);
    }

    public static TheoryData<ePROJECTILE, eSKILL_PROPERTY, float> Blasts => new()
    {
        { ePROJECTILE.Explosion, eSKILL_PROPERTY.Fire, 0.6f },
        { ePROJECTILE.NearAttack, eSKILL_PROPERTY.Normal, 0.8f },
    };

    // the death chain takes the blast, then sets its values: the hit must use those, new object or reused
    [Theory]
    [MemberData(nameof(Blasts))]
    public void A_blast_hits_once_with_the_values_set_after_it_was_taken(ePROJECTILE kind, eSKILL_PROPERTY element, float size)
    {
        using var w = new SkillWorld();
        w.Ball.SetLock(true);
        var inside = w.Enemy(0, 3f, 0.1f);
        var edge = w.Enemy(size * 1.5f / 2 - 0.01f, 3f, 0.01f); // inside only at scale 1.5
        for (int use = 0; use < 2; use++)
        {
            var blast = w.Pool.GetFromPool((int)kind, new Vector3(0, 3f, 0))!;
            blast.Transform.LocalScale = new Vector3(use == 0 ? 1f : 1.5f);
            blast.SetDamage(100 + use);
            blast.SetSkillObj(use == 0 ? null : w.Ball);
            w.Step();
            w.RunGameTime(BattleTemplates.BlastLifetime + 0.1);
            Assert.Empty(w.InUse(kind)); // its template ends it
        }
        Assert.Equal([(null, 100.0, element), (w.Ball, 101.0, element)], inside.Hits);
        Assert.Equal([(w.Ball, 101.0, element)], edge.Hits);
    }

    // a chain blast may set off the next from inside its own late-frame hit: that one still hits in the same frame
    [Fact]
    public void A_blast_spawned_during_the_late_frame_step_hits_in_that_frame()
    {
        using var w = new SkillWorld();
        w.Ball.SetLock(true);
        var e = w.Enemy(0, 3f, 0.1f);
        new SceneObject("LateSpawner").AddComponent<LateSpawner>();
        w.Step();
        Assert.Equal([(null, 42.0, eSKILL_PROPERTY.Normal)], e.Hits);
    }

    private sealed class LateSpawner : Behaviour
    {
        private bool _done;

        protected override void OnLateFrame()
        {
            if (_done) return;
            _done = true;
            var blast = PoolMgr.Instance!.ProjectilePool.GetFromPool((int)ePROJECTILE.NearAttack, new Vector3(0, 3f, 0))!;
            blast.SetDamage(42);
            blast.SetSkillObj(null);
        }
    }
}
