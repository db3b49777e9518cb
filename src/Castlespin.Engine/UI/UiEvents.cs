using System.Numerics;

namespace Castlespin.Engine.UI;

/// <summary>
/// Routes the pointer to the interface once per frame, right after input is latched: the layout is brought up
/// to date, then press, drag, release and click go to the top-most raycast target under the pointer
/// (canvases by sorting order, then later siblings on top) and from there up to the nearest object with a
/// handler. A click is a press and a release on the same handler without a drag in between.
/// </summary>
public static class UiEvents
{
    /// <summary>Screen pixels the pointer must travel before a press becomes a drag.</summary>
    public static float DragThreshold { get; set; } = 10;

    private static readonly PointerEventData _event = new();
    private static readonly Action _layoutPass = static () => UiLayout.EnsureCurrent();
    private static bool _pressActive;
    private static bool _dragging;
    private static UiGraphic? _pressGraphic;
    private static Component? _downHandler, _clickHandler, _dragHandler;
    private static Vector2 _lastPosition;

    /// <summary>The text field being edited, if any.</summary>
    public static UiInput? Focused { get; internal set; }

    /// <summary>Whether the pointer is over a raycast target of the interface.</summary>
    public static bool IsPointerOverUi => Raycast(Input.Input.PointerPosition) != null;

    /// <summary>Root canvases in draw order, bottom first (for the host's drawing).</summary>
    public static IReadOnlyList<Canvas> Canvases => UiLayout.Ordered;

    /// <summary>The top-most raycast target at a screen pixel, or null.</summary>
    public static UiGraphic? Raycast(Vector2 screen)
    {
        var canvases = UiLayout.Ordered;
        for (int ci = canvases.Count - 1; ci >= 0; ci--)
        {
            var gs = canvases[ci].graphics;
            for (int i = gs.Count - 1; i >= 0; i--)
            {
                var g = gs[i];
                if (!g.RaycastTarget || !g.IsActiveAndEnabled) continue;
                var r = g.Rect;
                if (!r.blocksRaycasts) continue;
                if (r.ContainsCanvasPointCore(screen, out var cp) && g.HitsCanvasPoint(cp)) return g;
            }
        }
        return null;
    }

    /// <summary>Runs once per frame from the frame loop's input step.</summary>
    public static void Process()
    {
        UiLayout.EnsureCurrent();
        var pos = Input.Input.PointerPosition;

        if (Focused != null)
        {
            if (!Focused.IsAlive || !Focused.IsActiveAndEnabled) Focused = null;
            else Focused.Type(Input.Input.TextTyped, Input.Input.Backspaces);
        }

        if (Input.Input.PointerPressed) Press(pos);
        if (_pressActive)
        {
            if (pos != _lastPosition) Move(pos);
            if (Input.Input.PointerReleased || !Input.Input.PointerHeld) Release(pos);
        }
        if (Input.Input.WheelDelta != 0) Wheel(pos);
        _lastPosition = pos;
    }

    private static void Press(Vector2 pos)
    {
        if (_pressActive) Release(pos);
        var g = Raycast(pos);
        _event.Position = pos;
        _event.PressPosition = pos;
        _event.Delta = Vector2.Zero;
        _event.PressedGraphic = g;
        _event.CurrentGraphic = g;
        _event.Dragging = false;
        _pressGraphic = g;
        _downHandler = Find<IPointerDownHandler>(g);
        _clickHandler = Find<IPointerClickHandler>(g);
        _dragHandler = Find<IDragHandler>(g);
        _pressActive = true;
        _dragging = false;
        _lastPosition = pos;
        if (Focused != null && !ReferenceEquals(_clickHandler, Focused)) Focused.Unfocus();
        if (_downHandler is IPointerDownHandler h && Live(_downHandler)) Guard(h, static (x, e) => x.OnPointerDown(e));
    }

    private static void Move(Vector2 pos)
    {
        _event.Delta = pos - _lastPosition;
        _event.Position = pos;
        _lastPosition = pos;
        if (_dragHandler == null || !Live(_dragHandler)) return;
        if (!_dragging)
        {
            if (Vector2.Distance(pos, _event.PressPosition) < DragThreshold) return;
            _dragging = true;
            _event.Dragging = true;
            if (_dragHandler is IBeginDragHandler b) Guard(b, static (x, e) => x.OnBeginDrag(e));
        }
        if (_dragHandler is IDragHandler d && Live(_dragHandler)) Guard(d, static (x, e) => x.OnDrag(e));
    }

    private static void Release(Vector2 pos)
    {
        _pressActive = false;
        _event.Position = pos;
        var up = Find<IPointerUpHandler>(_pressGraphic);
        if (up is IPointerUpHandler u) Guard(u, static (x, e) => x.OnPointerUp(e));
        if (_dragging)
        {
            _dragging = false;
            if (_dragHandler is IEndDragHandler e && Live(_dragHandler)) Guard(e, static (x, ev) => x.OnEndDrag(ev));
        }
        else if (_clickHandler != null && Live(_clickHandler))
        {
            var g = Raycast(pos);
            _event.CurrentGraphic = g;
            if (ReferenceEquals(Find<IPointerClickHandler>(g), _clickHandler) && _clickHandler is IPointerClickHandler c)
                Guard(c, static (x, e) => x.OnPointerClick(e));
        }
        _event.Dragging = false;
        _pressGraphic = null;
        _downHandler = _clickHandler = _dragHandler = null;
    }

    private static void Wheel(Vector2 pos)
    {
        var g = Raycast(pos);
        if (Find<IScrollHandler>(g) is IScrollHandler s)
        {
            _event.Position = pos;
            _event.ScrollDelta = Input.Input.WheelDelta;
            _event.CurrentGraphic = g;
            Guard(s, static (x, e) => x.OnScroll(e));
            _event.ScrollDelta = 0;
        }
    }

    private static bool Live(Component c) => c.IsAlive && c.IsActiveAndEnabled;

    /// <summary>The nearest active component of type T on the graphic's object or above it.</summary>
    private static Component? Find<T>(UiGraphic? g) where T : class
    {
        if (g == null) return null;
        for (var t = g.Transform; t != null; t = t.Parent)
        {
            var cs = t.SceneObject.components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is T && cs[i].IsActiveAndEnabled) return cs[i];
        }
        return null;
    }

    private static void Guard<T>(T handler, Action<T, PointerEventData> call)
    {
        try { call(handler, _event); }
        catch (Exception e) { ReportListenerError(e); }
    }

    internal static void ReportListenerError(Exception e)
    {
        GameLoop.ErrorCount++;
        Log.Error($"Interface handler failed: {e}");
    }

    /// <summary>Forgets every canvas, press and focus; the frame loop calls it on reset.</summary>
    public static void Reset()
    {
        UiLayout.Reset();
        _pressActive = _dragging = false;
        _pressGraphic = null;
        _downHandler = _clickHandler = _dragHandler = null;
        Focused = null;
        _lastPosition = default;
        GameLoop.AddLayoutPass(_layoutPass);
    }
}
