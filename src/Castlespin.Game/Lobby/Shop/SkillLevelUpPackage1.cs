/*
 * Ties the counted package card to skillleveluppackage_1, its purchase count in the player data
 * and its header term.
 */
namespace Castlespin.Game;

/// <summary>The first skill level-up package card.</summary>
public class SkillLevelUpPackage1 : SkillLevelUpPackage
{
    protected override eSHOPPRODUCT Product => eSHOPPRODUCT.skillleveluppackage_1;

    protected override int Bought(GameData data) => data.P_SkillLevelPackage1;

    protected override string HeaderTerm => "6 레벨업 패키지";
}
