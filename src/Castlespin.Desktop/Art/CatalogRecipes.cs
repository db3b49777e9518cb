/*
 * Gives each entry of the game's enums a generated icon, so a new enum member gets art without a
 * hand-written recipe. AddTo walks each enum from 0 up to its Max member, takes the key from
 * SpriteKeys and passes shape, tier, label and colour to Icon. Labels come from Short and most
 * colours from Hue, both computed from the member's name, so renaming a member changes its look.
 * Card and character tiers are looked up through Tables; other tiers are fixed per catalog or
 * chosen by a switch. AddInterface adds the dialog art, which is written out by hand.
 */
using Castlespin.Game;
using Raylib_cs;

namespace Castlespin.Desktop.Art;

/// <summary>
/// Recipes of the game's sprite-catalog keys and of the shared dialogs' art. Each catalog has its own silhouette, each
/// icon a short label and a frame in its item's tier colour, so the icons can be told apart at a glance.
/// </summary>
public static class CatalogRecipes
{
    private static readonly Color Ink = new(28, 24, 40, 255);

    /// <summary>
    /// The caller's dictionary is changed in place. If two SpriteKeys methods returned the same
    /// text, the later loop's icon would replace the earlier one.
    /// </summary>
    public static void AddTo(Dictionary<string, ArtRecipe> r)
    {
        AddInterface(r);
        var tables = new Tables();
        // The loops rely on enum values running from 0 to Max without gaps. A gap would be cast to
        // an undefined member, whose ToString is its number, and would get an icon labelled with
        // digits.
        for (int i = 0; i < (int)eASSET.Max; i++)
        {
            var a = (eASSET)i;
            r[SpriteKeys.Asset(a)] = Icon(ArtShape.Circle, AssetTier(a), AssetLabel(a), Hue(a.ToString(), 0.75f));
        }
        for (int i = 0; i < (int)eARTIFACT.Max; i++)
        {
            var a = (eARTIFACT)i;
            r[SpriteKeys.Artifact(a)] = Icon(ArtShape.Blob, eTIER.A, Short(a.ToString()), Hue(a.ToString(), 0.6f));
        }
        for (int i = 0; i < (int)eEQUIP_TYPE.Max; i++)
        {
            var e = (eEQUIP_TYPE)i;
            // Shape, frame and fill are the same for each equipment type; the label alone varies.
            r[SpriteKeys.EquipType(e)] = Icon(ArtShape.Shield, eTIER.C, Short(e.ToString()), new Color(214, 220, 232, 255));
        }
        for (int i = 0; i < (int)eSKILL.Max; i++)
        {
            var s = (eSKILL)i;
            r[SpriteKeys.Skill(s)] = Icon(ArtShape.Diamond, eTIER.B, Short(s.ToString()), Hue(s.ToString(), 0.8f));
        }
        for (int i = 0; i < (int)eMERGE_SKILL.Max; i++)
        {
            var s = (eMERGE_SKILL)i;
            r[SpriteKeys.MergeSkill(s)] = Icon(ArtShape.Star, eTIER.S, Short(s.ToString()), Hue(s.ToString(), 0.8f));
        }
        for (int i = 0; i < (int)eCARD.Max; i++)
        {
            var c = (eCARD)i;
            r[SpriteKeys.Card(c)] = Icon(ArtShape.RoundedBox, tables.CardTier(c), Short(c.ToString()), Hue(c.ToString(), 0.45f));
        }
        foreach (var tier in SpriteKeys.RuneTiers)
            for (int i = 0; i < (int)eEQUIP_TYPE.Max; i++)
            {
                var e = (eEQUIP_TYPE)i;
                // The tier colour is lightened here and again in Icon for the top, which keeps the
                // body apart from its frame. A channel of 100 stays 100 in the frame, becomes 151
                // at the bottom and 185 at the top.
                r[SpriteKeys.Rune(tier, e)] = Icon(ArtShape.Hexagon, tier, Short(e.ToString()), Lighter(TierColor(tier)));
            }
        for (int i = 0; i < (int)eABILITY.Max; i++)
        {
            var a = (eABILITY)i;
            r[SpriteKeys.Ability(a)] = Icon(ArtShape.Triangle, eTIER.B, Short(a.ToString()), Hue(a.ToString(), 0.7f));
        }
        for (int i = 0; i < (int)eCHARACTER.Max; i++)
        {
            var c = (eCHARACTER)i;
            var tier = tables.CharacterTier(c);
            // One body colour is shared by the character's icon, piece, weapon and both bodies, so
            // they read as belonging together.
            var body = Hue(c.ToString(), 0.65f);
            string label = Short(c.ToString());
            r[SpriteKeys.Character(c)] = Icon(ArtShape.RoundedBox, tier, label, body);
            r[SpriteKeys.CharacterPiece(c)] = Icon(ArtShape.Drop, tier, label, body);
            r[SpriteKeys.CharacterWeapon(c)] = new() { Shape = ArtShape.Bolt, Width = 64, Height = 128, Fill = new(236, 236, 244, 255), Fill2 = body, Outline = Ink, OutlineWidth = 4 };
            r[SpriteKeys.CharacterFrontBody(c)] = new() { Shape = ArtShape.Shield, Width = 128, Height = 160, Fill = body, Fill2 = Darker(body), Outline = Ink, OutlineWidth = 6, Label = label, LabelColor = Color.White, LabelScale = 0.25f };
            // The back view starts at the shade where the front view ends and darkens once more: a
            // channel of 200 runs 200 to 133 in front and 133 to 88 behind.
            r[SpriteKeys.CharacterBackBody(c)] = new() { Shape = ArtShape.Shield, Width = 128, Height = 160, Fill = Darker(body), Fill2 = Darker(Darker(body)), Outline = Ink, OutlineWidth = 6 };
        }
    }

