using System.Numerics;

namespace Castlespin.Engine.UI;

/// <summary>
/// The root of an interface tree. Canvas units have their origin at the canvas's bottom left, y up; a
/// <see cref="CanvasScaler"/> on the same object sets how many screen pixels one unit takes.
/// Overlay canvases cover the screen and draw above camera canvases; a camera canvas covers its camera's
/// viewport and sits in the camera's world (so <see cref="UiRect.WorldPosition"/> is a world point).
/// Canvases draw and take the pointer by sorting order (overlay above camera), later made on top at a tie.
/// A canvas below another canvas is part of that canvas's tree.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortingOrder;
    private CanvasRenderMode _mode;
    private Camera2D? _camera;
    internal readonly List<UiGraphic> graphics = new();
    internal bool dirty = true;
    internal bool isRoot;
    internal UiRect? rect;
    // rectangles marked changed since the last layout, and the graphics that objects without a rectangle hold
    internal readonly List<UiRect> pending = new(64);
    internal readonly Dictionary<Transform, int> counts = new();
    internal Rect rootRect;
    // what the last layout saw of the camera
    internal Vector2 seenCameraCenter;
    internal float seenCameraSize;
    internal Rect seenCameraViewport;

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            UiLayout.MarkOrderDirty();
        }
    }

    public CanvasRenderMode RenderMode
    {
        get => _mode;
        set
        {
            if (_mode == value) return;
            _mode = value;
            UiLayout.MarkOrderDirty();
        }
    }

    /// <summary>The camera of a camera canvas; without one it behaves as an overlay.</summary>
    public Camera2D? Camera
    {
        get => _camera;
        set
        {
            if (ReferenceEquals(_camera, value)) return;
            _camera = value;
            UiLayout.MarkOrderDirty();
        }
    }

    internal bool UsesCamera => _mode == CanvasRenderMode.Camera && _camera != null && _camera.IsAlive;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get { UiLayout.EnsureCurrent(); return scaleFactor; } }
    internal float scaleFactor = 1;

    /// <summary>The canvas's size in canvas (reference) units.</summary>
    public Vector2 Size { get { UiLayout.EnsureCurrent(); return size; } }
    internal Vector2 size = new(1080, 2160);

    /// <summary>The pixels the canvas covers, origin at the screen's top left.</summary>
    public Rect PixelRect { get { UiLayout.EnsureCurrent(); return pixelRect; } }
    internal Rect pixelRect = new(0, 0, 1080, 2160);

    /// <summary>World units per canvas unit under a camera; 1 for an overlay.</summary>
    internal float worldPerUnit = 1;

    /// <summary>Visible graphics of this canvas's tree in draw order (later on top).</summary>
    public IReadOnlyList<UiGraphic> Graphics { get { UiLayout.EnsureCurrent(); return graphics; } }

    public UiRect Rect => rect ??= GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();

    internal long Creation => SceneObject.creationOrder;

    /// <summary>Canvas units to screen pixels (top-left origin).</summary>
    public Vector2 CanvasToScreen(Vector2 p) => new(pixelRect.X + p.X * scaleFactor, pixelRect.Y + (size.Y - p.Y) * scaleFactor);

    public Vector2 ScreenToCanvas(Vector2 s) => new((s.X - pixelRect.X) / scaleFactor, size.Y - (s.Y - pixelRect.Y) / scaleFactor);

    protected internal override void OnBecameLive()
    {
        _ = Rect;
        UiLayout.Register(this);
    }

    protected internal override void OnBecameDormant() => UiLayout.Unregister(this);
    protected internal override void OnRemoved() => UiLayout.Unregister(this);
}
