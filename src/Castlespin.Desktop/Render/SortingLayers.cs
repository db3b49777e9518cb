namespace Castlespin.Desktop.Render;

/// <summary>
/// Draw order of the sorting layers by name. Names not listed here draw just above "Default", in the order they
/// are first met, so a new layer is visible before anyone lists it.
/// </summary>
public static class SortingLayers
{
    private static readonly Dictionary<string, int> _rank = new(StringComparer.Ordinal);
    private static int _nextUnlisted = 40;

    static SortingLayers()
    {
        string[] order = ["Background", "Ground", "Default", "Wall", "Enemy", "Hero", "Projectile", "Effect", "Text", "Foreground", "UI"];
        for (int i = 0; i < order.Length; i++) _rank[order[i]] = i < 3 ? i * 10 : 100 + i * 10;
    }

    /// <summary>A small rank, lower draws first.</summary>
    public static int Rank(string? name)
    {
        if (string.IsNullOrEmpty(name)) name = "Default";
        if (_rank.TryGetValue(name, out int r)) return r;
        r = Math.Min(_nextUnlisted++, 99);
        _rank[name] = r;
        return r;
    }
}
