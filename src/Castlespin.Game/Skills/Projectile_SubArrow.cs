using System.Numerics;

namespace Castlespin.Game;

/// <summary>The small ball a magic ball splits off: flies at 8 units/s, hits the first new enemy it meets and stops.</summary>
public class Projectile_SubArrow : StraightShot
{
    public Projectile_SubArrow() => _moveSpeed = 8f;

    public override void HitEvent(Enemy e)
    {
        _hitSet.Add(e);
        e.Hit(SkillObj, Damage, eSKILL_PROPERTY.Normal);
        e.PlayHitSFX();
        SceneObject.SetActive(false);
    }
}
