/*
 * Checks the dungeon popup and the level popup opened from it, covering key texts, the reset
 * countdown, level choice, sweeping and entering. Each test builds a LobbyPopupWorld whose
 * callback sets the save before the popups appear, then drives their click handlers. A sweep
 * queues its reward in the shared reward panel, and the dungeon popup underneath is brought up to
 * date when that panel closes. Clearing StandinLog just before an action limits its save checks to
 * what that action did.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class DungeonPopupTests
{
    /// <summary>
    /// The number before the slash is not capped at 3, so 10 keys read 10/3. Red starts at zero and
    /// also covers negative counts.
    /// </summary>
    [Theory]
    [InlineData(10, "10/3")]
    [InlineData(1, "1/3")]
    [InlineData(0, "<color=red>0</color>/3")]
    [InlineData(-2, "<color=red>-2</color>/3")]
    public void Key_text(int keys, string text) => Assert.Equal(text, DungeonPopup.KeyText(keys));

    [Fact]
    public void The_countdown_ticks_while_shown_and_stops_when_hidden()
    {
        using var w = new LobbyPopupWorld(d => d.BlockFragment = 1234);
        w.Popups.ShowDungeonPopup();
        var popup = w.Popups.DungeonPopup;
        Assert.Equal("10/3", popup._blockKeyTxt!.Text);
        Assert.Equal("1234", popup._blockFragmentTxt!.Text);
        Assert.Matches(@"^\d\d:\d\d:\d\d$", popup._remainResetTimeTxt!.Text);
        // Blanking the text makes a tick visible: if anything is there after 1.1 seconds, the
        // countdown wrote it.
        popup._remainResetTimeTxt.Text = "";
        w.Host.RunFor(1.1);
        Assert.NotEqual("", popup._remainResetTimeTxt.Text);
        w.Stack.RemovePopup();
        popup._remainResetTimeTxt.Text = "";
        // Two seconds is longer than the wait that produced a tick above, so a text still blank
        // means hiding the popup stopped the countdown.
        w.Host.RunFor(2);
        Assert.Equal("", popup._remainResetTimeTxt.Text);
    }

    /// <summary>
    /// The popup opens one level above the cleared one. These rewards fit 150 plus 10 per level:
    /// level 1 gives 160, level 5 gives 200 and level 10 gives 250.
    /// </summary>
    public static TheoryData<int, int, bool, bool, int> Levels => new()
    {
        // cleared level, opens on, prev, next, reward
        { 0, 1, false, false, 160 },
        { 4, 5, true, false, 200 },
        { 9, 10, true, false, 250 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_popup_opens_on_the_first_level_not_cleared(int cleared, int opensOn, bool prev, bool next, int reward)
    {
        using var w = new LobbyPopupWorld(d => d.BlockDungeonLevel = cleared);
        w.Popups.ShowDungeonPopup();
        w.Popups.DungeonPopup.OnClickBlockDungeon();
        var popup = w.Popups.DungeonPlayPopup;
        Assert.Same(popup, w.Stack.IsPeek());
        Assert.Equal(Terms.Get("블록 던전"), popup._headerTxt!.Text);
        Assert.Equal((opensOn, "Lv." + opensOn), (popup._currentLevel, popup._levelTxt!.Text));
        Assert.Equal((prev, next), (popup._prevBtn!.ActiveSelf, popup._nextBtn!.ActiveSelf));
        var preview = (RewardObj_Asset)popup._rewardObjs[0];
        Assert.Equal((eASSET.BlockFragment, reward), (preview.Asset, preview.Amount));
        // The first uncleared level is the upper limit, so Next has no effect even when the
        // handler is called while its button is hidden.
        popup.OnClickNext();
        Assert.Equal(opensOn, popup._currentLevel);
        // A level not yet cleared cannot be swept, and the refusal must cost none of the ten keys.
        popup.OnClickSkip();
        Assert.Equal(Terms.Get("클리어 후 이용가능"), w.LastToast);
        Assert.Equal(10, w.Data.BlockKey);
        // With nothing cleared the popup is already at level 1, so there is no step back to test.
        if (!prev) return;
        popup.OnClickPrev();
        Assert.Equal((opensOn - 1, true), (popup._currentLevel, popup._nextBtn.ActiveSelf));
    }

    [Fact]
    public void A_sweep_spends_a_key_and_the_popup_underneath_follows_the_credit()
    {
        using var w = new LobbyPopupWorld(d =>
        {
            d.BlockDungeonLevel = 4;
            d.BlockKey = 1;
        });
        w.Popups.ShowDungeonPopup();
        w.Popups.ShowDungeonPlayPopup(eDUNGEON.BlockDungeon);
        var popup = w.Popups.DungeonPlayPopup;
        // Steps from level 5, still uncleared, to level 4, which can be swept and pays 150 + 4 ×
        // 10 = 190.
        popup.OnClickPrev();
        StandinLog.Clear();
        popup.OnClickSkip();
        Assert.Equal(0, w.Data.BlockKey);
        Assert.Equal([(eASSET.BlockFragment, 190)], w.Panel.Queued);
        Assert.DoesNotContain("DatabaseMgr.SaveGameData", StandinLog.Calls);
        // The key has already gone from the data, yet the popup below keeps its old text until the
        // reward panel closes and refreshes it.
        Assert.Equal("1/3", w.Popups.DungeonPopup._blockKeyTxt!.Text);
        w.ClosePanel();
        Assert.Equal(190, w.Data.BlockFragment);
        Assert.Equal("<color=red>0</color>/3", w.Popups.DungeonPopup._blockKeyTxt.Text);
        popup.OnClickSkip();
        Assert.Equal(Terms.Get("던전 열쇠 부족"), w.LastToast);
        // Entry also needs a key: the selected dungeon level stays at 0 because this click is
        // refused.
        popup.OnClickEnter();
        Assert.Equal(0, w.Ops.Battle.SelectDungeonLevel);
    }

    [Fact]
    public void Entry_stores_the_level_saves_at_once_spends_nothing_and_keeps_the_watch_on()
    {
        using var w = new LobbyPopupWorld(d =>
        {
            d.BlockDungeonLevel = 2;
            d.BlockKey = 1;
            d.Energy = 7;
        });
        w.Popups.ShowDungeonPlayPopup(eDUNGEON.BlockDungeon);
        var popup = w.Popups.DungeonPlayPopup;
        // Placed in the tables before entering, so the test can see that entry leaves this object
        // active.
        var network = new SceneObject("NetworkMgr").AddComponent<NetworkMgr>();
        w.Ops.Tables.NetworkMgr = network;
        StandinLog.Clear();
        popup.OnClickEnter();
        // Taps twice on purpose. The single save counted below shows that the second tap is
        // ignored once play has begun.
        popup.OnClickEnter();
        Assert.Equal(3, w.Ops.Battle.SelectDungeonLevel);
        Assert.Equal(1, StandinLog.Count("DatabaseMgr.SaveGameData"));
        // The stored save still holds the key, so entry itself charges neither a key nor energy.
        Assert.Contains("\"BlockKey\":1", w.Ops.StoredGameData());
        Assert.Equal((1, 7.0), (w.Data.BlockKey, w.Data.Energy));
        Assert.Equal(0, w.Data.TodayPlayCount);
        Assert.True(network.SceneObject.ActiveSelf);
        Assert.True(popup._isPlaying);
        Assert.Same(popup, w.Stack.IsPeek());
    }
}
