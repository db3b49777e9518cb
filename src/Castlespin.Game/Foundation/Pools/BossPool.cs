/*
 * Pools Enemy objects under a type separate from EnemyPool and EasyEnemyPool.
 */
namespace Castlespin.Game;

public class BossPool : QueuePool<Enemy>
{
}
