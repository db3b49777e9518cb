/*
 * Gives the melee base the Skeleton kind: skill locks, summons every 9 s.
 */
namespace Castlespin.Game;

public class Boss_Skeleton : Boss
{
    protected override BossKind Kind => BossKinds.Skeleton;
}
