namespace Castlespin.EngineTests;

/// <summary>Collects log lines for one test and puts the previous sink back.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Action<Log.Level, string> _previous = Log.Sink;

    public LogCapture() => Log.Sink = (level, message) => { lock (Lines) Lines.Add((level, message)); };

    public List<(Log.Level Level, string Message)> Lines { get; } = new();

    public IEnumerable<string> At(Log.Level level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Dispose() => Log.Sink = _previous;
}
