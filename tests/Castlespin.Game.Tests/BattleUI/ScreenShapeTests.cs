/*
 * Walks the battle screen and the popups through their states and checks each one for elements off
 * the view and for unreadable text. States is a lazy iterator: it brings one world into a state,
 * yields its name, and undoes the state when it is resumed. InEachState drives it, steps a frame
 * after each yield and hands the world to the test's check. ScreenCheck then measures what the
 * canvas draws. Screen size, language and text measurer are static, so they are set before the
 * layout they should affect; language and measurer are put back at the end.
 */
namespace Castlespin.Game.Tests;

/// <summary>
/// The battle screen as a player sees it, at the window shapes the desktop allows and in both languages: the
/// bars and panels over the field's view and on the screen, and every text readable.
/// </summary>
[Collection("Engine")]
public class ScreenShapeTests
{
    /// <summary>
    /// Stands for the battlefield under the interface: contrast is measured against it where no
    /// image lies behind a text.
    /// </summary>
    private static readonly Color Field = Color.FromBytes(52, 74, 58);

    /// <summary>The battle screen in one of its states, named for the failure message.</summary>
    private static IEnumerable<string> States(ScreenWorld s)
    {
        var ctrl = s.Gm.SkillController;
        var ball = s.MagicBall;
        // Two skills are picked first, so the skill level texts have something to show in the
        // states that follow.
        SkillSelectObj.ApplyPick(ctrl, ball, eTIER.C, ball.C_Table[3]);
        SkillSelectObj.ApplyPick(ctrl, ball, eTIER.D, ball.D_Table[2]);
        s.Middle.UpdateSkillLevelTxt();
        s.Gm.Coin = 123456;
        s.Bottom.UpdateCoinText();
        s.Bottom.UpdateSlotLevelTxt();
        yield return "the bars";
        // With no coins the spin cannot be paid, which draws the bar differently; the coins come
        // back after the check for the later states.
        s.Gm.Coin = 0;
        s.Bottom.UpdateCoinText();
        yield return "a spin the coins do not reach";
        s.Gm.Coin = 123456;
        s.Bottom.UpdateCoinText();

        // a spin's results under the slots, the tier banners and the mission notice
        foreach (var slot in s.Bottom.Machine._slots) slot.ShowFail(eMACHINE_RESULT.Gold);
        s.Bottom.Machine._slots[1].ShowFail(eMACHINE_RESULT.Skill);
        s.Bottom.Machine._slots[2].ShowFail(eMACHINE_RESULT.Card);
        s.Bottom.Machine._slots[3].ShowSuccess(eTIER.A, eMACHINE_RESULT.Gold);
        s.Bottom.Machine._slots[4].ShowSuccess(eTIER.C, eMACHINE_RESULT.Gold);
        s.RunReal(2);
        yield return "spin results";
        // The results shown above can open a choice on their own, and left open it would cover the
        // banners checked next.
        ClosePick(s);
        s.Bottom._heroResultObj!.SetActive(true);
        yield return "hero banner";
        // Code after a yield runs only when the next state is asked for, so the banner is still up
        // during its check and gone before the next one.
        s.Bottom._heroResultObj.SetActive(false);
        s.Bottom._legendResultObj!.SetActive(true);
        yield return "legend banner";
        s.Bottom._legendResultObj.SetActive(false);
        s.Bottom.ShowMissionNotice(Terms.Get("Mission10_Title"), 100);
        yield return "mission notice";

        for (int i = 0; i < 4; i++)
        {
            s.Top.ShowStatInfo(i);
            yield return "stat info " + i;
        }
        // The four stats share one info panel, so it is switched off once, after the loop.
        s.Top._statInfo!.SetActive(false);

        s.Top.AddCard(eCARD.BurningWill);
        s.Top.CardDescription!.SceneObject.SetActive(true);
        s.Top.CardDescription.ShowCardInfo(Terms.Get(EnumName.Of(eCARD.BurningWill)), CardTexts.Description(eCARD.BurningWill));
        yield return "card description";
        s.Top.CardDescription.SceneObject.SetActive(false);

        var shield = s.Gm._shieldHpBar;
        shield.SceneObject.SetActive(true);
        // 500 of 600 fills about 83% of the bar and 150 fills 25%, so what lies on it is judged
        // over both the filled and the empty part.
        foreach (int left in new[] { 500, 150 })
        {
            shield.UpdateHpUI(left, 600, new Color(0f, 1f, 1f, 1f));
            yield return "shield at " + left;
        }
        shield.SceneObject.SetActive(false);

        s.Middle.SkillSlots[1].SetLock(true);
        s.Middle.ShowSlotBuff();
        yield return "slot lock and buff";

        // each choice twice: the second time on cards that were used before
        foreach (var tier in new[] { eTIER.A, eTIER.D })
        {
            s.Front.SkillSelectPanel!.ShowSkillSelect(tier);
            // The offers are not ready at once; checking or tapping before they are would miss
            // them.
            s.WaitSkillOffers();
            yield return "skill choice " + tier;
            s.SkillPanel.Offers[0].OnClickSelect();
            // The next choice may open only when this one has closed, so a choice that hangs fails
            // here and not in a later state.
            Assert.True(s.RunUntil(() => !s.Front.IsChoiceOpen, 3));
        }

        foreach (var tier in new[] { eTIER.C, eTIER.D })
        {
            s.Front.CardSelectPanel!.ShowStatSelect(tier);
            s.WaitCardOffers();
            yield return "stat choice " + tier;
            s.CardPanel.StatOffers[0].OnClickSelect();
            Assert.True(s.RunUntil(() => !s.Front.IsChoiceOpen, 3));
        }
        // The banner follows the stat just picked, and a short run of game time brings it up
        // before the check.
        s.RunGameTime(0.3);
        yield return "stat banner";

        s.Front.CardSelectPanel!.ShowCardSelect(eTIER.A);
        s.WaitCardOffers();
        yield return "card choice";
        s.CardPanel.CardOffers[0].OnClickSelect();
        Assert.True(s.RunUntil(() => !s.Front.IsChoiceOpen, 3));

        s.Front.ShowDetailPopup();
        var row = s.Front._detailPopup!._skillDetailObjs[0];
        row.OnClickDetail();
        yield return "skill details";
        s.Front._detailPopup.OnClickClose();

        s.Top.OnClickMenu();
        yield return "menu";
        s.Top.MenuBlind!.GetComponent<PauseMenu>()!.OnClickSetting();
        yield return "settings";
        s.Front._gameSettingPopup!.OnClickClose();

        // Counted before the popup opens, so the mission list is drawn with progress in it.
        for (int i = 0; i < 100; i++) s.Gm.AddMissionCount(eMISSION_LIST.Kill50Enemies);
        s.Front.ShowMissionPopup();
        yield return "missions";
        s.Front._missionPopup!.OnClickClose();
        s.Front.ShowWantedPopup();
        yield return "bounty";
        s.Front._wantedPopup!.OnClickClose();

        var dice = s.Front.BossReward_Dice!;
        dice.SceneObject.SetActive(true);
        s.Step(3);
        yield return "boss reward";
        dice.SceneObject.SetActive(false);
        var carrier = s.Front.CardEnemyReward!;
        carrier.SceneObject.SetActive(true);
        carrier.ShowHeroReward();
        s.Step();
        yield return "card carrier's offer";
        carrier.OnClickPass();
        var page = s.Front._speedTutorialPanel!;
        page.SceneObject.SetActive(true);
        s.Step();
        yield return "speed tutorial page";
        page.OnClickClose();

        s.Front.RetryPopup!.SceneObject.SetActive(true);
        s.Step();
        yield return "revive offer";
        s.Front.RetryPopup.SceneObject.SetActive(false);

        s.Front.FinishPanel!.SceneObject.SetActive(true);
        // Called after the panel is active, as in a real ending. The 45 frames below cover the
        // reveal, so the buttons are checked too.
        s.Front.FinishPanel.SetUI(isClear: false, isGiveUp: false);
        s.Step(45); // the reveal
        yield return "result";

        // Hidden first, because two result panels on top of each other would spoil the check of
        // the dungeon one.
        s.Front.FinishPanel.SceneObject.SetActive(false);
        s.Front.DungeonFinishPanel!.SceneObject.SetActive(true);
        s.Front.DungeonFinishPanel.SetUI(isClear: true);
        s.Step(35);
        yield return "dungeon result";
    }

