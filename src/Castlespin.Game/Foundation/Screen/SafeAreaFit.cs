/*
 * Turns the safe rectangle's pixel edges into vertical anchors as fractions of screen height,
 * leaving the X anchors alone; a null rect is ignored.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>Anchors from the device's safe rectangle (pixels, origin at the bottom left).</summary>
internal static class SafeAreaFit
{
    public static void TopAndBottom(UiRect? rt)
    {
        if (rt == null) return;
        var safe = Screen.SafeArea;
        rt.AnchorMin = new Vector2(rt.AnchorMin.X, safe.Y / Screen.Height);
        // With height 2000, safe Y 100 and safe height 1800, the anchors become 0.05 and 0.95.
        rt.AnchorMax = new Vector2(rt.AnchorMax.X, (safe.Y + safe.Height) / Screen.Height);
    }

    public static void TopOnly(UiRect? rt)
    {
        if (rt == null) return;
        var safe = Screen.SafeArea;
        rt.AnchorMax = new Vector2(rt.AnchorMax.X, (safe.Y + safe.Height) / Screen.Height);
    }
}
