using System.Globalization;

namespace Castlespin.Game;

/// <summary>Analytics events by name only.</summary>
public static class FBAnalytics
{
    /// <summary>Something records events; without it callers need not make their names.</summary>
    public static bool IsRecording => PlatformServices.Analytics is not null;

    public static void SendEvent(string str)
    {
        var sink = PlatformServices.Analytics;
        if (sink is null) return;
        try
        {
            sink.LogEvent(str);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException)
        {
            Log.Error("Firebase event " + str + " failed: " + e.Message);
        }
    }

    /// <summary>An event named by a format and two numbers; the name is made only when something records it.</summary>
    public static void SendEvent(string format, int a, int b)
    {
        if (IsRecording) SendEvent(string.Format(CultureInfo.InvariantCulture, format, a, b));
    }
}
