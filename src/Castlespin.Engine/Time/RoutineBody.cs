using System.Collections;

namespace Castlespin.Engine.Time;

/// <summary>
/// A routine body that is made once and run again and again: what a behaviour starts on every hit or every cast
/// (a tween, a shake) would otherwise make a new routine each time. Starting a body that is still running stops
/// that run first; the <see cref="Routine"/> handed out is the same object on every run.
/// </summary>
public abstract class RoutineBody : IEnumerator
{
    internal Routine? routine;

    /// <summary>What the last step yields, as a routine's yield: null for the next frame, a wait, ...</summary>
    public object? Current { get; protected set; }

    /// <summary>Sets the body back to its first step; called as each run starts.</summary>
    protected abstract void Begin();

    internal void BeginRun() => Begin();

    private int _depth;

    /// <summary>
    /// True while a segment runs. A body restarted from inside its own segment (a tween's callback starting the
    /// tween again) cannot be reused for the new run; its owner makes another.
    /// </summary>
    public bool IsStepping => _depth > 0;

    /// <summary>True while a routine runs this body (started and not yet over or stopped).</summary>
    public bool IsRunning => routine is { IsDone: false };

    /// <summary>Runs one segment and sets <see cref="Current"/>; false when the run is over.</summary>
    protected abstract bool Step();

    public bool MoveNext()
    {
        _depth++;
        try
        {
            return Step();
        }
        finally
        {
            _depth--;
        }
    }

    void IEnumerator.Reset() => Begin();
}
