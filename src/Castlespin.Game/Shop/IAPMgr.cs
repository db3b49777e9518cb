/*
 * Turns a product id into changes to the player's GameData and entries on the lobby's reward
 * panel. GiveReward checks the scene and the data, matches the id to an eSHOPPRODUCT member and
 * hands it to Apply, whose switch holds the contents of each product. The cases build on small
 * helpers: Queue adds an entry, Show presents what was queued, and the Refresh methods redraw
 * screens that are open. A case therefore sets its flag before it refreshes, and queues all its
 * entries before its single Show. GiveReward then counts the purchase and asks for the save.
 */
using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>
/// The product manager: <see cref="GiveReward"/> is the one place that says what each product holds, and
/// <see cref="RequestPurchase"/> asks the store for a paid product before granting it.
/// </summary>
public sealed partial class IAPMgr : DontDestroy<IAPMgr>
{
    public const string StoreUnavailableTerm = "M_스토어 사용 불가";
    public const string TestPurchaseTerm = "M_테스트 구매?";

    /// <summary>
    /// Skill stones that StarterSkill queues in place of the skill when it has no level to add.
    /// </summary>
    private const int SkillsAllOwnedStones = 50;

    /// <summary>Grants a product: flags and counters, its items queued on the reward panel, the refreshes of the
    /// screens that show it, then the purchase count and a save. Only while the lobby is live.</summary>
    public void GiveReward(string productId)
    {
        if (LoadSceneMgr.Instance?.SceneState != eSCENESTATE.Main) return;
        var players = PlayerDataMgr.Instance;
        if (players?.GameData is not { } data) return;
        data.IsPurchased = true;
        // only an exact member name: "5" or "Gem_0" parse as members but are not product ids
        if (Enum.TryParse<eSHOPPRODUCT>(productId, ignoreCase: false, out var product) && EnumName.Of(product) == productId)
            Apply(product, data);
        // Runs after Apply, so the flags and counters a product sets are already in data when the
        // save is requested. It stands outside the id test, so it does not depend on a case having
        // matched.
        data.InAppPurchaseCount += 1;
        players.AddAchievementCount(eACHIEVEMENT.PurchasePaidProduct, 1);
        DatabaseMgr.Instance?.SaveGameData();
    }

    /// <summary>
    /// Looked up afresh on each use, and null when there is no live UIMgr or front UI; Queue and
    /// Show then do nothing, while the flags in GameData are still set.
    /// </summary>
    private static RewardPanel? Panel => UIMgr.Instance is { IsAlive: true } ui ? ui.MainUI_Front?.RewardPanel : null;

    private static void Queue(eASSET asset, int amount) => Panel?.AddReward(asset, amount);

    private static void Show() => Panel?.ShowReward();

