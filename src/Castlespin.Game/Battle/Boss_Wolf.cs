/*
 * Gives the melee base the Wolf kind: self-heals, half-second self-cleanse.
 */
namespace Castlespin.Game;

public class Boss_Wolf : Boss
{
    protected override BossKind Kind => BossKinds.Wolf;
}
