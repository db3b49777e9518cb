/*
 * Shows an asset reward as an icon with its amount. SetReward stores the asset and fills whichever
 * widgets are wired, and the click handler later reads the stored asset to build the term keys and
 * icon of the popup.
 */
namespace Castlespin.Game;

/// <summary>An asset with its amount, "x{0}".</summary>
public class RewardObj_Asset : RewardObj
{
    public UiImage? _iconImg;
    public UiText? _amountTxt;

    public eASSET Asset { get; set; }
    public int Amount { get; set; }

    public override void SetReward(eASSET asset, int amount)
    {
        Asset = asset;
        Amount = amount;
        if (_iconImg != null) _iconImg.Sprite = Sprites?.AssetSprite?.GetSprite(asset);
        if (_amountTxt != null) _amountTxt.Text = string.Format("x{0}", amount);
    }

    public override void OnClickShowRewardInfo()
    {
        string name = EnumName.Of(Asset);
        PopupMgr.Instance?.ShowDescriptionPopup(Terms.Get(name), Terms.Get(name + "_des"), Sprites?.AssetSprite?.GetSprite(Asset));
    }
}
