namespace Castlespin.Game;

/// <summary>A section of gem-bought products, filled once in child order as (amount, gem cost).</summary>
public class Shop_AbilityCoin : Behaviour
{
    public Btn_StampProduct[] _product = [];

    private static readonly (int Amount, int Cost)[] Products = [(10, 500), (100, 5000)];

    protected override void OnCreated()
    {
        _product = GetComponentsInChildren<Btn_StampProduct>(true).ToArray();
        for (int i = 0; i < _product.Length && i < Products.Length; i++) _product[i].SetData(Products[i].Amount, Products[i].Cost);
    }
}
