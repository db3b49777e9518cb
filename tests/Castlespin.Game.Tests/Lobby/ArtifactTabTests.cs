/*
 * Tests the artifact tab of the lobby: summons by key or by advertisement, upgrades, the detail
 * popup and its browsing. Each test builds a ShopWorld, writes the save it needs, shows the panel
 * or the popup and then calls the click handlers. Results are read from the save as well as from
 * the tile, the popup and the toast, because one action has to keep them all in step. Where a
 * summon must give a known artifact, GameRandom.Source is replaced just before the click.
 */
namespace Castlespin.Game.Tests;

/// <summary>
/// GameRandom.Source and StandinLog are static, so these tests must not run beside others that use
/// them; the shared collection keeps them in sequence.
/// </summary>
[Collection("Engine")]
public class ArtifactTabTests
{
    /// <summary>
    /// The save keys artifacts by their enum name, while the panel's tile list is indexed by the
    /// enum's number.
    /// </summary>
    private static ArtifactState State(GameData d, eARTIFACT a) => d.ArtifactData[EnumName.Of(a)];

    [Fact]
    public void A_key_summon_of_an_artifact_not_owned_makes_it_level_one_and_announces_it()
    {
        using var w = new ShopWorld();
        // The key is given before the panel is shown, so that the notice and the "1/1" counter are
        // drawn with it.
        w.Data.ArtifactKey = 1;
        w.Show(w.ArtifactPanel);
        Assert.True(w.ArtifactPanel._noticeObj!.ActiveSelf);
        Assert.Equal("<color=orange>1</color>/1", w.ArtifactPanel._artifactKeyCnt!.Text);
        // The scripted value is the artifact's own number, so the summon can only give Clover.
        GameRandom.Source = new ScriptedRandom((int)eARTIFACT.Clover);

        w.ArtifactPanel.OnClickMakeArtifact();

        // The first copy is used up in raising the level from 0 to 1, so no spare copy is counted
        // and the popup reads "0/2" towards level two.
        Assert.Equal((1, 0), (State(w.Data, eARTIFACT.Clover).Level, State(w.Data, eARTIFACT.Clover).Count));
        Assert.Equal(0, w.Data.ArtifactKey);
        Assert.True(w.GetArtifact.SceneObject.ActiveSelf);
        Assert.Equal(("Lv.1", "0/2"), (w.GetArtifact._lvTxt!.Text, w.GetArtifact._cntTxt!.Text));
        // The back button is blocked while the acquisition popup is up, and works again once the
        // detail has taken its place.
        Assert.False(w.Popups.PossibleClickBackBtn);
        var tile = w.ArtifactPanel._artifactList[(int)eARTIFACT.Clover];
        Assert.True(tile._unlocked!.ActiveSelf);
        Assert.Equal(["m_relic stage=1 wave=0 lv=1 type=1 cnt=0"], w.Analytics.Attribution.Where(e => e.Name == "m_relic").Select(e => e.ToString()));
        Assert.Equal(1, w.Data.DailyQuestData["SummonArtifact"].CurrentValue);
        Assert.Contains("DatabaseMgr.SaveGameData", StandinLog.Calls);

        // the info button swaps the acquisition popup for the detail
        w.GetArtifact.OnClickArtifactInfo();
        Assert.False(w.GetArtifact.SceneObject.ActiveSelf);
        Assert.True(w.ArtifactInfo.SceneObject.ActiveSelf);
        Assert.Equal(eARTIFACT.Clover, w.ArtifactInfo._artifact);
        Assert.True(w.Popups.PossibleClickBackBtn);

        w.ArtifactPanel.OnClickMakeArtifact(); // no key left
        Assert.Equal(Terms.Get("M_구매 필요 재화 부족"), w.Toast);
    }

