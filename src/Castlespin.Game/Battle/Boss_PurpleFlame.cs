/*
 * Gives the ranged base the PurpleFlame kind: skill locks, nearby cleanses.
 */
namespace Castlespin.Game;

public class Boss_PurpleFlame : RangeBoss
{
    protected override BossKind Kind => BossKinds.PurpleFlame;
}
