/*
 * Tests the fireball skill: who its volleys aim at, its sub fireballs, barrage, burns and
 * ultimate, and when its cool-down starts. Fire builds a world with the skill ready but locked,
 * and each test unlocks it for a step to start a cast. Aim is checked by comparing a ball's
 * rotation with the angle from the player's fire position to the expected point. Draws are fixed
 * through GameRandom.Source, which has to be set after the world is built and before the cast.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class FireballTests
{
    /// <summary>
    /// Gives degrees counted from the positive x axis, so straight up is 90 and a target up and to
    /// the left lies between 90 and 180.
    /// </summary>
    private static float Angle(Vector3 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    // places relative to the skill object, so "in range" does not depend on where the hero stands
    private static TestEnemy Near(SkillWorld w, SkillObj s, float dx, float dy)
    {
        var o = s.Transform.Position;
        return w.Enemy(o.X + dx, o.Y + dy);
    }

    /// <summary>
    /// A Wizard in the save brings the fireball by himself; for other heroes it is acquired here.
    /// The last lock covers both ways, as only Acquire locks on its own.
    /// </summary>
    private static SkillWorld Fire(out Skill_Fireball ball, int level = 1, Action<GameData>? save = null)
    {
        var w = FireKit.World(save, ("Fireball", level));
        ball = FireKit.Skill<Skill_Fireball>(w);
        if (!ball.SceneObject.ActiveSelf) ball = FireKit.Acquire<Skill_Fireball>(w);
        ball.SetLock(true);
        return w;
    }

    [Fact]
    public void A_volley_of_three_takes_the_lowest_the_second_lowest_and_then_a_random_enemy()
    {
        using var w = Fire(out var skill);
        // Each pick adds one shot and costs 15 attack, so two picks give a volley of three at -30.
        FireKit.Take(w, skill, eTIER.D, 4, times: 2);
        Assert.Equal(2, skill.MultishotCountValue);
        Assert.Equal(-30, skill.AtkBuffValue);
        // The heights are 4.5, 3, 3.5 and 4, so the lowest is e[1], the second lowest e[2], and
        // the fixed draw of 0 sends the third ball to e[0].
        var e = new[] { Near(w, skill, 1.5f, 4.5f), Near(w, skill, -1.5f, 3f), Near(w, skill, 0.5f, 3.5f), Near(w, skill, -0.5f, 4f) };
        GameRandom.Source = new FloorRandom(0); // the third throw: the first enabled enemy
        skill.SetLock(false);
        w.Step();
        skill.SetLock(true);
        // Long enough for the later throws to follow the first, and short enough that all three
        // balls are still in flight.
        w.RunGameTime(0.22);
        var balls = w.InUse(ePROJECTILE.Fireball);
        Assert.Equal(3, balls.Count);
        var from = w.Gm.Player.FirePosition;
        Assert.Equal(Angle(e[1].Transform.Position - from), balls[0].Transform.Rotation, 2);
        Assert.Equal(Angle(e[2].Transform.Position - from), balls[1].Transform.Rotation, 2);
        Assert.Equal(Angle(e[0].Transform.Position - from), balls[2].Transform.Rotation, 2);
    }

    [Fact]
    public void A_sub_fireball_after_the_only_enemy_is_taken_flies_into_the_upper_field_smaller_and_weaker()
    {
        using var w = Fire(out var skill, save: d =>
        {
            d.EquippedCharacter = "Wizard";
            d.CharacterData["Wizard"].Level = 5;
        });
        Assert.Equal(1, skill.SubFireballCountValue);
        var e = Near(w, skill, -1f, 4f);
        // The draws are used in the order asked, x then y. At level 1 no barrage draw comes before
        // them, which would otherwise take the first value.
        GameRandom.Source = new FloorRandom(1.0, 5.0); // the sub fireball's point in the upper field
        skill.SetLock(false);
        w.Step();
        skill.SetLock(true);
        var balls = w.InUse(ePROJECTILE.Fireball);
        Assert.Equal(2, balls.Count);
        var from = w.Gm.Player.FirePosition;
        Assert.Equal(Angle(e.Transform.Position - from), balls[0].Transform.Rotation, 2);
        Assert.Equal(Angle(new Vector3(1f, 5f, 0f) - from), balls[1].Transform.Rotation, 2);
        Assert.Equal(0.6f, balls[1].Transform.LocalScale.X);
        // A sub fireball carries 30 % of the skill's damage.
        Assert.Equal(skill.GetDamage() * 0.3f, balls[1].Damage, 9);
    }

    [Theory]
    [InlineData(5, "King", 0, 0)]
    [InlineData(6, "Wizard", 5, 1)]
    [InlineData(12, "Wizard", 10, 2)]
    [InlineData(18, "Wizard", 15, 3)]
    public void The_barrage_grows_with_the_lobby_level_and_the_wizard_brings_sub_fireballs(int level, string hero, int blasts, int subs)
    {
        using var w = Fire(out var skill, level, d =>
        {
            d.EquippedCharacter = hero;
            // One sub fireball comes with each five hero levels: 5, 10 and 15 give 1, 2 and 3. The
            // King row stores level 0.
            d.CharacterData[hero].Level = subs * 5;
        });
        Assert.Equal(subs, skill.SubFireballCountValue);
        Near(w, skill, 0f, 5f);
        var random = new FloorRandom(); // the 1-in-10 draw comes out 0: a barrage whenever the level allows one
        GameRandom.Source = random;
        skill.SetLock(false);
        w.Step();
        skill.SetLock(true);
        w.RunGameTime(2.0);
        // Each blast draws once from each of these two ranges, so counting the requests counts the
        // blasts without looking for the objects.
        Assert.Equal(blasts, random.Count(-2.3f, 2.3f));
        Assert.Equal(blasts, random.Count(0.8f, 1.5f));
        // The chance is drawn once per cast, however many blasts follow, and not at all below
        // level 6.
        Assert.Equal(level < 6 ? 0 : 1, random.Asked.Count(a => a == (0, 10)));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(31, false)] // chapter 32 blocks burns
    public void An_igniting_fireball_burns_for_2_s_unless_the_chapter_blocks_it_and_always_explodes(int chapter, bool burns)
    {
        using var w = Fire(out var skill);
        // This pick opens entry 5, the stronger burn, so the two have to be taken in this order.
        FireKit.Take(w, skill, eTIER.C, 4);
        Assert.Contains(skill.C_Table[5], skill.C_List);
        FireKit.Take(w, skill, eTIER.C, 5);
        w.World.Data.CurrentChapter = chapter;
        var e = Near(w, skill, 0f, 3f);
        skill.SetLock(false);
        w.Step();
        skill.SetLock(true);
        // Waits for two hits, the fireball's own and then its burst, before reading the burn.
        Assert.True(w.World.RunUntil(() => e.Hits.Count >= 2, 3));
        double damage = skill.GetDamage();
        Assert.Equal((skill, damage, eSKILL_PROPERTY.Fire), e.Hits[0]);
        Assert.Equal(damage * 0.3f, e.Hits[1].Damage, 9); // the burst
        Assert.Equal(burns, e.Spark != null);
        if (!burns) return;
        Assert.Equal(2f, e.Spark!._timer, 1);
        // A tenth of the damage raised by 20 % is 12 % of it.
        Assert.Equal(damage * 0.1f * (1 + 20 * (double)0.01f), e.Spark.Damage, 9);
        Assert.Same(skill, e.Spark.SkillObj);
    }

    [Fact]
    public void The_cool_down_waits_for_a_missed_fireball_to_end()
    {
        using var w = Fire(out var skill);
        var e = Near(w, skill, 0f, 5f);
        skill.SetLock(false);
        // The skill stays unlocked here, so only the ball still in flight keeps it from casting
        // again.
        w.Step();
        e.SceneObject.SetActive(false); // gone before the fireball arrives: it flies on
        w.RunGameTime(2.5);
        Assert.True(skill._isPlaying);
        Assert.Single(w.InUse(ePROJECTILE.Fireball));
        w.RunGameTime(0.6);
        Assert.Empty(w.InUse(ePROJECTILE.Fireball));
        Assert.False(skill._isPlaying);
        // The ball ended somewhere in the last 0.6 s, so a cool-down that starts with its end
        // cannot have lost more than that.
        Assert.InRange(skill.SkillTimer, skill.CooltimeOrigin - 0.6f, skill.CooltimeOrigin);
    }

    [Fact]
    public void The_ultimate_throws_ten_full_size_fireballs_even_from_sub_fireball_objects()
    {
        using var w = Fire(out var skill, save: d =>
        {
            d.EquippedCharacter = "Wizard";
            d.CharacterData["Wizard"].Level = 15;
        });
        FireKit.Take(w, skill, eTIER.A, 5);
        Assert.DoesNotContain(skill.A_Table[5], skill.A_List);
        // out of the shots' way: nothing is hit, so every fireball thrown is still flying
        Near(w, skill, -0.5f, 5f).SceneObject.Layer = 0;
        Near(w, skill, 0.5f, 5f).SceneObject.Layer = 0;
        // ToList takes all three balls before any goes back. Drawn lazily, each would be returned
        // before the next request, and the pool could hand out the same one three times.
        var used = Enumerable.Range(0, 3).Select(_ => w.Pool.GetFromPool((int)ePROJECTILE.Fireball, Vector3.Zero)!).ToList();
        foreach (var b in used)
        {
            b.Transform.LocalScale = new Vector3(0.6f); // last used as sub fireballs
            b.SceneObject.SetActive(false);
        }
        GameRandom.Source = new FloorRandom(); // the ultimate's 20 % comes out 0
        skill.SetLock(false);
        w.Step();
        skill.SetLock(true);
        w.RunGameTime(1.1); // every throw made: the 0.1 s waits end on whole frames
        var balls = w.InUse(ePROJECTILE.Fireball);
        // Fourteen balls in all: eleven at full size and the Wizard's three sub fireballs at 0.6.
        // A size left over from earlier use would shift these two counts.
        Assert.Equal(11, balls.Count(b => b.Transform.LocalScale.X == 1f)); // the main one and the ultimate's ten
        Assert.Equal(3, balls.Count(b => b.Transform.LocalScale.X == 0.6f));
    }
}
