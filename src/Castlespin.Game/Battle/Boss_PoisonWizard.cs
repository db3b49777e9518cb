/*
 * Gives the ranged base the PoisonWizard kind: self-heals, seven-point summons.
 */
namespace Castlespin.Game;

public class Boss_PoisonWizard : RangeBoss
{
    protected override BossKind Kind => BossKinds.PoisonWizard;
}
