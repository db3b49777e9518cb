using System.Globalization;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>What the artifact tile and popups read and draw alike.</summary>
internal static class ArtifactView
{
    private static readonly ArtifactState Absent = new();

    /// <summary>The saved state; one the save lacks reads as level 0 with no copies (a fresh object each time, so
    /// nothing written to it is kept).</summary>
    public static ArtifactState State(eARTIFACT artifact)
    {
        var all = LobbyCalls.Data?.ArtifactData;
        if (all != null && all.TryGetValue(EnumName.Of(artifact), out var state)) return state;
        Absent.Level = 0;
        Absent.Count = 0;
        return Absent;
    }

    public static ArtifactData Row(eARTIFACT artifact)
        => GameDataMgr.Instance?.ArtifactDataCtrl?.ArtifactTable[artifact] ?? default;

    /// <summary>At most two decimals, trailing zeros dropped: 0.7 + 0.1 reads "0.8", not its double's 0.7999….</summary>
    public static string FormatValue(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>The copies gauge: the share of the copies the next level needs, clamped to 0..1.</summary>
    public static void SetGauge(UiRect? gauge, float maxWidth, float height, float share)
    {
        if (gauge != null) gauge.SizeDelta = new Vector2(maxWidth * Math.Clamp(share, 0f, 1f), height);
    }

    public static float Share(ArtifactState state) => state.Count / (float)Util.GetArtifactAmountPerLevel(state.Level);

    public static string Copies(ArtifactState state)
        => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", state.Count, Util.GetArtifactAmountPerLevel(state.Level));

    public static bool CanLevel(ArtifactState state) => state.Level > 0 && state.Count >= Util.GetArtifactAmountPerLevel(state.Level);
}
