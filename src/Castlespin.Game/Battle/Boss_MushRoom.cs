/*
 * Gives the melee base the MushRoom kind: nearby heals and cleanses, summons.
 */
namespace Castlespin.Game;

public class Boss_MushRoom : Boss
{
    protected override BossKind Kind => BossKinds.MushRoom;
}
