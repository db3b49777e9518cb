/*
 * Lets AutoPlayer play a chapter, acting once per check of RunUntil, until the result panel shows,
 * then verifies its spins, picks and upgrades.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class AutoplayTests
{
    [Fact]
    public void An_autoplayed_chapter_spins_picks_and_ends_in_a_result()
    {
        using var s = new ScreenWorld(play: true, setup: d =>
        {
            d.PlayerLevel = 20;
            d.GameStep = 2;
        });
        // The counters are static and would otherwise carry over from an earlier run.
        AutoPlayer.Reset();
        var finish = s.Front.FinishPanel!;
        int mostOpen = 0;
        bool ended = s.RunUntil(() =>
        {
            AutoPlayer.Act();
            // Math.Max makes this a latch: it turns 1 when a choice is first seen open at scale 0
            // and stays 1.
            if (s.Front.IsChoiceOpen) mostOpen = Math.Max(mostOpen, GameTime.Scale == 0 ? 1 : 0);
            return finish.IsShown;
        }, 3600);
        var info = $"wave {s.Gm.WaveCtrl.Wave}, spins {AutoPlayer.Spins}, picks {AutoPlayer.Picks}, time {GameTime.Time:0}";
        Assert.True(ended, info);
        Assert.True(AutoPlayer.Spins >= 5 && AutoPlayer.Picks >= 3, info);
        Assert.Equal(1, mostOpen); // the battle stood still while a choice was open
        Assert.True(s.Gm.SkillController.SelectSkills[s.MagicBall].LevelUpCount > 1, info);
        Assert.Equal(s.Data.SpinCount, AutoPlayer.Spins);
    }
}
