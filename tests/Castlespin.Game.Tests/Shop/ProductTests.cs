/*
 * Grants shop products through IAPMgr.GiveReward in a fresh OperationWorld and checks the game
 * data, the reward panel's queue and the logged calls. One table feeds the main theory: a row
 * pairs a product id with a predicate over GameData, the assets queued in order and the expected
 * character draws. The other tests take what a row cannot express, such as unknown ids, a scene
 * other than the lobby, goods already owned and popups open during the grant. Timing runs through
 * them: flags and counters change inside GiveReward, while queued assets are credited only once
 * OnClickClose runs on the panel.
 */
namespace Castlespin.Game.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that because they
/// reach the engine through statics such as PopupMgr.Instance, which tests running in parallel
/// would overwrite for each other.
/// </summary>
[Collection("Engine")]
public class ProductTests
{
    private static (eASSET, int) A(eASSET asset, int amount) => (asset, amount);

    /// <summary>Every product: what its grant sets, what it queues in order, the tier and number of its
    /// character draws.</summary>
    public static TheoryData<string, Func<GameData, bool>, (eASSET, int)[], eTIER?, int> Products()
    {
        // The predicate in a row runs twice, on the live data and on the data read back from the
        // save, so it may only read state that is serialized. Rows for related products also
        // demand that the sibling flag stays off: "removeadpackage" fails if the speed half is set
        // too, which is right for "vippackage" alone. An empty asset list with 0 draws, as for
        // "pass_1", means that the panel must stay closed.
        var rows = new TheoryData<string, Func<GameData, bool>, (eASSET, int)[], eTIER?, int>
        {
            { "gem_0", _ => true, [A(eASSET.Gem, 1000)], null, 0 },
            { "gem_1", _ => true, [A(eASSET.Gem, 2600)], null, 0 },
            { "gem_2", _ => true, [A(eASSET.Gem, 10000)], null, 0 },
            { "gem_3", _ => true, [A(eASSET.Gem, 36000)], null, 0 },
            { "pass_1", d => d.P_BattlePass, [], null, 0 },
            { "starterpackage", d => d.P_StarterPackage && d.SkillLevelData["LightBeam"] == 1, [A(eASSET.Gem, 1000), A(eASSET.Gold, 10000)], null, 0 },
            { "artifactkeypackage", d => d.P_ArtifactKeyPackage, [A(eASSET.ArtifactKey, 10), A(eASSET.Gem, 1000)], null, 0 },
            { "vippackage", d => d.P_AdRemovePackage && d.P_SpeedPackage, [A(eASSET.Gem, 2000)], null, 0 },
            { "removeadpackage", d => d.P_AdRemovePackage && !d.P_SpeedPackage, [A(eASSET.Gem, 500)], null, 0 },
            { "energypackage", d => d.P_EnergyPackage, [A(eASSET.Energy, 50)], null, 0 },
            { "speedpackage", d => d.P_SpeedPackage && !d.P_AdRemovePackage, [A(eASSET.Gem, 500)], null, 0 },
            { "d7_gem", d => d.P_D7_Gem && !d.P_D7_SkillStone, [], null, 0 },
            { "d7_skillstone", d => d.P_D7_SkillStone && !d.P_D7_Gem, [], null, 0 },
            { "skillstonepackage_1", _ => true, [A(eASSET.SkillStone, 40), A(eASSET.Gold, 15000)], null, 0 },
            { "skillstonepackage_2", _ => true, [A(eASSET.SkillStone, 200), A(eASSET.Gold, 30000)], null, 0 },
            { "weekpackage_1", d => d.P_WeekPackage1, [A(eASSET.SkillStone, 50), A(eASSET.RuneTicket, 100)], null, 0 },
            { "weekpackage_2", d => d.P_WeekPackage2, [A(eASSET.SkillStone, 70), A(eASSET.RuneTicket, 150), A(eASSET.ArtifactKey, 3)], null, 0 },
            { "weekpackage_3", d => d.P_WeekPackage3, [A(eASSET.RuneTicket, 100)], eTIER.B, 10 },
            { "weekpackage_4", d => d.P_WeekPackage4, [A(eASSET.RuneTicket, 150), A(eASSET.ArtifactKey, 3)], eTIER.B, 20 },
            { "weekpackage_5", d => d.P_WeekPackage5, [A(eASSET.Stamp, 50), A(eASSET.RuneTicket, 100)], null, 0 },
            { "weekpackage_6", d => d.P_WeekPackage6, [A(eASSET.Stamp, 70), A(eASSET.RuneTicket, 150), A(eASSET.ArtifactKey, 3)], null, 0 },
            { "monthpackage_1", d => d.P_MonthPackage1, [A(eASSET.SkillStone, 300), A(eASSET.Gem, 3000)], null, 0 },
            { "monthpackage_2", d => d.P_MonthPackage2, [A(eASSET.SkillStone, 500), A(eASSET.Gem, 15000), A(eASSET.ArtifactKey, 20)], null, 0 },
            { "monthpackage_3", d => d.P_MonthPackage3, [A(eASSET.Gem, 3000)], eTIER.A, 30 },
            { "monthpackage_4", d => d.P_MonthPackage4, [A(eASSET.Gem, 15000), A(eASSET.ArtifactKey, 20)], eTIER.A, 50 },
            { "monthpackage_5", d => d.P_MonthPackage5, [A(eASSET.Stamp, 300), A(eASSET.Gem, 3000)], null, 0 },
            { "monthpackage_6", d => d.P_MonthPackage6, [A(eASSET.Stamp, 500), A(eASSET.Gem, 15000), A(eASSET.ArtifactKey, 20)], null, 0 },
            { "skillleveluppackage_1", d => d.P_SkillLevelPackage1 == 1 && d.P_SkillLevelPackage2 == 0, [A(eASSET.SkillStone, 100), A(eASSET.Gold, 50000)], null, 0 },
            { "skillleveluppackage_2", d => d.P_SkillLevelPackage2 == 1 && d.P_SkillLevelPackage1 == 0, [A(eASSET.SkillStone, 1000), A(eASSET.Gold, 200000)], null, 0 },
            { "energy", d => d.P_EnergyProductCount == 1, [A(eASSET.Energy, 50)], null, 0 },
        };
        // the chapter premiums: "chapter_1" … "chapter_24", then "ch_25" … "ch_34", each its own chapter only
        for (int n = 1; n <= GameData.ChapterCount; n++)
        {
            // The lambda below outlives the loop and a for loop has one shared variable, so
            // capturing n would make each chapter row read its final value. A local declared in
            // the body is new on each pass: n = 25 gives the id "ch_25" and keeps index 24.
            int index = n - 1;
            // The indexed flag being set while exactly one flag is set overall proves that no
            // other chapter was unlocked along with it.
            rows.Add(n <= 24 ? $"chapter_{n}" : $"ch_{n}", d => d.P_PremiumWaveReward[index] && d.P_PremiumWaveReward.Count(p => p) == 1, [], null, 0);
        }
        return rows;
    }

