namespace Castlespin.Cloud;

/// <summary>A store's answer; a transaction id only when confirmed.</summary>
public sealed record StorePurchaseResult(StorePurchaseStatus Status, string ProductId, string? TransactionId)
{
    public bool IsConfirmed => Status == StorePurchaseStatus.Confirmed;
}
