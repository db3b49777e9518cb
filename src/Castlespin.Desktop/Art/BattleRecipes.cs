/*
 * Adds the battlefield recipes to a dictionary the caller owns. AddTo crosses Lands with Kinds to
 * get 35 enemy recipes, then adds shots, wall stages, hero parts, bars and effects, with Shot and
 * Fx supplying the shared sizes and colours. Enemy colours are computed by Hsv from a land's base
 * colour and a kind's hue shift, and wall colours by Mix between an intact and a ruined tone. Both
 * colour helpers are internal, and BossRecipes uses Hsv too, so changing its rounding or wrapping
 * also recolours bosses and dungeon blocks.
 */
using Raylib_cs;

namespace Castlespin.Desktop.Art;

/// <summary>
/// The battlefield's pictures: every land's five enemy kinds (silhouette by kind, colour by land), the six enemy
/// shots, the wall at its five stages of damage, the shield, the hero, the enemy bars and the effects.
/// Effects and bars are white so the game's tint shows through.
/// </summary>
public static class BattleRecipes
{
    /// <summary>
    /// Besides outlining the hero, this colours the enemies' faces, which must stay readable on
    /// fills as dark as those of Abyss.
    /// </summary>
    private static readonly Color Ink = new(28, 24, 40, 255);

    // land order of the game's bestiary: hue, saturation, value
    private static readonly (string Name, float H, float S, float V)[] Lands =
    [
        ("Meadow", 105f, 0.62f, 0.86f),
        ("Desert", 36f, 0.66f, 0.92f),
        ("Glacier", 196f, 0.38f, 0.96f),
        ("Volcano", 8f, 0.82f, 0.92f),
        ("Swamp", 150f, 0.58f, 0.62f),
        ("Crypt", 268f, 0.32f, 0.74f),
        ("Abyss", 300f, 0.72f, 0.5f),
    ];

    // per kind: silhouette, picture size, hue shift inside the land, face
    private static readonly (ArtShape Shape, int Size, float HueShift, string Face)[] Kinds =
    [
        (ArtShape.Blob, 96, -14f, "oo"),
        (ArtShape.Triangle, 104, 10f, "oo"),
        (ArtShape.Hexagon, 112, -4f, "=="),
        (ArtShape.Diamond, 104, 24f, "*"),
        (ArtShape.Shield, 128, -26f, "OO"),
    ];

    /// <summary>
    /// Assigns by indexer, so running it twice on one dictionary gives the same content and an
    /// existing equal key is overwritten.
    /// </summary>
    public static void AddTo(Dictionary<string, ArtRecipe> r)
    {
        // Keys hold the land's name but the kind's index, from "Enemy_Meadow_0" to
        // "Enemy_Abyss_4". Reordering Lands is therefore harmless to the keys, while reordering
        // Kinds gives existing keys another look.
        for (int land = 0; land < Lands.Length; land++)
        {
            var (name, h, s, v) = Lands[land];
            for (int kind = 0; kind < Kinds.Length; kind++)
            {
                var k = Kinds[kind];
                // The sum can leave 0..360: Volcano at 8 with the first kind's shift of -14 gives
                // -6, which Hsv wraps to 354.
                float hue = h + k.HueShift;
                // Bottom and outline reuse the hue at 62 and 28 percent of the brightness, so each
                // enemy shades within its land's colour. Meadow's first kind has hue 91 and values
                // of about 0.86, 0.53 and 0.24.
                r["Enemy_" + name + "_" + kind] = new()
                {
                    Shape = k.Shape,
                    Width = k.Size,
                    Height = k.Size,
                    Fill = Hsv(hue, s, v),
                    Fill2 = Hsv(hue, s, v * 0.62f),
                    Outline = Hsv(hue, s * 0.8f, v * 0.28f),
                    OutlineWidth = 5,
                    Label = k.Face,
                    LabelColor = Ink,
                    LabelScale = 0.24f,
                };
            }
        }

        // enemy shots
        r["EnemyShot_DragonFire"] = Shot(ArtShape.Drop, new(255, 120, 40, 255), new(200, 30, 20, 255), new(100, 10, 0, 255));
        r["EnemyShot_PoisionCircle"] = Shot(ArtShape.Circle, new(190, 240, 90, 255), new(110, 60, 160, 255), new(50, 20, 70, 255));
        r["EnemyShot_Flame"] = Shot(ArtShape.Drop, new(255, 220, 90, 255), new(250, 120, 30, 255), new(130, 60, 0, 255));
        r["EnemyShot_PurpleFlame"] = Shot(ArtShape.Drop, new(220, 150, 255, 255), new(130, 40, 200, 255), new(60, 10, 100, 255));
        r["EnemyShot_GreenCircle"] = Shot(ArtShape.Circle, new(170, 255, 150, 255), new(40, 170, 70, 255), new(10, 80, 30, 255));
        r["EnemyShot_Shuriken"] = Shot(ArtShape.Star, new(230, 236, 244, 255), new(140, 150, 170, 255), new(50, 56, 70, 255));

        // the wall from intact to nearly destroyed: darker, redder and more cracked
        for (int i = 0; i < 5; i++)
        {
            // The float divisor matters, as integer division would give 0 for each stage but the
            // last. Five stages make t 0, 0.25, 0.5, 0.75 and 1, so the divisor must stay one less
            // than the stage count. At i = 2 the top colour is (163, 126, 107), with two cracks.
            float t = i / 4f;
            r["Wall_" + i] = new()
            {
                Shape = ArtShape.Box,
                Width = 320,
                Height = 64,
                Fill = Mix(new(176, 156, 134, 255), new(150, 96, 80, 255), t),
                Fill2 = Mix(new(112, 96, 82, 255), new(82, 50, 44, 255), t),
                Outline = new(58, 48, 42, 255),
                OutlineWidth = 5,
                Cracks = i,
            };
        }
        // It has the size of the wall stages and a fill alpha of only 120 down to 90, so whatever
        // is drawn beneath stays visible.
        r["WallShield"] = new() { Shape = ArtShape.RoundedBox, Width = 320, Height = 64, Corner = 0.3f, Fill = new(120, 230, 255, 120), Fill2 = new(60, 170, 240, 90), Outline = new(150, 240, 255, 220), OutlineWidth = 4 };

        // the hero: a caped body seen from behind and a blade
        r["Hero_Body"] = new() { Shape = ArtShape.Capsule, Width = 96, Height = 96, Fill = new(96, 150, 255, 255), Fill2 = new(40, 78, 196, 255), Outline = Ink, OutlineWidth = 5, Label = "^", LabelColor = new(255, 220, 120, 255), LabelScale = 0.4f };
        r["Hero_Weapon"] = new() { Shape = ArtShape.Diamond, Width = 40, Height = 96, Fill = new(240, 244, 250, 255), Fill2 = new(150, 160, 180, 255), Outline = Ink, OutlineWidth = 3 };

        // enemy bars, tinted by the game
        r["HpBarBack"] = new() { Shape = ArtShape.Box, Width = 32, Height = 8, Fill = Color.White, Fill2 = Color.White };
        r["HpBarFill"] = new() { Shape = ArtShape.Box, Width = 32, Height = 8, Fill = Color.White, Fill2 = new(230, 230, 230, 255) };

        // effects, tinted by the game
        Fx(r, "Die", ArtShape.SoftDot);
        Fx(r, "DarkBeamHit", ArtShape.Star);
        Fx(r, "HitEffect", ArtShape.Star);
        Fx(r, "ShadowHit", ArtShape.Star);
        Fx(r, "Explosion", ArtShape.SoftDot);
        Fx(r, "CoinEffect", ArtShape.Circle, "G");
        Fx(r, "DieCardHero", ArtShape.Star);
        Fx(r, "DieCardLegend", ArtShape.Star);
        Fx(r, "DustCard_Hero", ArtShape.SoftDot);
        Fx(r, "DustCard_Legend", ArtShape.SoftDot);
        Fx(r, "HealEffect", ArtShape.Ring, "+");
        Fx(r, "SpawnEffect", ArtShape.Ring);
        Fx(r, "SkillLockEffect", ArtShape.Circle, "X");
        Fx(r, "CCRemoveEffect", ArtShape.Ring);
        Fx(r, "NearHealEffect", ArtShape.Ring, "+");
        Fx(r, "SpawnCircle", ArtShape.Ring);
        Fx(r, "MagicballHit", ArtShape.Star);
        Fx(r, "BlockExplosion", ArtShape.Star);
        Fx(r, "BlockHit", ArtShape.SoftDot);
        Fx(r, "BlockFragmentHit", ArtShape.Diamond);
    }