    [Fact]
    public void The_table_names_every_product_once()
    {
        // Guards the theory against gaps: a product added to the enum fails here until it has a
        // row.
        var ids = Products().Select(r => (string)r[0]).ToArray();
        // Both sides are sorted because table order and enum order may differ. A duplicate id
        // makes the left or right list longer and a misspelt one breaks the match, so equality
        // means one row for each enum name.
        Assert.Equal(Enum.GetNames<eSHOPPRODUCT>().Order(), ids.Order());
    }

    [Theory]
    [MemberData(nameof(Products))]
    public void A_product_sets_its_flags_queues_its_rows_in_order_and_saves_once_before_the_close(
        string id, Func<GameData, bool> flags, (eASSET, int)[] queued, eTIER? tier, int draws)
    {
        using var world = new OperationWorld();
        var iap = new SceneObject("IAPMgr").AddComponent<IAPMgr>();
        // Gems and the achievement counter are read before the grant because they are compared
        // relative to their starting values, whereas the purchase count is expected to be exactly
        // 1.
        double gems = world.Data.Gem;
        int achievement = world.Data.AchievementData["PurchasePaidProduct"].CurrentValue;

        iap.GiveReward(id);

        var data = world.Data;
        Assert.True(flags(data));
        Assert.True(data.IsPurchased);
        Assert.Equal(1, data.InAppPurchaseCount);
        Assert.Equal(achievement + 1, data.AchievementData["PurchasePaidProduct"].CurrentValue);
        var panel = world.RewardPanel!;
        // Sequence equality also checks the order, so a grant that queues gold before gems fails
        // for "starterpackage" even with the right amounts.
        Assert.Equal(queued, panel.Queued.Select(q => (q.Asset, q.Amount)));
        // The panel opens for assets or for characters. "weekpackage_3" has both, while "pass_1"
        // and "d7_gem" have neither and must leave it closed.
        Assert.Equal(queued.Length > 0 || draws > 0, panel.IsOpen);
        // Draws are counted by summed amount, not by entries, because repeats of a character share
        // an entry. For "weekpackage_3", 10 draws from the three tier B characters give at most
        // three entries whose amounts add up to 10.
        Assert.Equal(draws, panel.QueuedCharacters.Sum(c => c.Amount));
        // Rows without draws carry a null tier and skip this check; their queue of characters is
        // already held to a sum of 0.
        if (tier is { } t)
            Assert.All(panel.QueuedCharacters, c => Assert.Contains(c.Character, Tier(t)));
        // A character queued twice would pass the sum above, so this check is what enforces
        // merging repeats into one entry.
        Assert.Equal(panel.QueuedCharacters.Count, panel.QueuedCharacters.Select(c => c.Character).Distinct().Count());

        var calls = world.CallsSoFar();
        Assert.Single(calls, "DatabaseMgr.SaveGameData");
        // the save holds the flags and counters but none of the queued items: they are credited by the close
        var stored = SaveJson.Deserialize<GameData>(world.StoredGameData()!);
        Assert.True(flags(stored));
        Assert.Equal(1, stored.InAppPurchaseCount);
        // For "gem_0" the panel holds 1000 gems at this point, yet the stored amount must still
        // equal the one read before the grant.
        Assert.Equal(gems, stored.Gem);
    }

