/*
 * Gives the melee base the Mummy kind: summons, self-cleanse, nearby heals.
 */
namespace Castlespin.Game;

public class Boss_Mummy : Boss
{
    protected override BossKind Kind => BossKinds.Mummy;
}
