/*
 * Builds the dictionary from sprite key to drawing recipe for interface, battle, effect and item
 * art. Build fills it in stages: literal entries for single sprites, a loop that pairs tier names
 * with TierColors, then eight helper classes that receive the same dictionary. Entries here are
 * written through the indexer, so a later write to an equal key replaces the earlier one without
 * an error. Properties that a recipe leaves out keep the ArtRecipe defaults, for instance a white
 * Fill, a fully transparent Outline and a Slice of 0. Nothing is drawn here; the result is only
 * data.
 */
using Raylib_cs;

namespace Castlespin.Desktop.Art;

/// <summary>
/// The recipe of every sprite key. There are no image files: each key is a shape, colours, an outline and maybe a
/// glyph or short label, rasterised at start-up. Game screens add their keys here as they are built.
/// </summary>
public static class ArtCatalog
{
    /// <summary>
    /// BattleRecipes, BossRecipes and CatalogRecipes hold their own private copies of this
    /// near-black, so a change here leaves the outlines of enemies, bosses and catalog icons as
    /// they are.
    /// </summary>
    private static readonly Color Ink = new(28, 24, 40, 255);

    /// <summary>Tier frame colours of items, lowest first.</summary>
    public static readonly Color[] TierColors =
    [
        new(168, 172, 180, 255), // common
        new(92, 196, 96, 255),   // uncommon
        new(70, 140, 240, 255),  // rare
        new(176, 96, 232, 255),  // epic
        new(250, 176, 40, 255),  // legendary
    ];