    /// <summary>
    /// Anything other than tier B falls through to the tier A pair, which is enough for the tiers
    /// in the table. A row with a further tier needs its own branch here.
    /// </summary>
    private static eCHARACTER[] Tier(eTIER tier) => tier == eTIER.B
        ? [eCHARACTER.IceQueen, eCHARACTER.Dwarf, eCHARACTER.Devil]
        : [eCHARACTER.Pharaoh, eCHARACTER.Angel];

    /// <summary>
    /// The near misses matter most: "Gem_0" differs from a real id only in case, and "5" is text
    /// that Enum.TryParse would accept as a numeric value. Both must count as unknown.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("gem_9")]
    [InlineData("Gem_0")]
    [InlineData("5")]
    public void An_unknown_id_grants_nothing_but_counts_and_saves(string id)
    {
        using var world = new OperationWorld();
        var iap = new SceneObject("IAPMgr").AddComponent<IAPMgr>();
        iap.GiveReward(id);
        Assert.True(world.Data.IsPurchased);
        Assert.Equal(1, world.Data.InAppPurchaseCount);
        Assert.False(world.Data.P_StarterPackage);
        Assert.Empty(world.RewardPanel!.Queued);
        Assert.False(world.RewardPanel.IsOpen);
        Assert.Single(world.CallsSoFar(), "DatabaseMgr.SaveGameData");
    }

