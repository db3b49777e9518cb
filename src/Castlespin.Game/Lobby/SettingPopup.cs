/*
 * Fills and runs the lobby's settings popup. Switches and volumes live in KeyValueStore, where a
 * missing key counts as on or full volume; Fill reads them once, and the click handlers then write
 * the key and redraw only their own control. The account part goes through AccountMgr, DatabaseMgr
 * and PlayerDataMgr, and both log-out and deletion end on a dialog whose button quits the game.
 * Support mail and web pages take their addresses from the cloud settings and only log a warning
 * when one is blank.
 */
using System.Net;
using System.Numerics;
using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>
/// The lobby's settings: volumes and display switches (shared with the battle's settings), the account corner with
/// log-out and deletion, the language, the support mail and the web pages. Filled once per lobby scene.
/// </summary>
public class SettingPopup : Popup
{
    /// <summary>
    /// These texts are keys handed to Terms.Get, which gives what the player reads; changing one
    /// here breaks its lookup rather than its wording.
    /// </summary>
    public const string NoticeTerm = "안내";
    public const string CopiedTerm = "M_복사";
    public const string TitleTerm = "쿠엔젤 브라카!";
    public const string LogOutBody = "로그아웃 안내";
    public const string DeleteAskBody = "계정 삭제 안내";
    public const string DeletedBody = "계정이 삭제되었습니다";
    public const string DeleteFailedBody = "M_계정 삭제 실패";
    public const int LinkRewardGems = 500;

    private static readonly Color OnColour = new(1f, 0f, 0f, 1f);
    private static readonly Color OffColour = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// One stored flag per way of signing in; log-out sets them to 0 together, so a new sign-in
    /// method needs its key in this list.
    /// </summary>
    private static readonly string[] SignInKeys =
        [AccountMgr.IsLogin_GPGS, AccountMgr.IsLogin_Guest, AccountMgr.IsLogin_Google, AccountMgr.IsLogin_GameCenter, AccountMgr.IsLogin_Apple];

    public UiText? _uidTxt;
    public UiSlider? _bgmSlider;
    public UiSlider? _sfxSlider;
    public UiImage? _damageImage;
    public UiText? _damageOnOffTxt;
    public UiRect? _damageToggle;
    public UiImage? _effectImage;
    public UiText? _effectOnOffTxt;
    public UiRect? _effectToggle;
    public SceneObject? _hapticObj;
    public UiImage? _hapticImage;
    public UiText? _hapticOnOffTxt;
    public UiRect? _hapticToggle;
    public SceneObject? _gpgsAccountObj;
    public SceneObject? _googleAccountObj;
    public SceneObject? _gameCenterAccountObj;
    public SceneObject? _appleAccountObj;
    public SceneObject? _guestAccountObj;
    public SceneObject? _getRewardObj;
    public SceneObject? _requestBtn;
    public SceneObject? _resetBtn;
    public SceneObject? _accountDeleteBtn;
    public SceneObject? _viralBtn;
    public SceneObject? _ratingBtn;
    public SceneObject? _zuvoNoticeBtn;
    public SceneObject? _logOutBtn;
    public UiText? _languageTxt;
    public SceneObject? _privatePolicy;
    public UiText? _versionTxt;

    /// <summary>
    /// Keeps Fill to a single run. Show mirrors the knobs from the position they were laid out in,
    /// so a second run would throw an "on" knob back to the other side.
    /// </summary>
    private bool _filled;

    protected override void OnCreated()
    {
        // The value passed by the event is dropped because SetVolume reads the slider itself,
        // which lets the public handlers be called without arguments.
        _bgmSlider?.OnValueChanged.AddListener(_ => OnBgmValueChanged());
        _sfxSlider?.OnValueChanged.AddListener(_ => OnSfxValueChanged());
    }

    protected override void OnActivated()
    {
        if (!_filled)
        {
            _filled = true;
            Fill();
        }
        // Outside the one-time fill, so a language changed since the last opening is taken into
        // account.
        _privatePolicy?.SetActive(Terms.CurrentLanguage == "Korean");
    }