    /// <summary>
    /// Has no default case, so a member not listed here grants nothing. One-time products set a P_
    /// flag, while the energy and skill level products add to a counter.
    /// </summary>
    private static void Apply(eSHOPPRODUCT product, GameData data)
    {
        switch (product)
        {
            case eSHOPPRODUCT.gem_0: Grant(eASSET.Gem, 1000); break;
            case eSHOPPRODUCT.gem_1: Grant(eASSET.Gem, 2600); break;
            case eSHOPPRODUCT.gem_2: Grant(eASSET.Gem, 10000); break;
            case eSHOPPRODUCT.gem_3: Grant(eASSET.Gem, 36000); break;
            // Sets only the flag and queues nothing, so there is no Show; the pass screen is
            // redrawn if it is open.
            case eSHOPPRODUCT.pass_1:
                data.P_BattlePass = true;
                Open<BattlePassPopup>()?.ShowPassUI();
                break;
            case eSHOPPRODUCT.starterpackage:
                data.P_StarterPackage = true;
                Queue(eASSET.Gem, 1000);
                Queue(eASSET.Gold, 10000);
                // Must come before Show, because it may add an entry or an end action to the same
                // panel run.
                StarterSkill(data);
                RefreshStarterCard();
                Show();
                break;
            case eSHOPPRODUCT.artifactkeypackage:
                data.P_ArtifactKeyPackage = true;
                Queue(eASSET.ArtifactKey, 10);
                Queue(eASSET.Gem, 1000);
                RefreshArtifactKeyCard();
                Show();
                break;
            case eSHOPPRODUCT.vippackage:
                data.P_AdRemovePackage = true;
                data.P_SpeedPackage = true;
                Queue(eASSET.Gem, 2000);
                RefreshVip();
                Show();
                // Needs no test, unlike VipPart, since this case has just set both flags itself.
                UpdateRank();
                break;
            case eSHOPPRODUCT.removeadpackage:
                data.P_AdRemovePackage = true;
                VipPart(data);
                break;
            case eSHOPPRODUCT.speedpackage:
                data.P_SpeedPackage = true;
                VipPart(data);
                break;
            case eSHOPPRODUCT.energypackage:
                data.P_EnergyPackage = true;
                Queue(eASSET.Energy, 50);
                RefreshVip();
                Show();
                break;
            case eSHOPPRODUCT.d7_gem:
                data.P_D7_Gem = true;
                RefreshSevenDays();
                break;
            case eSHOPPRODUCT.d7_skillstone:
                data.P_D7_SkillStone = true;
                RefreshSevenDays();
                break;
            case >= eSHOPPRODUCT.chapter_1 and <= eSHOPPRODUCT.ch_34:
                // "chapter_1" is 13 … "ch_34" is 46: the number in the id is the value less 12
                int chapter = (int)product - (int)eSHOPPRODUCT.chapter_1;
                // The index counts from zero: chapter_1 gives 13 - 13 = 0 and ch_34 gives 46 - 13
                // = 33. With a null array, or one too short for the index, no flag is set, but the
                // refresh still runs.
                if (data.P_PremiumWaveReward is { } premium && chapter < premium.Length) premium[chapter] = true;
                RefreshChapterRewards();
                break;
            case eSHOPPRODUCT.skillstonepackage_1:
                SkillStonePackage(40, 15000);
                break;
            case eSHOPPRODUCT.skillstonepackage_2:
                SkillStonePackage(200, 30000);
                break;
            case eSHOPPRODUCT.weekpackage_1: Special(() => data.P_WeekPackage1 = true, (eASSET.SkillStone, 50), (eASSET.RuneTicket, 100)); Show(); break;
            case eSHOPPRODUCT.weekpackage_2: Special(() => data.P_WeekPackage2 = true, (eASSET.SkillStone, 70), (eASSET.RuneTicket, 150), (eASSET.ArtifactKey, 3)); Show(); break;
            // Draws adds its entries after those of Special and before Show, so one panel run
            // holds both: 100 rune tickets, then ten tier B characters.
            case eSHOPPRODUCT.weekpackage_3: Special(() => data.P_WeekPackage3 = true, (eASSET.RuneTicket, 100)); Draws(eTIER.B, 10); Show(); break;
            case eSHOPPRODUCT.weekpackage_4: Special(() => data.P_WeekPackage4 = true, (eASSET.RuneTicket, 150), (eASSET.ArtifactKey, 3)); Draws(eTIER.B, 20); Show(); break;
            case eSHOPPRODUCT.weekpackage_5: Special(() => data.P_WeekPackage5 = true, (eASSET.Stamp, 50), (eASSET.RuneTicket, 100)); Show(); break;
            case eSHOPPRODUCT.weekpackage_6: Special(() => data.P_WeekPackage6 = true, (eASSET.Stamp, 70), (eASSET.RuneTicket, 150), (eASSET.ArtifactKey, 3)); Show(); break;
            case eSHOPPRODUCT.monthpackage_1: Special(() => data.P_MonthPackage1 = true, (eASSET.SkillStone, 300), (eASSET.Gem, 3000)); Show(); break;
            case eSHOPPRODUCT.monthpackage_2: Special(() => data.P_MonthPackage2 = true, (eASSET.SkillStone, 500), (eASSET.Gem, 15000), (eASSET.ArtifactKey, 20)); Show(); break;
            case eSHOPPRODUCT.monthpackage_3: Special(() => data.P_MonthPackage3 = true, (eASSET.Gem, 3000)); Draws(eTIER.A, 30); Show(); break;
            case eSHOPPRODUCT.monthpackage_4: Special(() => data.P_MonthPackage4 = true, (eASSET.Gem, 15000), (eASSET.ArtifactKey, 20)); Draws(eTIER.A, 50); Show(); break;
            case eSHOPPRODUCT.monthpackage_5: Special(() => data.P_MonthPackage5 = true, (eASSET.Stamp, 300), (eASSET.Gem, 3000)); Show(); break;
            case eSHOPPRODUCT.monthpackage_6: Special(() => data.P_MonthPackage6 = true, (eASSET.Stamp, 500), (eASSET.Gem, 15000), (eASSET.ArtifactKey, 20)); Show(); break;
            case eSHOPPRODUCT.skillleveluppackage_1:
                data.P_SkillLevelPackage1 += 1;
                SkillLevelUpPackage(100, 50000);
                break;
            case eSHOPPRODUCT.skillleveluppackage_2:
                data.P_SkillLevelPackage2 += 1;
                SkillLevelUpPackage(1000, 200000);
                break;
            case eSHOPPRODUCT.energy:
                // Clears the popups before the reward panel is shown, and only when the energy
                // popup is open.
                if (EnergyPopupOpen()) PopupMgr.Instance?.PopupClean();
                Grant(eASSET.Energy, 50);
                data.P_EnergyProductCount += 1;
                break;
        }
    }

