/*
 * Checks what a battle shows on screen: damage numbers, effects, sprite order, camera shake, hit
 * flash and the hero's swing. The tests trigger something in an EnemyWorld, step the host by
 * frames or seconds, and read the views. In the damage text pool, ObjectList holds the numbers on
 * show and Pool those that have gone back, with index 0 for normal hits and 1 for critical ones.
 * Several checks count frames, at 60 to the second.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class BattlePresentationTests
{
    [Fact]
    public void Damage_numbers_truncate_or_shorten_and_stay_out_with_the_setting_off()
    {
        using var w = new EnemyWorld();
        var pool = PoolMgr.Instance!.DamageTextPool;
        // The fraction is cut off, so 1234.9 shows as 1234 where rounding would give 1235.
        pool.ShowDamageTxt(1234.9, Vector3.Zero);
        var number = pool.ObjectList[0][0];
        var label = number.GetComponentInChildren<TextView>()!;
        Assert.Equal("1234", label.Text);

        w.Gm.UseDamageConvert = true;
        pool.ShowCriticalTxt(1234.9, Vector3.One);
        Assert.Equal(Util.GetConvertValue(1234.9), pool.ObjectList[1][0].GetComponentInChildren<TextView>()!.Text);

        w.Gm.ShowDamageText = false;
        pool.ShowDamageTxt(5, Vector3.Zero);
        // The one entry is the number from the first call, still on show; the call made with the
        // setting off added nothing.
        Assert.Single(pool.ObjectList[0]);
    }

    [Fact]
    public void Newer_numbers_draw_over_older_ones_and_every_number_goes_back_after_its_fade()
    {
        using var w = new EnemyWorld();
        var pool = PoolMgr.Instance!.DamageTextPool;
        pool.ShowDamageTxt(1, Vector3.Zero);
        // These frames give the first number time to rise, which the height check below relies on,
        // and make it clearly the older one.
        w.Host.Step(3);
        pool.ShowDamageTxt(2, Vector3.Zero);
        var older = pool.ObjectList[0][0].GetComponentInChildren<TextView>()!;
        var newer = pool.ObjectList[0][1].GetComponentInChildren<TextView>()!;
        Assert.True(newer.SortingOrder > older.SortingOrder);
        var rise = pool.ObjectList[0][0].Transform.Position;
        Assert.True(rise.Y > 0f);

        // The newer number has only just appeared, so a full fade time from here is needed before
        // both are back in the pool.
        w.Host.RunFor(BattleTemplates.DamageFadeTime + 0.1);
        Assert.Empty(pool.ObjectList[0]);
        Assert.Equal(2, pool.Pool[0].Count);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.3f, 18)]
    public void Effects_end_after_their_lifetime(float lifetime, int framesAlive)
    {
        using var w = new EnemyWorld();
        var pool = PoolMgr.Instance!.EffectPool;
        var fx = pool.GetFromPool((int)eEFFECT.Die, Vector3.Zero)!;
        fx._time = lifetime;
        // Switching the effect off returns it to the pool, and taking it again starts it afresh
        // with the new lifetime. The single pool entry at the end confirms that one object served
        // both times.
        fx.SceneObject.SetActive(false);
        fx = pool.GetFromPool((int)eEFFECT.Die, Vector3.Zero)!;
        // With lifetime 0 this steps no frames and the next one ends the effect. With 0.3 seconds
        // it is still alive after 17 frames and gone on the 18th.
        w.Host.Step(framesAlive - 1);
        if (framesAlive > 1) Assert.True(fx.SceneObject.ActiveSelf);
        w.Host.Step();
        Assert.False(fx.SceneObject.ActiveSelf);
        Assert.Single(pool.Pool[(int)eEFFECT.Die]);
    }

    /// <summary>
    /// The order is the height times -50, rounded, plus the base: -12 + 5 = -7 and -38 + 5 = -33.
    /// Adding the base before rounding would give -8 and -32 instead, so these rows also fix the
    /// order of the two steps.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 5, -7)]     // -12.5 goes to the even -12
    [InlineData(0.75f, 5, -33)]    // -37.5 goes to -38
    [InlineData(-1f, 0, 50)]
    public void Sprites_sort_by_height_with_halves_to_even(float y, int alpha, int expected)
    {
        using var w = new EnemyWorld();
        SpriteView view;
        using (GameLoop.Build())
        {
            var obj = new SceneObject("Sprite");
            obj.Transform.Position = new Vector3(0f, y, 0f);
            view = obj.AddComponent<SpriteView>();
            obj.AddComponent<SpriteOrderCtrl>()._alpha = alpha;
        }
        // No frame is stepped after the Build scope closes, so the order must be worked out by
        // then, using the _alpha set after the component was added.
        Assert.Equal(expected, view.SortingOrder);
    }

    // the order is worked out again only when something it depends on changed: whatever changed, the next update
    // has it right
    [Theory]
    [InlineData("object")]
    [InlineData("parent")]
    [InlineData("order set elsewhere")]
    [InlineData("base order")]
    public void A_sprite_standing_still_keeps_its_order_until_something_changes(string changed)
    {
        using var w = new EnemyWorld();
        SpriteView view;
        SpriteOrderCtrl ctrl;
        var parent = new SceneObject("Parent");
        using (GameLoop.Build())
        {
            var obj = new SceneObject("Sprite", parent.Transform);
            obj.Transform.Position = new Vector3(0f, 0.25f, 0f);
            view = obj.AddComponent<SpriteView>();
            ctrl = obj.AddComponent<SpriteOrderCtrl>();
            ctrl._alpha = 5;
        }
        // The idle frames let the order settle first, so the change that follows has to be noticed
        // by a sprite at rest.
        w.Host.Step(30);
        Assert.Equal(-7, view.SortingOrder);
        switch (changed)
        {
            case "object": view.Transform.Position = new Vector3(0f, 0.75f, 0f); break;
            // The sprite keeps its local position, but the parent's 0.5 lifts it to 0.75 in the
            // world, so it ends at -33 like the "object" case.
            case "parent": parent.Transform.Position = new Vector3(0f, 0.5f, 0f); break;
            case "order set elsewhere": view.SortingOrder = 400; break;
            case "base order": ctrl._alpha = 9; break;
        }
        w.Host.Step(30);
        Assert.Equal(SpriteOrderCtrl.OrderFor(ctrl._alpha, view.Transform.Position.Y), view.SortingOrder);
        // A new base of 9 gives -12 + 9 = -3, and an order of 400 set from outside is put back to
        // -7. The literals guard against an error in OrderFor itself, which the line above would
        // miss.
        Assert.Equal(changed == "base order" ? -3 : changed == "order set elsewhere" ? -7 : -33, view.SortingOrder);
    }

    [Fact]
    public void Camera_shakes_only_while_time_runs_and_comes_back_to_rest()
    {
        using var w = new EnemyWorld();
        var cam = CameraController.Instance!;
        var rest = cam.Transform.LocalPosition;
        GameTime.Scale = 0;
        w.Host.Step();
        cam.Shake(0.2f, 0.05f);
        w.Host.Step(10);
        Assert.Equal(rest, cam.Transform.LocalPosition);
        // The duration is untouched after ten frames, so the shake is held while time stands still
        // and can play in full later.
        Assert.Equal(0.2f, cam.shakeDuration);
        GameTime.Scale = 1;
        // Three frames fall well inside the 0.2-second shake, which lasts about 12 frames; the 20
        // stepped later take it past its end.
        w.Host.Step(3);
        var moved = cam.Transform.LocalPosition - rest;
        Assert.NotEqual(Vector3.Zero, moved);
        Assert.True(MathF.Abs(moved.X) <= 0.05f && MathF.Abs(moved.Y) <= 0.05f && moved.Z == 0f);
        w.Host.Step(20);
        Assert.Equal(rest, cam.Transform.LocalPosition);
    }

    [Fact]
    public void A_hit_flashes_the_enemy_and_a_reused_enemy_comes_back_white()
    {
        using var w = new EnemyWorld();
        var e = w.Spawn(1000);
        var view = e.SceneObject.GetComponent<SpriteView>()!;
        using (w.Script(1.0, 50)) e.Hit(null, 10, eSKILL_PROPERTY.Normal);
        w.Host.Step();
        Assert.True(view.Color.G < 0.9f);
        e.JustDie();
        // Getting the same object back matters here, because a newly made enemy would be white
        // anyway.
        Assert.Same(e, w.Spawn(1000));
        Assert.Equal(Color.White, view.Color);
        // The extra time shows that the flash of the earlier life does not carry on and tint the
        // reused enemy.
        w.Host.RunFor(0.3);
        Assert.Equal(Color.White, view.Color);
    }

    [Fact]
    public void Hero_swings_once_at_a_time()
    {
        using var w = new EnemyWorld();
        var hero = w.Gm.Player;
        var anim = hero.SceneObject.GetComponent<AnimationPlayer>()!;
        hero.Attack();
        Assert.True(hero.IsAttack);
        w.Host.Step();
        Assert.True(anim.IsPlayingClip("Attack"));
        w.Host.Step(5);
        float t = anim.Time;
        hero.Attack();                       // neither restarts nor queues
        w.Host.Step();
        // A restarted clip would have a time below t, so a later time shows that the second Attack
        // left the swing alone.
        Assert.True(anim.Time > t);
        Assert.True(w.Host.RunUntil(() => !hero.IsAttack, 1));
        // Had the second Attack been queued, another swing would be playing here instead of Idle.
        w.Host.Step(2);
        Assert.True(anim.IsPlayingClip("Idle"));
    }
}
