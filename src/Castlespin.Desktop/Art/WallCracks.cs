using System.Numerics;
using System.Runtime.CompilerServices;

namespace Castlespin.Desktop.Art;

/// <summary>
/// The broken wall's cracks as zig-zag lines across the stones, drawn into the picture (a text label would depend
/// on the font: a backslash is a currency sign in Korean fonts).
/// </summary>
public static class WallCracks
{
    /// <summary>Half the drawn width of a crack, in pixels of the rasterised image.</summary>
    public const float HalfWidth = 1.6f;

    /// <summary>The cracks' points in pixels (y down), one polyline per crack, spread evenly across the width.</summary>
    public static Vector2[][] Lines(int count, int w, int h)
    {
        var lines = new Vector2[count][];
        for (int k = 0; k < count; k++)
        {
            float x = w * (k + 1f) / (count + 1f);
            // alternate cracks start at the top edge or the bottom edge, so a badly broken wall reads as shattered
            bool fromTop = k % 2 == 0;
            const int steps = 5;
            var pts = new Vector2[steps + 1];
            for (int i = 0; i <= steps; i++)
            {
                float t = i / (float)steps * 0.8f;
                float y = fromTop ? t * h : h - t * h;
                float swing = (i % 2 == 0 ? -1 : 1) * w * 0.025f * (1 + k % 3 * 0.3f);
                pts[i] = new Vector2(x + swing, y);
            }
            lines[k] = pts;
        }
        return lines;
    }

    /// <summary>Distance in pixels from a point to the nearest crack.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Distance(Vector2[][] lines, Vector2 p)
    {
        float best = float.MaxValue;
        foreach (var pts in lines)
            for (int i = 1; i < pts.Length; i++)
                best = MathF.Min(best, Segment(p, pts[i - 1], pts[i]));
        return best;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}