    private static void AddInterface(Dictionary<string, ArtRecipe> r)
    {
        // The border of 40 covers the corner radius of 0.22 × 128, about 28 pixels, and leaves 48
        // pixels in the middle to stretch. The other sliced recipes below keep a middle as well.
        r[UiArt.PopupPanel] = new() { Shape = ArtShape.RoundedBox, Width = 128, Height = 128, Corner = 0.22f, Slice = 40, Fill = new(252, 246, 232, 255), Fill2 = new(236, 224, 200, 255), Outline = new(110, 80, 52, 255), OutlineWidth = 6 };
        // a shop product in the mail box: a gift in the top tier's frame
        r[LobbyPopupTemplates.GiftBox] = Icon(ArtShape.RoundedBox, eTIER.A, "GIFT", new Color(222, 70, 96, 255));
        r[UiArt.PopupHeader] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 64, Corner = 0.3f, Slice = 22, Fill = new(120, 86, 60, 255), Fill2 = new(92, 62, 42, 255) };
        r[UiArt.ButtonOk] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 96, Corner = 0.3f, Slice = 34, Fill = new(110, 206, 96, 255), Fill2 = new(52, 150, 60, 255), Outline = new(24, 84, 30, 255), OutlineWidth = 4 };
        r[UiArt.ButtonCancel] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 96, Corner = 0.3f, Slice = 34, Fill = new(150, 156, 170, 255), Fill2 = new(104, 110, 126, 255), Outline = new(56, 60, 72, 255), OutlineWidth = 4 };
        r[UiArt.ButtonClose] = new() { Shape = ArtShape.Circle, Width = 72, Height = 72, Fill = new(226, 78, 70, 255), Fill2 = new(176, 40, 36, 255), Outline = new(100, 20, 20, 255), OutlineWidth = 4 };
        r[UiArt.ToastPanel] = new() { Shape = ArtShape.Capsule, Width = 128, Height = 48, Slice = 22, Fill = new(30, 28, 44, 235), Fill2 = new(18, 16, 28, 235), Outline = new(250, 210, 120, 255), OutlineWidth = 2 };
        r[UiArt.IconSlot] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 96, Corner = 0.2f, Slice = 24, Fill = new(70, 62, 88, 255), Fill2 = new(48, 42, 62, 255), Outline = new(30, 26, 40, 255), OutlineWidth = 3 };
    }

    /// <summary>
    /// The given colour becomes the bottom of the shading and also decides the label colour. The
    /// equipment grey (214, 220, 232) has a luma of 0.86, above 0.62, so its label is dark. Labels
    /// of three or more letters shrink from 0.38 to 0.3 of the height to fit the width.
    /// </summary>
    private static ArtRecipe Icon(ArtShape shape, eTIER tier, string label, Color fill) => new()
    {
        Shape = shape,
        Width = 128,
        Height = 128,
        Fill = Lighter(fill),
        Fill2 = fill,
        Outline = Ink,
        OutlineWidth = 4,
        TierFrame = TierColor(tier),
        Label = label,
        LabelColor = Luma(fill) > 0.62f ? Ink : Color.White,
        LabelScale = label.Length > 2 ? 0.3f : 0.38f,
    };

    /// <summary>
    /// The colour comes from the game's Util, not from ArtCatalog.TierColors, so editing that array
    /// does not affect these icons. Alpha is set to 255 whatever the source holds.
    /// </summary>
    private static Color TierColor(eTIER tier)
    {
        var c = Util.GetTierColor(tier);
        return new Color(c.R8, c.G8, c.B8, (byte)255);
    }

    /// <summary>
    /// Arms are tried from the top, and the relational arm compares numeric enum values. An asset
    /// placed after H thus becomes tier S unless an earlier arm names it, and AssetLabel cuts its
    /// label to one letter by the same rule.
    /// </summary>
    private static eTIER AssetTier(eASSET a) => a switch
    {
        eASSET.Gem or eASSET.RandomSkill or eASSET.SkillResetTicket => eTIER.B,
        eASSET.Gold or eASSET.LegendCharacter or eASSET.RandomArtifact => eTIER.A,
        eASSET.HeroCharacter or eASSET.ArtifactKey or eASSET.RuneTicket or eASSET.BlockDungeonKey => eTIER.C,
        >= eASSET.H => eTIER.S, // the event letters
        _ => eTIER.D,
    };

    /// <summary>
    /// The named arms replace what Short would give: Gold would be "GOL" and Energy "ENE".
    /// </summary>
    private static string AssetLabel(eASSET a) => a switch
    {
        eASSET.Gem => "GEM",
        eASSET.Gold => "G",
        eASSET.Energy => "EN",
        eASSET.Exp => "XP",
        >= eASSET.H => a.ToString()[..1], // one letter each: the event's word
        _ => Short(a.ToString()),
    };

    /// <summary>The capitals of a name (up to three), or its first three letters when it has fewer than two.</summary>
    internal static string Short(string name)
    {
        // The n < 3 test keeps writes inside this three-character buffer; further capitals are
        // ignored. Digits count like capitals, so "SkillResetTicket" gives "SRT" and a name such
        // as "Slime2" gives "S2".
        Span<char> caps = stackalloc char[3];
        int n = 0;
        foreach (char ch in name)
            if ((char.IsUpper(ch) || char.IsDigit(ch)) && n < 3) caps[n++] = ch;
        if (n >= 2) return new string(caps[..n]);
        // Reached with fewer than two marks, as for "Gold", which gives "GOL". The length test is
        // needed because slicing three characters from a shorter name would throw.
        return name.Length <= 3 ? name.ToUpperInvariant() : name[..3].ToUpperInvariant();
    }

    /// <summary>A stable hue per name, so neighbours in a catalog differ.</summary>
    private static Color Hue(string name, float saturation)
    {
        // The remainder gives a whole degree from 0 to 359, the range FromHsv expects. With 360
        // possible hues, two names can still share one.
        float h = ToneHash(name) % 360;
        return FromHsv(h, saturation, 0.78f);
    }

    /// <summary>
    /// A 32-bit FNV-1a hash taken over UTF-16 characters. string.GetHashCode would not do, since
    /// .NET randomises it per process and the colours would change at each start. The
    /// multiplication relies on unchecked overflow.
    /// </summary>
    private static uint ToneHash(string s)
    {
        uint h = 2166136261;
        foreach (char c in s) { h ^= c; h *= 16777619; }
        return h;
    }

    /// <summary>
    /// Unlike BattleRecipes.Hsv this neither wraps nor clamps, so the hue must already lie in
    /// 0..360 and the other two in 0..1. Hue 120 with saturation 0.75 and value 0.78 gives (49,
    /// 198, 49).
    /// </summary>
    private static Color FromHsv(float h, float s, float v)
    {
        float c = v * s, x = c * (1 - MathF.Abs(h / 60f % 2 - 1)), m = v - c;
        (float r, float g, float b) = (h / 60f) switch
        {
            < 1 => (c, x, 0f),
            < 2 => (x, c, 0f),
            < 3 => (0f, c, x),
            < 4 => (0f, x, c),
            < 5 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color((byte)((r + m) * 255), (byte)((g + m) * 255), (byte)((b + m) * 255), (byte)255);
    }

    /// <summary>
    /// The weights add up to 1, so the result runs from 0 for black to 1 for white, with green
    /// counting most.
    /// </summary>
    private static float Luma(Color c) => (0.299f * c.R + 0.587f * c.G + 0.114f * c.B) / 255f;

    /// <summary>
    /// Moves each channel a third of the way to 255, so it cannot overflow a byte: 100 becomes 151
    /// and 255 stays. Alpha is kept.
    /// </summary>
    private static Color Lighter(Color c) => new((byte)(c.R + (255 - c.R) / 3), (byte)(c.G + (255 - c.G) / 3), (byte)(c.B + (255 - c.B) / 3), c.A);
    private static Color Darker(Color c) => new((byte)(c.R * 2 / 3), (byte)(c.G * 2 / 3), (byte)(c.B * 2 / 3), c.A);

    /// <summary>Tiers from the game's own tables, read once.</summary>
    private sealed class Tables
    {
        /// <summary>
        /// Both controllers are created with the Tables object, and AddTo makes just one, ahead of
        /// its loops, so the lookups share them.
        /// </summary>
        private readonly CardDataController _cards = new();
        private readonly CharacterDataController _characters = new();

        /// <summary>
        /// A card without a table row falls back to tier D, so it still gets an icon instead of
        /// stopping the build; characters are treated alike.
        /// </summary>
        public eTIER CardTier(eCARD card) => _cards.CardTable.TryGetValue(card, out var d) ? d.Tier : eTIER.D;
        public eTIER CharacterTier(eCHARACTER c) => _characters.CharacterTable.TryGetValue(c, out var i) ? i.Tier : eTIER.D;
    }
}
