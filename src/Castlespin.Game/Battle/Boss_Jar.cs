/*
 * Gives the melee base the Jar kind: ten-point summons, nearby heals.
 */
namespace Castlespin.Game;

public class Boss_Jar : Boss
{
    protected override BossKind Kind => BossKinds.Jar;
}
