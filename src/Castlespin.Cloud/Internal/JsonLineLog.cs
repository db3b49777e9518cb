using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Castlespin.Cloud;

/// <summary>
/// A log of service calls, one JSON object a line, appended to a file in the data directory (or kept in memory
/// when there is none). Parameters whose names look like keys, tokens or secrets are written as "[redacted]".
/// </summary>
internal sealed class JsonLineLog
{
    public const string Redacted = "[redacted]";
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly string[] SecretWords = ["key", "token", "secret", "password", "passwd", "credential", "auth", "nonce", "signature"];
    private const int MemoryLines = 1000;

    private readonly object _gate = new();
    private readonly List<string> _recent = new();
    private readonly string? _path;
    private bool _warned;

    public JsonLineLog(string? dataDirectory, string fileName)
    {
        if (dataDirectory is not null) _path = Path.Combine(dataDirectory, fileName);
    }

    public string? FilePath => _path;

    /// <summary>The most recent lines written, oldest first.</summary>
    public IReadOnlyList<string> Recent
    {
        get { lock (_gate) return _recent.ToArray(); }
    }

    public static bool LooksSecret(string name)
    {
        foreach (var w in SecretWords)
            if (name.Contains(w, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>Writes one line: the time, the channel, the call, and the fields that <paramref name="write"/> adds.</summary>
    public string Write(string channel, string call, Action<Utf8JsonWriter>? write = null)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteString("time", Clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("channel", channel);
            w.WriteString("call", call);
            write?.Invoke(w);
            w.WriteEndObject();
        }
        var line = Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
        lock (_gate)
        {
            _recent.Add(line);
            if (_recent.Count > MemoryLines) _recent.RemoveRange(0, _recent.Count - MemoryLines);
            if (_path is null) return line;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
                using var fs = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                var bytes = Encoding.UTF8.GetBytes(line + "\n");
                fs.Write(bytes, 0, bytes.Length);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // a full disk must not stop the game; say so once
                if (!_warned) Log.Warning($"Service log {_path} could not be written: {e.Message}");
                _warned = true;
            }
        }
        return line;
    }

    /// <summary>Writes a parameter, redacted when its name looks secret.</summary>
    public static void WriteParameter(Utf8JsonWriter w, string name, object? value)
    {
        if (LooksSecret(name))
        {
            w.WriteString(name, Redacted);
            return;
        }
        switch (value)
        {
            case null: w.WriteNull(name); break;
            case string s: w.WriteString(name, s); break;
            case bool b: w.WriteBoolean(name, b); break;
            case long l: w.WriteNumber(name, l); break;
            case int i: w.WriteNumber(name, i); break;
            case double d when double.IsFinite(d): w.WriteNumber(name, d); break;
            default: w.WriteString(name, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
