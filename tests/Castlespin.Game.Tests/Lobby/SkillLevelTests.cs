/*
 * Checks how skills and merge skills are bought, upgraded and reset through their info popups, and
 * how the skill screens redraw. A test writes levels and balances straight into the game data, has
 * a popup or panel read them, and then clicks. Purchases and upgrades change the data at once,
 * whereas a reset first needs a confirmation and pays its refund only when the reward panel is
 * closed. StandinLog, emptied by ShopWorld, tells whether a save or a package offer was called.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class SkillLevelTests
{
    private static void SetSkill(GameData d, eSKILL s, int level) => d.SkillLevelData[EnumName.Of(s)] = level;

    private static int Level(GameData d, eSKILL s) => d.SkillLevelData[EnumName.Of(s)];

    /// <summary>
    /// Gold follows 2500 x level + 2000, so level 5 costs 14500. The gauge is measured against the
    /// step after the upgrade: going from 1 to 2 costs 5 stones, and the tile at 2 then reads 5/8,
    /// where 8 is the price in the second row. At 25 no step is left, hence MAX.
    /// </summary>
    public static TheoryData<int, int, int, string> UpgradeSteps => new()
    {
        // level, gold, stones, tile gauge text with that many stones held
        { 1, 4500, 5, "5/8" },
        { 2, 7000, 8, "8/15" },
        { 5, 14500, 38, "38/55" },
        { 11, 29500, 199, "199/240" },
        { 24, 62000, 1091, "MAX" },
    };

    [Theory]
    [MemberData(nameof(UpgradeSteps))]
    public void An_upgrade_takes_the_gold_and_stones_of_its_level_and_counts_once(int level, int gold, int stones, string gauge)
    {
        using var w = new ShopWorld();
        SetSkill(w.Data, eSKILL.Fireball, level);
        // One coin more than the price, so a remainder of exactly 1 shows that only the price was
        // taken.
        w.Data.Gold = gold + 1;
        w.Data.SkillStone = stones;
        w.Data.DailyQuestData["UpgradeSkill"].CurrentValue = 0;
        w.Show(w.SkillPanel);
        w.SkillInfo.ShowSkill(eSKILL.Fireball);
        Assert.True(w.SkillInfo._upgradeObj!.ActiveSelf);
        Assert.False(w.SkillInfo._disableObj!.ActiveSelf);

        w.SkillInfo.OnClickUpgrade();

        Assert.Equal((level + 1, 1.0, 0), (Level(w.Data, eSKILL.Fireball), w.Data.Gold, w.Data.SkillStone));
        Assert.Equal(1, w.Data.DailyQuestData["UpgradeSkill"].CurrentValue);
        Assert.Contains("DatabaseMgr.SaveGameData", StandinLog.Calls);
        var tile = w.SkillPanel._skillList[(int)eSKILL.Fireball];
        Assert.Equal("Lv." + (level + 1), tile._levelTxt!.Text);
        w.Data.SkillStone = stones;
        tile.SetSkill(eSKILL.Fireball);
        Assert.Equal(gauge, tile._gaugeBar!._text!.Text);
        // In these rows the arrow stays hidden: 5 stones fall short of 8, 199 of 240, and the last
        // row has reached 25.
        Assert.Equal(level + 1 < 25 && stones >= Util.GetSkillStoneCost(level + 1), tile._upArrow!.ActiveSelf);
        // at the top the popup offers no upgrade any more
        Assert.Equal(level + 1 < 25, w.SkillInfo._upgradeBtn!.ActiveSelf);
    }

    /// <summary>
    /// One coin short, one stone short, and plenty of both at level 25, where the toast is the same
    /// shortage text.
    /// </summary>
    [Theory]
    [InlineData(4499, 5, 1)]
    [InlineData(4500, 4, 1)]
    [InlineData(999999, 99999, 25)]
    public void An_upgrade_short_of_gold_or_stones_or_at_the_top_changes_nothing(double gold, int stones, int level)
    {
        using var w = new ShopWorld();
        SetSkill(w.Data, eSKILL.Fireball, level);
        (w.Data.Gold, w.Data.SkillStone) = (gold, stones);
        w.SkillInfo.ShowSkill(eSKILL.Fireball);
        w.SkillInfo.OnClickUpgrade();
        Assert.Equal((level, gold, stones), (Level(w.Data, eSKILL.Fireball), w.Data.Gold, w.Data.SkillStone));
        Assert.Equal(Terms.Get("M_강화 재료 부족"), w.Toast);
        Assert.DoesNotContain("DatabaseMgr.SaveGameData", StandinLog.Calls);
    }

    [Fact]
    public void A_skill_not_owned_shows_level_one_values_locked_rows_and_is_bought_for_3000_gems()
    {
        using var w = new ShopWorld();
        SetSkill(w.Data, eSKILL.Log, 0);
        w.Data.Gem = 3000;
        var popup = w.SkillInfo;
        popup.ShowSkill(eSKILL.Log);
        Assert.Equal("Lv.0", popup._skillObj!._levelTxt!.Text);
        Assert.True(popup._skillObj._lockObj!.ActiveSelf);
        Assert.True(popup._purchaseBtn!.ActiveSelf);
        Assert.False(popup._upgradeBtn!.ActiveSelf);
        Assert.All(popup._skillLevelSteps, row => Assert.True(row._lockObj!.ActiveSelf));
        // At level 0 the popup shows the cooldown of level 1, here worked out from a base of 4
        // seconds.
        Assert.Equal(string.Format("{0:N1}s", Util.GetSkillCooltime(4f, 1)), popup._coolTime!.Text);

        popup.OnClickPurchase();
        Assert.Equal((1, 0.0), (Level(w.Data, eSKILL.Log), w.Data.Gem));
        // The whole list is compared, so the purchase must send exactly one m_skill event, with
        // sk_lv=1 for the level after buying.
        Assert.Equal(["m_skill stage=1 wave=0 lv=1 n_idx=7 sk_lv=1"], w.Analytics.Attribution.Where(e => e.Name == "m_skill").Select(e => e.ToString()));
        Assert.True(w.GetSkill.SceneObject.ActiveSelf);
        Assert.False(w.Popups.PossibleClickBackBtn); // the acquisition popup holds the back key
        Assert.False(popup._purchaseBtn.ActiveSelf);

        popup.OnClickPurchase(); // a second buy with no gems left
        Assert.Equal(Terms.Get("M_보석 부족"), w.Toast);
        Assert.Equal(1, Level(w.Data, eSKILL.Log));
    }

    [Fact]
    public void Step_rows_unlock_by_level_and_only_the_ability_rows_tell_more()
    {
        using var w = new ShopWorld();
        SetSkill(w.Data, eSKILL.MagicBall, 6);
        var rows = w.SkillInfo._skillLevelSteps;
        w.SkillInfo.ShowSkill(eSKILL.MagicBall);
        // Level 6 opens the steps at 3 and 6, so a step opens on reaching its level. The last step
        // breaks the spacing of three and goes from 21 to 25.
        Assert.Equal([false, false, true, true, true, true, true, true], rows.Select(r => r._lockObj!.ActiveSelf));
        Assert.Equal(["Lv.3", "Lv.6", "Lv.9", "Lv.12", "Lv.15", "Lv.18", "Lv.21", "Lv.25"], rows.Select(r => r._stepTxt!.Text));
        Assert.Equal(Terms.Format("공격력 +{0}", 10), rows[0]._descriptionTxt!.Text);
        Assert.Equal(Terms.Get("MagicBall_Lv6"), rows[1]._descriptionTxt!.Text);

        // A plain attack bonus has no detail, so its click opens nothing, while the ability row of
        // level 6 opens an explanation.
        rows[0].OnClickStepInfo();
        Assert.False(w.Popups.OkPopup.SceneObject.ActiveSelf);
        rows[1].OnClickStepInfo();
        Assert.True(w.Popups.OkPopup.SceneObject.ActiveSelf);
        Assert.Equal(Terms.Get("약탈"), w.Popups.OkPopup._header!.Text);
        Assert.Equal(Terms.Get("약탈 설명1"), w.Popups.OkPopup._body!.Text);
    }

    /// <summary>
    /// The refund adds up the prices from level 1 to the level below the current one. For level 10
    /// the gold is 2500 x 45 + 2000 x 9 = 130500; for level 2 it is the first step alone, 4500 and
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(2, 4500, 5)]
    [InlineData(10, 130500, 452)]
    public void A_reset_refunds_the_levels_above_one_through_the_reward_panel(int level, int gold, int stones)
    {
        using var w = new ShopWorld();
        SetSkill(w.Data, eSKILL.Fireball, level);
        w.Data.SkillResetTicket = 2;
        (w.Data.Gold, w.Data.SkillStone) = (0, 0);
        w.Show(w.SkillPanel);
        w.SkillInfo.ShowSkill(eSKILL.Fireball);
        w.SkillInfo.OnClickReset();
        w.Confirm();

        Assert.Equal((1, 1), (Level(w.Data, eSKILL.Fireball), w.Data.SkillResetTicket));
        Assert.Equal([(eASSET.Gold, gold), (eASSET.SkillStone, stones)], w.Queued);
        // The level and the ticket change on confirmation, but the balances stay at 0 until the
        // reward panel is closed.
        Assert.Equal((0.0, 0), (w.Data.Gold, w.Data.SkillStone));
        w.CloseRewards();
        Assert.Equal((gold, stones), (w.Data.Gold, w.Data.SkillStone));
        Assert.Equal(stones.ToString(), w.SkillPanel._skillStoneTxt!.Text); // the end action redrew the tab
    }

    [Fact]
    public void A_reset_needs_a_ticket_and_a_level_above_one()
    {
        using var w = new ShopWorld();
        SetSkill(w.Data, eSKILL.Fireball, 5);
        w.Data.SkillResetTicket = 0;
        w.SkillInfo.ShowSkill(eSKILL.Fireball);
        w.SkillInfo.OnClickReset();
        Assert.Equal(Terms.Get(SkillInfoPopup.ResetTicketShortTerm), w.Toast);

        w.Data.SkillResetTicket = 1;
        SetSkill(w.Data, eSKILL.Fireball, 1);
        // With a ticket in hand but no level above 1 to refund, no question is asked and the
        // ticket is kept.
        w.SkillInfo.OnClickReset();
        Assert.False(w.Popups._okCancelPopup!.SceneObject.ActiveSelf);
        Assert.Equal(1, w.Data.SkillResetTicket);
    }

    /// <summary>
    /// Columns: level before the upgrade, stones and gold left after it, package expected. Reaching
    /// 5 makes the next price 14500 gold and 38 stones, so 37 stones or 14499 gold brings the offer
    /// and the exact amounts do not. Reaching 11 works alike with 29500 and 199; reaching 7 offers
    /// nothing even with empty balances.
    /// </summary>
    [Theory]
    [InlineData(4, 37, 20000, "ShowSkillStonePackage1")]
    [InlineData(4, 38, 14499, "ShowSkillStonePackage1")]
    [InlineData(4, 38, 14500, null)]
    [InlineData(10, 198, 40000, "ShowSkillStonePackage2")]
    [InlineData(10, 199, 29500, null)]
    [InlineData(6, 0, 0, null)]
    public void Upgrades_to_five_and_eleven_offer_stones_half_a_second_later_when_the_next_is_out_of_reach(int from, int stonesLeft, int goldLeft, string? offer)
    {
        using var w = new ShopWorld();
        SetSkill(w.Data, eSKILL.Fireball, from);
        // This upgrade's own price is added on top, so that exactly the row's amounts remain after
        // it.
        w.Data.Gold = Util.GetSkillUpgradeCost(from) + goldLeft;
        w.Data.SkillStone = Util.GetSkillStoneCost(from) + stonesLeft;
        w.SkillInfo.ShowSkill(eSKILL.Fireball);
        w.SkillInfo.OnClickUpgrade();
        // Both sides of the delay are checked: no offer at 0.45 seconds, the offer by 0.55.
        w.Host.RunFor(0.45);
        Assert.DoesNotContain(StandinLog.Calls, c => c.StartsWith("MainUI_Popup.ShowSkillStonePackage"));
        w.Host.RunFor(0.1);
        var offers = StandinLog.Calls.Where(c => c.StartsWith("MainUI_Popup.ShowSkillStonePackage")).ToArray();
        Assert.Equal(offer is null ? [] : ["MainUI_Popup." + offer], offers);
    }

    [Fact]
    public void The_holding_bonus_counts_skills_and_merge_skills_and_the_merge_button_opens_at_level_ten()
    {
        using var w = new ShopWorld();
        w.Data.PlayerLevel = 9;
        w.Show(w.SkillPanel);
        Assert.Equal(Terms.Format("스킬 보유 효과", 0), w.SkillPanel._skillBuffTxt!.Text); // the five starting skills
        Assert.True(w.SkillPanel._mergeSkillLock!.ActiveSelf);
        w.SkillPanel.OnClickShowMergeSkill();
        Assert.False(w.MergeSkillPanel.SceneObject.ActiveSelf);

        // ToList copies the keys first, so the dictionary is not written while its keys are being
        // walked.
        foreach (var key in w.Data.SkillLevelData.Keys.ToList()) w.Data.SkillLevelData[key] = 1;
        foreach (var key in w.Data.MergeSkillLevelData.Keys.ToList()) w.Data.MergeSkillLevelData[key] = 1;
        w.Data.PlayerLevel = 10;
        w.SkillPanel.SceneObject.SetActive(false);
        w.Show(w.SkillPanel);
        // Six skills beyond the starting five and the three merge skills are now owned: nine at 10
        // each make 90.
        Assert.Equal(Terms.Format("스킬 보유 효과", 90), w.SkillPanel._skillBuffTxt!.Text);
        Assert.False(w.SkillPanel._mergeSkillLock.ActiveSelf);
        w.SkillPanel.OnClickShowMergeSkill();
        Assert.True(w.MergeSkillPanel.SceneObject.ActiveSelf);
        // leaving the tab takes the overlay with it
        w.SkillPanel.SceneObject.SetActive(false);
        Assert.False(w.MergeSkillPanel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_skill_the_saved_levels_lack_reads_as_not_owned()
    {
        using var w = new ShopWorld();
        // The key itself is removed, not set to 0: the tile must cope with a missing entry and
        // draw it locked.
        w.Data.SkillLevelData.Remove("DarkBeam");
        w.Show(w.SkillPanel);
        var tile = w.SkillPanel._skillList[(int)eSKILL.DarkBeam];
        Assert.Equal("Lv.0", tile._levelTxt!.Text);
        Assert.True(tile._lockObj!.ActiveSelf);
    }

    [Fact]
    public void Merge_skills_are_bought_once_both_parents_reach_six_and_cost_twice_to_upgrade()
    {
        using var w = new ShopWorld();
        var d = w.Data;
        SetSkill(d, eSKILL.FrostArrow, 6);
        SetSkill(d, eSKILL.Whirlwind, 5);
        d.Gem = 5000;
        var popup = w.MergeSkillInfo;
        popup.ShowSkill(eMERGE_SKILL.IceTornado);
        Assert.True(popup._limitObj!.ActiveSelf);
        Assert.Equal(Terms.Format("스킬 구매 조건", Terms.Get("FrostArrow"), Terms.Get("Whirlwind")), popup._limitTxt!.Text);
        // Whirlwind at 5 is one level short, so the purchase is refused although the gems suffice.
        // At 6 the limit is lifted and the 5000 are taken.
        popup.OnClickPurchase();
        Assert.Equal((0, 5000.0), (d.MergeSkillLevelData["IceTornado"], d.Gem));

        SetSkill(d, eSKILL.Whirlwind, 6);
        popup.ShowSkill(eMERGE_SKILL.IceTornado);
        Assert.False(popup._limitObj.ActiveSelf);
        popup.OnClickPurchase();
        Assert.Equal((1, 0.0), (d.MergeSkillLevelData["IceTornado"], d.Gem));
        Assert.True(w.GetSkill._skillObj!._isMergeSkill);

        d.Gold = 9000;
        d.SkillStone = 10;
        d.DailyQuestData["UpgradeSkill"].CurrentValue = 0;
        popup.OnClickUpgrade();
        Assert.Equal((2, 0.0, 0, 1), (d.MergeSkillLevelData["IceTornado"], d.Gold, d.SkillStone, d.DailyQuestData["UpgradeSkill"].CurrentValue));

        // From level 24 the doubled price is 2 x 62000 gold and 2 x 1091 = 2182 stones. With 2181
        // the level stays; one stone more lets it through.
        d.MergeSkillLevelData["IceTornado"] = 24;
        (d.Gold, d.SkillStone) = (124000, 2181);
        popup.OnClickUpgrade();
        Assert.Equal(24, d.MergeSkillLevelData["IceTornado"]);
        d.SkillStone = 2182;
        popup.OnClickUpgrade();
        Assert.Equal(25, d.MergeSkillLevelData["IceTornado"]);
        // A full second outlasts the half-second delay of the package offers, so a late one would
        // be caught.
        w.Host.RunFor(1);
        Assert.DoesNotContain(StandinLog.Calls, c => c.StartsWith("MainUI_Popup.ShowSkillStonePackage"));

        // a parent reset never takes the merge skill away
        SetSkill(d, eSKILL.FrostArrow, 1);
        popup.ShowSkill(eMERGE_SKILL.IceTornado);
        Assert.Equal(25, d.MergeSkillLevelData["IceTornado"]);
        Assert.False(popup._limitObj.ActiveSelf);
    }

    [Fact]
    public void A_merge_reset_refunds_the_doubled_prices_and_redraws_both_panels_at_the_close()
    {
        using var w = new ShopWorld();
        var d = w.Data;
        d.MergeSkillLevelData["FireShuriken"] = 10;
        d.SkillResetTicket = 1;
        (d.Gold, d.SkillStone) = (0, 0);
        w.Show(w.MergeSkillPanel);
        w.MergeSkillInfo.ShowSkill(eMERGE_SKILL.FireShuriken);
        w.MergeSkillInfo.OnClickReset();
        w.Confirm();
        // Twice the refund of a plain skill at level 10: 2 x 130500 gold and 2 x 452 stones.
        Assert.Equal([(eASSET.Gold, 261000), (eASSET.SkillStone, 904)], w.Queued);
        w.CloseRewards();
        // Read without showing the panel again, so closing the rewards must have redrawn it.
        Assert.Equal("904", w.MergeSkillPanel._skillStoneTxt!.Text);
        Assert.Equal("Lv.1", w.MergeSkillPanel._skillList[0]._levelTxt!.Text);
    }
}