    private void Fill()
    {
        var account = AccountMgr.Instance;
        if (_uidTxt != null) _uidTxt.Text = "UID : " + UserId();
        // silently: a notified slider would store its value and lift the music over its default
        _bgmSlider?.SetValueSilently(KeyValueStore.GetFloat("BGM", 1f));
        _sfxSlider?.SetValueSilently(KeyValueStore.GetFloat("SFX", 1f));
        Show(KeyValueStore.GetInt("DAMAGE", 1), _damageOnOffTxt, _damageImage, _damageToggle);
        Show(KeyValueStore.GetInt("Effect", 1), _effectOnOffTxt, _effectImage, _effectToggle);
        Show(KeyValueStore.GetInt("Haptic", 1), _hapticOnOffTxt, _hapticImage, _hapticToggle);
        _hapticObj?.SetActive(false);
        _zuvoNoticeBtn?.SetActive(false);
        if (_languageTxt != null) _languageTxt.Text = GetLanguageTxt();
        if (_versionTxt != null) _versionTxt.Text = AppInfo.Version;
        // Without an account manager the type is None, and none of the five account objects below
        // is shown; otherwise at most the one that matches is.
        var type = account?.AUTH_TYPE ?? eAUTH_TYPE.None;
        _googleAccountObj?.SetActive(type == eAUTH_TYPE.Google);
        _gpgsAccountObj?.SetActive(type == eAUTH_TYPE.GPGS);
        _appleAccountObj?.SetActive(type == eAUTH_TYPE.Apple);
        _gameCenterAccountObj?.SetActive(type == eAUTH_TYPE.GameCenter);
        _guestAccountObj?.SetActive(type == eAUTH_TYPE.Guest);
        _getRewardObj?.SetActive(CanTakeLinkReward(type));
        _requestBtn?.SetActive(true);
        _ratingBtn?.SetActive(true);
        _accountDeleteBtn?.SetActive(true);
        _logOutBtn?.SetActive(true);
        _viralBtn?.SetActive(false);
        _resetBtn?.SetActive(false);
    }

    /// <summary>
    /// The pattern also fails when there is no save, so the reward is offered only while its flag
    /// can be read and is still false.
    /// </summary>
    private static bool CanTakeLinkReward(eAUTH_TYPE type)
        => type != eAUTH_TYPE.Guest && PlayerDataMgr.Instance?.GameData is { IsGetAccountLinkReward: false };

    /// <summary>
    /// Gives an empty id when there is no account manager or when it throws
    /// InvalidOperationException, so the label, the copy button and the support mail go on working
    /// without a signed-in user.
    /// </summary>
    private static string UserId()
    {
        try
        {
            return AccountMgr.Instance?.GetUserID() ?? "";
        }
        catch (InvalidOperationException)
        {
            return "";
        }
    }

    private static void Show(int v, UiText? text, UiImage? image, UiRect? knob)
    {
        bool on = v == 1;
        if (text != null) text.Text = on ? "On" : "Off";
        if (image != null) image.Color = on ? OnColour : OffColour;
        if (knob != null)
        {
            var p = knob.AnchoredPosition;
            // Takes the laid-out position as "off": a knob placed at X = -30 moves to 30 when on
            // and stays put when off. Y is set to 0 in both cases.
            knob.AnchoredPosition = new Vector2(on ? -p.X : p.X, 0);
        }
    }

    public string GetLanguageTxt() => LobbyLanguages.ShownName(Terms.CurrentLanguage);

    public void OnClickCopyUid()
    {
        AppInfo.Clipboard = UserId();
        PopupMgr.Instance?.ShowMsg(Terms.Get(CopiedTerm));
    }

    public void OnBgmValueChanged() => SetVolume("BGM", _bgmSlider, eAUDIOTYPE.Bgm);

    public void OnSfxValueChanged() => SetVolume("SFX", _sfxSlider, eAUDIOTYPE.Sfx);

