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

    /// <summary>
    /// The burn rule: unless the chapter blocks burns, a marker on <paramref name="enemy"/> burns it every 0.5 s for
    /// <paramref name="time"/> seconds with <paramref name="damage"/>, credited to <paramref name="owner"/>. A newer
    /// burn on the same enemy ends the older one.
    /// </summary>
    public static void Burn(Enemy enemy, float time, double damage, SkillObj? owner)
    {
        if (ChapterBlocks(eLIMIT_EFFECT.FireSpark)) return;
        if (PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.FireSpark, enemy.Transform) is not Projectile_FireSpark spark) return;
        spark.SetTarget(enemy);
        spark.SetTimer(time);
        spark.SetDamage(damage);
        spark.SetSkillObj(owner);
    }

    public override void Attack()
    {
        var target = Target;
        if (target != null) target.Hit(SkillObj, Damage, eSKILL_PROPERTY.Fire);
    }
}
