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
        foreach (var key in new[] { "FrostArrow", "IceMeteor", "Lightning" }) data.SkillLevelData[key] = 12;
        data.MergeSkillLevelData["IceTornado"] = 12;
        data.MergeSkillLevelData["LightningSpear"] = 12;
        data.EquippedCharacter = "Archer";
        data.CharacterData["Archer"].Level = 10;
        data.PlayerLevel = 20;
        data.GameStep = 2; // x3
        world.Enter();
        var gm = world.Gm;
        var ctrl = gm.SkillController;
        var skills = new List<SkillObj>
        {
            ctrl.Skills[(int)eSKILL.FrostArrow]!, ctrl.Skills[(int)eSKILL.IceMeteor]!, ctrl.Skills[(int)eSKILL.Lightning]!,
            ctrl.MergeSkills[(int)eMERGE_SKILL.IceTornado]!, ctrl.MergeSkills[(int)eMERGE_SKILL.LightningSpear]!,
        };
        Assert.Contains(skills[0], ctrl.SelectSkills.Keys); // the Archer's battle starts with the frost arrow
        // the others by their acquire entries, then the upgrades that bring every kind of shot
        (SkillObj Skill, eTIER Tier, int Key)[] picks =
        [
            (skills[1], eTIER.D, 0), (skills[2], eTIER.D, 0), (skills[3], eTIER.B, 0), (skills[4], eTIER.B, 0),
            (skills[0], eTIER.B, 2), (skills[0], eTIER.A, 4), (skills[1], eTIER.D, 2), (skills[1], eTIER.A, 5),
            (skills[2], eTIER.B, 3), (skills[2], eTIER.A, 4),
        ];
        foreach (var (skill, tier, key) in picks) SkillSelectObj.ApplyPick(ctrl, skill, tier, Table(skill, tier)[key]);
        var pool = PoolMgr.Instance!.ProjectilePool;
        int most = 0, errors = GameLoop.ErrorCount;
        var seen = new HashSet<ePROJECTILE>();
        var kinds = new[]
        {
            ePROJECTILE.IceArrow, ePROJECTILE.SubIce, ePROJECTILE.IceMeteor, ePROJECTILE.IceExplosion, ePROJECTILE.Lightning,
            ePROJECTILE.SubLightning, ePROJECTILE.IceTornado, ePROJECTILE.LightningSpear, ePROJECTILE.ElectricObj,
        };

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
        foreach (var s in skills)
        {
            var owned = s.SkillData.IsMergeSkill ? ctrl.SelectMergeSkills : ctrl.SelectSkills;
            Assert.True(owned[s].TotalDamage > 0, s.SceneObject.Name + " dealt nothing");
        }
        Assert.Equal(kinds, kinds.Where(seen.Contains));
        Assert.InRange(most, 1, 120);
        Assert.Equal(errors, GameLoop.ErrorCount); // no step of any kind threw
    }
}
