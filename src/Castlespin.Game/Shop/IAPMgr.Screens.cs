namespace Castlespin.Game;

// The screens a grant refreshes, each only while it is open. Screens this build does not have yet are left out
// here; a grant then changes only the saved flags, which those screens read when they are built.
public sealed partial class IAPMgr
{
    private static void RefreshStarterCard() => Open<StarterPacakge>()?.UpdateUI();

    private static void RefreshArtifactKeyCard() => Open<ArtifactKeyPackage>()?.UpdateUI();

    private static void RefreshVip() => Open<VIPPopup>()?.UpdateUI();

    private static void RefreshSpecialShop() => Open<SpecialShopPopup>()?.UpdateUI();

    private static void RefreshSkillLevelUpPackage() => Open<SkillLevelUpPackagePopup>()?.UpdateUI();

    private static void RefreshSkillPanel()
    {
        if (Open<SkillPanel>() is not { } panel) return;
        panel.UpdateSkillList();
        panel.UpdateSkillStone();
    }

    private static bool EnergyPopupOpen() => false;

    private static bool SkillStonePackagePopupOpen() => Open<SkillStonePackagePopup>() is not null;

    private static void RefreshSevenDays()
    {
    }

    private static void RefreshChapterRewards()
    {
    }
}
