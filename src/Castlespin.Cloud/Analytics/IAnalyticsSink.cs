namespace Castlespin.Cloud;

/// <summary>
/// The analytics service (named events with typed parameters), the attribution service (events with text
/// parameters, ad revenue, the customer id, its request-response callback) and the social SDK's app activation.
/// </summary>
public interface IAnalyticsSink
{
    /// <summary>An analytics event; no parameters when <paramref name="parameters"/> is null.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter>? parameters = null);

    /// <summary>An attribution event; null parameters means "no map", an empty one an empty map.</summary>
    void LogAttributionEvent(string name, IReadOnlyDictionary<string, string>? parameters);

    void LogAdRevenue(AdRevenueRecord record);

    /// <summary>Starts the attribution service; <see cref="AttributionResponse"/> follows on the main thread.</summary>
    void StartAttribution(string? appId, string? devKey);

    void SetCustomerUserId(string userId);

    /// <summary>The social SDK's app-activation report.</summary>
    void ActivateApp();

    /// <summary>The attribution service answered a request with this HTTP status.</summary>
    event Action<int>? AttributionResponse;
}
