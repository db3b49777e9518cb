namespace Castlespin.Engine;

/// <summary>The engine log. Developer diagnostics only; never player text or secrets.</summary>
public static class Log
{
    public enum Level { Info, Warning, Error }

    /// <summary>Where lines go; the host and tests replace it.</summary>
    public static Action<Level, string> Sink { get; set; } = DefaultSink;

    public static int ErrorCount { get; private set; }
    public static int WarningCount { get; private set; }

    public static void Info(string message) => Sink(Level.Info, message);

    public static void Warning(string message)
    {
        WarningCount++;
        Sink(Level.Warning, message);
    }

    public static void Error(string message)
    {
        ErrorCount++;
        Sink(Level.Error, message);
    }

    public static void ResetCounts() => ErrorCount = WarningCount = 0;

    private static void DefaultSink(Level level, string message)
    {
        if (level == Level.Info) return;
        Console.Error.WriteLine($"[{level}] {message}");
    }
}
