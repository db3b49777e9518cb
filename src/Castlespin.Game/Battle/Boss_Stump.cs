/*
 * Gives the melee base the Stump kind: self-cleanse, five-point summons.
 */
namespace Castlespin.Game;

public class Boss_Stump : Boss
{
    protected override BossKind Kind => BossKinds.Stump;
}
