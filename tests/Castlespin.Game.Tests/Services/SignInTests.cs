/*
 * Drives guest, provider and link sign-ins against the local service, then checks the
 * remembered-provider keys, the account manager and what the title shows. Most tests start from
 * OnTitle, press a button or call AccountMgr, and step the host until a visible sign of the end
 * appears. StandinLog is shared state: Loading only looks for an entry in it, so a test must clear
 * the log before it waits for a second sign-in. Failures are armed on the service or the provider
 * before the action that is to meet them.
 */
using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class SignInTests
{
    /// <summary>
    /// The order here is the digit order of every key string in the tests: "00100" means that only
    /// the third key, Google, is set.
    /// </summary>
    private static readonly string[] Keys = [AccountMgr.IsLogin_Guest, AccountMgr.IsLogin_GPGS, AccountMgr.IsLogin_Google, AccountMgr.IsLogin_GameCenter, AccountMgr.IsLogin_Apple];

    /// <summary>
    /// Joins the stored numbers into one string, so that a single comparison shows both the key
    /// that is set and the ones that must be clear.
    /// </summary>
    private static string KeysNow() => string.Concat(Keys.Select(k => KeyValueStore.GetInt(k).ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>The title with its managers, not signing in by itself; the sign-in manager has taken the service.</summary>
    private static (GameHost Host, AccountMgr Account, TitleUIMgr Title) OnTitle()
    {
        var host = new GameHost();
        // Set before the scene loads, because the title would otherwise go on by itself while the
        // test is still arranging keys and failures.
        BootOptions.StayOnTitle = true;
        Scenes.Load("Title");
        // Both conditions are needed: the buttons work on Auth, and ServerState shows that the
        // database side has opened too.
        Settle(host, () => AccountMgr.Instance?.Auth is not null && DatabaseMgr.Instance?.ServerState == true);
        // Cleared last, so that entries made while starting up cannot be taken for the result of
        // the sign-in under test.
        StandinLog.Clear();
        return (host, AccountMgr.Instance!, TitleUIMgr.Instance!);
    }

    // the local sign-in answers on the thread pool
    private static void Settle(GameHost host, Func<bool> done) => Assert.True(Testing.Settle.Until(host, done), "the sign-in never settled");

    // a Google user of the service, signed in now
    private static string SignInGoogleUser(GameHost host)
    {
        // Asks the provider for a token and hands it to the service directly. AccountMgr is not
        // involved, so the service gains a signed-in user without a title button being pressed.
        var google = Testing.Settle.Result(host.Providers.SignInAsync(AuthProvider.Google));
        return Testing.Settle.Result(host.Auth.SignInWithCredentialAsync(AuthCredential.FromGoogleIdToken(google.Token!))).UserId;
    }

    /// <summary>
    /// Stays true once the event is logged, until the log is cleared. It tells that a sign-in was
    /// accepted and loading began, not that loading has ended.
    /// </summary>
    private static bool Loading => StandinLog.Calls.Contains("FBAnalytics.SendEvent Login_Success");

    // a new guest's load chain has run to its end (its own saves included) once the terms panel is up
    private static bool Loaded(TitleUIMgr t) => Loading && t._termsOfServiceAgree is { SceneObject.ActiveSelf: true };

    /// <summary>
    /// The first button stands for the whole group; the title tests check which of the five come
    /// back.
    /// </summary>
    private static bool ButtonsBack(TitleUIMgr t) => t._loginBtns[0].ActiveSelf;

    /// <summary>
    /// The Provider outcomes end before the service is asked, while the Service outcomes come after
    /// the provider has given its token. The expected keys differ along that line.
    /// </summary>
    public enum Outcome { Accepted, ProviderCancelled, ProviderEmptyToken, ProviderFailed, ServiceRefused, ServiceCancelled }

    /// <summary>
    /// A provider that gives no usable token leaves the earlier "01000" alone. A refusal or
    /// cancellation by the service clears all five keys, and an accepted sign-in leaves only its
    /// own key set.
    /// </summary>
    [Theory]
    // keys: guest, Play Games, Google, Game Center, Apple; "01000" stands before each sign-in
    [InlineData(eAUTH_TYPE.Guest, Outcome.Accepted, "10000")]
    [InlineData(eAUTH_TYPE.Guest, Outcome.ServiceRefused, "00000")]
    [InlineData(eAUTH_TYPE.Guest, Outcome.ServiceCancelled, "00000")]
    [InlineData(eAUTH_TYPE.Google, Outcome.Accepted, "00100")]
    [InlineData(eAUTH_TYPE.Google, Outcome.ProviderCancelled, "01000")]
    [InlineData(eAUTH_TYPE.Google, Outcome.ProviderEmptyToken, "01000")]
    [InlineData(eAUTH_TYPE.Google, Outcome.ServiceRefused, "00000")]
    [InlineData(eAUTH_TYPE.GPGS, Outcome.Accepted, "01000")]
    [InlineData(eAUTH_TYPE.GPGS, Outcome.ProviderCancelled, "01000")]
    [InlineData(eAUTH_TYPE.GPGS, Outcome.ServiceRefused, "00000")]
    [InlineData(eAUTH_TYPE.GameCenter, Outcome.Accepted, "00010")]
    [InlineData(eAUTH_TYPE.GameCenter, Outcome.ProviderFailed, "01000")]
    [InlineData(eAUTH_TYPE.GameCenter, Outcome.ServiceCancelled, "00000")]
    public void Each_outcome_leaves_the_remembered_provider_as_the_table_says(eAUTH_TYPE type, Outcome outcome, string keysAfter)
    {
        var (host, account, title) = OnTitle();
        using var _ = host;
        var auth = host.Auth;
        // Without this the restored anonymous user would be taken again, and a failure armed for
        // SignInAnonymously would never be met.
        if (type == eAUTH_TYPE.Guest) auth.SignOut(); // a new anonymous user is asked for
        // Starting from a set key makes three results distinct: kept, cleared and moved to another
        // provider. In the Play Games rows kept and accepted look alike, and the Loading and
        // AUTH_TYPE checks tell them apart.
        AccountMgr.Remember(eAUTH_TYPE.GPGS);
        // Guest also falls to the last arm, which does no harm: its rows have no Provider outcome,
        // so the value is not used for it.
        var provider = type switch { eAUTH_TYPE.Google => AuthProvider.Google, eAUTH_TYPE.GPGS => AuthProvider.PlayGames, _ => AuthProvider.GameCenter };
        var op = type == eAUTH_TYPE.Guest ? AuthOperation.SignInAnonymously : AuthOperation.SignInWithCredential;
        // The failure has to be armed before the button is pressed, since it applies to the next
        // call. Accepted needs no case because the local service accepts by default.
        switch (outcome)
        {
            case Outcome.ProviderCancelled: host.Providers.Configure(provider, new ProviderAccount(ProviderSignInStatus.Cancelled, "x")); break;
            case Outcome.ProviderFailed: host.Providers.Configure(provider, new ProviderAccount(ProviderSignInStatus.Failed, "x")); break;
            case Outcome.ProviderEmptyToken: host.Providers.EmptyTokenNext(provider); break;
            case Outcome.ServiceRefused: auth.FailNext(op, AuthError.InvalidCredential); break;
            case Outcome.ServiceCancelled: auth.CancelNext(op); break;
        }

        switch (type)
        {
            case eAUTH_TYPE.Guest: title.OnClickGuest(); break;
            case eAUTH_TYPE.Google: title.OnClickGoogle(); break;
            case eAUTH_TYPE.GPGS: title.OnClickGPGS(); break;
            default: title.OnClickGameCenter(); break;
        }
        // Waits for either end, so a wrong outcome stops here quickly and is then reported by the
        // checks below instead of by a timeout.
        Settle(host, () => Loading || ButtonsBack(title));

        Assert.Equal(keysAfter, KeysNow());
        bool accepted = outcome == Outcome.Accepted;
        Assert.Equal(accepted, Loading);
        // A failed attempt must not leave its own type behind: the account goes back to None even
        // where the remembered key is kept.
        Assert.Equal(accepted ? type : eAUTH_TYPE.None, account.AUTH_TYPE);
        Assert.Equal(!accepted, ButtonsBack(title));
        if (accepted) Assert.Equal(auth.CurrentUser!.UserId, account.GetUserID());
    }

    [Fact]
    public void Guest_takes_the_restored_anonymous_user_again_and_signs_out_one_that_is_not()
    {
        var (host, account, title) = OnTitle();
        using var _ = host;
        // The host starts with an anonymous user already restored, so pressing guest must keep
        // that user's id and not create another.
        title.OnClickGuest();
        Settle(host, () => Loading);
        Assert.Equal(GameHost.UserId, account.GetUserID());

        // a provider user kept signed in: guest leaves it for a new anonymous user
        string googleUser = SignInGoogleUser(host);
        // The first sign-in left its success entry in the log. Without clearing it the next wait
        // would end at once, before the new user exists.
        StandinLog.Clear();
        account.LoginGuest();
        Settle(host, () => Loading);
        Assert.True(host.Auth.CurrentUser!.IsAnonymous);
        Assert.NotEqual(googleUser, account.GetUserID());
        // Compared with both earlier ids, which proves a third, new user and not a return to the
        // first guest.
        Assert.NotEqual(GameHost.UserId, account.GetUserID());
    }

    [Fact]
    public void Without_a_service_or_a_user_the_user_id_stops_its_step()
    {
        // No title is loaded here; the manager stands alone, so nothing else can sign a user in
        // between the steps.
        using var host = new GameHost();
        var early = new SceneObject("AccountMgr").AddComponent<AccountMgr>();
        // No frame has run since the component was added, so Auth is still null. The second throw
        // below is for the other case, a service without a user.
        Assert.Throws<InvalidOperationException>(early.GetUserID); // the check has not answered yet
        Settle(host, () => early.Auth is not null);
        host.Auth.SignOut();
        Assert.Throws<InvalidOperationException>(early.GetUserID);
        // GetUserEmail is a property, so it needs a lambda where GetUserID can be passed as a
        // method.
        Assert.Throws<InvalidOperationException>(() => early.GetUserEmail);
    }

    [Fact]
    public void The_authentication_error_is_found_alone_or_inside_an_aggregate()
    {
        // The third row puts the error two aggregates deep behind an unrelated exception, so
        // looking only at the first or the outermost inner exception would miss it.
        var inUse = new AuthException(AuthError.CredentialAlreadyInUse, "in use");
        (Exception? Error, bool Found, AuthError Code)[] table =
        [
            (null, false, AuthError.None),
            (inUse, true, AuthError.CredentialAlreadyInUse),
            (new AggregateException(new InvalidOperationException("x"), new AggregateException(inUse)), true, AuthError.CredentialAlreadyInUse),
            (new AggregateException(new InvalidOperationException("x")), false, AuthError.None),
            (new InvalidOperationException("x"), false, AuthError.None),
        ];
        foreach (var (error, found, code) in table)
        {
            Assert.Equal(found, AccountMgr.TryGetAuthError(error, out var got, out var ex));
            Assert.Equal(code, got);
            // The exception that comes out is null exactly when nothing was found, so a caller may
            // use it after a true result.
            Assert.Equal(found, ex is not null);
        }
    }

    /// <summary>
    /// AlreadyInUse is produced by real service state and Completed by an ordinary link; the other
    /// four are armed as failures or a cancellation of the Link operation.
    /// </summary>
    public enum LinkCase { Completed, AlreadyInUse, ExistsWithOtherCredentials, AlreadyLinked, Cancelled, OtherCode }

    [Theory]
    [InlineData(LinkCase.Completed, true)]
    [InlineData(LinkCase.AlreadyInUse, true)]
    [InlineData(LinkCase.ExistsWithOtherCredentials, true)]
    [InlineData(LinkCase.AlreadyLinked, true)]
    [InlineData(LinkCase.Cancelled, false)]
    [InlineData(LinkCase.OtherCode, false)]
    public void A_link_that_counts_as_linked_saves_says_so_remembers_the_provider_and_quits(LinkCase link, bool linked)
    {
        var (host, account, title) = OnTitle();
        using var _ = host;
        string? otherUser = null;
        // Creates the other owner first, then signs in a fresh anonymous user. The guest button
        // below takes that current user again, so the link really collides with the Google
        // account's owner.
        if (link == LinkCase.AlreadyInUse)
        {
            // the Google account already belongs to another user of the service
            host.Auth.SignOut();
            otherUser = SignInGoogleUser(host);
            host.Auth.SignOut();
            Testing.Settle.Result(host.Auth.SignInAnonymouslyAsync());
        }
        title.OnClickGuest();
        // Waits for the terms panel and not just for Loading, because a new guest's own saves must
        // be logged before the log is cleared. Otherwise they would pass for the saves of the
        // link.
        Settle(host, () => Loaded(title));
        string guest = account.GetUserID();
        switch (link)
        {
            case LinkCase.ExistsWithOtherCredentials: host.Auth.FailNext(AuthOperation.Link, AuthError.AccountExistsWithDifferentCredentials); break;
            case LinkCase.AlreadyLinked: host.Auth.FailNext(AuthOperation.Link, AuthError.ProviderAlreadyLinked); break;
            case LinkCase.Cancelled: host.Auth.CancelNext(AuthOperation.Link); break;
            case LinkCase.OtherCode: host.Auth.FailNext(AuthOperation.Link, AuthError.NetworkRequestFailed); break;
        }
        // Taken after the guest sign-in, so a link that fails must leave the guest's key as it
        // was.
        string keysBefore = KeysNow();
        StandinLog.Clear();
        var popups = PopupMgr.Instance!;

        account.Link_Google();
        // Checked without running a frame: the blind popup must cover the screen as soon as
        // linking starts. Its going away is then the sign that the link has ended.
        Assert.True(popups._blindPopup!.SceneObject.ActiveSelf);
        Settle(host, () => !popups._blindPopup.SceneObject.ActiveSelf);

        // Linking does not switch the running session. The type and user id stay those of the
        // guest, and only the key for the next launch moves to Google.
        Assert.Equal(eAUTH_TYPE.Guest, account.AUTH_TYPE);
        Assert.Equal(guest, account.GetUserID());
        Assert.Equal(linked, StandinLog.Calls.Contains("DatabaseMgr.SaveAccountData") && StandinLog.Calls.Contains("DatabaseMgr.SaveGameData"));
        Assert.Equal(linked ? "00100" : keysBefore, KeysNow());
        // Success is a dialog that stays on the popup stack, while failure is only a passing
        // message. Comparing each with its term keeps one from being taken for the other.
        Assert.Equal(linked, popups.IsPeek() is OkPopup { _body.Text: var body } && body == Terms.Get(AccountMgr.LinkedTerm));
        Assert.Equal(!linked, popups._msg!._msg!.Text == Terms.Get(AccountMgr.LinkFailedTerm) && popups._msg.IsShowing);

        host.PressBack(); // the dialog does not go without quitting
        // Runs a tenth of a second past the delay, so the quit is due whatever frame the wait ends
        // on.
        host.RunFor(AccountMgr.QuitDelay + 0.1);
        Assert.Equal(linked, AppInfo.QuitRequested);

        if (link != LinkCase.AlreadyInUse) return;
        // the next launch signs in with the remembered provider, into the other user's documents
        StandinLog.Clear();
        // The link only remembered Google, so this sign-in reaches the account's real owner and
        // not the guest who was playing.
        account.LoginGoogle();
        Settle(host, () => Loading);
        Assert.Equal(otherUser, account.GetUserID());
    }

    [Fact]
    public void The_link_dialog_offers_Google_and_Play_Games_and_closes_before_it_links()
    {
        var (host, account, title) = OnTitle();
        using var _ = host;
        title.OnClickGuest();
        Settle(host, () => Loading);
        var popups = PopupMgr.Instance!;
        // The dialog is made inactive so that its four objects can be set before it opens. Google
        // and Play Games start hidden and the other two do not, so the check below needs all four
        // to be switched.
        var dialog = new SceneObject("AccountLinkPopup", popups.Transform, false).AddComponent<AccountLinkPopup>();
        dialog._appleLoginObj = new SceneObject("Apple", dialog.Transform);
        dialog._gameCenterObj = new SceneObject("GameCenter", dialog.Transform);
        dialog._googleObj = new SceneObject("Google", dialog.Transform, false);
        dialog._gpgsObj = new SceneObject("GPGS", dialog.Transform, false);
        popups.AddPopup(dialog);
        dialog.SceneObject.SetActive(true);
        Assert.Equal((false, false, true, true), (dialog._appleLoginObj.ActiveSelf, dialog._gameCenterObj.ActiveSelf, dialog._googleObj.ActiveSelf, dialog._gpgsObj.ActiveSelf));

        // The checks follow without a frame between them: the dialog must already be off the stack
        // and the blind popup up when the click returns. The key then shows that Play Games was
        // linked.
        dialog.OnClickLoginGPGS();
        Assert.False(popups.IsContains(dialog));
        Assert.True(popups._blindPopup!.SceneObject.ActiveSelf);
        Settle(host, () => KeysNow() == "01000");
    }
}
