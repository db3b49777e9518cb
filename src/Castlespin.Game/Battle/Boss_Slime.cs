/*
 * Gives the melee base the Slime kind: five-point summons, one 50 % heal.
 */
namespace Castlespin.Game;

public class Boss_Slime : Boss
{
    protected override BossKind Kind => BossKinds.Slime;
}