    private static ArtRecipe Shot(ArtShape shape, Color top, Color bottom, Color outline)
        => new() { Shape = shape, Width = 48, Height = 56, Fill = top, Fill2 = bottom, Outline = outline, OutlineWidth = 3 };

    /// <summary>
    /// The label is mid-grey because a tint multiplies it too: on the white shape it comes out as a
    /// darker shade of the same tint and stays legible.
    /// </summary>
    private static void Fx(Dictionary<string, ArtRecipe> r, string name, ArtShape shape, string? label = null)
        => r["Fx_" + name] = new() { Shape = shape, Width = 64, Height = 64, Fill = Color.White, Fill2 = Color.White, Label = label, LabelColor = new(96, 96, 104, 255), LabelScale = 0.5f };

    /// <summary>
    /// Blends each channel in a straight line, t = 0 giving a and t = 1 giving b, and drops
    /// fractions. t is not clamped, so callers keep it within 0..1 to stay between the two colours.
    /// </summary>
    internal static Color Mix(Color a, Color b, float t) => new(
        (int)(a.R + (b.R - a.R) * t), (int)(a.G + (b.G - a.G) * t), (int)(a.B + (b.B - a.B) * t), (int)(a.A + (b.A - a.A) * t));

    /// <summary>
    /// Converts hue in degrees and saturation and value in 0..1 to an opaque colour; out-of-range
    /// input is wrapped or clamped first.
    /// </summary>
    internal static Color Hsv(float h, float s, float v)
    {
        // In C# the remainder keeps the sign of the dividend, so one step is not enough: -6 % 360
        // is -6, adding 360 gives 354, and the last remainder brings hues that were already
        // positive back under 360.
        h = ((h % 360f) + 360f) % 360f;
        s = Math.Clamp(s, 0f, 1f);
        v = Math.Clamp(v, 0f, 1f);
        // c is the spread between the strongest and weakest channel, x the middle channel, and m
        // the amount that lifts all three to the wanted brightness. Hue 91, saturation 0.62 and
        // value 0.86 give c = 0.533, x = 0.258 and m = 0.327; sector 1 then yields (149, 219, 83).
        float c = v * s, x = c * (1 - MathF.Abs(h / 60f % 2 - 1)), m = v - c;
        (float r, float g, float b) = (int)(h / 60f) switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new((int)((r + m) * 255), (int)((g + m) * 255), (int)((b + m) * 255), 255);
    }
}
