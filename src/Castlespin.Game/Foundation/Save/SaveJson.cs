using System.Text.Encodings.Web;
using System.Text.Json;

namespace Castlespin.Game;

/// <summary>
/// JSON form of the saved documents: public fields by member name, enums as integers, Hangul and
/// other text left unescaped. The one place the game's save options live.
/// </summary>
internal static class SaveJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads a document; anything unreadable (a bad rune socket included) throws <see cref="SaveDocumentException"/>.</summary>
    public static T Deserialize<T>(string json) where T : class
    {
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            throw new SaveDocumentException($"The stored {typeof(T).Name} document cannot be read: {e.Message}", e);
        }
        return value ?? throw new SaveDocumentException($"The stored {typeof(T).Name} document is empty.");
    }
}
