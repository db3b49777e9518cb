/*
 * Builds the two back layers of the lobby: a plain colour sheet, and a stack of chapter backdrops
 * with clouds. Rear and Window each make their layer, fill the arrays of its component and return
 * that component. Both size their arrays by GameData.ChapterCount and index them from zero, so
 * entry 0 belongs to chapter 1. Tints come from ChapterColor, which turns a chapter index and a
 * brightness into a colour.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>The lobby's background colour and the 34 chapter backdrops with the hero and the clouds.</summary>
public static class LobbyBackdropTemplates
{
    public const int CloudCount = 4;

    /// <summary>A colour per chapter: each band of ten keeps its hue family, stepping through it chapter by chapter.</summary>
    public static Color ChapterColor(int chapter, float value)
    {
        // One starting hue in degrees per band, in the same order as LobbyArt.Deco; the two are
        // clamped separately, so a new band needs an entry in both.
        float[] bandHue = [105f, 38f, 200f, 8f];
        int band = Math.Min(chapter / 10, bandHue.Length - 1);
        // Index 15 falls in band 1 and gives 38 + 5 * 9 = 83 degrees. Indexes from 40 up stay in
        // the last band, where the steps start again every ten.
        float hue = (bandHue[band] + (chapter % 10) * 9f) % 360f;
        return Hsv(hue, 0.45f, value);
    }

    private static Color Hsv(float h, float s, float v)
    {
        // Standard HSV conversion: c is the spread between strongest and weakest channel, x the
        // middle channel, m the amount added to all three. Hue 38 at 0.45 and 0.55 gives c 0.2475,
        // x about 0.157 and m 0.3025, so roughly (0.55, 0.46, 0.30).
        float c = v * s, x = c * (1 - MathF.Abs(h / 60f % 2 - 1)), m = v - c;
        var (r, g, b) = (int)(h / 60f) switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m, 1f);
    }

    public static MainUI_Rear Rear(Transform parent)
    {
        var layer = LobbyScene.Layer<MainUI_Rear>("MainUI_Rear", parent);
        var rear = layer.SceneObject.GetComponent<MainUI_Rear>()!;
        var bg = Ui.Image("BG", layer.Transform, Vector2.Zero, default, ChapterColor(0, 0.55f));
        bg.Rect.Stretch();
        // The sheet covers the whole layer, so it must not catch taps.
        bg.RaycastTarget = false;
        rear._bg = bg;
        rear._color = new Color[GameData.ChapterCount];
        for (int i = 0; i < rear._color.Length; i++) rear._color[i] = ChapterColor(i, 0.55f);
        return rear;
    }

    public static MainUI_Window Window(Transform parent)
    {
        var layer = LobbyScene.Layer<MainUI_Window>("MainUI_Window", parent);
        // the hills and the drifting clouds reach past the screen's edges
        layer.ClipsChildren = true;
        var window = layer.SceneObject.GetComponent<MainUI_Window>()!;
        window._bg = new Lobby_BG_Chapter[GameData.ChapterCount];
        for (int i = 0; i < window._bg.Length; i++) window._bg[i] = Backdrop(layer.Transform, i);
        var clouds = Ui.Rect("Clouds", layer.Transform, new Vector2(1080, 900), new Vector2(0, 420));
        for (int i = 0; i < CloudCount; i++)
        {
            var cloud = LobbyScene.Image("Cloud" + i, clouds.Transform, new Vector2(260 + 40 * (i % 2), 120), default, LobbyArt.Cloud, new Color(1f, 1f, 1f, 0.85f));
            cloud.SceneObject.AddComponent<CloudObj>();
        }
        return window;
    }

    private static Lobby_BG_Chapter Backdrop(Transform parent, int chapter)
    {
        // Made inactive, so no chapter shows until one is switched on. The object's name counts
        // from 1, while the colour and band below use the zero-based index.
        var root = UiBuild.Stretch("Lobby_BG_Chapter" + (chapter + 1), parent, active: false);
        var bg = root.SceneObject.AddComponent<Lobby_BG_Chapter>();
        var t = root.Transform;
        int band = Math.Min(chapter / 10, LobbyArt.Deco.Length - 1);
        LobbyScene.Image("Sun", t, new Vector2(200, 200), new Vector2(330, 560), LobbyArt.Sun, new Color(1f, 0.95f, 0.75f, 0.9f));
        LobbyScene.Image("FarHill", t, new Vector2(1500, 700), new Vector2(-260, -120), LobbyArt.Hill, ChapterColor(chapter, 0.45f));
        LobbyScene.Image("Hill", t, new Vector2(1600, 760), new Vector2(300, -300), LobbyArt.Hill, ChapterColor(chapter, 0.35f));
        LobbyScene.Image("DecoLeft", t, new Vector2(230, 300), new Vector2(-360, -40), LobbyArt.Deco[band], ChapterColor(chapter, 0.8f));
        LobbyScene.Image("DecoRight", t, new Vector2(190, 250), new Vector2(380, -120), LobbyArt.Deco[band], ChapterColor(chapter, 0.7f));
        // The weapon is made before the body, which puts it earlier among the children. Both get
        // no sprite here and are kept on the component.
        bg._characterWeapon = LobbyScene.Image("Weapon", t, new Vector2(200, 200), new Vector2(130, 40), null);
        bg._characterBody = LobbyScene.Image("Body", t, new Vector2(340, 340), new Vector2(0, 0), null);
        return bg;
    }
}
