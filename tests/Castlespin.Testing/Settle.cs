namespace Castlespin.Testing;

/// <summary>Waits for work that answers on the thread pool (the local sign-in), giving it real time a frame at a time.</summary>
public static class Settle
{
    /// <remarks>The bound is wall-clock and generous: it only stops a hang, while a loaded machine may run the
    /// pool's work seconds late.</remarks>
    public static bool Until(HeadlessHost host, Func<bool> done, double seconds = 30)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && watch.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            host.Step();
            Thread.Sleep(1);
        }
        return done();
    }

    /// <summary>A task's result, for set-up steps a test takes outside the frame loop.</summary>
    public static T Result<T>(Task<T> task)
    {
        ArgumentNullException.ThrowIfNull(task);
        return task.GetAwaiter().GetResult();
    }
}
