using System.Numerics;

namespace Castlespin.Game;

/// <summary>Small builders the templates share: dims, labels and pressable buttons.</summary>
internal static class UiBuild
{
    /// <summary>A rectangle filling its parent.</summary>
    public static UiRect Stretch(string name, Transform parent, bool active = true)
    {
        var o = new SceneObject(name, parent, active);
        var r = o.AddComponent<UiRect>();
        r.Stretch();
        return r;
    }

    /// <summary>A full-screen colour that takes every tap, so nothing behind it can be pressed.</summary>
    public static UiImage Cover(string name, Transform parent, Color color, bool active = true)
    {
        var r = Stretch(name, parent, active);
        var img = r.SceneObject.AddComponent<UiImage>();
        img.Color = color;
        img.RaycastTarget = true;
        return img;
    }

    /// <summary>
    /// The smallest text size, in canvas units: 12 pixels on a 450 pixel wide window (the canvas is 1080 wide there).
    /// Nothing is drawn smaller, not even when a text shrinks to fit its box.
    /// </summary>
    public const float MinTextSize = 29f;

    /// <summary>
    /// Every label of the game's screens: centred unless told, shrinks to fit its box but never below
    /// <see cref="MinTextSize"/>, and takes no taps.
    /// </summary>
    public static UiText Label(string name, Transform parent, Vector2 size, Vector2 position, float fontSize,
        string text = "", UiAlignment align = UiAlignment.MiddleCenter, Color? color = null, bool bold = false)
    {
        fontSize = MathF.Max(fontSize, MinTextSize);
        var t = Ui.Text(name, parent, size, text, fontSize);
        t.Rect.AnchoredPosition = position;
        t.Alignment = align;
        t.Overflow = UiTextOverflow.ShrinkToFit;
        t.BestFitMinSize = MathF.Max(MinTextSize, fontSize * 0.6f);
        t.BestFitMaxSize = fontSize;
        t.Color = color ?? Color.White;
        t.Bold = bold;
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>A button with its art, a centred label, the press-in scale and the click sound.</summary>
    public static (UiButton Button, UiText Label) Button(string name, Transform parent, Vector2 size, Vector2 position, string art, string text, float fontSize = 54)
    {
        var btn = Ui.Button(name, parent, size, position);
        var img = btn.GetComponent<UiImage>()!;
        img.Sprite = UiArt.Sprite(art);
        img.RaycastTarget = true;
        btn.SceneObject.AddComponent<Tweener>();
        btn.SceneObject.AddComponent<ButtonClick>();
        btn.SceneObject.AddComponent<ButtonSoundToggle>()._type = eAUDIOCLIP_UI.Button;
        var ink = art is UiArt.ButtonOk or UiArt.ButtonCancel ? UiArt.ButtonInk : Color.White;
        var label = Label("Label", btn.Transform, size - new Vector2(24, 12), Vector2.Zero, fontSize, text, color: ink, bold: true);
        return (btn, label);
    }

    public static UiImage Panel(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var img = Ui.Image(name, parent, size, position);
        img.Sprite = UiArt.Sprite(UiArt.PopupPanel);
        img.RaycastTarget = true;
        return img;
    }
}
