namespace Castlespin.Game;

/// <summary>Stand-in for the analytics service: records each event name.</summary>
public static class FBAnalytics
{
    public static void SendEvent(string name) => StandinLog.Record("FBAnalytics.SendEvent " + name);
}
