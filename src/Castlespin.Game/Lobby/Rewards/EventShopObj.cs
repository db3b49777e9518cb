using System.Globalization;

namespace Castlespin.Game;

/// <summary>An event shop row: it shows an item with its amount and cost and describes it. Nothing places or fills
/// it yet, and what it would sell is not settled, so its refresh and its buy do nothing.</summary>
public class EventShopObj : Behaviour
{
    public UiImage? _iconImg;
    public UiText? _amountTxt;
    public UiText? _costTxt;
    public UiText? _buyCountTxt;
    public UiButton? _buyBtn;
    public SceneObject? _blindObj;
    private int _index;
    private eASSET _asset;
    private int _amount;
    private int _cost;
    private int _buyCount;

    public eASSET Asset => _asset;

    public void SetData(int index, eASSET asset, int amount, int cost, int buyCount)
    {
        _index = index;
        _asset = asset;
        _amount = amount;
        _cost = cost;
        _buyCount = buyCount;
        if (_iconImg != null && SpriteMgr.Instance?.AssetSprite is { } sprites) _iconImg.Sprite = sprites.GetSprite(asset);
        if (_amountTxt != null) _amountTxt.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", amount);
        if (_costTxt != null) _costTxt.Text = cost.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateUI()
    {
    }

    public void OnClickBuy()
    {
    }

    public void OnClickShowInfo()
    {
        string name = EnumName.Of(_asset);
        PopupMgr.Instance?.ShowDescriptionPopup(Terms.Get(name), Terms.Get(name + "_des"), SpriteMgr.Instance?.AssetSprite?.GetSprite(_asset));
    }

    public override string ToString() => $"{_index}: {_asset} x{_amount} for {_cost} ({_buyCount} bought)";
}
