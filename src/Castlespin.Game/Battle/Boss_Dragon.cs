/*
 * Gives the ranged base the Dragon kind: five-point summons, one 50 % heal.
 */
namespace Castlespin.Game;

public class Boss_Dragon : RangeBoss
{
    protected override BossKind Kind => BossKinds.Dragon;
}