    // a choice the machine opened by itself is answered, so the states after it start from the bars
    private static void ClosePick(ScreenWorld s)
    {
        // Offers must have arrived before one can be tapped. The card panel serves two kinds of
        // choice, so stat offers are used when it holds no cards. With no panel open, the wait at
        // the end passes at once.
        if (s.SkillPanel.SceneObject.ActiveSelf) { s.WaitSkillOffers(); s.SkillPanel.Offers[0].OnClickSelect(); }
        else if (s.CardPanel.SceneObject.ActiveSelf)
        {
            s.WaitCardOffers();
            if (s.CardPanel.CardOffers.Count > 0) s.CardPanel.CardOffers[0].OnClickSelect();
            else s.CardPanel.StatOffers[0].OnClickSelect();
        }
        Assert.True(s.RunUntil(() => !s.Front.IsChoiceOpen, 3));
    }

    private static void InEachState(string language, int width, int height, Action<ScreenWorld, Canvas, string> check)
    {
        // Read before anything changes, so the finally block can restore the language even when a
        // check throws.
        string before = Terms.CurrentLanguageCode;
        try
        {
            // Size and language are set in the setup callback, so the interface is laid out with
            // them from the start and not adapted afterwards.
            using var s = new ScreenWorld(setup: d =>
            {
                d.GameStep = 1;
                Screen.SetSize(width, height);
                Assert.True(Terms.TrySetLanguage(language));
            });
            s.Step(2);
            var canvas = s.World.Ui.GetComponent<Canvas>()!;
            foreach (var state in States(s))
            {
                // One frame lets the layout take in what the state changed before it is measured.
                s.Step();
                check(s, canvas, state);
            }
        }
        finally { Terms.TrySetLanguage(before); }
    }

