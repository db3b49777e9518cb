using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// A ghost fire: grows, drifts at its velocity for its time and burns every enemy that enters it, then shrinks away.
/// No skill places one yet.
/// </summary>
public class Projectile_GhostFire : Projectile, ITriggerListener
{
    public const float GrowTime = 0.2f;

    public Tweener? _tween;
    public Particles? _effect;
    private Vector3 _dir;
    private readonly Tweener.TweenDel _onShrunk;

    public Projectile_GhostFire() => _onShrunk = Shrunk;

    public Vector3 Velocity => _dir;

    protected override void OnCreated()
    {
        _tween ??= GetComponent<Tweener>();
        _effect ??= SceneObject.GetComponentInChildren<Particles>(true);
    }

    public override void SetDirection(Vector3 direction)
    {
        _effect?.Clear();
        _dir = direction;
    }

    public void SetTimer(float time)
    {
        Scale(Vector3.Zero, Vector3.One, null);
        CancelCalls();
        CallLater(nameof(ActiveOff), time);
    }

    public void ActiveOff() => Scale(Vector3.One, Vector3.Zero, _onShrunk);

    private void Scale(Vector3 from, Vector3 to, Tweener.TweenDel? done)
    {
        if (_tween == null)
        {
            Transform.LocalScale = to;
            done?.Invoke();
            return;
        }
        _tween.SetType(Tweener.eTWEENTYPE.Scale);
        _tween.From = from;
        _tween.To = to;
        _tween.Duration = GrowTime;
        _tween.StartTween(done);
    }

    private void Shrunk()
    {
        _effect?.Clear();
        SceneObject.SetActive(false);
    }

    protected override void OnFrame() => Transform.Position += _dir * GameTime.DeltaF;

    void ITriggerListener.OnTriggerEnter(Shape other)
    {
        if (other.Tag == "Enemy" && other.SceneObject.GetComponent<Enemy>() is { } e) e.Hit(SkillObj, Damage, eSKILL_PROPERTY.Fire);
    }

    protected override void OnDeactivated()
    {
        // never taken from a pool: nothing to hand back
        CancelCalls();
    }
}
