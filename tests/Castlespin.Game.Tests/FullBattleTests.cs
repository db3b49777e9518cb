/*
 * Plays whole battles through BattleWorld with no player input, once with the tutorial cleared and
 * once without. The first runs until the finish panel appears and checks the state of a lost
 * battle; the second runs for a fixed game time and checks that the castle is untouched.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class FullBattleTests
{
    [Fact]
    public void A_cleared_tutorial_battle_runs_at_speed_to_the_loss()
    {
        using var world = new BattleWorld(tutorialClear: true);
        world.Data.GameStep = 2; // x3
        world.Enter();
        var gm = world.Gm;
        var finish = world.Ui.UI_Front.FinishPanel!;
        double lowest = gm.CurrentHp;

        bool ended = world.RunUntil(() =>
        {
            lowest = Math.Min(lowest, gm.CurrentHp);
            return finish.IsShown;
        }, 600);

        Assert.True(ended);
        Assert.False(finish.IsClear);
        Assert.True(gm.UseRevive);
        Assert.Equal(0, gm.CurrentHp);
        Assert.InRange(world.Waves.Wave, 1, 50);
        Assert.Equal(0f, GameTime.Scale);
        Assert.Empty(gm.EnableEnemies);
    }

    [Fact]
    public void Before_the_tutorial_is_cleared_the_castle_takes_no_damage()
    {
        using var world = new BattleWorld(tutorialClear: false);
        world.Enter();
        var gm = world.Gm;
        world.RunGameTime(60);

        // Reaching wave 3 shows that the battle really went on, so full hit points cannot simply
        // mean that nothing happened.
        Assert.True(world.Waves.Wave >= 3);
        Assert.Equal(gm.MaxHp, gm.CurrentHp);
        Assert.StartsWith("-", world.Ui.HpPool.LastText); // the strikes still show their numbers
        Assert.False(gm.IsFinish);
        Assert.False(world.Ui.UI_Front.FinishPanel!.IsShown);
    }
}