    [Theory]
    [InlineData(450, 900)]
    [InlineData(600, 900)]
    [InlineData(900, 900)]
    [InlineData(450, 1200)]
    public void At_every_window_shape_the_interface_lies_on_screen_over_the_field(int width, int height)
    {
        InEachState("ko", width, height, (s, canvas, state) =>
        {
            // The camera's pixel rectangle is the part of the window that shows the field; in a
            // wide window, margins remain beside it.
            var view = s.World.Ui._uiCam!.PixelRect;
            var area = ScreenCheck.ScreenRect(s.Top.GetComponent<UiRect>()!);
            Assert.True(Math.Abs(area.X - view.X) < 1 && Math.Abs(area.Y - view.Y) < 1 && Math.Abs(area.Width - view.Width) < 1
                && Math.Abs(area.Height - view.Height) < 1, $"the bars' area {area} is not the field's view {view}");
            Assert.True(view.X >= 0 && view.Y >= 0 && view.XMax <= width + 0.5f && view.YMax <= height + 0.5f, $"view {view}");
            // Measured against the view and not the window, so an element lying in the side
            // margins of a 900 x 900 window is reported too.
            var off = ScreenCheck.OffArea(canvas, view);
            Assert.True(off.Count == 0, state + ":\n" + string.Join("\n", off));
        });
    }

    [Fact]
    public void A_window_resized_during_the_battle_refits_the_field_and_the_bars()
    {
        // The battle is running here, unlike in the shape test, which gives each world its size
        // before the first frame.
        using var s = new ScreenWorld(play: true, setup: _ => Screen.SetSize(450, 900));
        s.Step(2);
        var canvas = s.World.Ui.GetComponent<Canvas>()!;
        // Ends on the starting shape, so a return from both a wide and a tall window is covered.
        foreach (var (w, h) in new[] { (600, 900), (900, 900), (450, 1200), (450, 900) })
        {
            Screen.SetSize(w, h);
            // A single step is allowed: the new size must have reached camera and bars by the next
            // frame.
            s.Step();
            var view = s.World.Ui._uiCam!.PixelRect;
            var area = ScreenCheck.ScreenRect(s.Top.GetComponent<UiRect>()!);
            Assert.True(Math.Abs(area.X - view.X) < 1 && Math.Abs(area.Width - view.Width) < 1 && Math.Abs(area.Y - view.Y) < 1
                && Math.Abs(area.Height - view.Height) < 1, $"{w}x{h}: bars {area}, field {view}");
            // The view is half as wide as it is high and must fit both ways: 600 x 900 gives
            // min(600, 450) = 450, and 450 x 1200 gives min(450, 600) = 450.
            Assert.Equal(Math.Min(w, h / 2f), view.Width, 1);
            var off = ScreenCheck.OffArea(canvas, view);
            Assert.True(off.Count == 0, $"{w}x{h}:\n" + string.Join("\n", off));
        }
    }

