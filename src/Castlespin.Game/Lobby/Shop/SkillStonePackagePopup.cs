/*
 * Presents one of two store offers in the same popup. The caller picks it through ShowPackage1 or
 * ShowPackage2, which swap the visible artwork, report the showing to analytics and remember the
 * product for the purchase button.
 */
namespace Castlespin.Game;

/// <summary>One of the two skill-stone offers made after a skill upgrade; bought through the store, without limit.</summary>
public class SkillStonePackagePopup : Popup
{
    public SceneObject? _package_1;
    public SceneObject? _package_2;
    public UiText? _costTxt;
    public eSHOPPRODUCT _product = eSHOPPRODUCT.skillstonepackage_1;

    public void ShowPackage1() => Show(eSHOPPRODUCT.skillstonepackage_1, "ShowSkillstonepackage_1");

    public void ShowPackage2() => Show(eSHOPPRODUCT.skillstonepackage_2, "ShowSkillstonepackage_2");

    private void Show(eSHOPPRODUCT product, string analyticsEvent)
    {
        // OnClickPurchase requests whatever was stored here last; before any call it is the first
        // package.
        _product = product;
        LobbyCalls.SetActive(_package_1, product == eSHOPPRODUCT.skillstonepackage_1);
        LobbyCalls.SetActive(_package_2, product == eSHOPPRODUCT.skillstonepackage_2);
        LobbyCalls.SetText(_costTxt, Terms.Get("구매"));
        FBAnalytics.SendEvent(analyticsEvent);
    }

    public void OnClickPurchase() => IAPMgr.Instance?.RequestPurchase(EnumName.Of(_product));
}
