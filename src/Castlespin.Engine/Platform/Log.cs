namespace Castlespin.Engine.Platform;

/// <summary>The engine log. Developer diagnostics only; never player text or secrets.</summary>
public static class Log
{
    public enum Level { Info, Warning, Error }

    /// <summary>Where lines go; the host and tests replace it.</summary>
    private static readonly Action<Level, string> _defaultSink = DefaultSink;

    public static Action<Level, string> Sink { get; set; } = _defaultSink;

    public static int ErrorCount { get; private set; }
    public static int WarningCount { get; private set; }

    public static void Info(string message) => Write(Level.Info, message);

    /// <summary>Whether an info line goes anywhere: callers skip building one that nobody would read.</summary>
    public static bool InfoWanted => Sink != _defaultSink || _file != null;

    public static void Warning(string message)
    {
        WarningCount++;
        Write(Level.Warning, message);
    }

    public static void Error(string message)
    {
        ErrorCount++;
        Write(Level.Error, message);
    }

    public static void ResetCounts() => ErrorCount = WarningCount = 0;

    private static readonly object _fileGate = new();
    private static StreamWriter? _file;

    /// <summary>A log larger than this at start is kept as "name.1" (replacing the one before) and begun afresh.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>The file lines also go to; null when there is none.</summary>
    public static string? FilePath { get; private set; }

    /// <summary>Also appends every line, info included, to the given file (the desktop host's log); replaces a
    /// file opened before.</summary>
    public static void OpenFile(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        if (File.Exists(full) && new FileInfo(full).Length > MaxFileBytes) File.Move(full, full + ".1", overwrite: true);
        var writer = new StreamWriter(new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        lock (_fileGate)
        {
            _file?.Dispose();
            _file = writer;
            FilePath = full;
        }
    }

    public static void CloseFile()
    {
        lock (_fileGate)
        {
            _file?.Dispose();
            _file = null;
            FilePath = null;
        }
    }

    private static void Write(Level level, string message)
    {
        Sink(level, message);
        if (_file is null) return;
        lock (_fileGate)
        {
            try { _file?.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Clock.UtcNow:yyyy-MM-dd HH:mm:ss} [{level}] {message}")); }
            catch (IOException) { } // a full disk must not take the game down with its log
        }
    }

    private static void DefaultSink(Level level, string message)
    {
        if (level == Level.Info) return;
        // the log's own console sink: the one place outside the hosts that writes to standard error
#pragma warning disable RS0030
        Console.Error.WriteLine($"[{level}] {message}");
#pragma warning restore RS0030
    }
}
