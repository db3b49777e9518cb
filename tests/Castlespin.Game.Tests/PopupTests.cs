/*
 * Drives the popup manager through its stack of dialogs, the back key, scene loads and the
 * overlays. A Show call pushes its dialog once, and the dialog object is reused, so a second call
 * replaces texts, callbacks and flags on the same instance. Closing works through the top entry,
 * which is why the order of popping and running a callback matters to callbacks that open another
 * dialog. Each test builds its own PopupWorld and acts through it by clicks, back presses and
 * scene loads.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class PopupTests
{
    [Fact]
    public void Stack_pushes_once_pops_newest_first_and_cleans_to_empty()
    {
        using var w = new PopupWorld();
        var p = w.Popups;
        p.ShowOkCancelPopup("a", "b", null, null, "확인", "취소");
        p.ShowOkPopup("t1", "b1", null, "확인");
        p.ShowOkPopup("t2", "b2", null, "확인"); // already on the stack: one entry, new texts
        Assert.Equal(2, p.popupsCount);
        Assert.Same(p._okPopup, p.IsPeek());
        Assert.Equal("t2", p._okPopup!._header!.Text);
        // The button label is passed as a term key, so the expected text is looked up the same
        // way.
        Assert.Equal(Terms.Get("확인"), p._okPopup._okTxt!.Text);

        // Removing pops the top entry and also deactivates its dialog, which uncovers the one
        // pushed before it.
        p.RemovePopup();
        Assert.False(p._okPopup.SceneObject.ActiveSelf);
        Assert.Same(p._okCancelPopup, p.IsPeek());
        p.PopupClean();
        Assert.True(p.IsStackClean);
        Assert.False(p._okCancelPopup!.SceneObject.ActiveSelf);
        p.RemovePopup(); // empty: nothing
        Assert.Null(p.IsPeek());
    }

    [Fact]
    public void Ok_closes_before_its_callback_and_ok_cancel_runs_its_callback_before_popping()
    {
        using var w = new PopupWorld();
        var p = w.Popups;
        var order = new List<string>();

        // the OK callback opens another dialog, which stays open
        p.ShowOkPopup("t", "b", () => { order.Add("ok:" + p.popupsCount); p.ShowDescriptionPopup("d", "e", null); }, "확인");
        w.Click(p._okPopup!, "OkButton");
        Assert.Equal(["ok:0"], order);
        Assert.Same(p._descriptionPopup, p.IsPeek());
        p.PopupClean();

        // confirm runs first, with the dialog still on the stack, then the top popup is popped
        p.ShowOkCancelPopup("t", "b", () => order.Add("confirm:" + p.popupsCount), () => order.Add("cancel"), "확인", "취소");
        w.Click(p._okCancelPopup!, "OkButton");
        Assert.Equal(["ok:0", "confirm:1"], order);
        Assert.True(p.IsStackClean);

        // A null confirm callback is allowed, and cancelling closes the dialog just as confirming
        // does.
        p.ShowOkCancelPopup("t", "b", null, () => order.Add("cancel"), "확인", "취소");
        w.Click(p._okCancelPopup!, "CancelButton");
        Assert.Equal("cancel", order[^1]);
        Assert.True(p.IsStackClean);
    }

    [Fact]
    public void Back_key_closes_the_top_without_callbacks_and_clears_the_ok_cancel_confirm()
    {
        using var w = new PopupWorld();
        var p = w.Popups;
        // All three callbacks raise the same counter, so 0 at the end proves that closing by the
        // back key ran none of them.
        int runs = 0;
        p.ShowOkCancelPopup("t", "b", () => runs++, () => runs++, "확인", "취소");
        p.ShowOkPopup("t", "b", () => runs++, "확인");
        w.PressBack();
        Assert.Same(p._okCancelPopup, p.IsPeek());
        w.PressBack();
        Assert.True(p.IsStackClean);
        Assert.Equal(0, runs);
        // The dialog object lives on after closing, so the back key has to drop the stored confirm
        // callback as well.
        Assert.False(p._okCancelPopup!.HasOkCallback);
    }

    [Fact]
    public void Back_with_nothing_open_asks_to_quit_only_in_the_lobby()
    {
        using var w = new PopupWorld();
        var p = w.Popups;
        w.PressBack(); // title scene: nothing
        Assert.True(p.IsStackClean);

        // The stack is empty before and after the load; only the scene differs, and that decides
        // whether the back key opens the quit prompt.
        w.LoadScene(eSCENESTATE.Main);
        w.PressBack();
        Assert.Same(p._okCancelPopup, p.IsPeek());
        Assert.Equal(Terms.Get("M_게임 포기?"), p._okCancelPopup!._body!.Text);
        Assert.Equal(Terms.Get("알림"), p._okCancelPopup._header!.Text);
        // On the quit prompt itself the back key means no: it closes the prompt and requests
        // nothing. Only the OK button sets QuitRequested.
        w.PressBack(); // closes the prompt
        Assert.True(p.IsStackClean);
        Assert.False(AppInfo.QuitRequested);

        w.PressBack();
        w.Click(p._okCancelPopup, "OkButton");
        Assert.True(AppInfo.QuitRequested);
    }

    [Fact]
    public void Back_key_is_ignored_while_switched_off_and_while_a_back_proof_dialog_is_on_top()
    {
        using var w = new PopupWorld();
        var p = w.Popups;
        p.ShowOkPopup("t", "b", null, "확인");
        p.PossibleClickBackBtn = false;
        w.PressBack();
        Assert.Equal(1, p.popupsCount);
        // Switched on again so that from here on only the dialog's own flag can hold the back key
        // off.
        p.PossibleClickBackBtn = true;

        int quits = 0;
        // The OK dialog is still on the stack, so this call adds no entry: the count stays 1 while
        // text, callback and back-proof flag are replaced.
        p.ShowOkPopup("안내", "b", () => quits++, "확인", backProof: true);
        w.PressBack();
        w.PressBack();
        Assert.Equal(1, p.popupsCount);
        Assert.True(p._okPopup!.SceneObject.ActiveSelf);
        w.Click(p._okPopup, "OkButton");
        Assert.Equal(1, quits);

        // the ordinary form is not back-proof again
        p.ShowOkPopup("t", "b", null, "확인");
        w.PressBack();
        Assert.True(p.IsStackClean);
    }

    [Fact]
    public void Scene_load_empties_the_stack_without_closing_and_a_stale_dialog_only_hides_itself()
    {
        using var w = new PopupWorld();
        var p = w.Popups;
        int okRuns = 0;
        p.ShowOkPopup("t", "b", () => okRuns++, "확인");
        // The load forgets the stack entries but leaves the dialog active, so its button can still
        // be pressed.
        w.LoadScene(eSCENESTATE.Main);
        Assert.True(p.IsStackClean);
        Assert.True(p._okPopup!.SceneObject.ActiveSelf);

        // a popup opened since then must survive the stale dialog's button
        p.ShowDescriptionPopup("d", "e", null);
        // Puts the stale dialog in front of the description dialog, so that the click lands on its
        // button.
        p.Transform.Find("Dialogs")!.Find("OkPopup")!.SetAsLastSibling();
        w.Click(p._okPopup, "OkButton");
        // The stale dialog still runs its callback and hides itself, but as it is no longer on the
        // stack it must not pop the top entry, which belongs to another dialog.
        Assert.Equal(1, okRuns);
        Assert.False(p._okPopup.SceneObject.ActiveSelf);
        Assert.Same(p._descriptionPopup, p.IsPeek());
    }

    [Fact]
    public void Toast_takes_no_stack_entry_and_a_second_one_replaces_the_text_and_restarts()
    {
        using var w = new PopupWorld();
        var p = w.Popups;
        p.ShowMsg("first");
        // Lets the slide advance first; with a time of 0 the later comparison could not show a
        // restart.
        w.Host.RunFor(1.0);
        var slide = p._msg!._tween!;
        float before = slide.Time;
        p.ShowMsg("second");
        Assert.True(slide.Time < before);
        Assert.Equal("second", p._msg._msg!.Text);
        Assert.True(p.IsStackClean);
        // the toast goes away by itself, also while the game is paused
        GameTime.Scale = 0;
        Assert.True(w.Host.RunUntil(() => !p._msg.IsShowing, 3));
    }

    [Fact]
    public void Blind_overlay_shows_its_texts_and_blocks_taps()
    {
        using var w = new PopupWorld();
        var p = w.Popups;
        p.ShowBlindPopup("안내", "wait");
        // A frame has to pass with the overlay shown before the pointer state is read.
        w.Host.Step();
        Assert.True(p._blindPopup!.SceneObject.ActiveSelf);
        Assert.Equal("wait", p._blindPopup._bodyTxt!.Text);
        Assert.True(UiEvents.IsPointerOverUi);
        p.HideBlindPopup();
        Assert.False(p._blindPopup.SceneObject.ActiveSelf);
    }
}
