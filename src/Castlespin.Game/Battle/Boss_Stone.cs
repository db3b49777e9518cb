/*
 * Gives the melee base the Stone kind: a small self-heal every 5 s.
 */
namespace Castlespin.Game;

public class Boss_Stone : Boss
{
    protected override BossKind Kind => BossKinds.Stone;
}
