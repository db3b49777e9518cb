/*
 * Measures and places the children that Takes accepts, along the main axis a subclass picks
 * through MainAxis. Preferred answers how large the group wants to be, and Arrange then puts the
 * children inside the rectangle already laid out. Both get a child's size from ChildSize, which
 * asks UiLayout for a controlled axis and otherwise reads the child's anchors and size delta.
 * Where height is measured in a column, the width comes first, since wrapped text needs it.
 * Setters mark the layout changed only when the value differs.
 */
namespace Castlespin.Engine.UI;

/// <summary>A row or a column of children with spacing, optionally sizing them.</summary>
public abstract class UiLinearLayout : UiLayoutGroup
{
    private float _spacing;
    private bool _controlW, _controlH, _expandW, _expandH;

    public float Spacing { get => _spacing; set { if (_spacing != value) { _spacing = value; Changed(); } } }
    public bool ControlChildWidth { get => _controlW; set { if (_controlW != value) { _controlW = value; Changed(); } } }
    public bool ControlChildHeight { get => _controlH; set { if (_controlH != value) { _controlH = value; Changed(); } } }
    /// <summary>With the width controlled: children share the free width (along a row) or fill it (in a column).</summary>
    public bool ForceExpandWidth { get => _expandW; set { if (_expandW != value) { _expandW = value; Changed(); } } }
    public bool ForceExpandHeight { get => _expandH; set { if (_expandH != value) { _expandH = value; Changed(); } } }

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    private bool Control(int axis) => axis == 0 ? _controlW : _controlH;
    private bool Expand(int axis) => axis == 0 ? _expandW : _expandH;

    private float ChildSize(UiRect child, int axis, System.Numerics.Vector2 parentSize, float widthHint)
    {
        if (Control(axis)) return UiLayout.Preferred(child, axis, widthHint);
        var own = OwnSize(child, parentSize);
        return axis == 0 ? own.X : own.Y;
    }

    private static float Pad(UiPadding p, int axis) => axis == 0 ? p.Horizontal : p.Vertical;

    internal override float Preferred(UiRect self, int axis, float widthHint)
    {
        var parentSize = self.localRect.Size;
        // A positive hint is an outer width, so padding comes off it; without one, the width last
        // laid out stands in.
        float innerW = (axis == 1 && widthHint > 0 ? widthHint : parentSize.X) - Padding.Horizontal;
        float total = 0;
        int n = 0;
        var kids = self.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (!Takes(kids[i], out var c)) continue;
            float w = axis == 1 ? CrossWidth(c, parentSize, innerW) : 0;
            float s = ChildSize(c, axis, parentSize, w);
            // Sizes add up along the main axis; across it the largest child decides.
            if (axis == MainAxis) total += s;
            else total = MathF.Max(total, s);
            n++;
        }
        // Spacing lies only between children; without the guard an empty group would lose one
        // spacing.
        if (axis == MainAxis && n > 1) total += Spacing * (n - 1);
        return total + Pad(Padding, axis);
    }

    // width a child will get, for measuring wrapped text in it
    private float CrossWidth(UiRect c, System.Numerics.Vector2 parentSize, float innerW)
    {
        if (MainAxis == 1 && _controlW && _expandW) return innerW;
        if (_controlW) return UiLayout.Preferred(c, 0, innerW);
        return OwnSize(c, parentSize).X;
    }

    internal override void Arrange(UiRect self)
    {
        var size = self.localRect.Size;
        int main = MainAxis, cross = 1 - main;
        float innerMain = (main == 0 ? size.X - Padding.Horizontal : size.Y - Padding.Vertical);
        float innerCross = (cross == 0 ? size.X - Padding.Horizontal : size.Y - Padding.Vertical);
        float innerW = size.X - Padding.Horizontal;

        // first pass: total along the main axis
        float total = 0;
        int n = 0;
        var kids = self.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (!Takes(kids[i], out var c)) continue;
            total += ChildSize(c, main, size, main == 1 ? CrossWidth(c, size, innerW) : innerW);
            n++;
        }
        // Also keeps the division by n below from dividing by zero.
        if (n == 0) return;
        float spacingTotal = Spacing * (n - 1);
        float extra = 0;
        // Only controlled children grow: Place writes the size into the size delta, so an
        // uncontrolled child would read its growth back as its own size. With 300 inside, children
        // of 100 and 80 and spacing 20, each gets 50 more.
        if (Control(main) && Expand(main) && total + spacingTotal < innerMain) extra = (innerMain - total - spacingTotal) / n;
        float used = total + spacingTotal + extra * n;
        // Once extra is shared out nothing is left to align. When the children overflow the
        // difference is negative, so centred ones stick out equally at both ends.
        float pos = (main == 0 ? Padding.Left : Padding.Top) + (innerMain - used) * AlignFraction(main);

        for (int i = 0; i < kids.Count; i++)
        {
            if (!Takes(kids[i], out var c)) continue;
            float crossSize;
            if (Control(cross)) crossSize = Expand(cross) ? innerCross : UiLayout.Preferred(c, cross, innerW);
            else crossSize = cross == 0 ? OwnSize(c, size).X : OwnSize(c, size).Y;
            float w = main == 0 ? 0 : crossSize;
            // In a column, w equals the CrossWidth of the first pass, so the heights add up to the
            // total that pos was computed from.
            float mainSize = ChildSize(c, main, size, main == 1 ? w : innerW) + extra;
            float crossPos = (cross == 0 ? Padding.Left : Padding.Top) + (innerCross - crossSize) * AlignFraction(cross);
            if (main == 0) Place(c, pos, crossPos, mainSize, crossSize);
            else Place(c, crossPos, pos, crossSize, mainSize);
            pos += mainSize + Spacing;
        }
    }
}
