/*
 * Gives the ranged base the Leaf kind: a 2 s shield, self-heals.
 */
namespace Castlespin.Game;

public class Boss_Leaf : RangeBoss
{
    protected override BossKind Kind => BossKinds.Leaf;
}
