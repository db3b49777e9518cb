namespace Castlespin.Cloud;

public enum StorePurchaseStatus
{
    /// <summary>No store: nothing is charged and nothing may be granted.</summary>
    Unavailable,
    /// <summary>The sandbox confirmed the purchase.</summary>
    Confirmed,
}
