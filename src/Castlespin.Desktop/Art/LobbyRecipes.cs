/*
 * Registers the recipes of the lobby screen in the dictionary the caller passes in, keyed by exact
 * strings. AddTo assigns by indexer, so repeating it overwrites rather than throws; its order
 * matters in one place, where the tab bar reads back the top bar's entry. Widgets with an on and
 * an off look, such as tabs and rows, use paired entries with equal geometry and different
 * colours. The element icons go through the Element helper, which fixes everything but the two
 * fill colours and the glyph.
 */
using Raylib_cs;

namespace Castlespin.Desktop.Art;

/// <summary>
/// The lobby's pictures: bars and pills of the status bar, the tab bar, side and round buttons, the chapter banner
/// and rows, the landscape pieces of the backdrops (white where the scene tints them), and the element icons.
/// </summary>
public static class LobbyRecipes
{
    /// <summary>
    /// Shared by the lock and the element icons as their outline, so a change here shows on both.
    /// </summary>
    private static readonly Color Ink = new(28, 24, 40, 255);
    private static readonly Color White = new(255, 255, 255, 255);

    public static void AddTo(Dictionary<string, ArtRecipe> r)
    {
        // The rounded corner ends about 20 pixels in: ShapeField gives a radius of 0.2 * 2 * 46.5
        // = 18.6 after a 1.5 pixel margin. Slice 30 lies beyond that; check the sum again when
        // raising Corner or lowering Slice.
        r["Lobby_TopBar"] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 96, Corner = 0.2f, Slice = 30, Fill = White, Fill2 = new(210, 210, 220, 255) };
        // Reads the entry stored just above, so it must stay after it: with the key still absent
        // the lookup throws KeyNotFoundException. Restyling the top bar therefore restyles the tab
        // bar as well.
        r["Lobby_TabBar"] = r["Lobby_TopBar"];
        // Twice the Slice is 44, just under the height of 48, so 4 pixels remain between the two
        // borders. A Slice of 24 or more would leave none.
        r["Lobby_Pill"] = new() { Shape = ArtShape.Capsule, Width = 128, Height = 48, Slice = 22, Fill = new(40, 36, 60, 255), Fill2 = new(24, 20, 40, 255), Outline = new(120, 110, 160, 255), OutlineWidth = 3 };
        r["Lobby_Portrait"] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 96, Corner = 0.22f, Fill = new(120, 170, 230, 255), Fill2 = new(60, 100, 170, 255), Outline = new(240, 240, 250, 255), OutlineWidth = 5 };
        r["Lobby_LevelBadge"] = new() { Shape = ArtShape.Circle, Width = 64, Height = 64, Fill = new(255, 190, 60, 255), Fill2 = new(220, 120, 20, 255), Outline = new(110, 60, 10, 255), OutlineWidth = 4 };
        r["Lobby_Gauge"] = new() { Shape = ArtShape.Capsule, Width = 64, Height = 24, Slice = 11, Fill = new(30, 28, 44, 255), Outline = new(140, 130, 170, 255), OutlineWidth = 2 };
        // Size and Slice equal those of Lobby_Gauge, so the fill has the same silhouette as the
        // trough it belongs to; change the two together.
        r["Lobby_GaugeFill"] = new() { Shape = ArtShape.Capsule, Width = 64, Height = 24, Slice = 11, Fill = new(130, 230, 110, 255), Fill2 = new(60, 170, 60, 255) };
        // The largest corner among the 96 pixel boxes with Slice 30: 0.28 * 2 * 46.5 + 1.5 is
        // about 27.5 pixels, leaving little room to round it further.
        r["Lobby_MenuButton"] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 96, Corner = 0.28f, Slice = 30, Fill = new(90, 86, 120, 255), Fill2 = new(60, 56, 86, 255), Outline = new(220, 220, 236, 255), OutlineWidth = 4 };
        r["Lobby_SideButton"] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 96, Corner = 0.26f, Slice = 30, Fill = new(86, 110, 196, 255), Fill2 = new(46, 64, 140, 255), Outline = new(230, 236, 255, 255), OutlineWidth = 4 };
        r["Lobby_Tab"] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 96, Corner = 0.2f, Slice = 26, Fill = new(62, 58, 88, 255), Fill2 = new(40, 36, 60, 255), Outline = new(20, 18, 30, 255), OutlineWidth = 3 };
        // Geometry matches Lobby_Tab, so switching a tab on changes its colours and thickens the
        // outline from 3 to 5 without altering its shape.
        r["Lobby_TabOn"] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 96, Corner = 0.2f, Slice = 26, Fill = new(126, 84, 210, 255), Fill2 = new(82, 50, 150, 255), Outline = new(255, 214, 110, 255), OutlineWidth = 5 };
        // Repeats the tab's size, corner and Slice so that it covers the same silhouette. Black at
        // alpha 170 is about two thirds opaque, which leaves the tab underneath visible but
        // dimmed.
        r["Lobby_TabLock"] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 96, Corner = 0.2f, Slice = 26, Fill = new(0, 0, 0, 170), Label = "■", LabelColor = new(200, 200, 210, 255), LabelScale = 0.3f };
        r["Lobby_ChapterBanner"] = new() { Shape = ArtShape.RoundedBox, Width = 128, Height = 64, Corner = 0.35f, Slice = 24, Fill = new(70, 52, 120, 255), Fill2 = new(40, 28, 80, 255), Outline = new(255, 220, 120, 255), OutlineWidth = 4 };
        r["Lobby_PlayButton"] = new() { Shape = ArtShape.RoundedBox, Width = 128, Height = 64, Corner = 0.3f, Slice = 24, Fill = new(140, 236, 110, 255), Fill2 = new(70, 180, 60, 255), Outline = new(24, 90, 30, 255), OutlineWidth = 5 };
        r["Lobby_RoundButton"] = new() { Shape = ArtShape.Circle, Width = 96, Height = 96, Fill = new(96, 176, 255, 255), Fill2 = new(40, 100, 210, 255), Outline = new(230, 240, 255, 255), OutlineWidth = 4 };
        r["Lobby_DoubleMark"] = new() { Shape = ArtShape.RoundedBox, Width = 96, Height = 64, Corner = 0.4f, Fill = new(240, 70, 60, 255), Fill2 = new(180, 30, 30, 255), Outline = White, OutlineWidth = 3 };
        r["Lobby_Row"] = new() { Shape = ArtShape.RoundedBox, Width = 128, Height = 64, Corner = 0.25f, Slice = 20, Fill = new(62, 58, 92, 255), Fill2 = new(44, 40, 68, 255), Outline = new(20, 18, 30, 255), OutlineWidth = 3 };
        // Same box as Lobby_Row, with gold colours and a heavier outline marking the row that is
        // on.
        r["Lobby_RowOn"] = new() { Shape = ArtShape.RoundedBox, Width = 128, Height = 64, Corner = 0.25f, Slice = 20, Fill = new(120, 96, 40, 255), Fill2 = new(90, 70, 26, 255), Outline = new(255, 220, 120, 255), OutlineWidth = 5 };
        r["Lobby_Lock"] = new() { Shape = ArtShape.Shield, Width = 64, Height = 64, Fill = new(200, 200, 210, 255), Fill2 = new(130, 130, 140, 255), Outline = Ink, OutlineWidth = 4 };
        r["Lobby_FadeSheet"] = new() { Shape = ArtShape.Box, Width = 16, Height = 16, Fill = new(0, 0, 0, 255) };

        // landscape pieces: white so each chapter's colour tints them
        r["Lobby_Hill"] = new() { Shape = ArtShape.Circle, Width = 256, Height = 128, Fill = White, Fill2 = new(205, 205, 205, 255) };
        // A multiplying tint turns white into the tint itself and darkens the off-white Fill2
        // slightly: a tint channel of 200 becomes 200 * 225 / 255, about 176, in red.
        r["Lobby_Cloud"] = new() { Shape = ArtShape.Blob, Width = 160, Height = 80, Fill = White, Fill2 = new(225, 232, 240, 255) };
        r["Lobby_Sun"] = new() { Shape = ArtShape.SoftDot, Width = 96, Height = 96, Fill = White };
        // The outline is part of the picture, so a tint multiplies it too. It starts dark and can
        // only stay dark or get darker, which keeps the edge readable under a pale tint.
        r["Lobby_Deco_Forest"] = new() { Shape = ArtShape.Triangle, Width = 96, Height = 128, Fill = White, Fill2 = new(170, 190, 170, 255), Outline = new(40, 60, 40, 255), OutlineWidth = 3 };
        r["Lobby_Deco_Desert"] = new() { Shape = ArtShape.Capsule, Width = 48, Height = 128, Fill = White, Fill2 = new(200, 190, 160, 255), Outline = new(70, 60, 30, 255), OutlineWidth = 3 };
        r["Lobby_Deco_Snow"] = new() { Shape = ArtShape.Hexagon, Width = 96, Height = 112, Fill = White, Fill2 = new(190, 215, 240, 255), Outline = new(40, 70, 110, 255), OutlineWidth = 3 };
        r["Lobby_Deco_Volcano"] = new() { Shape = ArtShape.Drop, Width = 96, Height = 128, Fill = White, Fill2 = new(200, 150, 140, 255), Outline = new(80, 20, 10, 255), OutlineWidth = 3 };

        // element icons of the chapter resistances
        r["Icon_Element_Normal"] = Element(new(210, 210, 220, 255), new(140, 140, 150, 255), "○");
        r["Icon_Element_Fire"] = Element(new(255, 160, 60, 255), new(220, 50, 30, 255), "▲");
        r["Icon_Element_Ice"] = Element(new(190, 240, 255, 255), new(80, 160, 240, 255), "◇");
        r["Icon_Element_Nature"] = Element(new(150, 230, 110, 255), new(50, 150, 50, 255), "♥");
        r["Icon_Element_Dark"] = Element(new(150, 90, 200, 255), new(60, 20, 100, 255), "●");
        r["Icon_Element_Light"] = Element(new(255, 250, 170, 255), new(240, 200, 40, 255), "★");
    }

    /// <summary>
    /// Builds one icon on a fixed 96 pixel disc, so the elements differ only in colours and glyph.
    /// The glyph is drawn as text and needs a font that contains the character; check that when
    /// choosing a new one.
    /// </summary>
    private static ArtRecipe Element(Color top, Color bottom, string glyph)
        => new() { Shape = ArtShape.Circle, Width = 96, Height = 96, Fill = top, Fill2 = bottom, Outline = Ink, OutlineWidth = 4, Label = glyph, LabelColor = White, LabelScale = 0.45f };
}
