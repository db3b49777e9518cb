/*
 * Gives the melee base the Yeti kind: nearby cleanses, one 50 % heal.
 */
namespace Castlespin.Game;

public class Boss_Yeti : Boss
{
    protected override BossKind Kind => BossKinds.Yeti;
}
