namespace Castlespin.Game;

/// <summary>A section of gem-bought products, filled once in child order as (amount, gem cost).</summary>
public class Shop_Gold : Behaviour
{
    public Btn_GoldProduct[] _product = [];

    private static readonly (int Amount, int Cost)[] Products = [(10000, 500), (60000, 3000)];

    protected override void OnCreated()
    {
        _product = GetComponentsInChildren<Btn_GoldProduct>(true).ToArray();
        for (int i = 0; i < _product.Length && i < Products.Length; i++) _product[i].SetData(Products[i].Amount, Products[i].Cost);
    }
}
