/*
 * Gives the melee base the Zombie kind: summons, self-cleanse, nearby heals, skill locks.
 */
namespace Castlespin.Game;

public class Boss_Zombie : Boss
{
    protected override BossKind Kind => BossKinds.Zombie;
}