    [Fact]
    public void The_advertisement_summon_covers_its_button_for_twelve_hours_and_an_unpaid_ad_draws_nothing()
    {
        using var w = new ShopWorld(ads: true);
        w.Ads!.CloseEarly = true;
        w.Show(w.ArtifactPanel);
        Assert.False(w.ArtifactPanel._adBlockObj!.ActiveSelf);
        // The advertisement is closed early, so there is no reward: no artifact is added and no
        // cooldown starts.
        w.ArtifactPanel.OnClickShowAd();
        w.Host.RunFor(0.5);
        Assert.Equal(0, w.Players.GetCountAritifact());
        Assert.True(w.Data.ArtifactAdCoolTime <= 0); // the game timers run it on below 0

        w.Ads.CloseEarly = false;
        w.Host.RunFor(0.5);
        GameRandom.Source = new ScriptedRandom((int)eARTIFACT.Shield);
        w.ArtifactPanel.OnClickShowAd();
        w.Host.RunFor(0.2);
        Assert.Equal(1, State(w.Data, eARTIFACT.Shield).Level);
        // Twelve hours are 43,200 seconds; the limit of 43,190 leaves room for the time that has
        // already run.
        Assert.True(w.Data.ArtifactAdCoolTime > 43190);
        Assert.True(w.ArtifactPanel._adBlockObj.ActiveSelf);
        Assert.Contains(Terms.Get("시간"), w.ArtifactPanel._adBlockTimeTxt!.Text); // hours and minutes, redrawn once a second
        w.ArtifactPanel.OnClickShowAd(); // cooling down: nothing
        w.Host.RunFor(0.2);
        Assert.Equal(1, w.Players.GetCountAritifact());

        w.Data.ArtifactAdCoolTime = 0;
        // The cover is redrawn once a second, so 1.1 seconds are sure to include the redraw that
        // lifts it after the timer was set to 0.
        w.Host.RunFor(1.1);
        Assert.False(w.ArtifactPanel._adBlockObj.ActiveSelf);
    }

    /// <summary>
    /// The gold price in these rows fits 3,000 plus 4,000 for each level above the first: 7,000 at
    /// level 2 and 39,000 at level 10. The last row lacks both gold and copies and gets the gold
    /// message, which proves the order of the two tests. A row with no toast text is one that
    /// upgrades.
    /// </summary>
    public static TheoryData<int, int, int, string, string> Upgrades => new()
    {
        // level, copies held, gold held, toast (null = upgraded), expected count text after
        { 1, 2, 3000, "", "0/4" },
        { 2, 4, 7000, "", "0/9" },
        { 10, 80, 39000, "", "0/96" },
        { 1, 2, 2999, "M_강화 필요 골드 부족", "2/2" },
        { 1, 1, 3000, "M_강화 필요 유물 갯수 부족", "1/2" },
        { 1, 0, 0, "M_강화 필요 골드 부족", "0/2" },
    };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void Upgrades_take_gold_and_copies_and_test_the_gold_first(int level, int copies, int gold, string toast, string count)
    {
        using var w = new ShopWorld();
        // Level, copies and gold go in before the panel is shown, so that the tile and the popup
        // are both drawn from them.
        var state = State(w.Data, eARTIFACT.Hourglass);
        (state.Level, state.Count, w.Data.Gold) = (level, copies, gold);
        w.Show(w.ArtifactPanel);
        w.Lobby.MainUI_Popup.ShowArtifactPopup(eARTIFACT.Hourglass);
        w.ArtifactInfo.OnClickUpgrade();
        bool upgraded = toast.Length == 0;
        Assert.Equal(upgraded ? level + 1 : level, state.Level);
        // The rows that upgrade hold exactly the price, so their gold must end at 0; a refused
        // upgrade must leave it untouched.
        Assert.Equal(upgraded ? 0 : gold, w.Data.Gold);
        Assert.Equal(upgraded ? null : Terms.Get(toast), w.Toast);
        Assert.Equal(count, w.ArtifactInfo._cntTxt!.Text);
        // The tile behind the popup has to be refreshed as well, or the list would show the old
        // count after the popup closes.
        Assert.Equal(count, w.ArtifactPanel._artifactList[(int)eARTIFACT.Hourglass]._cntTxt!.Text);
    }

