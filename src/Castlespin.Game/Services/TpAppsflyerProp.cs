namespace Castlespin.Game;

/// <summary>
/// The attribution back-end: parameters travel as text. Until the service has first answered (see
/// <see cref="TpPluginSystem.IsInitAppsflyer"/>) events wait in <see cref="list_LogReady"/>, oldest first; the
/// queue lives in memory only.
/// </summary>
public sealed class TpAppsflyerProp : IAnalytics
{
    public sealed class AppsFlyerLogReady(string eventName, Dictionary<string, string>? parameters)
    {
        public readonly string eventName = eventName;
        public readonly Dictionary<string, string>? parameters = parameters;
    }

    public readonly List<AppsFlyerLogReady> list_LogReady = new();

    public void Event(IngameEventType eventType, string eventName, object[] args)
    {
        if (PlatformServices.Analytics is null) return;
        Dictionary<string, string>? map = null;
        if (args is { Length: > 0 })
        {
            map = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in TpAnalyticsProp.ParametersOf(args))
                if (!map.TryAdd(p.Key, p.ValueText))
                {
                    // the service's map takes each key once: the event is not sent half-made
                    Log.Error($"Appsflyer event {eventName} has the parameter {p.Key} twice; not sent.");
                    return;
                }
        }
        if (TpPluginSystem.Instance is { IsInitAppsflyer: true }) Send(eventName, map);
        else list_LogReady.Add(new AppsFlyerLogReady(eventName, map));
    }

    /// <summary>Sends every queued event, oldest first, and empties the queue.</summary>
    public void AppsflyerReadyLogComplete()
    {
        foreach (var entry in list_LogReady) Send(entry.eventName, entry.parameters);
        list_LogReady.Clear();
    }

    private static void Send(string eventName, Dictionary<string, string>? map)
    {
        var sink = PlatformServices.Analytics;
        if (sink is null) return;
        try
        {
            sink.LogAttributionEvent(eventName, map);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException)
        {
            Log.Error("Appsflyer event " + eventName + " failed: " + e.Message);
        }
    }
}
