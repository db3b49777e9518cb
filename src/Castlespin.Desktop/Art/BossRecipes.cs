using Raylib_cs;

namespace Castlespin.Desktop.Art;

/// <summary>
/// The bosses, one look per kind (silhouette, colour and a short mark), their ring and shield bubble, the reward
/// marker and the two card carriers. Bosses are drawn bigger and bolder than enemies so they read at a glance.
/// </summary>
public static class BossRecipes
{
    private static readonly Color Ink = new(28, 24, 40, 255);

    // per kind in the game's fixed order: silhouette, hue, saturation, value, mark
    private static readonly (string Name, ArtShape Shape, float H, float S, float V, string Mark)[] Kinds =
    [
        ("Dragon", ArtShape.Star, 4f, 0.85f, 0.9f, "DR"),
        ("Dragon2", ArtShape.Star, 330f, 0.75f, 0.8f, "D2"),
        ("FireWizard", ArtShape.Triangle, 22f, 0.9f, 0.95f, "FW"),
        ("Flame", ArtShape.Drop, 40f, 0.9f, 1f, "FL"),
        ("Ghost", ArtShape.Blob, 250f, 0.2f, 0.95f, "GH"),
        ("Ghost2", ArtShape.Blob, 270f, 0.4f, 0.8f, "G2"),
        ("Goblin", ArtShape.Hexagon, 95f, 0.7f, 0.75f, "GB"),
        ("GreenSlime", ArtShape.Blob, 120f, 0.8f, 0.85f, "GS"),
        ("IceGolem", ArtShape.Shield, 195f, 0.5f, 0.98f, "IG"),
        ("Jar", ArtShape.Capsule, 30f, 0.5f, 0.7f, "JR"),
        ("Knight", ArtShape.Shield, 215f, 0.25f, 0.8f, "KN"),
        ("Leaf", ArtShape.Diamond, 135f, 0.75f, 0.7f, "LF"),
        ("Mud", ArtShape.Blob, 28f, 0.6f, 0.5f, "MD"),
        ("Mummy", ArtShape.Capsule, 48f, 0.25f, 0.9f, "MM"),
        ("MushRoom", ArtShape.Circle, 350f, 0.65f, 0.9f, "MR"),
        ("Panda", ArtShape.Circle, 0f, 0f, 0.95f, "PD"),
        ("PoisonWizard", ArtShape.Triangle, 285f, 0.65f, 0.75f, "PW"),
        ("PurpleFlame", ArtShape.Drop, 275f, 0.75f, 0.9f, "PF"),
        ("Scorpion", ArtShape.Bolt, 35f, 0.8f, 0.65f, "SC"),
        ("Skeleton", ArtShape.Hexagon, 60f, 0.08f, 0.95f, "SK"),
        ("Slime", ArtShape.Blob, 180f, 0.7f, 0.85f, "SL"),
        ("Snake", ArtShape.Bolt, 100f, 0.75f, 0.6f, "SN"),
        ("Stone", ArtShape.Hexagon, 30f, 0.1f, 0.6f, "ST"),
        ("Stone2", ArtShape.Box, 210f, 0.12f, 0.55f, "S2"),
        ("StoneKnight", ArtShape.Shield, 0f, 0.05f, 0.5f, "KS"),
        ("Stump", ArtShape.RoundedBox, 25f, 0.7f, 0.45f, "TR"),
        ("Wolf", ArtShape.Triangle, 220f, 0.2f, 0.55f, "WF"),
        ("Yeti", ArtShape.RoundedBox, 190f, 0.15f, 1f, "YT"),
        ("Zombie", ArtShape.Hexagon, 80f, 0.45f, 0.55f, "ZB"),
    ];

    public static void AddTo(Dictionary<string, ArtRecipe> r)
    {
        foreach (var (name, shape, h, s, v, mark) in Kinds)
        {
            r["Boss_" + name] = new()
            {
                Shape = shape,
                Width = 176,
                Height = 176,
                Fill = BattleRecipes.Hsv(h, s, v),
                Fill2 = BattleRecipes.Hsv(h, s, v * 0.55f),
                Outline = Ink,
                OutlineWidth = 8,
                Label = mark,
                LabelColor = v > 0.7f && s < 0.5f ? Ink : new(255, 244, 220, 255),
                LabelScale = 0.26f,
            };
        }
        // drawn under the body: a dark ring on the ground
        r["BossAura"] = new() { Shape = ArtShape.SoftDot, Width = 128, Height = 64, Fill = new(40, 10, 50, 170), Fill2 = new(90, 20, 110, 60) };
        r["BossShield"] = new() { Shape = ArtShape.Ring, Width = 160, Height = 160, Fill = new(150, 230, 255, 150), Fill2 = new(80, 180, 255, 90), Outline = new(220, 250, 255, 230), OutlineWidth = 6 };
        r["BossDieReward"] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 96, Corner = 0.25f, Fill = new(255, 236, 140, 255), Fill2 = new(230, 150, 40, 255), Outline = Ink, OutlineWidth = 5, Label = "?", LabelColor = Ink, LabelScale = 0.5f };

        // the card carriers: a card held up, blue for hero and gold for legend
        r["Enemy_Card_Hero"] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 112, Fill = new(120, 170, 255, 255), Fill2 = new(50, 90, 210, 255), Outline = Ink, OutlineWidth = 5, Label = "H", LabelScale = 0.4f };
        // dungeon blocks: five stone colours dark enough for their white numbers, and the red fail line
        float[] blockHues = [210f, 150f, 30f, 280f, 0f];
        for (int i = 0; i < blockHues.Length; i++)
            r["Block_" + i] = new() { Shape = ArtShape.RoundedBox, Width = 168, Height = 100, Corner = 0.18f, Fill = BattleRecipes.Hsv(blockHues[i], 0.55f, 0.62f), Fill2 = BattleRecipes.Hsv(blockHues[i], 0.6f, 0.38f), Outline = Ink, OutlineWidth = 5 };
        r["BlockFailLine"] = new() { Shape = ArtShape.Box, Width = 256, Height = 8, Fill = new(255, 70, 60, 230), Fill2 = new(200, 30, 30, 230) };

        // the bounty boss: a red poster with a coin mark, bigger than a carrier
        r["WantedBoss"] = new() { Shape = ArtShape.Shield, Width = 150, Height = 160, Fill = new(220, 60, 50, 255), Fill2 = new(120, 20, 30, 255), Outline = Ink, OutlineWidth = 7, Label = "$", LabelColor = new(255, 226, 120, 255), LabelScale = 0.5f };
        r["Enemy_Card_Legend"] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 112, Fill = new(255, 220, 110, 255), Fill2 = new(230, 150, 30, 255), Outline = Ink, OutlineWidth = 5, Label = "L", LabelScale = 0.4f };
    }
}
