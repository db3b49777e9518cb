/*
 * Checks the behaviour skills have in common: target choice, cool down, gauge, lock and slot buff.
 * Each test builds and disposes its own SkillWorld. The magic ball is used where its own range or
 * firing matters, and is locked when only direct calls should act on it. Target keeping and the
 * cool-down formula run on a TestSkill, which gets the magic ball's table data through SetData
 * before anything else is asked of it.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class SkillBaseTests
{
    // the magic ball sits at the hero (0, -1.75) with a range of 6.1
    [Fact]
    public void The_ball_aims_at_the_lowest_enemy_strictly_in_range_and_the_earliest_on_a_tie()
    {
        using var w = new SkillWorld();
        w.Ball.SetLock(true);
        var skillPos = w.Ball.Transform.Position;
        var atEdge = w.Enemy(0, skillPos.Y + 6.1f);        // exactly at the range: out
        var high = w.Enemy(-1f, 2f);
        var tieFirst = w.Enemy(1f, 1f);
        var tieSecond = w.Enemy(-1f, 1f);
        var farLow = w.Enemy(7f, -1f);                    // lowest, but out of range
        // In range are one enemy at y 2 and two at y 1, so the choice falls between the tied pair
        // and goes to the one created first.
        w.Ball.UpdateTarget();
        Assert.Same(tieFirst, w.Ball.Target);
        tieFirst.SceneObject.SetActive(false);
        tieSecond.SceneObject.SetActive(false);
        high.SceneObject.SetActive(false);
        // Only the enemy exactly at 6.1 and the one 7 units to the side are left, so a null target
        // proves that both are out of range.
        w.Ball.UpdateTarget();
        Assert.Null(w.Ball.Target);
        _ = atEdge; _ = farLow;
    }

    [Fact]
    public void A_keeping_kind_keeps_its_target_out_of_range_until_it_is_gone()
    {
        using var w = new SkillWorld();
        w.Ball.SetLock(true);
        var skill = new SceneObject("TestSkill", w.Ctrl.Transform).AddComponent<TestSkill>();
        skill.SetData(GameDataMgr.Instance!.SkillDataCtrl.SkillTable[eSKILL.MagicBall]);
        skill.D_List[0].LevelUp();
        var first = w.Enemy(0, 1f);
        w.Step();
        Assert.Same(first, skill.Target);
        first.Transform.Position = new Vector3(0, 20f, 0); // walks out of range
        // This enemy is lower and in range, so a new search would choose it; the second shot shows
        // that none was made.
        var closer = w.Enemy(0, 0f);
        // The first step fired one shot, and one full cool down allows exactly one more.
        w.RunGameTime(skill.CooltimeOrigin + 0.1);
        Assert.Equal(2, skill.Shots.Count);
        Assert.All(skill.Shots, s => Assert.Same(first, s));
        first.SceneObject.SetActive(false);
        w.Step(); // the gone target is dropped
        Assert.Null(skill.Target);
        w.Step(); // and the search runs again on the next frame
        Assert.Same(closer, skill.Target);
    }

    [Theory]
    [InlineData(1, 0, 0, 0, 2.0)]
    [InlineData(9, 0, 0, 0, 1.8)]     // lobby level 9: the formula's own 10 % off
    [InlineData(1, 20, 10, -15, 1.7)]
    [InlineData(1, 60, 30, 9, 0.02)]  // 99 % off
    [InlineData(1, 60, 30, 10, 0.1)]  // 100 % off leaves 4.5e-8 s by rounding: floored at 0.1 s
    [InlineData(1, 100, 0, 0, 0.1)]
    [InlineData(1, 90, 30, 30, 0.1)]  // 150 %
    public void The_cool_down_follows_the_common_formula_and_its_floor(int level, int battleBuff, double rune, double ownBuff, double expected)
    {
        // The three bonuses are percentages that add up: 20 + 10 - 15 = 15 turns 2.0 s into 1.7 s.
        // The floor is not a minimum for every result: 99 % gives 0.02 s and stays, while a result
        // of practically zero or below becomes 0.1 s.
        using var w = new SkillWorld(magicBallLevel: level);
        w.Ball.SetLock(true);
        w.Gm.CoolDownBuff = battleBuff;
        w.World.Battle.CurrentRuneValue[eRUNE_PROPERTY.ArrowCooldownReduction] = rune;
        var skill = new SceneObject("TestSkill", w.Ctrl.Transform).AddComponent<TestSkill>();
        skill.SetData(GameDataMgr.Instance!.SkillDataCtrl.SkillTable[eSKILL.MagicBall]);
        skill.CooldownBuff = ownBuff;
        Assert.Equal(expected, skill.GetCooltime(), 5);
        // GetCooltime also stores its result in CooltimeOrigin, which the gauge divides by.
        Assert.Equal(expected, skill.CooltimeOrigin, 5);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(100)]
    [InlineData(150)]
    public void A_ball_whose_bonuses_use_up_its_cool_down_waits_at_least_a_tenth_of_a_second_between_firings(int buff)
    {
        using var w = new SkillWorld();
        w.Gm.CoolDownBuff = buff;
        w.Enemy(0, 4f);
        int idleFrames = 0, shortestIdle = int.MaxValue, firings = 0;
        bool wasPlaying = false;
        for (int i = 0; i < 120; i++)
        {
            w.Step();
            bool playing = w.Ball._isPlaying;
            if (playing && !wasPlaying)
            {
                // The idle frames before the first firing are skipped, because they do not lie
                // between two firings.
                if (firings++ > 0) shortestIdle = Math.Min(shortestIdle, idleFrames);
                idleFrames = 0;
            }
            else if (!playing) idleFrames++;
            wasPlaying = playing;
        }
        Assert.True(firings >= 2);
        // At 99 % the cool down is 0.02 s, little more than one frame, so one idle frame is enough
        // there. The other two cases reach the floor, which is 6 frames.
        Assert.True(shortestIdle >= (buff == 99 ? 1 : 6), $"idle {shortestIdle} frames"); // 0.1 s at 60 frames a second
    }

    [Fact]
    public void The_gauge_is_empty_before_the_first_cool_down_and_the_text_has_one_decimal()
    {
        using var w = new SkillWorld();
        w.Ball.SetLock(true);
        var ball = w.Ball;
        // Until GetCooltime has run, the full time is 0, and the fill must be 0 instead of the
        // result of a division by zero.
        Assert.Equal(0f, ball.CooltimeOrigin);
        Assert.Equal(0f, ball.GetCooltimeFill());
        Assert.Equal("", ball.GetCooltimeTxt());
        ball.GetCooltime();
        ball.SkillTimer = ball.CooltimeOrigin / 2;
        Assert.Equal(0.5f, ball.GetCooltimeFill(), 5);
        ball.SkillTimer = 2.5f;
        Assert.Equal("2.5", ball.GetCooltimeTxt());
    }

    [Fact]
    public void A_locked_skill_stands_still_and_resumes_where_it_stopped()
    {
        using var w = new SkillWorld();
        var ball = w.Ball;
        ball.SkillTimer = 1f;
        ball.SetLock(true);
        w.RunGameTime(0.5);
        Assert.Equal(1f, ball.SkillTimer);
        ball.SetLock(false);
        w.RunGameTime(0.5);
        Assert.Equal(0.5f, ball.SkillTimer, 2);
    }

    [Fact]
    public void The_slot_buff_adds_exactly_one_to_the_damage_multiplier()
    {
        using var w = new SkillWorld();
        double plain = w.Ball.GetDamage();
        w.Ball._isSlotBuff = true;
        // With no other bonus the multiplier is 1, so adding one makes it 2 and doubles the
        // damage. On top of a 50 % bonus the same buff would go from 1.5 to 2.5, which is less
        // than double.
        Assert.Equal(2 * plain, w.Ball.GetDamage(), 9);
    }
}