    private static void SetVolume(string key, UiSlider? slider, eAUDIOTYPE type)
    {
        // The slider is the source of the value: it is stored, saved and applied to the sound in
        // one go, so the next start and the present sound agree.
        if (slider == null) return;
        KeyValueStore.SetFloat(key, slider.Value);
        KeyValueStore.Save();
        SoundMgr.Instance?.SetVolume(type, slider.Value);
    }

    public void OnClickShowDamageTxt() => Flip("DAMAGE", _damageOnOffTxt, _damageImage, _damageToggle);

    public void OnClickShowEffect() => Flip("Effect", _effectOnOffTxt, _effectImage, _effectToggle);

    public void OnClickHaptic() => Flip("Haptic", _hapticOnOffTxt, _hapticImage, _hapticToggle);

    // the lobby only changes the key: a battle reads it when it starts
    private static void Flip(string key, UiText? text, UiImage? image, UiRect? knob)
    {
        // Any stored value other than 1 counts as off and turns to 1. On a fresh install the key
        // is missing and reads as 1, so the first tap stores 0 and shows "Off".
        int v = KeyValueStore.GetInt(key, 1);
        KeyValueStore.SetInt(key, v != 1 ? 1 : 0);
        KeyValueStore.Save();
        bool wasOn = v == 1;
        if (text != null) text.Text = wasOn ? "Off" : "On";
        if (image != null) image.Color = wasOn ? OffColour : OnColour;
        // Moves the knob by mirroring its present place, not by setting a fixed one, so it stays
        // right only if Show has placed it first and each tap flips it once.
        if (knob != null) knob.AnchoredPosition = new Vector2(-knob.AnchoredPosition.X, 0);
    }

    public void OnClickLanguage() => UIMgr.Instance?.MainUI_Popup.ShowLanguagePopup();

