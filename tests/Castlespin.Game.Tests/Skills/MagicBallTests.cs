/*
 * Checks the magic ball skill, which the test world owns from the start. Upgrades go through
 * SkillSelectObj.ApplyPick, then a step or a stretch of game time lets the skill fire, and the
 * tests read the balls in use, the enemies' hits or the coins. The formula tests skip the firing
 * and compare damage and cool-down directly. Where chance matters, a scripted random source is
 * installed just before the action, so that setting up uses none of its draws.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class MagicBallTests
{
    /// <summary>
    /// The entry comes from the full table, not from the offered list, so this helper does not
    /// check that it is on offer. A tier other than D, C or B falls through to A.
    /// </summary>
    private static void Take(SkillWorld w, eTIER tier, int key, int times = 1)
    {
        var table = tier switch { eTIER.D => w.Ball.D_Table, eTIER.C => w.Ball.C_Table, eTIER.B => w.Ball.B_Table, _ => w.Ball.A_Table };
        for (int i = 0; i < times; i++) SkillSelectObj.ApplyPick(w.Ctrl, w.Ball, tier, table[key]);
    }

    /// <summary>
    /// Degrees counterclockwise from the positive X axis, so straight up is 90.
    /// </summary>
    private static float Angle(Vector3 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    /// <summary>
    /// The first ball flies exactly at the target and each further one turns 7 degrees more. A
    /// target on the right is aimed at below 90 degrees, so adding 7 turns towards the vertical; on
    /// the left the sign flips.
    /// </summary>
    [Theory]
    [InlineData(-1f, -7f)] // target left of the middle: the spread turns clockwise
    [InlineData(1f, 7f)]
    public void A_volley_of_three_spreads_by_seven_degrees_towards_the_middle(float targetX, float step)
    {
        using var w = new SkillWorld();
        // Each take adds a ball; the two together cost 30 attack.
        Take(w, eTIER.D, 3, times: 2);
        Assert.Equal(2, w.Ball.MultiShotCountValue);
        Assert.Equal(-30, w.Ball.AtkBuffValue);
        var target = w.Enemy(targetX, 2f);
        w.Step();
        var balls = w.InUse(ePROJECTILE.Arrow);
        Assert.Equal(3, balls.Count);
        float aim = Angle(target.Transform.Position - w.Gm.Player.FirePosition);
        for (int k = 0; k < 3; k++)
            Assert.Equal(aim + k * step, balls[k].Transform.Rotation, 2);
    }

    [Fact]
    public void Volleys_come_0_2_s_apart_and_the_cool_down_starts_after_the_last()
    {
        using var w = new SkillWorld();
        Take(w, eTIER.B, 3); // one more volley
        w.Enemy(0f, 4f);
        w.Step();
        Assert.Single(w.InUse(ePROJECTILE.Arrow));
        Assert.True(w.Ball._isPlaying);
        w.RunGameTime(0.21); // the 0.2 s wait, in single precision, ends one frame after 0.2
        Assert.Equal(2, w.InUse(ePROJECTILE.Arrow).Count);
        Assert.True(w.Ball._isPlaying);
        // The wait also follows the last volley: the skill goes on playing for another 0.2 s with
        // nothing more to fire, and only then does the cool-down begin.
        w.RunGameTime(0.21);
        Assert.False(w.Ball._isPlaying);
        Assert.Equal(w.Ball.CooltimeOrigin, w.Ball.SkillTimer, 1);
    }

    [Fact]
    public void A_piercing_ball_hits_two_enemies_once_each_then_stops_and_splits_only_on_its_first_hit()
    {
        using var w = new SkillWorld();
        w.Ball.SetLock(true);
        Take(w, eTIER.C, 1); // pierce 1
        Take(w, eTIER.C, 3); // sub ball
        var a = w.Enemy(0, 1f);
        var b = w.Enemy(0, 2f);
        var c = w.Enemy(2f, 1f);
        // Index 2 is c, which stands 2 units to the side where the main ball cannot reach it. Any
        // hit on c therefore comes from a sub ball, and a second split at b would show up as an
        // extra one.
        GameRandom.Source = new ScriptedRandom(2); // the sub ball aims at the third enemy, off the ball's path
        w.Ball.SetLock(false);
        w.Ball.SkillTimer = 0;
        w.Step();
        // Locking after one step leaves a single ball in play, so every hit below comes from that
        // cast.
        w.Ball.SetLock(true);
        w.RunGameTime(1.0);
        Assert.Single(a.Hits);
        Assert.Single(b.Hits);
        Assert.Single(c.Hits); // the sub ball only
        Assert.Equal(a.Hits[0].Damage * 0.3, c.Hits[0].Damage, 9);
        Assert.Empty(w.InUse(ePROJECTILE.SubArrow));
    }

    /// <summary>
    /// The levels tested give one pierce for every five levels of the king, and none at level 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 1)]
    [InlineData(10, 2)]
    [InlineData(15, 3)]
    public void The_king_brings_pierce_with_his_level(int kingLevel, int pierce)
    {
        using var w = new SkillWorld(kingLevel: kingLevel);
        Assert.Equal(pierce, w.Ball.PierceCountValue);
    }

    /// <summary>
    /// Levels 24 and 25 stand on either side of the threshold.
    /// </summary>
    [Theory]
    [InlineData(24, 0)]
    [InlineData(25, 1)]
    public void Lobby_level_25_adds_a_volley_from_the_start(int level, int fireCount)
    {
        using var w = new SkillWorld(magicBallLevel: level);
        Assert.Equal(fireCount, w.Ball.FireCountValue);
    }

    [Fact]
    public void The_ultimate_sends_a_row_of_balls_up_from_below_the_wall()
    {
        using var w = new SkillWorld();
        // Taking A 3 removes it from the offered list and opens A 4 in its place.
        Take(w, eTIER.A, 3);
        Assert.Contains(w.Ball.A_Table[4], w.Ball.A_List);
        Assert.DoesNotContain(w.Ball.A_Table[3], w.Ball.A_List);
        w.Enemy(0f, 4f);
        GameRandom.Source = new ScriptedRandom(1); // at most 1 of 0..9: the ultimate fires
        w.Step();
        var balls = w.InUse(ePROJECTILE.Arrow);
        Assert.Equal(11, balls.Count); // one aimed, ten from below
        // The ten balls are spread evenly from -2 to 2, with 4/9 or about 0.44 between neighbours.
        // Index 0 is the aimed ball, so the row starts at 1.
        for (int k = 0; k < 10; k++)
        {
            var p = balls[1 + k].Transform.Position;
            Assert.Equal(-2f + k * 4f / 9f, p.X, 3);
            Assert.Equal(90f, balls[1 + k].Transform.Rotation, 3);
            Assert.InRange(p.Y, -1.5f, -1.3f); // moved one step up
        }
    }

    /// <summary>
    /// At level 18 the first draw decides a bonus of 20, paid on 4 but not on 5, and the second is
    /// the 1-in-10 draw. Draws 4 and 0 thus pay 20 + 2 = 22, while 5 and 0 pay just 2. Level 5 pays
    /// nothing and has no draws scripted.
    /// </summary>
    [Theory]
    [InlineData(5, new double[] { }, 0)]
    [InlineData(6, new double[] { 0 }, 1)]
    [InlineData(6, new double[] { 1 }, 0)]     // paid only when the 1-in-10 draw is 0
    [InlineData(12, new double[] { 0 }, 2)]
    [InlineData(18, new double[] { 4, 0 }, 22)]
    [InlineData(18, new double[] { 5, 0 }, 2)]
    public void A_hit_pays_a_coin_bonus_by_lobby_level(int level, double[] draws, double coins)
    {
        using var w = new SkillWorld(magicBallLevel: level);
        w.Ball.SetLock(true);
        var e = w.Enemy(0, 1f);
        double before = w.Gm.Coin;
        GameRandom.Source = new ScriptedRandom(draws);
        // The ball is taken from the pool by hand while the skill is locked, so exactly one hit
        // can pay.
        var ball = (Projectile_Arrow)w.Pool.GetFromPool((int)ePROJECTILE.Arrow, Vector3.Zero)!;
        ball.SetDirection(Vector3.UnitY);
        ball.SetSpeed(1);
        w.RunGameTime(0.3);
        Assert.Single(e.Hits);
        Assert.Equal(coins, w.Gm.Coin - before);
    }

    [Fact]
    public void Damage_at_lobby_level_3_is_the_formula_times_the_multiplier_whatever_the_picks()
    {
        using var w = new SkillWorld(magicBallLevel: 3);
        w.World.Battle.CurrentRuneValue[eRUNE_PROPERTY.ArrowDamageIncrease] = 10;
        w.Gm.AtkBuff = 5;
        // Player buff and rune are added before multiplying: 1 + 0.01 * (5 + 10) = 1.15. The
        // factor is a float widened to double, slightly under 0.01, which can matter when
        // comparing nine decimals.
        double expected = Util.GetSkillDamage(1, 3) * (1 + (double)0.01f * (5 + 10));
        Assert.Equal(expected, w.Ball.GetDamage(), 9);
        Take(w, eTIER.B, 1, times: 2); // picks raise the run's level count, not the lobby level
        Assert.Equal(3, w.Ctrl.SelectSkills[w.Ball].LevelUpCount);
        Assert.Equal(3, w.Ball.Level);
        Assert.Equal(expected, w.Ball.GetDamage(), 9);
        Take(w, eTIER.D, 1);
        // The D 1 pick joins the same sum, making it 25, rather than multiplying the earlier
        // result.
        Assert.Equal(Util.GetSkillDamage(1, 3) * (1 + (double)0.01f * (5 + 10 + 10)), w.Ball.GetDamage(), 9);
    }

    [Fact]
    public void Focus_is_offered_three_times_and_together_shortens_the_cool_down_by_30_percent()
    {
        using var w = new SkillWorld();
        var focus = w.Ball.B_Table[1];
        Take(w, eTIER.B, 1, times: 2);
        Assert.Contains(focus, w.Ball.B_List);
        Take(w, eTIER.B, 1);
        Assert.DoesNotContain(focus, w.Ball.B_List);
        Assert.Equal(30, w.Ball.CooldownBuffValue);
        // A buff of 30 leaves 70 percent of the cool-down for base 2 at level 1.
        Assert.Equal(Util.GetSkillCooltime(2f, 1) * 0.7f, w.Ball.GetCooltime(), 4);
    }

    [Fact]
    public void Picks_open_and_close_entries_and_attack_may_go_negative()
    {
        using var w = new SkillWorld();
        Assert.Equal([w.Ball.D_Table[1], w.Ball.D_Table[2], w.Ball.D_Table[3]], w.Ball.D_List);
        Take(w, eTIER.C, 3);
        Assert.True(w.Ball.CanSubBallValue);
        Assert.Contains(w.Ball.C_Table[4], w.Ball.C_List);
        Assert.DoesNotContain(w.Ball.C_Table[3], w.Ball.C_List);
        // Three takes of B 3 and one of C 2 add up to -40. The sum is not held at zero, so damage
        // falls below the plain formula.
        Take(w, eTIER.B, 3, times: 3);
        Take(w, eTIER.C, 2);
        Assert.Equal(-40, w.Ball.AtkBuffValue);
        Assert.True(w.Ball.GetDamage() < Util.GetSkillDamage(1, 1));
    }

    [Fact]
    public void A_pick_records_the_upgrade_levels_the_skill_and_counts_it()
    {
        using var w = new SkillWorld();
        w.Ball.SetLock(true);
        SkillSelectObj.ApplyPick(w.Ctrl, w.Ball, eTIER.D, w.Ball.D_Table[2]);
        Assert.Equal(1, w.Ball.PierceCountValue);           // D 2
        // A negative cool-down buff lengthens the wait; it is the price of the pierce.
        Assert.Equal(-15, w.Ball.CooldownBuffValue);
        // The starting skill already counts as level 1 and has one history entry, so one pick
        // makes both 2. The in-game selection count is only 1, as it leaves out that start.
        Assert.Equal(2, w.Ctrl.SelectSkills[w.Ball].LevelUpCount);
        Assert.Equal(2, w.Ctrl.SkillHistory[w.Ball].Count);
        Assert.Equal(1, w.World.Data.SkillSelectInGameCount["MagicBall"]);
        SkillSelectObj.ApplyPick(w.Ctrl, w.Ball, eTIER.C, w.Ball.C_Table[3]);
        Assert.True(w.Ball.CanSubBallValue);                // C 3, with its tier label
        // Index 2 is the second pick, after the starting entry and D 2.
        Assert.StartsWith(w.Ball.C_Table[3].Text.Header + "<color=", w.Ctrl.SkillHistory[w.Ball][2].Header);
    }
}
