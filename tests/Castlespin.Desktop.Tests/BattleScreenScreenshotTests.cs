using System.Text.Json;
using Castlespin.Desktop.Art;
using Castlespin.Desktop.Host;
using Castlespin.Game;
using Castlespin.Testing;

namespace Castlespin.Desktop.Tests;

/// <summary>
/// The battle screen in the real window, played by the autoplayer from the lobby's play button: the machine's
/// lit slots, an open skill choice, and wave 10 with the magic ball's volleys. The frames before the picture are
/// stepped without drawing. With CASTLESPIN_SHOTS set the pictures are kept in that folder.
/// </summary>
[Collection("Alone")]
public sealed class BattleScreenScreenshotTests
{
    private const int Width = 540, Height = 1080;

    [Fact]
    public void Every_battle_screen_picture_has_a_recipe()
    {
        var recipes = ArtCatalog.Build();
        Assert.Equal([], BattleScreenTemplates.ArtKeys.Where(k => !recipes.ContainsKey(k)).ToArray());
    }

    [WindowFact]
    public void Spin_choice_and_wave_10_are_drawn()
    {
        string dir = Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") ?? Directory.CreateTempSubdirectory("castlespin-battle-").FullName;
        Directory.CreateDirectory(dir);
        string save = Path.Combine(dir, "save.json");
        File.WriteAllText(save, SaveDocument());
        try
        {
            // 1. the machine right after its slots have lit up
            string spin = Path.Combine(dir, "battle-spin.png");
            Run(save, spin, 4000, () => Drive(pick: true), () =>
                Bottom() is { } b && !b.Machine.CanSpin() && b.Machine.SuccessList.Count >= 3 && b.Machine._slots.All(s => s.IsFinish));
            Assert.True(Bottom()!.Machine.SuccessList.Count >= 3);
            AssertDrawn(spin);

            // 2. a skill choice with its three offers laid out
            string choice = Path.Combine(dir, "battle-choice.png");
            Run(save, choice, 20000, () => { if (!SkillChoiceOpen()) Drive(pick: true); }, () =>
                GameUIMgr.Instance?.UI_Front.SkillSelectPanel?._skillSelect is { } p && p.SceneObject.ActiveSelf && !p.IsPlacing
                && p.Offers.Count >= 3);
            Assert.True(SkillChoiceOpen());
            AssertDrawn(choice);

            // 3. wave 10 at x1, mid-wave, with the ball's volleys in the air
            string wave = Path.Combine(dir, "battle-wave10.png");
            Run(save, wave, 30000, () => Drive(pick: true), () =>
                GameMgr.Instance is { } g && g.WaveCtrl.Wave >= 10 && g.WaveCtrl.RemainTime <= 12 && !SkillChoiceOpen()
                && GameUIMgr.Instance?.UI_Front.CardSelectPanel?.IsOpen == false && !g.IsFinish && ActiveBalls() >= 2);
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

    internal static void Run(string save, string shot, int maxFrames, Action before, Func<bool> end)
    {
        File.Delete(shot);
        AutoPlayer.Reset();
        DesktopHost.BeforeStep = before;
        DesktopHost.EndWhen = end;
        var options = HostOptions.Parse(["--save", save, "--frames", maxFrames.ToString(), "--draw-last", "--screenshot", shot,
            "--size", $"{Width}x{Height}", "--seed", "7", "--language", "ko"]);
        Assert.Equal(0, Launch.Run(options));
    }

    // a player past the tutorial, strong enough for the magic ball alone to hold ten waves at x1
    private static string SaveDocument()
    {
        var data = new GameData();
        data.SkillLevelData = new Dictionary<string, int>();
        for (var skill = (eSKILL)0; skill < eSKILL.Max; skill++) data.SkillLevelData[EnumName.Of(skill)] = 0;
        data.TutorialClear = true;
        data.UI_TutorialClear = true;
        data.PlayerLevel = 100;
        data.GameStep = 0;
        data.SkillLevelData["MagicBall"] = 10;
        return JsonSerializer.Serialize(data, GameJson.Options);
    }

    internal static UI_Bottom? Bottom() => GameUIMgr.Instance?.UI_Bottom;

    internal static bool SkillChoiceOpen() => GameUIMgr.Instance?.UI_Front.SkillSelectPanel?.IsOpen == true;

    private static int ActiveBalls()
    {
        var pool = PoolMgr.Instance?.ProjectilePool;
        if (pool?.ObjectList == null) return 0;
        return pool.ObjectList[(int)ePROJECTILE.Arrow].Count(p => p.SceneObject.ActiveSelf);
    }

    // the lobby's play button, then the autoplayer
    internal static void Drive(bool pick)
    {
        if (Scenes.Current == EnumName.Of(eSCENESTATE.Main))
        {
            UIMgr.Instance?.MainUI_Panel.BattlePanel.OnClickPlay();
            return;
        }
        if (pick) AutoPlayer.Act();
    }

    internal static void AssertDrawn(string file)
    {
        var png = PngImage.Load(file);
        Assert.Equal((Width, Height), (png.Width, png.Height));
        var seen = new HashSet<int>();
        for (int y = 0; y < png.Height; y += 3)
            for (int x = 0; x < png.Width; x += 3)
            {
                var c = png.Pixel(x, y);
                seen.Add(c.R << 16 | c.G << 8 | c.B);
            }
        Assert.True(seen.Count > 200, $"{file} looks blank ({seen.Count} colours)");
    }
}
