/*
 * Plays the real desktop host inside the test process and keeps a picture of each battle panel.
 * Run installs two static hooks on DesktopHost, one that acts before a step and one that tells
 * when to end, and then launches the host with a save file written by SaveDocument. The acting
 * hooks go through InBattle, which presses play in the lobby and hands out the battle once it is a
 * second old. The hooks outlive a run, so the tests clear them in their finally blocks.
 */
using System.Text.Json;
using Castlespin.Desktop.Host;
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
                // EndBattle forces the loss, and the run ends only when the panel is shown and its
                // OK button is active, so the picture has the finished reveal.
                Run(save, shot, w, h, language, EndBattle, () =>
                    GameUIMgr.Instance?.UI_Front.FinishPanel is { IsShown: true } p && p._okBtn!.ActiveSelf);
                Assert.True(File.Exists(shot));
            }
        }
        finally
        {
            // The hooks are static; left in place they would act on the next test that launches
            // the host in this process.
            DesktopHost.BeforeStep = null;
            DesktopHost.EndWhen = null;
            // Only the temporary directory is deleted. A folder given by CASTLESPIN_SHOTS belongs
            // to the caller and keeps the pictures and the save.
            if (Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") == null) Directory.Delete(dir, true);
        }
    }

    [WindowFact]
    public void The_revive_countdown_the_pause_menu_the_settings_and_the_missions_are_drawn()
    {
        string dir = Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") ?? Directory.CreateTempSubdirectory("castlespin-pause-").FullName;
        Directory.CreateDirectory(dir);
        string save = Path.Combine(dir, "pause-save.json");
        File.WriteAllText(save, SaveDocument());
        try
        {
            foreach (var (w, h, language) in new[] { (450, 900, "en"), (600, 900, "ko") })
            {
                string countdown = Path.Combine(dir, $"revive-{w}x{h}-{language}.png");
                // Unlike EndBattle this leaves UseRevive alone, so the loss brings up the retry
                // popup. Waiting for the timer to drop below 4.5 takes the picture with the
                // countdown already running.
                Run(save, countdown, w, h, language, () => { if (InBattle() is { IsFinish: false } gm) gm.WaveCtrl.Fail(false); }, () =>
                    GameUIMgr.Instance?.UI_Front.RetryPopup is { } r && r.SceneObject.ActiveSelf && r._timer < 4.5f);
                Assert.True(File.Exists(countdown));

                string menu = Path.Combine(dir, $"pause-{w}x{h}-{language}.png");
                // The hook is called again and again, so it clicks only while the menu is closed;
                // the end condition then sees the open menu.
                Run(save, menu, w, h, language, () => { if (InBattle() != null && !GameUIMgr.Instance!.UI_Top.MenuBlind!.ActiveSelf) GameUIMgr.Instance.UI_Top.OnClickMenu(); },
                    () => GameUIMgr.Instance?.UI_Top.MenuBlind?.ActiveSelf == true);
                Assert.True(File.Exists(menu));

                string settings = Path.Combine(dir, $"settings-{w}x{h}-{language}.png");
                Run(save, settings, w, h, language, () =>
                {
                    // The ActiveSelf check keeps the popup from being opened again on later steps.
                    if (InBattle() != null && GameUIMgr.Instance!.UI_Front._gameSettingPopup is { } p && !p.SceneObject.ActiveSelf)
                        GameUIMgr.Instance.UI_Front.ShowGameSettingPopup();
                }, () => GameUIMgr.Instance?.UI_Front._gameSettingPopup?.SceneObject.ActiveSelf == true);
                Assert.True(File.Exists(settings));

                string missions = Path.Combine(dir, $"missions-{w}x{h}-{language}.png");
                Run(save, missions, w, h, language, () =>
                {
                    if (InBattle() is { } gm && GameUIMgr.Instance!.UI_Front._missionPopup is { } p && !p.SceneObject.ActiveSelf)
                    {
                        // Raises the mission's count before the popup opens, so the list is drawn
                        // with progress in it. The enclosing check stops this once the popup is
                        // up.
                        for (int i = 0; i < 100; i++) gm.AddMissionCount(eMISSION_LIST.Kill50Enemies);
                        GameUIMgr.Instance.UI_Front.ShowMissionPopup();
                    }
                }, () => GameUIMgr.Instance?.UI_Front._missionPopup?.SceneObject.ActiveSelf == true);
                Assert.True(File.Exists(missions));
            }
        }
        finally
        {
            DesktopHost.BeforeStep = null;
            DesktopHost.EndWhen = null;
            if (Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") == null) Directory.Delete(dir, true);
        }
    }

    [WindowFact]
    public void The_bottom_bars_extras_are_drawn()
    {
        string dir = Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") ?? Directory.CreateTempSubdirectory("castlespin-extras-").FullName;
        Directory.CreateDirectory(dir);
        string save = Path.Combine(dir, "extras-save.json");
        File.WriteAllText(save, SaveDocument());
        try
        {
            foreach (var (w, h, language) in new[] { (450, 900, "ko"), (600, 900, "en") })
            {
                string shot = Path.Combine(dir, $"extras-{w}x{h}-{language}.png");
                // Shared by both hooks: the first sets it when the extras have been switched on,
                // the second does not end the run before that. It is declared inside the loop, so
                // the second window shape starts with false again.
                bool shown = false;
                Run(save, shot, w, h, language, () =>
                {
                    // Once the extras are shown, InBattle is not called any more. Before that its
                    // null result means the lobby or the first second of the battle.
                    if (shown || InBattle() is not { } gm) return;
                    shown = true;
                    var b = GameUIMgr.Instance!.UI_Bottom;
                    b.ShowWantedBtn();
                    b.ShowAdsBtn();
                    // The coin box and lock values are set before the calls that refresh their
                    // texts, so the labels are drawn with 120, 3 and 5.
                    gm.CoinBox = 120;
                    gm.CoinBoxWaveCount = 3;
                    b.SetCoinBoxActive(true);
                    b.UpdateCoinBoxTxt();
                    b.UpdateCoinBoxWaveTxt();
                    gm.LockWaveCount = 5;
                    b.SetLockObjActive(true);
                    b.UpdateLockWaveCount();
                    b.ShowKillCount();
                    b.ShowQuickPlaying();
                    b._limitTxt!.Text = Terms.Format("Limit {0}", Terms.Get("Stun"));
                    b.ShowMissionNotice(Terms.Get("Mission4_Title"), 50);
                    b._blockFragmentBtn!.SetActive(true);
                    b.UpdatePriority();
                }, () => shown && GameTime.Time > 1.3);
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

    // the battle a second after the play button, or null while the lobby is still up
    internal static GameMgr? InBattle()
    {
        // The call has a side effect: while the lobby is up it presses play and returns null, so
        // it belongs in a hook that is called repeatedly and not in a single check.
        if (Scenes.Current == EnumName.Of(eSCENESTATE.Main))
        {
            UIMgr.Instance?.MainUI_Panel.BattlePanel.OnClickPlay();
            return null;
        }
        // Null also while the battle is younger than a second: at a game time of 0.5 the caller
        // gets nothing although GameMgr exists.
        return GameMgr.Instance is { } gm && GameTime.Time >= 1 ? gm : null;
    }

    internal static void Run(string save, string shot, int w, int h, string language, Action before, Func<bool> end)
    {
        // Removes a picture from an earlier run in a kept folder, so the caller's File.Exists
        // check can only be met by this run. File.Delete accepts a missing file.
        File.Delete(shot);
        AutoPlayer.Reset();
        // The hooks must be in place before Launch.Run, which plays the whole run before it
        // returns. They are not cleared here; that is left to the caller.
        DesktopHost.BeforeStep = before;
        DesktopHost.EndWhen = end;
        // The fixed seed makes runs comparable.
        var options = HostOptions.Parse(["--save", save, "--frames", "3000", "--draw-last", "--screenshot", shot,
            "--size", $"{w}x{h}", "--seed", "7", "--language", language]);
        Assert.Equal(0, Launch.Run(options));
    }

    // from the lobby's play button into the battle, then a loss at wave 23 after a busy fight
    private static void EndBattle()
    {
        // Does nothing in the lobby or once the battle is finished, so repeated calls do not fail
        // the same battle again.
        if (InBattle() is not { IsFinish: false } gm) return;
        gm.WaveCtrl.Wave = 23;
        gm.BattlePoint = 180;
        // Marks the revive as used before Fail, so the loss goes on to the result panel instead of
        // offering a retry. Wave and points are also set first, so that the loss happens with 23
        // and 180.
        gm.UseRevive = true;
        gm.WaveCtrl.Fail(false);
    }

    internal static string SaveDocument()
    {
        var data = new GameData();
        data.SkillLevelData = new Dictionary<string, int>();
        // Gives all skills below Max an entry at level 0, keyed by name. MagicBall is raised to 5
        // further down and has to come after this loop, which would set it back to 0.
        for (var skill = (eSKILL)0; skill < eSKILL.Max; skill++) data.SkillLevelData[EnumName.Of(skill)] = 0;
        // With both tutorial flags set the run plays as someone past the tutorial, so the hooks
        // can drive the battle directly.
        data.TutorialClear = true;
        data.UI_TutorialClear = true;
        data.PlayerLevel = 12;
        data.GameStep = 0;
        data.SkillLevelData["MagicBall"] = 5;
        return JsonSerializer.Serialize(data, GameJson.Options);
    }
}
