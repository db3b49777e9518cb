/*
 * Guards double and float members of documents read through GameJson, whose Build adds the
 * converters in All to the shared options. Each Read checks the token kind, lets the reader parse,
 * then rejects an infinite result with a JsonException. The converters hold no state, so one
 * instance of each serves all reads.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Castlespin.Engine.Platform;

/// <summary>
/// Floating members accept only finite numbers. The reader turns 1e309 into infinity, which no JSON writer can put
/// back: a document holding one could be loaded but never saved again, so it is malformed instead.
/// </summary>
internal static class FiniteNumberConverters
{
    public static readonly JsonConverter[] All = [new DoubleConverter(), new SingleConverter()];

    private static JsonException NotFinite(ref Utf8JsonReader reader, Type type)
    {
        // A number split across buffer segments leaves ValueSpan empty, so the message falls back
        // to a generic phrase.
        string text = reader.HasValueSequence
            ? "the number"
            : Encoding.UTF8.GetString(reader.ValueSpan);
        return new JsonException($"{text} is not a finite {type.Name}.");
    }

    private static void ExpectNumber(ref Utf8JsonReader reader, Type type)
    {
        // GetDouble and GetSingle throw InvalidOperationException on a non-number token; checking
        // first makes a string such as "NaN" a JsonException.
        if (reader.TokenType != JsonTokenType.Number)
            throw new JsonException($"Expected a number for {type.Name}, found {reader.TokenType}.");
    }

    private sealed class DoubleConverter : JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            ExpectNumber(ref reader, typeToConvert);
            double d = reader.GetDouble();
            return double.IsFinite(d) ? d : throw NotFinite(ref reader, typeToConvert);
        }

        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    private sealed class SingleConverter : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            ExpectNumber(ref reader, typeToConvert);
            float f = reader.GetSingle();
            // The check is on the float, not a double: 1e39 is finite as a double but becomes
            // infinity here and is refused.
            return float.IsFinite(f) ? f : throw NotFinite(ref reader, typeToConvert);
        }

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }
}