    [Fact]
    public void Outside_the_lobby_a_grant_does_nothing_at_all()
    {
        using var world = new OperationWorld();
        var iap = new SceneObject("IAPMgr").AddComponent<IAPMgr>();
        // The scene state changes after the world is built and before the grant. "vippackage" is a
        // telling choice because it normally sets two flags, queues gems and saves, so a partial
        // grant would show up in one of the checks.
        world.Scenes.SceneState = eSCENESTATE.Game;
        iap.GiveReward("vippackage");
        Assert.False(world.Data.IsPurchased);
        Assert.False(world.Data.P_AdRemovePackage);
        Assert.Equal(0, world.Data.InAppPurchaseCount);
        Assert.Empty(world.RewardPanel!.Queued);
        Assert.Empty(world.CallsSoFar());
    }

    [Fact]
    public void The_rank_is_sent_again_once_both_halves_of_vip_are_owned()
    {
        using var world = new OperationWorld();
        var iap = new SceneObject("IAPMgr").AddComponent<IAPMgr>();
        iap.GiveReward("removeadpackage");
        // One half alone must not send the rank; the call may appear only when "speedpackage"
        // completes the pair.
        Assert.DoesNotContain("RankMgr.UpdateRank", world.CallsSoFar());
        iap.GiveReward("speedpackage");
        Assert.Single(world.CallsSoFar(), "RankMgr.UpdateRank");
        iap.GiveReward("vippackage");
        Assert.Single(world.CallsSoFar(), "RankMgr.UpdateRank");
        // Clearing both flags lets the next "vippackage" grant set the two halves together from
        // nothing, a route to the pair that the steps before did not take.
        world.Data.P_AdRemovePackage = world.Data.P_SpeedPackage = false;
        iap.GiveReward("vippackage");
        Assert.Single(world.CallsSoFar(), "RankMgr.UpdateRank");
    }

    [Fact]
    public void The_starter_package_gives_the_light_beam_then_opens_its_popup_after_the_close()
    {
        using var world = new OperationWorld();
        var iap = new SceneObject("IAPMgr").AddComponent<IAPMgr>();
        world.Data.SkillLevelData.Remove("LightBeam"); // a key the save lacks reads as not owned
        iap.GiveReward("starterpackage");
        // The skill level is written during the grant, but its popup hangs on the panel's end
        // event, so it must be missing from the log until OnClickClose.
        Assert.Equal(1, world.Data.SkillLevelData["LightBeam"]);
        Assert.DoesNotContain("MainUI_Popup.ShowGetSkillPopup LightBeam", world.CallsSoFar());
        world.RewardPanel!.OnClickClose();
        Assert.Contains("MainUI_Popup.ShowGetSkillPopup LightBeam", world.CallsSoFar());
        world.Host.RunFor(1); // the gems arrive with their coins
        Assert.Equal(1000, world.Data.Gem);
    }

    [Fact]
    public void The_starter_package_with_the_light_beam_owned_says_so_and_queues_stones_instead()
    {
        using var world = new OperationWorld();
        var iap = new SceneObject("IAPMgr").AddComponent<IAPMgr>();
        // Level 4 differs from the level 1 that a first grant writes, so an overwrite would be
        // noticed. The skill is replaced by a third queued row of 50 skill stones.
        world.Data.SkillLevelData["LightBeam"] = 4;
        iap.GiveReward("starterpackage");
        Assert.Equal(4, world.Data.SkillLevelData["LightBeam"]);
        Assert.Equal([(eASSET.Gem, 1000), (eASSET.Gold, 10000), (eASSET.SkillStone, 50)], world.RewardPanel!.Queued);
        var ok = PopupMgr.Instance!.OkPopup;
        Assert.True(ok.SceneObject.ActiveSelf);
        // No end event is registered on this branch, which is why closing the panel must not
        // announce a skill.
        Assert.False(world.RewardPanel.HasEndEvent);
        world.RewardPanel.OnClickClose();
        Assert.DoesNotContain("MainUI_Popup.ShowGetSkillPopup LightBeam", world.CallsSoFar());
    }

