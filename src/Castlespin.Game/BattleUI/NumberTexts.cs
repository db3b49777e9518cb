using System.Globalization;

namespace Castlespin.Game;

/// <summary>
/// The signed whole-number texts the battle screen floats ("+12", "-340", "+1,235"), each made once and then
/// reused, so a coin gain or a castle hit writes its number without allocating in a steady battle.
/// </summary>
internal static class NumberTexts
{
    private const int Cached = 20000;
    private static readonly string?[] _plus = new string?[Cached];
    private static readonly string?[] _minus = new string?[Cached];
    private static readonly string?[] _plusGrouped = new string?[Cached];
    private static readonly string?[] _whole = new string?[Cached];

    /// <summary>"+{0}" of the truncated value.</summary>
    public static string Plus(double value) => Get(_plus, value, "+{0}", "0");

    /// <summary>"-{0}" of the truncated value.</summary>
    public static string Minus(double value) => Get(_minus, value, "-{0}", "0");

    /// <summary>"+{0:N0}": the nearest whole number with its thousands grouped.</summary>
    public static string PlusGrouped(double value)
    {
        double rounded = Math.Round(value, MidpointRounding.ToEven);
        if (rounded >= 0 && rounded < Cached)
            return _plusGrouped[(int)rounded] ??= string.Format(CultureInfo.InvariantCulture, "+{0:N0}", rounded);
        return string.Format(CultureInfo.InvariantCulture, "+{0:N0}", value);
    }

    /// <summary>The truncated value as a plain number.</summary>
    public static string Whole(double value) => Get(_whole, value, "{0}", "0");

    private static string Get(string?[] cache, double value, string format, string number)
    {
        double t = Math.Truncate(value);
        if (t >= 0 && t < Cached)
            return cache[(int)t] ??= string.Format(CultureInfo.InvariantCulture, format, t.ToString(number, CultureInfo.InvariantCulture));
        return string.Format(CultureInfo.InvariantCulture, format, t.ToString(number, CultureInfo.InvariantCulture));
    }
}
