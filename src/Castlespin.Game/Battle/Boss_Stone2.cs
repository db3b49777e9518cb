/*
 * Gives the melee base the Stone2 kind: a 2 s shield, nearby heals.
 */
namespace Castlespin.Game;

public class Boss_Stone2 : Boss
{
    protected override BossKind Kind => BossKinds.Stone2;
}
