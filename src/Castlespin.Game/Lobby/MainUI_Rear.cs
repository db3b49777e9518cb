/*
 * Tints the background with the colour at the current chapter's index, clamped to the table, so a
 * chapter past its end takes the last colour.
 */
namespace Castlespin.Game;

/// <summary>The lobby's background colour, one per chapter.</summary>
public sealed class MainUI_Rear : Behaviour
{
    public UiImage? _bg;
    public Color[] _color = [];

    public void UpateBGColor()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        if (_bg == null || data is null || _color.Length == 0) return;
        _bg.Color = _color[Math.Clamp(data.CurrentChapter, 0, _color.Length - 1)];
    }
}
