/*
 * Wraps the Ui and UiBuild calls with the colours and defaults of the equipment and hero screens.
 * Img and Txt are the base pieces; Btn and Tap wire a click, Dot makes a hidden marker, and Dialog
 * and GridList assemble larger frames. Dialog and GridList return the inner transform or
 * rectangle, and callers add their own content to that.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>Builders the equipment and hero screens share: images, labelled buttons, dialogs and scroll lists.</summary>
internal static class LobbyLook
{
    public static readonly Color Ink = UiArt.Ink;
    public static readonly Color Dark = new(0.13f, 0.13f, 0.19f, 1f);
    public static readonly Color Cell = new(0.22f, 0.22f, 0.3f, 1f);
    public static readonly Color Gold = new(1f, 0.82f, 0.25f, 1f);
    public static readonly Color Badge = new(0.92f, 0.16f, 0.16f, 1f);

    /// <summary>
    /// Takes no taps unless raycast is set, so decoration does not block a button beneath it.
    /// Without a sprite name the image is left as a plain colour.
    /// </summary>
    public static UiImage Img(string name, Transform parent, Vector2 size, Vector2 position, Color color, string? sprite = null, bool raycast = false)
    {
        var img = Ui.Image(name, parent, size, position, color);
        if (sprite != null) img.Sprite = new Sprite(sprite);
        img.RaycastTarget = raycast;
        return img;
    }

    public static UiText Txt(string name, Transform parent, Vector2 size, Vector2 position, float fontSize, string text = "",
        UiAlignment align = UiAlignment.MiddleCenter, Color? color = null, bool bold = false)
        => UiBuild.Label(name, parent, size, position, fontSize, text, align, color, bold);

    /// <summary>A labelled button that runs <paramref name="onClick"/>.</summary>
    public static (UiButton Button, UiText Label) Btn(string name, Transform parent, Vector2 size, Vector2 position, string art, string text, Action onClick, float fontSize = 44)
    {
        var (button, label) = UiBuild.Button(name, parent, size, position, art, text, fontSize);
        // Only these three arts get the dark ink; a label on other art keeps the colour
        // UiBuild.Button gave it.
        if (art is "Button" or "ButtonGray" or "ButtonBlue") label.Color = UiArt.ButtonInk;
        button.OnClick.AddListener(onClick);
        return (button, label);
    }

    /// <summary>Makes the object a tap target over its own image.</summary>
    public static UiButton Tap(SceneObject o, Action onClick)
    {
        // Reuses a button the object already has. The sound component and the listener are added
        // on every call, so call this once per object or a tap runs its action twice.
        var button = o.GetComponent<UiButton>() ?? o.AddComponent<UiButton>();
        // An object without an image gets the button but no tap area from here.
        if (o.GetComponent<UiImage>() is { } img) img.RaycastTarget = true;
        o.AddComponent<ButtonSoundToggle>()._type = eAUDIOCLIP_UI.Button;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A red dot in the corner of a button.</summary>
    public static SceneObject Dot(Transform parent, Vector2 position)
    {
        var dot = Img("Notice", parent, new Vector2(36, 36), position, Badge, "Circle");
        // Starts hidden; the caller keeps the returned object and switches it on when there is
        // something to report.
        dot.SceneObject.SetActive(false);
        return dot.SceneObject;
    }

    /// <summary>
    /// The popup's own object becomes a full-screen dim with a panel, a header band and a close button; returns the panel.
    /// </summary>
    public static Transform Dialog(Popup popup, Vector2 size, string title, out UiText header)
    {
        // Works on the popup's existing object, reusing its rectangle and image where present, so
        // the popup component and the dim are one object and switching it off hides everything.
        var root = popup.SceneObject;
        var rect = root.GetComponent<UiRect>() ?? root.AddComponent<UiRect>();
        rect.Stretch();
        var dim = root.GetComponent<UiImage>() ?? root.AddComponent<UiImage>();
        dim.Color = UiArt.Dim;
        // The dim catches taps so they don't reach the screen behind; no listener is added to it,
        // so closing goes through the button.
        dim.RaycastTarget = true;
        var panel = UiBuild.Panel("Panel", root.Transform, size, Vector2.Zero);
        // Placed from the panel's centre: for a 900 by 1200 panel the band is 840 wide at y 515,
        // its top edge 30 below the panel's. The close button then sits at (410, 560) and reaches
        // 8 past the corner.
        var band = Img("HeaderBand", panel.Transform, new Vector2(size.X - 60, 110), new Vector2(0, size.Y / 2 - 85), Color.White, UiArt.PopupHeader);
        header = Txt("Header", band.Transform, new Vector2(size.X - 220, 96), Vector2.Zero, 56, title, bold: true);
        var (close, _) = UiBuild.Button("CloseButton", panel.Transform, new Vector2(96, 96), new Vector2(size.X / 2 - 40, size.Y / 2 - 40), UiArt.ButtonClose, "×", 64);
        close.OnClick.AddListener(popup.OnClickClose);
        return panel.Transform;
    }

    /// <summary>A clipped, draggable list whose content lays its children out in a grid; returns the content.</summary>
    public static UiRect GridList(string name, Transform parent, Vector2 size, Vector2 position, Vector2 cell, Vector2 spacing, int columns, Color back)
    {
        var view = Ui.Rect(name, parent, size, position);
        view.ClipsChildren = true;
        // Gives the list its backing and takes taps, so a drag that starts between cells still
        // lands on the view.
        Img("ViewBack", view.Transform, size, Vector2.Zero, back, "PanelDark", raycast: true);
        var content = Ui.Rect("Content", view.Transform, new Vector2(size.X, size.Y));
        // Pinned to the top centre, so extra rows extend the content downwards and the first row
        // starts in view.
        content.AnchorMin = new Vector2(0.5f, 1f);
        content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var grid = content.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = cell;
        grid.Spacing = spacing;
        grid.Constraint = GridConstraint.FixedColumnCount;
        // The column count is fixed whatever the width, so the cells must fit size.X or the view
        // clips them: four cells of 200 with gaps of 20 take 860 before padding.
        grid.ConstraintCount = columns;
        grid.ChildAlignment = UiAlignment.UpperCenter;
        grid.Padding = new UiPadding(10, 10, 14, 14);
        // Sets the content's height from its rows, which gives the scroll view its range; the
        // height passed at creation is just a start.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = UiFitMode.PreferredSize;
        view.SceneObject.AddComponent<UiScrollView>().Content = content;
        return content;
    }
}
