/*
 * Plays a whole battle with four upgraded skills until wave 11, as a check that they work
 * together. The save is prepared before Enter, the picks are applied right after it, and the
 * condition given to RunUntil then does the work of each check: it records pool sizes, lets
 * AutoPlayer act and changes the setup once at wave 5. The assertions afterwards cover damage per
 * skill, pool growth and step errors.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class FireBattleTests
{
    [Fact]
    public void Ten_waves_with_the_four_fire_and_dark_skills_owned_and_upgraded_every_skill_deals_damage_and_the_pools_stay_small()
    {
        using var world = new BattleWorld(tutorialClear: true);
        var data = world.Data;
        // The keys are copied first, so the writes do not touch the collection being walked.
        // Zeroing every level leaves only the skills named below unlocked by level.
        foreach (var key in data.SkillLevelData.Keys.ToArray()) data.SkillLevelData[key] = 0;
        foreach (var key in new[] { "Fireball", "DarkBeam", "FlameBurst" }) data.SkillLevelData[key] = 12;
        data.MergeSkillLevelData["FireShuriken"] = 12;
        data.EquippedCharacter = "Wizard";
        data.CharacterData["Wizard"].Level = 10;
        data.PlayerLevel = 20;
        data.GameStep = 2; // x3
        world.Enter();
        var gm = world.Gm;
        var ctrl = gm.SkillController;
        var skills = new List<SkillObj>
        {
            ctrl.Skills[(int)eSKILL.Fireball]!, ctrl.Skills[(int)eSKILL.DarkBeam]!,
            ctrl.Skills[(int)eSKILL.FlameBurst]!, ctrl.MergeSkills[(int)eMERGE_SKILL.FireShuriken]!,
        };
        // the hero brought the fireball; the others by their acquire entries, then the upgrades that add kinds
        (SkillObj Skill, eTIER Tier, int Key)[] picks =
        [
            (skills[1], eTIER.D, 0), (skills[2], eTIER.D, 0), (skills[3], eTIER.B, 0),
            (skills[0], eTIER.C, 4), (skills[0], eTIER.A, 5), (skills[1], eTIER.C, 2), (skills[1], eTIER.A, 3),
            (skills[2], eTIER.D, 6), (skills[3], eTIER.C, 4),
        ];
        // The order of the picks matters: the acquire entries come before the upgrades of the same
        // skills. Entries are taken from the table by key, so the random offers play no part.
        foreach (var (skill, tier, key) in picks) SkillSelectObj.ApplyPick(ctrl, skill, tier, FireKit.Table(skill, tier)[key]);
        var flameBurst = (Skill_FlameBurst)skills[2];
        Assert.Equal(2, flameBurst.FireFields.Count); // lobby level 12
        var pool = PoolMgr.Instance!.ProjectilePool;
        int most = 0;
        bool second = false;
        // The error count is static and may not start at zero, so only its change over the battle
        // is checked.
        int tornadoes = 0, errors = GameLoop.ErrorCount;

        bool ended = world.RunUntil(() =>
        {
            // Keeps the highest object count reached by any single projectile kind, not the sum
            // over the kinds.
            for (int i = 0; i < pool.ObjectList.Length; i++) most = Math.Max(most, pool.ObjectList[i].Count);
            tornadoes = Math.Max(tornadoes, pool.ObjectList[(int)ePROJECTILE.FlameTornado].Count);
            AutoPlayer.Act(); // takes the boss's dice and whatever else the battle offers
            if (!second && world.Waves.Wave >= 5)
            {
                // the long-range skills hold fire from here, so enemies come down to the beam's short range; the
                // flames come as tornadoes
                skills[0].SetLock(true);
                skills[3].SetLock(true);
                SkillSelectObj.ApplyPick(ctrl, flameBurst, eTIER.A, flameBurst.A_Table[6]);
                second = true;
            }
            return world.Waves.Wave >= 11 || gm.IsFinish;
        }, 3600);
        Assert.True(ended, $"wave {world.Waves.Wave}, time {GameTime.Time}, scale {GameTime.Scale}, finish {gm.IsFinish}");
        // RunUntil also succeeds when the battle finishes early, so the wave has to be checked
        // separately.
        Assert.True(world.Waves.Wave >= 11, $"the battle ended at wave {world.Waves.Wave}");
        foreach (var s in skills)
        {
            // Merge skills keep their damage totals in a dictionary of their own.
            var owned = s.SkillData.IsMergeSkill ? ctrl.SelectMergeSkills : ctrl.SelectSkills;
            Assert.True(owned[s].TotalDamage > 0, s.SceneObject.Name + " dealt nothing");
        }
        Assert.InRange(most, 1, 120);
        Assert.True(tornadoes > 0);
        Assert.Equal(errors, GameLoop.ErrorCount); // no step of any kind threw
        Assert.True(gm.BattlePoint > 100);
    }
}
