/*
 * Plays the quest popup from saved counters to paid rewards. A claimed daily quest adds points,
 * the points make chests ready, and a chest pays into the reward panel; achievements pay gems
 * against targets that follow the number of claims. Each popup test uses the fixture, sets its
 * counters, opens the popup and then clicks rows, often more often than allowed, to show that
 * extra clicks change nothing. The achievement table is also checked alone, without a world.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class QuestTests
{
    /// <summary>
    /// Owns the world and the popup of one test. The lookups use Single, so a missing or doubled
    /// row fails right there and not in a later assertion.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public OperationWorld World { get; } = new(popupLayer: true);
        public QuestPopup Popup { get; }
        public RewardPanel Panel => World.RewardPanel!;
        public GameData Data => World.Data;

        /// <summary>
        /// Property initializers run before this body, so the world exists by the time the popup is
        /// built. The popup is not opened here, which leaves the test room to set the data first.
        /// </summary>
        public Fixture() => Popup = QuestTemplates.Make(Ui.Canvas("LobbyPopups", 10).Transform);

        /// <summary>
        /// Can be called again after a close to reopen the same popup object, as the tab test does.
        /// </summary>
        public void Open()
        {
            PopupMgr.Instance!.AddPopup(Popup);
            World.Host.Step();
        }

        public DailyQuestPanel Daily => Popup.DailyQuestPanel!;
        public UI_DailyQuest Quest(eDAILY_QUEST q) => Daily.Quests.Single(r => r.Quest == q);
        public UI_DailyQuestRewardChest Chest(int points) => Daily.Chests.Single(c => c.PointValue == points);
        public UI_Achievement Achievement(eACHIEVEMENT a) => Popup.AchievementPanel!.Rows.Single(r => r.Achievement == a);

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_quest_past_its_target_is_claimed_once_for_ten_points_a_tenth_of_the_bar_and_a_save()
    {
        using var f = new Fixture();
        // Past the target of 300 on purpose: the text shows the real 500, not a value capped at
        // the target.
        f.Data.DailyQuestData["UseGem"].CurrentValue = 500;
        f.Open();
        var row = f.Quest(eDAILY_QUEST.UseGem);
        Assert.Equal("<size=60>500</size>/300", row._progressTxt!.Text);
        Assert.Equal(Terms.Format("Quest_UseGem", 300), row._titleTxt!.Text);
        // Drops the calls recorded while opening, so the single save and single notice check below
        // belong to the clicks.
        f.World.CallsSoFar();

        row.OnButtonClick();
        row.OnButtonClick();
        Assert.Equal(10, f.Data.DailyQuestRewardPoint);
        // Ten points fill a tenth, so the bar is full at 100, the value of the last chest.
        Assert.Equal(0.1f, f.Daily._pointBar!.FillAmount, 4);
        Assert.True(f.Data.DailyQuestData["UseGem"].IsClaimed);
        Assert.True(row._doneObj!.ActiveSelf);
        // A daily claim also feeds an achievement counter, and the second click must not raise it
        // either.
        Assert.Equal(1, f.Data.AchievementData["CompleteDailyQuest"].CurrentValue);
        var calls = f.World.CallsSoFar();
        Assert.Single(calls, "DatabaseMgr.SaveGameData");
        Assert.Single(calls, "NoticeMgr.CheckQuestReward");
        // Daily claims are logged with type=0, achievement claims with type=1.
        Assert.Equal("m_quest stage=1 wave=0 lv=1 idx=11 type=0", f.World.Analytics.Attribution.Single(e => e.Name == "m_quest").ToString());

        f.Quest(eDAILY_QUEST.Spin).OnButtonClick(); // not reached: nothing
        Assert.Equal(10, f.Data.DailyQuestRewardPoint);
    }

    [Fact]
    public void Claimable_quests_go_to_the_top_in_reverse_order_and_claimed_ones_to_the_bottom()
    {
        using var f = new Fixture();
        f.Data.DailyQuestData["Login"].CurrentValue = 1;
        f.Data.DailyQuestData["Spin"].CurrentValue = 100;
        f.Data.DailyQuestData["PlayGame"].CurrentValue = 3;
        f.Data.DailyQuestData["PlayGame"].IsClaimed = true;
        f.Data.DailyQuestData.Remove("WatchAd"); // a quest the save lacks reads as 0, not claimed
        f.Open();
        // The Quests list does not tell the order on screen, so the rows are sorted by their
        // sibling index. Spin stands above Login although both can be claimed.
        var order = f.Daily.Quests.OrderBy(q => q.Transform.GetSiblingIndex()).Select(q => q.Quest).ToArray();
        Assert.Equal([eDAILY_QUEST.Spin, eDAILY_QUEST.Login], order[..2]);
        Assert.Equal(eDAILY_QUEST.PlayGame, order[^1]);
        var watch = f.Quest(eDAILY_QUEST.WatchAd);
        Assert.Equal("<size=60>0</size>/2", watch._progressTxt!.Text);
        watch.OnButtonClick();
        // Neither showing nor clicking the row may add the missing entry to the save.
        Assert.False(f.Data.DailyQuestData.ContainsKey("WatchAd"));
    }

    [Fact]
    public void Chests_are_locked_ready_or_opened_and_a_closed_one_toggles_its_balloon()
    {
        using var f = new Fixture();
        // 40 points with 20 already claimed give all three states: the 20 chest opened, the 40
        // chest ready with its glow, and the later ones locked.
        f.Data.DailyQuestRewardPoint = 40;
        f.Data.DailyQuestClaimedRewardPoint.Add(20);
        f.Open();
        Assert.Equal(new[] { false, true, false, false, false }, f.Daily.Chests.Select(c => c._glowObj!.ActiveSelf));
        Assert.Equal(RewardArt.ChestOpened, f.Chest(20)._chestImg!.Sprite!.Key);
        Assert.Equal(1.2f, f.Chest(40).Transform.LocalScale.X);

        var balloon = f.Popup._balloon!;
        // A locked chest pays nothing and shows its contents in the balloon. The second click on
        // the same chest hides the balloon but leaves the popup open.
        f.Chest(60).OnClickRewardChest();
        Assert.True(balloon.SceneObject.ActiveSelf);
        Assert.Equal(60, balloon.PointValue);
        Assert.Equal(["3500", "10"], balloon._countTxts.Select(t => t.Text));
        f.Chest(60).OnClickRewardChest();
        Assert.False(balloon.SceneObject.ActiveSelf);
        Assert.True(f.Popup.SceneObject.ActiveSelf);

        f.Chest(40).OnClickRewardChest();
        Assert.Equal([(eASSET.Gold, 2500), (eASSET.Gem, 30)], f.Panel.Queued);
        Assert.Contains(40, f.Data.DailyQuestClaimedRewardPoint);
        Assert.False(f.Chest(40)._glowObj!.ActiveSelf);
        Assert.False(balloon.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Closing_the_popup_with_the_balloon_open_closes_both_and_the_tab_chosen_stays()
    {
        using var f = new Fixture();
        f.Open();
        Assert.True(f.Daily.SceneObject.ActiveSelf);
        Assert.False(f.Popup.AchievementPanel!.SceneObject.ActiveSelf);
        // No points are earned in this fixture, so the chest is locked and its click opens the
        // balloon. The one close that follows must clear both from the stack.
        f.Chest(100).OnClickRewardChest();
        Assert.True(f.Popup._balloon!.SceneObject.ActiveSelf);
        f.Popup.OnClickClose();
        Assert.False(f.Popup._balloon.SceneObject.ActiveSelf);
        Assert.False(f.Popup.SceneObject.ActiveSelf);
        Assert.True(PopupMgr.Instance!.IsStackClean);

        f.Open();
        f.Popup.OnAchievementTabBtnClick();
        f.Popup.OnClickClose();
        f.Open();
        Assert.True(f.Popup.AchievementPanel.SceneObject.ActiveSelf);
        Assert.False(f.Daily.SceneObject.ActiveSelf);
        Assert.Equal(25, f.Popup.AchievementPanel.Rows.Count);
    }

    /// <summary>
    /// GetTargetAmount takes the number of claims made and returns the next target, or -1 when none
    /// is left. CollectSkill runs from 6 to 11 and ends after six claims; OwnArtifact reaches 21 at
    /// 20 claims and ends at 21. PurchasePaidProduct and WatchAd keep their target however often
    /// they are claimed.
    /// </summary>
    [Fact]
    public void Achievement_targets_grow_by_their_step_and_two_end()
    {
        var table = new QuestDataController().AchievementTable;
        var collect = table[eACHIEVEMENT.CollectSkill];
        Assert.Equal([6.0, 7, 8, 9, 10, 11, -1], Enumerable.Range(0, 7).Select(collect.GetTargetAmount));
        Assert.Equal(21, table[eACHIEVEMENT.OwnArtifact].GetTargetAmount(20));
        Assert.Equal(-1, table[eACHIEVEMENT.OwnArtifact].GetTargetAmount(21));
        Assert.Equal(1, table[eACHIEVEMENT.PurchasePaidProduct].GetTargetAmount(40));
        Assert.Equal(3, table[eACHIEVEMENT.WatchAd].GetTargetAmount(40));
        Assert.Equal(2500, table[eACHIEVEMENT.KillEnemy].GetTargetAmount(2));
    }

    /// <summary>
    /// A claim subtracts its target from the counter and keeps the rest. With equal steps up to the
    /// third target of 2500 the first two are 500 and 1500, so 2000 kills pay for exactly two
    /// claims and the third click finds 0.
    /// </summary>
    [Fact]
    public void A_counter_keeps_what_passes_a_target_so_2000_kills_claim_twice()
    {
        using var f = new Fixture();
        f.Data.AchievementData["KillEnemy"].CurrentValue = 2000;
        f.Open();
        f.Popup.OnAchievementTabBtnClick();
        var row = f.Achievement(eACHIEVEMENT.KillEnemy);
        Assert.Equal(0, row.Transform.GetSiblingIndex());
        row.OnButtonClick();
        row.OnButtonClick();
        row.OnButtonClick();
        Assert.Equal(2, f.Data.AchievementData["KillEnemy"].ClaimedCount);
        Assert.Equal(0, f.Data.AchievementData["KillEnemy"].CurrentValue);
        Assert.Equal("<size=60>0</size>/2.50K".Replace("2.50K", Util.GetConvertValue(2500)), row._progressTxt!.Text);
        // Two claims of 30 gems are merged into one queue entry.
        Assert.Equal([(eASSET.Gem, 60)], f.Panel.Queued);
        Assert.Equal(2, f.World.Analytics.Attribution.Count(e => e.ToString().EndsWith("idx=15 type=1")));
    }

    [Fact]
    public void A_live_achievement_claims_on_the_measured_value_and_ends_at_the_bottom()
    {
        using var f = new Fixture();
        // This achievement counts the skills owned at the moment and not a stored counter, so a
        // claim uses nothing up and CurrentValue stays 0. Only the end of the targets stops it:
        // eight clicks give six claims, 180 gems in all.
        foreach (var s in f.Data.SkillLevelData.Keys.ToArray()) f.Data.SkillLevelData[s] = 1;
        f.Open();
        f.Popup.OnAchievementTabBtnClick();
        var row = f.Achievement(eACHIEVEMENT.CollectSkill);
        for (int i = 0; i < 8; i++) row.OnButtonClick();
        Assert.Equal(6, f.Data.AchievementData["CollectSkill"].ClaimedCount);
        Assert.Equal(0, f.Data.AchievementData["CollectSkill"].CurrentValue);
        Assert.True(row._doneObj!.ActiveSelf);
        // The last of the 25 rows, where a finished achievement goes.
        Assert.Equal(24, row.Transform.GetSiblingIndex());
        Assert.Equal([(eASSET.Gem, 180)], f.Panel.Queued);

        // the level one: at level 2 the target 2 is met; after the claim the next is 3
        f.Data.PlayerLevel = 2;
        var level = f.Achievement(eACHIEVEMENT.ReachPlayerLevel);
        // The level was changed after the popup opened, so the row has to be told to read it
        // again.
        level.UpdateUI();
        Assert.Equal("<size=60>2</size>/2", level._progressTxt!.Text);
        level.OnButtonClick();
        Assert.Equal(3, level.Target);
    }
}
