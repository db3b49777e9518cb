/*
 * Tests the battle pass popup: fifty rows with a free and a premium reward each, the header, the
 * opening scroll position and the restart of the season. The fixture sets pass level and ownership
 * before building the popup, and rows exist only after Open has shown it through PopupMgr. A claim
 * sets a flag in BattlePassReward, where entry 0 of a row is free and entry 1 premium, and queues
 * the reward on the panel. Once every flag is set, the panel gets an end event, and closing the
 * panel then resets the pass.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class BattlePassTests
{
    private sealed class Fixture : IDisposable
    {
        public OperationWorld World { get; } = new(popupLayer: true);
        public BattlePassPopup Popup { get; }
        public RewardPanel Panel => World.RewardPanel!;
        public GameData Data => World.Data;

        public Fixture(int level = 1, bool premium = false)
        {
            World.Data.BattlePassLevel = level;
            World.Data.P_BattlePass = premium;
            var canvas = Ui.Canvas("LobbyPopups", 10);
            Popup = PassTemplates.Make(canvas.Transform);
        }

        public void Open()
        {
            PopupMgr.Instance!.AddPopup(Popup);
            World.Host.Step();
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Rows_pay_by_level_mod_five_free_and_three_times_premium()
    {
        using var f = new Fixture();
        Assert.Empty(f.Popup.Rows);
        f.Popup.ShowPassUI(); // before the first showing: nothing to draw, and no failure
        Assert.Empty(f.Popup.Rows);
        f.Open();
        Assert.Equal(50, f.Popup.Rows.Count);
        (eASSET, int)[] expected = [(eASSET.Gold, 3000), (eASSET.Gem, 50), (eASSET.RuneTicket, 5), (eASSET.SkillStone, 3), (eASSET.ArtifactKey, 1)];
        foreach (int level in new[] { 1, 2, 3, 4, 5, 6, 50 })
        {
            var row = f.Popup.Rows[level - 1];
            var (asset, amount) = expected[(level - 1) % 5];
            Assert.Equal((asset, amount), (row._freeReward!.Asset, row._freeReward.Amount));
            Assert.Equal((asset, amount * 3), (row._premiumReward!.Asset, row._premiumReward.Amount));
            Assert.Equal(level.ToString(), row._levelTxt!.Text);
        }
    }

    /// <summary>
    /// The free lock depends on the level alone, while the premium lock stays on until the level is
    /// reached and the pass is owned. A button shows only for a reward that is unlocked and not yet
    /// claimed.
    /// </summary>
    public static TheoryData<int, int, bool, bool, bool, bool, bool, bool> RowStates => new()
    {
        // row level, pass level, premium, claimed free → free button, premium button, free lock, premium lock
        { 3, 2, true, false, false, false, true, true },
        { 2, 2, false, false, true, false, false, true },
        { 2, 2, true, false, true, true, false, false },
        { 2, 5, true, true, false, true, false, false },
    };

    [Theory]
    [MemberData(nameof(RowStates))]
    public void A_row_shows_its_buttons_and_covers_by_level_ownership_and_claims(int rowLevel, int passLevel, bool premium, bool claimedFree,
        bool freeButton, bool premiumButton, bool freeLock, bool premiumLock)
    {
        using var f = new Fixture(passLevel, premium);
        // Row levels count from 1 and the saved array from 0. The flag is set before Open, so the
        // first drawing already shows it.
        f.Data.BattlePassReward[rowLevel - 1][0] = claimedFree;
        f.Open();
        var row = f.Popup.Rows[rowLevel - 1];
        Assert.Equal(freeButton, row._freeBtn!.SceneObject.ActiveSelf);
        Assert.Equal(premiumButton, row._premiumBtn!.SceneObject.ActiveSelf);
        Assert.Equal(freeLock, row._freeLockObj!.ActiveSelf);
        Assert.Equal(premiumLock, row._premiumLockObj!.ActiveSelf);
        Assert.Equal(claimedFree, row._freeClaimedObj!.ActiveSelf);
    }

    [Fact]
    public void Claims_queue_on_the_panel_and_taps_on_locked_or_taken_rewards_do_nothing()
    {
        using var f = new Fixture(level: 2);
        f.Open();
        var row = f.Popup.Rows[1];
        // Neither tap may queue anything: the first lacks the pass, the second is on level 3 while
        // the pass is at level 2.
        row.OnClickGetPremium(); // the pass is not owned
        f.Popup.Rows[2].OnClickGetFree(); // locked
        Assert.Empty(f.Panel.Queued);
        row.OnClickGetFree();
        row.OnClickGetFree();
        Assert.Equal([(eASSET.Gem, 50)], f.Panel.Queued);
        Assert.True(f.Data.BattlePassReward[1][0]);
        Assert.True(row._freeClaimedObj!.ActiveSelf);
        var e = f.World.Analytics.Attribution.Single(a => a.Name == "m_pass");
        Assert.Equal("m_pass stage=1 wave=0 lv=1 idx=2 premium=0", e.ToString());
    }

    [Fact]
    public void All_free_claims_without_the_premium_restart_nothing()
    {
        using var f = new Fixture(level: 50);
        f.Open();
        // This makes 50 of the 100 claims; the premium half is missing, so closing the panel below
        // must leave level and flags as they are.
        foreach (var row in f.Popup.Rows) row.OnClickGetFree();
        Assert.False(f.Panel.HasEndEvent);
        f.Panel.OnClickClose();
        Assert.Equal(50, f.Data.BattlePassLevel);
        Assert.All(f.Data.BattlePassReward, r => Assert.True(r[0]));
    }

    [Fact]
    public void The_hundredth_claim_restarts_the_season_only_when_the_panel_closes()
    {
        using var f = new Fixture(level: 50, premium: true);
        f.Data.BattlePoint = 700;
        f.Open();
        foreach (var row in f.Popup.Rows)
        {
            row.OnClickGetFree();
            // Index counts from 0, so this leaves out only the last premium reward: 50 free and 49
            // premium claims make 99.
            if (row.Index < 49) row.OnClickGetPremium();
        }
        Assert.False(f.Panel.HasEndEvent);
        f.Popup.Rows[49].OnClickGetPremium();
        Assert.True(f.Panel.HasEndEvent);
        // The last claim only registers the end event; level and ownership hold until the panel
        // closes, so the player can still see the rewards.
        Assert.Equal(50, f.Data.BattlePassLevel);
        Assert.True(f.Data.P_BattlePass);

        f.Panel.OnClickClose();
        Assert.Equal(1, f.Data.BattlePassLevel);
        Assert.Equal(0, f.Data.BattlePoint);
        Assert.False(f.Data.P_BattlePass);
        // Both flags of every row are cleared, so the new season starts with nothing claimed.
        Assert.All(f.Data.BattlePassReward, r => Assert.False(r[0] || r[1]));
        Assert.Equal(Terms.Get(BattlePassPopup.ResetTerm), PopupMgr.Instance!._msg!._msg!.Text);
        Assert.True(f.Popup.Rows[0]._freeBtn!.SceneObject.ActiveSelf); // the open popup was redrawn
    }

    /// <summary>
    /// With 7 claimed, the first open free reward is at index 7 and the popup scrolls to 6. With
    /// none claimed the row before would be -1, so it stays at 0, and with all 50 claimed there is
    /// no open row and it is 0 again.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(7, 6)]
    [InlineData(50, 0)]
    public void The_popup_opens_on_the_row_before_the_first_open_free_reward(int claimed, int row)
    {
        using var f = new Fixture(level: 50);
        // Writes the flags directly, so no rewards are queued and the claims fill the rows from
        // the top without gaps.
        for (int i = 0; i < claimed; i++) f.Data.BattlePassReward[i][0] = true;
        f.Open();
        Assert.Equal(row, f.Popup.ScrollIndex);
    }

    [Fact]
    public void The_header_shows_level_points_and_whole_hours_left()
    {
        using var f = new Fixture(level: 50, premium: true);
        f.Data.BattlePoint = 6000;
        // That is 132125 seconds; the text keeps 36 hours and does not turn them into days.
        f.Data.BattlePassCooltime = 36 * 3600 + 42 * 60 + 5;
        f.Open();
        Assert.Equal("51", f.Popup._nextLevelTxt!.Text);
        // The text shows points beyond the target as they are, while the bar stops at 1 although
        // 6000/5900 is about 1.02.
        Assert.Equal("6000/5900", f.Popup._pointTxt!.Text);
        Assert.Equal(1f, f.Popup._fillImg!.FillAmount);
        // With the pass owned, the price label shows the owned term in place of a price.
        Assert.Equal(Terms.Get(BattlePassPopup.OwnedTerm), f.Popup._priceTxt!.Text);
        Assert.Equal("36시간 42분 5초", f.Popup._remainTimeTxt!.Text);
    }
}
