/*
 * Tests the ice tornado, a merge skill: the chance of a second tornado, its repeated strikes and
 * freezes, its lifetime, a kill that sets off a chain blast, and its upgrade lists. Most tests get
 * the acquired, locked skill from Owned along with the random draws they need, start one tornado
 * with Cast and then check hits at chosen times. The chain blast test builds an EnemyWorld
 * instead, because it needs an enemy that can really die.
 */
using System.Numerics;
using Castlespin.Testing;
using static Castlespin.Game.Tests.ElementSkills;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class IceTornadoTests
{
    private static (SkillWorld W, Skill_IceTornado S) Owned(int level = 1, params double[] draws)
    {
        var w = World(d => d.MergeSkillLevelData["IceTornado"] = level);
        var s = Merge<Skill_IceTornado>(w, eMERGE_SKILL.IceTornado);
        Take(w, s, eTIER.B, 0);
        s.SetLock(true);
        // The draws are put in place after the skill is acquired, so the first of them is left for
        // the cast.
        GameRandom.Source = new LenientRandom(draws);
        return (w, s);
    }

    /// <summary>
    /// Starts one cast in a single step, then locks the skill so that it cannot cast again while
    /// the tornado is followed over time.
    /// </summary>
    private static void Cast(SkillWorld w, SkillObj s)
    {
        s.SetLock(false);
        s.SkillTimer = 0;
        w.Step();
        s.SetLock(true);
    }

    /// <summary>
    /// Neighbouring draws mark the limits: at level 6 a 1 brings the second tornado and a 2 does
    /// not, so 2 draws in 10; level 18 gives 6 in 10 and level 25 gives 8 in 10. At level 5 even a
    /// draw of 0 brings one tornado only.
    /// </summary>
    [Theory]
    // merge level, the draw (0..9) → tornadoes
    [InlineData(5, 0, 1)]
    [InlineData(6, 1, 2)]
    [InlineData(6, 2, 1)]
    [InlineData(12, 3, 2)]
    [InlineData(18, 5, 2)]
    [InlineData(18, 6, 1)]
    [InlineData(25, 7, 2)]
    [InlineData(25, 8, 1)]
    public void A_second_tornado_comes_with_a_chance_that_grows_with_the_merge_level(int level, int draw, int tornadoes)
    {
        var (w, s) = Owned(level, draw);
        using var _ = w;
        var e = w.Enemy(0, 2f);
        Cast(w, s);
        var up = w.InUse(ePROJECTILE.IceTornado);
        Assert.Equal(tornadoes, up.Count);
        Assert.All(up, t => Assert.Equal(e.Transform.Position, t.Transform.Position));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(33, false)] // chapter 33 blocks freezes: the hits only
    public void Its_target_is_struck_at_once_and_again_every_half_second_while_inside_with_the_freeze_renewed(int chapter, bool freezes)
    {
        var (w, s) = Owned();
        using var _ = w;
        Chapter(chapter);
        var e = w.Enemy(0, 2f); // alone: the tornado stays on it
        Cast(w, s);
        var hit = Assert.Single(e.Hits);
        Assert.Equal((s, eSKILL_PROPERTY.Ice), (hit.Skill, hit.Property));
        Assert.Equal(s.GetDamage(), hit.Damage, 9);
        Assert.Equal(freezes, e.IsStun);
        var marker = e.StunMarker;
        w.RunGameTime(0.45);
        Assert.Single(e.Hits);
        w.RunGameTime(0.1);
        Assert.Equal(2, e.Hits.Count);
        // The freeze lasts 1 s and is renewed every 0.5 s, so it does not run out between two
        // strikes.
        Assert.Equal(freezes, e.IsStun);
        if (freezes)
        {
            Assert.Same(marker, e.StunMarker); // renewed, not a new marker
            Assert.Equal(1f, e.StunTime);
        }
        w.RunGameTime(2.0);
        // About 2.55 s after the cast: the strike at once, then those at 0.5, 1, 1.5, 2 and 2.5 s,
        // make six.
        Assert.Equal(6, e.Hits.Count);
    }

    [Fact]
    public void A_tornado_lives_8_s_and_the_cool_down_waits_for_it()
    {
        var (w, s) = Owned();
        using var _ = w;
        Take(w, s, eTIER.D, 3); // one second more
        w.Enemy(0, 2f);
        Cast(w, s);
        var tornado = Assert.Single(w.InUse(ePROJECTILE.IceTornado));
        // 8 s plus the extra second make 9, so the tornado is still up at 8.9 s and gone at 9.1 s.
        w.RunGameTime(8.9);
        Assert.True(tornado.SceneObject.ActiveSelf);
        Assert.True(s._isPlaying);
        w.RunGameTime(0.2);
        Assert.False(tornado.SceneObject.ActiveSelf);
        // One more step lets the skill itself see that its tornado has gone before its state is
        // read.
        w.Step();
        Assert.False(s._isPlaying);
        Assert.Equal(s.CooltimeOrigin, s.SkillTimer, 1);
    }

    [Fact]
    public void A_contact_that_kills_sets_off_a_chain_blast_that_hits_in_the_same_frame()
    {
        using var w = new EnemyWorld(setup: d => d.MergeSkillLevelData["IceTornado"] = 1);
        w.Own(eCARD.ChainReaction);
        var ctrl = w.Gm.SkillController;
        var s = (Skill_IceTornado)ctrl.MergeSkills[(int)eMERGE_SKILL.IceTornado]!;
        SkillSelectObj.ApplyPick(ctrl, s, eTIER.B, s.B_Table[0]);
        var dying = w.Spawn(1, at: new Vector3(0, 3f, 0));
        // This one only records its hits. It stands close enough to the dying enemy for both the
        // tornado and the blast to reach it.
        var near = TestEnemy.Make(new Vector3(0.2f, 3.1f, 0), 0.2f);
        // one tornado; the kill's spread, no critical hit, no dynamite, the chain blast
        GameRandom.Source = new LenientRandom(9, 1.0, 50, 99, 0);
        s.SetLock(false);
        s.SkillTimer = 0;
        // Cast, kill and blast have to fit in this single step; a blast that came one frame later
        // would leave the hit without a skill missing below.
        w.Host.Step();
        Assert.True(dying.IsDie);
        Assert.Contains(near.Hits, h => h.Skill == null && h.Property == eSKILL_PROPERTY.Normal);
        Assert.Contains(near.Hits, h => h.Skill == s && h.Property == eSKILL_PROPERTY.Ice);
    }

    [Fact]
    public void Lists_follow_the_tables_and_the_cool_down_entry_goes_after_three()
    {
        using var w = World(d => d.MergeSkillLevelData["IceTornado"] = 1);
        var s = Merge<Skill_IceTornado>(w, eMERGE_SKILL.IceTornado);
        Assert.Equal([0, 1, 2, 3], Keys(s, eTIER.D));
        Assert.Equal([0, 1, 2, 3], Keys(s, eTIER.C));
        Assert.Equal([0], Keys(s, eTIER.B));
        Assert.Equal([0, 1, 2, 3], Keys(s, eTIER.A));
        Assert.Same(s.B_Table[0], s.Get_B_Amount());
        Take(w, s, eTIER.B, 0);
        Assert.Equal([1, 2, 3, 4, 5], Keys(s, eTIER.B));
        Take(w, s, eTIER.B, 5, times: 3);
        Take(w, s, eTIER.A, 2);
        // Entry 5 stays on offer for three picks and then leaves, with nothing put in its place.
        Assert.Equal([1, 2, 3, 4], Keys(s, eTIER.B));
        // The 30 comes from three picks of 10 each.
        Assert.Equal((30.0, 4f), (s.CooldownBuffValue, s.FrostTimeValue));
    }
}
