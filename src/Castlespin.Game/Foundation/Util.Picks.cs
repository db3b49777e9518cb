using System.Globalization;

namespace Castlespin.Game;

// Random picks, rune keys and the fixed tables.
public static partial class Util
{
    public static readonly char[] AssetValue = ['k', 'm', 'b', 't'];

    /// <summary>Wave thresholds of the five wave rewards of a chapter; 51 = the chapter is cleared.</summary>
    public static readonly int[] RewardWaves = [10, 20, 30, 40, 51];

    /// <summary>Reward of each in-battle mission, indexed by <see cref="eMISSION_LIST"/>.</summary>
    public static readonly int[] InGame_MissionReward = [50, 50, 50, 50, 50, 50, 50, 50, 50, 50, 100];

    /// <summary>Target count of each in-battle mission, indexed by <see cref="eMISSION_LIST"/>. The kill and
    /// rare-spin missions ask for more and fewer than their names say; the names are kept as saved.</summary>
    public static readonly int[] InGame_MissionTarget = [100, 3, 5, 10, 50, 100, 3, 500, 3, 3, 3];

    private static readonly int[] CharacterTierWeights = [57, 24, 12, 7];

    // ---- characters ----

    public static eCHARACTER GetRandomCharacter()
        => GetTierRandomCharacter((eTIER)GetPriority(CharacterTierWeights));

    public static eCHARACTER GetTierRandomCharacter(eTIER tier) => tier switch
    {
        eTIER.D => (eCHARACTER)GameRandom.Range(0, 3),
        eTIER.C => (eCHARACTER)GameRandom.Range(3, 6),
        eTIER.B => (eCHARACTER)GameRandom.Range(6, 9),
        eTIER.A => (eCHARACTER)GameRandom.Range(9, 11),
        _ => eCHARACTER.King,
    };

    // ---- rune keys ----

    public static RuneKey GetRandomRuneKey(eTIER tier)
    {
        var type = (eEQUIP_TYPE)GameRandom.Range(0, (int)eEQUIP_TYPE.Max);
        var property = (eRUNE_PROPERTY)GameRandom.Range(0, (int)eRUNE_PROPERTY.Max);
        return new RuneKey(tier, type, property);
    }

    /// <summary>Sockets from the index-keyed form the database returns for an array with gaps.</summary>
    public static RuneKey?[] ConvertRuneSlot(IReadOnlyDictionary<string, RuneKey> dict)
    {
        ArgumentNullException.ThrowIfNull(dict);
        int length = 0;
        foreach (var name in dict.Keys) length = Math.Max(length, SocketIndex(name) + 1);
        var slots = new RuneKey?[length];
        foreach (var (name, rune) in dict) slots[SocketIndex(name)] = rune;
        return slots;

        static int SocketIndex(string name)
            => int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int i)
                ? i
                : throw new FormatException($"Socket index '{name}' is not a decimal integer");
    }
}
