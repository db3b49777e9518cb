using Castlespin.Engine;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class MagicBallBattleTests
{
    [Fact]
    public void Chapter_1_autoplayed_with_the_magic_ball_runs_to_wave_51_or_a_loss()
    {
        using var world = new BattleWorld(tutorialClear: true);
        var data = world.Data;
        foreach (var key in data.SkillLevelData.Keys.ToArray()) data.SkillLevelData[key] = 0;
        data.SkillLevelData["MagicBall"] = 6; // pays the odd coin on a hit
        data.EquippedCharacter = "King";
        data.PlayerLevel = 20; // a player with some attack: a new one has none without equipment
        data.GameStep = 2; // x3
        world.Enter();
        var gm = world.Gm;
        var ball = (Skill_Arrow)gm.SkillController.Skills[(int)eSKILL.MagicBall]!;
        AutoPlayer.Reset();
        var finish = world.Ui.UI_Front.FinishPanel!;
        int subBalls = 0, mostBalls = 0;
        var pool = PoolMgr.Instance!.ProjectilePool;

        bool ended = world.RunUntil(() =>
        {
            AutoPlayer.Act();
            subBalls = Math.Max(subBalls, pool.ObjectList[(int)ePROJECTILE.SubArrow].Count);
            mostBalls = Math.Max(mostBalls, pool.ObjectList[(int)ePROJECTILE.Arrow].Count);
            return finish.IsShown || world.Waves.Wave >= 51;
        }, 3600);

        var info = $"wave {world.Waves.Wave}, spins {AutoPlayer.Spins}, picks {AutoPlayer.Picks}, pierce {ball.PierceCountValue}, kills {gm.BattlePoint}, level {gm.SkillController.SelectSkills[ball].LevelUpCount}, clear {finish.IsClear}, shown {finish.IsShown}, time {GameTime.Time}, hp {gm.CurrentHp}";
        Assert.True(ended, info);
        Assert.True(world.Waves.Wave >= 51 || !finish.IsClear);
        Assert.True(world.Waves.Wave >= 10, info); // the ball holds the field for a good while
        var state = gm.SkillController.SelectSkills[ball];
        Assert.True(state.LevelUpCount >= 6, info);
        Assert.True(state.TotalDamage > 0 || gm.BattlePoint > 0);
        Assert.True(gm.BattlePoint > 100, info);
        Assert.True(subBalls > 0 || !ball.CanSubBallValue, info); // split balls come with that upgrade only
        Assert.True(mostBalls > 3);
        Assert.True(AutoPlayer.Spins >= 5 && AutoPlayer.Picks >= 5, info); // kills, waves and the ball's own coin bonus buy the spins
        // no shot is left flying for ever: every pool stays small
        Assert.True(pool.ObjectList[(int)ePROJECTILE.Arrow].Count + pool.Pool[(int)ePROJECTILE.Arrow].Count < 200);
    }
}
