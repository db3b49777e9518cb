using System.Text;
using System.Text.Json;

namespace Castlespin.Engine.Platform;

/// <summary>
/// Integers and floats by key, kept in memory and, when opened on a file, written whole to one JSON file by
/// atomic replace on <see cref="Save"/>. A key holds one kind: setting an int replaces a float of the same key.
/// </summary>
public sealed class KeyValueStorage
{
    private readonly object _gate = new();
    private readonly object _saveGate = new();
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private bool _dirty;
    // set when an unusable file could not be moved aside: saving would overwrite it
    private bool _saveBlocked;

    /// <summary>An in-memory store with no file.</summary>
    public KeyValueStorage() { }

    private KeyValueStorage(string path) => FilePath = Path.GetFullPath(path);

    /// <summary>The file behind the store; null for an in-memory one.</summary>
    public string? FilePath { get; }

    /// <summary>Opens the store kept in the given file. A missing file is an empty store; an unreadable or malformed
    /// one is moved aside with a warning and the store starts empty.</summary>
    public static KeyValueStorage Open(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var store = new KeyValueStorage(path);
        store.Load();
        return store;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _ints.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _floats.Remove(key);
            _ints[key] = value;
            _dirty = true;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _floats.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _ints.Remove(key);
            _floats[key] = value;
            _dirty = true;
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _ints.ContainsKey(key) || _floats.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_ints.Remove(key) | _floats.Remove(key)) _dirty = true;
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _ints.Clear();
            _floats.Clear();
            _dirty = true;
        }
    }

    /// <summary>Writes the store to its file if anything changed. False when the write failed (logged); the values
    /// stay in memory and the next save tries again.</summary>
    public bool Save()
    {
        if (FilePath is null) return true;
        // one writer at a time, so an older snapshot never lands after a newer one
        lock (_saveGate)
        {
            string text;
            lock (_gate)
            {
                if (!_dirty) return true;
                if (_saveBlocked)
                {
                    Log.Error($"Key-value store {FilePath} is not saved: the unreadable file there could not be moved aside.");
                    return false;
                }
                text = Serialize();
                _dirty = false;
            }
            try
            {
                AtomicFile.WriteAllText(FilePath, text);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lock (_gate) _dirty = true;
                Log.Error($"Could not save key-value store {FilePath}: {e.Message}");
                return false;
            }
        }
    }

    private string Serialize()
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("ints");
            foreach (var (k, v) in _ints.OrderBy(static p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var (k, v) in _floats.OrderBy(static p => p.Key, StringComparer.Ordinal))
            {
                // JSON has no NaN or infinity; keep them as their names so a value set is a value kept
                if (float.IsFinite(v)) w.WriteNumber(k, v);
                else w.WriteString(k, v.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private void Load()
    {
        var path = FilePath!;
        if (!File.Exists(path)) return;
        string problem;
        try
        {
            var text = GameJson.ReadDocumentFile(path, "The key-value store " + path);
            if (TryParse(text, out problem)) return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            problem = e.Message;
        }
        _ints.Clear();
        _floats.Clear();
        var moved = AtomicFile.MoveAside(path);
        if (moved is null) _saveBlocked = true;
        Log.Warning(moved is null
            ? $"Key-value store {path} is unusable ({problem}); using defaults and not saving over it."
            : $"Key-value store {path} is unusable ({problem}); moved to {moved}, using defaults.");
    }

    private bool TryParse(string text, out string problem)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { problem = "the root is not an object"; return false; }
            if (root.TryGetProperty("ints", out var ints))
            {
                if (ints.ValueKind != JsonValueKind.Object) { problem = "\"ints\" is not an object"; return false; }
                foreach (var p in ints.EnumerateObject())
                {
                    if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var v))
                    {
                        problem = $"int \"{p.Name}\" is not a 32-bit integer";
                        return false;
                    }
                    _ints[p.Name] = v;
                }
            }
            if (root.TryGetProperty("floats", out var floats))
            {
                if (floats.ValueKind != JsonValueKind.Object) { problem = "\"floats\" is not an object"; return false; }
                foreach (var p in floats.EnumerateObject())
                {
                    if (!TryReadFloat(p.Value, out var v)) { problem = $"float \"{p.Name}\" is not a number"; return false; }
                    _ints.Remove(p.Name);
                    _floats[p.Name] = v;
                }
            }
            problem = "";
            return true;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return false;
        }
    }

    private static bool TryReadFloat(JsonElement e, out float value)
    {
        value = 0;
        if (e.ValueKind == JsonValueKind.Number) return e.TryGetSingle(out value);
        return e.ValueKind == JsonValueKind.String
               && e.GetString() is ("NaN" or "Infinity" or "-Infinity")
               && float.TryParse(e.GetString(), System.Globalization.NumberStyles.Float,
                   System.Globalization.CultureInfo.InvariantCulture, out value);
    }
}
