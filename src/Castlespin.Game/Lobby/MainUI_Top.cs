/*
 * Writes the player's save into the status bar's texts and images. OnSceneStart fills everything
 * once and starts a routine that rewrites only the energy countdown each second; other code must
 * call the matching update method after it changes gold, gems, energy, profile or hero. Those
 * methods read the save afresh from PlayerDataMgr, while the countdown uses the reference cached
 * in _gameData. Widgets that are null are skipped.
 */
using System.Collections;
using System.Globalization;

namespace Castlespin.Game;

/// <summary>
/// The lobby's status bar: nickname, level and its gauge, the hero's portrait, energy with the refill countdown,
/// gems and gold. Its texts stand until a refresh is called; every refresh is recorded for the asset services' checks.
/// </summary>
public sealed class MainUI_Top : Behaviour
{
    public const string TimerFormat = "{0:00}:{1:00}";

    public UiText? _levelTxt;
    public UiText? _nicknameTxt;
    public UiImage? _characterImg;
    public UiImage? _expFillImg;
    public Transform? _energyIconTrs;
    public UiText? _energyTxt;
    public UiText? _energyTimerTxt;
    public Transform? _gemIconTrs;
    public UiText? _gemTxt;
    public Transform? _goldIconTrs;
    public UiText? _goldTxt;
    public GameData? _gameData;

    public static int EnergyCap(GameData data) => data.P_EnergyPackage ? 50 : 30;

    /// <summary>A number as the status bar writes it: the invariant general format, no group separators.</summary>
    public static string Plain(double value) => value.ToString(CultureInfo.InvariantCulture);

    protected override void OnSceneStart()
    {
        // Set before the routine starts, because UpdateEnergyTimer does nothing while it is null.
        _gameData = PlayerDataMgr.Instance?.GameData;
        StartRoutine(Cor_EnergyTimer());
        UpdateProfile();
        UpdateEnergyTxt();
        UpdateGemTxt();
        UpdateGoldTxt();
        UpdateCharacter();
    }

    private IEnumerator Cor_EnergyTimer()
    {
        while (true)
        {
            // Updates before it waits, so the first countdown does not come a second late.
            UpdateEnergyTimer();
            yield return YieldCache.WaitForSeconds(1f);
        }
    }

    internal void UpdateEnergyTimer()
    {
        if (_energyTimerTxt == null || _gameData is null) return;
        // Blank once energy reaches the cap. At 30 energy the text is empty with the cap of 30,
        // but still counts down with the package's cap of 50.
        _energyTimerTxt.Text = _gameData.Energy < EnergyCap(_gameData) ? Timer(_gameData.EnergyCooltime) : "";
    }

    /// <summary>The countdown text of a cool-down in seconds: whole minutes, whole seconds.</summary>
    public static string Timer(double seconds)
    {
        if (double.IsNaN(seconds) || seconds < 0) seconds = 0;
        // The casts cut fractions off: 125.9 seconds give 2 minutes and 5 seconds, "02:05". There
        // are no hours, so 3600 gives "60:00".
        return string.Format(CultureInfo.InvariantCulture, TimerFormat, (long)(seconds / 60), (long)(seconds % 60));
    }

    public void UpdateGoldTxt()
    {
        StandinLog.Record("MainUI_Top.UpdateGoldTxt");
        if (_goldTxt != null && PlayerDataMgr.Instance?.GameData is { } data) _goldTxt.Text = Plain(data.Gold);
    }

    public void UpdateGemTxt()
    {
        StandinLog.Record("MainUI_Top.UpdateGemTxt");
        if (_gemTxt != null && PlayerDataMgr.Instance?.GameData is { } data) _gemTxt.Text = Plain(data.Gem);
    }

    public void UpdateEnergyTxt()
    {
        StandinLog.Record("MainUI_Top.UpdateEnergyTxt");
        if (_energyTxt != null && PlayerDataMgr.Instance?.GameData is { } data)
            _energyTxt.Text = Plain(data.Energy) + "/" + EnergyCap(data).ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateProfile()
    {
        StandinLog.Record("MainUI_Top.UpdateProfile");
        var players = PlayerDataMgr.Instance;
        if (players?.GameData is not { } data) return;
        if (_nicknameTxt != null) _nicknameTxt.Text = players.AccountData?.Nickname ?? "";
        if (_levelTxt != null) _levelTxt.Text = data.PlayerLevel.ToString(CultureInfo.InvariantCulture);
        if (_expFillImg != null)
        {
            double fill = data.RemainExp / Util.GetLevelExp(data.PlayerLevel);
            // Floating-point division by zero gives NaN or infinity; both show an empty gauge,
            // where Clamp alone would let NaN through and turn infinity into a full one.
            _expFillImg.FillAmount = double.IsFinite(fill) ? (float)Math.Clamp(fill, 0, 1) : 0f;
        }
    }

    public void UpdateCharacter()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        var catalog = SpriteMgr.Instance?.CharacterSprite;
        if (_characterImg == null || data is null || catalog is null) return;
        // TryParse also accepts numbers written as text, so the range is checked as well as the
        // name. A missing, unknown or differently cased name, or a value from Max up, falls back
        // to King.
        if (!Enum.TryParse<eCHARACTER>(data.EquippedCharacter, false, out var character)
            || character is < eCHARACTER.King or >= eCHARACTER.Max) character = eCHARACTER.King;
        _characterImg.Sprite = catalog.GetCharacterSpr(character).F_Body;
    }

    private static MainUI_Popup? Popups => UIMgr.Instance?.MainUI_Popup;

    public void OnClickEnergy() => Popups?.ShowEnergyPopup();

    public void OnClickShowProfile() => Popups?.ShowProfilePopup();

    public void OnClickMenu()
    {
        NoticeMgr.Instance?.MenuNotice?.SetActive(false);
        UIMgr.Instance?.MainUI_Front.ShowMenu();
    }

    public void OnClickShowGold() => ShowShop(0.2f);

    public void OnClickShowGem() => ShowShop(0f);

    private static void ShowShop(float scroll)
    {
        var lobby = UIMgr.Instance;
        if (lobby is null) return;
        // The tab is switched first and scrolled after; gold and gems open the same tab and differ
        // only in the scroll position.
        lobby.MainUI_Bottom.BottomMenu.OnClickShop();
        lobby.MainUI_Panel.ShopPanel.SetScroll(scroll);
    }
}
