using Castlespin.Desktop.Host;
using Castlespin.Game;

namespace Castlespin.Desktop.Tests;

/// <summary>
/// The reward and event popups in the real window over the lobby. Without CASTLESPIN_SHOTS two are drawn (the pass
/// in Korean, the letter event with the clock before its end in English) and checked not blank; with it every popup
/// in both languages, and the store's toast, are kept in that folder.
/// </summary>
[Collection("Alone")]
public sealed class RewardPopupScreenshotTests
{
    private sealed record Shot(string Name, Func<Transform, Popup?> Open, string? Now = null, Func<bool>? Ready = null);

    private static readonly Shot[] All =
    [
        new("pass", PassTemplates.Make),
        new("quests", QuestTemplates.Make),
        new("achievements", layer =>
        {
            var q = QuestTemplates.Make(layer);
            PopupMgr.Instance!.AddPopup(q);
            q.OnAchievementTabBtnClick();
            return null;
        }),
        new("attendance", AttendanceTemplates.Make),
        new("seven-days", D7Templates.Make),
        new("beginner", EventTemplates.Beginner),
        new("character-event", EventTemplates.Character),
        new("skill-reset-event", EventTemplates.SkillReset),
        new("letters", EventTemplates.Letters, "2026-02-26 23:17:30"),
        new("milestones", layer => WaveRewardTemplates.Make(layer, new Template("ChapterReward", () =>
        {
            var o = new SceneObject("ChapterReward");
            o.AddComponent<UiRect>().SizeDelta = new System.Numerics.Vector2(920, 160);
            o.AddComponent<ChapterReward>();
            return o;
        }))),
        new("store-toast", _ =>
        {
            IAPMgr.Instance!.RequestPurchase("pass_1");
            return null;
        }, Ready: () => PopupMgr.Instance?._msg is { IsShowing: true } && IAPMgr.Instance is { IsPurchasing: false }),
    ];

    [WindowFact]
    public void The_reward_popups_are_drawn_over_the_lobby()
    {
        string? keep = Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS");
        string dir = keep ?? Directory.CreateTempSubdirectory("castlespin-reward-popups-").FullName;
        Directory.CreateDirectory(dir);
        string save = Path.Combine(dir, "reward-popups-save.json");
        File.WriteAllText(save, BattleEndScreenshotTests.SaveDocument());
        string? only = Environment.GetEnvironmentVariable("CASTLESPIN_SHOT_ONLY");
        var runs = keep is null
            ? [(All[0], "ko"), (All[8], "en")]
            : All.Where(s => only is null || s.Name == only).SelectMany(s => new[] { (s, "ko"), (s, "en") }).ToArray();
        try
        {
            foreach (var (shot, language) in runs)
            {
                string file = Path.Combine(dir, $"{shot.Name}-450x900-{language}.png");
                bool opened = false;
                double at = 0;
                Run(save, file, language, shot.Now, () =>
                {
                    if (opened || !InLobby()) return;
                    opened = true;
                    Fill(PlayerDataMgr.Instance!.GameData!);
                    var canvas = Ui.Canvas("RewardPopups", 60);
                    canvas.SceneObject.AddComponent<CanvasResolution>();
                    if (shot.Open(canvas.Transform) is { } popup) PopupMgr.Instance!.AddPopup(popup);
                    at = GameTime.Time;
                }, () => opened && GameTime.Time > at + 0.6 && (shot.Ready?.Invoke() ?? true));
                Assert.True(File.Exists(file));
                Assert.True(new FileInfo(file).Length > 4000, file);
            }
        }
        finally
        {
            DesktopHost.BeforeStep = null;
            DesktopHost.EndWhen = null;
            if (keep == null) Directory.Delete(dir, true);
        }
    }

    // a player some days in: claims to make, some taken, letters held
    private static void Fill(GameData d)
    {
        d.BattlePassLevel = 9;
        d.BattlePoint = 1234;
        d.BattlePassCooltime = 3 * 86400 + 5000;
        for (int i = 0; i < 3; i++) d.BattlePassReward[i][0] = true;
        d.DailyQuestData["Login"].CurrentValue = 1;
        d.DailyQuestData["KillEnemy"].CurrentValue = 1234;
        d.DailyQuestData["Spin"].CurrentValue = 100;
        d.DailyQuestData["Spin"].IsClaimed = true;
        d.DailyQuestRewardPoint = 40;
        d.DailyQuestClaimedRewardPoint.Add(20);
        d.AchievementData["KillEnemy"].CurrentValue = 2345;
        d.AttendanceDay = 3;
        d.AttendanceRewardState[2][0] = true;
        d.P_D7_Gem = true;
        d.P_D7_GemCount = 2;
        d.Free_D7_GoldCount = 3;
        d.Free_D7_GoldToday = true;
        d.BegginerEventCount = 4;
        d.TodayPlayCount = 3;
        d.CharacterEventAttendance = 2;
        d.SkillResetAttendance = 1;
        for (int i = 0; i < 12; i++) d.HappyNewYearEventWord[i] = i % 3;
    }

    private static void Run(string save, string shot, string language, string? now, Action before, Func<bool> end)
    {
        File.Delete(shot);
        DesktopHost.BeforeStep = before;
        bool reached = false;
        DesktopHost.EndWhen = () => reached = end();
        var args = new List<string> { "--save", save, "--frames", "30000", "--draw-last", "--screenshot", shot, "--size", "450x900", "--seed", "7", "--language", language };
        if (now is not null) args.AddRange(["--now", now]);
        Assert.Equal(0, Launch.Run(HostOptions.Parse([.. args])));
        Assert.True(reached, $"{shot}: the screen never reached the state to draw");
    }

    private static bool InLobby() => Scenes.Current == EnumName.Of(eSCENESTATE.Main) && GameTime.Time > 0.5;
}
