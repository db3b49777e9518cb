namespace Castlespin.Game;

// The screens a grant refreshes, each only while it is open.
public sealed partial class IAPMgr
{
    private static void RefreshStarterCard() => Open<StarterPacakge>()?.UpdateUI();

    private static void RefreshArtifactKeyCard() => Open<ArtifactKeyPackage>()?.UpdateUI();

    private static void RefreshVip() => Open<VIPPopup>()?.UpdateUI();

    private static void RefreshSpecialShop() => Open<SpecialShopPopup>()?.UpdateUI();

    private static void RefreshSkillLevelUpPackage() => Open<SkillLevelUpPackagePopup>()?.UpdateUI();

    // the packages' end action: the skills tab, if it is the one shown when the reward panel closes
    private static void RefreshSkillPanel()
    {
        if (Open<SkillPanel>() is not { } skills) return;
        skills.UpdateSkillList();
        skills.UpdateSkillStone();
    }

    private static bool EnergyPopupOpen() => Open<EnergyPopup>() is not null;

    private static bool SkillStonePackagePopupOpen() => Open<SkillStonePackagePopup>() is not null;

    private static void RefreshSevenDays() => Open<D7EventPopup>()?.UpdateUI();

    private static void RefreshChapterRewards() => Open<WaveRewardPopup>()?.UpdateUI();
}
