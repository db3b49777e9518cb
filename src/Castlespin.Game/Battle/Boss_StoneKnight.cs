/*
 * Gives the melee base the StoneKnight kind: summons, nearby heals, a 5 s shield.
 */
namespace Castlespin.Game;

public class Boss_StoneKnight : Boss
{
    protected override BossKind Kind => BossKinds.StoneKnight;
}
