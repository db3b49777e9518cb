/*
 * Plugs the gem product, the amount and three save fields into D7PaidTrack, which runs the claim,
 * the seven-claim count and the closing of the track through these overrides.
 */
namespace Castlespin.Game;

/// <summary>The gem track: 1000 gems a claim once "d7_gem" is bought.</summary>
public class D7Gem : D7PaidTrack
{
    protected override eASSET Asset => eASSET.Gem;
    protected override int Amount => 1000;
    protected override eSHOPPRODUCT Product => eSHOPPRODUCT.d7_gem;
    protected override bool Owned(GameData d) => d.P_D7_Gem;
    protected override bool Today(GameData d) => d.P_D7_GemToday;
    protected override int Count(GameData d) => d.P_D7_GemCount;

    protected override void Set(GameData d, bool owned, bool today, int count)
    {
        d.P_D7_Gem = owned;
        d.P_D7_GemToday = today;
        d.P_D7_GemCount = count;
    }
}
