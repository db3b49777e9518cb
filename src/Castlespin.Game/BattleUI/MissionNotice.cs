using System.Globalization;

namespace Castlespin.Game;

/// <summary>The toast of a completed in-battle mission: its title and the coins it paid.</summary>
public class MissionNotice : Behaviour
{
    internal UiText? _titleTxt;
    internal UiText? _rewardTxt;

    public void Show(string title, int reward)
    {
        if (_titleTxt != null) _titleTxt.Text = title;
        if (_rewardTxt != null) _rewardTxt.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", reward);
    }
}
