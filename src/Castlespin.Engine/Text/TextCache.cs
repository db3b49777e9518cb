using System.Globalization;
using System.Text;

namespace Castlespin.Engine.Text;

/// <summary>
/// Label texts made from numbers: each distinct text is made once and handed out again whenever the same characters
/// come up, so a counter that changes every second costs nothing once its values have been seen. Formatting goes
/// into a stack buffer; only a text never seen before becomes a new string. Used from the frame loop's thread.
/// </summary>
public static class TextCache
{
    // far more than a battle's labels need; past it new texts are made but not kept
    private const int MaxTexts = 16384;

    private static readonly Dictionary<string, string> _texts = new();
    private static readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _bySpan =
        _texts.GetAlternateLookup<ReadOnlySpan<char>>();
    private static readonly Dictionary<string, CompositeFormat> _formats = new();

    public static int Count => _texts.Count;

    /// <summary>The kept string with these characters.</summary>
    public static string Of(ReadOnlySpan<char> chars)
    {
        if (chars.IsEmpty) return "";
        if (_bySpan.TryGetValue(chars, out var kept)) return kept;
        var s = chars.ToString();
        if (_texts.Count < MaxTexts) _texts.Add(s, s);
        return s;
    }

    /// <summary>The whole number as the invariant culture writes it, with thousands separators when grouped ("N0").</summary>
    public static string Number(long value, bool grouped = false)
    {
        Span<char> buffer = stackalloc char[32];
        value.TryFormat(buffer, out int written, grouped ? "N0" : default, CultureInfo.InvariantCulture);
        return Of(buffer[..written]);
    }

    /// <summary><paramref name="format"/> with one argument, as string.Format writes it in the invariant culture.</summary>
    public static string Format<T>(string format, T arg) where T : ISpanFormattable
    {
        Span<char> buffer = stackalloc char[128];
        if (buffer.TryWrite(CultureInfo.InvariantCulture, Composite(format), out int written, arg)) return Of(buffer[..written]);
        return string.Format(CultureInfo.InvariantCulture, format, arg);
    }

    /// <summary><paramref name="format"/> with two arguments, as string.Format writes it in the invariant culture.</summary>
    public static string Format<T1, T2>(string format, T1 arg1, T2 arg2) where T1 : ISpanFormattable where T2 : ISpanFormattable
    {
        Span<char> buffer = stackalloc char[128];
        if (buffer.TryWrite(CultureInfo.InvariantCulture, Composite(format), out int written, arg1, arg2)) return Of(buffer[..written]);
        return string.Format(CultureInfo.InvariantCulture, format, arg1, arg2);
    }

    /// <summary>Seconds as "mm:ss" ("{0:00}:{1:00}" of the minutes and the seconds), written by hand: the runtime's
    /// custom number formats may borrow a buffer that costs an allocation now and then.</summary>
    public static string MinutesSeconds(int seconds)
    {
        int m = seconds / 60, s = seconds % 60;
        if (seconds < 0 || m > 99) return Format("{0:00}:{1:00}", m, s);
        Span<char> buffer = [(char)('0' + m / 10), (char)('0' + m % 10), ':', (char)('0' + s / 10), (char)('0' + s % 10)];
        return Of(buffer);
    }

    private static CompositeFormat Composite(string format)
    {
        if (!_formats.TryGetValue(format, out var f)) _formats[format] = f = CompositeFormat.Parse(format);
        return f;
    }

    /// <summary>
    /// Makes sure at least <paramref name="room"/> more texts will be kept: when too few places are left, every kept
    /// text is forgotten (the labels keep theirs). Called before a stretch that must make nothing, such as a battle,
    /// so that a long session's earlier texts do not leave its new ones made afresh every time.
    /// </summary>
    public static void MakeRoom(int room)
    {
        if (_texts.Count + room > MaxTexts) _texts.Clear();
    }

    /// <summary>Forgets every kept text (tests).</summary>
    public static void Clear()
    {
        _texts.Clear();
        _formats.Clear();
    }
}
