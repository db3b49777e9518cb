using System.Text.Json;
using Castlespin.Game;
using Castlespin.Testing;
using static Castlespin.Desktop.Tests.BattleScreenScreenshotTests;
using static Castlespin.Desktop.Tests.SkillPictures;

namespace Castlespin.Desktop.Tests;

/// <summary>
/// The ice and lightning skills in the real window, from the demo save (frost arrow, ice meteor and lightning at
/// level 12, the ice tornado and lightning spear at merge level 12, the Archer equipped): a choice offering them,
/// both merge skills granted with tornadoes freezing and spears sparking, and wave 10. With CASTLESPIN_SHOTS set the
/// pictures are kept in that folder.
/// </summary>
[Collection("Alone")]
public sealed class IceLightningScreenshotTests
{
    private static string DemoSave => Path.Combine(AppContext.BaseDirectory, "Saves", "ice-lightning-demo.json");

    private static readonly eSKILL[] Skills = [eSKILL.FrostArrow, eSKILL.IceMeteor, eSKILL.Lightning];

    [Fact]
    public void The_demo_save_unlocks_the_ice_and_lightning_skills_and_equips_the_archer()
    {
        var data = JsonSerializer.Deserialize<GameData>(File.ReadAllText(DemoSave), GameJson.Options)!;
        Assert.True(data.TutorialClear);
        Assert.Equal("Archer", data.EquippedCharacter);
        Assert.Equal(10, data.CharacterData["Archer"].Level);
        foreach (var skill in new[] { "MagicBall", "FrostArrow", "IceMeteor", "Lightning" }) Assert.Equal(12, data.SkillLevelData[skill]);
        Assert.Equal(4, data.SkillLevelData.Values.Count(v => v > 0));
        Assert.Equal((0, 12, 12), (data.MergeSkillLevelData["FireShuriken"], data.MergeSkillLevelData["IceTornado"], data.MergeSkillLevelData["LightningSpear"]));
    }

    [WindowFact]
    public void An_ice_choice_freezing_tornadoes_sparking_spears_and_wave_10_are_drawn() => InShotsFolder("castlespin-ice-", dir =>
    {
        // 1. a skill choice with an ice or lightning skill among its offers
        string choice = Path.Combine(dir, "ice-choice.png");
        Run(DemoSave, choice, 20000, () =>
        {
            if (!SkillChoiceOpen() || (ChoicePlaced() && !Offers(Skills))) Drive(pick: true);
        }, () => Offers(Skills));
        Assert.True(Offers(Skills));
        AssertDrawn(choice);

        // 2. both merge skills granted: tornadoes freezing, spears sparking; in chapter 1 they kill at a touch, so this
        // picture is taken in a later chapter whose enemies live through their freezes
        string later = Path.Combine(dir, "ice-later-chapter.json");
        var data = JsonSerializer.Deserialize<GameData>(File.ReadAllText(DemoSave), GameJson.Options)!;
        data.CurrentChapter = LaterChapter;
        File.WriteAllText(later, JsonSerializer.Serialize(data, GameJson.Options));
        string merge = Path.Combine(dir, "ice-merge.png");
        Run(later, merge, 20000, () =>
        {
            Drive(pick: true);
            GrantMerges();
        }, () => Active(ePROJECTILE.IceTornado) >= 1 && Active(ePROJECTILE.ElectricObj) >= 1 && Frozen() >= 1 && !SkillChoiceOpen());
        Assert.True(Active(ePROJECTILE.IceTornado) >= 1 && Frozen() >= 1, "no tornado freezing on the field");
        AssertDrawn(merge);

        // 3. wave 10 at x1 with the frost arrow's volleys in the air
        string wave = Path.Combine(dir, "ice-wave10.png");
        Run(DemoSave, wave, 30000, () => Drive(pick: true), () =>
            GameMgr.Instance is { } g && g.WaveCtrl.Wave >= 10 && g.WaveCtrl.RemainTime <= 12 && !SkillChoiceOpen()
            && GameUIMgr.Instance?.UI_Front.CardSelectPanel?.IsOpen == false && !g.IsFinish && Active(ePROJECTILE.IceArrow) >= 1);
        Assert.True(GameMgr.Instance!.WaveCtrl.Wave >= 10 && !GameMgr.Instance.IsFinish, $"the battle ended at wave {GameMgr.Instance.WaveCtrl.Wave}");
        AssertDrawn(wave);
    });

    private static void GrantMerges()
    {
        if (GameMgr.Instance is not { } g || g.WaveCtrl.Wave < 2) return;
        var ctrl = g.SkillController;
        // the others hold fire, so the enemies come down into the picture and the merge skills have them to themselves
        foreach (var s in ctrl.Skills) s?.SetLock(true);
        foreach (var kind in new[] { eMERGE_SKILL.IceTornado, eMERGE_SKILL.LightningSpear })
        {
            var skill = ctrl.MergeSkills[(int)kind]!;
            if (!ctrl.SelectMergeSkills.ContainsKey(skill)) SkillSelectObj.ApplyPick(ctrl, skill, eTIER.B, skill.B_Table[0]);
        }
    }

    private const int LaterChapter = 9;

    private static int Frozen()
    {
        var enemies = GameMgr.Instance?.EnableEnemies;
        return enemies == null ? 0 : enemies.Count(e => e.StunMarker is { PoolObjIndex: StunRule.FreezeMarker });
    }
}
