/*
 * Shows the selected chapter on the lobby's battle tab and starts its battle. OnActivated
 * refreshes the step and energy display on each showing, and the chapter and wave texts on the
 * first one only; after that ChapterBanner refreshes those when another chapter is picked.
 * OnClickPlay charges the energy and fades out, then EnterChapter counts the play and loads the
 * game scene. CurrentChapter and the save's arrays are 0-based, while labels and the Util chapter
 * lookups take the chapter number from 1.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>
/// The battle tab: the current chapter, its best wave and resisted element, the cost of a play, the double step,
/// and the play button, the lobby's one way into a chapter battle.
/// </summary>
public sealed class BattlePanel : Behaviour
{
    public const string ChapterTerm = "챕터";
    public const string InfoTerm = "안내";
    public const string NoUsesTerm = "M_금일 횟수 모두 소진";
    public const string HardModeTerm = "하드모드 준비안내";
    public const string ClickModeKey = "ClickMode";
    public const int DoubleStepsPerDay = 5;
    public const int EnergyPerStep = 5;

    public UiText? _difficultyLvTxt;
    public UiText? _waveTxt;
    public UiText? _energyTxt;
    public SceneObject? _notice_mode;
    public SceneObject? _skipObj;
    public UiImage? _immuneImg;
    public UiText? _immuneTxt;
    /// <summary>
    /// Indexed by the numeric value of the element, so the order of the sprites has to match
    /// eSKILL_PROPERTY.
    /// </summary>
    public Sprite?[] _skillPropertySpr = [];
    public SceneObject? _toggleBtn;
    public SceneObject? _doubleUI;
    public UiText? _countTxt;
    public SceneObject? _dungeonBtn;
    /// <summary>The play button itself, for the tests that tap it.</summary>
    internal UiButton? _playBtn;
    /// <summary>
    /// Set once the energy is paid and not cleared in this class, so one panel starts at most one
    /// battle.
    /// </summary>
    private bool _isPlaying;
    private bool _shownOnce;

    public bool IsPlaying => _isPlaying;

    private static GameData? Data => PlayerDataMgr.Instance?.GameData;

    /// <summary>The resisted element's term of each element, for the info dialogs.</summary>
    public static string? ImmuneTerm(eSKILL_PROPERTY e) => e switch
    {
        eSKILL_PROPERTY.Fire => "불 속성 저항",
        eSKILL_PROPERTY.Ice => "얼음 속성 저항",
        eSKILL_PROPERTY.Nature => "자연 속성 저항",
        eSKILL_PROPERTY.Dark => "어둠 속성 저항",
        eSKILL_PROPERTY.Light => "빛 속성 저항",
        _ => null,
    };

    /// <summary>The resisted share in whole percent of a chapter (1-based) and element: 30 or 40.</summary>
    public static int ImmunePercent(int chapter, eSKILL_PROPERTY e)
        => (int)Math.Round((1 - Util.GetChapterImmuneValue(chapter, e)) * 100);

    /// <summary>
    /// Takes the number as shown, from 1, so callers that hold CurrentChapter add 1 first.
    /// </summary>
    public static string ChapterLabel(int chapter)
        => Terms.Get(ChapterTerm) + " " + chapter.ToString(CultureInfo.InvariantCulture);

    protected override void OnActivated()
    {
        var data = Data;
        if (data is null) return;
        BattleMgr.Instance?.InitRuneData();
        // Index 0 is chapter 1, and a best wave above 50 means the chapter is cleared: 50 keeps
        // the object hidden, 51 shows it.
        _skipObj?.SetActive(data.LastWaveArray[0] > 50);
        UpdateUI();
        if (_shownOnce) return;
        // Set only after the data check, so a showing without player data does not use up the
        // first-time steps.
        _shownOnce = true;
        UpdateDifficultyTxt();
        UpdateWaveTxt();
        if (data.UI_TutorialClear) CallLater(nameof(CheckLevelReward), 0.5);
        _notice_mode?.SetActive(KeyValueStore.GetInt(ClickModeKey, 0) == 0);
        // a battle asked for at launch (--scene Game) is played from here, as a tap would
        if (BootOptions.EnterBattle)
        {
            // Cleared before the play starts, so a later lobby does not enter a battle again on
            // its own.
            BootOptions.EnterBattle = false;
            OnClickPlay();
        }
    }

    /// <summary>
    /// Also corrects the save: without the energy package, a step of 2 falls back to 1 once the
    /// day's uses are spent. This happens before the cost is written, so the text then reads 5 and
    /// not 10. With 2 uses spent the counter reads 3/5.
    /// </summary>
    public void UpdateUI()
    {
        var data = Data;
        if (data is null) return;
        if (data.P_EnergyPackage) SetText(_countTxt, "MAX");
        else
        {
            if (data.PlayStepUseCount >= DoubleStepsPerDay) data.PlayStep = 1;
            SetText(_countTxt, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", DoubleStepsPerDay - data.PlayStepUseCount, DoubleStepsPerDay));
        }
        // Index 9 is chapter 10, whose clearing opens the step toggle unless the package already
        // does; the dungeon button below needs chapter 9.
        _toggleBtn?.SetActive(data.LastWaveArray[9] > 50 || data.P_EnergyPackage);
        _dungeonBtn?.SetActive(data.LastWaveArray[8] > 50);
        _doubleUI?.SetActive(data.PlayStep == 2);
        SetText(_energyTxt, (data.PlayStep * EnergyPerStep).ToString(CultureInfo.InvariantCulture));
    }

    private static void SetText(UiText? text, string value)
    {
        if (text != null) text.Text = value;
    }

    /// <summary>
    /// Has the lobby redraw its background along with the label, so call it after CurrentChapter
    /// has changed.
    /// </summary>
    public void UpdateDifficultyTxt()
    {
        var data = Data;
        if (data is null) return;
        SetText(_difficultyLvTxt, ChapterLabel(data.CurrentChapter + 1));
        var lobby = UIMgr.Instance;
        lobby?.MainUI_Rear.UpateBGColor();
        lobby?.MainUI_Window.ShowBG();
    }

    public void UpdateWaveTxt()
    {
        var data = Data;
        if (data is null) return;
        int w = data.LastWaveArray[data.CurrentChapter];
        // An unplayed chapter shows wave 1 and a cleared one, stored as 51, shows 50; 37 stays 37.
        SetText(_waveTxt, (w == 0 ? 1 : Math.Min(w, 50)).ToString(CultureInfo.InvariantCulture));
        int chapter = data.CurrentChapter + 1;
        // Resistance is shown from chapter 11 on, which is index 10.
        if (data.CurrentChapter >= 10)
        {
            _immuneImg?.SceneObject.SetActive(true);
            var e = Util.GetChapterImmune(chapter);
            // An element outside the sprite array leaves the former sprite in place instead of
            // throwing.
            if (_immuneImg != null && (int)e >= 0 && (int)e < _skillPropertySpr.Length) _immuneImg.Sprite = _skillPropertySpr[(int)e];
            // A chapter value of 0.7 gives 30 and reads -30%.
            SetText(_immuneTxt, "-" + ImmunePercent(chapter, e).ToString(CultureInfo.InvariantCulture) + "%");
        }
        else _immuneImg?.SceneObject.SetActive(false);
    }

    public void CheckLevelReward() => UIMgr.Instance?.MainUI_Popup.LevelUpRewardPopup.CheckReward();

    /// <summary>
    /// Switches between single and double step while uses remain or the package is owned. No use is
    /// spent here; EnterChapter counts it when the battle starts.
    /// </summary>
    public void OnClickPlayStep()
    {
        var data = Data;
        if (data is null) return;
        if (data.P_EnergyPackage || data.PlayStepUseCount < DoubleStepsPerDay)
        {
            if (data.PlayStep == 1) data.PlayStep = 2;
            else if (data.PlayStep == 2) data.PlayStep = 1;
            UpdateUI();
            return;
        }
        // With the uses spent, this refresh puts the step back to 1 before the message appears.
        UpdateUI();
        PopupMgr.Instance?.ShowMsg(Terms.Get(NoUsesTerm));
    }

    /// <summary>
    /// Refuses without side effects when energy is short: a double step costs 10, so 9 energy opens
    /// the energy popup and a later tap can still play.
    /// </summary>
    public void OnClickPlay()
    {
        if (_isPlaying) return;
        var data = Data;
        if (data is null) return;
        double cost = data.PlayStep * EnergyPerStep;
        var lobby = UIMgr.Instance;
        if (data.Energy < cost)
        {
            lobby?.MainUI_Popup.ShowEnergyPopup();
            return;
        }
        data.Energy -= cost;
        lobby?.MainUI_Top.UpdateEnergyTxt();
        // Set before the fade begins, because a second tap during the fade would otherwise charge
        // energy again.
        _isPlaying = true;
        PopupMgr.Instance?.PopupClean();
        var fade = lobby?.MainUI_Front.FadeOut;
        // Without a fade object the chapter is entered at once, so the paid energy still leads to
        // a battle.
        if (fade != null) fade.Fade(EnterChapter);
        else EnterChapter();
    }

    // when the fade has covered the screen
    private static void EnterChapter()
    {
        var data = Data;
        if (data is null) return;
        BattleMgr.Instance?.SetPlayEvent(GameDataMgr.StartChapter);
        int chapter = data.CurrentChapter;
        // Raised before the event is sent, so the event carries the count with this play included.
        data.PlayCountArray[chapter] = SaveCounter.Add(data.PlayCountArray[chapter], 1);
        FBAnalytics.SendEvent("Chapter_{0}_Start_{1}", chapter + 1, data.PlayCountArray[chapter]);
        data.TodayPlayCount = SaveCounter.Add(data.TodayPlayCount, 1);
        LoadSceneMgr.Instance?.LoadSceneAsync(eSCENESTATE.Game);
        GameDataMgr.Instance?.NetworkMgr?.SceneObject.SetActive(false);
        // Only a double step spends one of the day's uses. They are counted for package owners as
        // well, though UpdateUI ignores the count for them.
        if (data.PlayStep != 2) return;
        data.PlayStepUseCount = SaveCounter.Add(data.PlayStepUseCount, 1);
        DatabaseMgr.Instance?.SaveGameData();
    }

    public void OnClickShowDifficult()
    {
        // OnActivated shows the notice only while this key is 0, so storing 1 keeps it hidden in
        // later lobbies.
        KeyValueStore.SetInt(ClickModeKey, 1);
        KeyValueStore.Save();
        _notice_mode?.SetActive(false);
        UIMgr.Instance?.MainUI_Popup.ShowDifficultPopup();
    }

    public void OnClickImmuneInfo()
    {
        var data = Data;
        if (data is null) return;
        int chapter = data.CurrentChapter + 1;
        var e = Util.GetChapterImmune(chapter);
        // An element without a term opens no dialog.
        if (ImmuneTerm(e) is not { } term) return;
        ShowElementNote(term, ImmunePercent(chapter, e));
    }

    internal static void ShowElementNote(string term, int value)
        => PopupMgr.Instance?.ShowOkPopup(Terms.Get(InfoTerm), Terms.Format(term, value), null, PopupMgr.OkTerm);

    public void OnClickShowChangeDifficult() => PopupMgr.Instance?.ShowMsg(Terms.Get(HardModeTerm));

    public void OnClickShowSkip() => UIMgr.Instance?.MainUI_Popup.ShowSkipPopup();

    public void OnClickShowDungeon() => UIMgr.Instance?.MainUI_Popup.ShowDungeonPopup();

    public void OnClickWaveReward() => UIMgr.Instance?.MainUI_Popup.ShowWaveRewardPopup();
}
