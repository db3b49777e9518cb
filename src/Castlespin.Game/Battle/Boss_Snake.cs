/*
 * Gives the ranged base the Snake kind: skill locks, half-second self-cleanse.
 */
namespace Castlespin.Game;

public class Boss_Snake : RangeBoss
{
    protected override BossKind Kind => BossKinds.Snake;
}
