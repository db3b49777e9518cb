using System.Numerics;
using Castlespin.Desktop.Host;
using Castlespin.Game;

namespace Castlespin.Desktop.Tests;

/// <summary>
/// The lobby's reward screens in the real window, on a front layer laid over the lobby: the reward panel with asset,
/// rune and hero rows while the coins of an earlier close fly to the status bar, and the level-up popup once revealed.
/// With CASTLESPIN_SHOTS set the pictures are kept in that folder.
/// </summary>
[Collection("Alone")]
public sealed class RewardScreenshotTests
{
    [WindowFact]
    public void The_reward_panel_with_coins_in_flight_and_the_level_up_popup_are_drawn()
    {
        string dir = Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") ?? Directory.CreateTempSubdirectory("castlespin-rewards-").FullName;
        Directory.CreateDirectory(dir);
        // nothing pending for the panel's picture; levels 3 to 5 pending for the popup's
        string save = Path.Combine(dir, "rewards-save.json");
        File.WriteAllText(save, Save(12, 12));
        string levelSave = Path.Combine(dir, "level-up-save.json");
        File.WriteAllText(levelSave, Save(6, 3));
        try
        {
            foreach (var (w, h, language) in new[] { (450, 900, "ko"), (450, 900, "en"), (600, 900, "en") })
            {
                string panelShot = Path.Combine(dir, $"reward-panel-{w}x{h}-{language}.png");
                Layer? layer = null;
                double shownAt = 0;
                Run(save, panelShot, w, h, language, () =>
                {
                    if (layer != null || !InLobby()) return;
                    layer = Layer.Find() ?? Layer.Build();
                    var panel = layer.Panel;
                    panel.AddReward(eASSET.Gold, 1600);
                    panel.AddReward(eASSET.Gem, 300);
                    panel.ShowReward();
                    panel.OnClickClose();
                    panel.AddReward(eASSET.Gold, 2500);
                    panel.AddReward(eASSET.SkillStone, 50);
                    panel.AddReward(eASSET.RuneTicket, 10);
                    panel.AddReward(new RuneKey(eTIER.A, eEQUIP_TYPE.Weapon, eRUNE_PROPERTY.AttackPowerIncrease));
                    panel.AddReward(new RuneKey(eTIER.S, eEQUIP_TYPE.Ring, eRUNE_PROPERTY.FireSkillDamageIncrease));
                    panel.AddReward(eCHARACTER.Wizard, 3);
                    panel.ShowReward();
                    shownAt = GameTime.Time;
                }, () => layer != null && GameTime.Time > shownAt + 0.55 && layer.Effect.CoinsInFlight > 0);
                Assert.True(File.Exists(panelShot));

                string popupShot = Path.Combine(dir, $"level-up-{w}x{h}-{language}.png");
                LevelUpRewardPopup? popup = null;
                Run(levelSave, popupShot, w, h, language, () =>
                {
                    if (popup != null || !InLobby()) return;
                    // the lobby's own popup shows the pending levels by itself; over the placeholder it is asked
                    popup = Layer.Find()?.LevelUp;
                    if (popup == null)
                    {
                        popup = Layer.Build().LevelUp;
                        popup.CheckReward();
                    }
                }, () => popup is { CanClose: true });
                Assert.True(File.Exists(popupShot));
            }
        }
        finally
        {
            DesktopHost.BeforeStep = null;
            DesktopHost.EndWhen = null;
            if (Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") == null) Directory.Delete(dir, true);
        }
    }

    // frames enough for a first launch in the process, whose title may wait on real time; the end test stops it sooner
    private static void Run(string save, string shot, int w, int h, string language, Action before, Func<bool> end)
    {
        File.Delete(shot);
        DesktopHost.BeforeStep = before;
        bool reached = false;
        DesktopHost.EndWhen = () => reached = end();
        var options = HostOptions.Parse(["--save", save, "--frames", "30000", "--draw-last", "--screenshot", shot,
            "--size", $"{w}x{h}", "--seed", "7", "--language", language]);
        Assert.Equal(0, Launch.Run(options));
        Assert.True(reached, $"{shot}: the screen never reached the state to draw");
    }

    private static bool InLobby() => Scenes.Current == EnumName.Of(eSCENESTATE.Main) && GameTime.Time > 0.5;

    private static string Save(int level, int paid)
    {
        var data = System.Text.Json.JsonSerializer.Deserialize<GameData>(BattleEndScreenshotTests.SaveDocument(), GameJson.Options)!;
        data.PlayerLevel = level;
        data.LastLevelReward = paid;
        return System.Text.Json.JsonSerializer.Serialize(data, GameJson.Options);
    }

    /// <summary>The lobby root's status bar and front layer moved onto a canvas of their own, with the two icons.</summary>
    private sealed record Layer(RewardPanel Panel, RewardEffect Effect, LevelUpRewardPopup LevelUp)
    {
        /// <summary>The lobby's own screens, once the lobby scene has its root.</summary>
        public static Layer? Find() => UIMgr.Instance is { IsAlive: true } ui && ui.MainUI_Popup.LevelUpRewardPopup._panelObj != null
            ? new Layer(ui.MainUI_Front.RewardPanel, ui.MainUI_Front.RewardEffect, ui.MainUI_Popup.LevelUpRewardPopup)
            : null;

        public static Layer Build()
        {
            var canvas = Ui.Canvas("RewardCanvas", 50);
            canvas.SceneObject.AddComponent<CanvasResolution>();
            var ui = new SceneObject("UIMgr").AddComponent<UIMgr>();
            var top = Onto(ui.MainUI_Top.SceneObject, canvas.Transform);
            ui.MainUI_Top._gemIconTrs = Icon("GemIcon", top, eASSET.Gem, new Vector2(140, -90));
            ui.MainUI_Top._goldIconTrs = Icon("GoldIcon", top, eASSET.Gold, new Vector2(400, -90));
            Onto(ui.MainUI_Front.SceneObject, canvas.Transform);
            var popup = RewardPanelTemplates.LevelUpRewardPopup(canvas.Transform);
            return new Layer(ui.MainUI_Front.RewardPanel, ui.MainUI_Front.RewardEffect, popup);
        }

        private static Transform Onto(SceneObject o, Transform canvas)
        {
            o.Transform.SetParent(canvas, false);
            (o.GetComponent<UiRect>() ?? o.AddComponent<UiRect>()).Stretch();
            return o.Transform;
        }

        private static Transform Icon(string name, Transform parent, eASSET asset, Vector2 fromTopLeft)
        {
            var img = Ui.Image(name, parent, new Vector2(90, 90));
            img.Rect.AnchorMin = img.Rect.AnchorMax = new Vector2(0f, 1f);
            img.Rect.AnchoredPosition = fromTopLeft;
            img.Sprite = SpriteMgr.Instance?.AssetSprite?.GetSprite(asset);
            img.RaycastTarget = false;
            return img.Transform;
        }
    }
}
