/*
 * Tests the popup that pays a player for the levels gained since the last paid one. The span runs
 * from LastLevelReward, exclusive, to PlayerLevel, inclusive: a test sets one or both and calls
 * CheckReward, which queues the rewards and shows the popup. OnClickClose works only once the
 * reveal is over, so frames must run in between. The close then moves the mark up and pays, the
 * energy at once and the gems and gold as their coins land.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class LevelUpRewardTests
{
    // the lobby's popup as the stand-in popup layer holds it; the screen walk takes the built one
    private static LevelUpRewardPopup Popup(OperationWorld w) => w.Lobby!.MainUI_Popup.LevelUpRewardPopup;

    private static string[] Queue(LevelUpRewardPopup p) => p.AssetTable.Select(e => $"{e.Key} {e.Value}").ToArray();

    /// <summary>
    /// In these rows each new level pays 15 energy, 200 gems and 1900 + 100 x level in gold, so
    /// level 2 gives 2100. From 3 to 6 the gold is 2300 + 2400 + 2500 = 7200. The extras hang on
    /// single levels: rune tickets on 4, skill stones on 6 and 11, the artifact key on 8. An asset
    /// keeps the place where it was first queued, so the tickets of level 4 stand before the stones
    /// of level 6.
    /// </summary>
    public static TheoryData<int, int, string[], int> Pending => new()
    {
        { 1, 2, ["Energy 15", "Gold 2100", "Gem 200"], 1 },
        { 3, 4, ["Energy 15", "Gold 2300", "Gem 200", "RuneTicket 10"], 1 },
        { 3, 6, ["Energy 45", "Gold 7200", "Gem 600", "RuneTicket 10", "SkillStone 5"], 3 },
        { 7, 8, ["Energy 15", "Gold 2700", "Gem 200", "ArtifactKey 1"], 1 },
        { 10, 11, ["Energy 15", "Gold 3000", "Gem 200", "SkillStone 10"], 1 },
    };

    [Theory]
    [MemberData(nameof(Pending))]
    public void The_pending_levels_are_queued_in_first_queued_order_with_the_attack_and_castle_gain(int paid, int level, string[] rows, int levels)
    {
        using var w = new OperationWorld();
        w.Data.LastLevelReward = paid;
        w.Data.PlayerLevel = level;
        var popup = Popup(w);
        popup.CheckReward();
        Assert.True(popup.IsShowing);
        Assert.Equal(rows, Queue(popup));
        // Each level adds 5 attack and 100 castle health, so the span of three levels reads +15
        // and +300.
        Assert.Equal($"<color=#FFB934>공격력 +{5 * levels}</color>\n <color=#FF4AFE>성벽 체력 +{100 * levels}</color>",
            LevelUpRewardPopup.StatText(level - paid));
    }

    [Fact]
    public void Nothing_pending_shows_nothing()
    {
        using var w = new OperationWorld();
        Popup(w).CheckReward();
        Assert.False(Popup(w).IsShowing);
        Assert.True(PopupMgr.Instance!.PossibleClickBackBtn);
    }

    [Fact]
    public void The_close_is_locked_until_the_reveal_ends_then_pays_saves_the_mark_and_each_coin_saves_on_landing()
    {
        using var w = new OperationWorld();
        RewardPanelTests.GiveIcons(w);
        w.Data.PlayerLevel = 2;
        double gem = w.Data.Gem, gold = w.Data.Gold, energy = w.Data.Energy;
        var popup = Popup(w);
        popup.CheckReward();
        Assert.False(PopupMgr.Instance!.PossibleClickBackBtn);
        w.Host.RunFor(0.6);
        // At 0.6 s the reveal is still running, so this click must neither close the popup nor
        // save.
        popup.OnClickClose();
        Assert.True(popup.IsShowing);
        Assert.Equal(0, StandinLog.Count("DatabaseMgr.SaveGameData"));

        w.Host.RunFor(0.2); // 0.7 s of waits, each ending on a frame
        Assert.True(popup.CanClose);
        popup.OnClickClose();
        Assert.False(popup.IsShowing);
        Assert.True(PopupMgr.Instance.PossibleClickBackBtn);
        // Only the energy is in the save at this point, and the mark already stands at 2; gems and
        // gold still have their old amounts. The stored copy must agree, which shows that the
        // close saved after both changes.
        Assert.Equal((energy + 15, gem, gold, 2), (w.Data.Energy, w.Data.Gem, w.Data.Gold, w.Data.LastLevelReward));
        var first = SaveJson.Deserialize<GameData>(w.StoredGameData()!);
        Assert.Equal((energy + 15, gem, 2), (first.Energy, first.Gem, first.LastLevelReward));

        w.Host.RunFor(0.8);
        Assert.Equal((gem + 200, gold + 2100), (w.Data.Gem, w.Data.Gold));
        var landed = SaveJson.Deserialize<GameData>(w.StoredGameData()!);
        Assert.Equal((gem + 200, gold + 2100), (landed.Gem, landed.Gold));
        // One save at the close, one for the gems and one for the gold.
        Assert.Equal(3, StandinLog.Count("DatabaseMgr.SaveGameData"));
    }

    [Fact]
    public void A_level_gained_while_shown_is_paid_once_with_the_stat_label_caught_up()
    {
        using var w = new OperationWorld();
        // Built from the template instead of taken from the lobby's layer, because this test reads
        // the row pool and the labels.
        var popup = RewardPanelTemplates.LevelUpRewardPopup(new SceneObject("Layer").AddComponent<UiRect>().Transform);
        w.Data.LastLevelReward = 3;
        w.Data.PlayerLevel = 4;
        popup.CheckReward();
        w.Host.RunFor(1);
        Assert.Equal(4, popup._pool!.ObjectList!.Count(r => r.SceneObject.ActiveInHierarchy));

        w.Data.PlayerLevel = 5;
        // The first call adds level 5 to the waiting reward of level 4: 2300 + 2400 = 4700 gold,
        // 30 energy, 400 gems. The second finds no new level and must change nothing. The sums
        // grow within the four rows already shown.
        popup.CheckReward();
        popup.CheckReward();
        Assert.Equal(["Energy 30", "Gold 4700", "Gem 400", "RuneTicket 10"], Queue(popup));
        Assert.Equal(LevelUpRewardPopup.StatText(2), popup._statTxt!.Text);
        Assert.Equal("Lv.5", popup._levelTxt!.Text);
        Assert.Equal(4, popup._pool.ObjectList!.Count(r => r.SceneObject.ActiveInHierarchy));

        double energy = w.Data.Energy;
        popup.OnClickClose();
        w.Host.RunFor(1);
        Assert.Equal((energy + 30, 5), (w.Data.Energy, w.Data.LastLevelReward));
        popup.CheckReward();
        Assert.False(popup.IsShowing);
    }

    /// <summary>
    /// The level rises by one each round so that there is something to pay at both closes. Starting
    /// at 4, the first close leaves IsRate false and the second, at level 5, sets it; starting at
    /// 5, the first close sets it. The dialog is closed at the end of each round, so the next round
    /// shows whether the reminder comes again.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 4)]
    [InlineData(false, 5)]
    [InlineData(true, 5)]
    public void After_each_close_a_guest_is_reminded_to_link_and_level_five_brings_the_rating_prompt(bool guest, int level)
    {
        using var w = new OperationWorld();
        // Written in both cases, so the outcome does not depend on a value left in the store by
        // another test.
        KeyValueStore.SetInt(AccountMgr.IsLogin_Guest, guest ? 1 : 0);
        var dialog = PopupMgr.Instance!.OkPopup;
        for (int round = 0; round < 2; round++)
        {
            w.Data.PlayerLevel = level + round;
            Popup(w).CheckReward();
            w.Host.RunFor(1);
            Popup(w).OnClickClose();
            Assert.Equal(guest, dialog.SceneObject.ActiveSelf);
            if (guest) Assert.Equal((Terms.Get("안내"), Terms.Get("연동 안내")), (dialog.Title, dialog.Body));
            dialog.OnClickClose();
            Assert.Equal(level >= 5 || round == 1, w.Data.IsRate);
        }
    }
}
