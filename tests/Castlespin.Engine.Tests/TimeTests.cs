/*
 * Tests game time, routines and delayed calls by stepping a host whose frames last 1/60 second.
 * Waiter is the behaviour under test: its routines record when they resume, and its small methods
 * are the targets of delayed calls. Tests start a wait or schedule a call, step an exact number of
 * frames and compare what Waiter recorded. Routines stop when their object goes inactive, while
 * delayed calls go on until cancelled or until the object is destroyed.
 */
using System.Collections;

namespace Castlespin.EngineTests;

public sealed class Waiter : Behaviour
{
    public int Resumed;
    public long ResumedFrame = -1;
    public readonly List<string> Calls = new();

    /// <summary>
    /// Yields whatever it is given, so one routine serves scaled waits, real-time waits and null.
    /// </summary>
    public IEnumerator WaitThen(object wait)
    {
        yield return wait;
        Resumed++;
        ResumedFrame = GameTime.FrameCount;
    }

    // two levels of nested routines: each level logs before and after the one it yields
    public IEnumerator Nest(int depth)
    {
        Calls.Add($"in{depth}");
        // Only the innermost level waits for a frame; the outer ones wait for the routine they
        // yield.
        if (depth > 0) yield return Nest(depth - 1);
        else yield return null;
        Calls.Add($"out{depth}@{GameTime.FrameCount}");
    }

    public void Ping() => Calls.Add("Ping");
    public void Pong() => Calls.Add("Pong");
    public void Tick() => Calls.Add($"Tick@{GameTime.Time:0.###}");
    /// <summary>
    /// Cancels its own repeating call while that call is running.
    /// </summary>
    public void StopSelf() { Calls.Add("Stop"); CancelCall(nameof(StopSelf)); }
}

[Collection("Engine")]
public class TimeTests
{
    /// <summary>
    /// The frame count is 60 divided by the scale, so scale 6 needs 10 frames. The long warm-ups
    /// check that a large elapsed time doesn't shift the end by a frame through rounding.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, 0)]
    [InlineData(2f, 30, 0)]
    [InlineData(1f, 60, 200_000)]
    [InlineData(6f, 10, 50_000)]
    public void One_second_wait_ends_after_exact_frame_count(float scale, int frames, int warmup)
    {
        using var host = new HeadlessHost();
        var w = new SceneObject("W").AddComponent<Waiter>();
        GameTime.Scale = scale;
        // The extra frame lets the new scale take effect before the wait starts.
        host.Step(warmup + 1);
        long start = GameTime.FrameCount;
        w.StartRoutine(w.WaitThen(new WaitTime(1)));
        host.Step(frames - 1);
        Assert.Equal(0, w.Resumed);
        host.Step();
        Assert.Equal(1, w.Resumed);
        Assert.Equal(start + frames, w.ResumedFrame);
    }

    [Fact]
    public void Nested_routines_resume_their_caller_in_the_frame_they_end_and_stop_as_one()
    {
        using var host = new HeadlessHost();
        var w = new SceneObject("W").AddComponent<Waiter>();
        host.Step();
        long start = GameTime.FrameCount;
        var r = w.StartRoutine(w.Nest(2))!;
        // Starting the outer routine runs all three levels down to the first yield at once, before
        // any frame is stepped.
        Assert.Equal(["in2", "in1", "in0"], w.Calls);
        host.Step();
        Assert.Equal(["in2", "in1", "in0", $"out0@{start + 1}", $"out1@{start + 1}", $"out2@{start + 1}"], w.Calls);
        Assert.True(r.IsDone);

        w.Calls.Clear();
        r = w.StartRoutine(w.Nest(2))!;
        // Stopping the outer routine must stop the inner ones as well, or their out entries would
        // appear in the next frames.
        w.StopRoutine(r);
        host.Step(3);
        Assert.Equal(["in2", "in1", "in0"], w.Calls);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Wait_never_ends_at_scale_zero_but_real_time_wait_does()
    {
        using var host = new HeadlessHost();
        var w = new SceneObject("W").AddComponent<Waiter>();
        GameTime.Scale = 0;
        host.Step();
        w.StartRoutine(w.WaitThen(new WaitTime(1)));
        w.StartRoutine(w.WaitThen(new WaitRealTime(1)));
        host.Step(600);
        // 600 frames are ten seconds of real time, yet only the real-time wait ends.
        Assert.Equal(1, w.Resumed);
    }

    [Fact]
    public void One_shared_wait_object_drives_two_routines_with_their_own_timers()
    {
        using var host = new HeadlessHost();
        var shared = new WaitTime(0.5);
        var a = new SceneObject("A").AddComponent<Waiter>();
        var b = new SceneObject("B").AddComponent<Waiter>();
        // Half a second is 30 frames. The first routine ends at frame 30 and the second, started
        // at frame 15, at frame 45, so the shared object can't hold the elapsed time itself.
        a.StartRoutine(a.WaitThen(shared));
        host.Step(15);
        b.StartRoutine(b.WaitThen(shared));
        host.Step(15);
        Assert.Equal((1, 0), (a.Resumed, b.Resumed));
        host.Step(15);
        Assert.Equal((1, 1), (a.Resumed, b.Resumed));
    }

    [Fact]
    public void Routines_stop_with_their_object_and_do_not_start_on_inactive_ones()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("P");
        var w = new SceneObject("W", parent.Transform).AddComponent<Waiter>();
        w.StartRoutine(w.WaitThen(null!));
        parent.SetActive(false);
        Assert.Null(w.StartRoutine(w.WaitThen(null!)));
        // Activating the parent again doesn't revive the stopped routine.
        parent.SetActive(true);
        host.Step(5);
        Assert.Equal(0, w.Resumed);
    }

