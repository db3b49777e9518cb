using System.Text.Json;
using Castlespin.Desktop.Host;
using Castlespin.Engine;
using Castlespin.Game;
using Castlespin.Testing;

namespace Castlespin.Desktop.Tests;

/// <summary>
/// The end of a battle in the real window: a lost chapter's result panel once its reveal has finished, at three
/// window shapes and both languages. With CASTLESPIN_SHOTS set the pictures are kept in that folder.
/// </summary>
[Collection("Alone")]
public sealed class BattleEndScreenshotTests
{
    [WindowFact]
    public void The_result_panel_is_drawn_at_every_shape()
    {
        string dir = Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") ?? Directory.CreateTempSubdirectory("castlespin-end-").FullName;
        Directory.CreateDirectory(dir);
        string save = Path.Combine(dir, "end-save.json");
        File.WriteAllText(save, SaveDocument());
        try
        {
            foreach (var (w, h, language) in new[] { (450, 900, "ko"), (600, 900, "en"), (450, 1200, "ko") })
            {
                string shot = Path.Combine(dir, $"result-{w}x{h}-{language}.png");
                Run(save, shot, w, h, language, EndBattle, () =>
                    GameUIMgr.Instance?.UI_Front.FinishPanel is { IsShown: true } p && p._okBtn!.ActiveSelf);
                Assert.True(File.Exists(shot));
            }
        }
        finally
        {
            DesktopHost.BeforeStep = null;
            DesktopHost.EndWhen = null;
            if (Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") == null) Directory.Delete(dir, true);
        }
    }

    internal static void Run(string save, string shot, int w, int h, string language, Action before, Func<bool> end)
    {
        File.Delete(shot);
        AutoPlayer.Reset();
        DesktopHost.BeforeStep = before;
        DesktopHost.EndWhen = end;
        var options = HostOptions.Parse(["--save", save, "--frames", "3000", "--draw-last", "--screenshot", shot,
            "--size", $"{w}x{h}", "--seed", "7", "--language", language]);
        Assert.Equal(0, Launch.Run(options));
    }

    // from the lobby's play button into the battle, then a loss at wave 23 after a busy fight
    private static void EndBattle()
    {
        if (Scenes.Current == EnumName.Of(eSCENESTATE.Main))
        {
            foreach (var root in GameLoop.RootObjects)
                if (root.GetComponentInChildren<MainPlayButton>() is { } play)
                {
                    play.OnClickPlay();
                    return;
                }
            return;
        }
        if (GameMgr.Instance is not { IsFinish: false } gm || GameTime.Time < 1) return;
        gm.WaveCtrl.Wave = 23;
        gm.BattlePoint = 180;
        gm.UseRevive = true;
        gm.WaveCtrl.Fail(false);
    }

    internal static string SaveDocument()
    {
        var data = new GameData();
        data.SkillLevelData = new Dictionary<string, int>();
        for (var skill = (eSKILL)0; skill < eSKILL.Max; skill++) data.SkillLevelData[EnumName.Of(skill)] = 0;
        data.TutorialClear = true;
        data.UI_TutorialClear = true;
        data.PlayerLevel = 12;
        data.GameStep = 0;
        data.SkillLevelData["MagicBall"] = 5;
        return JsonSerializer.Serialize(data, GameJson.Options);
    }
}
