/*
 * Holds Enemy objects through QueuePool, as a type distinct from BossPool.
 */
namespace Castlespin.Game;

public class EnemyPool : QueuePool<Enemy>
{
}
