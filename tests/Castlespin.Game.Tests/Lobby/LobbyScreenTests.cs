/*
 * Walks one lobby session through a fixed series of screens and gathers text faults from each,
 * once per language. Faults inspects the canvases as they stand at that moment, and the local Walk
 * calls it after letting the scene settle. The states build on each other, so each step has to
 * close what the last one opened before the next is shown. Nothing is asserted until the end,
 * which lets one run report the faults of the whole walk.
 */
namespace Castlespin.Game.Tests;

/// <summary>
/// The lobby's screens as a player reads them at 450 x 900 in English and Korean: no text that is a raw term key,
/// none drawn below 36 reference units (15 pixels at the starting size), and each inside its box, on the screen
/// and in contrast with what lies under it.
/// </summary>
[Collection("Engine")]
public class LobbyScreenTests
{
    public const float MinUnits = 36f;
    private static readonly Color Field = Color.Black;

    /// <summary>
    /// This is a lazy iterator: the canvases are inspected only while the result is enumerated.
    /// Walk does that at once with AddRange; keeping the sequence for later would inspect whatever
    /// screen was up by then.
    /// </summary>
    private static IEnumerable<string> Faults(string state, params Canvas[] canvases)
    {
        foreach (var canvas in canvases)
        {
            foreach (var f in ScreenCheck.TextFaults(canvas, Field)) yield return state + ": " + f;
            foreach (var g in canvas.Graphics)
            {
                // Hidden, blank and almost transparent texts are skipped, because a player cannot
                // read them.
                if (g is not UiText t || !t.IsActiveAndEnabled || t.Text.Trim().Length == 0 || t.DrawColor.A < 0.05f) continue;
                // a Korean text is its own key; in English a key on the screen is a missing translation
                if (Terms.CurrentLanguageCode != "ko" && Terms.Has(t.Text)) yield return $"{state}: {ScreenCheck.PathOf(t)} shows the raw key \"{t.Text}\"";
                // Sizes are checked for each run, since one text can mix sizes and a small part
                // would otherwise hide behind a large one. The 0.01 allows for rounding: 35.995
                // passes and 35.9 is reported.
                foreach (var run in t.Runs)
                    if (run.FontSize < MinUnits - 0.01f)
                        yield return $"{state}: {ScreenCheck.PathOf(t)} \"{run.Text}\" drawn at {run.FontSize:0.#} units";
            }
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void Every_lobby_screen_reads_at_450_by_900(string language)
    {
        // The language is static state shared with other tests, so it is put back in the finally
        // block even when the walk throws.
        string before = Terms.CurrentLanguageCode;
        var faults = new List<string>();
        try
        {
            ScreenCheck.WithStrictMetrics(() =>
            {
                // Chapters are counted from zero here: indices 0 to 19 are cleared and index 20 is
                // current, which the player sees as chapter 21. The large gold and gem amounts
                // below give the top bar long numbers to fit.
                var save = LobbyWorld.Save(cleared: 20, chapter: 20);
                save.Gold = 1234567;
                save.Gem = 98765;
                save.PlayCountArray = new int[GameData.ChapterCount];
                save.PlayCountArray[0] = 9;
                save.P_EnergyPackage = true;
                save.PlayStep = 2;
                // With notice false the one-time notice opens by itself, which gives the walk its
                // first state.
                using var host = LobbyWorld.Enter(save, notice: false, language: language);
                Screen.SetSize(450, 900);
                var lobby = LobbyWorld.Lobby;
                var canvas = lobby.GetComponent<Canvas>()!;
                var popupCanvas = PopupMgr.Instance!._canvas!;
                // Two steps pass before the check so that changes made just before the call can
                // reach the drawn texts. The popup canvas is separate from the lobby's, so both
                // are passed in.
                void Walk(string state)
                {
                    host.Step(2);
                    faults.AddRange(Faults(state, canvas, popupCanvas));
                }
                Walk("the notice");
                PopupMgr.Instance.PopupClean();
                LobbyWorld.Data.Energy = 12;
                LobbyWorld.Data.EnergyCooltime = 299;
                // Writing to the data does not redraw the bar, so the energy text is refreshed by
                // hand.
                lobby.MainUI_Top.UpdateEnergyTxt();
                Walk("the battle tab");
                LobbyWorld.Panel.OnClickImmuneInfo();
                Walk("the resistance note");
                PopupMgr.Instance.PopupClean();
                lobby.MainUI_Popup.ShowDifficultPopup();
                Walk("the chapter list at chapter 21");
                lobby.MainUI_Popup.DifficultPopup._scrollRect!.VerticalNormalizedPosition = 0;
                Walk("the chapter list's end");
                PopupMgr.Instance.PopupClean();
                lobby.MainUI_Top.OnClickMenu();
                Walk("the menu");
                // The exit dialog is opened with the menu still up, so both are checked together;
                // they are then closed separately, because cleaning the popup stack is not what
                // closes the menu.
                lobby.MainUI_Front.OnClickExit();
                Walk("the exit dialog");
                PopupMgr.Instance.PopupClean();
                lobby.MainUI_Front.OnClickMenuClose();
                lobby.MainUI_Popup.ShowHappyNewYearEventPopup();
                Walk("a popup still to come");
            });
        }
        finally
        {
            Terms.TrySetLanguage(before);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }
}
