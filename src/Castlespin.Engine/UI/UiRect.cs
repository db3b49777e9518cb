using System.Numerics;

namespace Castlespin.Engine.UI;

/// <summary>
/// A rectangle of the interface, placed inside its parent's rectangle by anchors (fractions of the parent),
/// a pivot (fraction of itself), an anchored position (pivot from the anchors' reference point) and a size
/// delta (size beyond the anchors' span). Units are canvas units, y up.
/// The layout writes the pivot's place into the transform's local position; a move made through the
/// transform is taken into the anchored position. The transform's local scale and rotation apply to
/// drawing and hit tests (about the pivot).
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private bool _clips;

    // computed by the layout
    internal Canvas? canvas;
    internal Rect localRect;              // relative to the pivot, before the transform's scale
    internal Matrix3x2 toCanvas = Matrix3x2.Identity;
    private Matrix3x2 _fromCanvas = Matrix3x2.Identity;
    internal bool fromCanvasStale;
    internal bool hasClip;
    internal Rect clip;                   // canvas units
    internal float alpha = 1;
    internal bool interactable = true;
    internal bool blocksRaycasts = true;
    internal bool laidOut;
    internal Vector2 naturalSize = new(100, 100);
    internal bool layoutSensitive;
    // bookkeeping of the partial layout: marked changed, chosen to walk again, graphics this subtree and this
    // object put in the canvas's list, and what the last walk handed the children
    internal bool pending;
    internal bool target;
    internal int graphicCount;
    internal int ownGraphicCount;
    internal bool arranges;
    internal bool childHasClip;
    internal Rect childClip;
    // graphics its earlier siblings hold, valid while the parent's order count is the one noted
    internal int offset;
    internal int offsetKey = -1;
    internal int childOrder;
    // the transform's local values as the layout last saw or wrote them
    internal Vector3 seenPosition;
    internal float seenRotation;
    internal Vector3 seenScale = Vector3.One;

    // canvas units to own units; inverted when first used after a layout, as most rectangles are never hit-tested
    internal Matrix3x2 FromCanvas
    {
        get
        {
            if (fromCanvasStale)
            {
                if (!Matrix3x2.Invert(toCanvas, out _fromCanvas)) _fromCanvas = new Matrix3x2(0, 0, 0, 0, float.NaN, float.NaN);
                fromCanvasStale = false;
            }
            return _fromCanvas;
        }
    }

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { naturalSize = value; Set(ref _sizeDelta, value); }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - OffsetMin;
            SizeDelta = _sizeDelta - d;
            AnchoredPosition = _anchoredPosition + d * (Vector2.One - _pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - OffsetMax;
            SizeDelta = _sizeDelta + d;
            AnchoredPosition = _anchoredPosition + d * _pivot;
        }
    }

    /// <summary>Children drawn or hit outside this rectangle are cut off (a scroll view's viewport).</summary>
    public bool ClipsChildren { get => _clips; set => Set(ref _clips, value); }

    /// <summary>Anchors and offsets set to fill the parent exactly.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    // ---- computed ----

    /// <summary>The rectangle relative to the pivot, in its own units (before the transform's scale).</summary>
    public Rect LocalRect { get { UiLayout.EnsureCurrent(); return localRect; } }

    public Vector2 Size => LocalRect.Size;

    /// <summary>Bounds in canvas units (origin at the canvas's bottom left, y up), after scale and rotation.</summary>
    public Rect CanvasRect
    {
        get
        {
            UiLayout.EnsureCurrent();
            return Bounds(toCanvas, localRect);
        }
    }

    /// <summary>Bounds in screen pixels, origin at the top left, y down.</summary>
    public Rect ScreenRect
    {
        get
        {
            UiLayout.EnsureCurrent();
            if (canvas == null) return default;
            var r = Bounds(toCanvas, localRect);
            var a = canvas.CanvasToScreen(new Vector2(r.X, r.YMax));
            return new Rect(a.X, a.Y, r.Width * canvas.scaleFactor, r.Height * canvas.scaleFactor);
        }
    }

    /// <summary>The pivot's world position (screen pixels, y up, under an overlay canvas).</summary>
    public Vector3 WorldPosition { get { UiLayout.EnsureCurrent(); return Transform.Position; } }

    /// <summary>The canvas this rectangle is laid out on; null when it is on none or inactive.</summary>
    public Canvas? Canvas { get { UiLayout.EnsureCurrent(); return canvas; } }

    /// <summary>Screen pixels per own unit (canvas scale times the scale of the transforms in between).</summary>
    public float PixelsPerUnit
    {
        get
        {
            UiLayout.EnsureCurrent();
            if (canvas == null) return 1;
            float s = MathF.Sqrt(MathF.Abs(toCanvas.M11 * toCanvas.M22 - toCanvas.M12 * toCanvas.M21));
            return s * canvas.scaleFactor;
        }
    }

    /// <summary>Effective alpha of the groups above, for drawing.</summary>
    public float GroupAlpha { get { UiLayout.EnsureCurrent(); return alpha; } }

    /// <summary>False when a group above switches interaction off.</summary>
    public bool GroupsInteractable { get { UiLayout.EnsureCurrent(); return interactable; } }

    /// <summary>Clipping rectangle in screen pixels from clipping parents, if any.</summary>
    public bool TryGetScreenClip(out Rect screenClip)
    {
        UiLayout.EnsureCurrent();
        screenClip = default;
        if (!hasClip || canvas == null) return false;
        var a = canvas.CanvasToScreen(new Vector2(clip.X, clip.YMax));
        screenClip = new Rect(a.X, a.Y, clip.Width * canvas.scaleFactor, clip.Height * canvas.scaleFactor);
        return true;
    }

    /// <summary>The four corners in screen pixels: bottom left, top left, top right, bottom right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        UiLayout.EnsureCurrent();
        var r = localRect;
        corners[0] = ToScreen(new Vector2(r.XMin, r.YMin));
        corners[1] = ToScreen(new Vector2(r.XMin, r.YMax));
        corners[2] = ToScreen(new Vector2(r.XMax, r.YMax));
        corners[3] = ToScreen(new Vector2(r.XMax, r.YMin));
    }

    /// <summary>A point relative to the pivot, in own units, to screen pixels.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        UiLayout.EnsureCurrent();
        return ToScreen(local);
    }

    /// <summary>A screen pixel to a point relative to the pivot, in own units.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        UiLayout.EnsureCurrent();
        if (canvas == null) return screen;
        return Vector2.Transform(canvas.ScreenToCanvas(screen), FromCanvas);
    }

    /// <summary>Whether a screen pixel lies on this rectangle (and inside its clipping parents).</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        UiLayout.EnsureCurrent();
        return ContainsCanvasPointCore(screen, out _);
    }

    internal bool ContainsCanvasPointCore(Vector2 screen, out Vector2 canvasPoint)
    {
        canvasPoint = default;
        if (canvas == null || !laidOut) return false;
        canvasPoint = canvas.ScreenToCanvas(screen);
        if (hasClip && !clip.Contains(canvasPoint)) return false;
        return localRect.Contains(Vector2.Transform(canvasPoint, FromCanvas));
    }

    /// <summary>Drawn first among its siblings (below them).</summary>
    public void SetAsFirstSibling() => Transform.SetAsFirstSibling();

    /// <summary>Drawn last among its siblings (on top of them).</summary>
    public void SetAsLastSibling() => Transform.SetAsLastSibling();

    /// <summary>Lays out now instead of at the next use.</summary>
    public void ForceRebuild() => UiLayout.Rebuild();

    private Vector2 ToScreen(Vector2 local)
        => canvas == null ? local : canvas.CanvasToScreen(Vector2.Transform(local, toCanvas));

    internal static Rect Bounds(in Matrix3x2 m, Rect r)
    {
        if (m.M12 == 0 && m.M21 == 0)
        {
            float x0 = r.XMin * m.M11 + m.M31, x1 = r.XMax * m.M11 + m.M31;
            float y0 = r.YMin * m.M22 + m.M32, y1 = r.YMax * m.M22 + m.M32;
            return Rect.MinMax(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1));
        }
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var b = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        return Rect.MinMax(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    // ---- used by layouts, which drive a child without changing its own size ----

    internal void SetDriven(Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        Set(ref _anchorMin, anchor);
        Set(ref _anchorMax, anchor);
        Set(ref _anchoredPosition, anchoredPosition);
        Set(ref _sizeDelta, size);
    }

    internal void SetDrivenSizeDelta(Vector2 sizeDelta) => Set(ref _sizeDelta, sizeDelta);

    internal void MarkDirty() => UiLayout.MarkChanged(this);

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        MarkDirty();
    }

    private void Set(ref bool field, bool value)
    {
        if (field == value) return;
        field = value;
        MarkDirty();
    }

    protected internal override bool WantsTransformEvents => true;

    // our own writes happen inside the layout and are not news
    protected internal override void OnTransformDirty() => MarkDirty();

    protected internal override void OnBecameLive() => UiLayout.MarkChanged(this);
    protected internal override void OnBecameDormant()
    {
        laidOut = false;
        UiLayout.MarkChanged(this);
    }
}
