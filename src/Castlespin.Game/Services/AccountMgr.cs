using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>
/// The signed-in user: checks the cloud services when made and then opens the database, signs in with the guest,
/// Google, Play Games or Game Center provider, remembers that provider on the device so the next launch signs in by
/// itself, links the user to a provider (and then quits, so the next launch signs in with it) and deletes it.
/// Every continuation of a service call runs on the main thread.
/// </summary>
public sealed class AccountMgr : DontDestroy<AccountMgr>
{
    public const string IsLogin_Guest = "IsLogin_Guest";
    public const string IsLogin_GPGS = "IsLogin_GPGS";
    public const string IsLogin_Google = "IsLogin_Google";
    public const string IsLogin_GameCenter = "IsLogin_GameCenter";
    public const string IsLogin_Apple = "IsLogin_Apple";
    public const string NoticeTerm = "안내";
    public const string WaitTerm = "M_잠시만 기다려주세요";
    public const string LinkFailedTerm = "M_계정 연동 실패";
    public const string LinkedTerm = "M_계정 연동 성공";
    public const double QuitDelay = 3;

    static AccountMgr() => GameLoop.ResetHandlers += static () =>
    {
        DependencyCheck = new CloudDependencyCheck();
        Providers = null;
    };

    /// <summary>The check of the cloud services made at start; available unless a test says otherwise.</summary>
    public static CloudDependencyCheck DependencyCheck { get; set; } = new();

    /// <summary>The platform sign-in providers; null: the local authentication's own.</summary>
    public static ISignInProviders? Providers { get; set; }

    private static ISignInProviders? SignIn => Providers ?? (CloudServices.Auth as LocalAuthService)?.Providers;

    /// <summary>The authentication service, once the dependency check found the cloud services available.</summary>
    public IAuthService? Auth { get; private set; }

