/*
 * Shows a gem product and asks the store for it; SetData must come first, since it chooses the
 * product that OnClickBuy requests by its enum name.
 */
namespace Castlespin.Game;

/// <summary>A paid gem product: bought through the store.</summary>
public class Btn_GemProduct : Behaviour
{
    public UiText? _amount;
    public UiText? _cost;
    public eSHOPPRODUCT _product;

    public void SetData(string amount, eSHOPPRODUCT product)
    {
        _product = product;
        LobbyCalls.SetText(_amount, amount);
        LobbyCalls.SetText(_cost, Terms.Get("구매"));
    }

    public void OnClickBuy() => IAPMgr.Instance?.RequestPurchase(EnumName.Of(_product));
}
