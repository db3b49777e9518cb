using System.Globalization;
using Castlespin.Cloud;

namespace Castlespin.Testing;

/// <summary>
/// An analytics sink for tests: each event is kept and also recorded in the stand-in log beside the other calls
/// ("FBAnalytics.SendEvent name", "TpAnalyticsProp.TargetEvent name key=value ..."), so a test can check the
/// order of events and saves. The attribution start is answered with <see cref="AttributionStatus"/> on the main
/// thread, unless that is null.
/// </summary>
public sealed class RecordingAnalyticsSink : IAnalyticsSink
{
    public sealed record Sent(string Channel, string Name, IReadOnlyList<KeyValuePair<string, object>>? Parameters)
    {
        public override string ToString()
        {
            var line = Name;
            if (Parameters is not null)
                foreach (var (k, v) in Parameters) line += " " + k + "=" + Convert.ToString(v, CultureInfo.InvariantCulture);
            return line;
        }
    }

    public List<Sent> Events { get; } = new();
    public List<AdRevenueRecord> Revenue { get; } = new();
    public List<(string? AppId, string? DevKey)> Starts { get; } = new();
    public int Activations { get; private set; }
    public int? AttributionStatus { get; set; } = 200;

    /// <summary>The attribution events, in the order they reached the service.</summary>
    public IEnumerable<Sent> Attribution => Events.Where(e => e.Channel == "attribution");

    public event Action<int>? AttributionResponse;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter>? parameters = null)
    {
        var sent = new Sent("analytics", name, parameters?.Select(p => new KeyValuePair<string, object>(p.Name, p.Value)).ToList());
        Events.Add(sent);
        StandinLog.Record("FBAnalytics.SendEvent " + sent);
    }

    public void LogAttributionEvent(string name, IReadOnlyDictionary<string, string>? parameters)
    {
        var sent = new Sent("attribution", name, parameters?.Select(p => new KeyValuePair<string, object>(p.Key, p.Value)).ToList());
        Events.Add(sent);
        StandinLog.Record("TpAnalyticsProp.TargetEvent " + sent);
    }

    public void LogAdRevenue(AdRevenueRecord record) => Revenue.Add(record);

    public void StartAttribution(string? appId, string? devKey)
    {
        Starts.Add((appId, devKey));
        if (AttributionStatus is { } status) Respond(status);
    }

    public void Respond(int status) => MainThread.Post(() => AttributionResponse?.Invoke(status));

    public void SetCustomerUserId(string userId) { }

    public void ActivateApp() => Activations++;
}
