/*
 * Exercises the daily shop screen through a ShopWorld, which supplies the game data, the shop
 * panel, the reward queue and, on request, advertisements. Each test prepares offers or balances,
 * shows the panel, calls the tiles' click handlers directly and then compares both the data and
 * the displayed texts. Offers live in DailyShopProductData, so one replaced while the panel is
 * open reaches its tile through UpdateDailyProduct. Asset rewards wait in the queue until
 * CloseRewards credits them, and advertisement results arrive only as the host's clock is run
 * forward.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class DailyShopTests
{
    /// <summary>
    /// Puts a new object in the slot instead of editing the old one, so IsPurchased starts at its
    /// default of false. Call it before the panel is shown, or follow it with UpdateDailyProduct.
    /// </summary>
    private static void Offer(GameData d, int slot, DailyShopProductData.eDAILY_TYPE type, int number, eASSET currency, double cost, double discount, int count = 1)
        => d.DailyShopProductData[slot] = new DailyShopProductData
        {
            ProductType = type,
            ProductNumber = number,
            PurchaseAsset = currency,
            Cost = cost,
            DiscountRate = discount,
            Count = count,
        };

    [Fact]
    public void Tiles_show_and_charge_the_truncated_discounted_price_and_a_player_with_exactly_it_can_buy()
    {
        using var w = new ShopWorld();
        var d = w.Data;
        // In binary floating point 22000 × 0.7 lands just under 15400, so cutting the fraction
        // gives 15,399. The gem offer is plainer: 35 less 10% is 31.5, cut to 31. The player is
        // given exactly these two amounts, so a check against the uncut price would refuse both
        // purchases.
        Offer(d, 0, DailyShopProductData.eDAILY_TYPE.Artifact, (int)eARTIFACT.Hourglass, eASSET.Gold, 22000, 30);
        Offer(d, 1, DailyShopProductData.eDAILY_TYPE.Asset, (int)eASSET.RuneTicket, eASSET.Gem, 35, 10, 5);
        var hourglass = d.ArtifactData["Hourglass"];
        (hourglass.Level, hourglass.Count) = (1, 1);
        (d.Gold, d.Gem) = (15399, 31);
        w.Show(w.ShopPanel);
        var tiles = w.ShopPanel.ShopDaily!._dailyProducts;
        Assert.Equal(5, tiles.Count);
        Assert.Equal(("15,399", "31"), (tiles[0]._priceTxt!.Text, tiles[1]._priceTxt!.Text));
        Assert.Equal((Terms.Format("{0}할인", 30), true), (tiles[0]._discountTxt!.Text, tiles[0]._discountObj!.ActiveSelf));
        // One copy is held of the two the gauge asks for, so the gauge shows but its arrow stays
        // off. The ticket tile has no gauge because its product is an asset, not an artifact.
        Assert.Equal(("1/2", true, false), (tiles[0]._gaugeTxt!.Text, tiles[0]._gaugeObj!.ActiveSelf, tiles[0]._upArrow!.ActiveSelf));
        Assert.False(tiles[1]._gaugeObj!.ActiveSelf);
        Assert.Equal(Terms.Get("RuneTicket"), tiles[1]._nameTxt!.Text);

        tiles[0].OnClickBuy();
        // Buying adds a copy and leaves the level at 1; reaching 2/2 does not level the artifact
        // up by itself.
        Assert.Equal((0.0, 1, 2), (d.Gold, hourglass.Level, hourglass.Count));
        Assert.True(w.GetArtifact.SceneObject.ActiveSelf);
        Assert.True(tiles[0]._soldObj!.ActiveSelf);
        Assert.False(tiles[0]._discountObj!.ActiveSelf);
        Assert.Equal("m_daily stage=1 wave=0 lv=1 idx=1 prod=1 type=2 off=30", w.Analytics.Attribution.Single(e => e.Name == "m_daily").ToString());
        Assert.Contains("DatabaseMgr.SaveGameData", StandinLog.Calls);
        tiles[0].OnClickBuy(); // sold: ignored
        // A count still at 1 shows the second click was refused by the sold state; the gold of 0
        // cannot show that, since it was already spent.
        Assert.Equal(1, d.DailyShopBuyCount);

        tiles[1].OnClickBuy();
        // Gems go at the click, but the five tickets are only queued; the balance reaches 5 once
        // the reward panel closes.
        Assert.Equal(0, d.Gem);
        Assert.Equal([(eASSET.RuneTicket, 5)], w.Queued);
        w.CloseRewards();
        Assert.Equal(5, d.RuneTicket);
        Assert.Equal("5", w.ShopPanel.RuneGacha!._ticketTxt!.Text); // the panel's end action
        // one reward row per tile, even after a tile redrew itself
        Assert.Equal(5, w.ShopPanel.ShopDaily.RewardObjPool!.ObjectList!.Count(r => r.SceneObject.ActiveSelf));

        // The gold was used up by the first purchase, so this undiscounted offer must be refused
        // and must stay unsold.
        Offer(d, 2, DailyShopProductData.eDAILY_TYPE.Asset, (int)eASSET.ArtifactKey, eASSET.Gold, 19000, 0);
        w.ShopPanel.ShopDaily.UpdateDailyProduct();
        tiles[2].OnClickBuy();
        Assert.Equal(Terms.Get("M_구매 필요 재화 부족"), w.Toast);
        Assert.False(d.DailyShopProductData[2].IsPurchased);
    }

    [Fact]
    public void The_gem_tile_gives_once_free_then_twice_for_advertisements_and_the_quest_stops_at_three()
    {
        using var w = new ShopWorld(ads: true);
        // Starts the quest from a known zero, so the value of 3 checked at the end comes from this
        // test's claims alone.
        w.Data.DailyQuestData["BuyFromDailyShop"].CurrentValue = 0;
        w.Show(w.ShopPanel);
        var tile = w.ShopPanel.ShopDaily!._adDailyProduct!;
        Assert.True(tile._freeObj!.ActiveSelf);
        var gems = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            tile.OnButtonClick();
            // Gives a shown advertisement time to report its reward. The free first claim needs no
            // advertisement but goes through the same steps.
            w.Host.RunFor(0.3);
            gems.Add(w.Queued.Single().Item2);
            if (i == 0) Assert.Equal((false, Terms.Get("무료") + "(2/2)"), (tile._freeObj.ActiveSelf, tile._cntTxt!.Text));
            // Empties the queue before the next round; without this, Single would find two rewards
            // on the second pass.
            w.CloseRewards();
        }
        Assert.Equal([30, 30, 30], gems);
        Assert.True(tile._doneObj!.ActiveSelf);
        Assert.Equal(3, w.Data.DailyShopBuyCount);
        // the free claim's −1 goes out as the parameter's empty text, as every negative integer does
        Assert.Equal(["type=", "type=0", "type=0"], w.Analytics.Attribution.Where(e => e.Name == "m_daily").Select(e => e.ToString().Split(' ')[6]));

        w.Data.Gold = 100000;
        // A fourth purchase, made with gold on an ordinary tile. DiscountRate is left at zero, so
        // the full 100 is asked. It raises the buy count to 4 while the quest value stays at 3.
        w.Data.DailyShopProductData[0] = new DailyShopProductData { Cost = 100, PurchaseAsset = eASSET.Gold, ProductNumber = (int)eASSET.RuneTicket, Count = 5 };
        w.ShopPanel.ShopDaily.UpdateDailyProduct();
        w.ShopPanel.ShopDaily._dailyProducts[0].OnClickBuy();
        Assert.Equal(3, w.Data.DailyQuestData["BuyFromDailyShop"].CurrentValue);
        Assert.Equal(4, w.Data.DailyShopBuyCount);

        // The rewards were not closed after the gold purchase, so its tickets are still queued; a
        // fourth claim from this tile would show up beside them.
        tile.OnButtonClick();
        w.Host.RunFor(0.3);
        Assert.Equal([(eASSET.RuneTicket, 5)], w.Queued); // the used-up tile added nothing
    }

    [Fact]
    public void A_gold_redraw_needs_1000_gold_and_leaves_every_offer_new_and_unsold()
    {
        using var w = new ShopWorld();
        var d = w.Data;
        // Marks the whole stock as sold, so finding it unsold later proves that the redraw
        // replaced it.
        foreach (var offer in d.DailyShopProductData) offer.IsPurchased = true;
        // Copies the references, not the offers, so the later comparison can tell new offers from
        // old ones kept in place.
        var before = d.DailyShopProductData.ToArray();
        // One gold short of the price: the click must toast and leave all three redraws.
        d.Gold = 999;
        w.Show(w.ShopPanel);
        var shop = w.ShopPanel.ShopDaily!;
        Assert.Equal("3/3", shop._resetGoldCntTxt!.Text);
        shop.OnClickReset_Gold();
        Assert.Equal(Terms.Get("M_구매 필요 재화 부족"), w.Toast);
        Assert.Equal(3, d.DailyShopResetCnt_Gold);

        d.Gold = 1000;
        shop.OnClickReset_Gold();
        Assert.Equal((0.0, 2, "2/3"), (d.Gold, d.DailyShopResetCnt_Gold, shop._resetGoldCntTxt.Text));
        Assert.All(d.DailyShopProductData, o => Assert.False(o.IsPurchased));
        Assert.All(d.DailyShopProductData, o => Assert.DoesNotContain(o, before));
        Assert.All(shop._dailyProducts, t => Assert.False(t._soldObj!.ActiveSelf));
        Assert.DoesNotContain("DatabaseMgr.SaveGameData", StandinLog.Calls);

        // Gold is now plentiful, so only the exhausted count can cause the refusal, and the 5000
        // must stay untouched.
        d.DailyShopResetCnt_Gold = 0;
        d.Gold = 5000;
        shop.OnClickReset_Gold();
        Assert.Equal(Terms.Get("M_금일 횟수 모두 소진"), w.Toast);
        Assert.Equal(5000, d.Gold);
    }

    [Fact]
    public void An_advertisement_redraw_counts_only_when_paid_and_the_countdown_ticks_while_shown()
    {
        using var w = new ShopWorld(ads: true);
        var shop = w.ShopPanel.ShopDaily!;
        w.Show(w.ShopPanel);
        var first = w.Data.DailyShopProductData[0];
        // The advertisement ends before it earns its reward, so the redraw count stays at 3 and
        // the first offer is still the same one.
        w.Ads!.CloseEarly = true;
        shop.OnClickReset_Ad();
        w.Host.RunFor(0.5);
        Assert.Equal((3, first), (w.Data.DailyShopResetCnt_Ad, w.Data.DailyShopProductData[0]));
        w.Ads.CloseEarly = false;
        w.Host.RunFor(0.5);
        shop.OnClickReset_Ad();
        w.Host.RunFor(0.3);
        Assert.Equal((2, "2/3"), (w.Data.DailyShopResetCnt_Ad, shop._resetAdCntTxt!.Text));
        Assert.NotSame(first, w.Data.DailyShopProductData[0]);
        Assert.Equal(TimeMgr.Instance?.GetDailyRemainString() ?? "", shop._resetTimeTxt!.Text);
    }
}
