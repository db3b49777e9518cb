/*
 * Launches the desktop game once per screen and language, taps through the lobby, and checks that
 * the saved picture has the right size and is not blank. The test writes one save document, then
 * for each entry of Screens calls Run with two callbacks: one taps buttons step by step, the other
 * says when the state to draw is reached. Run hands them to the game through the static hooks of
 * DesktopHost, so they must be set before the launch and cleared at the end. The notice is pushed
 * onto the popup stack directly instead of being tapped open.
 */
using System.Text.Json;
using Castlespin.Desktop.Host;
using Castlespin.Game;

namespace Castlespin.Desktop.Tests;

/// <summary>
/// The lobby in the real window at 450 x 900, in Korean and English, reached as a player reaches it and tapped as a
/// player taps: the battle tab at chapter 21 with its resistance, the resistance note, the chapter list, the menu,
/// the exit dialog, and the one-time notice. With CASTLESPIN_SHOTS set the pictures are kept in that folder.
/// </summary>
[Collection("Alone")]
public sealed class LobbyScreenshotTests
{
    private static string SaveDocument()
    {
        // LastLevelReward equals PlayerLevel, so no level reward is pending to cover the lobby.
        var data = new GameData { TutorialClear = true, UI_TutorialClear = true, PlayerLevel = 23, LastLevelReward = 23 };
        // Indexes count from 0: entries 0 to 19 are chapters 1 to 20 at wave 51, and entry 20 is
        // chapter 21 at wave 17, which CurrentChapter selects.
        data.LastWaveArray = new int[GameData.ChapterCount];
        for (int i = 0; i < 20; i++) data.LastWaveArray[i] = 51;
        data.LastWaveArray[20] = 17;
        data.CurrentChapter = 20;
        data.Gold = 1234567;
        data.Gem = 4321;
        data.PlayCountArray = new int[GameData.ChapterCount];
        data.PlayCountArray[0] = 6;
        return JsonSerializer.Serialize(data, GameJson.Options);
    }

    // what to tap, in order, once the lobby is up; the last state is drawn
    private static readonly (string Shot, Func<UIMgr, UiRect?[]> Taps, Func<bool> Shown)[] Screens =
    [
        ("battle-tab", _ => [], () => true),
        ("resistance", ui => [Rect(ui.MainUI_Panel.BattlePanel, "Immune")], () => PopupMgr.Instance?.IsPeek() is OkPopup),
        ("chapter-list", ui => [Rect(ui.MainUI_Panel.BattlePanel, "ChapterList")], () => PopupMgr.Instance?.IsPeek() is DifficultPopup),
        ("menu", ui => [Rect(ui.MainUI_Top, "Menu")], () => UIMgr.Instance?.MainUI_Front._menuBlind?.ActiveSelf == true),
        ("exit", ui => [Rect(ui.MainUI_Top, "Menu"), Rect(ui.MainUI_Front, "Exit")], () => PopupMgr.Instance?.IsPeek() is OkCancelPopup),
    ];

    /// <summary>
    /// Returns the rectangle of the first button below root whose scene object has this name, or
    /// null when none matches, so renaming a button in the scene breaks the taps.
    /// </summary>
    private static UiRect? Rect(Component root, string name)
    {
        foreach (var b in root.GetComponentsInChildren<UiButton>(true))
            if (b.SceneObject.Name == name) return b.GetComponent<UiRect>();
        return null;
    }

    [WindowFact]
    public void The_lobby_screens_are_drawn_as_a_player_taps_through_them()
    {
        string dir = Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") ?? Directory.CreateTempSubdirectory("castlespin-lobby-").FullName;
        Directory.CreateDirectory(dir);
        string save = Path.Combine(dir, "lobby-save.json");
        File.WriteAllText(save, SaveDocument());
        try
        {
            foreach (var language in new[] { "ko", "en" })
            {
                foreach (var (name, taps, shown) in Screens)
                {
                    string shot = Path.Combine(dir, $"lobby-{name}-450x900-{language}.png");
                    int next = 0;
                    double at = 0;
                    Run(save, shot, language, () =>
                    {
                        if (!InLobby() || UIMgr.Instance is not { } ui) return;
                        // The buttons are looked up again on each step, so a tap uses the
                        // rectangle found at that moment. The first tap needs no wait, as InLobby
                        // already requires 1.5 seconds; after a tap at 1.6 the next comes past
                        // 2.1.
                        var list = taps(ui);
                        // one tap every half second, at the button's place on the screen
                        if (next < list.Length && GameTime.Time > at + 0.5)
                        {
                            UiTestDriver.Click(list[next]!);
                            next++;
                            at = GameTime.Time;
                        }
                    }, () => InLobby() && next >= taps(UIMgr.Instance!).Length && GameTime.Time > at + 0.6 && shown());
                    AssertDrawn(shot);
                }

                string notice = Path.Combine(dir, $"lobby-notice-450x900-{language}.png");
                Run(save, notice, language, () =>
                {
                    // The popup is added only while the stack is empty, so later steps don't stack
                    // it again.
                    if (InLobby() && UIMgr.Instance?.MainUI_Popup._noticePopup is { } popup && PopupMgr.Instance!.IsStackClean)
                        PopupMgr.Instance.AddPopup(popup); // as a first lobby visit shows it
                }, () => InLobby() && PopupMgr.Instance?.IsPeek() == UIMgr.Instance?.MainUI_Popup._noticePopup);
                AssertDrawn(notice);
            }
        }
        finally
        {
            DesktopHost.BeforeStep = null;
            DesktopHost.EndWhen = null;
            if (Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") == null) Directory.Delete(dir, true);
        }
    }

    private static void AssertDrawn(string file)
    {
        var png = PngImage.Load(file);
        Assert.Equal((450, 900), (png.Width, png.Height));
        // Every third pixel both ways gives 150 x 300 samples, each packed into one int as
        // 0xRRGGBB; a flat picture yields few distinct values.
        var seen = new HashSet<int>();
        for (int y = 0; y < png.Height; y += 3)
            for (int x = 0; x < png.Width; x += 3)
            {
                var c = png.Pixel(x, y);
                seen.Add(c.R << 16 | c.G << 8 | c.B);
            }
        Assert.True(seen.Count > 100, $"{file} looks blank ({seen.Count} colours)");
    }

    private static bool InLobby() => Scenes.Current == EnumName.Of(eSCENESTATE.Main) && GameTime.Time > 1.5;

    private static void Run(string save, string shot, string language, Action before, Func<bool> end)
    {
        // A picture kept from an earlier run would otherwise satisfy AssertDrawn.
        File.Delete(shot);
        DesktopHost.BeforeStep = before;
        bool reached = false;
        // Keeps the last answer of end, which tells a run stopped by the wanted state from one
        // that used up its 30000 frames.
        DesktopHost.EndWhen = () => reached = end();
        var options = HostOptions.Parse(["--save", save, "--frames", "30000", "--draw-last", "--screenshot", shot,
            "--size", "450x900", "--seed", "7", "--language", language, "--now", "2026-03-10 10:00:00"]);
        Assert.Equal(0, Launch.Run(options));
        Assert.True(reached, $"{shot}: the screen never reached the state to draw");
    }
}
