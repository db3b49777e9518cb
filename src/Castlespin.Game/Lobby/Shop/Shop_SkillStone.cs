namespace Castlespin.Game;

/// <summary>A section of gem-bought products, filled once in child order as (amount, gem cost).</summary>
public class Shop_SkillStone : Behaviour
{
    public Btn_SkillStoneProduct[] _product = [];

    private static readonly (int Amount, int Cost)[] Products = [(10, 500), (100, 5000), (500, 25000), (1000, 50000)];

    protected override void OnCreated()
    {
        _product = GetComponentsInChildren<Btn_SkillStoneProduct>(true).ToArray();
        for (int i = 0; i < _product.Length && i < Products.Length; i++) _product[i].SetData(Products[i].Amount, Products[i].Cost);
    }
}
