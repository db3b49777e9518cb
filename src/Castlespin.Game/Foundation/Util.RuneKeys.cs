using System.Globalization;
using System.Text.Json;

namespace Castlespin.Game;

public static partial class Util
{
    /// <summary>
    /// The rune key string, e.g. {"Tier":5,"Type":3,"Property":12}: saved as a dictionary key, so it is
    /// written by hand, members in this order, no spaces, and must never change byte for byte.
    /// </summary>
    public static string GetRuneKeyStr(RuneKey key)
    {
        var inv = CultureInfo.InvariantCulture;
        return string.Concat(
            "{\"Tier\":", ((int)key.Tier).ToString(inv),
            ",\"Type\":", ((int)key.Type).ToString(inv),
            ",\"Property\":", ((int)key.Property).ToString(inv), "}");
    }

    public static RuneKey GetRuneKey(eTIER tier, eEQUIP_TYPE type, eRUNE_PROPERTY property) => new(tier, type, property);

    /// <summary>Reads a rune key string back.</summary>
    public static RuneKey GetRuneKey(string key) => JsonSerializer.Deserialize<RuneKey>(key, SaveJson.Options);
}
