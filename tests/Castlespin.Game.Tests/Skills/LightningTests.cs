/*
 * Checks the lightning skill by casting it once at enemies in fixed places and counting who was
 * hit. Owned prepares a world with the skill acquired and locked, and Cast releases a single cast
 * from it; later bolts of that cast appear as the test advances game time. The scenarios cover
 * target choice, stuns, side strikes and the outright kill, followed by the upgrade lists and the
 * extra bolt from lobby level.
 */
using System.Numerics;
using static Castlespin.Game.Tests.ElementSkills;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class LightningTests
{
    /// <summary>
    /// The optional save action runs after the level is set and before the skill is fetched, so it
    /// can change any starting data. D 0 acquires the skill, and is skipped if the world already
    /// lists the skill as selected.
    /// </summary>
    private static (SkillWorld W, Skill_Lightning S) Owned(int level = 1, Action<GameData>? save = null)
    {
        var w = World(d =>
        {
            d.SkillLevelData["Lightning"] = level;
            save?.Invoke(d);
        });
        var s = Skill<Skill_Lightning>(w, eSKILL.Lightning);
        if (!w.Ctrl.SelectSkills.ContainsKey(s)) Take(w, s, eTIER.D, 0);
        s.SetLock(true);
        GameRandom.Source = new LenientRandom(); // no outright kill, no blast, the last enemy on a random pick
        return (w, s);
    }

    /// <summary>
    /// With the timer at zero, one step starts the cast and fires its first bolt. Locking again
    /// blocks a second cast but not the remaining bolts of this one.
    /// </summary>
    private static void Cast(SkillWorld w, SkillObj s)
    {
        s.SetLock(false);
        s.SkillTimer = 0;
        w.Step();
        s.SetLock(true);
    }

    [Fact]
    public void With_five_enemies_three_bolts_strike_the_three_lowest_0_15_s_apart()
    {
        var (w, s) = Owned();
        using var _ = w;
        // Two takes of C 3 make three bolts.
        Take(w, s, eTIER.C, 3, times: 2);
        var e = new[] { w.Enemy(-1, 5f), w.Enemy(1, 2f), w.Enemy(0, 4f), w.Enemy(1, 3f), w.Enemy(-1, 6f) };
        Cast(w, s);
        Assert.Equal([0, 1, 0, 0, 0], e.Select(x => x.Hits.Count));
        // Each wait of 0.16 s covers one 0.15 s gap. The heights are 5, 2, 4, 3 and 6, so the
        // bolts go to indexes 1, 3 and 2 in turn.
        w.RunGameTime(0.16);
        Assert.Equal([0, 1, 0, 1, 0], e.Select(x => x.Hits.Count));
        w.RunGameTime(0.16);
        Assert.Equal([0, 1, 1, 1, 0], e.Select(x => x.Hits.Count));
        Assert.All(e.SelectMany(x => x.Hits), h => Assert.Equal((s, eSKILL_PROPERTY.Nature), (h.Skill, h.Property)));
        Assert.True(s._isPlaying); // until every bolt has faded
        w.RunGameTime(0.4);
        Assert.False(s._isPlaying);
        Assert.Equal(s.CooltimeOrigin, s.SkillTimer, 1);
    }

    [Fact]
    public void With_two_enemies_all_three_bolts_go_to_random_enemies_and_an_empty_field_ends_the_cast()
    {
        var (w, s) = Owned();
        using var _ = w;
        Take(w, s, eTIER.C, 3, times: 2);
        var low = w.Enemy(0, 2f);
        var high = w.Enemy(0, 3f);
        Cast(w, s);
        w.RunGameTime(0.35);
        Assert.Equal((0, 3), (low.Hits.Count, high.Hits.Count)); // never the lowest first: each bolt is a draw

        // Lets the first cast fade and its cool-down run out, so the second cast starts from rest.
        w.RunGameTime(2 + s.CooltimeOrigin);
        low.SceneObject.SetActive(false);
        high.Hits.Clear();
        high.DieOnHit = true;
        Cast(w, s); // the first bolt kills the only enemy: the next would be drawn from an empty field
        // At 0.2 s the second bolt's turn at 0.15 s has passed with nobody to strike. The skill
        // still counts as playing, and ends only after the last bolt has faded.
        w.RunGameTime(0.2);
        Assert.Single(high.Hits);
        Assert.True(s._isPlaying);
        w.RunGameTime(0.35);
        Assert.False(s._isPlaying);
    }

    /// <summary>
    /// Level 6 gives 2 s of stun and an entry adds 1 s, so level 12 with one entry gives 3 s. Side
    /// strikes pass that stun on at level 12, but at level 5 they give none even with the entry.
    /// </summary>
    [Theory]
    // lobby level, stun entries → bolt stun, side strike stun
    [InlineData(5, 0, 0f, 0f)]
    [InlineData(5, 1, 1f, 0f)]
    [InlineData(6, 0, 2f, 0f)]
    [InlineData(12, 1, 3f, 3f)]
    public void Bolts_stun_from_lobby_level_6_or_a_stun_entry_and_side_strikes_from_level_12(int level, int stunTakes, float boltStun, float sideStun)
    {
        var (w, s) = Owned(level);
        using var _ = w;
        Take(w, s, eTIER.D, 2, times: stunTakes);
        Take(w, s, eTIER.B, 3); // side strikes
        var target = w.Enemy(0, 2f);
        var side = w.Enemy(0.4f, 2f);
        Cast(w, s);
        // The stun time is read only while the enemy is stunned; otherwise it counts as 0.
        Assert.Equal(boltStun, target.IsStun ? target.StunTime : 0f);
        Assert.Equal(sideStun, side.IsStun ? side.StunTime : 0f);
        Assert.Single(side.Hits);
    }

    [Fact]
    public void Side_strikes_reach_at_most_add_plus_3_enemies_under_0_7_never_the_struck_one_and_a_kill_keeps_the_walk_whole()
    {
        var (w, s) = Owned(1, d =>
        {
            d.EquippedCharacter = "Cat";
            d.CharacterData["Cat"].Level = 5; // one side strike more
        });
        using var _ = w;
        Take(w, s, eTIER.B, 3);
        Assert.Equal(1, s.AddSubLightningCountValue);
        var target = w.Enemy(0, 1.5f); // the lowest: the bolt strikes it
        // One extra plus the fixed 3 allows four side strikes. They go to the first four enemies
        // made, not the nearest: the third, 0.5 away, is hit, while the fifth, about 0.45 away, is
        // not.
        var near = new[] { w.Enemy(0.3f, 1.6f), w.Enemy(-0.3f, 1.6f), w.Enemy(0f, 2f), w.Enemy(0.2f, 1.9f), w.Enemy(-0.2f, 1.9f) };
        // Its distance is the root of 0.49 + 0.0025, just over 0.7. Standing slightly above the
        // target also keeps the bolt itself off it.
        var far = w.Enemy(0.7f, 1.55f);
        near[0].DieOnHit = true; // the first side strike kills: the walk must still reach the next three
        Cast(w, s);
        Assert.Single(target.Hits);
        Assert.Equal([1, 1, 1, 1, 0], near.Select(x => x.Hits.Count));
        Assert.Empty(far.Hits);
        double side = near[1].Hits[0].Damage;
        Assert.Equal(s.GetDamage() * 0.2, side, 6);
    }

    /// <summary>
    /// The two draws sit on either side of the limit. The kill arrives as a separate hit of 500,
    /// the maximum hit points given below, after the bolt's normal hit.
    /// </summary>
    [Theory]
    [InlineData(9, 2)]  // a draw of 9 in 0..99 adds the outright kill: a second hit of the enemy's maximum hit points
    [InlineData(10, 1)]
    public void One_bolt_in_ten_kills_an_ordinary_enemy_outright(int draw, int hits)
    {
        var (w, s) = Owned();
        using var _ = w;
        var e = w.Enemy(0, 2f);
        e.InitData(500, 1);
        GameRandom.Source = new LenientRandom(draw);
        Cast(w, s);
        Assert.Equal(hits, e.Hits.Count);
        if (hits == 2) Assert.Equal((s, 500.0, eSKILL_PROPERTY.Nature), e.Hits[1]);
    }

    [Fact]
    public void Lists_and_boss_reward_entries_follow_the_tables()
    {
        using var w = World(d => d.SkillLevelData["Lightning"] = 1);
        var s = Skill<Skill_Lightning>(w, eSKILL.Lightning);
        Assert.Equal([0], Keys(s, eTIER.D));
        Assert.Equal([0, 1, 3], Keys(s, eTIER.C));
        Assert.Equal([0, 1, 2, 3, 5], Keys(s, eTIER.B));
        Assert.Equal([0, 1, 3, 4], Keys(s, eTIER.A));
        Assert.Same(s.D_Table[0], s.Get_D_Amount());
        Take(w, s, eTIER.D, 0);
        // Acquiring removes entry 0 and opens 1, 2 and 4. Entries opened later are added at the
        // end, so the order in these expected lists matters.
        Assert.Equal([1, 2, 4], Keys(s, eTIER.D));
        Take(w, s, eTIER.B, 3);
        Take(w, s, eTIER.A, 4);
        Take(w, s, eTIER.B, 2, times: 3);
        Assert.Equal([1, 2, 4, 3], Keys(s, eTIER.D));
        Assert.Equal([0, 1, 3, 2], Keys(s, eTIER.C));
        Assert.Equal([0, 1, 5, 4], Keys(s, eTIER.B));
        Assert.Equal([0, 1, 3, 2, 5], Keys(s, eTIER.A));
        Assert.Equal(30, s.CooldownBuffValue);
        // The boss reward entry is a particular one for each tier, not simply the first or last on
        // the list: D gives 4 from 1, 2, 4, 3.
        Assert.Equal(
            [s.D_Table[4], s.C_Table[3], s.B_Table[5], s.A_Table[3]],
            [s.Get_D_Amount(), s.Get_C_Amount(), s.Get_B_Amount(), s.Get_A_Amount()]);
    }

    [Fact]
    public void Acquiring_at_lobby_level_18_brings_one_more_bolt()
    {
        var (w, s) = Owned(18);
        using var _ = w;
        Assert.Equal(1, s.FireCountValue);
    }
}
