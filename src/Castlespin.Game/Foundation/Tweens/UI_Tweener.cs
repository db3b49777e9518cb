using System.Collections;
using System.Numerics;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>Tweens an interface rectangle on game time. Its callback runs after the first pass only.</summary>
public class UI_Tweener : Behaviour
{
    public enum eTWEENTYPE
    {
        LocalPosition = 0,
        AnchoredPosition = 1,
        AnchoredPosition3D = 2,
        Scale = 3,
        SizeDelta = 4,
        Rotation = 5,
        Position = 6,
    }

    public delegate void TweenDel();

    private Curve _animCurve = new();
    public Vector3 From;
    public Vector3 To;
    private eTWEENTYPE _type;
    public bool StartOnEnable;
    public bool IsLoop;
    public float Duration = 1f;
    private float _time;
    private int _run;

    public UiRect? RectTransform { get; private set; }
    public Curve AnimCurve { get => _animCurve; set => _animCurve = value ?? new Curve(); }
    public eTWEENTYPE Type { get => _type; set => _type = value; }
    public float Time => _time;

    protected virtual float StepDelta => GameTime.DeltaF;

    protected override void OnCreated() => RectTransform = GetComponent<UiRect>();

    protected override void OnActivated()
    {
        if (StartOnEnable) StartTween(null);
    }

    public virtual void StartTween(TweenDel? del)
    {
        _time = 0f;
        StopAllRoutines();
        _run++;
        if (!SceneObject.ActiveSelf) return;
        RectTransform ??= GetComponent<UiRect>();
        StartRoutine(Cor_MoveProcess(del));
    }

    protected void BeginRun(TweenDel? del)
    {
        _time = 0f;
        StopAllRoutines();
        _run++;
        StartRoutine(Cor_MoveProcess(del));
    }

    private IEnumerator Cor_MoveProcess(TweenDel? del)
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
            var callback = del;
            del = null; // called once; a looping run goes on without it
            callback?.Invoke();
            if (run != _run || !IsLoop || !SceneObject.ActiveInHierarchy) yield break;
            _time = 0f;
        }
    }

    protected virtual void Apply(Vector3 v)
    {
        var rt = RectTransform ??= GetComponent<UiRect>();
        switch (_type)
        {
            case eTWEENTYPE.LocalPosition: Transform.LocalPosition = v; break;
            case eTWEENTYPE.AnchoredPosition: if (rt != null) rt.AnchoredPosition = new Vector2(v.X, v.Y); break;
            case eTWEENTYPE.AnchoredPosition3D:
                if (rt != null) rt.AnchoredPosition = new Vector2(v.X, v.Y);
                var lp = Transform.LocalPosition;
                Transform.LocalPosition = new Vector3(lp.X, lp.Y, v.Z);
                break;
            case eTWEENTYPE.Scale: Transform.LocalScale = v; break;
            case eTWEENTYPE.SizeDelta: if (rt != null) rt.SizeDelta = new Vector2(v.X, v.Y); break;
            case eTWEENTYPE.Rotation: Transform.LocalRotation = v.Z; break;
            case eTWEENTYPE.Position: Transform.Position = v; break;
        }
    }
}
