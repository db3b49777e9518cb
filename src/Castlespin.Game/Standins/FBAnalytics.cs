using System.Globalization;

namespace Castlespin.Game;

/// <summary>Stand-in for the analytics service: records each event name.</summary>
public static class FBAnalytics
{
    public static void SendEvent(string name) => StandinLog.Record("FBAnalytics.SendEvent " + name);

    /// <summary>An event named by a format and two numbers; the name is made only when something records it.</summary>
    public static void SendEvent(string format, int a, int b)
    {
        if (StandinLog.Recording) SendEvent(string.Format(CultureInfo.InvariantCulture, format, a, b));
    }
}
