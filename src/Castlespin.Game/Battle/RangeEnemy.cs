using System.Numerics;

namespace Castlespin.Game;

/// <summary>Stops higher up than a melee enemy and drops a shot that falls onto the wall instead of striking it.</summary>
public class RangeEnemy : Enemy
{
    public eENEMY_PROJECTILE _projectile;

    public override void InitData(double hp, double atk) => base.InitData(hp * 0.7, atk * 0.6);

    public override void AnimEvent_Attack()
    {
        var shot = PoolMgr.Instance?.EnemyProjectilePool?.GetFromPool((int)_projectile, Transform.Position);
        if (shot == null) return;
        shot.Transform.LocalScale = Vector3.One;
        shot.SetDamage(_atk, this);
    }
}
