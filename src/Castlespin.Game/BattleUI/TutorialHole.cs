namespace Castlespin.Game;

/// <summary>
/// A tutorial highlight: a dim over the whole screen with a cut-out over the framed element, and over the cut-out a
/// clear target that takes the tap for the tutorial, so the element beneath is shown but not pressed. It follows
/// the element as the layout moves (a resized window). It frames every one of its targets that is shown (a row of
/// chips, or whichever of two panels is open).
/// </summary>
public class TutorialHole : Behaviour
{
    internal UiRect[] _targets = [];
    internal UiImage? _dim;
    /// <summary>The clear target over the cut-out.</summary>
    internal UiRect? _tap;

    /// <summary>The framed rectangle in canvas units, as last fitted.</summary>
    public Rect Hole { get; private set; }
    public UiRect? Tap => _tap;

    protected override void OnActivated() => Fit();

    protected override void OnLateFrame() => Fit();

    public void Fit()
    {
        if (_dim == null || !Bounds(_targets, out var hole)) return;
        Hole = hole;
        if (_dim.Holes.Count == 1 && _dim.Holes[0] == Hole) return;
        _dim.Holes.Clear();
        _dim.Holes.Add(Hole);
        if (_tap != null) Place(_tap, Hole);
    }

    /// <summary>The canvas rectangle round every shown target; false when none is shown.</summary>
    internal static bool Bounds(UiRect[] targets, out Rect bounds)
    {
        bounds = default;
        bool any = false;
        foreach (var t in targets)
        {
            if (!t.SceneObject.ActiveInHierarchy) continue;
            var r = t.CanvasRect;
            bounds = any ? Rect.MinMax(MathF.Min(bounds.XMin, r.XMin), MathF.Min(bounds.YMin, r.YMin),
                MathF.Max(bounds.XMax, r.XMax), MathF.Max(bounds.YMax, r.YMax)) : r;
            any = true;
        }
        return any;
    }

    /// <summary>
    /// Lays <paramref name="rect"/> (anchored at its parent's bottom left, pivot bottom left, unscaled parents) over
    /// a canvas rectangle.
    /// </summary>
    internal static void Place(UiRect rect, Rect canvasRect)
    {
        var parent = rect.Transform.Parent?.SceneObject.GetComponent<UiRect>();
        var origin = parent?.CanvasRect.Min ?? System.Numerics.Vector2.Zero;
        rect.AnchoredPosition = canvasRect.Min - origin;
        rect.SizeDelta = canvasRect.Size;
    }
}
