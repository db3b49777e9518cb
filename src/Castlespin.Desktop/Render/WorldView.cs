using System.Numerics;
using Raylib_cs;

namespace Castlespin.Desktop.Render;

/// <summary>
/// World to screen for one camera: world y points up, screen y down; the orthographic size is half the viewport's
/// height in world units; the viewport is in screen pixels from the top left.
/// </summary>
public readonly struct WorldView
{
    public WorldView(Vector2 position, float orthographicSize, float x, float y, float width, float height)
    {
        Position = position;
        Viewport = new Rectangle(x, y, width, height);
        PixelsPerUnit = Viewport.Height / (2 * MathF.Max(1e-4f, orthographicSize));
    }

    public Vector2 Position { get; }
    /// <summary>The camera's rectangle on screen in pixels, top-left origin.</summary>
    public Rectangle Viewport { get; }
    public float PixelsPerUnit { get; }

    public Vector2 ToScreen(Vector2 world) => new(
        Viewport.X + Viewport.Width / 2 + (world.X - Position.X) * PixelsPerUnit,
        Viewport.Y + Viewport.Height / 2 - (world.Y - Position.Y) * PixelsPerUnit);

    public Vector2 ToScreen(Vector3 world) => ToScreen(new Vector2(world.X, world.Y));

    public Vector2 ToWorld(Vector2 screen) => new(
        Position.X + (screen.X - Viewport.X - Viewport.Width / 2) / PixelsPerUnit,
        Position.Y - (screen.Y - Viewport.Y - Viewport.Height / 2) / PixelsPerUnit);

    /// <summary>True when a world circle may be on screen (cheap cull before building quads).</summary>
    public bool MayShow(Vector2 world, float radius)
    {
        var s = ToScreen(world);
        float r = radius * PixelsPerUnit;
        return s.X + r >= Viewport.X && s.X - r <= Viewport.X + Viewport.Width && s.Y + r >= Viewport.Y && s.Y - r <= Viewport.Y + Viewport.Height;
    }
}
