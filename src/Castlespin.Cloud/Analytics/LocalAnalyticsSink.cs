namespace Castlespin.Cloud;

/// <summary>
/// Analytics, attribution and social calls written as JSON lines to <c>analytics.jsonl</c> in the data directory.
/// Keys never reach the file, and parameters whose names look like keys, tokens or secrets are redacted.
/// </summary>
public sealed class LocalAnalyticsSink : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";
    private readonly JsonLineLog _log;

    public LocalAnalyticsSink(string? dataDirectory) => _log = new JsonLineLog(dataDirectory, FileName);

    /// <summary>The status the simulated attribution service answers with (200: accepted).</summary>
    public int AttributionStatus { get; set; } = 200;

    /// <summary>Real seconds before the attribution start is answered; 0: on the next main-thread pump.</summary>
    public double AttributionDelaySeconds { get; set; }

    /// <summary>The attribution start is never answered (a service that does not reach back).</summary>
    public bool AttributionSilent { get; set; }

    public string? LogFilePath => _log.FilePath;

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyList<string> Lines => _log.Recent;

    public event Action<int>? AttributionResponse;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter>? parameters = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _log.Write("analytics", "event", w =>
        {
            w.WriteString("name", name);
            if (parameters is null) return;
            w.WriteStartObject("params");
            foreach (var p in parameters) JsonLineLog.WriteParameter(w, p.Name, p.Value);
            w.WriteEndObject();
        });
    }

    public void LogAttributionEvent(string name, IReadOnlyDictionary<string, string>? parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _log.Write("attribution", "event", w =>
        {
            w.WriteString("name", name);
            if (parameters is null) return;
            w.WriteStartObject("params");
            foreach (var (k, v) in parameters) JsonLineLog.WriteParameter(w, k, v);
            w.WriteEndObject();
        });
    }

    public void LogAdRevenue(AdRevenueRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        _log.Write("attribution", "ad_revenue", w =>
        {
            w.WriteString("monetization_network", record.MonetizationNetwork);
            w.WriteString("mediation_network", record.MediationNetwork);
            w.WriteString("currency", record.Currency);
            if (double.IsFinite(record.Revenue)) w.WriteNumber("revenue", record.Revenue);
            if (record.Parameters is null) return;
            w.WriteStartObject("params");
            foreach (var (k, v) in record.Parameters) JsonLineLog.WriteParameter(w, k, v);
            w.WriteEndObject();
        });
    }

    public void StartAttribution(string? appId, string? devKey)
    {
        _log.Write("attribution", "start", w =>
        {
            JsonLineLog.WriteParameter(w, "app_id", appId);
            w.WriteBoolean("dev_key_set", !string.IsNullOrEmpty(devKey));
        });
        if (AttributionSilent) return;
        int status = AttributionStatus;
        if (AttributionDelaySeconds > 0) RespondAt(GameTime.RealTime + AttributionDelaySeconds, status);
        else RespondToAttribution(status);
    }

    /// <summary>Posts one answer of the attribution service to the main thread.</summary>
    public void RespondToAttribution(int status)
    {
        MainThread.Post(() =>
        {
            _log.Write("attribution", "response", w => w.WriteNumber("status", status));
            AttributionResponse?.Invoke(status);
        });
    }

    // looks again on every main-thread pump until the engine's real clock reaches the answer's time
    private void RespondAt(double due, int status) => MainThread.Post(() =>
    {
        if (GameTime.RealTime + 1e-9 < due) RespondAt(due, status);
        else RespondToAttribution(status);
    });

    public void SetCustomerUserId(string userId)
    {
        ArgumentException.ThrowIfNullOrEmpty(userId);
        _log.Write("attribution", "customer_user_id", w => w.WriteString("user_id", userId));
    }

    public void ActivateApp() => _log.Write("social", "activate_app");
}
