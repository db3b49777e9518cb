/*
 * Runs a routine's body one segment at a time and records what it waits for. Routines calls Step
 * when a routine starts and on later passes; Step drives the running enumerator, and those nested
 * in it, up to the next wait. SetWait stores that wait and IsDue tests it in later frames. While
 * scheduled is set, a change of wait or an ending must reach Routines.Changed, because the
 * scheduler skips routines by its own copy of the wake time.
 */
using System.Collections;

namespace Castlespin.Engine.Time;

/// <summary>A running routine. Yield it from another routine to wait for it to finish.</summary>
public sealed class Routine
{
    // the running body; routines it yields sit in _outer, made only when a routine nests
    private IEnumerator? _top;
    private Stack<IEnumerator>? _outer;
    internal RoutineWait wait;
    internal double waitUntil;
    internal object? waitObject;
    internal bool queued;
    internal bool scheduled; // in the scheduler's list
    internal int slot = -1;  // its place there
    internal long yieldFrame;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _top = body;
    }

    public Behaviour Owner { get; }
    public bool IsDone { get; private set; }

    // a reusable body's routine starts over
    internal void Restart(IEnumerator body)
    {
        _top = body;
        _outer?.Clear();
        IsDone = false;
        // Drops the wait left from the last run; otherwise an old wake time would keep the
        // scheduler passing over the new run.
        wait = RoutineWait.NextFrame;
        waitObject = null;
        if (scheduled) Routines.Changed(this);
    }

    /// <summary>
    /// Ends the routine without taking it out of the scheduler's list: Changed notes the ending,
    /// and the place is emptied after a pass.
    /// </summary>
    internal void Stop()
    {
        IsDone = true;
        _top = null;
        _outer?.Clear();
        if (scheduled) Routines.Changed(this);
    }

    // reads what resuming reads first (see the scheduler's look-ahead): the wait and the running body
    internal int Touch() => (int)wait + (_top is RoutineBody ? 1 : 0);

    /// <summary>Runs until the next yield. Returns false when finished.</summary>
    internal bool Step()
    {
        while (_top != null)
        {
            var top = _top;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine on {Owner.SceneObject?.Name} failed: {e}");
                Stop();
                return false;
            }
            // The body may have stopped its own routine during MoveNext; what it yielded must then
            // not become a wait.
            if (IsDone) return false;
            if (!moved)
            {
                // A nested body that ends hands over to the one that yielded it, which resumes
                // within this same call, with no frame between.
                _top = _outer is { Count: > 0 } ? _outer.Pop() : null;
                continue;
            }
            var y = top.Current;
            // A nested body starts at once. If A yields B and B yields a wait, A sits in _outer
            // and B is resumed until it ends.
            if (y is IEnumerator nested)
            {
                (_outer ??= new Stack<IEnumerator>()).Push(top);
                _top = nested;
                continue;
            }
            SetWait(y);
            return true;
        }
        IsDone = true;
        if (scheduled) Routines.Changed(this);
        return false;
    }

    private void SetWait(object? y)
    {
        waitObject = y;
        yieldFrame = GameTime.FrameCount;
        switch (y)
        {
            case null: wait = RoutineWait.NextFrame; break;
            // The small margin lets a clock that misses the sum by a rounding error count as due:
            // 0.5 s asked at 2.0 is due from 2.499999999.
            case WaitTime w: wait = RoutineWait.Scaled; waitUntil = GameTime.Time + w.Seconds - 1e-9; break;
            case WaitRealTime w: wait = RoutineWait.Real; waitUntil = GameTime.RealTime + w.Seconds - 1e-9; break;
            case WaitUntil: wait = RoutineWait.Until; break;
            case WaitWhile: wait = RoutineWait.While; break;
            case WaitEndOfFrame: wait = RoutineWait.EndOfFrame; Routines.EndOfFrameAsked = true; break;
            case Routine: wait = RoutineWait.Other; break;
            case SceneLoadOperation: wait = RoutineWait.SceneLoad; break;
            case Task: wait = RoutineWait.Task; break;
            default: wait = RoutineWait.NextFrame; break;
        }
        if (scheduled) Routines.Changed(this);
    }

    internal bool IsDue()
    {
        // a routine never resumes in the frame it yielded in
        if (yieldFrame >= GameTime.FrameCount) return false;
        switch (wait)
        {
            case RoutineWait.NextFrame: return true;
            case RoutineWait.Scaled: return GameTime.Time >= waitUntil;
            case RoutineWait.Real: return GameTime.RealTime >= waitUntil;
            case RoutineWait.Until: return ((WaitUntil)waitObject!).Condition();
            case RoutineWait.While: return !((WaitWhile)waitObject!).Condition();
            case RoutineWait.Other: return ((Routine)waitObject!).IsDone;
            case RoutineWait.SceneLoad: return ((SceneLoadOperation)waitObject!).IsDone;
            case RoutineWait.Task: return ((Task)waitObject!).IsCompleted;
            // Only EndOfFrame gets here: the end-of-frame pass steps those routines without asking
            // IsDue.
            default: return false;
        }
    }
}

internal enum RoutineWait { NextFrame, Scaled, Real, Until, While, EndOfFrame, Other, SceneLoad, Task }
