/*
 * Gives the melee base the Knight kind: half-second self-cleanse, nearby heals.
 */
namespace Castlespin.Game;

public class Boss_Knight : Boss
{
    protected override BossKind Kind => BossKinds.Knight;
}
