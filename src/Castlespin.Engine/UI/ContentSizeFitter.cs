/*
 * Drives a rectangle's size delta so that it takes its preferred size on the axes set to
 * PreferredSize.
 */
namespace Castlespin.Engine.UI;

/// <summary>Sizes its rectangle to what its layout or text wants (a scroll view's content, a label's plate).</summary>
public sealed class ContentSizeFitter : Component
{
    private UiFitMode _h, _v;

    public UiFitMode HorizontalFit { get => _h; set { if (_h != value) { _h = value; UiLayout.MarkChanged(SceneObject); } } }
    public UiFitMode VerticalFit { get => _v; set { if (_v != value) { _v = value; UiLayout.MarkChanged(SceneObject); } } }

    protected internal override void OnBecameLive() => UiLayout.MarkChanged(SceneObject);
    protected internal override void OnBecameDormant() => UiLayout.MarkChanged(SceneObject);

    internal void Apply(UiRect r, System.Numerics.Vector2 parentSize)
    {
        // The anchors already give this much, so the delta holds only the difference: a span of
        // 300 and a preferred width of 120 give -180.
        var span = (r.AnchorMax - r.AnchorMin) * parentSize;
        var sd = r.SizeDelta;
        if (_h == UiFitMode.PreferredSize && UiLayout.HasContentSize(r))
            sd.X = UiLayout.Preferred(r, 0, 0) - span.X;
        // Height is asked for at the final width, so the horizontal axis must come first.
        if (_v == UiFitMode.PreferredSize && UiLayout.HasContentSize(r))
            sd.Y = UiLayout.Preferred(r, 1, span.X + sd.X) - span.Y;
        r.SetDrivenSizeDelta(sd);
    }
}
