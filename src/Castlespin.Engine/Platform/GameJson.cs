using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Castlespin.Engine.Platform;

/// <summary>
/// The one JSON setup for saved documents and cloud data: public fields and properties by member name, Hangul and
/// rich-text tags written as they are, integer members that accept 3.0, floating members that must be finite, enums
/// as their numbers, and no document larger than <see cref="MaxDocumentBytes"/>.
/// </summary>
public static class GameJson
{
    /// <summary>The largest document read. A late-game save is a small fraction of it; parsing takes several times a
    /// document's size in memory, so a bigger one is refused before it is parsed.</summary>
    public const long MaxDocumentBytes = 16L * 1024 * 1024;

    /// <summary>Shared and read-only; use <see cref="CreateOptions"/> to add converters.</summary>
    public static JsonSerializerOptions Options { get; } = Build();

    /// <summary>A fresh, changeable copy of <see cref="Options"/>.</summary>
    public static JsonSerializerOptions CreateOptions() => new(Options);

    private static JsonSerializerOptions Build()
    {
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            // The relaxed encoder leaves Hangul and the '<' '>' of "<color=…>" tags unescaped. Its only risk is JSON
            // pasted into HTML, which never happens here; a stored document reads as it was written.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        foreach (var c in LenientIntegerConverters.All) o.Converters.Add(c);
        foreach (var c in FiniteNumberConverters.All) o.Converters.Add(c);
        o.MakeReadOnly();
        return o;
    }

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads a document; malformed text or a value that does not fit its member throws a
    /// <see cref="JsonException"/> naming the type and where in the text it failed.</summary>
    public static T? Deserialize<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        // a UTF-8 character takes at most three bytes, so only a long text needs counting
        if (json.Length > MaxDocumentBytes / 3) CheckDocumentSize(Encoding.UTF8.GetByteCount(json), "The " + typeof(T).Name + " document");
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException e)
        {
            throw new JsonException(
                $"Could not read {typeof(T).Name} from JSON: {e.Message}",
                e.Path, e.LineNumber, e.BytePositionInLine, e);
        }
        catch (InvalidOperationException e)
        {
            throw new JsonException($"Could not read {typeof(T).Name} from JSON: {e.Message}", e);
        }
    }

    /// <summary>Refuses a document of <paramref name="byteCount"/> UTF-8 bytes above <see cref="MaxDocumentBytes"/> with a
    /// <see cref="JsonException"/> that names it (<paramref name="what"/>, as "The save file a.json") and both sizes.</summary>
    public static void CheckDocumentSize(long byteCount, string what)
    {
        if (byteCount <= MaxDocumentBytes) return;
        throw new JsonException(string.Format(CultureInfo.InvariantCulture,
            "{0} is {1:0.0} MB; a document may be at most {2} MB.", what, byteCount / 1048576.0, MaxDocumentBytes / 1048576));
    }

    /// <summary>Reads a document file as text, refusing one above <see cref="MaxDocumentBytes"/> before reading it.
    /// A file that cannot be opened throws the usual I/O exceptions.</summary>
    public static string ReadDocumentFile(string path, string what)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        CheckDocumentSize(stream.Length, what);
        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
