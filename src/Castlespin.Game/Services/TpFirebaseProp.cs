/*
 * Turns one event into one call on the platform's analytics sink, converting each TpParameter to a
 * typed AnalyticsParameter; without a sink the event is dropped.
 */
using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>The analytics back-end: events by name, with typed parameters when given.</summary>
public sealed class TpFirebaseProp : IAnalytics
{
    public void Event(IngameEventType eventType, string eventName, object[] args)
    {
        var sink = PlatformServices.Analytics;
        if (sink is null) return;
        try
        {
            // Null or empty args send the bare name; args whose first element is no parameter list
            // still reach the lower call, with an empty array.
            if (args is not { Length: > 0 })
            {
                sink.LogEvent(eventName);
                return;
            }
            var list = TpAnalyticsProp.ParametersOf(args);
            var parameters = new AnalyticsParameter[list.Count];
            for (int i = 0; i < list.Count; i++)
            {
                var p = list[i];
                // Kind follows the stored values: 0.5 goes out through Floating, 12 through
                // Integer.
                parameters[i] = p.Kind switch
                {
                    TpParameter.eKind.Floating => new AnalyticsParameter(p.Key, p.Floating),
                    TpParameter.eKind.Integer => new AnalyticsParameter(p.Key, p.Integer),
                    _ => new AnalyticsParameter(p.Key, p.Text),
                };
            }
            sink.LogEvent(eventName, parameters);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException)
        {
            Log.Error("Firebase event " + eventName + " failed: " + e.Message);
        }
    }
}
