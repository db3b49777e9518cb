/*
 * Tests the attendance popup: seven day tabs, the mission rows of the selected day and a final
 * reward from day seven. The fixture writes the day into the game data before it builds the popup,
 * and Open shows it through PopupMgr and steps one frame so the rows are drawn. Claiming a mission
 * queues its rewards on the reward panel and marks it in the game data. The tests read both, next
 * to the state of the popup's own objects.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class AttendanceTests
{
    private sealed class Fixture : IDisposable
    {
        public OperationWorld World { get; } = new(popupLayer: true);
        public AttendancePopup Popup { get; }
        public RewardPanel Panel => World.RewardPanel!;
        public GameData Data => World.Data;

        public Fixture(int day)
        {
            World.Data.AttendanceDay = day;
            Popup = AttendanceTemplates.Make(Ui.Canvas("LobbyPopups", 10).Transform);
        }

        public void Open()
        {
            PopupMgr.Instance!.AddPopup(Popup);
            World.Host.Step();
        }

        /// <summary>
        /// Read anew on each access and sorted by sibling index, so the array follows the order on
        /// screen. Keep a row in a variable before claiming it, as its position changes.
        /// </summary>
        public AttendanceSubject[] Rows => Popup._pool!.GetComponentsInChildren<AttendanceSubject>()
            .OrderBy(r => r.Transform.GetSiblingIndex()).ToArray();

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_new_account_sees_day_one_open_and_claims_its_login_once()
    {
        using var f = new Fixture(day: 1);
        // This count comes back as act=4 in the attribution event checked below.
        f.World.Players.AccountData!.RetentionCount = 4;
        f.Open();
        Assert.Equal(new[] { false, true, true, true, true, true, true }, f.Popup._dayBtns.Select(b => b._lockObj!.ActiveSelf));
        Assert.Equal(Terms.Format(DayButton.DayTerm, 3), f.Popup._dayBtns[2]._dayTxt!.Text);
        Assert.True(f.Popup._dayBtns[0]._selectObj!.ActiveSelf);
        Assert.Equal(4, f.Rows.Length);
        var login = f.Rows[0];
        Assert.True(login._noticeObj!.ActiveSelf);
        Assert.Equal(Terms.Format("Attendance_Login", 1) + " (1/1)", login._headerTxt!.Text);

        login.OnClickGetReward();
        // The second tap must do nothing; the queue below holds one gem and one gold entry, not
        // two of each.
        login.OnClickGetReward();
        Assert.Equal([(eASSET.Gem, 50), (eASSET.Gold, 2000)], f.Panel.Queued);
        Assert.True(f.Data.AttendanceRewardState[0][0]);
        Assert.True(login._completeObj!.ActiveSelf);
        // A claimed row moves to the bottom of the list.
        Assert.Same(login, f.Rows[^1]);
        Assert.Equal("m_attend stage=1 wave=0 lv=1 idx=0 day=1 act=4", f.World.Analytics.Attribution.Single(e => e.Name == "m_attend").ToString());

        f.Popup._dayBtns[1].OnClickDay(); // locked
        Assert.Equal(4, f.Rows.Length);
    }

    [Fact]
    public void Progress_above_the_target_shows_the_target_and_later_days_add_rows()
    {
        using var f = new Fixture(day: 3);
        // Level 40 is far above the target of 15, and the header caps it at 15/15.
        f.Data.PlayerLevel = 40;
        f.Open();
        Assert.Equal(6, f.Rows.Length);
        var level = f.Rows.Single(r => r.Data.Key == eATTENDANCE_SUBJECT.Level);
        Assert.EndsWith(" (15/15)", level._headerTxt!.Text);
        // Going back to an earlier unlocked day rebuilds the rows: six on day 3, five on day 2.
        f.Popup._dayBtns[1].OnClickDay();
        Assert.Equal(5, f.Rows.Length);
        Assert.DoesNotContain(f.Rows, r => r.Data.Key == eATTENDANCE_SUBJECT.InApp);
        Assert.True(f.Popup._dayBtns[1]._selectObj!.ActiveSelf);
        Assert.False(f.Popup._dayBtns[2]._selectObj!.ActiveSelf);
    }

    [Fact]
    public void Dots_light_unlocked_days_with_a_mission_to_take_and_selecting_a_tab_clears_its_own()
    {
        using var f = new Fixture(day: 3);
        f.Data.AttendanceRewardState[0][0] = true; // day 1's login taken; its other missions are not reached
        f.Open();
        var dots = f.Popup._dayBtns.Select(b => b._noticeObj!.ActiveSelf).ToArray();
        // Day 1 has nothing left to take, day 2 still has its login, and days 4 to 7 are locked.
        Assert.Equal(new[] { false, true, false, false, false, false, false }, dots); // day 3 is selected: its dot is off
        f.Popup._dayBtns[1].OnClickDay();
        Assert.False(f.Popup._dayBtns[1]._noticeObj!.ActiveSelf);
    }

    /// <summary>
    /// Day 6 is the last day without the reward: the same two taps queue nothing there and exactly
    /// one entry on day 7.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void The_clear_reward_is_taken_once_from_day_seven_whatever_was_claimed(int day, bool open)
    {
        using var f = new Fixture(day);
        f.Open();
        Assert.Equal(open, f.Popup._clearRewardObj!.ActiveSelf);
        Assert.Equal((eASSET.ArtifactKey, 10), (f.Popup._rewardObj!.Asset, f.Popup._rewardObj.Amount));
        f.Popup.OnClickGetReward();
        f.Popup.OnClickGetReward();
        Assert.Equal(open, f.Data.AttendanceClearReward);
        Assert.Equal(open ? [(eASSET.ArtifactKey, 10)] : [], f.Panel.Queued);
        // Hidden in both cases, on day 6 because it never opened and on day 7 because it has been
        // taken.
        Assert.False(f.Popup._clearRewardObj.ActiveSelf);
        Assert.Equal(open, f.Popup._clearObj!.ActiveSelf);
    }
}