    [Fact]
    public void The_pass_redraws_its_popup_only_while_it_is_open()
    {
        using var world = new OperationWorld();
        var iap = new SceneObject("IAPMgr").AddComponent<IAPMgr>();
        var popup = PassTemplates.Make(Ui.Canvas("LobbyPopups", 10).Transform);
        PopupMgr.Instance!.AddPopup(popup);
        world.Host.Step();
        popup.SceneObject.SetActive(false);
        iap.GiveReward("pass_1");
        Assert.NotEqual(Terms.Get(BattlePassPopup.OwnedTerm), popup._priceTxt!.Text);
        popup.SceneObject.SetActive(true);
        // The flag is cleared so that the second grant has to set it again, this time with the
        // popup active and its price text expected to change.
        world.Data.P_BattlePass = false;
        iap.GiveReward("pass_1");
        Assert.Equal(Terms.Get(BattlePassPopup.OwnedTerm), popup._priceTxt.Text);
    }

    [Fact]
    public void The_package_end_action_runs_at_the_close_after_the_crediting()
    {
        using var world = new OperationWorld();
        var iap = new SceneObject("IAPMgr").AddComponent<IAPMgr>();
        iap.GiveReward("skillleveluppackage_1");
        Assert.True(world.RewardPanel!.HasEndEvent);
        world.RewardPanel.OnClickClose();
        Assert.False(world.RewardPanel.HasEndEvent);
        Assert.Equal(100, world.Data.SkillStone);
        // The package field is a counter and not a flag: a second grant takes it from 1 to 2.
        iap.GiveReward("skillleveluppackage_1");
        Assert.Equal(2, world.Data.P_SkillLevelPackage1);
    }

    [Fact]
    public void A_skill_stone_package_closes_its_open_popup_before_the_panel_shows()
    {
        using var world = new OperationWorld();
        var iap = new SceneObject("IAPMgr").AddComponent<IAPMgr>();
        var popup = ShopPopupTemplates.SkillStonePackagePopup(Ui.Canvas("LobbyPopups", 10).Transform);
        PopupMgr.Instance!.AddPopup(popup);
        world.Host.Step();
        iap.GiveReward("skillstonepackage_2");
        Assert.False(popup.SceneObject.ActiveSelf);
        // The popup must leave the manager's stack as well as be hidden. The stack reads as clean
        // while the reward panel is open, so the panel itself does not count towards it.
        Assert.True(PopupMgr.Instance.IsStackClean);
        Assert.True(world.RewardPanel!.IsOpen);
        Assert.Equal([(eASSET.SkillStone, 200), (eASSET.Gold, 30000)], world.RewardPanel.Queued);
    }

    [Fact]
    public void Energy_with_its_popup_open_closes_every_popup_then_shows_and_counts()
    {
        using var world = new OperationWorld();
        var iap = new SceneObject("IAPMgr").AddComponent<IAPMgr>();
        // The popup has to be registered with PopupMgr and active before the grant, since that is
        // the state in which "energy" closes popups first; the table row covers the grant without
        // it.
        var popup = LobbyPopupTemplates.EnergyPopup(Ui.Canvas("LobbyPopups", 10).Transform);
        PopupMgr.Instance!.AddPopup(popup);
        world.Host.Step();
        iap.GiveReward("energy");
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.True(PopupMgr.Instance.IsStackClean);
        Assert.Equal([(eASSET.Energy, 50)], world.RewardPanel!.Queued);
        Assert.True(world.RewardPanel.IsOpen);
        Assert.Equal(1, world.Data.P_EnergyProductCount);
    }
}
