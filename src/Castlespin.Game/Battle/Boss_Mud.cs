/*
 * Gives the melee base the Mud kind: self-cleanse, a 5 s shield.
 */
namespace Castlespin.Game;

public class Boss_Mud : Boss
{
    protected override BossKind Kind => BossKinds.Mud;
}
