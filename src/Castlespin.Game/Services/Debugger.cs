namespace Castlespin.Game;

/// <summary>A logging entry point nothing calls.</summary>
public static class Debugger
{
    public static void Log(object message) { }
}
