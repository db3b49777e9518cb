using System.Numerics;

namespace Castlespin.Engine.UI;

/// <summary>
/// Places the active children of its rectangle. Inactive children and ones marked to ignore layout keep
/// their place and take no room. A disabled layout leaves its children where they are.
/// </summary>
public abstract class UiLayoutGroup : Component
{
    private UiPadding _padding;
    private UiAlignment _alignment = UiAlignment.UpperLeft;

    public UiPadding Padding { get => _padding; set { if (_padding != value) { _padding = value; Changed(); } } }
    public UiAlignment ChildAlignment { get => _alignment; set { if (_alignment != value) { _alignment = value; Changed(); } } }

    /// <summary>Arranges the children inside the laid-out rectangle of the group's object.</summary>
    internal abstract void Arrange(UiRect self);

    /// <summary>The size the group wants along an axis (0 = x, 1 = y).</summary>
    internal abstract float Preferred(UiRect self, int axis, float widthHint);

    protected void Changed() => UiLayout.MarkChanged(SceneObject);

    protected internal override void OnBecameLive() => Changed();
    protected internal override void OnBecameDormant() => Changed();

    /// <summary>0, 0.5 or 1 for the alignment's column (axis 0) or row from the top (axis 1).</summary>
    protected float AlignFraction(int axis)
    {
        int i = (int)_alignment;
        return axis == 0 ? (i % 3) * 0.5f : (i / 3) * 0.5f;
    }

    internal static bool Takes(Transform child, out UiRect rect)
    {
        rect = null!;
        var o = child.SceneObject;
        if (!o.ActiveSelf || !o.IsAlive) return false;
        var r = o.GetComponent<UiRect>();
        if (r == null) return false;
        var le = o.GetComponent<UiLayoutElement>();
        if (le != null && le.Enabled && le.IgnoreLayout) return false;
        rect = r;
        return true;
    }

    /// <summary>The child's own size, as its anchors and size delta give it inside this rectangle.</summary>
    internal static Vector2 OwnSize(UiRect child, Vector2 parentSize)
        => (child.AnchorMax - child.AnchorMin) * parentSize + child.SizeDelta;

    /// <summary>Puts a child at (x, y) from the group's top-left corner, y down, with the given size.</summary>
    internal static void Place(UiRect child, float x, float yDown, float w, float h)
    {
        var p = child.Pivot;
        child.SetDriven(new Vector2(0, 1), new Vector2(x + p.X * w, -(yDown + (1 - p.Y) * h)), new Vector2(w, h));
    }
}
