/*
 * Pools WantedBoss objects through QueuePool, whereas BossPool holds plain Enemy objects.
 */
namespace Castlespin.Game;

public class WantedBossPool : QueuePool<WantedBoss>
{
}
