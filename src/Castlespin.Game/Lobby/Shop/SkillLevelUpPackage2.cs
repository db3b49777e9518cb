/*
 * Ties the counted package card to skillleveluppackage_2, its purchase count in the player data
 * and its header term.
 */
namespace Castlespin.Game;

/// <summary>The second skill level-up package card.</summary>
public class SkillLevelUpPackage2 : SkillLevelUpPackage
{
    protected override eSHOPPRODUCT Product => eSHOPPRODUCT.skillleveluppackage_2;

    protected override int Bought(GameData data) => data.P_SkillLevelPackage2;

    protected override string HeaderTerm => "12 레벨업 패키지";
}
