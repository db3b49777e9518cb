namespace Castlespin.Cloud;

/// <summary>An ad-revenue report for the attribution service.</summary>
public sealed record AdRevenueRecord(
    string MonetizationNetwork,
    string MediationNetwork,
    string Currency,
    double Revenue,
    IReadOnlyDictionary<string, string>? Parameters = null);
