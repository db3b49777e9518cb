/*
 * Exercises the settings popup and what hangs on it: volumes and toggles, language choice,
 * outgoing links, the reward for linking an account, log out and account deletion. Most tests
 * build a LobbyPopupWorld, open the popup through it, call a click handler and then read the
 * widgets and the stores behind them. Those stores, such as KeyValueStore, Terms, AppInfo and
 * CloudServices, are static, so a test must set what it relies on before it opens the popup or
 * clicks. Log out and deletion end on a dialog that leaves only quitting.
 */
using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which keeps tests on the same static
/// stores from disturbing each other.
/// </summary>
[Collection("Engine")]
public class SettingPopupTests
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color White = new(1f, 1f, 1f, 1f);

    /// <summary>A sign-in service whose user deletion can be made to fail.</summary>
    private sealed class DeletingAuth(bool fail) : IAuthService
    {
        /// <summary>
        /// Counts attempts and not successes: it goes up before the outcome is chosen, so a failing
        /// deletion still leaves 1.
        /// </summary>
        public int Deletions;
        public AuthUser? CurrentUser { get; } = new(LobbyPopupWorld.UserId, "tester@example.invalid", false, []);
        public Task<AuthUser> SignInAnonymouslyAsync() => Task.FromResult(CurrentUser!);
        /// <summary>
        /// The tests here need no credentials, and an unexpected call fails loudly instead of
        /// passing unnoticed.
        /// </summary>
        public Task<AuthUser> SignInWithCredentialAsync(AuthCredential credential) => throw new NotSupportedException();
        public Task<AuthUser> LinkWithCredentialAsync(AuthCredential credential) => throw new NotSupportedException();
        public void SignOut() { }

        public Task DeleteUserAsync()
        {
            Deletions++;
            // The error travels in the returned task, as from a real network call, so the caller
            // meets it when it awaits.
            return fail ? Task.FromException(new AuthException(AuthError.NetworkRequestFailed, "offline")) : Task.CompletedTask;
        }
    }

    private static SettingPopup Open(LobbyPopupWorld w)
    {
        w.Popups.ShowSettingPopup();
        return w.Popups.SettingPopup;
    }

    [Fact]
    public void A_device_without_settings_shows_the_defaults_and_the_fill_stores_nothing()
    {
        using var w = new LobbyPopupWorld();
        var popup = Open(w);
        Assert.Equal((1f, 1f), (popup._bgmSlider!.Value, popup._sfxSlider!.Value));
        foreach (var (text, image) in new[] { (popup._damageOnOffTxt, popup._damageImage), (popup._effectOnOffTxt, popup._effectImage), (popup._hapticOnOffTxt, popup._hapticImage) })
            Assert.Equal(("On", Red), (text!.Text, image!.Color));
        // a notifying fill would have stored the slider and lifted the music over its default
        Assert.False(KeyValueStore.HasKey("BGM") || KeyValueStore.HasKey("BGM_Setting") || KeyValueStore.HasKey("SFX_Setting"));
        Assert.False(popup._hapticObj!.ActiveSelf);
        Assert.Equal("UID : " + LobbyPopupWorld.UserId, popup._uidTxt!.Text);
        Assert.Equal(AppInfo.Version, popup._versionTxt!.Text);
        Assert.False(popup._viralBtn!.ActiveSelf || popup._resetBtn!.ActiveSelf || popup._zuvoNoticeBtn!.ActiveSelf);

        // Once the popup is filled, a change of the slider does reach the store.
        popup._bgmSlider.Value = 0.25f;
        Assert.Equal(0.25f, KeyValueStore.GetFloat("BGM"));
    }

    public static TheoryData<string, Action<SettingPopup>> Toggles => new()
    {
        { "DAMAGE", p => p.OnClickShowDamageTxt() },
        { "Effect", p => p.OnClickShowEffect() },
        { "Haptic", p => p.OnClickHaptic() },
    };

    [Theory]
    [MemberData(nameof(Toggles))]
    public void A_toggle_flips_its_key_text_colour_and_knob(string key, Action<SettingPopup> click)
    {
        using var w = new LobbyPopupWorld();
        var popup = Open(w);
        // The last arm takes any other key as Haptic, so a new toggle needs an arm of its own.
        var (text, image, knob) = key switch
        {
            "DAMAGE" => (popup._damageOnOffTxt!, popup._damageImage!, popup._damageToggle!),
            "Effect" => (popup._effectOnOffTxt!, popup._effectImage!, popup._effectToggle!),
            _ => (popup._hapticOnOffTxt!, popup._hapticImage!, popup._hapticToggle!),
        };
        // The knob sits at x or at -x around its anchor, so the starting position is enough to
        // predict both states.
        float x = knob.AnchoredPosition.X;
        click(popup);
        // The fallback of 1 means On, as for a device that has stored nothing. Reading 0 therefore
        // proves that the click stored a value.
        Assert.Equal((0, "Off", White, -x), (KeyValueStore.GetInt(key, 1), text.Text, image.Color, knob.AnchoredPosition.X));
        click(popup);
        Assert.Equal((1, "On", Red, x), (KeyValueStore.GetInt(key, 1), text.Text, image.Color, knob.AnchoredPosition.X));
    }

    /// <summary>
    /// A name the game does not know falls back to English, as the Klingon row shows. The privacy
    /// button goes with Korean alone.
    /// </summary>
    public static TheoryData<string, string, string, bool> Languages => new()
    {
        // chosen, code, shown, privacy button
        { "Korean", "ko", "한국어", true },
        { "Japanese", "ja", "日本語", false },
        { "Chinese_S", "zh-CN", "简体中文", false },
        { "Chinese_T", "zh-TW", "繁體中文", false },
        { "Russian", "ru", "Русский", false },
        { "Vietnamese", "vi", "Tiếng Việt", false },
        { "Malay", "ms", "Malay", false },
        { "Klingon", "en", "English", false },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_language_choice_sets_the_code_reloads_the_lobby_and_is_remembered(string chosen, string code, string shown, bool privacy)
    {
        using var w = new LobbyPopupWorld();
        // Puts a bare object in place of the lobby scene, so its name among the root objects
        // proves that the reload took place.
        Scenes.Register("Main", static () => new SceneObject("ReloadedLobby"));
        w.Popups.ShowLanguagePopup();
        w.Popups.LanguagePopup.OnClickLanguageBtn(chosen);
        Assert.Equal(code, Terms.CurrentLanguageCode);
        Assert.True(w.RunUntil(() => GameLoop.RootObjects.Any(o => o.Name == "ReloadedLobby"), 30), "the lobby was not built again");

        // a new lobby's settings popup, as after the reload
        var parent = new SceneObject("Canvas");
        var popup = LobbyPopupTemplates.SettingPopup(parent.Transform);
        popup.SceneObject.SetActive(true);
        Assert.Equal((shown, privacy), (popup._languageTxt!.Text, popup._privatePolicy!.ActiveSelf));
        // a language without texts of its own reads English
        if (code is not ("ko" or "en")) Assert.Equal("Settings", Terms.Get("설정"));

        // Switches away first, so that the remembered choice has to bring the code back. In the
        // Korean row the code is already the same.
        Terms.TrySetLanguage("ko");
        LobbyLanguages.ApplyRemembered();
        Assert.Equal(code, Terms.CurrentLanguageCode);
    }

    [Fact]
    public void The_support_mail_escapes_spaces_as_percent_20_and_the_four_addresses_are_settings()
    {
        // Form encoding would turn the space into a plus sign, which mail programs show as it is.
        // A real plus must become %2B.
        Assert.Equal("a%20b%2Bc", SettingPopup.MyEscapeURL("a b+c"));
        using var w = new LobbyPopupWorld();
        var popup = Open(w);
        // No address has been configured yet, so the four clicks must open nothing.
        popup.OnClickAsk();
        popup.OnClickRate();
        popup.OnClickPrivacyPolicy();
        popup.OnClickTerms();
        Assert.Empty(AppInfo.OpenedLinks);

        CloudServices.Settings = new CloudSettings
        {
            SupportMail = "help@example.invalid",
            StorePageUrl = "https://store.example.invalid/details?id=castlespin",
            PrivacyPolicyUrl = "https://example.invalid/privacy_policy.php",
            TermsOfServiceUrl = "javascript:alert(1)",
        };
        popup.OnClickAsk();
        popup.OnClickRate();
        popup.OnClickPrivacyPolicy();
        popup.OnClickTerms();
        var links = AppInfo.OpenedLinks;
        // Four clicks give three links: the terms address has a javascript scheme and is not
        // opened.
        Assert.Equal(3, links.Count);
        // %5B and %5D are the escaped square brackets around the game's title.
        Assert.StartsWith("mailto:help@example.invalid?subject=%5B" + SettingPopup.MyEscapeURL(Terms.Get(SettingPopup.TitleTerm)) + "%5D&body=", links[0]);
        Assert.Contains("UID%20%3A%20" + LobbyPopupWorld.UserId, links[0]);
        Assert.DoesNotContain("+", links[0]);
        Assert.Equal(["https://store.example.invalid/details?id=castlespin", "https://example.invalid/privacy_policy.php"], links.Skip(1));
        // The store address is shared: Util.GAME_URL reads the same setting as the rate button.
        Assert.Equal("https://store.example.invalid/details?id=castlespin", Util.GAME_URL);
    }

    [Theory]
    [InlineData(eAUTH_TYPE.Guest, false)]
    [InlineData(eAUTH_TYPE.Google, true)]
    public void Only_a_linked_account_gets_the_500_gems_once(eAUTH_TYPE type, bool offered)
    {
        using var w = new LobbyPopupWorld();
        // Must come before the popup opens, since the account rows and the reward button are
        // checked as first shown.
        LobbyPopupWorld.SignedInWith(type);
        var popup = Open(w);
        Assert.Equal(type == eAUTH_TYPE.Guest, popup._guestAccountObj!.ActiveSelf);
        Assert.Equal(type == eAUTH_TYPE.Google, popup._googleAccountObj!.ActiveSelf);
        Assert.Equal(offered, popup._getRewardObj!.ActiveSelf);
        // The second click must add nothing, and for a guest even the first one is refused
        // although the handler is called directly.
        popup.OnClickGetReward();
        popup.OnClickGetReward();
        Assert.Equal(offered ? [(eASSET.Gem, 500)] : [], w.Panel.Queued);
        Assert.Equal(offered, w.Data.IsGetAccountLinkReward);
        Assert.False(popup._getRewardObj.ActiveSelf);
    }

    [Fact]
    public void Log_out_forgets_the_sign_in_saves_both_then_drops_them_and_ends_on_a_back_proof_quit()
    {
        using var w = new LobbyPopupWorld();
        KeyValueStore.SetInt(AccountMgr.IsLogin_Guest, 1);
        var popup = Open(w);
        // Cleared so that the list below holds only the calls made by logging out.
        StandinLog.Clear();
        popup.OnClickLogOut();
        Assert.Equal(0, KeyValueStore.GetInt(AccountMgr.IsLogin_Guest));
        // The order counts: the account is saved before the game data, and both before the copies
        // in memory are dropped.
        Assert.Equal(["DatabaseMgr.SaveAccountData", "DatabaseMgr.SaveGameData"], StandinLog.Calls.Where(c => c.StartsWith("DatabaseMgr.", StringComparison.Ordinal)));
        Assert.Null(w.Ops.Players.GameData);
        Assert.Null(w.Ops.Players.AccountData);
        // Only the copies in memory are gone; the stored game data remains for the next sign-in.
        Assert.NotNull(w.Ops.StoredGameData());
        var ok = w.Stack.OkPopup;
        Assert.Same(ok, w.Stack.IsPeek());
        Assert.Equal(Terms.Get("로그아웃 안내"), ok.Body);
        // The back key is fed in and handled during the next step. The dialog must stay on top,
        // leaving OK as the way on.
        Input.FeedBack();
        w.Host.Step();
        Assert.Same(ok, w.Stack.IsPeek());
        Assert.False(AppInfo.QuitRequested);
        ok.PressOk();
        Assert.True(AppInfo.QuitRequested);
    }

    /// <summary>
    /// A null path means that the database deletes succeed. The three kinds of failure share one
    /// dialog.
    /// </summary>
    public static TheoryData<string?, bool, string> Deletions => new()
    {
        // failing path, failing sign-in deletion, dialog
        { null, false, "계정이 삭제되었습니다" },
        { "Users/u1/AccountData", false, "M_계정 삭제 실패" },
        { "Users/u1/GameData", false, "M_계정 삭제 실패" },
        { null, true, "M_계정 삭제 실패" },
    };

    [Theory]
    [MemberData(nameof(Deletions))]
    public void Account_deletion(string? failing, bool authFails, string dialog)
    {
        using var w = new LobbyPopupWorld();
        var auth = new DeletingAuth(authFails);
        LobbyPopupWorld.UseAuth(auth);
        // Stores both records first, so there is something to delete.
        DatabaseMgr.Instance!.SaveAccountData();
        DatabaseMgr.Instance.SaveGameData();
        Assert.NotNull(w.Ops.StoredGameData());
        // A local setting unrelated to the account, used to see whether the device is wiped as
        // well.
        KeyValueStore.SetInt("ClickMode", 1);
        KeyValueStore.SetInt(AccountMgr.IsLogin_Guest, 1);
        var popup = Open(w);

        popup.OnClickAccountDelete();
        // Closing the question counts as a refusal, so the local keys survive the first attempt.
        w.Stack._okCancelPopup!.OnClickClose();
        Assert.Equal(1, KeyValueStore.GetInt("ClickMode"));

        // Set only now, because the setup saves above write to the same paths and would fail too.
        if (failing is not null) w.Db.Faults.Fail(failing, DatabaseError.Disconnected, DatabaseOperations.Write);
        popup.OnClickAccountDelete();
        w.Stack._okCancelPopup.OnClickOk();
        var ok = w.Stack.OkPopup;
        // Deletion runs over several steps, so the test advances the loop until the closing dialog
        // is on top.
        Assert.True(w.RunUntil(() => w.Stack.IsPeek() == ok), "no closing dialog");
        Assert.Equal(Terms.Get(dialog), ok.Body);
        Assert.True(ok.IsBackProof);
        // The local keys go even when the deletion fails.
        Assert.False(KeyValueStore.HasKey("ClickMode") || KeyValueStore.HasKey(AccountMgr.IsLogin_Guest));
        // The sign-in is deleted only after both records are gone: a failing path gives 0
        // attempts, while a failing sign-in deletion still gives 1.
        Assert.Equal(failing is null ? 1 : 0, auth.Deletions);

        // nothing is written back afterwards, whatever a later save tries
        w.Db.Faults.Clear();
        // With the fault cleared, a write would get through, so unchanged records prove that
        // saving itself is switched off. They are compared and not expected to be null, because a
        // failed deletion can leave data behind.
        string? game = w.Stored("Users/u1/GameData"), account = w.Stored("Users/u1/AccountData");
        DatabaseMgr.Instance.SaveGameData();
        DatabaseMgr.Instance.SaveAccountData();
        w.Host.Step(3);
        Assert.Equal((game, account), (w.Stored("Users/u1/GameData"), w.Stored("Users/u1/AccountData")));
        // Holds for the failing sign-in too, as the records were deleted before it was tried.
        if (failing is null)
        {
            Assert.Null(game);
            Assert.Null(account);
        }
        ok.PressOk();
        Assert.True(AppInfo.QuitRequested);
    }
}
