/*
 * Collects the paid gem buttons under this object, inactive ones included, and gives each its
 * label and store product by position.
 */
namespace Castlespin.Game;

/// <summary>The paid gem products, filled once in child order.</summary>
public class Shop_Gem : Behaviour
{
    public Btn_GemProduct[] _product = [];

    private static readonly (string Amount, eSHOPPRODUCT Product)[] Products =
    [
        ("500\n<color=orange>+500</color>", eSHOPPRODUCT.gem_0),
        ("1300\n<color=orange>+1300</color>", eSHOPPRODUCT.gem_1),
        ("5000\n<color=orange>+5000</color>", eSHOPPRODUCT.gem_2),
        ("18000\n<color=orange>+18000</color>", eSHOPPRODUCT.gem_3),
    ];

    protected override void OnCreated()
    {
        _product = GetComponentsInChildren<Btn_GemProduct>(true).ToArray();
        // Stops at the shorter of the two lists, so a button beyond the fourth keeps its own
        // contents.
        for (int i = 0; i < _product.Length && i < Products.Length; i++) _product[i].SetData(Products[i].Amount, Products[i].Product);
    }
}
