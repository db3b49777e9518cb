/*
 * Draws one chapter in the selection list and makes it the current one on a tap. SetUI stores the
 * chapter number, which OnClickSelect uses later, so it has to run first. Both ask Open whether
 * the chapter can be played.
 */
namespace Castlespin.Game;

/// <summary>One row of the chapter list: its number, lock, the selection and the status effect it blocks.</summary>
public sealed class ChapterBanner : Behaviour
{
    public const string LimitTerm = "Limit {0}";
    public const string PreviousFirstTerm = "이전 챕터 클리어 안내";

    public SceneObject? _enableObj;
    public UiText? _chapterTxt;
    public SceneObject? _lockObj;
    public SceneObject? _selectObj;
    public UiText? _limitTxt;
    public int _chapter;

    private static GameData? Data => PlayerDataMgr.Instance?.GameData;

    /// <summary>
    /// Chapter 3 looks at index 1, the best wave of chapter 2, and opens at 51 but not at 50.
    /// Chapter 1 has to be let through first, as it would read index -1.
    /// </summary>
    private static bool Open(GameData data, int chapter) => chapter <= 1 || data.LastWaveArray[chapter - 2] > 50;

    public void SetUI(int chapter)
    {
        _chapter = chapter;
        if (_chapterTxt != null) _chapterTxt.Text = BattlePanel.ChapterLabel(chapter);
        var data = Data;
        if (data is null) return;
        _lockObj?.SetActive(!Open(data, chapter));
        bool current = chapter == data.CurrentChapter + 1;
        _selectObj?.SetActive(current);
        _enableObj?.SetActive(current);
        var e = Util.GetChapterLimitEffect(chapter);
        if (_limitTxt != null)
            _limitTxt.Text = e != eLIMIT_EFFECT.None ? Terms.Format(LimitTerm, Terms.Get(EnumName.Of(e))) : "";
    }

    public void OnClickSelect()
    {
        var data = Data;
        if (data is null) return;
        // Asks the save again and does not rely on the lock object drawn earlier.
        if (!Open(data, _chapter))
        {
            PopupMgr.Instance?.ShowMsg(Terms.Get(PreviousFirstTerm));
            return;
        }
        // Stored from 0, so chapter 3 becomes 2. It has to be set before the two panel updates,
        // which read it.
        data.CurrentChapter = _chapter - 1;
        var panel = UIMgr.Instance?.MainUI_Panel.BattlePanel;
        panel?.UpdateDifficultyTxt();
        panel?.UpdateWaveTxt();
        PopupMgr.Instance?.PopupClean();
    }

    public void OnClickImmune_Nature(int value) => BattlePanel.ShowElementNote("자연 속성 저항", value);

    public void OnClickImmune_Fire(int value) => BattlePanel.ShowElementNote("불 속성 저항", value);

    public void OnClickImmune_Ice(int value) => BattlePanel.ShowElementNote("얼음 속성 저항", value);

    public void OnClickImmune_Dark(int value) => BattlePanel.ShowElementNote("어둠 속성 저항", value);

    public void OnClickImmune_Light(int value) => BattlePanel.ShowElementNote("빛 속성 저항", value);
}