    public void OnClickAsk()
    {
        var address = CloudServices.Settings?.SupportMail;
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Warning("No support address is set (SupportMail).");
            return;
        }
        AppInfo.OpenLink(SupportMailLink(address.Trim()));
    }

    /// <summary>The mail composer's link: the game's title as the subject, the version, device and account in the body.</summary>
    public static string SupportMailLink(string address)
    {
        string title = Terms.Get(TitleTerm);
        // Subject and body are escaped before they are joined into the link, so an "&" or "?" in
        // the title or the account data cannot start a new field.
        string subject = MyEscapeURL("[" + title + "]");
        string email;
        try
        {
            email = AccountMgr.Instance?.GetUserEmail ?? "";
        }
        catch (InvalidOperationException)
        {
            // A mail address that cannot be read leaves its line blank; the player can still write
            // to support.
            email = "";
        }
        string body = MyEscapeURL("- Version:" + AppInfo.Version + "\n- Device Model:" + AppInfo.DeviceModel + "\n- OS:" + AppInfo.OperatingSystem + "\n")
            + MyEscapeURL("[" + title + "]\nUID : " + UserId() + "\nEmail : " + email);
        return "mailto:" + address + "?subject=" + subject + "&body=" + body;
    }

    /// <summary>URL escaping that writes a space as "%20", as mail programs read it, not "+".</summary>
    public static string MyEscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20", StringComparison.Ordinal);

    public void OnClickRate() => OpenSetting(CloudServices.Settings?.StorePageUrl, nameof(CloudSettings.StorePageUrl));

    public void OnClickPrivacyPolicy() => OpenSetting(CloudServices.Settings?.PrivacyPolicyUrl, nameof(CloudSettings.PrivacyPolicyUrl));

    public void OnClickTerms() => OpenSetting(CloudServices.Settings?.TermsOfServiceUrl, nameof(CloudSettings.TermsOfServiceUrl));

    /// <summary>
    /// The setting's name serves only the warning, so the log tells which address is blank; a
    /// filled one is trimmed before it is opened.
    /// </summary>
    private static void OpenSetting(string? url, string setting)
    {
        if (string.IsNullOrWhiteSpace(url)) Log.Warning($"No address is set ({setting}).");
        else AppInfo.OpenLink(url.Trim());
    }

    public void OnClickAccountLink() => UIMgr.Instance?.MainUI_Popup.ShowAccountLinkPopup();

    public void OnClickGetReward()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        var type = AccountMgr.Instance?.AUTH_TYPE ?? eAUTH_TYPE.None;
        // Asks the same question as Fill, because the button was last set when the popup was
        // filled and the flag or account may have changed since.
        if (data is not null && CanTakeLinkReward(type))
        {
            // the flag first: a second tap cannot pay twice
            data.IsGetAccountLinkReward = true;
            if (UIMgr.Instance?.MainUI_Front.RewardPanel is { } panel)
            {
                panel.AddReward(eASSET.Gem, LinkRewardGems);
                panel.ShowReward();
            }
        }
        // The button goes even when nothing was paid, as there is nothing left to take.
        _getRewardObj?.SetActive(false);
    }

    public void OnClickLogOut()
    {
        // Clears the sign-in flags first. Both saves must come before Init, which lets go of the
        // loaded documents (AccountDelete relies on that); after it there would be nothing of this
        // player to write.
        foreach (var key in SignInKeys) KeyValueStore.SetInt(key, 0);
        KeyValueStore.Save();
        DatabaseMgr.Instance?.SaveAccountData();
        DatabaseMgr.Instance?.SaveGameData();
        PlayerDataMgr.Instance?.Init();
        QuitDialog(LogOutBody);
    }

    public void OnClickAccountDelete()
        => PopupMgr.Instance?.ShowOkCancelPopup(Terms.Get(NoticeTerm), Terms.Get(DeleteAskBody), ConfirmDelete, null, PopupMgr.OkTerm, PopupMgr.CancelTerm);

    private void ConfirmDelete()
    {
        // Runs only once the player has confirmed. Stored settings go along with the sign-in
        // flags, and the deletion is started without waiting, as it reports its own end through a
        // dialog.
        KeyValueStore.DeleteAll();
        KeyValueStore.Save();
        _ = AccountDelete();
    }

    /// <summary>
    /// Removes both documents and the sign-in user, then quits. The documents are let go first, so no save in the
    /// meantime (a focus loss) writes them back; a failed step ends on its own quitting dialog.
    /// </summary>
    public async Task AccountDelete()
    {
        var db = DatabaseMgr.Instance;
        PlayerDataMgr.Instance?.Init();
        try
        {
            // A missing database or account manager is thrown as an exception, so it ends in the
            // same failure dialog as a failed request.
            if (db is null) throw new InvalidOperationException("no database");
            // The database's event handlers are released before the data is removed, so the
            // removal does not run with them still attached.
            db.LoginEventRelease();
            db.NicknameChangeEventRelease();
            db.RankBlockEventRelease();
            // Data first, sign-in user second: if the removal fails, the user is not deleted and
            // the player can still sign in to the account.
            await db.RemoveData();
            if (AccountMgr.Instance is not { } accounts) throw new InvalidOperationException("no sign-in");
            await accounts.AccountDelete();
        }
        catch (Exception e) when (e is DatabaseException or OperationCanceledException or InvalidOperationException or AuthException)
        {
            Log.Error("The account could not be deleted: " + e.Message);
            QuitDialog(DeleteFailedBody);
            return;
        }
        QuitDialog(DeletedBody);
    }

    /// <summary>
    /// Takes a term key, not finished text, and looks it up here. Confirming calls AppInfo.Quit, so
    /// log-out and both outcomes of a deletion leave the game.
    /// </summary>
    private static void QuitDialog(string body)
        => PopupMgr.Instance?.ShowOkPopup(Terms.Get(NoticeTerm), Terms.Get(body), AppInfo.Quit, PopupMgr.OkTerm, backProof: true);

    // kept for the buttons that are hidden
    public void OnClickReset() { }

    public Task ResetData() => Task.CompletedTask;

    public void OnClickGetViral() { }
}
