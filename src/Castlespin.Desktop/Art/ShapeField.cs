/*
 * Answers how far a pixel lies from the edge of a shape, negative inside and positive outside.
 * Distance handles the box family directly in pixels, because those fill both sides of the image;
 * other shapes are scaled to a unit space, measured by Unit and scaled back. Unit uses closed
 * formulas for round and regular shapes and Polygon for outlines stored as points. Those point
 * arrays are built once by the static initialisers and only read afterwards.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Castlespin.Desktop.Art;

/// <summary>Signed distances of the silhouettes, in units where the shape spans -1..1 (negative inside).</summary>
internal static class ShapeField
{
    private static readonly Vector2[] ShieldPoly = [new(-0.82f, -0.9f), new(0.82f, -0.9f), new(0.82f, 0.05f), new(0.5f, 0.6f), new(0f, 0.95f), new(-0.5f, 0.6f), new(-0.82f, 0.05f)];
    private static readonly Vector2[] TrianglePoly = [new(0f, -0.92f), new(0.92f, 0.8f), new(-0.92f, 0.8f)];
    private static readonly Vector2[] BoltPoly = [new(0.15f, -0.95f), new(0.6f, -0.95f), new(0.2f, -0.15f), new(0.6f, -0.15f), new(-0.3f, 0.95f), new(-0.05f, 0.1f), new(-0.5f, 0.1f)];
    /// <summary>
    /// Built once at type initialisation; BuildDrop reads no other static field, so the declaration
    /// order is free.
    /// </summary>
    private static readonly Vector2[] DropPoly = BuildDrop();

    /// <summary>Distance in pixels at pixel offset p from the centre of a w x h image (y down).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // hot at start-up only: no first-pass code
    public static float Distance(ArtShape shape, Vector2 p, float w, float h, float corner)
    {
        // Keeps 1.5 pixels clear on each side, so a 96 pixel image has a half size of 46.5. Sides
        // must exceed 3 pixels, or m drops to zero or below and the division further down breaks.
        var half = new Vector2(w / 2 - 1.5f, h / 2 - 1.5f);
        float m = MathF.Min(half.X, half.Y);
        switch (shape)
        {
            case ArtShape.Box: return RoundBox(p, half, 0);
            // Corner is a fraction of the full smaller side, so 0.5 gives radius m, the same as a
            // capsule; RoundBox caps anything larger.
            case ArtShape.RoundedBox: return RoundBox(p, half, corner * 2 * m);
            case ArtShape.Capsule: return RoundBox(p, half, m);
        }
        // the rest fit the smaller side
        var u = p / m;
        // Dividing by m and multiplying back is a uniform scale, so the result is in pixels again.
        return m * Unit(shape, u);
    }

    private static float Unit(ArtShape shape, Vector2 p)
    {
        switch (shape)
        {
            // Both share one distance; a soft edge has to come from how the caller uses the value.
            case ArtShape.Circle: case ArtShape.SoftDot: return p.Length() - 0.98f;
            // A band around radius 0.8 with 0.18 to each side, so it runs from 0.62 to 0.98.
            case ArtShape.Ring: return MathF.Abs(p.Length() - 0.8f) - 0.18f;
            // The sum grows by the square root of 2 per unit moved straight across a side; 0.7071
            // turns it back into a distance.
            case ArtShape.Diamond: return (MathF.Abs(p.X) + MathF.Abs(p.Y) - 0.98f) * 0.7071f;
            case ArtShape.Hexagon: return Hexagon(p, 0.86f);
            case ArtShape.Triangle: return Polygon(p, TrianglePoly);
            case ArtShape.Shield: return Polygon(p, ShieldPoly);
            case ArtShape.Bolt: return Polygon(p, BoltPoly);
            case ArtShape.Drop: return Polygon(p, DropPoly);
            case ArtShape.Star: return Polygon(p, StarPoly);
            case ArtShape.Blob:
            {
                float a = MathF.Atan2(p.Y, p.X);
                // The radius swings between about 0.70 and 0.94. Whole-number multiples of the
                // angle make the outline meet itself where Atan2 jumps from pi to -pi.
                float r = 0.82f * (1 + 0.09f * MathF.Sin(5 * a + 0.7f) + 0.06f * MathF.Sin(3 * a + 2.1f));
                // The radial gap overstates the distance to a wavy edge, so it is scaled down;
                // this is an approximation.
                return (p.Length() - r) * 0.85f;
            }
            default: return RoundBox(p, new Vector2(0.98f), 0);
        }
    }

    private static float RoundBox(Vector2 p, Vector2 half, float r)
    {
        r = MathF.Min(r, MathF.Min(half.X, half.Y));
        // Shrinks the box by r, and the final subtraction grows it back with round corners. With
        // half (10, 5), r 0 and p (13, 9), q is (3, 4) and the distance 5; at the centre it is -5.
        var q = Vector2.Abs(p) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
    }

    private static float Hexagon(Vector2 p, float r)
    {
        var k = new Vector3(-0.866025404f, 0.5f, 0.577350269f);
        // Swapping x and y puts a corner at the top instead of a flat side; Abs folds the four
        // quadrants into one.
        p = Vector2.Abs(new Vector2(p.Y, p.X));
        // Mirrors the point across a slanted axis, so a single side is left to measure.
        p -= 2 * MathF.Min(Vector2.Dot(new Vector2(k.X, k.Y), p), 0) * new Vector2(k.X, k.Y);
        p -= new Vector2(Math.Clamp(p.X, -k.Z * r, k.Z * r), r);
        return p.Length() * MathF.Sign(p.Y);
    }

    private static readonly Vector2[] StarPoly = BuildStar(0.98f, 0.44f);

    private static Vector2[] BuildStar(float outer, float inner)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = (i & 1) == 0 ? outer : inner;
            // The 0.06 shift moves the star down, since its top point reaches farther than its
            // lower ones: it then spans about -0.92 to 0.85.
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r + 0.06f);
        }
        return pts;
    }

    private static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        // Needs at least one vertex, and neighbouring vertices must differ, because a zero-length
        // edge divides zero by zero and yields NaN.
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            // The clamp keeps the nearest point on the edge itself rather than on its endless
            // line.
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0, 1);
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            // Each edge crossed by a horizontal ray flips the sign, so an odd count means inside;
            // this also holds for concave outlines such as the bolt. Using >= at one end and < at
            // the other counts a shared vertex once.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    private static Vector2[] BuildDrop()
    {
        var pts = new List<Vector2> { new(0, -0.95f) };
        for (int i = 0; i <= 16; i++)
        {
            // Starts 0.35 radians above the horizontal and ends equally far past the other side,
            // so the straight edges up to the tip leave the round part above its middle.
            float a = -0.35f + i * (MathF.PI + 0.7f) / 16; // lower round part
            pts.Add(new Vector2(MathF.Cos(a) * 0.6f, 0.3f + MathF.Sin(a) * 0.6f));
        }
        return pts.ToArray();
    }
}
