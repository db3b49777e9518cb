namespace Castlespin.Engine.Physics;

/// <summary>Named physics layers (0..31) and masks built from their names. Free indices can be named with Register.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 1;
    public const int Wall = 2;
    public const int Enemy = 3;
    public const int SideCollider = 4;

    /// <summary>Every layer.</summary>
    public const int AllMask = -1;

    private static readonly string?[] _names = new string?[32];

    static Layers()
    {
        _names[Default] = "Default";
        _names[UI] = "UI";
        _names[Wall] = "Wall";
        _names[Enemy] = "Enemy";
        _names[SideCollider] = "SideCollider";
    }

    /// <summary>The layer's index, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < _names.Length; i++)
            if (string.Equals(_names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    public static string? LayerToName(int layer) => layer is >= 0 and < 32 ? _names[layer] : null;

    /// <summary>Gives a free index a name (or returns the index it already has).</summary>
    public static int Register(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int existing = NameToLayer(name);
        if (existing >= 0) return existing;
        for (int i = 0; i < _names.Length; i++)
        {
            if (_names[i] != null) continue;
            _names[i] = name;
            return i;
        }
        throw new InvalidOperationException("All 32 physics layers are named.");
    }

    /// <summary>Mask of the named layers. An unknown name is an error, so a typo cannot silently match nothing.</summary>
    public static int Mask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names) mask |= Mask(n);
        return mask;
    }

    // one and two names without an array: a pooled shot's first query must make nothing
    public static int Mask(string name)
    {
        int layer = NameToLayer(name);
        if (layer < 0) throw new ArgumentException($"Unknown physics layer '{name}'.", nameof(name));
        return 1 << layer;
    }

    public static int Mask(string first, string second) => Mask(first) | Mask(second);

    public static bool InMask(int layer, int mask) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}
