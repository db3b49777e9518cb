/*
 * Drives a small tornado that strikes along one heading until a delayed call switches it off.
 * SetDirection begins a flight and SetDuration sets its end; in between, OnFrame takes at most one
 * enemy per frame from Detect_Enemy and passes it to HitEvent if _hitSet does not hold it yet.
 * Deactivation drops the pending call and the set's contents.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>A small tornado: flies straight for its time and strikes every enemy it crosses once.</summary>
public class Projectile_SubTornado : Projectile
{
    public const int OrderOffset = 5;

    public SpriteView? _renderer;
    private readonly HashSet<Enemy> _hitSet = new(64);
    private Vector3 _direction;
    private readonly float _moveSpeed = 1f;
    private float _duration;

    public Vector3 Direction => _direction;
    public float Duration => _duration;

    protected override void OnCreated() => _renderer ??= SceneObject.GetComponentInChildren<SpriteView>(true);

    public override void SetDirection(Vector3 direction)
    {
        _hitSet.Clear();
        // Taken from the transform, so the tornado must already stand at its launch point.
        _prevPos = Transform.Position;
        _direction = direction;
    }

    public void SetDuration(float duration)
    {
        _duration = duration;
        // A second call replaces the pending end instead of adding another.
        CancelCalls();
        CallLater(nameof(ActiveFalse), duration);
    }

    public void ActiveFalse() => SceneObject.SetActive(false);

    protected override void OnFrame()
    {
        var e = Detect_Enemy(_direction, _moveSpeed);
        if (e != null && !_hitSet.Contains(e)) HitEvent(e);
        if (_renderer != null) _renderer.SortingOrder = SpriteOrderCtrl.OrderFor(OrderOffset, Transform.Position.Y);
    }

    public override void HitEvent(Enemy e)
    {
        _hitSet.Add(e);
        e.Hit(SkillObj, Damage, eSKILL_PROPERTY.Nature);
        e.PlayHitSFX();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        CancelCalls();
        _hitSet.Clear();
    }
}
