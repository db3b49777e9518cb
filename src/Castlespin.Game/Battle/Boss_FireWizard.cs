/*
 * Gives the ranged base the FireWizard kind: ten-point summons, nearby heals.
 */
namespace Castlespin.Game;

public class Boss_FireWizard : RangeBoss
{
    protected override BossKind Kind => BossKinds.FireWizard;
}
