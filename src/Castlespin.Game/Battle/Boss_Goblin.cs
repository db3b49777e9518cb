/*
 * Gives the melee base the Goblin kind: a small self-heal every 5 s.
 */
namespace Castlespin.Game;

public class Boss_Goblin : Boss
{
    protected override BossKind Kind => BossKinds.Goblin;
}
