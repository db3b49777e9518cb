/*
 * Gives the ranged base the Scorpion kind: five-point summons, one 50 % heal.
 */
namespace Castlespin.Game;

public class Boss_Scorpion : RangeBoss
{
    protected override BossKind Kind => BossKinds.Scorpion;
}
