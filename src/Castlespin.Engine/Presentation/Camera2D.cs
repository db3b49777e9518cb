using System.Numerics;

namespace Castlespin.Engine.Presentation;

/// <summary>
/// An orthographic camera looking down z at its object's position (moving the object shakes it).
/// Viewport is normalised to the screen with (0, 0) at the top-left, as screen pixels and pointer positions are.
/// </summary>
public sealed class Camera2D : Component
{
    private static readonly List<Camera2D> _live = new();
    private float _orthographicSize = 5f;
    private Rect _viewport = new(0f, 0f, 1f, 1f);

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "The orthographic size must be positive.");
            _orthographicSize = value;
        }
    }

    public Rect Viewport
    {
        get => _viewport;
        set
        {
            float x0 = Math.Clamp(value.X, 0f, 1f), y0 = Math.Clamp(value.Y, 0f, 1f);
            float x1 = Math.Clamp(value.XMax, x0, 1f), y1 = Math.Clamp(value.YMax, y0, 1f);
            _viewport = Rect.MinMax(x0, y0, x1, y1);
        }
    }

    public Color BackgroundColor { get; set; } = Color.Black;
    /// <summary>Cameras draw in rising depth.</summary>
    public int Depth { get; set; }

    /// <summary>The first live camera, or null.</summary>
    public static Camera2D? Main => _live.Count > 0 ? _live[0] : null;
    public static IReadOnlyList<Camera2D> Live => _live;

    /// <summary>The viewport in screen pixels.</summary>
    public Rect PixelRect => new(_viewport.X * Screen.Width, _viewport.Y * Screen.Height,
                                 _viewport.Width * Screen.Width, _viewport.Height * Screen.Height);

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
    }

    public Vector2 Center
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>What the camera shows, in world units.</summary>
    public Rect WorldRect
    {
        get
        {
            float hh = _orthographicSize, hw = hh * Aspect;
            var c = Center;
            return Rect.MinMax(c.X - hw, c.Y - hh, c.X + hw, c.Y + hh);
        }
    }

    /// <summary>Screen pixels (top-left origin) of a world point.</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        var r = PixelRect;
        float hh = _orthographicSize, hw = hh * Aspect;
        var d = world - Center;
        return new Vector2(r.X + (d.X / hw * 0.5f + 0.5f) * r.Width, r.Y + (0.5f - d.Y / hh * 0.5f) * r.Height);
    }

    /// <summary>World point under a screen pixel (top-left origin).</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var r = PixelRect;
        if (r.Width <= 0f || r.Height <= 0f) return Center;
        float hh = _orthographicSize, hw = hh * Aspect;
        float nx = (screen.X - r.X) / r.Width, ny = (screen.Y - r.Y) / r.Height;
        return Center + new Vector2((nx - 0.5f) * 2f * hw, (0.5f - ny) * 2f * hh);
    }

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0f ? _orthographicSize * 2f / r.Height : 0f;
        }
    }

    protected internal override void OnBecameLive() => _live.Add(this);
    protected internal override void OnBecameDormant() => _live.Remove(this);
    protected internal override void OnRemoved() => _live.Remove(this);

    internal static void ResetAll() => _live.Clear();
}
