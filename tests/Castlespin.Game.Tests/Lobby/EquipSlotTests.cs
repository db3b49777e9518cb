/*
 * Tests upgrading equipment slots and releasing their runes, from the slot popup as well as from
 * the tab's buttons for all slots. EquipWorld builds the save, opens the popups and answers the
 * questions they ask. Upgrade prices have a fraction that is dropped when gold is charged, and the
 * tests fix where the exact price counts and where the charged one does. Released runes must come
 * back to the bag as ordinary stacks. Save counts come from the logged calls, which are read off
 * before an action to set a fresh starting point.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class EquipSlotTests
{
    // level, exact gold, charged gold, scrolls, value now, value next (whole parts)
    [Theory]
    [InlineData(1, 500.0, 500, 3, 10, 11)]
    [InlineData(2, 1035.26, 1035, 6, 11, 13)]
    [InlineData(3, 1584.70, 1584, 10, 13, 14)]
    [InlineData(5, 2709.50, 2709, 17, 16, 17)]
    [InlineData(10, 5610.09, 5610, 37, 23, 25)]
    public void The_slot_popup_shows_the_prices_and_values_of_the_level(int level, double exact, int charged, int scrolls, int now, int next)
    {
        // Grants precisely the gold and scrolls that would be charged, so any difference between
        // the exact and the cut price decides what the popup shows.
        using var w = new EquipWorld(d =>
        {
            d.EquipSlotData["Ring"].Level = level;
            d.Gold = charged;
            d.EquipScroll["Ring"] = scrolls;
        });
        // Compares to two decimals: level 2 costs 1035.26, of which 1035 is charged.
        Assert.Equal(exact, Util.GetEquipUpgradeGold(level), 2);
        LobbyLinks.ShowEquipInfoPopup(eEQUIP_TYPE.Ring);
        var popup = w.Popups.EquipSlotInfo!;
        Assert.Equal($"{charged}/{charged}", popup._goldTxt!.Text);
        Assert.Equal($"{scrolls}/{scrolls}", popup._scrollTxt!.Text);
        Assert.Equal($"{now} > <color=orange>{next}</color>", popup._valueTxt!.Text);
        Assert.Equal(Color.White, popup._scrollTxt.Color);
        // the popup tests the exact price: short by the fraction, except at level 1 where there is none
        bool fraction = exact != charged;
        Assert.Equal(fraction ? new Color(1f, 0f, 0f, 1f) : Color.White, popup._goldTxt.Color);
        Assert.Equal(fraction, popup._disableObj!.ActiveSelf);
    }

    /// <summary>
    /// The tab works with the charged price: 1035 gold is enough for the arrow and for upgrading
    /// all, although the exact 1035.26 keeps the popup's own button covered.
    /// </summary>
    [Fact]
    public void At_level_2_with_1035_gold_and_6_scrolls_the_arrow_and_upgrade_all_are_on_and_upgrade_all_pays()
    {
        using var w = new EquipWorld(d =>
        {
            d.EquipSlotData["Hat"].Level = 2;
            d.Gold = 1035;
            d.EquipScroll["Hat"] = 6;
        });
        w.ShowTab();
        Assert.True(w.Panel.EquipSlots[0]._arrow!.ActiveSelf);
        Assert.False(w.Panel.EquipSlots[1]._arrow!.ActiveSelf);
        Assert.True(w.Panel._upgradeAll!.ActiveSelf);

        // the popup tests the exact price: 1035 in red against 1035 and its button covered
        var popup = w.EquipSlotInfo(eEQUIP_TYPE.Hat);
        Assert.Equal("1035/1035", popup._goldTxt!.Text);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), popup._goldTxt.Color);
        Assert.True(popup._disableObj!.ActiveSelf);
        popup.OnClickClose();
        // Sets aside the calls logged so far, so the single save counted below belongs to the
        // upgrade.
        w.Calls();

        w.Panel.OnClickUpgradeAll();
        Assert.Equal(3, w.Slot(eEQUIP_TYPE.Hat).Level);
        Assert.Equal(0, w.Data.Gold);
        Assert.Equal(0, w.Data.EquipScroll["Hat"]);
        Assert.Equal(1, w.Data.AchievementData["UpgradeEquipment"].CurrentValue);
        // With gold and scrolls both at zero nothing more can be bought, and the button goes away.
        Assert.False(w.Panel._upgradeAll.ActiveSelf);
        Assert.Equal(1, w.Saves(w.Calls()));
        Assert.Contains("Equip_UpgradeAll", w.Op.Analytics.Events.Select(e => e.Name));
    }

    [Fact]
    public void Upgrade_all_takes_the_hat_as_far_as_it_goes_before_the_next_slot_one_count_per_level()
    {
        using var w = new EquipWorld(d =>
        {
            // the hat's levels 1 and 2 cost 500 + 1035; what is left does not pay the armour's first level
            d.Gold = 500 + 1035 + 499;
            foreach (var key in d.EquipScroll.Keys.ToArray()) d.EquipScroll[key] = 100;
        });
        w.ShowTab();
        double before = BattleMgr.Instance!.Atk;
        w.Panel.OnClickUpgradeAll();
        // The hat takes 500 and then 1035. The 499 left is short of its level 3 price of 1584 and
        // one short of the armour's 500, so the run ends there. Spreading the gold evenly would
        // have raised the armour too.
        Assert.Equal(3, w.Slot(eEQUIP_TYPE.Hat).Level);
        Assert.Equal(1, w.Slot(eEQUIP_TYPE.Armor).Level);
        Assert.Equal(499, w.Data.Gold);
        // Level 1 takes 3 scrolls and level 2 takes 6, leaving 91 of the 100.
        Assert.Equal(100 - 3 - 6, w.Data.EquipScroll["Hat"]);
        Assert.Equal(2, w.Data.AchievementData["UpgradeEquipment"].CurrentValue);
        Assert.Equal(EquipRules.AtkToast(before, BattleMgr.Instance.Atk), w.LastToast);
        Assert.True(BattleMgr.Instance.Atk > before);
        // The shown attack is the whole part, cut by the cast, and is formatted without regard to
        // the machine's culture.
        Assert.Equal(((long)BattleMgr.Instance.Atk).ToString(System.Globalization.CultureInfo.InvariantCulture), w.Panel._atkTxt!.Text);
    }

    [Fact]
    public void Nothing_affordable_toasts_and_saves_nothing()
    {
        // One gold below the cheapest upgrade, so no slot can be raised whatever its scrolls.
        using var w = new EquipWorld(d => d.Gold = 499);
        w.ShowTab();
        w.Calls();
        w.Panel.OnClickUpgradeAll();
        Assert.Equal(Terms.Get(EquipmentPanel.UpgradeShortTerm), w.LastToast);
        Assert.Equal(0, w.Saves(w.Calls()));
        Assert.All(w.Data.EquipSlotData.Values, s => Assert.Equal(1, s.Level));
    }

    [Fact]
    public void The_popup_upgrade_pays_the_charged_price_and_toasts_the_attack_before_and_after()
    {
        using var w = new EquipWorld(d =>
        {
            // Level 1 has no fraction in its price, so the popup's button is open: 600 less 500
            // leaves 100, and all three scrolls go.
            d.Gold = 600;
            d.EquipScroll["Weapon"] = 3;
        });
        w.ShowTab();
        // Read before the upgrade, because the toast compares the attack on both sides of it.
        double before = BattleMgr.Instance!.Atk;
        var popup = w.EquipSlotInfo(eEQUIP_TYPE.Weapon);
        Assert.False(popup._disableObj!.ActiveSelf);
        popup.OnClickUpgrade();
        Assert.Equal(2, w.Slot(eEQUIP_TYPE.Weapon).Level);
        Assert.Equal(100, w.Data.Gold);
        Assert.Equal(0, w.Data.EquipScroll["Weapon"]);
        Assert.Equal("Lv.2", w.Panel.EquipSlots[3]._levelTxt!.Text);
        Assert.Equal(EquipRules.AtkToast(before, BattleMgr.Instance.Atk), w.LastToast);
        Assert.Equal(1, w.Data.AchievementData["UpgradeEquipment"].CurrentValue);
        Assert.Equal(1, w.Saves(w.Calls()));
        // now short: the popup shows it and a tap that gets through does nothing
        Assert.True(popup._disableObj.ActiveSelf);
        popup.OnClickUpgrade();
        Assert.Equal(2, w.Slot(eEQUIP_TYPE.Weapon).Level);
    }

    [Fact]
    public void A_slot_or_scroll_the_save_lacks_reads_as_a_new_slot_with_no_scrolls()
    {
        // Removes both entries, as in a save that has no record of this slot. Display must fall
        // back to level 1 and no scrolls.
        using var w = new EquipWorld(d =>
        {
            d.EquipSlotData.Remove("Necklace");
            d.EquipScroll.Remove("Necklace");
            d.Gold = 10000;
        });
        w.ShowTab();
        Assert.Equal("Lv.1", w.Panel.EquipSlots[4]._levelTxt!.Text);
        var popup = w.EquipSlotInfo(eEQUIP_TYPE.Necklace);
        // The 3 is the level 1 price, taken even though the slot has no entry.
        Assert.Equal("0/3", popup._scrollTxt!.Text);
        w.Panel.OnClickUpgradeAll();
        // Upgrading all must pass over the missing slot without adding an entry for it, even with
        // plenty of gold.
        Assert.False(w.Data.EquipSlotData.ContainsKey("Necklace"));
    }

    [Fact]
    public void Releases_return_runes_unmarked_the_single_one_after_a_question_and_an_empty_socket_is_inert()
    {
        var c1 = EquipWorld.Rune(eTIER.C, eEQUIP_TYPE.Weapon, 1);
        var b2 = EquipWorld.Rune(eTIER.B, eEQUIP_TYPE.Weapon, 2);
        using var w = new EquipWorld(d =>
        {
            d.EquipSlotData["Weapon"].RuneSlot[0] = c1;
            d.EquipSlotData["Weapon"].RuneSlot[3] = b2;
            d.EquipSlotData["Ring"].RuneSlot[1] = EquipWorld.Rune(eTIER.D, eEQUIP_TYPE.Ring, 7);
        });
        w.ShowTab();
        var popup = w.EquipSlotInfo(eEQUIP_TYPE.Weapon);
        popup._runeSlots[1].OnClickRelease();
        // The popup is still on top, so releasing an empty socket opened no question.
        Assert.Same(popup, w.Top);

        popup._runeSlots[3].OnClickRelease();
        w.Cancel();
        // Declining the question leaves the rune in its socket; only the confirmed second try
        // empties it.
        Assert.Equal(b2, w.Slot(eEQUIP_TYPE.Weapon).RuneSlot[3]);
        popup._runeSlots[3].OnClickRelease();
        w.Confirm();
        Assert.Null(w.Slot(eEQUIP_TYPE.Weapon).RuneSlot[3]);
        // The rune returns as a stack of one, neither locked nor listed as new.
        Assert.Equal(1, w.Stack(b2)!.Amount);
        Assert.False(w.Stack(b2)!.IsLock);
        Assert.Empty(w.Data.NewRuneList);

        popup.OnClickReleaseAll();
        // The popup's release-all acts without a question and only on its own slot, so the ring
        // rune checked below stays in place.
        Assert.All(w.Slot(eEQUIP_TYPE.Weapon).RuneSlot, s => Assert.Null(s));
        Assert.Equal(1, w.Stack(c1)!.Amount);
        Assert.Equal(w.Data.EquipSlotData["Ring"].RuneSlot[1], EquipWorld.Rune(eTIER.D, eEQUIP_TYPE.Ring, 7));
        w.Calls();

        // the tab's release-all asks, then empties every slot and saves even with nothing left but the ring
        w.Panel.OnClickReleaseAll();
        w.Confirm();
        Assert.Null(w.Slot(eEQUIP_TYPE.Ring).RuneSlot[1]);
        Assert.Equal(1, w.Saves(w.Calls()));
        // The three tiles are the two weapon runes and the ring rune, all back in the bag.
        Assert.Equal(3, w.Panel.ShownTiles().Count());
    }
}
