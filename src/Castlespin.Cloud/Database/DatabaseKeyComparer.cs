using System.Globalization;

namespace Castlespin.Cloud;

/// <summary>The order children come back in: keys that are whole numbers (32-bit, written plainly) first, by value,
/// then every other key in ordinal order. Arrays stored as "0", "1", … therefore keep their index order.</summary>
public sealed class DatabaseKeyComparer : IComparer<string>
{
    public static DatabaseKeyComparer Instance { get; } = new();

    private DatabaseKeyComparer() { }

    public int Compare(string? x, string? y)
    {
        if (ReferenceEquals(x, y)) return 0;
        if (x is null) return -1;
        if (y is null) return 1;
        bool xi = TryGetIndex(x, out int a), yi = TryGetIndex(y, out int b);
        if (xi && yi) return a.CompareTo(b);
        if (xi) return -1;
        if (yi) return 1;
        return string.CompareOrdinal(x, y);
    }

    /// <summary>True for keys like "0", "17", "-3"; not "007", "+1", "1.0" or numbers beyond 32 bits.</summary>
    public static bool TryGetIndex(string key, out int value)
    {
        value = 0;
        if (key.Length == 0 || key.Length > 11) return false;
        int start = key[0] == '-' ? 1 : 0;
        if (start == key.Length) return false;
        if (key[start] == '0' && (key.Length - start > 1 || start == 1)) return false;
        for (int i = start; i < key.Length; i++) if (key[i] is < '0' or > '9') return false;
        return int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }
}
