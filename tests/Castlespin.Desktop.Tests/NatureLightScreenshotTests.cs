using System.Text.Json;
using Castlespin.Game;
using Castlespin.Testing;
using static Castlespin.Desktop.Tests.BattleScreenScreenshotTests;
using static Castlespin.Desktop.Tests.SkillPictures;

namespace Castlespin.Desktop.Tests;

/// <summary>
/// The light beam, shadow blade, log and whirlwind in the real window, from the demo save (all four at level 12, the
/// Angel equipped, so chapter 1 starts with the light beam): a choice offering them and wave 10. With CASTLESPIN_SHOTS
/// set the pictures are kept in that folder.
/// </summary>
[Collection("Alone")]
public sealed class NatureLightScreenshotTests
{
    private static string DemoSave => Path.Combine(AppContext.BaseDirectory, "Saves", "nature-light-demo.json");

    private static readonly eSKILL[] Skills = [eSKILL.ShadowBlade, eSKILL.Log, eSKILL.Whirlwind];

    [Fact]
    public void The_demo_save_unlocks_the_four_skills_and_equips_the_angel()
    {
        var data = JsonSerializer.Deserialize<GameData>(File.ReadAllText(DemoSave), GameJson.Options)!;
        Assert.True(data.TutorialClear);
        Assert.Equal("Angel", data.EquippedCharacter);
        Assert.Equal(10, data.CharacterData["Angel"].Level);
        foreach (var skill in new[] { "MagicBall", "LightBeam", "ShadowBlade", "Log", "Whirlwind" }) Assert.Equal(12, data.SkillLevelData[skill]);
        Assert.Equal(5, data.SkillLevelData.Values.Count(v => v > 0));
        Assert.All(data.MergeSkillLevelData.Values, v => Assert.Equal(0, v));
    }

    [WindowFact]
    public void A_choice_offering_them_and_wave_10_with_the_light_beam_are_drawn() => InShotsFolder("castlespin-nature-", dir =>
    {
        string choice = Path.Combine(dir, "nature-choice.png");
        Run(DemoSave, choice, 20000, () =>
        {
            if (!SkillChoiceOpen() || (ChoicePlaced() && !Offers(Skills))) Drive(pick: true);
        }, () => Offers(Skills));
        Assert.True(Offers(Skills));
        AssertDrawn(choice);

        string wave = Path.Combine(dir, "nature-wave10.png");
        Run(DemoSave, wave, 30000, () => Drive(pick: true), () =>
            GameMgr.Instance is { } g && g.WaveCtrl.Wave >= 10 && g.WaveCtrl.RemainTime <= 12 && !SkillChoiceOpen()
            && GameUIMgr.Instance?.UI_Front.CardSelectPanel?.IsOpen == false && !g.IsFinish && Active(ePROJECTILE.LightBeam) >= 1);
        Assert.True(GameMgr.Instance!.WaveCtrl.Wave >= 10 && !GameMgr.Instance.IsFinish, $"the battle ended at wave {GameMgr.Instance.WaveCtrl.Wave}");
        AssertDrawn(wave);
    });
}