    /// <summary>
    /// For products made of a single asset; those with several entries call Queue for each and Show
    /// once.
    /// </summary>
    private static void Grant(eASSET asset, int amount)
    {
        Queue(asset, amount);
        Show();
    }

    /// <summary>
    /// Shared by the two halves of the VIP package. The caller sets its own flag first, so buying
    /// one half leaves the rank alone, and buying the second finds both flags true and updates it.
    /// </summary>
    private static void VipPart(GameData data)
    {
        Queue(eASSET.Gem, 500);
        RefreshVip();
        Show();
        if (data.P_AdRemovePackage && data.P_SpeedPackage) UpdateRank();
    }

    // the week and month cards are redrawn as soon as the flag is set, before anything is queued
    private static void Special(Action setFlag, params (eASSET Asset, int Amount)[] items)
    {
        setFlag();
        RefreshSpecialShop();
        foreach (var (asset, amount) in items) Queue(asset, amount);
    }

    /// <summary>
    /// Asks Util for a character on every pass and queues each as its own entry of 1, so a count of
    /// 10 gives ten entries.
    /// </summary>
    private static void Draws(eTIER tier, int count)
    {
        for (int i = 0; i < count; i++) Panel?.AddReward(Util.GetTierRandomCharacter(tier), 1);
    }

    /// <summary>
    /// Gives the LightBeam skill if the player lacks it, otherwise skill stones. A missing entry
    /// counts as level 0 and is raised to 1; a level of 1 or more, or no level table at all, leads
    /// to the notice and the stones.
    /// </summary>
    private static void StarterSkill(GameData data)
    {
        var levels = data.SkillLevelData;
        string light = EnumName.Of(eSKILL.LightBeam);
        int level = levels is not null && levels.TryGetValue(light, out int l) ? l : 0;
        if (levels is not null && level < 1)
        {
            // The skill is written straight into the data; the panel's event only announces it,
            // after clearing the popups.
            levels[light] = level + 1;
            Panel?.AddEvent(() =>
            {
                PopupMgr.Instance?.PopupClean();
                if (UIMgr.Instance is { IsAlive: true } ui) ui.MainUI_Popup?.ShowGetSkillPopup(eSKILL.LightBeam);
            });
            return;
        }
        PopupMgr.Instance?.ShowOkPopup(Terms.Get(PopupMgr.NoticeTerm), Terms.Get("M_스킬 모두 보유"), null, PopupMgr.OkTerm);
        Queue(eASSET.SkillStone, SkillsAllOwnedStones);
    }

    /// <summary>
    /// Clears the popups if its own one is open, then queues both assets. The skills tab is
    /// refreshed by an end action, not at once.
    /// </summary>
    private static void SkillStonePackage(int stones, int gold)
    {
        if (SkillStonePackagePopupOpen()) PopupMgr.Instance?.PopupClean();
        Queue(eASSET.SkillStone, stones);
        Queue(eASSET.Gold, gold);
        Panel?.AddEvent(RefreshSkillPanel);
        Show();
    }

    /// <summary>
    /// Redraws its own popup instead of clearing it, so the caller must have raised the purchase
    /// counter already.
    /// </summary>
    private static void SkillLevelUpPackage(int stones, int gold)
    {
        Queue(eASSET.SkillStone, stones);
        Queue(eASSET.Gold, gold);
        RefreshSkillLevelUpPackage();
        Panel?.AddEvent(RefreshSkillPanel);
        Show();
    }

    private static void UpdateRank()
    {
        // The update is handed to Forget and not awaited, so the grant goes on to its count and
        // save without waiting for the ranking.
        if (RankMgr.Instance is { } rank) DatabaseMgr.Forget(rank.UpdateRank(), nameof(RankMgr.UpdateRank));
    }

    /// <summary>The screen of this kind that is open now (active in the scene), or none.</summary>
    internal static T? Open<T>() where T : Component
    {
        // Roots are tried in order and the first match wins; an inactive root is skipped with its
        // whole subtree.
        foreach (var root in GameLoop.RootObjects)
            if (root.ActiveInHierarchy && root.GetComponentInChildren<T>() is { } found) return found;
        return null;
    }
}
