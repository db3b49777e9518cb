/*
 * Plays a battle up to wave 11 with all five skills and checks that each dealt damage, that each
 * listed projectile kind appeared and that the engine counted no new error. The save is filled
 * before Enter, while the upgrades are picked after it because they need the battle's controller.
 * The condition given to RunUntil does double duty: it samples the pool and lets AutoPlayer act.
 */
using static Castlespin.Game.Tests.ElementSkills;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class IceLightningBattleTests
{
    [Fact]
    public void Ten_waves_with_the_five_ice_and_lightning_skills_owned_and_upgraded_every_skill_deals_damage_and_nothing_throws()
    {
        using var world = new BattleWorld(tutorialClear: true);
        var data = world.Data;
        foreach (var key in data.SkillLevelData.Keys.ToArray()) data.SkillLevelData[key] = 0;
        IceAndLightning.Unlock(data);
        data.PlayerLevel = 20;
        data.GameStep = 2; // x3
        world.Enter();
        var gm = world.Gm;
        var ctrl = gm.SkillController;
        Assert.Single(ctrl.SelectSkills); // the Archer's battle starts with the frost arrow
        var skills = IceAndLightning.Upgrade(ctrl);
        var pool = PoolMgr.Instance!.ProjectilePool;
        int most = 0, errors = GameLoop.ErrorCount;
        var seen = new HashSet<ePROJECTILE>();
        var kinds = new[]
        {
            ePROJECTILE.IceArrow, ePROJECTILE.SubIce, ePROJECTILE.IceMeteor, ePROJECTILE.IceExplosion, ePROJECTILE.Lightning,
            ePROJECTILE.SubLightning, ePROJECTILE.IceTornado, ePROJECTILE.LightningSpear, ePROJECTILE.ElectricObj,
        };

        // set up on a battle without bounties: with a bounty boss in it the frost arrow may deal nothing in ten waves
        AutoPlayer.TakeBounties = false;
        bool ended = world.RunUntil(() =>
        {
            // Keeps the largest size that the list of a single kind reached. The limit of 120
            // checked at the end fails if shots pile up instead of being reused.
            for (int i = 0; i < pool.ObjectList.Length; i++) most = Math.Max(most, pool.ObjectList[i].Count);
            foreach (var k in kinds)
                if (pool.ObjectList[(int)k].Count > 0) seen.Add(k);
            AutoPlayer.Act();
            return world.Waves.Wave >= 11 || gm.IsFinish;
        }, 3600);
        // The switch is static, so it is put back before the asserts, which could throw and leave
        // it off for later tests.
        AutoPlayer.TakeBounties = true;
        Assert.True(ended, $"wave {world.Waves.Wave}, time {GameTime.Time}, scale {GameTime.Scale}, finish {gm.IsFinish}");
        Assert.True(world.Waves.Wave >= 11, $"the battle ended at wave {world.Waves.Wave}");
        foreach (var s in skills)
        {
            var owned = s.SkillData.IsMergeSkill ? ctrl.SelectMergeSkills : ctrl.SelectSkills;
            Assert.True(owned[s].TotalDamage > 0, s.SceneObject.Name + " dealt nothing");
        }
        // Filtering kinds by the set keeps the order of kinds, so the two sides differ only when a
        // kind was not seen.
        Assert.Equal(kinds, kinds.Where(seen.Contains));
        Assert.InRange(most, 1, 120);
        Assert.Equal(errors, GameLoop.ErrorCount); // no step of any kind threw
    }
}
