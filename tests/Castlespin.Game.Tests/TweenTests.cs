/*
 * Runs tween components under a HeadlessHost, frame by frame, and checks where they land, how
 * often they call back and whether they follow game time or real time. The tests create the host
 * first, build objects, set the tween's fields and only then call StartTween, which already makes
 * the first step. From there host.Step or host.RunFor moves time on, and the transform, colour or
 * callback count is compared. GameTime.Scale is shared static state, so the tests that need a
 * special scale set it after the host exists.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class TweenTests
{
    /// <summary>
    /// UiRect goes on before T, so it is already there when an interface tween is attached. World
    /// tweens built here carry it too, which lets one helper serve both kinds.
    /// </summary>
    private static T Make<T>(string name = "tween") where T : Behaviour, new()
    {
        var o = new SceneObject(name);
        o.AddComponent<UiRect>();
        return o.AddComponent<T>();
    }

    /// <summary>Frame steps (counting the one made at the start) until the callback runs.</summary>
    private static int StepsToFinish(HeadlessHost host, Action<Action> start, int limit = 500)
    {
        int done = 0;
        start(() => done++);
        // Starts at 1 because StartTween steps once by itself. A tween that finishes inside start
        // therefore returns 1 without a single host.Step.
        int steps = 1;
        while (done == 0 && steps < limit)
        {
            host.Step();
            steps++;
        }
        // The test is on done, not on steps: a tween finishing exactly at the limit still returns
        // the limit, and -1 means only that the callback never ran.
        return done == 0 ? -1 : steps;
    }

    [Fact]
    public void Fixed_step_interface_tween_of_one_second_ends_on_its_63rd_step_whatever_the_time_scale()
    {
        using var host = new HeadlessHost();
        var t = Make<UT_UI_Tweener>();
        t.Type = UT_UI_Tweener.eTWEENTYPE.Scale;
        t.From = Vector3.Zero;
        t.To = Vector3.One;
        // With game time stopped, only a tween that ignores the scale can finish at all.
        GameTime.Scale = 0;
        host.Step();
        // 63 is the step inside StartTween plus 62 calls of host.Step. Duration is not set here,
        // so the count also rests on the component's default.
        Assert.Equal(63, StepsToFinish(host, d => t.StartTween(() => d())));
        Assert.Equal(Vector3.One, t.Transform.LocalScale);
    }

    [Fact]
    public void At_time_scale_0_game_time_tweens_hold_while_real_time_tweens_finish()
    {
        using var host = new HeadlessHost();
        var scaled = Make<Tweener>("scaled");
        var real = Make<UT_Tweener>("real");
        var colour = new SceneObject("colour");
        var view = colour.AddComponent<SpriteView>();
        var fade = colour.AddComponent<UT_ColorTweener>();
        fade.From = Color.White;
        fade.To = Color.Clear;
        // UT_Tweener fits in a Tweener array, so both get identical settings and differ only in
        // the clock they follow.
        foreach (var t in new Tweener[] { scaled, real })
        {
            t.Type = Tweener.eTWEENTYPE.LocalTransform;
            t.To = new Vector3(10, 0, 0);
            t.Duration = 0.5f;
        }
        GameTime.Scale = 0;
        host.Step();
        int scaledDone = 0, realDone = 0, fadeDone = 0;
        scaled.StartTween(() => scaledDone++);
        real.StartTween(() => realDone++);
        fade.StartTween(() => fadeDone++);
        // RunFor counts real seconds: at scale 0 the real-time tweens still complete within this
        // one second, while the scaled one has no time to consume.
        host.RunFor(1);
        Assert.Equal((0, 1, 1), (scaledDone, realDone, fadeDone));
        Assert.Equal(Vector3.Zero, scaled.Transform.LocalPosition);
        Assert.Equal(new Vector3(10, 0, 0), real.Transform.LocalPosition);
        Assert.Equal(Color.Clear, view.Color);

        GameTime.Scale = 2;
        // 0.3 real seconds at scale 2 are 0.6 game seconds, enough for the 0.5 second tween that
        // was held until now. It resumes without a new StartTween.
        host.RunFor(0.3);
        Assert.Equal(1, scaledDone);
    }

    [Fact]
    public void Looping_tweener_calls_back_every_pass_and_a_looping_interface_tween_only_after_the_first()
    {
        using var host = new HeadlessHost();
        var world = Make<Tweener>("world");
        var ui = Make<UI_Tweener>("ui");
        world.IsLoop = ui.IsLoop = true;
        world.Duration = ui.Duration = 0.25f;
        int worldCalls = 0, uiCalls = 0;
        world.StartTween(() => worldCalls++);
        ui.StartTween(() => uiCalls++);
        // 1.1 seconds hold 4.4 passes of 0.25 seconds. Four are complete, and the remainder keeps
        // the count away from a pass boundary.
        host.RunFor(1.1);
        Assert.Equal(4, worldCalls);
        Assert.Equal(1, uiCalls);
    }

    [Fact]
    public void Real_time_twins_are_kinds_of_their_own_except_the_real_time_tweener()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("card");
        o.AddComponent<UiRect>();
        o.AddComponent<UiImage>();
        o.AddComponent<UT_UI_Tweener>();
        o.AddComponent<UT_ColorTweener>();
        var real = o.AddComponent<UT_Tweener>();
        // the enemy and wall flashes look up a ColorTweener: a card's real-time flash is not one
        Assert.Null(o.GetComponent<UI_Tweener>());
        Assert.Null(o.GetComponent<ColorTweener>());
        // GetComponent also matches derived types, so the real-time tweener answers a lookup for
        // Tweener. The interface and colour twins do not derive from their scaled counterparts,
        // which is why the two lookups above give null.
        Assert.Same(real, o.GetComponent<Tweener>());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_tween_without_a_positive_duration_lands_on_its_target_on_the_first_step(float duration)
    {
        using var host = new HeadlessHost();
        var t = Make<Tweener>();
        t.Type = Tweener.eTWEENTYPE.LocalTransform;
        t.To = new Vector3(3, 4, 0);
        t.Duration = duration;
        int done = 0;
        t.StartTween(() => done++);
        // Checked with no host.Step in between: the landing and the callback both happen inside
        // StartTween, so a caller must be ready for its callback before that call returns.
        Assert.Equal(1, done);
        Assert.Equal(new Vector3(3, 4, 0), t.Transform.LocalPosition);
    }

    [Fact]
    public void Start_tests_on_inactive_objects_and_the_colour_reset_on_deactivation()
    {
        using var host = new HeadlessHost();
        var t = Make<Tweener>();
        t.StartTween();
        host.RunFor(0.5);
        float time = t.Time;
        t.SceneObject.SetActive(false);
        // On an inactive object Tweener.StartTween returns without resetting Time, so the half
        // second of progress survives.
        t.StartTween();
        Assert.Equal(time, t.Time); // nothing happens, progress kept

        var o = new SceneObject("fade");
        var img = o.AddComponent<UiImage>();
        var c = o.AddComponent<ColorTweener>();
        c.Type = ColorTweener.eTWEENTYPE.ImageColor;
        c.From = Color.Red;
        c.To = Color.Blue;
        c.StartTween(null);
        host.RunFor(0.5);
        Assert.NotEqual(Color.Red, img.Color);
        // Deactivation itself writes From back to the image, with no further step needed.
        o.SetActive(false);
        Assert.Equal(Color.Red, img.Color);
        host.RunFor(0.2);
        // Unlike Tweener above, ColorTweener sets Time back to 0 even when its object is inactive.
        // It still does not run, so the colour stays at From during the next 0.2 seconds.
        c.StartTween(null);
        Assert.Equal(0f, c.Time); // reset, but nothing runs
        host.RunFor(0.2);
        Assert.Equal(Color.Red, img.Color);
    }

    [Fact]
    public void Overshooting_curves_stop_at_the_ends()
    {
        using var host = new HeadlessHost();
        var t = Make<Tweener>();
        t.Type = Tweener.eTWEENTYPE.Scale;
        t.From = Vector3.Zero;
        t.To = new Vector3(2, 2, 2);
        // The first two keys lie outside 0 to 1. Unclamped, the scale would start at 2 × -0.5 = -1
        // and peak at 2 × 1.8 = 3.6.
        t.AnimCurve = new Curve(new CurveKey(0f, -0.5f), new CurveKey(0.5f, 1.8f), new CurveKey(1f, 1f));
        t.Duration = 0.1f;
        var seen = new List<float>();
        t.StartTween();
        for (int i = 0; i < 8; i++)
        {
            // Sampled before the step, so the first value is the one StartTween produced, where
            // the curve is below zero.
            seen.Add(t.Transform.LocalScale.X);
            host.Step();
        }
        Assert.All(seen, x => Assert.InRange(x, 0f, 2f));
        Assert.Equal(2f, t.Transform.LocalScale.X);
    }
}
