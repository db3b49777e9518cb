namespace Castlespin.Game;

// The screens a grant refreshes, each only while it is open. Screens this build does not have yet are left out
// here; a grant then changes only the saved flags, which those screens read when they are built.
public sealed partial class IAPMgr
{
    private static void RefreshStarterCard()
    {
    }

    private static void RefreshArtifactKeyCard()
    {
    }

    private static void RefreshVip()
    {
    }

    private static void RefreshSpecialShop()
    {
    }

    private static void RefreshSkillLevelUpPackage()
    {
    }

    private static void RefreshSkillPanel()
    {
    }

    private static bool EnergyPopupOpen() => false;

    private static bool SkillStonePackagePopupOpen() => false;

    private static void RefreshSevenDays()
    {
    }

    private static void RefreshChapterRewards()
    {
    }
}
