/*
 * Checks the profile popup's figures and record rows, the rules for a nickname, and the free and
 * paid ways to change it. The change tests go through two helpers: Open puts the nickname popup on
 * top of the profile and types a name, and Confirm presses a button, accepts the question and runs
 * frames until the attempt ends. While an attempt runs, the back button and both change buttons
 * are locked, and every outcome tested must release them. Gems and the account name may change
 * only when the new name was really stored.
 */
using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class ProfileAndNicknameTests
{
    [Fact]
    public void The_profile_shows_the_player_and_70_records_in_order_each_time()
    {
        using var w = new LobbyPopupWorld(d =>
        {
            d.PlayerLevel = 3;
            // Fractions are cut off and not rounded: 1234.9 is shown as 1234, and the attack of
            // 321.7 set below as 321.
            d.RemainExp = 1234.9;
            // A stored 51 is shown as 50, while the 27 of the next chapter is shown as it is.
            d.LastWaveArray[0] = 51;
            d.LastWaveArray[1] = 27;
            d.ClearCountArray[0] = 4;
            d.KillCount = 999;
            d.SpinCount = 42;
            d.EquippedCharacter = "Wizard";
        });
        w.Ops.Battle.Atk = 321.7;
        // The profile is opened twice so that the second showing has to reuse the rows of the
        // first.
        w.Popups.ShowProfilePopup();
        w.Stack.RemovePopup();
        w.Popups.ShowProfilePopup();
        var popup = w.Popups.ProfilePopup;
        Assert.Equal(("Tester", Terms.Format("레벨 {0}", 3), "321"), (popup._nicknameTxt!.Text, popup._levelTxt!.Text, popup._atkTxt!.Text));
        Assert.Equal($"1234/{(long)Util.GetLevelExp(3)}", popup._expTxt!.Text);
        Assert.Equal(new Sprite(SpriteKeys.CharacterFrontBody(eCHARACTER.Wizard)), popup._characterImg!.Sprite);
        var rows = popup._pool!.ObjectList!.Where(r => r.SceneObject.ActiveSelf).Select(r => (r._headerTxt!.Text, r._bodyTxt!.Text)).ToList();
        // The rows are 34 best waves, 34 clear counts and 2 totals, which makes 70. Clear counts
        // therefore begin at index 34, chapter 34 ends them at index 67, and the totals fill 68
        // and 69.
        Assert.Equal(70, rows.Count);
        // The pool must also hold 70 in total; rows made anew at each showing would bring it to
        // 140.
        Assert.Equal(70, popup._pool.ObjectList!.Count);
        string chapter = Terms.Get("챕터");
        Assert.Equal((Terms.Get("최고기록") + " (" + chapter + "1)", "50"), rows[0]);
        Assert.Equal("27", rows[1].Item2);
        Assert.Equal((Terms.Get("클리어 횟수") + " (" + chapter + "1)", "4"), rows[34]);
        Assert.Equal(Terms.Get("클리어 횟수") + " (" + chapter + "34)", rows[67].Item1);
        Assert.Equal([(Terms.Get("적 처치수"), "999"), (Terms.Get("스핀 횟수"), "42")], rows[68..]);
        popup.OnClickNicknameChange();
        Assert.Same(w.Popups.NicknameChangePopup, w.Stack.IsPeek());
    }

    /// <summary>
    /// Each pair is a name and the term of its refusal, or null for none. One character is too
    /// short, 10 pass and 11 are too many. The name with a leading space is also too long but gets
    /// the space message, so that rule comes before length. Forbidden words are found inside a name
    /// in any letter case, and a line break counts as a special character.
    /// </summary>
    public static TheoryData<string, string?> Names => new()
    {
        { "", null },
        { "a", "M_글자 수 제한" },
        { "abcdefghij", null },
        { "abcdefghijk", "M_글자 수 제한" },
        { " abcdefghijkl", "M_공백 사용 불가" },
        { "xxAdMiNxx", "M_사용 불가 단어 포함" },
        { "ab!", "M_특수 기호 포함" },
        { "ab\u3131", "M_사용 불가 단어 포함" },
        { "abc\n", "M_특수 기호 포함" },
        { "캐슬Spin42", null },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Nickname_rules_in_order(string name, string? refusal)
    {
        TextResources.AddAssembly(typeof(Util).Assembly);
        var words = new HashSet<string>();
        NicknameChangePopup.LoadWords(words);
        Assert.Contains("admin", words);
        Assert.Equal(refusal, NicknameChangePopup.Check(name, words, out bool silent));
        // An empty name gives no refusal term yet is not accepted, so a caller must look at silent
        // before it takes null for a yes.
        Assert.Equal(name.Length == 0, silent);
    }

    private static NicknameChangePopup Open(LobbyPopupWorld w, string text)
    {
        // The profile is opened first, so a finished change has two popups to close and a refused
        // one leaves the nickname popup on top.
        w.Popups.ShowProfilePopup();
        w.Popups.ShowNicknameChangePopup();
        var popup = w.Popups.NicknameChangePopup;
        popup._input!.Text = text;
        return popup;
    }

    private static void Confirm(LobbyPopupWorld w, NicknameChangePopup popup, bool paid)
    {
        if (paid) popup.OnClickChangeGem();
        else popup.OnClickChange();
        Assert.False(w.Stack.PossibleClickBackBtn);
        // One condition covers both buttons: if either is still usable while the question is open,
        // this fails.
        Assert.False(popup._btn!.Interactable || popup._priceBtn!.Interactable);
        var ask = w.Stack._okCancelPopup!;
        Assert.Same(ask, w.Stack.IsPeek());
        ask.OnClickOk();
        // The name is claimed through the database over several frames. The attempt counts as
        // ended when the back button works again and _isGemChange is cleared; three more frames
        // let the screen follow.
        Assert.True(w.RunUntil(() => w.Stack.PossibleClickBackBtn && !popup._isGemChange), "the attempt never ended");
        w.Host.Step(3);
    }

    [Fact]
    public void A_refusal_gives_the_controls_back()
    {
        using var w = new LobbyPopupWorld();
        var popup = Open(w, "ab!");
        // Two ways out must unlock the controls: a name that breaks a rule, with no question
        // asked, and further down a question the player closes.
        popup.OnClickChange();
        Assert.Equal(Terms.Get("M_특수 기호 포함"), w.LastToast);
        Assert.True(w.Stack.PossibleClickBackBtn && popup._btn!.Interactable && popup._priceBtn!.Interactable);
        popup._input!.Text = "Fine";
        popup.OnClickChange();
        w.Stack._okCancelPopup!.OnClickClose();
        Assert.True(w.Stack.PossibleClickBackBtn && popup._btn.Interactable);
        Assert.Same(popup, w.Stack.IsPeek());
    }

    [Fact]
    public void The_first_change_is_free_and_then_only_the_paid_button_is_offered()
    {
        // 1500 gems cover the whole test: the free change leaves 1500, the paid one takes 1000 and
        // leaves 500, and 500 is too little for a third.
        using var w = new LobbyPopupWorld(d => d.Gem = 1500);
        var popup = Open(w, "NewName");
        Assert.True(popup._btn!.SceneObject.ActiveSelf);
        Assert.False(popup._priceBtn!.SceneObject.ActiveSelf);
        StandinLog.Clear();
        Confirm(w, popup, paid: false);
        Assert.Equal(("NewName", true, 1500.0), (w.Account.Nickname, w.Account.NicknameChange, w.Data.Gem));
        Assert.True(w.Stack.IsStackClean);
        Assert.Contains("MainUI_Top.UpdateProfile", StandinLog.Calls);
        // The database keeps the name as a key with the user's id as its value, stored as a JSON
        // string, so the quotes are trimmed before comparing.
        Assert.Equal(LobbyPopupWorld.UserId, w.Stored("Nickname/NewName")?.Trim('"'));

        w.Popups.ShowNicknameChangePopup();
        Assert.False(popup._btn.SceneObject.ActiveSelf);
        Assert.True(popup._priceBtn.SceneObject.ActiveSelf);
        popup._input!.Text = "Paid";
        Confirm(w, popup, paid: true);
        Assert.Equal(("Paid", 500.0), (w.Account.Nickname, w.Data.Gem));
        // The price must be in the saved document too, not only in memory.
        Assert.Contains("\"Gem\":500", w.Ops.StoredGameData());

        // fewer than 1000 gems: the paid button does nothing
        w.Popups.ShowNicknameChangePopup();
        popup._input.Text = "Again";
        popup.OnClickChangeGem();
        Assert.True(w.Stack.PossibleClickBackBtn);
        Assert.Same(popup, w.Stack.IsPeek());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_taken_name_or_a_failed_store_spends_nothing(bool storeFails)
    {
        // The balance is exactly one price, so a charge made by mistake would leave 0.
        using var w = new LobbyPopupWorld(d => d.Gem = 1000);
        // Marks the free change as used, which makes the paid button the right one to press.
        w.Account.NicknameChange = true;
        w.Put("Nickname/Taken", "\"someone\"");
        // The name "Free" belongs to nobody, so in this case only the failing database can stop
        // the change.
        if (storeFails) w.Db.Faults.Fail("Nickname", DatabaseError.Disconnected);
        var popup = Open(w, storeFails ? "Free" : "Taken");
        // An earlier toast would satisfy the check below, so it is dropped; the text found later
        // comes from this attempt.
        w.ForgetToast();
        Confirm(w, popup, paid: true);
        Assert.Equal((1000.0, "Tester"), (w.Data.Gem, w.Account.Nickname));
        Assert.NotEqual("", w.LastToast);
        Assert.True(popup._priceBtn!.Interactable);
        Assert.Same(popup, w.Stack.IsPeek());
        Assert.False(popup._isGemChange);
    }
}
