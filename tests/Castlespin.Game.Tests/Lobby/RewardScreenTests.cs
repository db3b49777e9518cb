/*
 * Builds the reward panel and the level-up popup on a 450 x 900 screen and inspects each text that
 * is shown, once in Korean and once in English. The local function Walk does the inspection for
 * one screen state and adds what it finds to a shared list, which is asserted empty at the end, so
 * one run reports the faults of both screens. Language and text measurer are static, so the
 * finally block puts them back for the tests that follow.
 */
namespace Castlespin.Game.Tests;

/// <summary>The reward panel and the level-up popup as a player sees them at 450 x 900, in both languages.</summary>
[Collection("Engine")]
public class RewardScreenTests
{
    /// <summary>The lobby writes nothing smaller: 15 pixels on the starting window.</summary>
    private const float LobbyMinUnits = 36f;

    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void Every_text_of_the_reward_screens_is_readable_and_translated(string language)
    {
        string before = Terms.CurrentLanguageCode;
        try
        {
            // The measurer is replaced before any text is created, so all sizes in this test come
            // from the strict one.
            UiText.Measurer = ScreenCheck.StrictMeasurer.Instance;
            using var w = new OperationWorld();
            Assert.True(Terms.TrySetLanguage(language));
            Screen.SetSize(450, 900);
            var canvas = Ui.Canvas("Front", 20);
            canvas.SceneObject.AddComponent<CanvasResolution>();
            var panel = RewardPanelTemplates.RewardPanel(canvas.Transform);
            var popup = RewardPanelTemplates.LevelUpRewardPopup(canvas.Transform);
            var faults = new List<string>();
            void Walk(string state)
            {
                // Two frames pass before anything is read, so that the layout reflects the state
                // just set up.
                w.Host.Step(2);
                foreach (var f in ScreenCheck.TextFaults(canvas, Color.Black)) faults.Add(state + ": " + f);
                foreach (var g in canvas.Graphics)
                {
                    if (g is not UiText t || !t.IsActiveAndEnabled || t.Text.Trim().Length == 0) continue;
                    // One text can mix font sizes, so each run is checked by itself; the 0.01
                    // allows for float rounding.
                    foreach (var run in t.Runs)
                        if (run.FontSize < LobbyMinUnits - 0.01f) faults.Add($"{state}: {ScreenCheck.PathOf(t)} \"{run.Text}\" at {run.FontSize:0.#} units");
                    // a term key on the screen is a text nobody translated
                    if (Terms.Has(t.Text) && Terms.Get(t.Text) != t.Text) faults.Add($"{state}: {ScreenCheck.PathOf(t)} shows the key \"{t.Text}\"");
                    // The range covers the Unicode block of whole Hangul syllables, so a single
                    // one left in an English text is reported.
                    if (language == "en" && t.Text.Any(c => c is >= '\uAC00' and <= '\uD7A3')) faults.Add($"{state}: {ScreenCheck.PathOf(t)} \"{t.Text}\" is Korean");
                }
            }

            // One reward of each row kind, with a six-digit amount to try the width of a row.
            panel.AddReward(eASSET.Gold, 123456);
            panel.AddReward(eASSET.Gem, 3000);
            panel.AddReward(eASSET.SkillStone, 50);
            panel.AddReward(new RuneKey(eTIER.S, eEQUIP_TYPE.Weapon, eRUNE_PROPERTY.AttackPowerIncrease));
            panel.AddReward(eCHARACTER.Wizard, 12);
            panel.ShowReward();
            Walk("reward panel");
            // Closed before the popup opens, so the second walk does not report this panel's texts
            // again.
            panel.OnClickClose();

            // The last rewarded level is set behind the player's level, so CheckReward has
            // something to show.
            w.Data.LastLevelReward = 3;
            w.Data.PlayerLevel = 6;
            popup.CheckReward();
            // One second lets the popup's reveal finish; CanClose confirms it, so Walk sees the
            // final texts.
            w.Host.RunFor(1);
            Assert.True(popup.CanClose);
            Walk("level-up popup");
            Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
        }
        finally
        {
            Terms.TrySetLanguage(before);
            UiText.Measurer = EstimateTextMeasurer.Instance;
        }
    }
}
