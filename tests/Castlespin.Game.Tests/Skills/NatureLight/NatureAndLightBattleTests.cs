/*
 * Plays the four skills together and then one at a time, to catch failures that only long play
 * shows. The first test runs a whole automatic battle to wave 11 and checks that each shot kind
 * appears, each skill deals damage, pools stay bounded and the engine logs no error. The second
 * fills the pools of one skill for 30 s and then measures the memory allocated by each following
 * frame. Both get their save data and upgrades from NatureAndLight, where Unlock must run on the
 * data before the battle is built and Upgrade after it.
 */
using Castlespin.Engine;
using static Castlespin.Game.Tests.ElementSkills;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class NatureAndLightBattleTests
{
    [Fact]
    public void Ten_waves_with_the_four_skills_owned_and_upgraded_every_kind_comes_each_skill_deals_damage_and_nothing_throws()
    {
        using var world = new BattleWorld(tutorialClear: true);
        var data = world.Data;
        // Every other skill goes to level 0 first, so Unlock alone decides the levels in this
        // battle.
        foreach (var key in data.SkillLevelData.Keys.ToArray()) data.SkillLevelData[key] = 0;
        NatureAndLight.Unlock(data);
        data.PlayerLevel = 20;
        data.GameStep = 2; // x3
        world.Enter();
        var gm = world.Gm;
        var ctrl = gm.SkillController;
        Assert.Single(ctrl.SelectSkills); // the Angel's battle starts with the light beam
        var skills = NatureAndLight.Upgrade(ctrl);
        var pool = PoolMgr.Instance!.ProjectilePool;
        // The engine counts errors thrown inside steps, so a throw would not fail the test by
        // itself. The count is compared with this starting value at the end.
        int most = 0, errors = GameLoop.ErrorCount;
        var seen = new HashSet<ePROJECTILE>();
        var kinds = new[]
        {
            ePROJECTILE.Tornado, ePROJECTILE.SubTornado, ePROJECTILE.BigTornado, ePROJECTILE.Log, ePROJECTILE.ShadowBlade,
            ePROJECTILE.UltimateShadowBlade, ePROJECTILE.LightBeam,
        };
        // The condition also does the sampling: each time it is asked, it records the longest pool
        // list and the kinds whose pools hold an object, then lets the auto player act. It stops
        // at wave 11, when ten waves are done, or when the battle finishes early, which the second
        // assertion below then reports.
        bool ended = world.RunUntil(() =>
        {
            for (int i = 0; i < pool.ObjectList.Length; i++) most = Math.Max(most, pool.ObjectList[i].Count);
            foreach (var k in kinds)
                if (pool.ObjectList[(int)k].Count > 0) seen.Add(k);
            AutoPlayer.Act();
            return world.Waves.Wave >= 11 || gm.IsFinish;
        }, 3600);
        Assert.True(ended, $"wave {world.Waves.Wave}, time {GameTime.Time}, scale {GameTime.Scale}, finish {gm.IsFinish}");
        Assert.True(world.Waves.Wave >= 11, $"the battle ended at wave {world.Waves.Wave}");
        foreach (var s in skills) Assert.True(ctrl.SelectSkills[s].TotalDamage > 0, s.SceneObject.Name + " dealt nothing");
        // Filtering the expected kinds by those seen keeps their order, so a failure shows which
        // one never came.
        Assert.Equal(kinds, kinds.Where(seen.Contains));
        Assert.InRange(most, 1, 150);
        Assert.Equal(errors, GameLoop.ErrorCount); // no step of any kind threw
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Casts_and_shots_of_a_skill_make_nothing_once_its_pools_are_filled(int which)
    {
        using var w = World(d =>
        {
            d.SkillLevelData["MagicBall"] = 0;
            NatureAndLight.Unlock(d);
            foreach (var key in new[] { "LightBeam", "ShadowBlade", "Log", "Whirlwind" }) d.SkillLevelData[key] = 25;
        });
        var skills = NatureAndLight.Upgrade(w.Ctrl);
        // All skills are locked and only the tested one is opened again, so each allocation
        // measured belongs to its casts and shots.
        foreach (var s in w.Ctrl.Skills) s?.SetLock(true);
        skills[which].SetLock(false);
        var enemies = new List<TestEnemy>();
        for (int i = 0; i < 6; i++)
        {
            var e = w.Enemy(-1.5f + i * 0.6f, 1.5f + (i % 3) * 0.8f);
            e.Hits.Capacity = 200_000; // the recorder itself must not grow in the measured frames
            enemies.Add(e);
        }
        // each enemy holds a marker once, so the list of its children exists before the measured frames
        foreach (var e in enemies) StunRule.Stun(e, 0.1f);
        w.RunGameTime(30); // pools, sets and lists reach their size
        int allocating = 0;
        var where = new System.Text.StringBuilder();
        bool grew = false;
        for (int f = 0; f < 3600; f++)
        {
            // Both readings are taken right before the step and the bytes are read right after it,
            // so the text appended to the report below is never counted.
            int made = GameLoop.BehaviourCount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            w.Step();
            long d = GC.GetAllocatedBytesForCurrentThread() - before;
            // a pool made a new shot: it is made once, and its first frame step enters it in the engine's lists
            bool growing = GameLoop.BehaviourCount > made;
            // Two frames are left out for each new shot: the one that makes it and the one after,
            // when it joins the engine's lists.
            bool skip = growing || grew;
            grew = growing;
            if (skip || d == 0) continue;
            allocating++;
            where.Append($"frame {f}: {d} B; ");
        }
        Assert.True(enemies.Sum(e => e.Hits.Count) > 0, "the skill hit nothing");
        // Up to two allocating frames in 3600 are tolerated; the message lists each with its size.
        Assert.True(allocating <= 2, where.ToString());
    }
}
