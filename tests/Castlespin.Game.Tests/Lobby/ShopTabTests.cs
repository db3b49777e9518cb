/*
 * Drives the lobby's shop tab through its click handlers and checks what each product charges,
 * grants and displays. Each test builds its own ShopWorld, sets balances, clicks, and runs frames
 * where an advertisement or a store answer has to arrive. Grants wait in the reward panel's
 * queues, so a test reads them before CloseRewards, which leaves the queue empty for the next
 * round.
 */
using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class ShopTabTests
{
    /// <summary>
    /// Searches inactive objects too, so a product is found before the shop is shown; First throws
    /// when there is none.
    /// </summary>
    private static T Find<T>(ShopWorld w) where T : Component => w.ShopPanel.GetComponentsInChildren<T>(true).First();

    /// <summary>
    /// The world starts with FreeGold false and two advertisements left. The first click therefore
    /// gives the free 1000 and leaves the count at 2, the next two give 1600 each and bring it to
    /// 0, and a fourth only raises the toast.
    /// </summary>
    [Fact]
    public void Gold_is_free_once_then_paid_twice_by_advertisements_then_used_up()
    {
        using var w = new ShopWorld(ads: true);
        w.Show(w.ShopPanel);
        var gold = Find<Btn_AdGoldProduct>(w);
        Assert.True(gold._noticeObj!.ActiveSelf);
        Assert.Equal("1000", gold._amountTxt!.Text);
        var amounts = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            gold.OnClickBuy();
            w.Host.RunFor(0.2);
            amounts.Add(w.Queued.Sum(q => q.Item2));
            w.CloseRewards();
            if (i == 0) Assert.Equal((LobbyCalls.FreeCount(2), "1600"), (gold._adCountTxt!.Text, gold._amountTxt.Text));
        }
        Assert.Equal([1000, 1600, 1600], amounts);
        Assert.True(gold._completeObj!.ActiveSelf);
        Assert.Equal(0, w.Data.GoldAdCount);
        gold.OnClickBuy();
        Assert.Equal(Terms.Get("M_금일 횟수 모두 소진"), w.Toast);
        Assert.Empty(w.Queued);
    }

    [Fact]
    public void Stamps_give_three_each_time_and_skill_stones_five_per_advertisement()
    {
        using var w = new ShopWorld(ads: true);
        w.Show(w.ShopPanel);
        var stamps = Find<Btn_AdAbilityCoinProduct>(w);
        var stones = Find<Btn_AdSkillStoneProduct>(w);
        var got = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            stamps.OnClickBuy();
            w.Host.RunFor(0.2);
            got.Add(w.Queued.Single().Item2);
            w.CloseRewards();
        }
        Assert.Equal([3, 3, 3], got);
        // Three stamp claims left this count at 2, so the products count separately. The first
        // stone claim then lowers it to 1 straight away.
        Assert.Equal(LobbyCalls.FreeCount(2), stones._adCountTxt!.Text);
        stones.OnClickGet();
        w.Host.RunFor(0.2);
        Assert.Equal([(eASSET.SkillStone, 5)], w.Queued);
        Assert.Equal(LobbyCalls.FreeCount(1), stones._adCountTxt.Text);
    }

    [Fact]
    public void An_unpaid_advertisement_grants_nothing_and_lowers_no_count_while_ad_removal_pays_at_once()
    {
        using var w = new ShopWorld(ads: true);
        // Marks the free gold as taken, so the click below needs an advertisement.
        w.Data.FreeGold = true;
        w.Show(w.ShopPanel);
        var gold = Find<Btn_AdGoldProduct>(w);
        w.Ads!.CloseEarly = true;
        gold.OnClickBuy();
        w.Host.RunFor(0.5);
        Assert.Equal((2, 0), (w.Data.GoldAdCount, w.Rewards.Queued.Count));

        // No frame runs between the click and the check, so the grant must happen inside
        // OnClickBuy. It still uses up one of the two daily claims.
        w.Data.P_AdRemovePackage = true;
        gold.OnClickBuy();
        Assert.Equal([(eASSET.Gold, 1600)], w.Queued); // at once, no advertisement
        Assert.Equal(1, w.Data.GoldAdCount);
    }

    /// <summary>
    /// Columns: type name of the button, its position among buttons of that type, asset and amount
    /// granted, and the usetype its spending event must carry.
    /// </summary>
    public static TheoryData<string, int, eASSET, int, long> GemProducts => new()
    {
        { nameof(Btn_SkillStoneProduct), 3, eASSET.SkillStone, 1000, 1 },
        { nameof(Btn_GoldProduct), 1, eASSET.Gold, 60000, 3 },
        { nameof(Btn_StampProduct), 1, eASSET.Stamp, 100, 2 },
    };

    [Theory]
    [MemberData(nameof(GemProducts))]
    public void Gem_products_ask_first_then_charge_the_exact_price_and_report_their_kind(string button, int index, eASSET asset, int amount, long useType)
    {
        using var w = new ShopWorld();
        w.Show(w.ShopPanel);
        // The position counts after the type filter, in hierarchy order, so reordering products in
        // the scene changes which one a row tests.
        var product = w.ShopPanel.GetComponentsInChildren<GemCurrencyProduct>(true).Where(p => p.GetType().Name == button).ElementAt(index);
        // One gem short, the question must still come up, as Confirm fails without one; the
        // confirmed purchase then ends in the shortage toast.
        w.Data.Gem = product.Cost - 1;
        product.OnClickBuy();
        w.Confirm();
        Assert.Equal(Terms.Get("M_재화 부족"), w.Toast);
        Assert.Empty(w.Queued);

        w.Data.Gem = product.Cost;
        w.Data.DailyQuestData["UseGem"].CurrentValue = 0;
        product.OnClickBuy();
        w.Confirm();
        Assert.Equal(0, w.Data.Gem);
        Assert.Equal([(asset, amount)], w.Queued);
        Assert.Equal(product.Cost, w.Data.DailyQuestData["UseGem"].CurrentValue);
        // Single also proves that the refused attempt sent no such event.
        Assert.Contains($"usetype={useType} usegem={product.Cost}", w.Analytics.Attribution.Single(e => e.Name == "m_use_gem").ToString());
    }

    [Fact]
    public void The_energy_card_counts_down_its_three_daily_purchases()
    {
        using var w = new ShopWorld();
        w.Show(w.ShopPanel);
        var energy = Find<EnergyProduct>(w);
        string Limit(int left) => $"{Terms.Get("일일 구매 제한")} ({left}/3)";
        Assert.Equal(Limit(3), energy._limitTxt!.Text);
        CloudServices.Store = new LocalStoreGateway(sandbox: true);
        for (int left = 2; left >= 0; left--)
        {
            energy.OnClickPurchase();
            w.Confirm();
            w.SettlePurchase();
            Assert.Equal(Limit(left), energy._limitTxt.Text);
            w.CloseRewards();
        }
        // Holds only at an energy of 200, that is 50 plus three purchases of 50.
        Assert.Equal(150, w.Data.Energy - 50);
        energy.OnClickPurchase();
        Assert.Equal(Terms.Get("M_금일 횟수 모두 소진"), w.Toast);
        Assert.False(w.Iap.IsPurchasing);
    }

    [Fact]
    public void The_shop_scrolls_where_it_is_told_and_hides_the_invitation()
    {
        using var w = new ShopWorld();
        w.Show(w.ShopPanel);
        w.Host.Step();
        Assert.False(w.ShopPanel._viralObj!.ActiveSelf);
        w.ShopPanel.SetScroll(0);
        Assert.Equal(0f, w.ShopPanel._scrollRect!.VerticalNormalizedPosition, 3);
        w.ShopPanel.SetScroll(0.2f);
        Assert.Equal(0.2f, w.ShopPanel._scrollRect.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// Columns: gems, position of the offer, draws. A draw costs 100 gems in each offer, for
    /// example 5000 / 50.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 1)]
    [InlineData(1000, 1, 10)]
    [InlineData(5000, 2, 50)]
    public void Hero_summons_spend_their_gems_and_queue_one_piece_per_draw(int gems, int offer, int draws)
    {
        using var w = new ShopWorld();
        w.Data.Gem = gems;
        var gacha = Find<Character_Gacha>(w);
        w.Show(w.ShopPanel);
        Assert.True(gacha._notice[offer]!.ActiveSelf);
        Action[] buttons = [gacha.OnClickSummon_1, gacha.OnClickSummon_10, gacha.OnClickSummon_50];
        buttons[offer]();
        Assert.Equal(0, w.Data.Gem);
        // Repeated draws of one hero share an entry with a higher amount, so fifty draws give at
        // most eleven entries while the amounts still add up to fifty.
        Assert.InRange(w.Rewards.QueuedCharacters.Count, 1, 11);
        Assert.Equal(draws, w.Rewards.QueuedCharacters.Sum(c => c.Amount));
        Assert.Equal(LobbyCalls.Short, gacha._costTxt[0]!.Color);
        Assert.False(gacha._notice[0]!.ActiveSelf);

        w.CloseRewards();
        w.Data.Gem = gems - 1;
        buttons[offer]();
        Assert.Equal(Terms.Get("M_보석 부족"), w.Toast);
        Assert.Empty(w.Rewards.QueuedCharacters);
    }

    /// <summary>
    /// The rows sit on both sides of each boundary: 57 ends the first tier, 58 to 81 is the second,
    /// 82 to 93 the third, and 94 opens the fourth. Counted from 0 to 99, the weights are 58, 24,
    /// 12 and 6.
    /// </summary>
    [Theory]
    [InlineData(57, eCHARACTER.King)]
    [InlineData(58, eCHARACTER.Cat)]
    [InlineData(81, eCHARACTER.Cat)]
    [InlineData(82, eCHARACTER.IceQueen)]
    [InlineData(93, eCHARACTER.IceQueen)]
    [InlineData(94, eCHARACTER.Pharaoh)]
    public void Hero_tiers_split_the_draw_at_their_weights(int draw, eCHARACTER first)
    {
        using var w = new ShopWorld();
        w.Data.Gem = 100;
        int start = (int)first;
        // The summon takes two numbers in this order: one picks the tier, the other the hero by
        // enum value.
        GameRandom.Source = new ScriptedRandom(draw, start);
        Find<Character_Gacha>(w).OnClickSummon_1();
        Assert.Equal([(first, 1)], w.Rewards.QueuedCharacters);
    }

    [Theory]
    [InlineData(85, eTIER.D)]
    [InlineData(86, eTIER.C)]
    [InlineData(97, eTIER.C)]
    [InlineData(98, eTIER.B)]
    public void Rune_tiers_split_the_draw_at_their_weights(int draw, eTIER tier)
    {
        using var w = new ShopWorld();
        w.Data.RuneTicket = 1;
        // Three numbers are used in turn: the tier draw, then 2 for the equipment type and 5 for
        // the property.
        GameRandom.Source = new ScriptedRandom(draw, 2, 5);
        w.ShopPanel.RuneGacha!.OnClickSummon_x1();
        Assert.Equal([new RuneKey(tier, (eEQUIP_TYPE)2, (eRUNE_PROPERTY)5)], w.Rewards.RuneList);
        Assert.Equal(0, w.Data.RuneTicket);
    }

    [Fact]
    public void Nine_tickets_buy_one_rune_but_not_ten_and_the_advertisement_count_falls_only_with_the_reward()
    {
        using var w = new ShopWorld(ads: true);
        w.Data.RuneTicket = 9;
        var gacha = w.ShopPanel.RuneGacha!;
        w.Show(w.ShopPanel);
        Assert.Equal((LobbyCalls.Payable, LobbyCalls.Short), (gacha._x1_Txt!.Color, gacha._x10_Txt!.Color));
        Assert.False(gacha._notice_x10!.ActiveSelf);
        gacha.OnClickSummon_x10();
        Assert.Equal(Terms.Get("M_룬 티켓 부족"), w.Toast);
        Assert.Equal(9, w.Data.RuneTicket);
        gacha.OnClickSummon_x1();
        Assert.Equal((8, 1), (w.Data.RuneTicket, w.Rewards.RuneList.Count));
        Assert.Equal(1, w.Data.DailyQuestData["SummonRune"].CurrentValue);
        w.CloseRewards();

        w.Ads!.CloseEarly = true;
        gacha.OnClickSummon_Ad();
        w.Host.RunFor(0.5);
        Assert.Equal((2, 0), (w.Data.AdRuneCount, w.Rewards.RuneList.Count));
        w.Ads.CloseEarly = false;
        w.Host.RunFor(0.5);
        // Each paid advertisement gives five runes and lowers the count by one, from 2 to 0.
        // Closing between rounds empties the list, so the second round also sees 5.
        for (int i = 0; i < 2; i++)
        {
            gacha.OnClickSummon_Ad();
            w.Host.RunFor(0.3);
            Assert.Equal(5, w.Rewards.RuneList.Count);
            w.CloseRewards();
        }
        Assert.Equal(0, w.Data.AdRuneCount);
        Assert.Equal(LobbyCalls.FreeCount(0), gacha._adCount_Txt!.Text);
        Assert.True(gacha._adBlockObj!.ActiveSelf);
        Assert.Contains("NoticeMgr.EquipCheck", StandinLog.Calls); // after the runes were credited
    }
}
