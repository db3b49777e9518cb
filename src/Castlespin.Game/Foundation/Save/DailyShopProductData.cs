namespace Castlespin.Game;

/// <summary>One daily-shop offer. Only the public fields are saved; the draw tables are fixed.</summary>
public class DailyShopProductData
{
    public enum eDAILY_TYPE
    {
        Asset = 0,
        Artifact = 1,
        Max = 2,
    }

    public eDAILY_TYPE ProductType;
    public int Count;
    /// <summary>An <see cref="eASSET"/> value for an asset offer, an <see cref="eARTIFACT"/> value for an artifact offer.</summary>
    public int ProductNumber;
    public eASSET PurchaseAsset;
    public double Cost;
    /// <summary>Percent: 0, 10, 20 or 30.</summary>
    public double DiscountRate;
    public bool IsPurchased;

    private readonly eASSET[] _productList;
    private readonly eASSET[] _purchaseAssetList;
    private readonly int[] _priority;

    public DailyShopProductData()
    {
        _productList =
        [
            eASSET.ArtifactKey, eASSET.RuneTicket, eASSET.WeaponScroll, eASSET.ArmorScroll, eASSET.ShoesScroll,
            eASSET.HatScroll, eASSET.NecklaceScroll, eASSET.RingScroll, eASSET.BlockDungeonKey,
        ];
        _purchaseAssetList = [eASSET.Gold, eASSET.Gem];
        _priority = [70, 30];
    }

    /// <summary>Draws this offer in place. The order of the draws is fixed.</summary>
    public void CreateDailyShopProductData()
    {
        ProductType = (eDAILY_TYPE)Util.GetPriority(_priority);
        PurchaseAsset = _purchaseAssetList[GameRandom.Range(0, _purchaseAssetList.Length)];
        DiscountRate = 10 * GameRandom.Range(0, 4);
        bool gold = PurchaseAsset == eASSET.Gold;

        if (ProductType == eDAILY_TYPE.Artifact)
        {
            Count = 1;
            ProductNumber = (int)Util.GetArtifactSummon();
            Cost = gold ? 22000 : 600;
            IsPurchased = false;
            return;
        }

        var item = _productList[GameRandom.Range(0, _productList.Length)];
        ProductNumber = (int)item;
        switch (item)
        {
            case eASSET.ArtifactKey:
                Count = 1;
                Cost = gold ? 19000 : 500;
                break;
            case eASSET.RuneTicket:
            {
                int k = GameRandom.Range(1, 4);
                Count = 5 * k;
                Cost = gold ? 7000 * k : 35 * k;
                break;
            }
            case eASSET.BlockDungeonKey:
                Count = 1;
                Cost = gold ? 15000 : 300;
                break;
            default: // the six equipment scrolls
            {
                int k = GameRandom.Range(1, 4);
                Count = 10 * k;
                Cost = gold ? 5000 * k : (int)(Count * 2.5);
                break;
            }
        }
        IsPurchased = false;
    }

    /// <summary>The price after the discount, truncated toward zero.</summary>
    public int GetPrice()
    {
        double factor = (100 - DiscountRate) / 100;
        return (int)(Cost * factor);
    }
}
