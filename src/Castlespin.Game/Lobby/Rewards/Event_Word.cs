using System.Globalization;

namespace Castlespin.Game;

/// <summary>One letter of the event with the count held; greyed when none is held.</summary>
public class Event_Word : Behaviour
{
    public SceneObject? _disableObj;
    public UiImage? _iconImg;
    public UiText? _countTxt;

    public void SetCount(int count)
    {
        _disableObj?.SetActive(count <= 0);
        if (_iconImg != null) _iconImg.Color = new Color(1f, 1f, 1f, count <= 0 ? 0.5f : 1f);
        if (_countTxt != null) _countTxt.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", count);
    }
}
