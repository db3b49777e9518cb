/*
 * Drives the mission counters through a battle world's Gm and checks what a count leaves behind:
 * the clear flag, the coin reward, the achievement value and the texts and notice of the bottom
 * panel. Each test builds its own BattleWorld, enters it with play: false, and only then reads Gm
 * or Ui. Missions are looked up by eMISSION_LIST in InGameMissionData, so a test can watch a
 * counter while it calls the set, add and remove methods. The "Engine" collection keeps xUnit from
 * running these tests in parallel with others that use the same static engine state.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class MissionTests
{
    [Fact]
    public void Missions_start_from_the_tables()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        var missions = world.Gm.InGameMissionData;
        Assert.Equal(11, missions.Count);
        Assert.Equal(100, missions[eMISSION_LIST.Kill50Enemies].TargetCount);
        Assert.Equal(3, missions[eMISSION_LIST.Win5RareSpinsInARow].TargetCount);
        Assert.Equal(100, missions[eMISSION_LIST.Win3LegendSpins].RewardAmount);
        Assert.All(missions.Values, m => Assert.False(m.IsClear));
    }

    [Fact]
    public void A_set_count_above_the_target_clears_once_at_the_target()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        var gm = world.Gm;
        double coins = gm.Coin;

        gm.SetMissionCount(eMISSION_LIST.Hold500Coins, 730);
        var m = gm.InGameMissionData[eMISSION_LIST.Hold500Coins];
        Assert.True(m.IsClear);
        Assert.Equal(500, m.CurrentCount);
        Assert.Equal(coins + 50, gm.Coin); // the reward's own coin redraw sets the cleared mission again: ignored
        // The mission is already clear, so 900 must pay nothing more; a second payment would give
        // coins + 100, and the achievement value would pass 1.
        gm.SetMissionCount(eMISSION_LIST.Hold500Coins, 900);
        Assert.Equal(coins + 50, gm.Coin);
        Assert.Equal(1, world.Data.AchievementData["InGameMission"].CurrentValue);
        // One mission of 11 is clear: 100 / 11 = 9.09, shown as 9.
        Assert.Equal("(9%)", world.Ui.UI_Bottom._missionCompleteTxt!.Text);
        Assert.True(world.Ui.UI_Bottom._missionNotice!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Counts_add_remove_and_ignore_a_cleared_mission()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        var gm = world.Gm;
        var skills = gm.InGameMissionData[eMISSION_LIST.Own5Skills];

        // Removing from a count of 0 leaves 0, so the counter does not go negative.
        gm.RemoveMissionCount(eMISSION_LIST.Own5Skills);
        Assert.Equal(0, skills.CurrentCount);
        for (int i = 0; i < 5; i++) gm.AddMissionCount(eMISSION_LIST.Own5Skills);
        Assert.True(skills.IsClear);
        // A cleared mission is frozen: the count stays at the target of 5 where a removal would
        // give 4.
        gm.RemoveMissionCount(eMISSION_LIST.Own5Skills);
        Assert.Equal(5, skills.CurrentCount);

        // three in a row clear it; a break in the row sets it back
        gm.AddMissionCount(eMISSION_LIST.Win5RareSpinsInARow);
        gm.AddMissionCount(eMISSION_LIST.Win5RareSpinsInARow);
        // Two of the three needed are counted, so the mission is still open and the set to 0 takes
        // effect. After a third add it would be clear and the set ignored.
        gm.SetMissionCount(eMISSION_LIST.Win5RareSpinsInARow, 0);
        gm.AddMissionCount(eMISSION_LIST.Win5RareSpinsInARow);
        Assert.Equal(1, gm.InGameMissionData[eMISSION_LIST.Win5RareSpinsInARow].CurrentCount);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 9)]
    [InlineData(5, 45)]
    [InlineData(11, 100)]
    public void Completion_rate_is_a_truncated_percent(int cleared, int rate)
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        // Setting the flags directly skips rewards and texts, which shows that the rate comes from
        // IsClear alone: 5 of 11 is 45.45, reported as 45.
        for (int i = 0; i < cleared; i++) world.Gm.InGameMissionData[(eMISSION_LIST)i].IsClear = true;
        Assert.Equal(rate, world.Gm.GetMissionCompleteRate());
    }

    [Fact]
    public void Before_the_tutorial_the_reward_is_paid_without_a_notice()
    {
        using var world = new BattleWorld(tutorialClear: false);
        world.Enter(play: false);
        double coins = world.Gm.Coin;
        world.Gm.SetMissionCount(eMISSION_LIST.Spin50Times, 50);
        Assert.Equal(coins + 50, world.Gm.Coin);
        Assert.False(world.Ui.UI_Bottom._missionNotice!.SceneObject.ActiveSelf);
        Assert.Equal("(0%)", world.Ui.UI_Bottom._missionCompleteTxt!.Text);
    }

    [Fact]
    public void Stat_texts_and_cards_feed_their_missions()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        var gm = world.Gm;
        gm.AtkBuff = 40.7;
        gm.HpBuff = 30;
        gm.CoolDownBuff = 20;
        // 40.7 + 30 + 20 = 90.7 reaches the mission as 90: the fraction is dropped, while rounding
        // would give 91.
        world.Ui.UI_Top.UpdateCriticalTxt();
        Assert.Equal(90, gm.InGameMissionData[eMISSION_LIST.UpgradeAllStats].CurrentCount);

        world.Ui.UI_Top.AddCard(eCARD.KillBonus);
        // The same card a second time leaves the count at 1, so the mission counts different
        // cards.
        world.Ui.UI_Top.AddCard(eCARD.KillBonus);
        Assert.Equal(1, gm.InGameMissionData[eMISSION_LIST.Collect3Cards].CurrentCount);
    }

    [Fact]
    public void Battle_terms_have_korean_and_english_texts()
    {
        using var world = new BattleWorld();
        var terms = new List<string> { "WAVE {0}", "전투 시작", "보스 등장", "챕터 클리어", "챕터 실패" };
        for (int i = 0; i < 11; i++) terms.Add($"Mission{i}_Title");
        foreach (var language in new[] { "ko", "en" })
        {
            Assert.True(Engine.Text.Terms.TrySetLanguage(language));
            foreach (var term in terms)
            {
                Assert.True(Engine.Text.Terms.Has(term), term);
                Assert.False(string.IsNullOrWhiteSpace(Engine.Text.Terms.Get(term)), term);
                // Mission keys are mere identifiers, so a text equal to its key would mean a
                // missing translation. The other terms may read the same as their key.
                if (term.StartsWith("Mission")) Assert.NotEqual(term, Engine.Text.Terms.Get(term));
            }
        }
        Assert.Equal("WAVE 7", string.Format(Engine.Text.Terms.Get("WAVE {0}"), 7));
    }
}
