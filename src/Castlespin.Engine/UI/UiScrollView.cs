using System.Numerics;

namespace Castlespin.Engine.UI;

/// <summary>
/// Scrolls a content rectangle (a child of the viewport) by drag and wheel, kept inside the viewport's
/// bounds; content smaller than the viewport sits at its top left. The viewport clips: rows outside it are
/// neither drawn nor hit. Inertia runs on real time, so lists scroll while the game is paused.
/// </summary>
public sealed class UiScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPointerDownHandler
{
    private UiRect? _content, _viewport;
    private bool _dragging;
    private Vector2 _dragStartContent, _dragStartPointer, _lastContent;

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the velocity left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60;
    public Vector2 Velocity { get; set; }

    public UiAction<Vector2> OnValueChanged { get; } = new();

    public UiRect? Content
    {
        get => _content;
        set => _content = value;
    }

    /// <summary>The clipping window; the scroll view's own rectangle unless set.</summary>
    public UiRect Viewport
    {
        get
        {
            if (_viewport == null) Viewport = GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();
            return _viewport!;
        }
        set
        {
            _viewport = value;
            value.ClipsChildren = true;
        }
    }

    protected internal override void OnCreated() => _ = Viewport;

    /// <summary>0..1 on each axis: x 0 = left edge shown, y 1 = top edge shown.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!Bounds(out var c, out var v)) return new Vector2(0, 1);
            float hx = c.Width - v.Width, hy = c.Height - v.Height;
            float x = hx > 0.001f ? Math.Clamp((v.XMin - c.XMin) / hx, 0f, 1f) : 0;
            float y = hy > 0.001f ? Math.Clamp((v.YMin - c.YMin) / hy, 0f, 1f) : 1;
            return new Vector2(x, y);
        }
        set
        {
            if (_content == null || !Bounds(out var c, out var v)) return;
            float hx = MathF.Max(0, c.Width - v.Width), hy = MathF.Max(0, c.Height - v.Height);
            float dx = (v.XMin - Math.Clamp(value.X, 0f, 1f) * hx) - c.XMin;
            float dy = (v.YMin - Math.Clamp(value.Y, 0f, 1f) * hy) - c.YMin;
            Move(new Vector2(dx, dy));
        }
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = new Vector2(NormalizedPosition.X, value);
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = new Vector2(value, NormalizedPosition.Y);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    // content and viewport in the viewport's own units
    private bool Bounds(out Rect content, out Rect view)
    {
        content = view = default;
        if (_content == null || !_content.IsAlive) return false;
        var vp = Viewport;
        view = vp.LocalRect;
        var cr = _content.LocalRect;
        var p = _content.Transform.LocalPosition;
        content = new Rect(cr.X + p.X, cr.Y + p.Y, cr.Width, cr.Height);
        if (_content.Transform.Parent != vp.Transform)
        {
            // content below a plain child of the viewport: compare in canvas units
            var cc = _content.CanvasRect;
            var vc = vp.CanvasRect;
            content = new Rect(cc.X - vc.X + view.X, cc.Y - vc.Y + view.Y, cc.Width, cc.Height);
        }
        return true;
    }

    /// <summary>The shift that brings the content back inside the viewport's bounds.</summary>
    private Vector2 ClampShift(Rect c, Rect v)
    {
        float dx = 0, dy = 0;
        if (c.Width <= v.Width) dx = v.XMin - c.XMin;
        else if (c.XMin > v.XMin) dx = v.XMin - c.XMin;
        else if (c.XMax < v.XMax) dx = v.XMax - c.XMax;
        if (c.Height <= v.Height) dy = v.YMax - c.YMax;
        else if (c.YMax < v.YMax) dy = v.YMax - c.YMax;
        else if (c.YMin > v.YMin) dy = v.YMin - c.YMin;
        return new Vector2(dx, dy);
    }

    /// <summary>Moves the content by a shift on the enabled axes, then clamps it. Returns the shift applied.</summary>
    private Vector2 Move(Vector2 shift)
    {
        if (_content == null || !Bounds(out var c, out var v)) return default;
        if (!Horizontal) shift.X = 0;
        if (!Vertical) shift.Y = 0;
        var moved = new Rect(c.X + shift.X, c.Y + shift.Y, c.Width, c.Height);
        var fix = ClampShift(moved, v);
        if (!Horizontal) fix.X = ClampShift(c, v).X;
        if (!Vertical) fix.Y = ClampShift(c, v).Y;
        var total = shift + fix;
        if (total == Vector2.Zero) return total;
        _content.AnchoredPosition += total;
        OnValueChanged.Invoke(NormalizedPosition);
        return total;
    }

    /// <summary>Pulls the content back inside the bounds (after its size changed).</summary>
    public void Clamp() => Move(Vector2.Zero);

    public void OnPointerDown(PointerEventData e) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (_content == null) return;
        _dragging = true;
        Velocity = Vector2.Zero;
        _dragStartContent = _content.AnchoredPosition;
        // from where the finger went down, so the content stays under it
        _dragStartPointer = Viewport.ScreenToLocal(e.PressPosition);
        _lastContent = _dragStartContent;
    }

    public void OnDrag(PointerEventData e)
    {
        if (_content == null || !_dragging) return;
        var now = Viewport.ScreenToLocal(e.Position);
        var target = _dragStartContent + (now - _dragStartPointer);
        Move(target - _content.AnchoredPosition);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e)
    {
        float d = e.ScrollDelta * ScrollSensitivity;
        // the wheel scrolls down the list when pulled towards the user; a row-only view scrolls sideways
        Move(Vertical ? new Vector2(0, -d) : new Vector2(d, 0));
    }

    protected internal override void OnLateFrame()
    {
        if (_content == null) return;
        float dt = (float)GameTime.RealDelta;
        if (dt <= 0) return;
        var pos = _content.AnchoredPosition;
        if (_dragging)
        {
            var v = (pos - _lastContent) / dt;
            Velocity = Vector2.Lerp(Velocity, v, MathF.Min(1, dt * 10));
        }
        else if (Inertia && Velocity != Vector2.Zero)
        {
            var applied = Move(Velocity * dt);
            var want = Velocity * dt;
            var v = Velocity * MathF.Pow(DecelerationRate, dt);
            // stop on an axis that hit the edge
            if (MathF.Abs(applied.X - want.X) > 0.01f) v.X = 0;
            if (MathF.Abs(applied.Y - want.Y) > 0.01f) v.Y = 0;
            Velocity = v.LengthSquared() < 1 ? Vector2.Zero : v;
        }
        else
        {
            if (!Inertia) Velocity = Vector2.Zero;
            // the content may have changed size: keep it inside
            Move(Vector2.Zero);
        }
        _lastContent = _content.AnchoredPosition;
    }
}