    [Fact]
    public void Time_scale_set_during_a_frame_acts_from_the_next()
    {
        using var host = new HeadlessHost();
        host.Step();
        GameTime.Scale = 3;
        Assert.Equal(1, GameTime.FrameScale);
        host.Step();
        // Three times the 1/60 second frame, compared to 12 decimal places.
        Assert.Equal(3.0 / 60, GameTime.Delta, 12);
    }

    [Fact]
    public void Delayed_call_fires_while_inactive_and_cancel_hits_only_that_name()
    {
        using var host = new HeadlessHost();
        var w = new SceneObject("W").AddComponent<Waiter>();
        w.CallLater(nameof(Waiter.Ping), 0.5);
        w.CallLater(nameof(Waiter.Pong), 0.5);
        // Inactive objects lose their routines but keep their delayed calls, so Ping still has to
        // fire.
        w.SceneObject.SetActive(false);
        w.CancelCall(nameof(Waiter.Pong));
        Assert.True(w.IsCallPending(nameof(Waiter.Ping)));
        Assert.False(w.IsCallPending(nameof(Waiter.Pong)));
        host.Step(30);
        Assert.Equal(new[] { "Ping" }, w.Calls);
    }

    [Fact]
    public void Repeating_call_keeps_its_grid_and_stops_when_cancelled_inside_its_run()
    {
        using var host = new HeadlessHost();
        var w = new SceneObject("W").AddComponent<Waiter>();
        w.CallRepeating(nameof(Waiter.Tick), 0.25, 0.5);
        w.CallRepeating(nameof(Waiter.StopSelf), 0.1, 0.1);
        host.Step(60);
        // StopSelf runs once at 0.1 and ends itself. Tick runs at 0.25 and 0.75; its next turn at
        // 1.25 lies beyond the 60 frames stepped.
        Assert.Equal(new[] { "Stop", "Tick@0.25", "Tick@0.75" }, w.Calls);
    }

    [Fact]
    public void Delayed_calls_run_by_due_time_then_registration_and_unknown_names_fail_at_the_call()
    {
        using var host = new HeadlessHost();
        var w = new SceneObject("W").AddComponent<Waiter>();
        // Registered first but due last. The two calls due at 0.1 keep their order of
        // registration.
        w.CallLater(nameof(Waiter.Pong), 0.2);
        w.CallLater(nameof(Waiter.Ping), 0.1);
        w.CallLater(nameof(Waiter.Pong), 0.1);
        host.Step(30);
        Assert.Equal(new[] { "Ping", "Pong", "Pong" }, w.Calls);
        // The name is checked when the call is scheduled, not when it would fall due.
        Assert.Throws<ArgumentException>(() => w.CallLater("NoSuchMethod", 1));
    }

    [Fact]
    public void Delayed_calls_named_by_the_method_itself_share_the_names_and_refuse_other_targets()
    {
        using var host = new HeadlessHost();
        var w = new SceneObject("W").AddComponent<Waiter>();
        var other = new SceneObject("Other").AddComponent<Waiter>();
        w.CallLater(w.Ping, 0.1);
        w.CallLater(w.Pong, 0.1);
        w.CallRepeating(w.Tick, 0.25, 0.5);
        Assert.True(w.IsCallPending(nameof(Waiter.Ping)));
        w.CancelCall(nameof(Waiter.Pong));
        Assert.False(w.IsCallPending(w.Pong));
        host.Step(30);
        // Cancelled after half a second, so the turn at 0.75 never comes.
        w.CancelCall(w.Tick);
        host.Step(60);
        Assert.Equal(new[] { "Ping", "Tick@0.25" }, w.Calls);

        Assert.Throws<ArgumentException>(() => w.CallLater(other.Ping, 1));
        // A lambda is refused even though it does nothing but call a method of the same object.
        Assert.Throws<ArgumentException>(() => w.CallLater(() => w.Ping(), 1));
        // The refused calls must leave nothing scheduled on either object.
        Assert.False(w.IsAnyCallPending());
        Assert.False(other.IsAnyCallPending());
    }

    [Fact]
    public void Destroy_drops_pending_calls()
    {
        using var host = new HeadlessHost();
        var w = new SceneObject("W").AddComponent<Waiter>();
        w.CallLater(nameof(Waiter.Ping), 0.5);
        SceneObject.Destroy(w.SceneObject);
        host.Step(60);
        Assert.Empty(w.Calls);
    }
}
