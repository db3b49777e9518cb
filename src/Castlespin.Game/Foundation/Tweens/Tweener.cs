using System.Collections;
using System.Numerics;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>Tweens a position, scale, rotation or body velocity on game time; freezes at a time scale of 0.</summary>
public class Tweener : Behaviour
{
    public enum eTWEENTYPE
    {
        WorldPosition = 0,
        LocalTransform = 1,
        Scale = 2,
        Rotation = 3,
        Velocity = 4,
        Velocity2D = 5,
        MovePoisionRigid = 6,
    }

    public delegate void TweenDel();

    private Curve _animCurve = new();
    private Rigid2D? _rigid2D;
    public Vector3 From;
    public Vector3 To;
    private eTWEENTYPE _type;
    public bool StartOnEnable;
    public bool IsLoop;
    public float Duration = 1f;
    private float _time;
    private int _run;

    public Curve AnimCurve { get => _animCurve; set => _animCurve = value ?? new Curve(); }
    public eTWEENTYPE Type { get => _type; set => _type = value; }
    /// <summary>Progress of the current run, 0 to 1 (and a little past 1 on the last step).</summary>
    public float Time => _time;

    public void SetCurve(Curve curve) => AnimCurve = curve;
    public void SetType(eTWEENTYPE type) => _type = type;

    protected virtual float StepDelta => GameTime.DeltaF;

    protected override void OnCreated()
    {
        if (_type >= eTWEENTYPE.Velocity) _rigid2D = GetComponent<Rigid2D>();
    }

    protected override void OnActivated()
    {
        if (StartOnEnable) StartTween();
    }

    public void StartTween() => StartTween(null);

    public void StartTween(TweenDel? del)
    {
        if (!SceneObject.ActiveInHierarchy || !SceneObject.ActiveSelf) return;
        _time = 0f;
        StopAllRoutines();
        _run++;
        StartRoutine(Cor_MoveProcess(del));
    }

    public void StopTween()
    {
        _time = 0f;
        _run++;
        StopAllRoutines();
    }

    protected virtual IEnumerator Cor_MoveProcess(TweenDel? del)
    {
        int run = _run;
        while (true)
        {
            _time = TweenMath.Advance(_time, StepDelta, Duration);
            Apply(TweenMath.Lerp(From, To, TweenMath.Eval(_animCurve, _time)));
            if (_time < 1f)
            {
                yield return null;
                continue;
            }
            del?.Invoke();
            // the callback may have restarted, stopped or switched off this tween
            if (run != _run || !IsLoop || !SceneObject.ActiveInHierarchy || !SceneObject.ActiveSelf) yield break;
            _time = 0f;
        }
    }

    protected virtual void Apply(Vector3 v)
    {
        switch (_type)
        {
            case eTWEENTYPE.WorldPosition: Transform.Position = v; break;
            case eTWEENTYPE.LocalTransform: Transform.LocalPosition = v; break;
            case eTWEENTYPE.Scale: Transform.LocalScale = v; break;
            case eTWEENTYPE.Rotation: Transform.LocalRotation = v.Z; break; // the picture turns about z only
            case eTWEENTYPE.Velocity:
            case eTWEENTYPE.Velocity2D:
                _rigid2D ??= GetComponent<Rigid2D>();
                if (_rigid2D != null) _rigid2D.Velocity = new Vector2(v.X, v.Y);
                break;
            case eTWEENTYPE.MovePoisionRigid:
                _rigid2D ??= GetComponent<Rigid2D>();
                if (_rigid2D != null) _rigid2D.MovePosition(new Vector2(v.X, v.Y));
                break;
        }
    }
}
