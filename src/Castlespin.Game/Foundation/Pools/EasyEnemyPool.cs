/*
 * Shares the Enemy element type with EnemyPool but remains a distinct pool type.
 */
namespace Castlespin.Game;

public class EasyEnemyPool : QueuePool<Enemy>
{
}
