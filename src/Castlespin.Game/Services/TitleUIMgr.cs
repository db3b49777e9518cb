using System.Collections;

namespace Castlespin.Game;

/// <summary>
/// The title scene's root: shows the title pieces one by one, waits until the server switch was read open, signs
/// in again with the provider the device remembers or offers the sign-in buttons, runs the status line's dots
/// while the sign-in and the loads go on, and shows the terms panel when the account has not accepted them.
/// </summary>
public sealed class TitleUIMgr : SceneSingleton<TitleUIMgr>
{
    public const string SigningInTerm = "로그인 중";
    public const string VersionPrefix = "ver.";
    public const double PieceInterval = 0.15;
    public const double DotInterval = 0.3;

    // exact in double: a float 0.15 would come a frame late at each piece
    private static readonly WaitTime PieceWait = new(PieceInterval);
    private static readonly WaitTime DotWait = new(DotInterval);

    public Camera2D? _uiCam;
    public SceneObject[] _titleObjs = [];
    public UiText? _msg;
    public SceneObject[] _loginBtns = [];
    public UiText? _version;
    public SceneObject? _webObj;
    public TermsOfServiceAgree? _termsOfServiceAgree;

    /// <summary>The status message, translated; the dots are drawn after it.</summary>
    public string msg = "";

    private int _showIndex;
    private int _dotCount;

    protected override void OnSceneStart()
    {
        // every run-long manager has registered itself by now
        if (GameDataMgr.Instance is { IsAlive: true } holder) holder.NetworkMgr ??= NetworkMgr.Instance;
        if (_uiCam is not null) PopupMgr.Instance?.SetCamera(_uiCam);
        SoundMgr.Instance?.PlayBGM(eAUDIOCLIP_BGM.Lobby);
        StartRoutine(Cor_Show());
        if (_version is not null) _version.Text = VersionPrefix + AppInfo.Version;
        _webObj?.SetActive(false);
    }

    public void SetMsg(string str) => msg = Terms.Get(str);

    public void ResetUI()
    {
        foreach (var b in _loginBtns) b.SetActive(false);
        for (int i = 0; i < 3 && i < _loginBtns.Length; i++) _loginBtns[i].SetActive(true);
        SetMsg("");
        if (_msg is not null) _msg.Text = msg;
        StopAllRoutines();
    }

    public void ShowTermsOfService() => _termsOfServiceAgree?.SceneObject.SetActive(true);

    public IEnumerator Cor_Show()
    {
        var sound = SoundMgr.Instance;
        for (_showIndex = 0; _showIndex < _titleObjs.Length; _showIndex++)
        {
            _titleObjs[_showIndex].SetActive(true);
            sound?.PlayUISFXSound(eAUDIOCLIP_UI.Bloop);
            yield return PieceWait;
        }
        sound?.PlayUISFXSound(eAUDIOCLIP_UI.Bloop);
        _msg?.SceneObject.SetActive(true);

        if (BootOptions.StayOnTitle) yield break;
        // the server check of the sign-in manager's start opens this
        while (DatabaseMgr.Instance is not { ServerState: true }) yield return null;

        SignInRemembered();
    }

    /// <summary>The first remembered provider, in this order, signs in again; none brings the buttons.</summary>
    internal void SignInRemembered()
    {
        if (KeyValueStore.GetInt(AccountMgr.IsLogin_Guest) == 1) OnClickGuest();
        else if (KeyValueStore.GetInt(AccountMgr.IsLogin_GPGS) == 1) OnClickGPGS();
        else if (KeyValueStore.GetInt(AccountMgr.IsLogin_Google) == 1) OnClickGoogle();
        else if (KeyValueStore.GetInt(AccountMgr.IsLogin_GameCenter) == 1) OnClickGameCenter();
        else if (KeyValueStore.GetInt(AccountMgr.IsLogin_Apple) == 1) OnClickApple();
        else ResetUI();
    }

    public IEnumerator Cor_MsgDot()
    {
        _dotCount = 1;
        while (true)
        {
            if (_msg is not null) _msg.Text = msg + new string('.', _dotCount);
            _dotCount = _dotCount >= 3 ? 1 : _dotCount + 1;
            yield return DotWait;
        }
    }

    public void OnClickGoogle() => StartSignIn("Try_Login_Google", static a => a.LoginGoogle());

    public void OnClickGPGS() => StartSignIn("Try_Login_GPGS", static a => a.LoginGPGS());

    public void OnClickGuest() => StartSignIn("Try_Login_Guest", static a => a.LoginGuest());

    public void OnClickGameCenter() => StartSignIn("Try_Login_GameCenter", static a => a.LoginGameCenter());

    // Apple sign-in is not offered: a device that remembers it gets the buttons back instead of waiting for ever
    public void OnClickApple() => StartSignIn("Try_Login_Apple", static a =>
    {
        a.LoginApple();
        Instance?.ResetUI();
    });

    private void StartSignIn(string analyticsEvent, Action<AccountMgr> signIn)
    {
        FBAnalytics.SendEvent(analyticsEvent);
        foreach (var b in _loginBtns) b.SetActive(false);
        SetMsg(SigningInTerm);
        StartRoutine(Cor_MsgDot());
        if (AccountMgr.Instance is { } account) signIn(account);
        else Log.Error("The title has no AccountMgr: nobody can sign in.");
    }
}
