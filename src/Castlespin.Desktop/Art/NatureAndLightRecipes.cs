/*
 * Adds the recipes of the wind, log, blade and light shots to the caller's dictionary, replacing
 * entries that already use the same keys. The Wind and Blade colours are shared between the small
 * and large versions, so editing a field restyles the related shots together, except where an
 * entry gives its own inline colour.
 */
using Raylib_cs;

namespace Castlespin.Desktop.Art;

/// <summary>
/// Pictures of the whirlwind, log, shadow blade and light beam: tornadoes green, logs brown (tinted red while they
/// burn), blades black edged with violet, the beam's charging centre white-gold (the beams themselves are lines).
/// </summary>
public static class NatureAndLightRecipes
{
    /// <summary>
    /// Alpha 220 lets about 14 percent of the background through, while the outline stays opaque
    /// and holds the edge.
    /// </summary>
    private static readonly Color WindTop = new(200, 255, 205, 220);
    private static readonly Color WindBottom = new(70, 190, 95, 220);
    private static readonly Color WindLine = new(20, 90, 40, 255);
    private static readonly Color BladeFill = new(24, 16, 34, 255);
    private static readonly Color BladeEdge = new(175, 90, 255, 255);

    public static void AddTo(Dictionary<string, ArtRecipe> r)
    {
        r["Projectile/Tornado"] = new() { Shape = ArtShape.Blob, Width = 104, Height = 128, Fill = WindTop, Fill2 = WindBottom, Outline = WindLine, OutlineWidth = 3 };
        r["Projectile/SubTornado"] = new() { Shape = ArtShape.Blob, Width = 64, Height = 80, Fill = WindTop, Fill2 = WindBottom, Outline = WindLine, OutlineWidth = 2 };
        // Has its own deeper greens at alpha 230 and shares only the outline colour, so edits to
        // WindTop or WindBottom do not reach it.
        r["Projectile/BigTornado"] = new() { Shape = ArtShape.Blob, Width = 144, Height = 168, Fill = new Color(180, 250, 190, 230), Fill2 = new Color(40, 160, 70, 230), Outline = WindLine, OutlineWidth = 4 };
        // A capsule's ends are half circles of the smaller half side: 32 / 2 - 1.5 gives a radius
        // of 14.5 pixels.
        r["Projectile/Log"] = new() { Shape = ArtShape.Capsule, Width = 160, Height = 32, Fill = new Color(176, 118, 66, 255), Fill2 = new Color(120, 74, 36, 255), Outline = new Color(62, 36, 14, 255), OutlineWidth = 3 };
        r["Projectile/ShadowBlade"] = new() { Shape = ArtShape.Star, Width = 64, Height = 64, Fill = BladeFill, Fill2 = new Color(70, 30, 110, 255), Outline = BladeEdge, OutlineWidth = 3 };
        r["Projectile/UltimateShadowBlade"] = new() { Shape = ArtShape.Diamond, Width = 160, Height = 40, Fill = BladeFill, Fill2 = new Color(80, 34, 130, 255), Outline = BladeEdge, OutlineWidth = 3 };
        r["Projectile/LightBeamCenter"] = new() { Shape = ArtShape.SoftDot, Width = 96, Height = 96, Fill = new Color(255, 244, 190, 240) };
    }
}
