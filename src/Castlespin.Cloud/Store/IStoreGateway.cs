namespace Castlespin.Cloud;

/// <summary>Paid products. This build has no store: the answer is "unavailable" unless the sandbox is switched on.</summary>
public interface IStoreGateway
{
    bool IsSandbox { get; }

    Task<StorePurchaseResult> PurchaseAsync(string productId);
}
