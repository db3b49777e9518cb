using System.Globalization;

namespace Castlespin.Game;

// Number and duration texts, small numeric helpers, scene look-ups and links.
public static partial class Util
{
    /// <summary>Short number text: below 1000 as "N0", else one truncated decimal and a k/m/b/t suffix.</summary>
    public static string GetConvertValue(double value)
    {
        Span<char> buffer = stackalloc char[ConvertValueRoom];
        return new string(buffer[..WriteConvertValue(value, buffer)]);
    }

    /// <summary>Room <see cref="WriteConvertValue"/> needs at most (the largest double in full, with separators).</summary>
    public const int ConvertValueRoom = 512;

    /// <summary>The text of <see cref="GetConvertValue"/> written into a buffer; returns its length.</summary>
    public static int WriteConvertValue(double value, Span<char> into)
    {
        var inv = CultureInfo.InvariantCulture;
        int written;
        // NaN fails the test and is written as "N0" writes it.
        if (!(value >= 1000))
        {
            value.TryFormat(into, out written, "N0", inv);
            return written;
        }
        // Dividing infinity never gets below 1000.
        if (double.IsPositiveInfinity(value))
        {
            value.TryFormat(into, out written, default, inv);
            return written;
        }

        int n = 0;
        // Past trillions there is no suffix: the value stays in trillions ("1500t").
        while (value >= 1000 && n < AssetValue.Length)
        {
            value /= 1000;
            n++;
        }
        double shown = Math.Truncate(value * 10) / 10;
        shown.TryFormat(into, out written, default, inv);
        into[written] = AssetValue[n - 1];
        return written + 1;
    }

    /// <summary>"2시간 5분", "5분 30초" or "30초"; days are not shown.</summary>
    public static string FormatTimeSpan(TimeSpan timeSpan)
    {
        var inv = CultureInfo.InvariantCulture;
        if (timeSpan.Hours > 0)
            return string.Format(inv, "{0}{1} {2}{3}", timeSpan.Hours, Terms.Get("시간"), timeSpan.Minutes, Terms.Get("분"));
        if (timeSpan.Minutes > 0)
            return string.Format(inv, "{0}{1} {2}{3}", timeSpan.Minutes, Terms.Get("분"), timeSpan.Seconds, Terms.Get("초"));
        return string.Format(inv, "{0}{1}", timeSpan.Seconds, Terms.Get("초"));
    }

    public static bool IsFloatEqual(float a, float b) => b - float.Epsilon <= a && a <= b + float.Epsilon;

    public static double GetRangeSum(double start, double final) => (start + final) * (final - start + 1) * 0.5 - final;

    /// <summary>Draw order from height: lower on the screen draws in front.</summary>
    public static int GetAxisYtoLayer(float y) => (int)MathF.Round(y * -50f, MidpointRounding.ToEven);

    /// <summary>The price before the discount, rounded to hundreds, as "N0".</summary>
    public static string GetDiscountPrice(decimal price, float discount)
    {
        float hundreds = 100f / (100f - discount) * (float)price * 0.01f;
        double original = (double)MathF.Round(hundreds, MidpointRounding.ToEven) * 100;
        return original.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>The first transform named <paramref name="childName"/> among the object and its active
    /// descendants, in hierarchy order.</summary>
    public static Transform? FindChildObject(SceneObject obj, string childName)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return Find(obj.Transform, childName);

        static Transform? Find(Transform t, string name)
        {
            if (!t.SceneObject.ActiveInHierarchy) return null;
            if (t.SceneObject.Name == name) return t;
            for (int i = 0; i < t.ChildCount; i++)
            {
                var found = Find(t.GetChild(i), name);
                if (found != null) return found;
            }
            return null;
        }
    }

    // Store addresses are settings: the store page is the StorePageUrl setting, which the settings' rating
    // button opens too; the older environment variable and a placeholder come after it.
    public static string GAME_URL => CloudServices.Settings?.StorePageUrl is { Length: > 0 } page ? page
        : Environment.GetEnvironmentVariable("CASTLESPIN_GAME_URL") ?? "https://store.example.invalid/apps/castlespin";

    public static string TULVORIN_URL => Environment.GetEnvironmentVariable("CASTLESPIN_MAKER_URL")
        ?? "https://store.example.invalid/developer/castlespin";

    public static string SigninMethods => "Google";
}
