/*
 * Checks the light beam and the log at exact game times: hits, stuns, burns, pushes and the number
 * of shots in flight. Owned builds a world with one skill taken but locked, Cast lets it fire on a
 * single step, and the tests then advance game time and read the hits the enemies recorded. Random
 * choices are scripted through the static GameRandom.Source, whose draws are used up in order, so
 * a test sets them right before the cast or shot that takes them. Other tests skip the cast and
 * take a projectile straight from the pool.
 */
using System.Numerics;
using Castlespin.Testing;
using static Castlespin.Game.Tests.ElementSkills;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class LightBeamAndLogTests
{
    /// <summary>
    /// The permanent level goes into the save data while the world is being built, before the skill
    /// is taken by its D 0 entry. The lock keeps the skill from casting while a test places its
    /// enemies. The caller owns the world and disposes it, hence the "using var _ = w" in the
    /// tests.
    /// </summary>
    private static (SkillWorld W, T S) Owned<T>(eSKILL kind, int level) where T : SkillObj
    {
        var w = World(d => d.SkillLevelData[EnumName.Of(kind)] = level);
        var s = Skill<T>(w, kind);
        Take(w, s, eTIER.D, 0);
        s.SetLock(true);
        return (w, s);
    }

    /// <summary>
    /// With the lock off and the timer at zero the next step must cast. Locking again right after
    /// it keeps a second cast out of the measured time, while the cast already begun plays on.
    /// </summary>
    private static void Cast(SkillWorld w, SkillObj s)
    {
        s.SetLock(false);
        s.SkillTimer = 0;
        w.Step();
        s.SetLock(true);
    }

    /// <summary>
    /// The pulses fall at about 0.4, 0.7, 1.0 and 1.3 s. The checks stand between them: none at 0.2
    /// s, one at 0.42 s, four at 1.32 s, and no beam left at 1.67 s.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void A_beam_charges_then_strikes_four_times_0_3_s_apart_and_only_its_first_pulse_stuns(int level, bool stuns)
    {
        var (w, s) = Owned<Skill_LightBeam>(eSKILL.LightBeam, level);
        using var _ = w;
        GameRandom.Source = new LenientRandom();
        var e = w.Enemy(0, 2f);
        Cast(w, s);
        Assert.True(s._isPlaying);
        var center = s._center!.SceneObject;
        Assert.True(center.ActiveSelf);
        w.RunGameTime(0.2);
        Assert.InRange(center.Transform.LocalScale.X, 0.3f, 0.7f); // glowing up over the charge
        Assert.Empty(e.Hits);
        w.RunGameTime(0.22);
        var first = Assert.Single(e.Hits);
        Assert.Equal((s, s.GetDamage(), eSKILL_PROPERTY.Light), first);
        Assert.Equal(stuns, e.IsStun);
        if (stuns) StunRule.Freeze(e, 3f); // a longer freeze the later pulses leave alone
        w.RunGameTime(0.9);
        Assert.Equal(4, e.Hits.Count);
        // After 0.9 s a 3 s freeze has about 2.1 s left. Had a later pulse stunned again, the
        // timer would have been set back to 1 s or less.
        if (stuns) Assert.True(e.StunTime > 2f);
        w.RunGameTime(0.35);
        Assert.Empty(w.InUse(ePROJECTILE.LightBeam));
        // The beam has already gone back to its pool; these steps give the skill time to see that,
        // end its cast and hide the center object.
        w.Step(2);
        Assert.False(s._isPlaying);
        Assert.False(center.ActiveSelf);
        // The timer holds the full cool-down to within 0.05 s, so none of the cast's own 1.7 s has
        // come off it.
        Assert.Equal(s.CooltimeOrigin, s.SkillTimer, 1);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(40, true)] // chapter 40 blocks stuns: no marker, but a stun already there is reset
    public void A_stunned_enemy_has_its_stun_reset_to_1_s_by_the_first_pulse(int chapter, bool blocked)
    {
        var (w, s) = Owned<Skill_LightBeam>(eSKILL.LightBeam, 6);
        using var _ = w;
        GameRandom.Source = new LenientRandom();
        Chapter(chapter);
        // The two stand close together in front of the player so that one beam covers both: one
        // already frozen, one free to show whether a new stun is allowed.
        var frozen = w.Enemy(-0.1f, 2f, 0.2f);
        var free = w.Enemy(0.1f, 2.3f, 0.2f);
        // Stuns are blocked in chapter 40, so the setup freeze is given under chapter 1 and the
        // tested chapter is put back before the cast.
        Chapter(1);
        StunRule.Freeze(frozen, 5f);
        Chapter(chapter);
        Cast(w, s);
        w.RunGameTime(0.42);
        // The 5 s freeze would still have about 4.6 s to run, so a value of 1 shows that the pulse
        // shortens a longer stun. This holds in the blocked chapter too, where only the free enemy
        // stays unstunned.
        Assert.Equal(1f, frozen.StunTime, 1);
        Assert.Equal(!blocked, free.IsStun);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    public void The_strip_is_15_long_whatever_the_width_and_turns_with_the_beam(float range)
    {
        using var w = World(_ => { });
        // Half the strip's width: 0.17 at range 1 and 0.68 at range 4. Enemies of size 0.1 reach
        // 0.05 from their center, so one centered on this edge is touched and one 0.1 further out
        // is missed by 0.05.
        float half = 0.17f * range;
        // a beam along +x: the strip runs 7.5 ahead and behind, 0.34 × range across
        var inside = new[] { w.Enemy(7.4f, 0, 0.1f), w.Enemy(-7.4f, 0, 0.1f), w.Enemy(3f, half, 0.1f) };
        var outside = new[] { w.Enemy(7.7f, 0, 0.1f), w.Enemy(3f, half + 0.1f, 0.1f) };
        var beam = (Projectile_LightBeam)w.Pool.GetFromPool((int)ePROJECTILE.LightBeam, Vector3.Zero)!;
        beam.SetDamage(1);
        beam.Fire(range, 1, Vector3.Zero, Vector3.UnitX);
        // The beam's angle is the aim's angle less 90 degrees, and +x is at 0.
        Assert.Equal(-90f, beam.Angle, 3);
        Assert.All(inside, e => Assert.Single(e.Hits));
        Assert.All(outside, e => Assert.Empty(e.Hits));
        Assert.Equal(range * 0.5f, beam._laser!.WidthMultiplier);
    }

    [Theory]
    // permanent level, the support draw (0..9) → support beams
    [InlineData(11, 0, 0)]
    [InlineData(12, 0, 4)]
    [InlineData(12, 1, 0)]
    [InlineData(18, 0, 6)]
    [InlineData(25, 1, 6)]
    [InlineData(25, 2, 0)]
    public void Support_beams_come_by_chance_from_level_12_more_from_18_and_more_often_from_25(int level, int draw, int support)
    {
        // At level 11 even a 0 brings no support. At 12 a 0 passes and a 1 fails, while at 25 a 1
        // passes and a 2 fails: one chance in ten becomes two in ten.
        var (w, s) = Owned<Skill_LightBeam>(eSKILL.LightBeam, level);
        using var _ = w;
        w.Enemy(0, 2f);
        // the main beam's enemy, no ultimate, the support draw
        GameRandom.Source = new LenientRandom(0, 9, draw);
        Cast(w, s);
        w.RunGameTime(0.42);
        Assert.Equal(1 + support, w.InUse(ePROJECTILE.LightBeam).Count);
    }

    [Fact]
    public void Beams_fired_after_every_enemy_in_range_died_in_the_charge_go_to_random_aims()
    {
        var (w, s) = Owned<Skill_LightBeam>(eSKILL.LightBeam, 1);
        using var _ = w;
        GameRandom.Source = new LenientRandom(); // the aim draws answer x 3, y 5
        var e = w.Enemy(0, 2f);
        Cast(w, s);
        // The enemy is there when the cast starts and gone before the charge ends, so the beam
        // finds no target at the moment it fires.
        e.SceneObject.SetActive(false);
        w.RunGameTime(0.42);
        var beam = (Projectile_LightBeam)Assert.Single(w.InUse(ePROJECTILE.LightBeam));
        var aim = Vector3.Normalize(new Vector3(3f, 5f, 0f)); // the unit vector is the aim point
        // (3, 5) divided by its length 5.83 is about (0.51, 0.86). That is used as a point, so the
        // direction still depends on where the center stands.
        var dir = Vector3.Normalize(aim - s._center!.Transform.Position);
        Assert.Equal(Angle(dir) - 90f, beam.Angle, 2);
    }

    /// <summary>
    /// An enemy with a tweener for the push. Its own speed is zero, so a change in its height can
    /// come only from a knockback, and it is switched on only after its parts are in place.
    /// </summary>
    private static TestEnemy PushableEnemy(float x, float y)
    {
        var o = new SceneObject("TestEnemy", null, false) { Layer = Layers.Enemy, Tag = "Enemy" };
        o.Transform.Position = new Vector3(x, y, 0);
        o.AddComponent<BoxShape>().Size = new Vector2(0.3f, 0.3f);
        o.AddComponent<Tweener>();
        var e = o.AddComponent<TestEnemy>();
        e._speed = 0f;
        o.SetActive(true);
        return e;
    }

    /// <summary>
    /// Takes a log from the pool without a cast, so a test chooses its place and effects itself.
    /// Damage, skill and effects are set before the next step, when the log may already strike.
    /// </summary>
    private static Projectile_Log Log(SkillWorld w, SkillObj s, float x, float y, bool fire = false, bool knockback = false)
    {
        var log = (Projectile_Log)w.Pool.GetFromPool((int)ePROJECTILE.Log, new Vector3(x, y, 0))!;
        log.SetDamage(10);
        log.SetSkillObj(s);
        log.SetFire(fire, 0, knockback, 0);
        return log;
    }

    [Fact]
    public void A_log_strikes_each_enemy_once_and_halts_0_05_s_after_a_strike()
    {
        var (w, s) = Owned<Skill_Log>(eSKILL.Log, 1);
        using var _ = w;
        var e = w.Enemy(0, -1.5f, 0.3f);
        var log = Log(w, s, 0, -2f);
        while (e.Hits.Count == 0) w.Step();
        Assert.Equal((s, 10d, eSKILL_PROPERTY.Nature), Assert.Single(e.Hits));
        // The loop ended on the step of the strike, so 0.03 s later is inside the 0.05 s halt and
        // 0.13 s later is past it.
        float y = log.Transform.Position.Y;
        w.RunGameTime(0.03);
        Assert.Equal(y, log.Transform.Position.Y);
        w.RunGameTime(0.1);
        Assert.True(log.Transform.Position.Y > y);
        w.RunGameTime(2);
        Assert.Single(e.Hits);
        w.RunGameTime(BattleTemplates.LogLifetime);
        Assert.False(log.SceneObject.ActiveSelf); // its template ends it
    }

    [Theory]
    // permanent level, chapter → pushed, stunned after the push, burnt
    [InlineData(17, 1, true, false, true)]
    [InlineData(18, 1, true, true, true)]
    [InlineData(18, 31, false, false, true)] // chapter 31 blocks knockback
    [InlineData(18, 32, true, true, false)] // chapter 32 blocks burns
    public void Knockback_comes_once_per_1_5_s_the_stun_after_it_from_level_18_and_burns_last_2_s(int level, int chapter, bool pushed, bool stunned, bool burnt)
    {
        var (w, s) = Owned<Skill_Log>(eSKILL.Log, level);
        using var _ = w;
        Chapter(chapter);
        // The log starts only 0.05 below this enemy's center and overlaps its 0.3 box at once, so
        // the first tick is sure to strike.
        var e = PushableEnemy(0, -1.5f);
        Log(w, s, 0, -1.55f, fire: true, knockback: true);
        w.RunGameTime(0.25); // the first tick at 0.1 s, then a 0.1 s push
        Assert.Single(e.Hits);
        Assert.Equal(pushed, e.CanKnockback);
        Assert.Equal(stunned, e.IsStun);
        // A burn lit at 0.1 s has run for about 0.15 s by now, which leaves about 1.85 of its 2 s.
        Assert.Equal(burnt, e.Spark is { } spark && spark.SceneObject.ActiveSelf && spark._timer <= 2f && spark._timer > 1.7f);
        if (!pushed) return;
        float y = e.Transform.Position.Y;
        // The push carries the enemy 0.3 up, from -1.5 to -1.2.
        Assert.Equal(-1.2f, y, 2);
        Log(w, s, 0, y - 0.05f, knockback: true); // another log within 1.5 s: a hit, no push
        // Just long enough for the second log's first tick at 0.1 s, and only about a quarter of a
        // second after the first push.
        w.RunGameTime(0.12);
        Assert.Equal(2, e.Hits.Count);
        Assert.Equal(y, e.Transform.Position.Y, 3);
    }

    [Theory]
    // permanent level, the row draw (0..99) → small logs, burning
    [InlineData(5, 0, 0, false)]
    [InlineData(6, 14, 5, false)]
    [InlineData(6, 15, 0, false)]
    [InlineData(12, 0, 5, true)]
    public void A_cast_rolls_its_main_logs_and_by_chance_a_row_of_five_small_ones_it_does_not_wait_for(int level, int draw, int row, bool rowBurns)
    {
        // The row needs level 6, where a 14 passes and a 15 fails: 15 chances in 100. From the
        // rows below, its logs burn at level 12 but not at 6.
        var (w, s) = Owned<Skill_Log>(eSKILL.Log, level);
        using var _ = w;
        Take(w, s, eTIER.D, 3); // two main logs
        w.Enemy(0, 2f);
        // the two main logs' x, then the row draw
        GameRandom.Source = new LenientRandom(-1.0, 1.0, draw);
        Cast(w, s);
        var logs = w.InUse(ePROJECTILE.Log).Cast<Projectile_Log>().ToList();
        // Main logs leave one after another: the first on the cast's own step, the second within
        // 0.5 s. The row, if drawn, is out by 1 s.
        Assert.Single(logs);
        Assert.Equal(new Vector3(-1f, Skill_Log.StartY, 0), logs[0].Transform.Position);
        w.RunGameTime(0.5);
        Assert.Equal(2, w.InUse(ePROJECTILE.Log).Count);
        w.RunGameTime(0.5);
        // Scale tells the two sorts apart, since both come from the same pool: below 0.7 is a row
        // log, anything else a main one.
        var small = w.InUse(ePROJECTILE.Log).Cast<Projectile_Log>().Where(l => l.Transform.LocalScale.X < 0.7f).ToList();
        Assert.Equal(row, small.Count);
        Assert.All(small, l => Assert.Equal(rowBurns, l.CanFire));
        Assert.Equal(new float[] { -2, -1, 0, 1, 2 }.Take(row), small.Select(l => l.Transform.Position.X).Order());
        // the cast ends with the main logs, not the row
        foreach (var l in w.InUse(ePROJECTILE.Log).ToList())
            if (l.Transform.LocalScale.X >= 0.7f) l.SceneObject.SetActive(false);
        w.Step();
        Assert.False(s._isPlaying);
        Assert.Equal(row, w.InUse(ePROJECTILE.Log).Count);
    }
}
