using System.Numerics;

namespace Castlespin.Game;

/// <summary>The burn marker: sits on one enemy and burns it every 0.5 s until its timer runs out.</summary>
public class Projectile_FireSpark : TickMarker
{
    protected override void Attach(Enemy enemy)
    {
        Transform.SetParent(enemy.Transform, true);
        Transform.LocalScale = Vector3.One;
        enemy.SetFireSpark(this);
    }

    public override void Attack()
    {
        var target = Target;
        if (target != null) target.Hit(SkillObj, Damage, eSKILL_PROPERTY.Fire);
    }
}
