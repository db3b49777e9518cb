/*
 * Drives the seven-day reward popup through its buttons and checks what each click does to the
 * save data, the day tiles and the reward panel's queue. A Fixture puts a real popup in a test
 * world; Open shows it, and later clicks and checks work on the same shared Data. The gem and
 * skill stone tracks depend on an ownership flag, while the gold track can be claimed without one.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class SevenDayTests
{
    private sealed class Fixture : IDisposable
    {
        public OperationWorld World { get; } = new(popupLayer: true);
        public D7EventPopup Popup { get; }
        public RewardPanel Panel => World.RewardPanel!;
        public GameData Data => World.Data;

        public Fixture() => Popup = D7Templates.Make(Ui.Canvas("LobbyPopups", 10).Transform);

        /// <summary>
        /// Steps one frame after adding the popup, so saved values a test wrote beforehand are what
        /// the first drawing shows.
        /// </summary>
        public void Open()
        {
            PopupMgr.Instance!.AddPopup(Popup);
            World.Host.Step();
        }

        public static bool[] Tiles(D7Track t) => t._d7Rewards.Select(r => r._completeObj!.ActiveSelf).ToArray();

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_bought_track_shows_buy_then_claims_once_a_day_and_closes_after_the_seventh()
    {
        using var f = new Fixture();
        f.Data.P_D7_GemCount = 3; // a count left without the flag shows no tiles
        f.Open();
        var gem = f.Popup._d7Gem!;
        Assert.True(gem._buyBtn!.SceneObject.ActiveSelf);
        Assert.False(gem._getBtn!.SceneObject.ActiveSelf);
        Assert.All(Fixture.Tiles(gem), Assert.False);
        Assert.Equal(Terms.Get("구매"), gem._costTxt!.Text);
        Assert.Equal("D-7", gem._d7Rewards[6]._dayTxt!.Text);

        gem.OnClickGet(); // not owned
        Assert.Empty(f.Panel.Queued);
        // Clears the leftover count so that the claim below is the first day's.
        f.Data.P_D7_GemCount = 0;
        // The grant is made directly, and no host step follows it, so the button changes must
        // happen inside GiveReward itself.
        var iap = new SceneObject("IAPMgr").AddComponent<IAPMgr>();
        iap.GiveReward("d7_gem"); // the popup is open: it redraws
        Assert.False(gem._buyBtn.SceneObject.ActiveSelf);
        Assert.True(gem._getBtn.SceneObject.ActiveSelf);

        gem.OnClickGet();
        gem.OnClickGet();
        Assert.Equal([(eASSET.Gem, 1000)], f.Panel.Queued);
        Assert.Equal([true, false, false, false, false, false, false], Fixture.Tiles(gem));
        Assert.True(gem._completeObj!.ActiveSelf);

        // Stands on the last day: six claims made and today's not yet taken. The next claim ends
        // the track, so ownership, count and today flag all reset and the buy button returns.
        f.Data.P_D7_GemCount = 6;
        f.Data.P_D7_GemToday = false;
        gem.OnClickGet();
        Assert.False(f.Data.P_D7_Gem);
        Assert.Equal(0, f.Data.P_D7_GemCount);
        Assert.False(f.Data.P_D7_GemToday);
        Assert.True(gem._buyBtn.SceneObject.ActiveSelf);
        Assert.All(Fixture.Tiles(gem), Assert.False);
        Assert.Equal(Terms.Get(D7Track.CompleteTerm), PopupMgr.Instance!.OkPopup._body!.Text);
    }

    [Fact]
    public void The_buy_button_asks_the_store_and_an_owned_track_does_not()
    {
        using var f = new Fixture();
        CloudServices.Store = null;
        var iap = new SceneObject("IAPMgr").AddComponent<IAPMgr>();
        f.Open();
        f.Popup._d7SkillStone!.OnClickBuy();
        Assert.True(iap.IsPurchasing);
        Settle.Until(f.World.Host, () => !iap.IsPurchasing);
        Assert.False(f.Data.P_D7_SkillStone);

        // The flag goes straight into Data with no redraw, so OnClickBuy must check ownership at
        // the click.
        f.Data.P_D7_SkillStone = true;
        f.Popup._d7SkillStone.OnClickBuy();
        Assert.False(iap.IsPurchasing);
    }

    [Fact]
    public void The_seventh_free_gold_claim_starts_the_next_cycle_the_same_day()
    {
        using var f = new Fixture();
        f.Data.Free_D7_GoldCount = 6;
        f.Open();
        var gold = f.Popup._d7Gold!;
        Assert.Equal(6, Fixture.Tiles(gold).Count(t => t));
        // The seventh claim wraps the count from 6 to 0 and leaves the day open, so the second
        // click claims day one of the new cycle and only then sets the today flag.
        gold.OnClickGet();
        Assert.Equal(0, f.Data.Free_D7_GoldCount);
        Assert.True(gold._getBtn!.SceneObject.ActiveSelf);
        gold.OnClickGet();
        Assert.Equal(1, f.Data.Free_D7_GoldCount);
        Assert.True(f.Data.Free_D7_GoldToday);
        Assert.Equal([true, false, false, false, false, false, false], Fixture.Tiles(gold));
        Assert.Equal([(eASSET.Gold, 4000)], f.Panel.Queued);
    }
}
