/*
 * Draws the skills, artifact and shop tabs and their popups, one launch for each state and
 * language, and checks that the picture file exists. Once the lobby is up, the step callback calls
 * Screens.Build, which prepares the live player data, and then Show, which opens the state by
 * name. Run ends the launch when 0.6 seconds of game time have passed since then. Build has to
 * come before Show, because it also empties the popup stack.
 */
using Castlespin.Desktop.Host;
using Castlespin.Game;

namespace Castlespin.Desktop.Tests;

/// <summary>
/// The skills, artifact and shop tabs and their popups in the real window at 450 x 900, in Korean and English: the
/// shop at the top, the middle and the bottom, the VIP, special-shop and skill-stone popups, the skills tab with a
/// skill's and a merge skill's detail, the artifact tab and an artifact's detail. With CASTLESPIN_SHOTS set the
/// pictures are kept in that folder.
/// </summary>
[Collection("Alone")]
public sealed class ShopScreenshotTests
{
    /// <summary>
    /// Each name is both part of the picture's file name and a case in Screens.Show. A name added
    /// here needs a case there, as an unknown one opens nothing and the bare lobby would be drawn.
    /// </summary>
    private static readonly string[] States =
    [
        "shop-top", "shop-middle", "shop-bottom", "vip", "special-shop", "skill-stones",
        "skills", "skill-info", "merge-skill-info", "artifacts", "artifact-info",
    ];

    [WindowFact]
    public void The_skill_artifact_and_shop_screens_are_drawn()
    {
        string dir = Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") ?? Directory.CreateTempSubdirectory("castlespin-shop-").FullName;
        Directory.CreateDirectory(dir);
        string save = Path.Combine(dir, "shop-save.json");
        File.WriteAllText(save, SaveDocument());
        try
        {
            foreach (var language in new[] { "ko", "en" })
                foreach (var state in States)
                {
                    string shot = Path.Combine(dir, $"{state}-450x900-{language}.png");
                    // Doubles as the sign that the state was opened: null until the first lobby
                    // step, then it keeps later steps from opening it again.
                    Screens? screens = null;
                    double shownAt = 0;
                    Run(save, shot, language, () =>
                    {
                        if (screens != null || !InLobby()) return;
                        screens = Screens.Build();
                        screens.Show(state);
                        shownAt = GameTime.Time;
                    }, () => screens != null && GameTime.Time > shownAt + 0.6);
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

    private static void Run(string save, string shot, string language, Action before, Func<bool> end)
    {
        // Removes an earlier picture of the same name, so the check for the file speaks for this
        // launch.
        File.Delete(shot);
        DesktopHost.BeforeStep = before;
        bool reached = false;
        // Stores the latest answer as well as returning it, so the assertion after the launch can
        // tell whether the state was reached or the frames ran out.
        DesktopHost.EndWhen = () => reached = end();
        var options = HostOptions.Parse(["--save", save, "--frames", "30000", "--draw-last", "--screenshot", shot,
            "--size", "450x900", "--seed", "7", "--language", language]);
        Assert.Equal(0, Launch.Run(options));
        Assert.True(reached, $"{shot}: the screen never reached the state to draw");
    }

    // a player past the tour and the level rewards of level 12
    private static string SaveDocument()
    {
        var data = SaveJson.Deserialize<GameData>(BattleEndScreenshotTests.SaveDocument());
        // Marks the level rewards as paid up to the current level, so no level-up popup covers the
        // tabs.
        data.LastLevelReward = data.PlayerLevel;
        return SaveJson.Serialize(data);
    }

    /// <summary>
    /// The half second gives the scene time to start before its managers are used.
    /// </summary>
    private static bool InLobby() => Scenes.Current == EnumName.Of(eSCENESTATE.Main) && GameTime.Time > 0.5;

    /// <summary>The lobby's own tabs and popups, opened as its buttons and openers do.</summary>
    private sealed class Screens
    {
        public static Screens Build()
        {
            // This is the running game's own data, not the save file, so the values take effect
            // without another launch.
            var data = PlayerDataMgr.Instance!.GameData!;
            (data.Gold, data.Gem, data.SkillStone, data.SkillResetTicket, data.ArtifactKey, data.RuneTicket) = (48200, 12650, 214, 2, 3, 12);
            // Sets levels for skills and artifacts, GoldenSword among them, so the lists and the
            // detail popups have owned entries to show.
            data.SkillLevelData["Fireball"] = 7;
            data.SkillLevelData["ShadowBlade"] = 6;
            data.ArtifactData["GoldenSword"].Level = 3;
            data.ArtifactData["GoldenSword"].Count = 6;
            data.ArtifactData["Hourglass"].Level = 1;
            data.P_StarterPackage = true;
            data.DailyShopFreeGem = true;
            // 4 days, 4 hours and 30 minutes in seconds: 345600 + 14400 + 1800.
            data.WeekCooltime = 361800;
            // Popups the lobby opened by itself would otherwise lie over the tab or below the
            // wanted popup.
            PopupMgr.Instance!.PopupClean();
            // The amounts were written straight into the data, so the status bar's gem and gold
            // texts are refreshed by hand.
            UIMgr.Instance!.MainUI_Top.UpdateGemTxt();
            UIMgr.Instance.MainUI_Top.UpdateGoldTxt();
            return new Screens();
        }

        public void Show(string state)
        {
            var ui = UIMgr.Instance!;
            var panels = ui.MainUI_Panel;
            var openers = ui.MainUI_Popup;
            switch (state)
            {
                case "shop-top" or "shop-middle" or "shop-bottom":
                    // Tabs are opened through the bottom menu's click handlers, so the picture
                    // goes the same way as a player's tap, while popups use their openers.
                    ui.MainUI_Bottom.BottomMenu.OnClickShop();
                    var shop = panels.ShopPanel;
                    // The tab was opened in this same step, so its layout is rebuilt before a
                    // scroll position is set against the content's height.
                    shop._scrollRect!.Viewport.ForceRebuild();
                    // The position runs from 1 at the top to 0 at the bottom, so 0.5 is the
                    // middle.
                    shop.SetScroll(state == "shop-top" ? 1 : state == "shop-middle" ? 0.5f : 0);
                    break;
                case "skills": ui.MainUI_Bottom.BottomMenu.OnClickSkill(); break;
                case "skill-info": openers.ShowSkillInfoPopup(eSKILL.Fireball); break;
                case "merge-skill-info": openers.ShowMergeSkillInfoPopup(eMERGE_SKILL.FireShuriken); break;
                case "artifacts": ui.MainUI_Bottom.BottomMenu.OnClickArtifact(); break;
                case "artifact-info": openers.ShowArtifactPopup(eARTIFACT.GoldenSword); break;
                case "skill-stones": openers.ShowSkillStonePackage1(); break;
                case "vip": openers.ShowVIPPopup(); break;
                case "special-shop": openers.ShowSpecialShopPopup(); break;
            }
        }
    }
}
