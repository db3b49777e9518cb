/*
 * Gives the ranged base the Dragon2 kind: skill locks and summons.
 */
namespace Castlespin.Game;

public class Boss_Dragon2 : RangeBoss
{
    protected override BossKind Kind => BossKinds.Dragon2;
}
