/*
 * Holds one card's product and purchase state for its period panel, which calls SetProduct once at
 * creation and UpdateUI on refresh.
 */
namespace Castlespin.Game;

/// <summary>One week or month package card: bought once per period, through the store.</summary>
public class SpecialShopPackage : Behaviour
{
    public UiText? _costTxt;
    public SceneObject? _completeObj;
    public eSHOPPRODUCT _product;
    public bool _canPurchase;

    public void SetProduct(eSHOPPRODUCT product)
    {
        _product = product;
        LobbyCalls.SetText(_costTxt, Terms.Get("구매"));
    }

    public void UpdateUI(bool canPurchase)
    {
        _canPurchase = canPurchase;
        LobbyCalls.SetActive(_completeObj, !canPurchase);
    }

    public void OnClickPurchase()
    {
        // Uses the state from the last UpdateUI and does not read the player data again.
        if (_canPurchase) IAPMgr.Instance?.RequestPurchase(EnumName.Of(_product));
    }
}
