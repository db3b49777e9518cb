using System.Collections.Concurrent;

namespace Castlespin.Engine.Platform;

/// <summary>
/// Runs continuations posted to the main thread, once per frame, so that <c>await</c> in game code resumes on the
/// main thread between frame steps. Posts may come from any thread.
/// </summary>
public static partial class MainThread
{
    private static readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private static readonly SendOrPostCallback _runAction = static s => ((Action)s!)();
    private static readonly object _delayGate = new();
    private static readonly List<PendingDelay> _delays = new();
    private static readonly List<PendingDelay> _due = new();
    private static long _delaySeq;
    private static int _mainThreadId = Environment.CurrentManagedThreadId;

    internal static void Pump() => PumpCore();
    static partial void PumpCore();

    internal static void Reset() => ResetCore();
    static partial void ResetCore();

    /// <summary>The context that queues posted work for the next pump.</summary>
    public static SynchronizationContext Context { get; } = new MainThreadContext();

    /// <summary>True on the thread that called <see cref="Install"/> (or first touched this class).</summary>
    public static bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Work queued and not yet run.</summary>
    public static int PendingCount => _queue.Count;

    /// <summary>Makes the calling thread the main thread and our context its current one.</summary>
    public static void Install()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    /// <summary>Queues work for the main thread's next pump.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue((_runAction, action));
    }

    internal static void Enqueue(SendOrPostCallback callback, object? state) => _queue.Enqueue((callback, state));

    /// <summary>Completes on the first pump at which the engine's real time has advanced by the given seconds.</summary>
    public static Task Delay(double seconds, CancellationToken cancellationToken = default)
    {
        if (cancellationToken.IsCancellationRequested) return Task.FromCanceled(cancellationToken);
        if (!(seconds > 0)) return Task.CompletedTask;
        // continuations go through the awaiting context, never inline inside the pump's scan
        var tcs = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var pending = new PendingDelay(GameTime.RealTime + seconds, tcs);
        lock (_delayGate)
        {
            pending.Seq = ++_delaySeq;
            _delays.Add(pending);
        }
        if (cancellationToken.CanBeCanceled)
        {
            pending.Registration = cancellationToken.Register(static s =>
            {
                var p = (PendingDelay)s!;
                lock (_delayGate) _delays.Remove(p);
                p.Source.TrySetCanceled();
            }, pending);
        }
        return tcs.Task;
    }

    static partial void PumpCore()
    {
        CompleteDueDelays();
        // only what was queued before this point: work that posts itself again waits for the next frame
        int count = _queue.Count;
        for (int i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                GameLoop.ErrorCount++;
                Log.Error($"Main-thread continuation failed: {e}");
            }
        }
    }

    private static void CompleteDueDelays()
    {
        lock (_delayGate)
        {
            if (_delays.Count == 0) return;
            double now = GameTime.RealTime + 1e-9;
            for (int i = _delays.Count - 1; i >= 0; i--)
            {
                if (_delays[i].Due > now) continue;
                _due.Add(_delays[i]);
                _delays.RemoveAt(i);
            }
        }
        if (_due.Count == 0) return;
        _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Seq.CompareTo(b.Seq));
        for (int i = 0; i < _due.Count; i++)
        {
            _due[i].Registration.Dispose();
            _due[i].Source.TrySetResult();
        }
        _due.Clear();
    }

    static partial void ResetCore()
    {
        PendingDelay[] dropped;
        lock (_delayGate)
        {
            dropped = _delays.ToArray();
            _delays.Clear();
        }
        // cancelled first, so continuations they post land in the queue cleared below
        foreach (var p in dropped)
        {
            p.Registration.Dispose();
            p.Source.TrySetCanceled();
        }
        _queue.Clear();
    }

    private sealed class PendingDelay(double due, TaskCompletionSource source)
    {
        public readonly double Due = due;
        public readonly TaskCompletionSource Source = source;
        public long Seq;
        public CancellationTokenRegistration Registration;
    }
}
