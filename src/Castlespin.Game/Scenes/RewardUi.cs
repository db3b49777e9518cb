using System.Numerics;

namespace Castlespin.Game;

/// <summary>What the reward and event popups share: the dimmed window with its title and close button, the
/// scrolled list, the asset slot, the claim button and the marks over a slot.</summary>
internal static class RewardUi
{
    public static readonly Color Row = Color.FromBytes(236, 226, 206);
    public static readonly Color RowReady = Color.FromBytes(255, 236, 160);
    public static readonly Color Claim = Color.FromBytes(70, 160, 80);
    public static readonly Color DoneCover = new(0.1f, 0.1f, 0.1f, 0.65f);
    public static readonly Color LockCover = new(0.15f, 0.15f, 0.2f, 0.7f);
    public static readonly Color Notice = Color.FromBytes(230, 50, 40);

    /// <summary>The dimmed, inactive window: a panel with a header band and the close button.</summary>
    public static (UiImage Dim, Transform Panel) Window(string name, Transform parent, Vector2 size, string title, Action close)
    {
        var dim = UiBuild.Cover(name, parent, UiArt.Dim, active: false);
        var panel = UiBuild.Panel("Panel", dim.Transform, size, Vector2.Zero);
        var band = Ui.Image("HeaderBand", panel.Transform, new Vector2(size.X - 60, 110), new Vector2(0, size.Y / 2 - 85));
        band.Sprite = UiArt.Sprite(UiArt.PopupHeader);
        band.RaycastTarget = false;
        UiBuild.Label("Header", band.Transform, new Vector2(size.X - 260, 96), Vector2.Zero, 58, title, color: Color.White, bold: true);
        var (btn, _) = UiBuild.Button("CloseButton", panel.Transform, new Vector2(96, 96), new Vector2(size.X / 2 - 50, size.Y / 2 - 85), UiArt.ButtonClose, "×", 64);
        btn.OnClick.AddListener(close);
        return (dim, panel.Transform);
    }

    /// <summary>A clipped viewport whose content stacks its rows top-down and grows with them.</summary>
    public static (UiScrollView Scroll, UiRect Content) List(Transform parent, Vector2 size, Vector2 position, float spacing, bool grid = false, Vector2 cell = default, int columns = 1)
    {
        var view = Ui.Rect("Viewport", parent, size, position);
        view.ClipsChildren = true;
        var back = view.SceneObject.AddComponent<UiImage>();
        back.Color = new Color(0f, 0f, 0f, 0.08f);
        back.RaycastTarget = true;
        var content = Ui.Rect("Content", view.Transform, new Vector2(size.X, size.Y));
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        if (grid)
        {
            var g = content.SceneObject.AddComponent<GridLayout>();
            g.CellSize = cell;
            g.Spacing = new Vector2(spacing, spacing);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = columns;
            g.ChildAlignment = UiAlignment.UpperCenter;
            g.Padding = new UiPadding(0, 0, 12, 12);
        }
        else
        {
            var column = content.SceneObject.AddComponent<VerticalLayout>();
            column.Spacing = spacing;
            column.ChildAlignment = UiAlignment.UpperCenter;
            column.Padding = new UiPadding(0, 0, 12, 12);
        }
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = UiFitMode.PreferredSize;
        var scroll = view.SceneObject.AddComponent<UiScrollView>();
        scroll.Content = content;
        return (scroll, content);
    }

    /// <summary>An asset slot (icon and "x{0}") at a place of its parent; tapping it describes the asset.</summary>
    public static RewardObj_Asset Asset(Transform parent, Vector2 position)
    {
        var slot = BattleScreenTemplates.AssetEntry().Make<RewardObj_Asset>(parent);
        slot.GetComponent<UiRect>()!.AnchoredPosition = position;
        return slot;
    }

    public static UiButton ClaimButton(string name, Transform parent, Vector2 size, Vector2 position, string term, Action click, float fontSize = 40)
    {
        var (btn, _) = UiBuild.Button(name, parent, size, position, UiArt.ButtonOk, Terms.Get(term), fontSize);
        btn.OnClick.AddListener(click);
        return btn;
    }

    /// <summary>A mark laid over its parent (done or locked), with an optional word on it; it takes the taps, so
    /// nothing under it can be pressed.</summary>
    public static SceneObject Cover(string name, Transform parent, Vector2 size, Color color, string? term = null, float fontSize = 48)
    {
        var img = Ui.Image(name, parent, size);
        img.Color = color;
        img.RaycastTarget = true;
        if (term is not null)
            UiBuild.Label("Text", img.Transform, size - new Vector2(8, 8), Vector2.Zero, fontSize, Terms.Get(term), color: Color.White, bold: true);
        img.SceneObject.SetActive(false);
        return img.SceneObject;
    }

    /// <summary>The red dot at a corner of its parent.</summary>
    public static SceneObject Dot(Transform parent, Vector2 position)
    {
        var dot = Ui.Image("Notice", parent, new Vector2(34, 34), position);
        dot.Color = Notice;
        dot.RaycastTarget = false;
        dot.SceneObject.SetActive(false);
        return dot.SceneObject;
    }

    /// <summary>The root of a row template: its back plate.</summary>
    public static UiImage RowRoot(string name, Vector2 size)
    {
        var o = new SceneObject(name);
        o.AddComponent<UiRect>().SizeDelta = size;
        var img = o.AddComponent<UiImage>();
        img.Color = Row;
        img.RaycastTarget = true;
        return img;
    }
}
