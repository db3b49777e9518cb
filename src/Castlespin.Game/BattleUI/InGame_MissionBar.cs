/*
 * Fills one mission row in two steps: SetData writes the fixed name and reward, then UpdateUI
 * redraws the progress, and may be called as often as wanted.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>One row of the mission list: its name and reward, the progress gauge and the completed mark.</summary>
public class InGame_MissionBar : Behaviour
{
    internal UiText? _headerTxt;
    internal UiText? _rewardAmountTxt;
    internal UiText? _gaugeTxt;
    internal UiImage? _gaugeFill;
    internal SceneObject? _completeObj;

    /// <summary>
    /// The pair last written to the gauge text; -1 matches no real count, so the first update
    /// writes it.
    /// </summary>
    private int _shownCurrent = -1, _shownMax = -1;

    public void SetData(string header, int amount)
    {
        if (_headerTxt != null) _headerTxt.Text = header;
        if (_rewardAmountTxt != null) _rewardAmountTxt.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateUI(int current, int max, bool isClear)
    {
        if (_gaugeTxt != null && (current != _shownCurrent || max != _shownMax))
        {
            _shownCurrent = current;
            _shownMax = max;
            _gaugeTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, max);
        }
        // The cast comes before the division, so 3 of 12 gives 0.25 rather than 0; a zero target
        // shows an empty gauge.
        if (_gaugeFill != null) _gaugeFill.FillAmount = max != 0 ? (float)current / max : 0f;
        _completeObj?.SetActive(isClear);
    }
}
