namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class MagicBallBattleTests
{
    [Fact]
    public void Chapter_1_fought_with_the_magic_ball_runs_to_wave_51_or_a_loss()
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
        // a fixed set of upgrades, one every 21 s, taken the way the skill choice takes a pick; no spins
        (eTIER Tier, int Key)[] plan =
        [
            (eTIER.D, 2), (eTIER.C, 3), (eTIER.D, 3), (eTIER.C, 1), (eTIER.B, 3), (eTIER.C, 4), (eTIER.B, 1),
            (eTIER.A, 3), (eTIER.B, 0), (eTIER.A, 4), (eTIER.A, 0), (eTIER.B, 2), (eTIER.A, 2),
        ];
        int next = 0;
        double nextPick = GameTime.Time + 21;
        var finish = world.Ui.UI_Front.FinishPanel!;
        int subBalls = 0, mostBalls = 0;
        var pool = PoolMgr.Instance!.ProjectilePool;

        bool ended = world.RunUntil(() =>
        {
            if (GameTime.Time >= nextPick && next < plan.Length && !gm.IsFinish)
            {
                nextPick += 21;
                var (tier, key) = plan[next++];
                var table = tier switch { eTIER.D => ball.D_Table, eTIER.C => ball.C_Table, eTIER.B => ball.B_Table, _ => ball.A_Table };
                if (table.TryGetValue(key, out var entry) && ball.GetList(tier).Contains(entry))
                    SkillSelectObj.ApplyPick(gm.SkillController, ball, tier, entry);
            }
            // the boss reward and the carriers' offers hold the battle until they are answered
            var dice = world.Ui.UI_Front.BossReward_Dice!;
            if (dice.SceneObject.ActiveSelf && dice.RewardObjs.Count > 0) AutoPlayer.TakeDice(dice);
            var offer = world.Ui.UI_Front.CardEnemyReward!;
            if (offer.SceneObject.ActiveSelf) offer.OnClickPass();
            subBalls = Math.Max(subBalls, pool.ObjectList[(int)ePROJECTILE.SubArrow].Count);
            mostBalls = Math.Max(mostBalls, pool.ObjectList[(int)ePROJECTILE.Arrow].Count);
            return finish.IsShown || world.Waves.Wave >= 51;
        }, 3600);

        var info = $"wave {world.Waves.Wave}, kills {gm.BattlePoint}, level {gm.SkillController.SelectSkills[ball].LevelUpCount}, clear {finish.IsClear}, shown {finish.IsShown}, time {GameTime.Time}, hp {gm.CurrentHp}";
        Assert.True(ended, info);
        Assert.True(world.Waves.Wave >= 51 || !finish.IsClear);
        Assert.True(world.Waves.Wave >= 10, info); // the ball holds the field for a good while
        var state = gm.SkillController.SelectSkills[ball];
        Assert.True(state.LevelUpCount >= 6, info);
        Assert.True(state.TotalDamage > 0 || gm.BattlePoint > 0);
        Assert.True(gm.BattlePoint > 100, info);
        Assert.True(subBalls > 0);
        Assert.True(mostBalls > 3);
        Assert.True(ball.PierceCountValue >= 2);
        Assert.True(gm.Coin > 500, info); // kills, waves and the ball's own coin bonus pay in; nothing spends here
        // no shot is left flying for ever: every pool stays small
        Assert.True(pool.ObjectList[(int)ePROJECTILE.Arrow].Count + pool.Pool[(int)ePROJECTILE.Arrow].Count < 200);
    }
}
