/*
 * Names a QueuePool of EnemyProjectile; unlike ProjectilePool, it overrides no creation hook.
 */
namespace Castlespin.Game;

public class EnemyProjectilePool : QueuePool<EnemyProjectile>
{
}