    /// <summary>The provider of this launch's sign-in; linking leaves it as it was.</summary>
    public eAUTH_TYPE AUTH_TYPE { get; private set; } = eAUTH_TYPE.None;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!ReferenceEquals(Instance, this)) return;
        AUTH_TYPE = eAUTH_TYPE.None;
        Run(CheckDependencies(), "The cloud dependency check");
    }

    private async Task CheckDependencies()
    {
        var check = DependencyCheck.CheckAndFixAsync();
        await ((Task)check).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        StopIfGone();
        if (!check.IsCompletedSuccessfully || await check != DependencyStatus.Available)
        {
            Log.Warning("The cloud services are not available on this device: " + (check.IsCompletedSuccessfully ? (await check).ToString() : "the check failed"));
            return;
        }
        Auth = CloudServices.Auth;
        if (Auth is null)
        {
            Log.Error("No authentication service is installed: nobody can sign in.");
            return;
        }
        var database = DatabaseMgr.Instance;
        database?.InitFirebaseDatabase();
        if (database?.Database is not null) database.ServerCheck();
        TpPluginSystem.Instance?.Init();
    }

    /// <summary>The current user's id. Throws while the service is not taken or nobody is signed in, so the
    /// step asking for it ends there.</summary>
    public string GetUserID() => CurrentUserOrThrow().UserId;

    public string GetUserEmail => CurrentUserOrThrow().Email ?? "";

    private AuthUser CurrentUserOrThrow()
        => Auth is null ? throw new InvalidOperationException("The authentication service is not ready yet.")
            : Auth.CurrentUser ?? throw new InvalidOperationException("Nobody is signed in.");

    // ---------- remembered provider ----------

    private static readonly string[] LoginKeys = [IsLogin_Guest, IsLogin_GPGS, IsLogin_Google, IsLogin_GameCenter, IsLogin_Apple];

    /// <summary>Sets all five keys together: the provider's to 1, the others to 0 (all 0 for none), and saves.</summary>
    public static void Remember(eAUTH_TYPE provider)
    {
        string? key = KeyOf(provider);
        foreach (var k in LoginKeys) KeyValueStore.SetInt(k, k == key ? 1 : 0);
        KeyValueStore.Save();
    }

    private static string? KeyOf(eAUTH_TYPE provider) => provider switch
    {
        eAUTH_TYPE.Guest => IsLogin_Guest,
        eAUTH_TYPE.GPGS => IsLogin_GPGS,
        eAUTH_TYPE.Google => IsLogin_Google,
        eAUTH_TYPE.GameCenter => IsLogin_GameCenter,
        _ => null,
    };

    // ---------- sign-in ----------

    public void LoginGuest() => Run(LoginGuestAsync(), nameof(LoginGuest));

    public void LoginGoogle() => Run(LoginProviderAsync(AuthProvider.Google, eAUTH_TYPE.Google), nameof(LoginGoogle));

    public void LoginGPGS() => Run(LoginProviderAsync(AuthProvider.PlayGames, eAUTH_TYPE.GPGS), nameof(LoginGPGS));

    public void LoginGameCenter() => Run(LoginGameCenterAsync(), nameof(LoginGameCenter));

    // Apple sign-in is not offered
    public void LoginApple() { }

    private async Task LoginGuestAsync()
    {
        var auth = Auth ?? throw new InvalidOperationException("The authentication service is not ready yet.");
        if (auth.CurrentUser is { IsAnonymous: true })
        {
            SignedIn(eAUTH_TYPE.Guest);
            return;
        }
        if (auth.CurrentUser is not null) auth.SignOut();
        await CreateGuestAuth();
    }

    public Task CreateGuestAuth() => SignInWith(() => RequireAuth().SignInAnonymouslyAsync(), eAUTH_TYPE.Guest);

    private async Task LoginProviderAsync(AuthProvider provider, eAUTH_TYPE type)
    {
        var providers = SignIn ?? throw new InvalidOperationException("No sign-in providers are installed.");
        var token = await ProviderToken(providers, provider);
        if (token is null)
        {
            // the provider itself said no: the remembered provider stays
            TitleUIMgr.Instance?.ResetUI();
            return;
        }
        if (type == eAUTH_TYPE.Google) await GoogleFirebaseLogin(token);
        else await GPGSFirebaseLogin(token);
    }

    public Task GoogleFirebaseLogin(string authCode)
        => SignInWith(() => RequireAuth().SignInWithCredentialAsync(AuthCredential.FromGoogleIdToken(authCode)), eAUTH_TYPE.Google);

    public Task GPGSFirebaseLogin(string token)
        => SignInWith(() => RequireAuth().SignInWithCredentialAsync(AuthCredential.FromPlayGamesAuthCode(token)), eAUTH_TYPE.GPGS);

    private async Task LoginGameCenterAsync()
    {
        var providers = SignIn ?? throw new InvalidOperationException("No sign-in providers are installed.");
        if (!providers.IsSignedIn(AuthProvider.GameCenter) && await ProviderToken(providers, AuthProvider.GameCenter) is null)
        {
            TitleUIMgr.Instance?.ResetUI();
            return;
        }
        await GameCenterToFirebase();
    }

    public async Task GameCenterToFirebase()
    {
        var providers = SignIn ?? throw new InvalidOperationException("No sign-in providers are installed.");
        var token = await ProviderToken(providers, AuthProvider.GameCenter);
        if (token is null)
        {
            SignInFailed();
            return;
        }
        await SignInWith(() => RequireAuth().SignInWithCredentialAsync(AuthCredential.FromGameCenter(token)), eAUTH_TYPE.GameCenter);
    }

    private IAuthService RequireAuth() => Auth ?? throw new InvalidOperationException("The authentication service is not ready yet.");

    // an answer that comes after the manager's end (a test's, the application's) belongs to nobody
    private void StopIfGone()
    {
        if (!IsAlive) throw new OperationCanceledException("The sign-in manager is gone.");
    }

    /// <summary>The provider's token, or null when it failed, was cancelled or gave none.</summary>
    private async Task<string?> ProviderToken(ISignInProviders providers, AuthProvider provider)
    {
        var signIn = providers.SignInAsync(provider);
        await ((Task)signIn).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        StopIfGone();
        if (!signIn.IsCompletedSuccessfully) return null;
        var result = await signIn;
        return result.Succeeded ? result.Token : null;
    }

    private async Task SignInWith(Func<Task<AuthUser>> call, eAUTH_TYPE type)
    {
        var signIn = call();
        await ((Task)signIn).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        StopIfGone();
        if (signIn.IsCompletedSuccessfully) SignedIn(type);
        else
        {
            Log.Warning($"Sign-in ({type}) " + (signIn.IsCanceled ? "was cancelled." : "failed: " + signIn.Exception?.InnerException?.Message));
            SignInFailed();
        }
    }

    private void SignedIn(eAUTH_TYPE type)
    {
        AUTH_TYPE = type;
        Remember(type);
        DatabaseMgr.Instance?.LoadAccountData();
    }

    private static void SignInFailed()
    {
        TitleUIMgr.Instance?.ResetUI();
        Remember(eAUTH_TYPE.None);
    }

    // ---------- linking ----------

    public void Link_Google() => Run(LinkAsync(AuthProvider.Google, eAUTH_TYPE.Google), nameof(Link_Google));

    public void Link_GPGS() => Run(LinkAsync(AuthProvider.PlayGames, eAUTH_TYPE.GPGS), nameof(Link_GPGS));

    public void Link_GameCenter() => Run(LinkAsync(AuthProvider.GameCenter, eAUTH_TYPE.GameCenter), nameof(Link_GameCenter));

    public void Link_Apple() { }

    private async Task LinkAsync(AuthProvider provider, eAUTH_TYPE type)
    {
        var popups = PopupMgr.Instance;
        popups?.ShowBlindPopup(Terms.Get(NoticeTerm), Terms.Get(WaitTerm));
        var providers = SignIn;
        // Game Center asks every time, even when its player is signed in already
        var token = providers is null ? null : await ProviderToken(providers, provider);
        if (token is null)
        {
            popups?.HideBlindPopup();
            popups?.ShowMsg(Terms.Get(LinkFailedTerm));
            if (provider == AuthProvider.Google) providers?.SignOut(AuthProvider.Google);
            return;
        }
        var credential = provider switch
        {
            AuthProvider.Google => AuthCredential.FromGoogleIdToken(token),
            AuthProvider.PlayGames => AuthCredential.FromPlayGamesAuthCode(token),
            _ => AuthCredential.FromGameCenter(token),
        };
        await LinkCredential(credential, type);
    }

    public void LinkCredential_Google(string authCode) => Run(LinkCredential(AuthCredential.FromGoogleIdToken(authCode), eAUTH_TYPE.Google), nameof(LinkCredential_Google));

    public void LinkCredential_GPGS(string token) => Run(LinkCredential(AuthCredential.FromPlayGamesAuthCode(token), eAUTH_TYPE.GPGS), nameof(LinkCredential_GPGS));

    public void LinkCredential_GameCenter() => Run(LinkAsync(AuthProvider.GameCenter, eAUTH_TYPE.GameCenter), nameof(LinkCredential_GameCenter));

    private async Task LinkCredential(AuthCredential credential, eAUTH_TYPE type)
    {
        var popups = PopupMgr.Instance;
        var link = RequireAuth().LinkWithCredentialAsync(credential);
        await ((Task)link).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        StopIfGone();
        popups?.HideBlindPopup();

        bool linked = link.IsCompletedSuccessfully;
        bool byCode = false;
        if (link.IsFaulted)
        {
            // the task's own error: an aggregate, as a continuation sees it
            Log.Warning("Fault " + link.Exception!.Message);
            if (TryGetAuthError(link.Exception, out var code, out _))
            {
                Log.Warning("Code : " + code);
                linked = code is AuthError.CredentialAlreadyInUse or AuthError.AccountExistsWithDifferentCredentials or AuthError.ProviderAlreadyLinked;
                byCode = !linked;
            }
        }
        if (!linked)
        {
            if (byCode && credential.Provider == AuthProvider.Google) SignIn?.SignOut(AuthProvider.Google);
            popups?.ShowMsg(Terms.Get(LinkFailedTerm));
            return;
        }
        var database = DatabaseMgr.Instance;
        database?.SaveAccountData();
        database?.SaveGameData();
        CallLater(nameof(GameOff), QuitDelay);
        popups?.ShowOkPopup(Terms.Get(NoticeTerm), Terms.Get(LinkedTerm), GameOff, PopupMgr.OkTerm, backProof: true);
        Remember(type);
    }

    /// <summary>Finds the authentication service's error in <paramref name="error"/>, itself or the first one
    /// inside an aggregate.</summary>
    public static bool TryGetAuthError(Exception? error, out AuthError code, out AuthException? found)
    {
        code = AuthError.None;
        found = null;
        switch (error)
        {
            case null:
                return false;
            case AuthException auth:
                found = auth;
                break;
            case AggregateException aggregate:
                found = aggregate.Flatten().InnerExceptions.OfType<AuthException>().FirstOrDefault();
                break;
        }
        if (found is null) return false;
        code = found.ErrorCode;
        return true;
    }

    public void GameOff() => AppInfo.Quit();

    // ---------- deletion ----------

    /// <summary>Deletes the current user; a refusal fails the task.</summary>
    public Task AccountDelete() => RequireAuth().DeleteUserAsync();

    // ---------- the desktop's --save ----------

    /// <summary>
    /// The user a start from a given document plays as: refused when the data directory's current user already has
    /// a stored document; else that user when anonymous, or a new anonymous user, remembered as the guest so the
    /// title signs in by itself. Its steps do not need the main thread.
    /// </summary>
    public static async Task<string> PrepareGuestForSaveAsync(IAuthService auth, IRealtimeDatabase database)
    {
        ArgumentNullException.ThrowIfNull(auth);
        ArgumentNullException.ThrowIfNull(database);
        if (auth.CurrentUser is { } current && await HasDocument(database, current.UserId).ConfigureAwait(false))
            throw new InvalidOperationException($"the user {current.UserId} of this data directory already has a stored document; a save is never written over it (start with another --data-dir)");
        var user = await auth.SignInAnonymouslyAsync().ConfigureAwait(false);
        Remember(eAUTH_TYPE.Guest);
        return user.UserId;
    }

    private static async Task<bool> HasDocument(IRealtimeDatabase database, string uid)
    {
        var user = database.RootReference.Child(EnumName.Of(eROOT.Users)).Child(uid);
        foreach (var doc in new[] { eUSER.AccountData, eUSER.GameData })
            if ((await user.Child(EnumName.Of(doc)).GetValueAsync().ConfigureAwait(false)).Exists) return true;
        return false;
    }

    // ---------- Apple and tracking: nothing calls these ----------

    public void AppTrackingIOS() { }

    public void OnAuthorizationRequestDone() { }

    public static string Base64UrlDecode(string s)
    {
        s = s.Replace('-', '+').Replace('_', '/');
        if (s.Length % 4 == 2) s += "==";
        else if (s.Length % 4 == 3) s += "=";
        return Encoding.UTF8.GetString(Convert.FromBase64String(s));
    }

    // nothing of the token or its payload is written anywhere
    public static void LogAppleIdTokenQuick(string jwt)
    {
        var parts = jwt.Split('.');
        if (parts.Length >= 2) _ = Base64UrlDecode(parts[1]);
    }

    public static string GenerateRandomString(int length)
    {
        const string chars = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
        var text = new StringBuilder(length);
        Span<byte> one = stackalloc byte[1];
        while (text.Length < length)
        {
            RandomNumberGenerator.Fill(one);
            text.Append(chars[one[0] % 62]);
        }
        return text.ToString();
    }

    public static string GenerateSHA256NonceFromRawNonce(string rawNonce)
        => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));

    public IEnumerator Cor_CheckApplePump()
    {
        while (true) yield return null;
    }

    public void AppleRemoveCallback() { }

    // a flow's unexpected failure goes to the log; its step ends there
    private static void Run(Task flow, string name)
        => flow.ContinueWith(t => Log.Error($"{name} failed: {t.Exception!.InnerException?.Message}"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
}
