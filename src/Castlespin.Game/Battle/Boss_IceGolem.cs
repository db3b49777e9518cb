/*
 * Gives the melee base the IceGolem kind: nearby heals, a 5 s shield.
 */
namespace Castlespin.Game;

public class Boss_IceGolem : Boss
{
    protected override BossKind Kind => BossKinds.IceGolem;
}
