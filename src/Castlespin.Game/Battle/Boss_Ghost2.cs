/*
 * Gives the melee base the Ghost2 kind: summons, self-cleanse, one full heal.
 */
namespace Castlespin.Game;

public class Boss_Ghost2 : Boss
{
    protected override BossKind Kind => BossKinds.Ghost2;
}
