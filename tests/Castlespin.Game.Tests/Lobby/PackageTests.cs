/*
 * Presses the shop's package cards, gift buttons and skill-stone offer in a ShopWorld and reads
 * back labels, ownership flags, toasts and queued rewards. A purchase that should succeed follows
 * a fixed order: put a LocalStoreGateway in the static CloudServices.Store, click the card, call
 * Confirm to answer the question, then SettlePurchase to let the grant arrive. A refused click
 * shows by a toast, by IsPurchasing staying false, or by both. Labels drawn by a popup or panel
 * are mostly read after Host.Step, because data can change a frame before the screen does.
 */
using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// these tests change static state such as CloudServices.Store.
/// </summary>
[Collection("Engine")]
public class PackageTests
{
    /// <summary>
    /// Follows one card through its whole life: offered first in the list, bought, moved to the
    /// end, and then deaf to further clicks.
    /// </summary>
    [Fact]
    public void An_owned_starter_card_reads_purchased_in_red_stands_last_and_asks_the_store_no_more()
    {
        using var w = new ShopWorld();
        w.Show(w.ShopPanel);
        var starter = w.ShopPanel.StarterPacakge!;
        Assert.Equal((Terms.Get("구매"), LobbyCalls.Payable), (w.ShopPanel.ArtifactKeyPackage!._costTxt!.Text, w.ShopPanel.ArtifactKeyPackage._costTxt.DrawColor));
        // Sibling index 0 is the starting point for the later check, which expects the same card
        // to have moved to the end of its parent.
        Assert.Equal((Terms.Get("구매"), LobbyCalls.Payable, 0), (starter._costTxt!.Text, starter._costTxt.Color, starter.Transform.GetSiblingIndex()));
        CloudServices.Store = new LocalStoreGateway(sandbox: true);
        starter.OnClickPurchase();
        w.Confirm();
        w.SettlePurchase();

        Assert.True(w.Data.P_StarterPackage);
        // The ownership flag is already set once the purchase settles, but the label, colour and
        // position are checked only after one more frame.
        w.Host.Step();
        Assert.Equal((Terms.Get("구매 완료"), LobbyCalls.Short), (starter._costTxt.Text, starter._costTxt.Color));
        // Sibling indexes start at 0, so the last child of a parent with five children has index
        // 4, hence ChildCount - 1.
        Assert.Equal(starter.Transform.Parent!.ChildCount - 1, starter.Transform.GetSiblingIndex());
        w.CloseRewards();
        starter.OnClickPurchase();
        // Both checks are needed: no purchase is running and no question is open, so the click
        // ended before the player was asked anything.
        Assert.False(w.Iap.IsPurchasing);
        Assert.False(w.Popups._okCancelPopup!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_bundle_is_refused_while_either_of_its_parts_is_owned()
    {
        using var w = new ShopWorld();
        w.Data.P_AdRemovePackage = true;
        w.Popups.AddPopup(w.Vip);
        w.Host.Step();
        // Owning one part leaves the bundle's label at its buy text. The refusal comes from the
        // click below, as a toast, so the label alone does not tell whether the bundle can be
        // bought.
        Assert.Equal(Terms.Get("구매"), w.Vip._vvipPackage!._costTxt!.Text);
        Assert.Equal(Terms.Get("적용중"), w.Vip._vipPackage1!._costTxt!.Text);
        Assert.Equal(Terms.Get("구매"), w.Vip._vipPackage2!._costTxt!.Text);
        w.Vip._vvipPackage.OnClickPurchase();
        Assert.Equal(Terms.Get("중복 구매 안내"), w.Toast);
        // The card whose part is already owned must not start a purchase either.
        w.Vip._vipPackage1.OnClickPurchase();
        Assert.False(w.Iap.IsPurchasing);
        CloudServices.Store = new LocalStoreGateway(sandbox: true);
        // Ad removal is already owned, so buying this second card completes the pair. The bundle's
        // label then turns to the applied text although the bundle itself was never bought.
        w.Vip._vipPackage2.OnClickPurchase();
        w.Confirm();
        w.SettlePurchase();
        // the grant redraws the open popup
        Assert.Equal(Terms.Get("적용중"), w.Vip._vvipPackage._costTxt.Text);
        Assert.Equal(Terms.Get("적용중"), w.Vip._vipPackage2._costTxt!.Text);
    }

    [Fact]
    public void Level_up_cards_count_three_purchases_then_refuse()
    {
        using var w = new ShopWorld();
        w.Popups.AddPopup(w.LevelUpPackages);
        var card = w.LevelUpPackages._skillLevelUpPackage1!;
        // The count is written straight into the data and drawn by UpdateUI, giving headers from
        // (0/3) to (3/3). The loop leaves the count at 3, and the checks after it rely on that.
        for (int bought = 0; bought <= 3; bought++)
        {
            w.Data.P_SkillLevelPackage1 = bought;
            w.LevelUpPackages.UpdateUI();
            Assert.Equal($"{Terms.Get("6 레벨업 패키지")} ({bought}/3)", card._headerTxt!.Text);
        }
        Assert.Equal(Terms.Get("구매 완료"), card._costTxt!.Text);
        // With 3 of 3 bought, the click must answer with the duplicate-purchase toast and leave
        // the store alone.
        card.OnClickPurchase();
        Assert.Equal(Terms.Get("중복 구매 안내"), w.Toast);
        Assert.False(w.Iap.IsPurchasing);
        // the skills tab's button goes with the third purchase
        w.Show(w.SkillPanel);
        Assert.False(w.SkillPanel._eventProductObj!.ActiveSelf);
    }

    /// <summary>
    /// Hours are not folded into days: 361800 s is 100 x 3600 + 1800, so 100:30:00, and a full week
    /// of 604800 s is 168:00:00. Fractions of a second are dropped (59.5 gives 59), and a negative
    /// remainder is shown as zero.
    /// </summary>
    [Theory]
    [InlineData(361800, "100:30:00")]
    [InlineData(604800, "168:00:00")]
    [InlineData(59.5, "00:00:59")]
    [InlineData(-3, "00:00:00")]
    public void Period_countdowns_show_whole_hours_first(double seconds, string text)
        => Assert.Equal(text, PeriodPackagePanel.Remaining(seconds));

    [Fact]
    public void A_bought_month_package_marks_its_own_card_only_and_the_tabs_switch()
    {
        using var w = new ShopWorld();
        // This is the 100 hours 30 minutes worked out for the countdown above, here expected on
        // the real panel after a frame.
        w.Data.WeekCooltime = 361800;
        w.Popups.AddPopup(w.SpecialShop);
        w.Host.Step();
        Assert.True(w.SpecialShop._weekPanel!.SceneObject.ActiveSelf);
        Assert.Equal("100:30:00", w.SpecialShop._weekPanel._weekTimerTxt!.Text);
        w.SpecialShop.OnClickMonth();
        w.Host.Step();
        Assert.False(w.SpecialShop._weekPanel.SceneObject.ActiveSelf);
        var cards = w.SpecialShop._monthPanel!._package;
        // With every mark off beforehand, the marks found after the purchase can only come from
        // that purchase.
        Assert.All(cards, c => Assert.False(c._completeObj!.ActiveSelf));
        CloudServices.Store = new LocalStoreGateway(sandbox: true);
        // Cards are counted from 0 and the data flags from 1, so index 2 belongs to
        // P_MonthPackage3.
        cards[2].OnClickPurchase();
        w.Confirm();
        w.SettlePurchase();
        Assert.True(w.Data.P_MonthPackage3);
        // Comparing the whole sequence catches a mark on a neighbouring card and also fixes the
        // number of month cards at six.
        Assert.Equal([false, false, true, false, false, false], cards.Select(c => c._completeObj!.ActiveSelf));
        cards[2].OnClickPurchase(); // bought this period: nothing
        Assert.False(w.Iap.IsPurchasing);
    }

    /// <summary>
    /// The VIP popup and the special shop give the same 50 gems but keep separate flags, so
    /// claiming one must not use up the other.
    /// </summary>
    [Fact]
    public void The_two_daily_gifts_are_taken_apart()
    {
        using var w = new ShopWorld();
        w.Popups.AddPopup(w.Vip);
        w.Host.Step();
        w.Vip.OnClickGetReward();
        // The gems are only queued for the reward panel here, while the claim button already gives
        // way to the cleared mark.
        Assert.Equal([(eASSET.Gem, 50)], w.Queued);
        Assert.Equal((true, false), (w.Vip._clearObj!.ActiveSelf, w.Vip._getBtn!.ActiveSelf));
        w.CloseRewards();
        // The earlier gift left the queue when the rewards were closed, so an empty queue now
        // proves that the second claim added nothing.
        w.Vip.OnClickGetReward();
        Assert.Empty(w.Queued);

        w.Popups.AddPopup(w.SpecialShop);
        w.Host.Step();
        // The VIP gift has been taken by this point, yet this button is still on.
        Assert.True(w.SpecialShop._getBtn!.ActiveSelf);
        w.SpecialShop.OnClickGetReward();
        Assert.Equal([(eASSET.Gem, 50)], w.Queued);
        Assert.True(w.Data.SpecialShopFreeGem && w.Data.VIPFreeGem);
    }

    [Fact]
    public void The_first_purchase_gift_waits_for_a_grant_and_is_given_once()
    {
        using var w = new ShopWorld();
        w.Popups.AddPopup(w.FirstPurchase);
        w.Host.Step();
        Assert.False(w.FirstPurchase._getBtn!.ActiveSelf);
        // Calling the handler directly gets past the hidden button, so the handler has to check
        // for a purchase itself.
        w.FirstPurchase.OnClickGet();
        Assert.False(w.Data.IsGetFirstPurchaseReward);
        w.Popups.RemovePopup();

        w.Data.IsPurchased = true;
        int owned = w.Players.GetCountSkill();
        // The popup was removed and is added again after IsPurchased changes, so the button is
        // drawn from the new state.
        w.Popups.AddPopup(w.FirstPurchase);
        w.Host.Step();
        Assert.True(w.FirstPurchase._getBtn.ActiveSelf);
        w.FirstPurchase.OnClickGet();
        Assert.True(w.Data.IsGetFirstPurchaseReward);
        // The gift is a skill, so it is measured as one more owned skill than before the claim.
        Assert.Equal(owned + 1, w.Players.GetCountSkill());
        Assert.False(w.FirstPurchase.SceneObject.ActiveSelf);
        // The popup is closed by now, but its handler can still be called; the reward flag must
        // stop a second skill.
        w.FirstPurchase.OnClickGet();
        Assert.Equal(owned + 1, w.Players.GetCountSkill());
    }

    [Fact]
    public void Skill_stone_offers_show_their_own_art_report_the_showing_and_sell_through_the_store()
    {
        using var w = new ShopWorld();
        w.Popups.AddPopup(w.SkillStones);
        // This call picks both the art on show and the product that OnClickPurchase will buy; the
        // event name and the product id below both end in _2.
        w.SkillStones.ShowPackage2();
        Assert.Equal((false, true), (w.SkillStones._package_1!.ActiveSelf, w.SkillStones._package_2!.ActiveSelf));
        Assert.Contains(w.Analytics.Events, e => e.Name == "ShowSkillstonepackage_2");
        CloudServices.Store = new LocalStoreGateway(sandbox: true);
        w.SkillStones.OnClickPurchase();
        // The question names the product id, which ties the purchase to the offer on the screen.
        Assert.Contains("skillstonepackage_2", w.Popups._okCancelPopup!._body!.Text);
        w.Confirm();
        w.SettlePurchase();
        // the grant closes the offer and queues its stones and gold
        Assert.False(w.SkillStones.SceneObject.ActiveSelf);
        Assert.Equal([(eASSET.SkillStone, 200), (eASSET.Gold, 30000)], w.Queued);
    }

    /// <summary>
    /// Each name selects an arm of the switch in the test below. The last one has no arm of its own
    /// and falls to the default, so a misspelt name would quietly test the skill-stone offer
    /// instead.
    /// </summary>
    public static TheoryData<string> PaidButtons => new()
    {
        "gem product", "energy", "starter card", "key card", "VIP card", "level-up card", "week card", "month card", "skill-stone offer",
    };

    [Theory]
    [MemberData(nameof(PaidButtons))]
    public void Without_a_store_every_paid_button_says_so_and_grants_counts_and_saves_nothing(string button)
    {
        using var w = new ShopWorld();
        // A null store stands for no store at all; each button must then show the unavailable
        // toast instead of throwing.
        CloudServices.Store = null;
        w.Show(w.ShopPanel);
        foreach (var popup in new Popup[] { w.Vip, w.SpecialShop, w.LevelUpPackages, w.SkillStones }) w.Popups.AddPopup(popup);
        w.Host.Step();
        // The skill-stone popup needs an offer chosen before its purchase button has something to
        // sell.
        w.SkillStones.ShowPackage1();
        // Cleared right before the tap, so that saves made while the screens were set up do not
        // spoil the check for no save.
        StandinLog.Clear();
        Action tap = button switch
        {
            "gem product" => w.ShopPanel.GetComponentInChildren<Btn_GemProduct>(true)!.OnClickBuy,
            "energy" => w.ShopPanel.GetComponentInChildren<EnergyProduct>(true)!.OnClickPurchase,
            "starter card" => w.ShopPanel.StarterPacakge!.OnClickPurchase,
            "key card" => w.ShopPanel.ArtifactKeyPackage!.OnClickPurchase,
            "VIP card" => w.Vip._energyPackage!.OnClickPurchase,
            "level-up card" => w.LevelUpPackages._skillLevelUpPackage2!.OnClickPurchase,
            "week card" => w.SpecialShop._weekPanel!._package[0].OnClickPurchase,
            "month card" => w.SpecialShop._monthPanel!._package[5].OnClickPurchase,
            _ => w.SkillStones.OnClickPurchase,
        };
        tap();
        // Nothing should be pending, but settling anyway gives a late grant the chance to show
        // itself before the data is checked.
        w.SettlePurchase();
        Assert.Equal(Terms.Get(IAPMgr.StoreUnavailableTerm), w.Toast);
        var d = w.Data;
        // The flags checked here and below match the buttons tapped: for example _package[0] of
        // the week panel is P_WeekPackage1 and _package[5] of the month panel is P_MonthPackage6.
        Assert.Equal((false, 0, 0, 0, 0), (d.IsPurchased, d.InAppPurchaseCount, d.P_EnergyProductCount, d.P_SkillLevelPackage2, w.Rewards.Queued.Count));
        Assert.False(d.P_StarterPackage || d.P_ArtifactKeyPackage || d.P_EnergyPackage || d.P_WeekPackage1 || d.P_MonthPackage6);
        Assert.DoesNotContain("DatabaseMgr.SaveGameData", StandinLog.Calls);
    }
}
