/*
 * Gives the melee base the Ghost kind: skill locks, half-second self-cleanse.
 */
namespace Castlespin.Game;

public class Boss_Ghost : Boss
{
    protected override BossKind Kind => BossKinds.Ghost;
}
