using System.Numerics;

namespace Castlespin.Game;

/// <summary>Tweens a position, scale, rotation or body velocity on game time; freezes at a time scale of 0.</summary>
public class Tweener : TweenerBase<Vector3>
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

    private Rigid2D? _rigid2D;
    private eTWEENTYPE _type;

    public eTWEENTYPE Type { get => _type; set => _type = value; }

    public void SetCurve(Curve curve) => AnimCurve = curve;
    public void SetType(eTWEENTYPE type) => _type = type;

    protected override void OnCreated()
    {
        if (_type >= eTWEENTYPE.Velocity) _rigid2D = GetComponent<Rigid2D>();
    }

    public void StartTween() => StartTween(null);

    /// <summary>Runs only on an object active in the hierarchy; otherwise nothing happens and the progress stays.</summary>
    public override void StartTween(TweenDel? del)
    {
        if (!SceneObject.ActiveInHierarchy || !SceneObject.ActiveSelf) return;
        BeginRun(del);
    }

    public void StopTween() => ResetRun();

    protected override Vector3 Interpolate(float c) => TweenMath.Lerp(From, To, c);

    protected override void Apply(Vector3 v)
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
