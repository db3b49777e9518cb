/*
 * Fills one day tile: D7Track calls SetReward for each tile on creation, with days counted from 1,
 * and SetCompleteObjActive on each MarkTiles, so the tile itself keeps no claim state.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>One day's tile of a seven-day track.</summary>
public class D7RewardObj : Behaviour
{
    public UiImage? _rewardIcon;
    public UiText? _amountTxt;
    public UiText? _dayTxt;
    public SceneObject? _completeObj;

    public void SetReward(int day, eASSET asset, int amount)
    {
        if (_rewardIcon != null && SpriteMgr.Instance?.AssetSprite is { } sprites) _rewardIcon.Sprite = sprites.GetSprite(asset);
        if (_amountTxt != null) _amountTxt.Text = amount.ToString(CultureInfo.InvariantCulture);
        if (_dayTxt != null) _dayTxt.Text = string.Format(CultureInfo.InvariantCulture, "D-{0}", day);
    }

    public void SetCompleteObjActive(bool on) => _completeObj?.SetActive(on);
}
