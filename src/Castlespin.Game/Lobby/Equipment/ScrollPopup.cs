/*
 * Writes the scroll counts into its text fields on every activation, and opens a description popup
 * for a tapped scroll type. The counts are read only then, so a change made while the popup is
 * open does not show until it is activated again.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>The scrolls held per slot type, each with its description.</summary>
public sealed class ScrollPopup : Popup
{
    public UiText[] _amountTxt = [];

    protected override void OnCreated()
    {
        if (_amountTxt.Length == 0) EquipmentLook.BuildScrollPopup(this);
    }

    protected override void OnActivated()
    {
        var data = EquipRules.Data;
        if (data is null) return;
        // The array index is the equipment type's value, so the texts must be in enum order; the
        // double bound allows a shorter or longer array.
        for (int i = 0; i < _amountTxt.Length && i < (int)eEQUIP_TYPE.Max; i++)
            _amountTxt[i].Text = EquipRules.Scrolls(data, (eEQUIP_TYPE)i).ToString(CultureInfo.InvariantCulture);
    }

    public void ShowInfoHat() => ShowInfo(eASSET.HatScroll);
    public void ShowInfoArmor() => ShowInfo(eASSET.ArmorScroll);
    public void ShowInfoShoes() => ShowInfo(eASSET.ShoesScroll);
    public void ShowInfoWeapon() => ShowInfo(eASSET.WeaponScroll);
    public void ShowInfoPendant() => ShowInfo(eASSET.NecklaceScroll);
    public void ShowInfoRing() => ShowInfo(eASSET.RingScroll);

    private static void ShowInfo(eASSET asset)
    {
        // One name yields both term keys, the plain one for the title and the one ending in "_des"
        // for the body.
        string name = EnumName.Of(asset);
        PopupMgr.Instance?.ShowDescriptionPopup(Terms.Get(name), Terms.Get(name + "_des"), SpriteMgr.Instance?.AssetSprite?.GetSprite(asset));
    }
}
