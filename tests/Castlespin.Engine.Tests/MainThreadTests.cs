/*
 * Tests how work gets back to the main thread: awaits, posted actions and delays wait in a queue
 * that HeadlessHost.Step pumps once per frame. The constructor installs MainThread for the test's
 * thread, and Dispose puts the earlier synchronization context back after the host is gone.
 */
namespace Castlespin.EngineTests;

[Collection("Engine")]
public sealed class MainThreadTests : IDisposable
{
    /// <summary>
    /// Field initializers run in order and before the constructor body, so this is read before the
    /// host exists and before Install runs.
    /// </summary>
    private readonly SynchronizationContext? _previous = SynchronizationContext.Current;
    private readonly HeadlessHost _host = new();

    public MainThreadTests() => MainThread.Install();

    public void Dispose()
    {
        _host.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previous);
    }

    [Fact]
    public void Await_resumes_in_the_next_pump_on_the_main_thread()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        var work = new TaskCompletionSource<int>();
        (int Thread, long Frame, int Value)? resumed = null;

        // Run returns at its await, and the rest is posted to the context that was current at that
        // moment, so Install must have come first.
        async void Run()
        {
            int v = await work.Task;
            resumed = (Environment.CurrentManagedThreadId, GameTime.FrameCount, v);
        }

        Run();
        _host.Step();
        var worker = new Thread(() => work.SetResult(42));
        worker.Start();
        // Join ensures the continuation is already queued when the next lines check the count.
        worker.Join();
        Assert.Null(resumed); // queued, not run on the worker
        Assert.Equal(1, MainThread.PendingCount);

        _host.Step();
        Assert.Equal((mainThread, 2L, 42), resumed);
    }

    [Fact]
    public void Delay_runs_on_engine_real_time_whatever_the_time_scale()
    {
        long? resumedAt = null;

        async void Run()
        {
            await MainThread.Delay(10.0);
            resumedAt = GameTime.FrameCount;
        }

        GameTime.Scale = 0;
        Run();
        var started = System.Diagnostics.Stopwatch.StartNew();
        // Ten seconds take 600 steps, so a frame lasts 1/60 s; after 599 the delay is still short
        // by one.
        _host.Step(599);
        Assert.Null(resumedAt);
        _host.Step();
        Assert.Equal(600L, resumedAt); // resumed in the same frame's pump
        // far from the wall-clock wait, so a loaded machine's slow frames still pass
        Assert.True(started.Elapsed < TimeSpan.FromSeconds(9));
        Assert.True(MainThread.Delay(0).IsCompletedSuccessfully);
    }

    [Fact]
    public void Work_that_posts_itself_runs_once_per_frame_and_a_failure_stops_nothing_else()
    {
        _host.FailOnError = false;
        using var log = new LogCapture();
        int loops = 0, after = 0;

        void Loop()
        {
            loops++;
            MainThread.Post(Loop);
        }

        MainThread.Post(Loop);
        MainThread.Post(() => throw new InvalidOperationException("boom"));
        MainThread.Post(() => after++);
        // An action posted during a pump waits for the next one, so three steps give three loops;
        // otherwise Loop would keep a single pump busy forever.
        _host.Step(3);

        Assert.Equal(3, loops);
        Assert.Equal(1, after);
        Assert.Contains("boom", Assert.Single(log.At(Log.Level.Error)));
        Assert.Equal(1, GameLoop.ErrorCount);
    }

    [Fact]
    public void A_reset_drops_queued_work_and_cancels_pending_delays()
    {
        bool ran = false;
        MainThread.Post(() => ran = true);
        var delay = MainThread.Delay(0.5);
        using var cts = new CancellationTokenSource();
        var cancelled = MainThread.Delay(0.1, cts.Token);
        cts.Cancel();
        Assert.True(cancelled.IsCanceled);

        GameLoop.Reset();
        // Sixty frames are one second, well past the 0.5 s delay, so a delay that survived the
        // reset would have completed by now.
        _host.Step(60);
        Assert.False(ran);
        Assert.True(delay.IsCanceled);
    }
}
