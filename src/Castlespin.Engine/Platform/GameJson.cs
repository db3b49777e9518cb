using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Castlespin.Engine;

/// <summary>
/// The one JSON setup for saved documents and cloud data: public fields and properties by member name, Hangul and
/// rich-text tags written as they are, integer members that accept 3.0, enums as their numbers.
/// </summary>
public static class GameJson
{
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
        o.MakeReadOnly();
        return o;
    }

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads a document; malformed text or a value that does not fit its member throws a
    /// <see cref="JsonException"/> naming the type and where in the text it failed.</summary>
    public static T? Deserialize<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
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
}
