/*
 * Passes a refresh on to both skill level-up cards, skipping one that is not assigned.
 */
namespace Castlespin.Game;

/// <summary>The two skill level-up packages.</summary>
public class SkillLevelUpPackagePopup : Popup
{
    public SkillLevelUpPackage1? _skillLevelUpPackage1;
    public SkillLevelUpPackage2? _skillLevelUpPackage2;

    public void UpdateUI()
    {
        _skillLevelUpPackage1?.UpdateUI();
        _skillLevelUpPackage2?.UpdateUI();
    }
}
