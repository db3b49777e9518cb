/*
 * Lets the player browse a dungeon's levels and then sweep or enter the one shown. ShowDungeon
 * stores the dungeon and opens at the highest level allowed; the arrows move _currentLevel between
 * 1 and GetLevel, and UpdateUI redraws the reward and arrows after each move. A sweep takes its
 * key at once and pays through the reward panel, while entering passes the level to BattleMgr and
 * loads the game scene. For a dungeon other than BlockDungeon GetLevel gives 0 and the buttons do
 * nothing.
 */
namespace Castlespin.Game;

/// <summary>
/// A dungeon's levels: browse up to the first level not cleared, enter it, or sweep a cleared one for a key. The
/// entry spends nothing: the result panel takes the key on a clear.
/// </summary>
public class DungeonPlayPopup : Popup
{
    public const string BlockDungeonTerm = "블록 던전";
    public const string NoKeyTerm = "던전 열쇠 부족";
    public const string NotClearedTerm = "클리어 후 이용가능";

    public UiText? _headerTxt;
    public UiText? _levelTxt;
    public UiImage? _bannerImg;
    public RewardObj[] _rewardObjs = [];
    public SceneObject? _prevBtn;
    public SceneObject? _nextBtn;
    public Sprite[] _bannerSprs = [];
    public eDUNGEON _selectDungeon;
    /// <summary>
    /// The level on show, counted from 1. It is a browsing position, not the player's progress,
    /// which is in the game data.
    /// </summary>
    public int _currentLevel;
    /// <summary>
    /// Blocks a second entry while the fade of the first is still running; activating the popup
    /// clears it.
    /// </summary>
    public bool _isPlaying;

    /// <summary>What a level pays in block fragments, in the sweep and in the battle alike.</summary>
    public static int LevelReward(int level) => 10 * level + 150;

    protected override void OnActivated() => _isPlaying = false;

    public void ShowDungeon(eDUNGEON dungeon)
    {
        // Stored first, because GetHeader and GetLevel both read it.
        _selectDungeon = dungeon;
        if (_headerTxt != null) _headerTxt.Text = GetHeader();
        _currentLevel = GetLevel();
        if (_bannerImg != null && (int)dungeon >= 0 && (int)dungeon < _bannerSprs.Length) _bannerImg.Sprite = _bannerSprs[(int)dungeon];
        UpdateUI();
    }

    public string GetHeader() => _selectDungeon == eDUNGEON.BlockDungeon ? Terms.Get(BlockDungeonTerm) : "";

    /// <summary>The highest level that may be entered: the first one not cleared yet.</summary>
    public int GetLevel()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        // The data holds the last level cleared, so with 4 cleared the player may go up to level
        // 5.
        return _selectDungeon == eDUNGEON.BlockDungeon && data is not null ? data.BlockDungeonLevel + 1 : 0;
    }

    public void UpdateUI()
    {
        SetReward();
        if (_levelTxt != null) _levelTxt.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Lv.{0}", _currentLevel);
        _prevBtn?.SetActive(_currentLevel > 1);
        _nextBtn?.SetActive(_currentLevel < GetLevel());
    }

    public void SetReward()
    {
        // Every slot is hidden first, so one left from an earlier drawing cannot stay visible;
        // only the first is then filled. Level 3 shows 180 fragments.
        foreach (var r in _rewardObjs) r.SceneObject.SetActive(false);
        if (_selectDungeon != eDUNGEON.BlockDungeon || _rewardObjs.Length == 0) return;
        _rewardObjs[0].SceneObject.SetActive(true);
        _rewardObjs[0].SetReward(eASSET.BlockFragment, LevelReward(_currentLevel));
    }

    public void OnClickPrev()
    {
        if (_currentLevel <= 1) return;
        _currentLevel--;
        UpdateUI();
    }

    public void OnClickNext()
    {
        if (_currentLevel >= GetLevel()) return;
        _currentLevel++;
        UpdateUI();
    }

    public void OnClickSkip()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        if (_selectDungeon != eDUNGEON.BlockDungeon || data is null) return;
        if (data.BlockKey <= 0)
        {
            PopupMgr.Instance?.ShowMsg(Terms.Get(NoKeyTerm));
            return;
        }
        // The top level open to the player is the one not yet cleared. With 4 cleared GetLevel is
        // 5, so levels 1 to 4 can be swept and 5 is refused.
        if (_currentLevel >= GetLevel())
        {
            PopupMgr.Instance?.ShowMsg(Terms.Get(NotClearedTerm));
            return;
        }
        data.BlockKey -= 1;
        if (UIMgr.Instance?.MainUI_Front.RewardPanel is { } panel)
        {
            // The amount is taken from the level on show now, so later browsing cannot change a
            // reward already queued.
            panel.AddReward(eASSET.BlockFragment, LevelReward(_currentLevel));
            // the key and fragment texts underneath follow the credit
            panel.AddEvent(() => UIMgr.Instance?.MainUI_Popup.DungeonPopup?.UpdateUI());
            panel.ShowReward();
        }
        UpdateUI();
    }

    public void OnClickEnter()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        var battle = BattleMgr.Instance;
        if (_selectDungeon != eDUNGEON.BlockDungeon || data is null || battle is null) return;
        if (data.BlockKey <= 0)
        {
            PopupMgr.Instance?.ShowMsg(Terms.Get(NoKeyTerm));
            return;
        }
        if (_isPlaying) return;
        // StartDungeon takes no arguments, so the level travels through BattleMgr and must be set
        // before the fade can call back.
        battle.SelectDungeonLevel = _currentLevel;
        _isPlaying = true;
        var fade = UIMgr.Instance?.MainUI_Front.FadeOut;
        if (fade != null) fade.Fade(StartDungeon);
        DatabaseMgr.Instance?.SaveGameData();
        // With a fade present StartDungeon was handed to it as the callback; calling it here as
        // well would start the dungeon twice.
        if (fade == null) StartDungeon();
    }

    private static void StartDungeon()
    {
        // The play event is set before the load is requested, so it is in place by the time the
        // game scene comes up.
        BattleMgr.Instance?.SetPlayEvent(DungeonCtrl.StartBlockDungeon);
        LoadSceneMgr.Instance?.LoadSceneAsync(eSCENESTATE.Game);
    }
}
