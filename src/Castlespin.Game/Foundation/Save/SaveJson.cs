using System.Text.Json;

namespace Castlespin.Game;

/// <summary>
/// Reading and writing the saved documents with the game's JSON setup. A document that cannot be read
/// becomes one exception type the loader can take its failure path on.
/// </summary>
internal static class SaveJson
{
    public static JsonSerializerOptions Options => GameJson.Options;

    public static string Serialize<T>(T value) => GameJson.Serialize(value);

    /// <summary>Reads a document; anything unreadable (a bad rune socket included) throws <see cref="SaveDocumentException"/>.</summary>
    public static T Deserialize<T>(string json) where T : class
    {
        T? value;
        try
        {
            value = GameJson.Deserialize<T>(json);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            throw new SaveDocumentException($"The stored {typeof(T).Name} document cannot be read: {e.Message}", e);
        }
        return value ?? throw new SaveDocumentException($"The stored {typeof(T).Name} document is empty.");
    }

    /// <summary>Reads a document file (--save); one that cannot be opened, is too large or cannot be read throws
    /// <see cref="SaveDocumentException"/>. A too-large file is refused before it is read.</summary>
    public static T DeserializeFile<T>(string path) where T : class
    {
        string json;
        try
        {
            json = GameJson.ReadDocumentFile(path, "The save file " + path);
        }
        catch (JsonException e)
        {
            throw new SaveDocumentException(e.Message, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new SaveDocumentException($"The save file {path} cannot be read: {e.Message}", e);
        }
        return Deserialize<T>(json);
    }
}
