/*
 * Gives QueuePool the MonsterHpBar element type and inherits everything else.
 */
namespace Castlespin.Game;

public class MonsterHpBarPool : QueuePool<MonsterHpBar>
{
}
