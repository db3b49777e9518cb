using System.Numerics;

namespace Castlespin.Game;

/// <summary>A pooled enemy shot that carries its shooter's attack down to the wall.</summary>
public class EnemyProjectile : QueuePoolObj
{
    protected Enemy? _enemy;
    protected Vector3 _prevPos;
    protected double _damage;
    /// <summary>Armed and not yet stepped: the first step also looks for a wall around its start.</summary>
    protected bool _fresh;

    public Enemy? Shooter => _enemy;
    public double Damage => _damage;

    public void SetDamage(double damage, Enemy enemy)
    {
        _enemy = enemy;
        _prevPos = Transform.Position;
        _damage = damage;
        _fresh = true;
    }

    protected override void OnDeactivated() => PoolMgr.Instance?.EnemyProjectilePool?.ReturnPoolObject(PoolObjIndex, this);
}
