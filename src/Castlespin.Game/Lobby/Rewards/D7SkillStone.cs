/*
 * Supplies the skill-stone product, amount and save fields to D7PaidTrack, whose claim flow does
 * the rest.
 */
namespace Castlespin.Game;

/// <summary>The skill-stone track: 50 stones a claim once "d7_skillstone" is bought.</summary>
public class D7SkillStone : D7PaidTrack
{
    protected override eASSET Asset => eASSET.SkillStone;
    protected override int Amount => 50;
    protected override eSHOPPRODUCT Product => eSHOPPRODUCT.d7_skillstone;
    protected override bool Owned(GameData d) => d.P_D7_SkillStone;
    protected override bool Today(GameData d) => d.P_D7_SkillStoneToday;
    protected override int Count(GameData d) => d.P_D7_SkillStoneCount;

    /// <summary>
    /// Takes all three values at once, so the base class can record a claim (true, true, count) or
    /// close the track (false, false, 0).
    /// </summary>
    protected override void Set(GameData d, bool owned, bool today, int count)
    {
        d.P_D7_SkillStone = owned;
        d.P_D7_SkillStoneToday = today;
        d.P_D7_SkillStoneCount = count;
    }
}