    /// <summary>
    /// Each call makes a new dictionary and nothing is cached, so a caller may add to its copy
    /// without touching another's.
    /// </summary>
    public static Dictionary<string, ArtRecipe> Build()
    {
        // Ordinal comparison makes keys case-sensitive and independent of culture: "Wall" and
        // "wall" would be two entries, and a lookup has to spell a key exactly as it is written
        // here.
        var r = new Dictionary<string, ArtRecipe>(StringComparer.Ordinal);

        // interface
        r["Panel"] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 96, Corner = 0.25f, Slice = 30, Fill = new(250, 246, 236, 255), Fill2 = new(236, 228, 212, 255), Outline = new(120, 96, 72, 255), OutlineWidth = 4 };
        // Slice has to reach past the rounded corner, or the curve is distorted when the panel is
        // stretched. Here the radius is 0.25 × 96 = 24 pixels against a border of 30; the two
        // borders take 60 of the 96 pixels and leave 36 to stretch.
        r["PanelDark"] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 96, Corner = 0.25f, Slice = 30, Fill = new(52, 48, 72, 255), Fill2 = new(36, 32, 52, 255), Outline = new(18, 16, 28, 255), OutlineWidth = 3 };
        r["Button"] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 96, Corner = 0.3f, Slice = 34, Fill = new(255, 196, 64, 255), Fill2 = new(236, 140, 28, 255), Outline = new(120, 64, 16, 255), OutlineWidth = 4 };
        r["ButtonBlue"] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 96, Corner = 0.3f, Slice = 34, Fill = new(96, 176, 255, 255), Fill2 = new(40, 112, 220, 255), Outline = new(20, 52, 120, 255), OutlineWidth = 4 };
        r["ButtonGray"] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 96, Corner = 0.3f, Slice = 34, Fill = new(200, 200, 208, 255), Fill2 = new(150, 150, 160, 255), Outline = new(80, 80, 90, 255), OutlineWidth = 4 };
        r["InputField"] = new() { Shape = ArtShape.RoundedBox, Width = 64, Height = 64, Corner = 0.2f, Slice = 14, Fill = Color.White, Fill2 = new(244, 244, 248, 255), Outline = new(140, 140, 156, 255), OutlineWidth = 3 };
        // A border of 11 on both sides takes 22 of the 24 pixels of height and leaves 2 to
        // stretch; at 12 or more there would be no middle left.
        r["SliderTrack"] = new() { Shape = ArtShape.Capsule, Width = 64, Height = 24, Slice = 11, Fill = new(70, 64, 90, 255), Fill2 = new(90, 84, 110, 255) };
        r["SliderFill"] = new() { Shape = ArtShape.Capsule, Width = 64, Height = 24, Slice = 11, Fill = new(120, 230, 120, 255), Fill2 = new(60, 180, 70, 255) };
        r["BarRed"] = new() { Shape = ArtShape.Capsule, Width = 64, Height = 24, Slice = 11, Fill = new(255, 110, 100, 255), Fill2 = new(200, 40, 40, 255) };
        r["Knob"] = new() { Shape = ArtShape.Circle, Width = 64, Height = 64, Fill = Color.White, Fill2 = new(220, 220, 228, 255), Outline = new(90, 90, 110, 255), OutlineWidth = 4 };
        r["ToggleOff"] = new() { Shape = ArtShape.RoundedBox, Width = 64, Height = 64, Corner = 0.22f, Fill = Color.White, Outline = new(90, 90, 110, 255), OutlineWidth = 5 };
        // Size, corner and outline width equal those of ToggleOff, so switching between the two
        // keys changes colour and mark but not the silhouette.
        r["ToggleOn"] = new() { Shape = ArtShape.RoundedBox, Width = 64, Height = 64, Corner = 0.22f, Fill = new(80, 200, 100, 255), Outline = new(30, 110, 50, 255), OutlineWidth = 5, Label = "V", LabelColor = Color.White, LabelScale = 0.6f };
        r["Badge"] = new() { Shape = ArtShape.Circle, Width = 48, Height = 48, Fill = new(236, 56, 56, 255), Outline = Color.White, OutlineWidth = 3 };
        r["Close"] = new() { Shape = ArtShape.Circle, Width = 72, Height = 72, Fill = new(220, 70, 70, 255), Outline = new(110, 20, 20, 255), OutlineWidth = 4, Label = "×", LabelScale = 0.75f };
        r["Coin"] = new() { Shape = ArtShape.Circle, Width = 64, Height = 64, Fill = new(255, 220, 80, 255), Fill2 = new(230, 160, 30, 255), Outline = new(140, 90, 10, 255), OutlineWidth = 4, Label = "G", LabelColor = new(140, 90, 10, 255), LabelScale = 0.55f };
        r["Gem"] = new() { Shape = ArtShape.Diamond, Width = 64, Height = 64, Fill = new(120, 230, 255, 255), Fill2 = new(40, 140, 230, 255), Outline = new(20, 70, 140, 255), OutlineWidth = 4 };
        // The label is a symbol outside ASCII, like those of Hero and the sword icons, so the font
        // that draws it must contain that glyph.
        r["Heart"] = new() { Shape = ArtShape.Circle, Width = 64, Height = 64, Fill = new(255, 96, 120, 255), Outline = new(140, 20, 40, 255), OutlineWidth = 3, Label = "♥", LabelScale = 0.6f };

        // battle
        r["Hero"] = new() { Shape = ArtShape.Shield, Width = 128, Height = 128, Fill = new(90, 150, 255, 255), Fill2 = new(40, 80, 200, 255), Outline = Ink, OutlineWidth = 6, Label = "★", LabelScale = 0.42f };
        // A key of its own beside Wall_0 to Wall_4 in BattleRecipes: editing this recipe does not
        // change the damage stages.
        r["Wall"] = new() { Shape = ArtShape.Box, Width = 256, Height = 64, Fill = new(170, 150, 130, 255), Fill2 = new(110, 94, 80, 255), Outline = new(60, 50, 44, 255), OutlineWidth = 5 };
        r["EnemySlime"] = new() { Shape = ArtShape.Blob, Width = 112, Height = 112, Fill = new(120, 220, 90, 255), Fill2 = new(50, 150, 50, 255), Outline = new(20, 70, 20, 255), OutlineWidth = 5 };
        r["EnemyFire"] = new() { Shape = ArtShape.Drop, Width = 112, Height = 112, Fill = new(255, 170, 60, 255), Fill2 = new(220, 60, 30, 255), Outline = new(110, 20, 10, 255), OutlineWidth = 5 };
        r["EnemyIce"] = new() { Shape = ArtShape.Hexagon, Width = 112, Height = 112, Fill = new(200, 240, 255, 255), Fill2 = new(110, 180, 240, 255), Outline = new(30, 80, 140, 255), OutlineWidth = 5 };
        r["EnemyBolt"] = new() { Shape = ArtShape.Triangle, Width = 112, Height = 112, Fill = new(255, 240, 110, 255), Fill2 = new(230, 190, 20, 255), Outline = new(110, 80, 0, 255), OutlineWidth = 5 };
        r["Boss"] = new() { Shape = ArtShape.Star, Width = 192, Height = 192, Fill = new(200, 60, 200, 255), Fill2 = new(110, 20, 140, 255), Outline = Ink, OutlineWidth = 7, Label = "B", LabelScale = 0.3f };
        r["Ball"] = new() { Shape = ArtShape.Circle, Width = 48, Height = 48, Fill = Color.White, Fill2 = new(200, 210, 230, 255), Outline = new(60, 70, 100, 255), OutlineWidth = 3 };
        r["Bolt"] = new() { Shape = ArtShape.Bolt, Width = 64, Height = 96, Fill = new(255, 250, 150, 255), Fill2 = new(255, 200, 40, 255), Outline = new(140, 100, 0, 255), OutlineWidth = 3 };
        r["Ring"] = new() { Shape = ArtShape.Ring, Width = 128, Height = 128, Fill = Color.White };

        // effects: white so the model's colour tints them
        r["Particle"] = new() { Shape = ArtShape.SoftDot, Width = 32, Height = 32, Fill = Color.White, Fill2 = Color.White };
        r["Spark"] = new() { Shape = ArtShape.Star, Width = 32, Height = 32, Fill = Color.White, Fill2 = Color.White };
        r["Circle"] = new() { Shape = ArtShape.Circle, Width = 64, Height = 64, Fill = Color.White, Fill2 = Color.White };
        r["Line"] = new() { Shape = ArtShape.Capsule, Width = 64, Height = 16, Fill = Color.White, Fill2 = Color.White };
        // The lower colour has alpha 160, so the dash fades to about 63 percent opacity (160 /
        // 255) at the bottom, whereas Line stays fully opaque.
        r["LineDash"] = new() { Shape = ArtShape.Capsule, Width = 32, Height = 16, Fill = Color.White, Fill2 = new(255, 255, 255, 160) };

        // item icons by tier
        string[] tierNames = ["Common", "Uncommon", "Rare", "Epic", "Legendary"];
        // Names and colours are matched by index. The loop counts colours, so a sixth colour
        // without a sixth name would run past the end of tierNames and throw, while an extra name
        // would just get no icons.
        for (int t = 0; t < TierColors.Length; t++)
        {
            // The blade colours are the same in each tier; the frame alone shows the tier. For t =
            // 2 the key is "IconSwordRare" with the blue frame.
            r["IconSword" + tierNames[t]] = new() { Shape = ArtShape.Diamond, Width = 128, Height = 128, Fill = new(230, 236, 244, 255), Fill2 = new(150, 160, 180, 255), Outline = Ink, OutlineWidth = 4, TierFrame = TierColors[t], Label = "◆", LabelColor = Ink, LabelScale = 0.3f };
            // Here the tier colour fills the hexagon as well as the frame, so the dark outline is
            // what separates the two.
            r["IconRune" + tierNames[t]] = new() { Shape = ArtShape.Hexagon, Width = 128, Height = 128, Fill = TierColors[t], Outline = Ink, OutlineWidth = 4, TierFrame = TierColors[t], Label = "R", LabelColor = Color.White, LabelScale = 0.3f };
        }
        // the game's catalog icons and dialog art
        CatalogRecipes.AddTo(r);
        // These calls come after the literals above, and their order counts wherever two of them
        // assign the same key: the last assignment decides the recipe.
        RewardRecipes.AddTo(r);
        BattleRecipes.AddTo(r);
        BossRecipes.AddTo(r);
        SkillRecipes.AddTo(r);
        IceAndLightningRecipes.AddTo(r);
        NatureAndLightRecipes.AddTo(r);
        LobbyRecipes.AddTo(r);
        return r;
    }
}
