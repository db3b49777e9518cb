/*
 * Converts rune sockets between JSON and a nullable array in which position is the socket number
 * and null is an empty socket. Read accepts both stored shapes and hands each element to
 * ReadSocket, while Write emits one entry per position, so gaps survive as explicit nulls. Input
 * of any other shape raises JsonException, which SaveJson turns into its load-failure exception.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Castlespin.Game;

/// <summary>
/// Reads rune sockets written as an array, or as an object keyed by socket index, which is how the
/// database hands back an array with gaps. Always writes an array.
/// </summary>
public sealed class RuneKeyArrayConverter : JsonConverter<RuneKey?[]>
{
    // far beyond any real slot; keeps a damaged document from asking for a huge array
    private const int MaxSockets = 1024;

    public override RuneKey?[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.StartArray)
        {
            var list = new List<RuneKey?>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                list.Add(ReadSocket(ref reader, options));
            return list.ToArray();
        }

        if (reader.TokenType == JsonTokenType.StartObject)
        {
            // Indexes may come in any order, so the array is sized only after the last one: keys
            // "0" and "3" give length 4 with 1 and 2 null, and an empty object gives length 0.
            var sockets = new Dictionary<int, RuneKey?>();
            int largest = -1;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                string name = reader.GetString()!;
                // NumberStyles.None refuses signs and spaces, so a parsed index cannot be
                // negative.
                if (!int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int index) || index >= MaxSockets)
                    throw new JsonException($"Rune socket index \"{name}\" is not a socket number.");
                reader.Read();
                // A repeated index overwrites the earlier value.
                sockets[index] = ReadSocket(ref reader, options);
                if (index > largest) largest = index;
            }
            var result = new RuneKey?[largest + 1];
            foreach (var (index, key) in sockets) result[index] = key;
            return result;
        }

        throw new JsonException("Unexpected token when parsing RuneKey?[]");
    }

    private static RuneKey? ReadSocket(ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("Unexpected token when parsing RuneKey?[]");
        // Leaves the reader on the rune's closing brace, so the caller's next Read reaches the
        // following element or name.
        return JsonSerializer.Deserialize<RuneKey>(ref reader, options);
    }

    public override void Write(Utf8JsonWriter writer, RuneKey?[] value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var socket in value)
        {
            if (socket is { } key) JsonSerializer.Serialize(writer, key, options);
            else writer.WriteNullValue();
        }
        writer.WriteEndArray();
    }
}