    [Theory]
    [InlineData(450, 900)]
    [InlineData(900, 900)]
    [InlineData(450, 1200)]
    public void Enemies_entering_at_the_top_and_the_field_below_the_machine_pass_under_opaque_bars(int width, int height)
    {
        using var s = new ScreenWorld(setup: _ => Screen.SetSize(width, height));
        s.Step(2);
        var cam = s.World.Ui._uiCam!;
        var canvas = s.World.Ui.GetComponent<Canvas>()!;
        // Half the width of the view in world units, since the view is half as wide as it is high.
        // The loop below samples across it in steps of 0.25.
        float half = BattleLayout.CameraSize * 0.5f;
        // the last world unit at the top, where enemies walk in, and the lowest tenth of the view
        foreach (float y in new[] { 4.4f, 4.0f, 3.5f, -4.1f, -4.4f })
            for (float x = -half + 0.05f; x < half; x += 0.25f)
            {
                var p = cam.WorldToScreen(new System.Numerics.Vector2(x, y));
                // One fully opaque image at the point is enough. Translucent images and those of
                // the filled type do not count as cover.
                Assert.True(ScreenCheck.HidesField(canvas, p), $"world ({x:0.00}, {y}) at {p} shows through the bars");
            }
    }

    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void Every_text_of_the_popups_is_readable_at_450_by_900(string language)
    {
        string before = Terms.CurrentLanguageCode;
        try
        {
            Assert.True(Terms.TrySetLanguage(language));
            // Set before the popups are built, so their texts are broken into lines with the wide
            // metrics as well.
            UiText.Measurer = ScreenCheck.StrictMeasurer.Instance;
            using var w = new PopupWorld();
            Screen.SetSize(450, 900);
            w.Host.Step();
            var popups = w.Popups;
            var canvas = popups._canvas!;
            // Faults are gathered instead of asserted one by one, so a single run names them for
            // all the states.
            var faults = new List<string>();
            void Walk(string state)
            {
                w.Host.Step(2);
                // Black is the ground here, as this world has popups and no battlefield behind
                // them.
                foreach (var f in ScreenCheck.TextFaults(canvas, Color.Black)) faults.Add(state + ": " + f);
            }
            popups.ShowOkPopup(Terms.Get(DatabaseMgr.GameLoadFailedTitle), Terms.Get(DatabaseMgr.GameLoadFailedBody), null, PopupMgr.OkTerm);
            Walk("ok");
            // Removed before the next one opens; a popup left underneath would be drawn and
            // measured again.
            popups.RemovePopup();
            popups.ShowOkCancelPopup(Terms.Get(PopupMgr.NoticeTerm), Terms.Get(PopupMgr.QuitQuestionTerm), null, null, PopupMgr.OkTerm, PopupMgr.CancelTerm);
            Walk("ok or cancel");
            popups.RemovePopup();
            popups.ShowMsg(Terms.Get("튜토리얼중엔 이용할 수 없습니다"));
            Walk("toast");
            popups.ShowBlindPopup(Terms.Get(PopupMgr.NoticeTerm), Terms.Get(PopupMgr.QuitQuestionTerm));
            Walk("blind");
            Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
        }
        finally
        {
            Terms.TrySetLanguage(before);
            UiText.Measurer = EstimateTextMeasurer.Instance;
        }
    }

    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void Every_text_of_the_battle_screen_is_readable_at_450_by_900(string language)
    {
        var faults = new List<string>();
        // The strict metrics enclose the building of the world and not just the check, because
        // lines are broken while the texts are laid out.
        ScreenCheck.WithStrictMetrics(() => InEachState(language, 450, 900, (_, canvas, state) =>
        {
            foreach (var f in ScreenCheck.TextFaults(canvas, Field)) faults.Add(state + ": " + f);
        }));
        // Distinct drops repeats of the same line, such as one text reported for several of its
        // runs.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void Every_battle_tutorial_message_fits_its_box_at_450_by_900(string language)
    {
        // Keys into the term table, not the texts shown: Terms.Get turns each into the message of
        // the current language.
        string[] terms = ["게임 튜토리얼 시작", "스핀 안내", "스킬 선택", "스킬 안내", "카드 안내", "카드 설명", "스탯 안내", "카드 효과 설명",
            "속도 조절", "현상범 안내", "영웅 카드 안내", "보스 안내", "결과 안내1", "결과 안내2", "게임 시작 안내"];
        string before = Terms.CurrentLanguageCode;
        var faults = new List<string>();
        try
        {
            ScreenCheck.WithStrictMetrics(() =>
            {
                // The tutorial counts as not yet cleared and its overlay is asked for, which makes
                // the panel open by itself.
                using var s = new ScreenWorld(tutorialClear: false, tutorialOverlay: true, setup: _ =>
                {
                    Screen.SetSize(450, 900);
                    Assert.True(Terms.TrySetLanguage(language));
                });
                s.Step(2);
                var canvas = s.World.Ui.GetComponent<Canvas>()!;
                var tutorial = s.Front._tutorialPanel!;
                // Without this the test could pass for nothing, since texts that are not active
                // are skipped by the check.
                Assert.True(tutorial.SceneObject.ActiveSelf);
                foreach (var term in terms)
                {
                    // the whole message, as the typewriter ends it
                    tutorial._tutorialBox!.SceneObject.SetActive(true);
                    // Written straight into the text, so the longest form is measured without
                    // waiting for the letters to appear.
                    tutorial._tutorialMsg!.Text = Terms.Get(term);
                    // The message is laid out again in this frame; checking earlier could still
                    // see the runs of the one before.
                    s.Step();
                    foreach (var f in ScreenCheck.TextFaults(canvas, Field)) faults.Add(term + ": " + f);
                }
            });
        }
        finally { Terms.TrySetLanguage(before); }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }
}
