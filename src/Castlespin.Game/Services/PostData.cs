namespace Castlespin.Game;

/// <summary>
/// One mail item of <c>Users/&lt;uid&gt;/PostBox</c>, stored as the JSON object of its six members in this order.
/// Items also arrive from outside the game, so a member they leave out keeps its default.
/// </summary>
public class PostData
{
    /// <summary>The item's own push key: the name of the child that holds it, which the claim removes.</summary>
    public string Key;
    /// <summary>Already translated when the item was posted.</summary>
    public string Header;
    /// <summary>Already translated when the item was posted.</summary>
    public string Body;
    /// <summary>An <see cref="eASSET"/> member's name, or an <see cref="eSHOPPRODUCT"/> member's when <see cref="IsShopProduct"/>.</summary>
    public string Reward;
    public int Amount;
    public bool IsShopProduct;

    /// <summary>For reading back: every member at its default.</summary>
    public PostData()
    {
        Key = null!;
        Header = null!;
        Body = null!;
        Reward = null!;
    }

    public PostData(string key, string header, string body, string reward, int amount, bool isShopProduct)
    {
        Key = key;
        Header = header;
        Body = body;
        Reward = reward;
        Amount = amount;
        IsShopProduct = isShopProduct;
    }
}
