/*
 * Puts the recipes of skill shots, status markers, ground fields and the range circle into the
 * dictionary passed in. Entries are assigned by key, so a second call rewrites them and a key used
 * elsewhere takes the value written last. The two magic balls are built by Orb; the others are
 * spelled out in place, so a colour shared by eye between two of them has to be changed in both.
 * Shape, size and colours are plain settings here, and nothing is drawn while the table is filled.
 */
using Raylib_cs;

namespace Castlespin.Desktop.Art;

/// <summary>
/// The skills' pictures: magic balls, fireballs, shurikens, flames and fire strips, dark beam heads, blasts, status
/// markers, the ice field and the detection circle.
/// Elements read by colour: arcane violet, fire orange, ice blue, plain white for the near blast.
/// </summary>
public static class SkillRecipes
{
    public static void AddTo(Dictionary<string, ArtRecipe> r)
    {
        // Orb takes the rim colour first and the near-white core second; swapping them still
        // compiles, but turns the ball inside out.
        r["Projectile/MagicBall"] = Orb(new Color(176, 120, 255, 255), new Color(250, 236, 255, 255), 64);
        r["Projectile/SubMagicBall"] = Orb(new Color(140, 170, 255, 255), new Color(236, 244, 255, 255), 48);
        r["Projectile/Explosion"] = new() { Shape = ArtShape.SoftDot, Width = 128, Height = 128, Fill = new Color(255, 150, 60, 255) };
        r["Projectile/NearAttack"] = new() { Shape = ArtShape.SoftDot, Width = 128, Height = 128, Fill = new Color(255, 250, 235, 255) };
        // Orange is Fill and yellow is Fill2, the reverse of Fireball, which puts yellow first and
        // red second although both use the drop shape.
        r["Marker/FireSpark"] = new()
        {
            Shape = ArtShape.Drop, Width = 48, Height = 64, Fill = new Color(255, 120, 40, 255), Fill2 = new Color(255, 214, 90, 255),
            Outline = new Color(120, 30, 10, 255), OutlineWidth = 3,
        };
        r["Marker/Bleeding"] = new()
        {
            Shape = ArtShape.Drop, Width = 44, Height = 60, Fill = new Color(200, 20, 40, 255), Fill2 = new Color(120, 0, 20, 255),
            Outline = new Color(60, 0, 10, 255), OutlineWidth = 3,
        };
        // Sets no Fill2, unlike the other markers, so that property keeps the recipe's own
        // default.
        r["Marker/Stun"] = new()
        {
            Shape = ArtShape.Star, Width = 64, Height = 64, Fill = new Color(255, 232, 80, 255),
            Outline = new Color(120, 90, 0, 255), OutlineWidth = 3,
        };
        // The fills have alpha 200, so what lies beneath shows through by about a fifth, while the
        // outline is opaque and keeps the hexagon readable.
        r["Marker/Freeze"] = new()
        {
            Shape = ArtShape.Hexagon, Width = 64, Height = 64, Fill = new Color(170, 230, 255, 200), Fill2 = new Color(90, 170, 240, 200),
            Outline = new Color(30, 80, 140, 255), OutlineWidth = 3,
        };
        // Alpha 110 is about 43 percent, low enough for things lying under the field to stay
        // visible.
        r["Field/Ice"] = new() { Shape = ArtShape.SoftDot, Width = 192, Height = 192, Fill = new Color(150, 215, 255, 110) };
        // fire: orange and red; dark: violet (the beams themselves are line views)
        r["Projectile/Fireball"] = new()
        {
            Shape = ArtShape.Drop, Width = 56, Height = 72, Fill = new Color(255, 226, 110, 255), Fill2 = new Color(230, 60, 20, 255),
            Outline = new Color(110, 20, 0, 255), OutlineWidth = 3,
        };
        r["Projectile/FireShuriken"] = new()
        {
            Shape = ArtShape.Star, Width = 64, Height = 64, Fill = new Color(255, 170, 60, 255), Fill2 = new Color(210, 40, 20, 255),
            Outline = new Color(90, 16, 0, 255), OutlineWidth = 3,
        };
        // A smaller, paler version of FireShuriken: 40 pixels instead of 64, with the outline
        // reduced from 3 to 2 so that it does not crowd the shape.
        r["Projectile/SubFireShuriken"] = new()
        {
            Shape = ArtShape.Star, Width = 40, Height = 40, Fill = new Color(255, 210, 120, 255), Fill2 = new Color(240, 110, 40, 255),
            Outline = new Color(110, 40, 0, 255), OutlineWidth = 2,
        };
        r["Projectile/Flame"] = new()
        {
            Shape = ArtShape.Blob, Width = 96, Height = 72, Fill = new Color(255, 200, 70, 230), Fill2 = new Color(235, 70, 20, 230),
            Outline = new Color(140, 30, 0, 255), OutlineWidth = 3,
        };
        // The label is drawn as text over the triangle, so its look depends on the font in use.
        r["Projectile/FlameTornado"] = new()
        {
            Shape = ArtShape.Triangle, Width = 88, Height = 104, Fill = new Color(255, 150, 40, 230), Fill2 = new Color(190, 30, 10, 230),
            Outline = new Color(100, 10, 0, 255), OutlineWidth = 3, Label = "@", LabelColor = new Color(255, 236, 160, 255), LabelScale = 0.35f,
        };
        r["Projectile/AfterFlame"] = new()
        {
            Shape = ArtShape.Drop, Width = 40, Height = 48, Fill = new Color(255, 190, 80, 220), Fill2 = new Color(220, 50, 20, 220),
            Outline = new Color(120, 24, 0, 230), OutlineWidth = 2,
        };
        // At 320 by 24 the end caps have a radius of 24 / 2 - 1.5 = 10.5 pixels. The outline's
        // alpha of 170 against 120 for the fills keeps the border stronger than the body.
        r["Field/FireStrip"] = new()
        {
            Shape = ArtShape.Capsule, Width = 320, Height = 24, Fill = new Color(255, 170, 60, 120), Fill2 = new Color(220, 50, 20, 120),
            Outline = new Color(255, 210, 110, 170), OutlineWidth = 2,
        };
        r["Projectile/DarkBeamHead"] = new()
        {
            Shape = ArtShape.Circle, Width = 48, Height = 48, Fill = new Color(220, 170, 255, 255), Fill2 = new Color(110, 40, 190, 255),
            Outline = new Color(50, 10, 90, 255), OutlineWidth = 3,
        };
        r["Projectile/DarkDiamond"] = new()
        {
            Shape = ArtShape.Diamond, Width = 48, Height = 64, Fill = new Color(200, 140, 255, 255), Fill2 = new Color(90, 20, 170, 255),
            Outline = new Color(40, 0, 80, 255), OutlineWidth = 3,
        };
        r["Projectile/DarkExplosion"] = new() { Shape = ArtShape.SoftDot, Width = 128, Height = 128, Fill = new Color(150, 70, 230, 255) };
        // The ring's band covers 0.62 to 0.98 of the half size. With 256 / 2 - 1.5 = 126.5 that is
        // roughly 78 to 124 pixels from the centre, so the visible edge lies a few pixels inside
        // the image; allow for this when matching the picture to a range.
        r["Skill/RangeCircle"] = new()
        {
            Shape = ArtShape.Ring, Width = 256, Height = 256, Fill = new Color(255, 255, 255, 70),
            Outline = new Color(255, 255, 255, 160), OutlineWidth = 4,
        };
    }

    /// <summary>
    /// Makes a square image of the given size with a fixed violet outline. That outline is 3 pixels
    /// wide at any size, so it weighs more on the 48 pixel ball than on the 64 pixel one.
    /// </summary>
    private static ArtRecipe Orb(Color rim, Color core, int size) => new()
    {
        Shape = ArtShape.Circle, Width = size, Height = size, Fill = core, Fill2 = rim,
        Outline = new Color(60, 30, 110, 255), OutlineWidth = 3,
    };
}
