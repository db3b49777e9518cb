using System.Text.Json;
using Castlespin.Desktop.Host;
using Castlespin.Game;
using Castlespin.Testing;
using static Castlespin.Desktop.Tests.BattleScreenScreenshotTests;
using static Castlespin.Desktop.Tests.SkillPictures;

namespace Castlespin.Desktop.Tests;

/// <summary>
/// The fire and dark skills in the real window, from the demo save (fireball, dark beam, flame burst and the fire
/// shuriken at level 12, the Wizard equipped): a choice offering them, bouncing shurikens with their after-flames,
/// and wave 10. With CASTLESPIN_SHOTS set the pictures are kept in that folder.
/// </summary>
[Collection("Alone")]
public sealed class FireSkillsScreenshotTests
{
    private static string DemoSave => Path.Combine(AppContext.BaseDirectory, "Saves", "fire-skills-demo.json");

    private static readonly eSKILL[] FireSkills = [eSKILL.Fireball, eSKILL.DarkBeam, eSKILL.FlameBurst];

    [Fact]
    public void The_demo_save_unlocks_the_fire_skills_and_equips_the_wizard()
    {
        var data = JsonSerializer.Deserialize<GameData>(File.ReadAllText(DemoSave), GameJson.Options)!;
        Assert.True(data.TutorialClear);
        Assert.Equal("Wizard", data.EquippedCharacter);
        Assert.Equal(10, data.CharacterData["Wizard"].Level);
        foreach (var skill in new[] { "MagicBall", "Fireball", "DarkBeam", "FlameBurst" }) Assert.Equal(12, data.SkillLevelData[skill]);
        Assert.Equal(12, data.MergeSkillLevelData["FireShuriken"]);
        Assert.Equal(4, data.SkillLevelData.Values.Count(v => v > 0));
    }

    [WindowFact]
    public void A_fire_choice_bouncing_shurikens_and_wave_10_are_drawn()
    {
        string dir = Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") ?? Directory.CreateTempSubdirectory("castlespin-fire-").FullName;
        Directory.CreateDirectory(dir);
        try
        {
            // 1. a skill choice with a fire or dark skill among its offers
            string choice = Path.Combine(dir, "fire-choice.png");
            Run(DemoSave, choice, 20000, () =>
            {
                // a choice still being laid out is left alone; one laid out without these skills is taken
                if (!SkillChoiceOpen() || (ChoicePlaced() && !OffersFire())) Drive(pick: true);
            }, OffersFire);
            Assert.True(OffersFire());
            AssertDrawn(choice);

            // 2. the fire shuriken granted by its acquire entry, bouncing with after-flames behind it
            string shuriken = Path.Combine(dir, "fire-shuriken.png");
            Run(DemoSave, shuriken, 20000, () =>
            {
                Drive(pick: true);
                GrantShuriken();
            }, () => Active(ePROJECTILE.FireShuriken) >= 1 && Active(ePROJECTILE.AfterFlame) >= 2 && !SkillChoiceOpen());
            Assert.True(Active(ePROJECTILE.AfterFlame) >= 2, "no after-flames on the field");
            AssertDrawn(shuriken);

            // 3. wave 10 at x1 with fireballs in the air
            string wave = Path.Combine(dir, "fire-wave10.png");
            Run(DemoSave, wave, 30000, () => Drive(pick: true), () =>
                GameMgr.Instance is { } g && g.WaveCtrl.Wave >= 10 && g.WaveCtrl.RemainTime <= 12 && !SkillChoiceOpen()
                && GameUIMgr.Instance?.UI_Front.CardSelectPanel?.IsOpen == false && !g.IsFinish && Active(ePROJECTILE.Fireball) >= 1);
            Assert.True(GameMgr.Instance!.WaveCtrl.Wave >= 10 && !GameMgr.Instance.IsFinish, $"the battle ended at wave {GameMgr.Instance.WaveCtrl.Wave}");
            AssertDrawn(wave);
        }
        finally
        {
            DesktopHost.BeforeStep = null;
            DesktopHost.EndWhen = null;
            if (Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") == null) Directory.Delete(dir, true);
        }
    }

    private static bool OffersFire() => Offers(FireSkills);

    private static void GrantShuriken()
    {
        if (GameMgr.Instance is not { } g || g.WaveCtrl.Wave < 2) return;
        var ctrl = g.SkillController;
        var skill = ctrl.MergeSkills[(int)eMERGE_SKILL.FireShuriken]!;
        // the others hold fire, so the enemies come down into the picture and the shuriken has them to itself
        foreach (var s in ctrl.Skills) s?.SetLock(true);
        if (ctrl.SelectMergeSkills.ContainsKey(skill)) return;
        SkillSelectObj.ApplyPick(ctrl, skill, eTIER.B, skill.B_Table[0]);
    }
}
