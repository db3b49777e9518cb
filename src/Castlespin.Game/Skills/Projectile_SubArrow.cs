using System.Numerics;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>The small ball a magic ball splits off: flies at 8 units/s, hits the first new enemy it meets and stops.</summary>
public class Projectile_SubArrow : Projectile
{
    private readonly HashSet<Enemy> _hitSet = new();
    private TrailView? _trail;
    private Vector3 _direction;
    private readonly float _moveSpeed = 8f;

    protected override void OnCreated() => _trail = SceneObject.GetComponentInChildren<TrailView>(true);

    protected override void OnActivated() => _trail?.Clear();

    public override void SetDirection(Vector3 direction)
    {
        _hitSet.Clear();
        _prevPos = Transform.Position;
        _direction = Projectile_Arrow.Normalised(direction);
        Transform.Rotation = GetRotation(_direction);
    }

    protected override void OnFrame()
    {
        var e = Detect_Enemy(_direction, _moveSpeed);
        if (e != null && !_hitSet.Contains(e)) HitEvent(e);
    }

    public override void HitEvent(Enemy e)
    {
        _hitSet.Add(e);
        e.Hit(SkillObj, Damage, eSKILL_PROPERTY.Normal);
        e.PlayHitSFX();
        SceneObject.SetActive(false);
    }
}
