namespace Castlespin.Engine.Platform;

/// <summary>The main thread's synchronisation context: posted work runs in the frame loop's continuation phase.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        MainThread.Enqueue(d, state);
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (MainThread.IsMainThread)
        {
            d(state);
            return;
        }
        // blocks the caller until the main thread's next pump has run it
        using var done = new ManualResetEventSlim();
        Exception? error = null;
        MainThread.Enqueue(_ =>
        {
            try { d(state); }
            catch (Exception e) { error = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (error is not null) throw new InvalidOperationException("Work sent to the main thread failed.", error);
    }

    public override SynchronizationContext CreateCopy() => this;
}
