/*
 * Opens the lobby's reward and event popups one per launch and saves a picture of each. The test
 * chooses the runs from All, then Run starts the game with callbacks that open the popup once and
 * wait for it to settle. Before opening, the popup stack is emptied and Fill changes the live
 * player data, so the order inside that callback matters. The checks are on the exit code, on
 * reaching the state and on the size of the file.
 */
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
    /// <summary>
    /// Now replaces the game's clock when given, and Ready adds a condition beyond the settling
    /// time; without it the time alone decides.
    /// </summary>
    private sealed record Shot(string Name, Action<MainUI_Popup> Open, string? Now = null, Func<bool>? Ready = null);

    // each through its lobby opener, as its side button does
    private static readonly Shot[] All =
    [
        new("pass", p => p.ShowBattlePassPopup()),
        new("quests", p => p.ShowQuestPopup()),
        new("achievements", p =>
        {
            // The achievements are a tab of the quest popup, so that popup has to be opened first.
            p.ShowQuestPopup();
            p.QuestPopup.OnAchievementTabBtnClick();
        }),
        new("attendance", p => p.ShowAttendancePopup()),
        new("seven-days", p => p.ShowD7EventPopup()),
        new("beginner", p => p.ShowBegginerEventPopup()),
        new("character-event", p => p.ShowCharacterEventPopup()),
        new("skill-reset-event", p => p.ShowSkillResetEventPopup()),
        new("letters", p => p.ShowHappyNewYearEventPopup(), "2026-02-26 23:17:30"),
        new("milestones", p => p.ShowWaveRewardPopup()),
        new("store-toast", _ => IAPMgr.Instance!.RequestPurchase("pass_1"),
            Ready: () => PopupMgr.Instance?._msg is { IsShowing: true } && IAPMgr.Instance is { IsPurchasing: false }),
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
        // The short run picks by position: 0 is the pass and 8 the letters, so inserting or moving
        // entries in All changes what is drawn. The name filter applies only when pictures are
        // kept.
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
                    // Waits until the lobby and its popups exist, then acts on a single step;
                    // opened blocks the later ones.
                    if (opened || !InLobby() || UIMgr.Instance?.MainUI_Popup is not { } popups) return;
                    opened = true;
                    // Clears whatever the lobby has put up by itself, so the picture shows only
                    // the wanted popup.
                    PopupMgr.Instance!.PopupClean();
                    // Must come before Open, so the popup is built from the filled data.
                    Fill(PlayerDataMgr.Instance!.GameData!);
                    shot.Open(popups);
                    at = GameTime.Time;
                }, () => opened && GameTime.Time > at + 0.6 && (shot.Ready?.Invoke() ?? true));
                Assert.True(File.Exists(file));
                // An even picture compresses to very little, so a file over 4000 bytes stands for
                // one with content.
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
        d.LastLevelReward = d.PlayerLevel; // no level-up popup over them
        d.BattlePassLevel = 9;
        d.BattlePoint = 1234;
        // 3 days and 5000 seconds, 264200 in all, which is 3 days, 1 hour, 23 minutes and 20
        // seconds.
        d.BattlePassCooltime = 3 * 86400 + 5000;
        // Only the first three entries are marked, so with the pass at level 9 later ones remain
        // unclaimed.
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
        // The values repeat 0, 1, 2 over the twelve entries, so some letters are missing, some
        // held once and some twice.
        for (int i = 0; i < 12; i++) d.HappyNewYearEventWord[i] = i % 3;
    }

    private static void Run(string save, string shot, string language, string? now, Action before, Func<bool> end)
    {
        File.Delete(shot);
        DesktopHost.BeforeStep = before;
        bool reached = false;
        // The last answer is kept, so running out of frames shows up as a failure below even when
        // the exit code is 0.
        DesktopHost.EndWhen = () => reached = end();
        var args = new List<string> { "--save", save, "--frames", "30000", "--draw-last", "--screenshot", shot, "--size", "450x900", "--seed", "7", "--language", language };
        // Left out when null, so only shots that depend on the date fix the clock.
        if (now is not null) args.AddRange(["--now", now]);
        Assert.Equal(0, Launch.Run(HostOptions.Parse([.. args])));
        Assert.True(reached, $"{shot}: the screen never reached the state to draw");
    }

    private static bool InLobby() => Scenes.Current == EnumName.Of(eSCENESTATE.Main) && GameTime.Time > 0.5;
}
