using Raylib_cs;

namespace Castlespin.Desktop.Art;

/// <summary>
/// The skills' pictures: magic balls, blasts, status markers, the ice field and the detection circle.
/// Elements read by colour: arcane violet, fire orange, ice blue, plain white for the near blast.
/// </summary>
public static class SkillRecipes
{
    public static void AddTo(Dictionary<string, ArtRecipe> r)
    {
        r["Projectile/MagicBall"] = Orb(new Color(176, 120, 255, 255), new Color(250, 236, 255, 255), 64);
        r["Projectile/SubMagicBall"] = Orb(new Color(140, 170, 255, 255), new Color(236, 244, 255, 255), 48);
        r["Projectile/Explosion"] = new() { Shape = ArtShape.SoftDot, Width = 128, Height = 128, Fill = new Color(255, 150, 60, 255) };
        r["Projectile/NearAttack"] = new() { Shape = ArtShape.SoftDot, Width = 128, Height = 128, Fill = new Color(255, 250, 235, 255) };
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
        r["Marker/Stun"] = new()
        {
            Shape = ArtShape.Star, Width = 64, Height = 64, Fill = new Color(255, 232, 80, 255),
            Outline = new Color(120, 90, 0, 255), OutlineWidth = 3,
        };
        r["Marker/Freeze"] = new()
        {
            Shape = ArtShape.Hexagon, Width = 64, Height = 64, Fill = new Color(170, 230, 255, 200), Fill2 = new Color(90, 170, 240, 200),
            Outline = new Color(30, 80, 140, 255), OutlineWidth = 3,
        };
        r["Field/Ice"] = new() { Shape = ArtShape.SoftDot, Width = 192, Height = 192, Fill = new Color(150, 215, 255, 110) };
        r["Skill/RangeCircle"] = new()
        {
            Shape = ArtShape.Ring, Width = 256, Height = 256, Fill = new Color(255, 255, 255, 70),
            Outline = new Color(255, 255, 255, 160), OutlineWidth = 4,
        };
    }

    private static ArtRecipe Orb(Color rim, Color core, int size) => new()
    {
        Shape = ArtShape.Circle, Width = size, Height = size, Fill = core, Fill2 = rim,
        Outline = new Color(60, 30, 110, 255), OutlineWidth = 3,
    };
}
