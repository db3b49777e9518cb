using System.Numerics;

namespace Castlespin.Game;

/// <summary>The builders the skills, artifact and shop templates share: plain images, buttons, popup frames,
/// gauges and icon rows, on the 1080 x 2160 reference screen.</summary>
internal static class LobbyKit
{
    public static readonly Color Window = new(0.13f, 0.13f, 0.19f, 1f);
    public static readonly Color Card = new(0.21f, 0.21f, 0.3f, 1f);
    public static readonly Color Soft = Color.FromBytes(215, 215, 230);
    public static readonly Color Gold = Color.FromBytes(255, 215, 90);
    public static readonly Color Cover = new(0.05f, 0.05f, 0.08f, 0.72f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0.01f);
    public static readonly Color GaugeBack = new(0.32f, 0.32f, 0.42f, 1f);
    public static readonly Color GaugeFill = Color.FromBytes(70, 130, 210);
    public static readonly Color DeepBlue = new(0.3f, 0.36f, 0.55f, 1f);

    public static UiImage Img(string name, Transform parent, Vector2 size, Vector2 position, Color colour, string? sprite = null, bool raycast = false)
    {
        var img = Ui.Image(name, parent, size, position, colour);
        img.RaycastTarget = raycast;
        if (sprite != null) img.Sprite = new Sprite(sprite);
        return img;
    }

    public static UiImage Icon(string name, Transform parent, float size, Vector2 position, string? sprite = null)
    {
        var img = Img(name, parent, new Vector2(size, size), position, Color.White, sprite);
        img.PreserveAspect = true;
        return img;
    }

    public static UiText Txt(string name, Transform parent, Vector2 size, Vector2 position, float fontSize, string text = "",
        UiAlignment align = UiAlignment.MiddleCenter, Color? color = null, bool bold = false)
        => UiBuild.Label(name, parent, size, position, fontSize, text, align, color ?? Color.White, bold);

    /// <summary>A pressable button with its label; <paramref name="art"/> one of "Button", "ButtonBlue", "ButtonGray".</summary>
    public static (UiButton Button, UiText Label) Btn(string name, Transform parent, Vector2 size, Vector2 position, string art, string text, Action? onClick, float fontSize = 44)
    {
        var (button, label) = UiBuild.Button(name, parent, size, position, art, text, fontSize);
        if (art is "Button" or "ButtonGray") label.Color = UiArt.ButtonInk;
        // a deep blue, so white and orange writing read on it
        if (art == "ButtonBlue") button.GetComponent<UiImage>()!.Color = DeepBlue;
        if (onClick != null) button.OnClick.AddListener(onClick);
        return (button, label);
    }

    /// <summary>A dim that takes every tap and a dark window on it; the popup component goes on the dim.</summary>
    public static (UiImage Dim, Transform Window) Frame(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var dim = UiBuild.Cover(name, parent, UiArt.Dim, active: false);
        var window = Img("Window", dim.Transform, size, position, Window, "PanelDark", raycast: true);
        return (dim, window.Transform);
    }

    public static UiText Title(Transform window, Vector2 windowSize, string text)
    {
        var band = Img("TitleBand", window, new Vector2(windowSize.X - 60, 110), new Vector2(0, windowSize.Y / 2 - 80), Color.White, UiArt.PopupHeader);
        return Txt("Title", band.Transform, new Vector2(windowSize.X - 240, 96), Vector2.Zero, 56, text, bold: true);
    }

    public static void CloseButton(Transform window, Vector2 windowSize, Action onClick)
    {
        var (button, _) = UiBuild.Button("CloseButton", window, new Vector2(96, 96), new Vector2(windowSize.X / 2 - 50, windowSize.Y / 2 - 50), UiArt.ButtonClose, "×", 64);
        button.OnClick.AddListener(onClick);
    }

    /// <summary>A gauge: its back, a fill anchored left (its rectangle is the one scripts widen) and a centred label.</summary>
    public static (UiRect Fill, UiText Label, UiImage Back) Gauge(string name, Transform parent, Vector2 size, Vector2 position, float fontSize = 32)
    {
        var back = Img(name, parent, size, position, GaugeBack, "SliderTrack");
        var fill = Img("Fill", back.Transform, size, Vector2.Zero, GaugeFill, "SliderFill");
        var r = fill.Rect;
        r.AnchorMin = new Vector2(0, 0.5f);
        r.AnchorMax = new Vector2(0, 0.5f);
        r.Pivot = new Vector2(0, 0.5f);
        r.AnchoredPosition = Vector2.Zero;
        var label = Txt("Label", back.Transform, size - new Vector2(8, 0), Vector2.Zero, fontSize, bold: true);
        return (r, label, back);
    }

    /// <summary>A red dot at the top right of a button.</summary>
    public static SceneObject Dot(Transform button, Vector2 buttonSize)
        => Img("Notice", button, new Vector2(44, 44), new Vector2(buttonSize.X / 2 - 14, buttonSize.Y / 2 - 14), Color.White, "Badge").SceneObject;

    /// <summary>An icon with "x{amount}" under it, for the contents of a package.</summary>
    public static void Content(Transform parent, Vector2 position, eASSET asset, int amount, float size = 110)
    {
        float width = MathF.Max(size + 40, 136);
        var slot = Img("Content_" + EnumName.Of(asset), parent, new Vector2(width, size + 60), position, Card, "PanelDark");
        Icon("Icon", slot.Transform, size, new Vector2(0, 18), SpriteKeys.Asset(asset));
        Txt("Amount", slot.Transform, new Vector2(width - 6, 44), new Vector2(0, -(size / 2) - 6), 32, "x" + LobbyCalls.Plain(amount), bold: true);
    }

    /// <summary>A heading of a section: a band with the title on the left.</summary>
    public static UiText Heading(Transform section, float width, float y, string text)
    {
        var band = Img("Heading", section, new Vector2(width, 84), new Vector2(0, y), new Color(0.3f, 0.26f, 0.42f, 1f), "PanelDark");
        return Txt("Title", band.Transform, new Vector2(width - 60, 72), Vector2.Zero, 46, text, UiAlignment.MiddleLeft, Gold, true);
    }

    /// <summary>A section of a scrolled column: a fixed-height rectangle a vertical layout stacks.</summary>
    public static UiRect Section(string name, Transform column, float width, float height)
    {
        var r = Ui.Rect(name, column, new Vector2(width, height));
        r.SceneObject.AddComponent<UiLayoutElement>().PreferredHeight = height;
        return r;
    }
}
