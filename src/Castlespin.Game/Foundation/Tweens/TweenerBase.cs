using System.Collections;

namespace Castlespin.Game;

/// <summary>
/// The run every tweener shares: one step per frame advances the progress, evaluates the curve, applies the value,
/// and at the end calls back and loops. Each kind says how it steps, interpolates and applies. Nothing looks a
/// tweener up by this type: lookups name the kind they want, so a real-time twin is never found as its game-time
/// sibling.
/// </summary>
public abstract class TweenerBase<TValue> : Behaviour where TValue : struct
{
    public delegate void TweenDel();

    private Curve _animCurve = new();
    public TValue From;
    public TValue To;
    public bool StartOnEnable;
    public bool IsLoop;
    public float Duration = 1f;
    private float _time;
    private int _run;

    public Curve AnimCurve { get => _animCurve; set => _animCurve = value ?? new Curve(); }
    /// <summary>Progress of the current run, 0 to 1 (and a little past 1 on the last step).</summary>
    public float Time => _time;

    /// <summary>Restarts the run from progress 0, as far as the kind's start test lets it.</summary>
    public abstract void StartTween(TweenDel? del);

    protected virtual float StepDelta => GameTime.DeltaF;

    /// <summary>The interface tweeners call back after their first pass only; the others after every pass.</summary>
    protected virtual bool CallsBackOnce => false;

    protected abstract TValue Interpolate(float c);

    protected abstract void Apply(TValue value);

    // the run's body and routine are made with the tweener, so that even a pooled object's first use makes nothing
    protected TweenerBase() => PrepareRoutine(_body = new TweenRun(this));

    protected override void OnActivated()
    {
        if (StartOnEnable) StartTween(null);
    }

    /// <summary>Progress to 0 and the running pass stopped where it is.</summary>
    protected void ResetRun()
    {
        _time = 0f;
        StopAllRoutines();
        _run++;
    }

    /// <summary>Ends the current run without touching the progress.</summary>
    protected void EndRun() => _run++;

    protected void BeginRun(TweenDel? del)
    {
        ResetRun();
        StartRoutine(Cor_MoveProcess(del));
    }

    // one body runs every pass of this tweener, so starting one makes nothing new
    private TweenRun? _body;

    protected IEnumerator Cor_MoveProcess(TweenDel? del)
    {
        // a callback that starts this tween again runs inside the body's step: that run gets a body of its own
        if (_body == null || _body.IsStepping) _body = new TweenRun(this);
        _body.Del = del;
        return _body;
    }

    private sealed class TweenRun(TweenerBase<TValue> t) : RoutineBody
    {
        public TweenDel? Del;
        private int _run;

        protected override void Begin() => _run = t._run;

        protected override bool Step()
        {
            while (true)
            {
                t._time = TweenMath.Advance(t._time, t.StepDelta, t.Duration);
                t.Apply(t.Interpolate(TweenMath.Eval(t._animCurve, t._time)));
                if (t._time < 1f)
                {
                    Current = null;
                    return true;
                }
                var callback = Del;
                if (t.CallsBackOnce) Del = null; // a looping run goes on without it
                callback?.Invoke();
                // the callback may have restarted, stopped or switched off this tween
                if (_run != t._run || !t.IsLoop || !t.SceneObject.ActiveInHierarchy) return false;
                t._time = 0f;
            }
        }
    }
}
