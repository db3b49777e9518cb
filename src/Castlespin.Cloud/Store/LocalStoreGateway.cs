namespace Castlespin.Cloud;

/// <summary>
/// Answers "unavailable" to every purchase, so nothing is granted, unless the sandbox was switched on by the
/// explicit local setting <c>StoreSandbox</c>; then every purchase is confirmed with a sandbox transaction id.
/// </summary>
public sealed class LocalStoreGateway(bool sandbox = false) : IStoreGateway
{
    public bool IsSandbox { get; } = sandbox;

    public static LocalStoreGateway FromSettings(CloudSettings settings) => new(settings.StoreSandbox);

    public Task<StorePurchaseResult> PurchaseAsync(string productId)
    {
        ArgumentException.ThrowIfNullOrEmpty(productId);
        return Task.Run(() =>
        {
            if (!IsSandbox) return new StorePurchaseResult(StorePurchaseStatus.Unavailable, productId, null);
            Log.Info($"Store sandbox: confirmed {productId}.");
            return new StorePurchaseResult(StorePurchaseStatus.Confirmed, productId, "sandbox-" + Guid.NewGuid().ToString("N"));
        });
    }
}
