/*
 * Tests the lobby's chapter panel from the play button to the start of the battle, with the energy
 * price, the double step, the chapter's resistance and the chapter list. LobbyWorld.Save builds a
 * save, LobbyWorld.Enter starts the lobby with it, and the tests then click buttons on the host or
 * call handlers. Chapters are counted from 0 in the save and from 1 in labels and in
 * Util.GetChapterImmune, so many checks add or take off one. StandinLog is cleared before an
 * action so that Watch reports only the database calls made after it.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class ChapterPanelTests
{
    /// <summary>
    /// Reads the log without emptying it, so two calls in one test both look back to the last
    /// StandinLog.Clear.
    /// </summary>
    private static string[] Watch() => StandinLog.Calls.Where(c => c.StartsWith("DatabaseMgr.", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// A play costs 5 energy for each step, so the double step costs 10. Both rows hold exactly the
    /// price, which must end at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 5.0)]
    [InlineData(2, 10.0)]
    public void Play_spends_the_exact_energy_once_fades_then_counts_loads_and_saves_only_for_the_double_step(int step, double energy)
    {
        var save = LobbyWorld.Save(cleared: 10);
        save.PlayStep = step;
        save.TodayPlayCount = 2;
        using var host = LobbyWorld.Enter(save);
        var panel = LobbyWorld.Panel;
        var data = LobbyWorld.Data;
        data.Energy = energy; // after the start's offline credit
        var fade = LobbyWorld.Lobby.MainUI_Front.FadeOut!;
        // Entering the lobby may log calls of its own; they are dropped so that only the play is
        // watched.
        StandinLog.Clear();

        host.Click(panel._playBtn!);
        host.Click(panel._playBtn!); // a second tap while the fade runs is no second play
        Assert.Equal(0, data.Energy);
        Assert.Equal("0/30", LobbyWorld.Lobby.MainUI_Top._energyTxt!.Text);
        Assert.True(fade.SceneObject.ActiveSelf);
        Assert.False(PopupMgr.Instance!.PossibleClickBackBtn);
        Assert.Equal(0, data.PlayCountArray[0]); // nothing before the fade has covered the screen
        Assert.Empty(Watch());

        // By now the fade has covered the screen, and the play is counted once for the chapter and
        // once for the day, which goes from 2 to 3.
        host.RunFor(1.05);
        Assert.Equal((1, 3), (data.PlayCountArray[0], data.TodayPlayCount));
        Assert.Contains("Chapter_1_Start_1", host.Analytics.Events.Select(e => e.Name));
        Assert.False(NetworkMgr.Instance!.SceneObject.ActiveSelf);
        // Only the double step has a daily limit to keep, so it alone counts a use and saves at
        // this point.
        Assert.Equal(step == 2 ? 1 : 0, data.PlayStepUseCount);
        Assert.Equal(step == 2 ? ["DatabaseMgr.SaveGameData"] : [], Watch());
        host.RunUntilScene(eSCENESTATE.Game);
        // The new scene gets two frames to start before its managers and the first wave are read.
        host.Step(2);
        Assert.Equal(eGAME_TYPE.Chapter, BattleMgr.Instance!.GameType);
        Assert.True(GameMgr.Instance!.WaveCtrl.Wave >= 1);
    }

    [Fact]
    public void Too_little_energy_opens_the_energy_popup_and_changes_nothing()
    {
        var save = LobbyWorld.Save(cleared: 10);
        save.PlayStep = 2;
        using var host = LobbyWorld.Enter(save);
        // One less than the 10 that a double step costs. The refusal must take nothing, start no
        // fade and leave the panel not playing.
        LobbyWorld.Data.Energy = 9;
        host.Click(LobbyWorld.Panel._playBtn!);
        Assert.Same(LobbyWorld.Lobby.MainUI_Popup.EnergyPopup, PopupMgr.Instance!.IsPeek());
        Assert.Equal(9, LobbyWorld.Data.Energy);
        Assert.False(LobbyWorld.Panel.IsPlaying);
        Assert.False(LobbyWorld.Lobby.MainUI_Front.FadeOut!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The counter shows 5 minus the uses of the day, so 4 uses read "1/5". With 9 chapters cleared
    /// the toggle is hidden, yet calling its handler still moves the step to 2. With the package
    /// the 12 uses do not count, so the tap simply goes from 2 back to 1.
    /// </summary>
    public static TheoryData<bool, int, int, int, string, bool, int> Steps => new()
    {
        // package, uses so far, step, cleared chapters, counter, toggle shown, step after a tap
        { false, 0, 1, 10, "5/5", true, 2 },
        { false, 4, 2, 10, "1/5", true, 1 },
        { false, 5, 2, 10, "0/5", true, 1 },  // the fifth use of the day took the double step away
        { false, 0, 1, 9, "5/5", false, 2 },
        { true, 12, 2, 0, "MAX", true, 1 },   // the package: no daily limit, the toggle before chapter 10
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_double_step_counter_toggle_and_mark(bool package, int uses, int step, int cleared, string counter, bool toggle, int after)
    {
        var save = LobbyWorld.Save(cleared: cleared);
        save.P_EnergyPackage = package;
        save.PlayStepUseCount = uses;
        save.PlayStep = step;
        using var host = LobbyWorld.Enter(save);
        var panel = LobbyWorld.Panel;
        var data = LobbyWorld.Data;
        Assert.Equal((counter, toggle), (panel._countTxt!.Text, panel._toggleBtn!.ActiveSelf));
        // Compared with the live step and not with the row's, because entering the lobby with five
        // uses has already set a step of 2 back to 1.
        Assert.Equal(data.PlayStep == 2, panel._doubleUI!.ActiveSelf);
        Assert.Equal((data.PlayStep * 5).ToString(System.Globalization.CultureInfo.InvariantCulture), panel._energyTxt!.Text);
        StandinLog.Clear();
        panel.OnClickPlayStep();
        Assert.Equal(after, data.PlayStep);
        // Without the package, the fifth use closes the double step for the day. The message must
        // appear in that case and must be absent in the others.
        bool refused = !package && uses >= 5;
        Assert.Equal(refused, PopupMgr.Instance!._msg!._msg!.Text == Terms.Get(BattlePanel.NoUsesTerm));
        Assert.Empty(Watch()); // the step reaches the cloud with the next save
    }

    /// <summary>
    /// The wave text is held between 1 and 50: a best of 0 reads "1", and 51, which stands for a
    /// cleared chapter, reads "50". Resistance is absent at index 9, is 30% at indexes 10 and 19
    /// and 40% at 20 and 33, so the rows test both sides of each change.
    /// </summary>
    public static TheoryData<int, int, string, string?> Chapters => new()
    {
        // chapter index, best wave, wave text, resistance text (null: no icon)
        { 0, 0, "1", null },
        { 9, 51, "50", null },
        { 10, 30, "30", "-30%" },
        { 19, 50, "50", "-30%" },
        { 20, 12, "12", "-40%" },
        { 33, 51, "50", "-40%" },
    };

    [Theory]
    [MemberData(nameof(Chapters))]
    public void The_panel_shows_the_chapter_its_best_wave_and_its_resistance(int chapter, int best, string wave, string? immune)
    {
        var save = LobbyWorld.Save(cleared: chapter, chapter: chapter);
        save.LastWaveArray[chapter] = best;
        using var host = LobbyWorld.Enter(save);
        var panel = LobbyWorld.Panel;
        Assert.Equal(BattlePanel.ChapterLabel(chapter + 1), panel._difficultyLvTxt!.Text);
        Assert.Equal(wave, panel._waveTxt!.Text);
        Assert.Equal(immune != null, panel._immuneImg!.SceneObject.ActiveSelf);
        if (immune != null) Assert.Equal(immune, panel._immuneTxt!.Text);

        panel.OnClickImmuneInfo();
        // For a chapter without resistance the click opens nothing, the cast gives null and the
        // test ends two lines further down.
        var dialog = PopupMgr.Instance!.IsPeek() as OkPopup;
        Assert.Equal(immune != null, dialog != null);
        if (dialog == null) return;
        var e = Util.GetChapterImmune(chapter + 1);
        // The dialog's text takes the bare number, so "-30%" is trimmed to "30".
        Assert.Equal(Terms.Format(BattlePanel.ImmuneTerm(e)!, immune!.Trim('-', '%')), dialog._body!.Text);
        Assert.Equal(LobbyArt.Element(e), panel._immuneImg.Sprite!.Key);
    }

    [Fact]
    public void The_side_entries_show_once_their_chapter_is_cleared_and_hard_mode_only_says_it_is_coming()
    {
        // Each lobby lives in its own using block, so the first is disposed before the second is
        // entered and LobbyWorld.Panel is read afresh.
        using (var host = LobbyWorld.Enter(LobbyWorld.Save(cleared: 0)))
            Assert.Equal((false, false, false), (LobbyWorld.Panel._skipObj!.ActiveSelf, LobbyWorld.Panel._dungeonBtn!.ActiveSelf, LobbyWorld.Panel._toggleBtn!.ActiveSelf));
        using (var host = LobbyWorld.Enter(LobbyWorld.Save(cleared: 9)))
        {
            var panel = LobbyWorld.Panel;
            // Nine cleared chapters open the sweep and the dungeon, but the double step's toggle
            // still needs the tenth.
            Assert.Equal((true, true, false), (panel._skipObj!.ActiveSelf, panel._dungeonBtn!.ActiveSelf, panel._toggleBtn!.ActiveSelf));
            host.Click(GameHost.FindButton(panel, "HardMode"));
            Assert.Equal(Terms.Get(BattlePanel.HardModeTerm), PopupMgr.Instance!._msg!._msg!.Text);
            // The hard mode button gives only a message, so no popup may be left on the stack.
            Assert.True(PopupMgr.Instance.IsStackClean);
            host.Click(GameHost.FindButton(panel, "Sweep"));
            Assert.Same(LobbyWorld.Lobby.MainUI_Popup.SkipPopup, PopupMgr.Instance.IsPeek());
            Assert.Equal(BattlePanel.ChapterLabel(9), LobbyWorld.Lobby.MainUI_Popup.SkipPopup._chapterTxt!.Text); // the last cleared
        }
    }

    [Fact]
    public void The_chapter_list_marks_locks_and_limits_scrolls_to_the_chapter_and_a_pick_changes_the_panel()
    {
        var save = LobbyWorld.Save(cleared: 32, chapter: 31);
        // The mark for the list's first opening is kept in KeyValueStore and not in the save, so
        // it has to be deleted or the notice could already be off.
        KeyValueStore.DeleteKey(BattlePanel.ClickModeKey);
        using var host = LobbyWorld.Enter(save);
        var panel = LobbyWorld.Panel;
        Assert.True(panel._notice_mode!.ActiveSelf);
        host.Click(GameHost.FindButton(panel, "ChapterList"));
        Assert.False(panel._notice_mode.ActiveSelf);
        Assert.Equal(1, KeyValueStore.GetInt(BattlePanel.ClickModeKey));
        var list = LobbyWorld.Lobby.MainUI_Popup.DifficultPopup;
        Assert.Same(list, PopupMgr.Instance!.IsPeek());
        // For index 31 this is 1 - 31/35, about 0.114, compared to five decimals.
        Assert.Equal(1f - 31 / 35f, list._scrollRect!.VerticalNormalizedPosition, 5);

        var rows = list._chapters;
        Assert.Equal(34, rows.Length);
        // With 32 chapters cleared, index 32 is the next one to play and is open; index 33 still
        // waits for it and is locked.
        Assert.Equal([false, false, true], new[] { rows[0], rows[32], rows[33] }.Select(r => r._lockObj!.ActiveSelf));
        // A row holds its chapter counted from 1, so one is taken off to compare it with the
        // save's index.
        Assert.Equal([31], rows.Where(r => r._selectObj!.ActiveSelf).Select(r => r._chapter - 1));
        Assert.Equal(["", "", Terms.Format(ChapterBanner.LimitTerm, Terms.Get("Knockback")), Terms.Format(ChapterBanner.LimitTerm, Terms.Get("Bleeding"))],
            new[] { rows[0], rows[29], rows[30], rows[33] }.Select(r => r._limitTxt!.Text));

        // Picking a locked row gives a message and keeps the current chapter; the list stays open
        // for the next pick.
        rows[33].OnClickSelect();
        Assert.Equal(Terms.Get(ChapterBanner.PreviousFirstTerm), PopupMgr.Instance._msg!._msg!.Text);
        Assert.Equal(31, LobbyWorld.Data.CurrentChapter);

        StandinLog.Clear();
        rows[32].OnClickSelect();
        Assert.Equal(32, LobbyWorld.Data.CurrentChapter);
        Assert.True(PopupMgr.Instance.IsStackClean);
        Assert.Equal(BattlePanel.ChapterLabel(33), panel._difficultyLvTxt!.Text);
        // The lobby's background follows the pick at once and is chosen by the index counted from
        // 0.
        Assert.Same(LobbyWorld.Lobby.MainUI_Window._bg[32], LobbyWorld.Lobby.MainUI_Window.CurrentLobby);
        Assert.Empty(Watch()); // the pick is saved with the next save
    }

    /// <summary>
    /// The divisor is 35 although the list has 34 rows, so the last chapter stops at about 0.057
    /// and not at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(33, 1f - 33 / 35f)]
    public void The_list_position_is_one_less_the_chapter_over_35(int chapter, float expected)
        => Assert.Equal(expected, DifficultPopup.ScrollFor(chapter));
}
