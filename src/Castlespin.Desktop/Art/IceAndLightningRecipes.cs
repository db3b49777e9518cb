/*
 * Fills a shared name-to-recipe table with the settings of the ice and lightning shots, plus one
 * fire-coloured meteor and its blast. AddTo writes through the dictionary indexer, so a second
 * run, or a key that is already present, replaces the entry instead of throwing, and the last
 * writer of a key wins. The colour fields form two palettes of fill pair and outline: changing one
 * reaches the entries that name it, while colours written inline stay as they are.
 */
using Raylib_cs;

namespace Castlespin.Desktop.Art;

/// <summary>
/// Pictures of the ice and lightning shots: ice reads pale blue, lightning yellow. Shots that fly are drawn long
/// along x, the axis a shot turns onto its direction.
/// </summary>
public static class IceAndLightningRecipes
{
    /// <summary>
    /// Goes in as Fill, with IceBottom as Fill2. Both are opaque, so translucent ice entries such
    /// as IceTornado spell out their own colours with a lower alpha.
    /// </summary>
    private static readonly Color IceTop = new(225, 248, 255, 255);
    private static readonly Color IceBottom = new(130, 200, 250, 255);
    private static readonly Color IceLine = new(30, 90, 150, 255);
    private static readonly Color BoltTop = new(255, 250, 190, 255);
    private static readonly Color BoltBottom = new(255, 214, 40, 255);
    private static readonly Color BoltLine = new(130, 90, 0, 255);

    public static void AddTo(Dictionary<string, ArtRecipe> r)
    {
        r["Projectile/IceArrow"] = new() { Shape = ArtShape.Diamond, Width = 112, Height = 36, Fill = IceTop, Fill2 = IceBottom, Outline = IceLine, OutlineWidth = 3 };
        r["Projectile/IceMeteor"] = new() { Shape = ArtShape.Circle, Width = 96, Height = 96, Fill = IceTop, Fill2 = IceBottom, Outline = IceLine, OutlineWidth = 4 };
        // Same circle, size and outline width as IceMeteor; only the colours differ, so resize
        // both together to keep them a matching pair.
        r["Projectile/Meteor"] = new() { Shape = ArtShape.Circle, Width = 96, Height = 96, Fill = new Color(255, 150, 60, 255), Fill2 = new Color(190, 60, 30, 255), Outline = new Color(90, 30, 10, 255), OutlineWidth = 4 };
        r["Projectile/MeteorBlast"] = new() { Shape = ArtShape.SoftDot, Width = 128, Height = 128, Fill = new Color(255, 170, 80, 210) };
        r["Projectile/IceExplosion"] = new() { Shape = ArtShape.SoftDot, Width = 128, Height = 128, Fill = new Color(190, 235, 255, 200) };
        r["Projectile/LightningSpear"] = new() { Shape = ArtShape.Capsule, Width = 128, Height = 26, Fill = BoltTop, Fill2 = BoltBottom, Outline = BoltLine, OutlineWidth = 3 };
        r["Projectile/ElectricObj"] = new() { Shape = ArtShape.Star, Width = 48, Height = 48, Fill = BoltTop, Fill2 = BoltBottom, Outline = BoltLine, OutlineWidth = 2 };
        r["Projectile/IceTornado"] = new() { Shape = ArtShape.Blob, Width = 112, Height = 128, Fill = new Color(235, 250, 255, 210), Fill2 = new Color(120, 190, 245, 210), Outline = IceLine, OutlineWidth = 3 };
        r["Projectile/Lightning"] = new() { Shape = ArtShape.Bolt, Width = 64, Height = 128, Fill = BoltTop, Fill2 = BoltBottom, Outline = BoltLine, OutlineWidth = 3 };
        // Three quarters of Lightning both ways, 64 to 48 and 128 to 96, which keeps the bolt's
        // 1:2 proportions.
        r["Projectile/SubLightning"] = new() { Shape = ArtShape.Bolt, Width = 48, Height = 96, Fill = BoltTop, Fill2 = BoltBottom, Outline = BoltLine, OutlineWidth = 2 };
        r["Projectile/Electric"] = new() { Shape = ArtShape.SoftDot, Width = 160, Height = 104, Fill = new Color(255, 236, 90, 170) };
        r["Projectile/SubIce"] = new() { Shape = ArtShape.Diamond, Width = 64, Height = 28, Fill = IceTop, Fill2 = IceBottom, Outline = IceLine, OutlineWidth = 2 };
    }
}
