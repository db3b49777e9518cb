/*
 * Runs the title screen from its opening animation through the remembered sign-in to the terms
 * panel and the next scene. Each test sets its keys, switches and failures on a new GameHost,
 * loads the title or starts the game, and then steps frames while it watches the buttons, the
 * status line and the logged events. Sign-in has to wait for AccountMgr.Auth and
 * DatabaseMgr.ServerState, so several tests hold one of these back. BootOptions.StayOnTitle stops
 * the automatic step where a test wants to take it itself.
 */
using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class TitleTests
{
    /// <summary>
    /// Gives all five states, so a check also fails when a button that should stay hidden is shown.
    /// </summary>
    private static bool[] Buttons(TitleUIMgr t) => t._loginBtns.Select(b => b.ActiveSelf).ToArray();

    [Fact]
    public void The_pieces_pop_in_one_by_one_then_with_nothing_remembered_exactly_the_first_three_buttons_come()
    {
        using var host = new GameHost();
        Scenes.Load("Title");
        host.Step(); // the title's start
        var title = TitleUIMgr.Instance!;
        int n = title._titleObjs.Length;
        Assert.True(n >= 2);
        // piece k shows at 0.15 k s (within the frame the wait ends on); the status line after the last one's wait
        double start = GameTime.Time;
        for (int k = 0; k < n; k++)
        {
            // An exact count is asked for, so two pieces appearing in the same frame would be
            // missed and fail here.
            Assert.True(host.RunUntil(() => title._titleObjs.Count(o => o.ActiveSelf) == k + 1, 1));
            // The lower bound allows for rounding and the upper one for a frame and a half,
            // because a wait can end only on a frame.
            Assert.InRange(GameTime.Time - start, TitleUIMgr.PieceInterval * k - 1e-6, TitleUIMgr.PieceInterval * k + 1.5 * HeadlessHost.FixedStep);
            Assert.False(title._msg!.SceneObject.ActiveSelf);
        }
        Assert.True(host.RunUntil(() => title._msg!.SceneObject.ActiveSelf, 1));
        Assert.InRange(GameTime.Time - start, TitleUIMgr.PieceInterval * n - 1e-6, TitleUIMgr.PieceInterval * n + 1.5 * HeadlessHost.FixedStep);
        Assert.True(title._msg!.SceneObject.ActiveSelf);
        Assert.Equal(TitleUIMgr.VersionPrefix + AppInfo.Version, title._version!.Text);
        host.RunFor(0.2);
        Assert.Equal([true, true, true, false, false], Buttons(title));
        Assert.Equal("", title._msg.Text);
        // No save was loaded, which shows that the buttons came up without a sign-in behind them.
        Assert.Null(PlayerDataMgr.Instance!.GameData);
    }

    [Theory]
    // guest, Play Games, Google, Game Center, Apple → the event sent
    [InlineData(1, 0, 1, 0, 0, "Try_Login_Guest")] // guest is tried first
    [InlineData(0, 1, 1, 0, 0, "Try_Login_GPGS")]
    [InlineData(0, 0, 1, 1, 0, "Try_Login_Google")]
    [InlineData(0, 0, 0, 1, 0, "Try_Login_GameCenter")]
    [InlineData(0, 0, 0, 0, 1, "Try_Login_Apple")]
    public void The_remembered_provider_signs_in_by_itself_in_order(int guest, int gpgs, int google, int gameCenter, int apple, string sent)
    {
        using var host = new GameHost();
        BootOptions.StayOnTitle = true; // the test takes the step the open server switch leads to
        Scenes.Load("Title");
        // The keys are read only when SignInRemembered is called below, but the service must be
        // there by then for a sign-in to start.
        Assert.True(Settle.Until(host, () => AccountMgr.Instance!.Auth is not null));
        // Written one by one because AccountMgr.Remember leaves a single key set, and some rows
        // need two to show which is tried first.
        KeyValueStore.SetInt(AccountMgr.IsLogin_Guest, guest);
        KeyValueStore.SetInt(AccountMgr.IsLogin_GPGS, gpgs);
        KeyValueStore.SetInt(AccountMgr.IsLogin_Google, google);
        KeyValueStore.SetInt(AccountMgr.IsLogin_GameCenter, gameCenter);
        KeyValueStore.SetInt(AccountMgr.IsLogin_Apple, apple);
        var title = TitleUIMgr.Instance!;
        title.SignInRemembered();
        // Checked before another frame runs, and as a single entry: with two keys set, the later
        // provider must not be tried as well.
        Assert.Equal("FBAnalytics.SendEvent " + sent, Assert.Single(StandinLog.Calls, c => c.StartsWith("FBAnalytics.SendEvent Try_Login", StringComparison.Ordinal)));
        if (apple == 1)
        {
            // Apple is not offered: the buttons come back rather than "signing in" for ever
            host.Step();
            Assert.Equal([true, true, true, false, false], Buttons(title));
            Assert.Equal("", title._msg!.Text);
        }
    }

    [Fact]
    public void A_late_server_switch_keeps_the_title_waiting_then_signs_in_on_the_next_frame()
    {
        using var host = new GameHost();
        // Remembered before the scene loads, so the only thing that keeps the title from signing
        // in is the closed switch.
        AccountMgr.Remember(eAUTH_TYPE.Guest);
        Scenes.Load("Title");
        for (int i = 0; i < 120; i++)
        {
            // Closed again before every frame, because the database manager opens the switch by
            // itself once it has read it.
            DatabaseMgr.Instance!.ServerState = false; // not read open yet
            host.Step();
        }
        var title = TitleUIMgr.Instance!;
        Assert.True(title._msg!.SceneObject.ActiveSelf);
        Assert.All(Buttons(title), Assert.False);
        Assert.DoesNotContain("FBAnalytics.SendEvent Try_Login_Guest", StandinLog.Calls);
        DatabaseMgr.Instance!.ServerState = true;
        // A single frame must be enough, which shows that the title looks at the switch every
        // frame while it waits.
        host.Step();
        Assert.Contains("FBAnalytics.SendEvent Try_Login_Guest", StandinLog.Calls);
    }

    [Fact]
    public void Unavailable_cloud_services_leave_the_title_waiting_without_buttons()
    {
        using var host = new GameHost();
        // Set before the title loads, since the manager makes its check while starting up and
        // leaves Auth null when the services are not available.
        AccountMgr.DependencyCheck.Status = DependencyStatus.UnavailableUpdateRequired;
        AccountMgr.Remember(eAUTH_TYPE.Guest);
        Scenes.Load("Title");
        // Long enough for the whole opening animation, so the missing buttons are not just late.
        host.RunFor(2);
        var title = TitleUIMgr.Instance!;
        Assert.Null(AccountMgr.Instance!.Auth);
        Assert.False(DatabaseMgr.Instance!.ServerState);
        Assert.True(title._msg!.SceneObject.ActiveSelf);
        Assert.All(Buttons(title), Assert.False);
        Assert.Null(PopupMgr.Instance!.IsPeek());
    }

    [Fact]
    public void The_status_line_runs_its_dots_under_a_changing_message_and_a_failed_sign_in_brings_the_buttons_back()
    {
        using var host = new GameHost();
        BootOptions.StayOnTitle = true;
        Scenes.Load("Title");
        host.RunFor(1);
        var title = TitleUIMgr.Instance!;
        // Leaves no user to take again, so the guest sign-in below has to ask for a new one and
        // meets the armed failure.
        host.Auth.SignOut();
        host.Auth.FailNext(AuthOperation.SignInAnonymously, AuthError.NetworkRequestFailed);
        title.SetMsg(TitleUIMgr.SigningInTerm);
        title.StartRoutine(title.Cor_MsgDot());
        // each step of the dots, as the line reads it when it changes
        var seen = new List<string> { title._msg!.Text };
        for (int i = 0; i < 3; i++)
        {
            // The message changes halfway while the dots go on counting: two dots under the old
            // text are followed by three under the new, and then by one.
            if (i == 1) title.SetMsg(DatabaseMgr.LoadingUserTerm);
            // Read after the message was set, so only a change made by the dots themselves ends
            // the wait.
            string before = title._msg.Text;
            Assert.True(host.RunUntil(() => title._msg.Text != before, TitleUIMgr.DotInterval + 2 * HeadlessHost.FixedStep));
            seen.Add(title._msg.Text);
        }
        string signing = Terms.Get(TitleUIMgr.SigningInTerm), loading = Terms.Get(DatabaseMgr.LoadingUserTerm);
        Assert.Equal([signing + ".", signing + "..", loading + "...", loading + "."], seen);

        AccountMgr.Instance!.LoginGuest();
        Assert.True(Settle.Until(host, () => title._loginBtns[0].ActiveSelf));
        Assert.Equal([true, true, true, false, false], Buttons(title));
        Assert.Equal("", title._msg!.Text);
        // A routine that was still running would write its dots back into the empty line during
        // this second.
        host.RunFor(1);
        Assert.Equal("", title._msg.Text); // the dots have stopped
    }

    [Fact]
    public void A_new_player_is_shown_the_terms_once_and_agreeing_enters_the_game()
    {
        using var host = new GameHost();
        host.Start();
        var title = TitleUIMgr.Instance!;
        var terms = title._termsOfServiceAgree!;
        Assert.True(host.RunUntil(() => terms.SceneObject.ActiveSelf, 3));
        // Gives the game a further second in which to leave the title without consent; it must
        // not.
        host.RunFor(1);
        Assert.Equal("Title", Scenes.Current);

        host.Click(GameHost.FindButton(terms, "Agree"));
        host.RunUntilScene(eSCENESTATE.Game);
        Assert.True(PlayerDataMgr.Instance!.AccountData!.TermsOfServiceAgree);
        // Looks at the stored document as well, because the flag in memory alone would not keep
        // the terms from being shown at the next start.
        Assert.Contains("\"TermsOfServiceAgree\":true", host.Stored("Users/u1/AccountData"));
    }

    [Fact]
    public void A_start_from_a_save_signs_in_by_itself_and_reaches_the_lobby_without_terms_or_compensation_mail()
    {
        using var host = new GameHost();
        host.StartWithSave(new GameData { TutorialClear = true });
        var terms = TitleUIMgr.Instance!._termsOfServiceAgree!;
        bool termsShown = false;
        // The condition also watches on the way: the flag keeps any moment in which the panel was
        // up. IsAlive is asked first, because the panel goes away with the title scene.
        Assert.True(host.RunUntil(() =>
        {
            termsShown |= terms.IsAlive && terms.SceneObject.ActiveSelf;
            return Scenes.Current == "Main";
        }, 3));
        Assert.False(termsShown);
        Assert.Equal(eAUTH_TYPE.Guest, AccountMgr.Instance!.AUTH_TYPE);
        Assert.Equal(1, KeyValueStore.GetInt(AccountMgr.IsLogin_Guest));
        // No mailbox document at all was written, so a start from a save brings no compensation
        // mail.
        Assert.Null(host.Stored("Users/u1/PostBox"));
    }

    [Fact]
    public void The_terms_panel_opens_the_terms_page_setting()
    {
        using var host = new GameHost();
        // Changed before the title loads. The headless application records the opened link, so the
        // test needs no browser.
        CloudServices.Settings!.TermsOfServiceUrl = "https://example.invalid/terms";
        BootOptions.StayOnTitle = true;
        Scenes.Load("Title");
        TitleUIMgr.Instance!._termsOfServiceAgree!.OnClickShowTerms();
        Assert.Equal("https://example.invalid/terms", AppInfo.LastOpenedLink);
    }
}
