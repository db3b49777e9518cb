/*
 * Gives the melee base the GreenSlime kind: skill locks, ten-point summons.
 */
namespace Castlespin.Game;

public class Boss_GreenSlime : Boss
{
    protected override BossKind Kind => BossKinds.GreenSlime;
}
