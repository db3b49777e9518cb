/*
 * Fills the saved data with varied progress, shows the popups one after another on a single canvas
 * and inspects the texts visible in each. Faults are collected with the name of the state they
 * were seen in and asserted once at the end, so one run reports them all. Language and text
 * measurer are global and are put back in the finally block, even when a check throws, so that
 * later tests don't inherit them.
 */
namespace Castlespin.Game.Tests;

/// <summary>The reward and event popups as a player sees them at 450 x 900, in both languages.</summary>
[Collection("Engine")]
public class RewardPopupScreenTests
{
    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void Every_text_of_the_reward_popups_is_readable_and_translated(string language)
    {
        string before = Terms.CurrentLanguageCode;
        try
        {
            UiText.Measurer = ScreenCheck.StrictMeasurer.Instance;
            using var w = new OperationWorld(popupLayer: true);
            Assert.True(Terms.TrySetLanguage(language));
            Screen.SetSize(450, 900);
            // The values mix claimed, claimable and unfinished entries with long numbers, so that
            // different texts and widths appear. The pass time, for example, is 3 days, 1 hour, 23
            // minutes and 20 seconds.
            var d = w.Data;
            d.BattlePassLevel = 12;
            d.BattlePoint = 1234;
            d.BattlePassCooltime = 3 * 86400 + 5000;
            d.BattlePassReward[0][0] = true;
            d.DailyQuestData["Login"].CurrentValue = 1;
            d.DailyQuestData["KillEnemy"].CurrentValue = 1234;
            d.DailyQuestData["Spin"].CurrentValue = 100;
            d.DailyQuestData["Spin"].IsClaimed = true;
            d.DailyQuestRewardPoint = 40;
            d.AchievementData["KillEnemy"].CurrentValue = 123456;
            d.AttendanceDay = 7;
            d.P_D7_Gem = true;
            d.P_D7_GemCount = 2;
            d.Free_D7_GoldCount = 3;
            d.BegginerEventCount = 4;
            d.TodayPlayCount = 3;
            d.CharacterEventAttendance = 2;
            // Gives counts of 0, 1 and 2 in turn, so missing, single and spare letters are all on
            // screen.
            for (int i = 0; i < 12; i++) d.HappyNewYearEventWord[i] = i % 3;
            d.LastWaveArray[0] = 51;
            d.LastWaveArray[1] = 23;
            for (int i = 0; i < 5; i++) d.LastWaveRewardArray[0][i] = true;

            var canvas = Ui.Canvas("LobbyPopups", 10);
            canvas.SceneObject.AddComponent<CanvasResolution>();
            var layer = canvas.Transform;
            var row = new Template("ChapterReward", () =>
            {
                var o = new SceneObject("ChapterReward");
                o.AddComponent<UiRect>().SizeDelta = new System.Numerics.Vector2(920, 160);
                o.AddComponent<ChapterReward>();
                return o;
            });
            var faults = new List<string>();
            // Shows one popup, brings it into the wanted state and checks it. The action runs
            // after two frames because it clicks on things that must already be set up.
            void Walk(string state, Popup popup, Action? then = null)
            {
                PopupMgr.Instance!.AddPopup(popup);
                w.Host.Step(2);
                then?.Invoke();
                w.Host.RunFor(0.5); // pop-in tweens end
                foreach (var f in ScreenCheck.TextFaults(canvas, Color.Black)) faults.Add(state + ": " + f);
                foreach (var g in canvas.Graphics)
                {
                    if (g is not UiText t || !t.IsActiveAndEnabled || t.Text.Trim().Length == 0) continue;
                    // a term key on the screen is a text nobody translated
                    if (Terms.Has(t.Text) && Terms.Get(t.Text) != t.Text) faults.Add($"{state}: {ScreenCheck.PathOf(t)} shows the key \"{t.Text}\"");
                    // An underscore is taken as a sign of a raw key, such as Quest_UseGem, so no
                    // text on these popups may contain one.
                    if (t.Text.Contains("{0}") || t.Text.Contains('_')) faults.Add($"{state}: {ScreenCheck.PathOf(t)} \"{t.Text}\" is not filled in");
                    // The range is that of the Hangul syllables. It is checked in English only, as
                    // such text is expected in Korean.
                    if (language == "en" && t.Text.Any(c => c is >= '\uAC00' and <= '\uD7A3')) faults.Add($"{state}: {ScreenCheck.PathOf(t)} \"{t.Text}\" is Korean");
                }
                // Clears the stack so the next state is inspected alone; the quest popup is also
                // added a second time.
                PopupMgr.Instance.PopupClean();
            }

            Walk("pass", PassTemplates.Make(layer));
            var quests = QuestTemplates.Make(layer);
            // With 40 points the fourth chest is still locked, so the click opens the balloon and
            // its texts are checked too.
            Walk("daily quests", quests, () => quests.Daily().Chests[3].OnClickRewardChest());
            Walk("achievements", quests, quests.OnAchievementTabBtnClick);
            Walk("attendance", AttendanceTemplates.Make(layer));
            Walk("seven days", D7Templates.Make(layer));
            Walk("beginner", EventTemplates.Beginner(layer));
            Walk("character event", EventTemplates.Character(layer));
            Walk("skill reset event", EventTemplates.SkillReset(layer));
            Walk("letters", EventTemplates.Letters(layer));
            Walk("christmas", EventTemplates.Christmas(layer));
            Walk("milestones", WaveRewardTemplates.Make(layer, row));
            Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
        }
        finally
        {
            Terms.TrySetLanguage(before);
            UiText.Measurer = EstimateTextMeasurer.Instance;
        }
    }
}

internal static class QuestPopupExtensions
{
    /// <summary>
    /// The popup must already have its daily panel: the null check is only silenced here, not made.
    /// </summary>
    public static DailyQuestPanel Daily(this QuestPopup popup) => popup.DailyQuestPanel!;
}
