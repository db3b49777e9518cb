/*
 * Lets integer members of documents read through GameJson accept whole numbers written with a
 * decimal point; Build adds the converters in All to the shared options. The 32-bit and 64-bit
 * converters try the reader's exact integer parse first and fall back to ReadWhole, while short
 * and byte go straight to it. ReadWhole parses a double and checks it, so the cast that follows
 * cannot lose a fraction or overflow. Writing uses plain integer form, so a 3.0 that was read is
 * saved as 3.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Castlespin.Engine.Platform;

/// <summary>
/// Integer members read a JSON number written either way (3 or 3.0, as a store that keeps every number as a double
/// hands them back); a number with a fraction or out of range is an error, never silently cut.
/// </summary>
internal static class LenientIntegerConverters
{
    /// <summary>
    /// Integer types not listed here, such as ushort and sbyte, keep the serializer's own handling.
    /// </summary>
    public static readonly JsonConverter[] All =
    [
        new Int32Converter(), new Int64Converter(), new Int16Converter(), new ByteConverter(),
        new UInt32Converter(), new UInt64Converter(),
    ];

    /// <summary>
    /// The upper bound is exclusive because long.MaxValue has no exact double: it rounds up to
    /// 2^63, and an inclusive test would let that overflowing value through.
    /// </summary>
    private static double ReadWhole(ref Utf8JsonReader reader, Type type, double min, double maxExclusive)
    {
        if (reader.TokenType != JsonTokenType.Number)
            throw new JsonException($"Expected a number for {type.Name}, found {reader.TokenType}.");
        double d = reader.GetDouble();
        // 3.5 fails because its floor is 3; infinity equals its own floor but is stopped by the
        // upper bound.
        if (d != Math.Floor(d) || d < min || d >= maxExclusive)
            throw new JsonException($"{d.ToString(CultureInfo.InvariantCulture)} is not a valid {type.Name}.");
        return d;
    }

    private sealed class Int32Converter : JsonConverter<int>
    {
        /// <summary>
        /// The token check comes first because TryGetInt32 throws on a non-number. For 3.0 it
        /// returns false, and ReadWhole supplies 3; 2147483648 also falls through and is refused
        /// there.
        /// </summary>
        public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var v)
                ? v
                : (int)ReadWhole(ref reader, typeToConvert, int.MinValue, 2147483648.0);

        public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    private sealed class Int64Converter : JsonConverter<long>
    {
        // beyond 2^53 a double no longer holds every integer, so the exact reader comes first
        public override long Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var v)
                ? v
                : (long)ReadWhole(ref reader, typeToConvert, -9223372036854775808.0, 9223372036854775808.0);

        public override void Write(Utf8JsonWriter writer, long value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    private sealed class Int16Converter : JsonConverter<short>
    {
        /// <summary>
        /// A double holds every short exactly, so no exact parse is needed first.
        /// </summary>
        public override short Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            (short)ReadWhole(ref reader, typeToConvert, short.MinValue, short.MaxValue + 1.0);

        public override void Write(Utf8JsonWriter writer, short value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    private sealed class ByteConverter : JsonConverter<byte>
    {
        /// <summary>
        /// The bound is 256, so 255.0 is read as 255, while 256 and -1 throw.
        /// </summary>
        public override byte Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            (byte)ReadWhole(ref reader, typeToConvert, byte.MinValue, byte.MaxValue + 1.0);

        public override void Write(Utf8JsonWriter writer, byte value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    private sealed class UInt32Converter : JsonConverter<uint>
    {
        public override uint Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number && reader.TryGetUInt32(out var v)
                ? v
                : (uint)ReadWhole(ref reader, typeToConvert, uint.MinValue, 4294967296.0);

        public override void Write(Utf8JsonWriter writer, uint value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    private sealed class UInt64Converter : JsonConverter<ulong>
    {
        /// <summary>
        /// The exact parse matters at the top of the range: 18446744073709551615 as a double rounds
        /// to 2^64, which ReadWhole would refuse.
        /// </summary>
        public override ulong Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number && reader.TryGetUInt64(out var v)
                ? v
                : (ulong)ReadWhole(ref reader, typeToConvert, 0, 18446744073709551616.0);

        public override void Write(Utf8JsonWriter writer, ulong value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }
}
