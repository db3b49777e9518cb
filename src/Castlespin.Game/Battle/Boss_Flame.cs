/*
 * Gives the ranged base the Flame kind: seven-point summons, one 50 % heal.
 */
namespace Castlespin.Game;

public class Boss_Flame : RangeBoss
{
    protected override BossKind Kind => BossKinds.Flame;
}
