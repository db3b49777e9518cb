/*
 * Gives the ranged base the Panda kind: nearby heals and cleanses, no summons.
 */
namespace Castlespin.Game;

public class Boss_Panda : RangeBoss
{
    protected override BossKind Kind => BossKinds.Panda;
}
