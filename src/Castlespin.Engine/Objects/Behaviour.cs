using System.Collections;

namespace Castlespin.Engine.Objects;

/// <summary>A component with hooks, routines and delayed calls by method name.</summary>
public abstract class Behaviour : Component
{
    internal bool created;
    internal bool started;
    internal bool startQueued;
    internal bool inFrameList, inLateList; // whether the behaviour sits in the live frame / late-frame lists
    internal readonly HookSet hooks;
    internal long order;
    internal long lateStamp;
    internal readonly List<Routine> routines = new();

    protected Behaviour() => hooks = HookSet.Of(GetType());

    /// <summary>Once, when made, or on first activation if made inactive.</summary>
    protected internal virtual void OnCreated() { }
    protected internal virtual void OnActivated() { }
    /// <summary>Once, before the behaviour's first frame step.</summary>
    protected internal virtual void OnSceneStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnDeactivated() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnAppFocus(bool focused) { }
    protected internal virtual void OnAppQuit() { }

    // ---- routines ----

    /// <summary>Starts a routine; its first segment runs now. Does nothing on an inactive object.</summary>
    public Routine? StartRoutine(IEnumerator routine)
    {
        if (SceneObject == null || !SceneObject.activeInHierarchy) return null;
        if (routine is RoutineBody body) return StartBody(body);
        var r = new Routine(this, routine);
        routines.Add(r);
        Routines.Start(r);
        return r;
    }

    /// <summary>Makes the routine that will run <paramref name="body"/> now (in a creation hook), so that even its
    /// first start makes nothing.</summary>
    protected void PrepareRoutine(RoutineBody body)
    {
        if (body.routine != null && body.routine.Owner == this) return;
        var r = new Routine(this, body);
        r.Stop();
        body.routine = r;
        // the list of running routines gets its room now too
        if (routines.Capacity < 2) routines.Capacity = 2;
    }

    // a body keeps the one routine that runs it, so its runs make nothing new
    private Routine StartBody(RoutineBody body)
    {
        if (body.IsStepping) throw new InvalidOperationException("A routine body cannot start again from inside its own step; make another.");
        var r = body.routine;
        if (r != null && !r.IsDone) StopRoutine(r);
        if (r == null || r.Owner != this) body.routine = r = new Routine(this, body);
        else r.Restart(body);
        body.BeginRun();
        routines.Add(r);
        Routines.Start(r);
        return r;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine == null || routine.Owner != this) return;
        routine.Stop();
        routines.Remove(routine);
    }

    public void StopAllRoutines()
    {
        for (int i = routines.Count - 1; i >= 0; i--) routines[i].Stop();
        routines.Clear();
    }

    // ---- delayed calls by method name (scaled time) ----

    public void CallLater(string methodName, double delay) => DelayedCalls.Add(this, methodName, delay, -1);

    public void CallRepeating(string methodName, double first, double period)
    {
        if (period <= 0) throw new ArgumentOutOfRangeException(nameof(period), "A repeating call needs a positive period.");
        DelayedCalls.Add(this, methodName, first, period);
    }

    public void CancelCall(string methodName) => DelayedCalls.Cancel(this, methodName);
    public void CancelCalls() => DelayedCalls.Cancel(this, null);
    public bool IsCallPending(string methodName) => DelayedCalls.IsPending(this, methodName);
    public bool IsAnyCallPending() => DelayedCalls.IsPending(this, null);

    // The same calls named by the method itself, so the compiler checks that it exists and takes no arguments.
    // They run through the name of the method, so both forms cancel each other. Passing a method group makes a
    // delegate at the call: on a hit path, where nothing may be allocated, name it with nameof instead.

    public void CallLater(Action method, double delay) => CallLater(OwnMethodName(method), delay);
    public void CallRepeating(Action method, double first, double period) => CallRepeating(OwnMethodName(method), first, period);
    public void CancelCall(Action method) => CancelCall(OwnMethodName(method));
    public bool IsCallPending(Action method) => IsCallPending(OwnMethodName(method));

    private string OwnMethodName(Action method)
    {
        ArgumentNullException.ThrowIfNull(method);
        // a call belongs to the object it runs on: another object's method or a lambda has no name to cancel by
        if (!ReferenceEquals(method.Target, this) || method.Method.Name.Contains('<'))
            throw new ArgumentException($"A delayed call on {GetType().Name} runs one of its own methods; pass it as {GetType().Name}.MethodName.", nameof(method));
        return method.Method.Name;
    }
}
