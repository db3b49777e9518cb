/*
 * Checks small reusable components: switch-off timers, the sprite animator, the gauge bar, the
 * button press effect, tap-to-close and rotation. Each test builds scene objects in a
 * HeadlessHost, sets their fields, and moves time on with Step or RunFor before reading the
 * result. Components that start working when enabled are put on an inactive object first, so that
 * their fields are set before they start. GameTime, Input and the host are shared engine state, so
 * the class sits in the Engine collection, whose tests xUnit does not run side by side.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class BehaviourTests
{
    [Fact]
    public void ActiveOffTimer_switches_off_after_its_time_and_restarts_the_full_count_when_switched_on_again()
    {
        using var host = new HeadlessHost();
        var zero = new SceneObject("zero").AddComponent<ActiveOffTimer>();
        zero._time = 0f;
        var timed = new SceneObject("timed").AddComponent<ActiveOffTimer>();
        timed._time = 0.5f;
        host.Step();
        Assert.False(zero.SceneObject.ActiveSelf);
        host.RunFor(0.4);
        // Switching off and on at 0.4 s has to discard the time already counted. The next 0.4 s
        // makes 0.8 s in all, past the 0.5 s limit, yet the object must still be on; it goes off
        // only 0.6 s after the restart.
        timed.SceneObject.SetActive(false);
        timed.SceneObject.SetActive(true);
        host.RunFor(0.4);
        Assert.True(timed.SceneObject.ActiveSelf);
        host.RunFor(0.2);
        Assert.False(timed.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Unscaled_timer_counts_down_while_paused_and_the_scaled_one_does_not()
    {
        using var host = new HeadlessHost();
        var scaled = new SceneObject("scaled").AddComponent<ActiveOffTimer>();
        var real = new SceneObject("real").AddComponent<ActiveOffTimer_UntimeScale>();
        scaled._time = real._time = 0.2f;
        // With the scale at 0 game time stands still, so only the unscaled timer can use up its
        // 0.2 s.
        GameTime.Scale = 0;
        host.RunFor(0.5);
        Assert.True(scaled.SceneObject.ActiveSelf);
        Assert.False(real.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Sprite_animator_shows_each_frame_a_play_step_apart_then_switches_itself_off()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("anim", null, active: false);
        var view = o.AddComponent<SpriteView>();
        var anim = o.AddComponent<SimpleSpriteAnimator>();
        anim._animationSprite = [new Sprite("f0"), new Sprite("f1"), new Sprite("f2")];
        anim._playSpeed = 0.1f;
        anim._startOnEnable = true;
        anim._endToDisable = true;
        var seen = new List<(string Key, double Time)>();
        o.SetActive(true);
        // Read before any step: the first sprite must be set by enabling the object, not one frame
        // later.
        seen.Add((view.Sprite!.Key, GameTime.Time));
        // The one second limit ends the loop if the animator never switches its object off.
        while (o.ActiveSelf && GameTime.Time < 1)
        {
            host.Step();
            if (view.Sprite!.Key != seen[^1].Key) seen.Add((view.Sprite.Key, GameTime.Time));
        }
        Assert.Equal(["f0", "f1", "f2"], seen.Select(s => s.Key));
        // a wait ends on the first frame at or after its time: within one frame of 0.1 s
        Assert.InRange(seen[1].Time - seen[0].Time, 0.099, 0.1 + 1 / 60.0 + 1e-6);
        Assert.InRange(seen[2].Time - seen[1].Time, 0.099, 0.1 + 1 / 60.0 + 1e-6);
        Assert.False(o.ActiveSelf);
        Assert.Equal(seen[2].Time, GameTime.Time, 6); // right after showing the last frame
    }

    [Fact]
    public void Looping_animator_starts_over_with_the_first_frame()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("anim", null, active: false);
        var img = o.AddComponent<UiImage>();
        var anim = o.AddComponent<SimpleSpriteAnimator>();
        anim._type = SimpleSpriteAnimator.eANIMATION_TYPE.ImageFrames;
        anim._animationSprite = [new Sprite("a"), new Sprite("b")];
        anim._isLoop = true;
        anim._startOnEnable = true;
        o.SetActive(true);
        var keys = new List<string> { img.Sprite!.Key };
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            if (img.Sprite!.Key != keys[^1]) keys.Add(img.Sprite.Key);
        }
        // Only the first four changes are compared, so the test needs the default speed to fit
        // them into 60 steps but does not fix its exact value.
        Assert.Equal(["a", "b", "a", "b"], keys.Take(4));
        Assert.True(o.ActiveSelf);
    }

    [Fact]
    public void Gauge_width_is_capped_at_the_bar_but_not_floored()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var bar = Ui.Rect("bar", canvas.Transform, new Vector2(400, 40));
        var fill = Ui.Image("fill", bar.Transform, new Vector2(400, 40));
        var gauge = bar.SceneObject.AddComponent<SliceGaugeBar>();
        gauge._gageImg = fill;
        // The width is the bar's 400 times the fill, capped at 400: 1.5 gives 400 and not 600,
        // 0.25 gives 100, and -0.5 gives -200 because nothing stops it at zero.
        gauge.SetFill(1.5f);
        Assert.Equal(400f, fill.Rect.SizeDelta.X);
        gauge.SetFill(0.25f);
        Assert.Equal(100f, fill.Rect.SizeDelta.X);
        gauge.SetFill(-0.5f);
        Assert.Equal(-200f, fill.Rect.SizeDelta.X);
        Assert.Equal(40f, fill.Rect.SizeDelta.Y);
    }

    [Fact]
    public void Button_press_scales_in_and_out_only_while_interactable()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var btn = Ui.Button("b", canvas.Transform, new Vector2(300, 120));
        btn.SceneObject.AddComponent<Tweener>();
        btn.SceneObject.AddComponent<ButtonClick>();
        host.Step();
        var centre = btn.Rect.ScreenRect.Center;
        Input.FeedPointer(centre, true);
        // 0.3 s is enough for the tween to settle, so the end scale is compared and not a value on
        // the way.
        host.RunFor(0.3);
        Assert.Equal(0.85f, btn.Transform.LocalScale.X, 3);
        Input.FeedPointer(centre, false);
        host.RunFor(0.3);
        Assert.Equal(1f, btn.Transform.LocalScale.X, 3);

        btn.Interactable = false;
        Input.FeedPointer(centre, true);
        host.RunFor(0.3);
        Assert.Equal(1f, btn.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void TouchOff_ignores_taps_on_the_interface_unless_told_to_take_them()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var btn = Ui.Button("b", canvas.Transform, new Vector2(300, 120));
        var outside = new SceneObject("outside").AddComponent<TouchOff>();
        var anywhere = new SceneObject("anywhere").AddComponent<TouchOff>();
        anywhere._isContainUI = true;
        host.Step();
        // A tap on the button counts as a tap on the interface, so only the object with
        // _isContainUI set closes. The later tap near the corner misses the button and closes the
        // other one.
        UiTestDriver.Click(btn.Rect);
        host.Step();
        Assert.True(outside.SceneObject.ActiveSelf);
        Assert.False(anywhere.SceneObject.ActiveSelf);
        UiTestDriver.ClickAt(new Vector2(10, 10));
        host.Step();
        Assert.False(outside.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AutoRotate_turns_by_direction_and_AutoFalse_switches_off_on_game_time()
    {
        using var host = new HeadlessHost();
        var left = new SceneObject("l").AddComponent<AutoRotate>();
        var right = new SceneObject("r").AddComponent<AutoRotate>();
        left.SetSpeed(90);
        right.SetSpeed(90);
        right.SetDir(eROTATE_DIR.Right);
        var auto = new SceneObject("auto", null, active: false).AddComponent<AutoFalse>();
        auto._duration = 0.5f;
        auto.SceneObject.SetActive(true);
        host.RunFor(1);
        // At 90 degrees a second a frame turns 1.5 degrees, so the range from 85 to 91 allows for
        // a few frames lost at the start.
        Assert.InRange(left.Transform.LocalRotation, 85f, 91f);
        Assert.InRange(right.Transform.LocalRotation, -91f, -85f);
        Assert.False(auto.SceneObject.ActiveSelf);
    }
}
