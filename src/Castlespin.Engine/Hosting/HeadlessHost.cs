namespace Castlespin.Engine.Hosting;

/// <summary>
/// Drives the engine without a window at a fixed 1/60 s step. Tests make one per test; it resets the
/// engine and every registered singleton when made and when disposed.
/// </summary>
public class HeadlessHost : IDisposable
{
    public const double FixedStep = 1.0 / 60.0;

    public HeadlessHost(int seed = 12345, DateTimeOffset? now = null)
    {
        GameLoop.Reset();
        Log.ResetCounts();
        GameRandom.Seed(seed);
        Clock.Provider = new EngineClock(now ?? new DateTimeOffset(2026, 1, 5, 9, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc);
        // awaits in game code resume in the frame loop
        MainThread.Install();
    }

    /// <summary>When set, an error raised by a hook fails the step that raised it.</summary>
    public bool FailOnError { get; set; } = true;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            int before = GameLoop.ErrorCount;
            GameLoop.Step(FixedStep);
            if (FailOnError && GameLoop.ErrorCount != before)
                throw new InvalidOperationException($"A hook failed during frame {GameTime.FrameCount}; see the log.");
        }
    }

    /// <summary>Runs frames until the given real time has passed.</summary>
    public void RunFor(double seconds)
    {
        int frames = (int)Math.Round(seconds / FixedStep);
        Step(frames);
    }

    /// <summary>
    /// Runs frames until the condition holds; false when the frame budget ran out first. Frames run far faster than
    /// real time, so while background work the host reports is still running, frames go on past the budget (up to
    /// <see cref="BackgroundWaitSeconds"/> of wall clock): a loaded machine then waits for that work instead of failing.
    /// </summary>
    public bool RunUntil(Func<bool> condition, double timeoutSeconds)
    {
        int frames = (int)Math.Ceiling(timeoutSeconds / FixedStep);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        if (condition()) return true;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (BackgroundWorkPending() && watch.Elapsed.TotalSeconds < BackgroundWaitSeconds)
        {
            Step();
            if (condition()) return true;
        }
        return condition();
    }

    /// <summary>Wall-clock bound on frames run past a budget while background work is pending.</summary>
    public double BackgroundWaitSeconds { get; set; } = 30;

    /// <summary>Whether work off the frame loop (storage, sign-in, posted continuations) is still running.</summary>
    protected virtual bool BackgroundWorkPending() => MainThread.PendingCount > 0;

    public void LoseFocus() => GameLoop.SendAppFocus(false);
    public void GainFocus() => GameLoop.SendAppFocus(true);
    public void Quit() => GameLoop.SendAppQuit();

    public virtual void Dispose()
    {
        GameLoop.Reset();
        Clock.Provider = TimeProvider.System;
        GC.SuppressFinalize(this);
    }
}