    [Fact]
    public void The_detail_shows_values_with_at_most_two_decimals_and_caps_with_max()
    {
        using var w = new ShopWorld();
        var popup = w.ArtifactInfo;
        var sword = State(w.Data, eARTIFACT.GoldenSword);
        sword.Level = 0;
        w.Data.Gold = 0;
        w.Lobby.MainUI_Popup.ShowArtifactPopup(eARTIFACT.GoldenSword);
        Assert.True(popup._noneObj!.ActiveSelf);
        Assert.False(popup._upgradeBtn!.ActiveSelf);
        Assert.Equal(Terms.Get("없음"), popup._cntTxt!.Text);
        Assert.Equal(("3000", LobbyCalls.Short), (popup._costTxt!.Text, popup._costTxt.Color));
        // At level 0 the text already shows the level 1 value. The values here fit 0.7 plus 0.1
        // for each further level: 0.8 at level 2 and 2.6 at level 20.
        Assert.Equal(Terms.Format("GoldenSword_des", "0.7<color=orange>(+0.1)</color>"), popup._desTxt!.Text);

        sword.Level = 2;
        // The level was changed directly in the save while the popup was open, so it has to be
        // told to redraw.
        popup.UpdateUI();
        Assert.Equal(Terms.Format("GoldenSword_des", "0.8<color=orange>(+0.1)</color>"), popup._desTxt.Text);
        Assert.True(popup._upgradeBtn.ActiveSelf);

        sword.Level = 20;
        popup.UpdateUI();
        // Level 20 is the top, so the text drops the increase and both the price and the count
        // read MAX.
        Assert.Equal(Terms.Format("GoldenSword_des", "2.6"), popup._desTxt.Text);
        Assert.Equal(("MAX", "MAX"), (popup._costTxt.Text, popup._cntTxt.Text));
        Assert.False(popup._upgradeBtn.ActiveSelf);
        popup.OnClickUpgrade();
        Assert.Equal(20, sword.Level);
    }

    [Fact]
    public void Browsing_wraps_around_the_twenty_one()
    {
        using var w = new ShopWorld();
        w.Lobby.MainUI_Popup.ShowArtifactPopup(eARTIFACT.Dynamite);
        // Dynamite is the first artifact and GoldenSword the last, so one step left from the first
        // lands on the last and one step right comes back.
        w.ArtifactInfo.OnClickLeft();
        Assert.Equal((eARTIFACT.GoldenSword, Terms.Get("GoldenSword")), (w.ArtifactInfo._artifact, w.ArtifactInfo._nameTxt!.Text));
        w.ArtifactInfo.OnClickRight();
        Assert.Equal(eARTIFACT.Dynamite, w.ArtifactInfo._artifact);
        w.ArtifactInfo.OnClickRight();
        Assert.Equal(eARTIFACT.Hourglass, w.ArtifactInfo._artifact);
    }

    [Fact]
    public void An_artifact_the_save_lacks_shows_locked_and_a_copy_makes_it_owned()
    {
        using var w = new ShopWorld();
        // The entry is removed before the panel is shown, so the tile has to cope with a missing
        // key and show as locked. AddArtifact then has to create the entry at level 1, and the
        // tile follows only after UpdateArtifactUI.
        w.Data.ArtifactData.Remove("Brick");
        w.Show(w.ArtifactPanel);
        var tile = w.ArtifactPanel._artifactList[(int)eARTIFACT.Brick];
        Assert.True(tile._locked!.ActiveSelf);
        w.Players.AddArtifact(eARTIFACT.Brick);
        w.ArtifactPanel.UpdateArtifactUI();
        Assert.True(tile._unlocked!.ActiveSelf);
        Assert.Equal("Lv. <size=60>1</size>", tile._lvTxt!.Text);
    }
}
