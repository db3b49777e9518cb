namespace Castlespin.Game;

/// <summary>The chapter list: one row per chapter, scrolled to the current chapter each time it is shown.</summary>
public sealed class DifficultPopup : Popup
{
    public ChapterBanner[] _chapters = [];
    public UiScrollView? _scrollRect;

    /// <summary>Where the list stands for a chapter index: 1 is the top, 0 the bottom.</summary>
    public static float ScrollFor(int currentChapter) => 1f - currentChapter / 35f;

    public void UpdateUI()
    {
        for (int i = 0; i < _chapters.Length; i++) _chapters[i].SetUI(i + 1);
        var data = PlayerDataMgr.Instance?.GameData;
        if (_scrollRect != null && data != null) _scrollRect.VerticalNormalizedPosition = ScrollFor(data.CurrentChapter);
    }
}
