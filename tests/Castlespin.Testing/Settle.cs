namespace Castlespin.Testing;

/// <summary>Waits for work that answers on the thread pool (the local sign-in), giving it real time a frame at a time.</summary>
public static class Settle
{
    public static bool Until(HeadlessHost host, Func<bool> done, int frames = 3000)
    {
        for (int i = 0; i < frames && !done(); i++)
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
