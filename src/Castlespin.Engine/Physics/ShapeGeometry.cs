/*
 * Reduces boxes, circles and capsules to one rounded-box form, so overlap, point and ray tests
 * need no code per pair of shapes. The factories go through Make, which clamps the sizes, sets the
 * axes and works out the world bounds once; changing a field afterwards would leave those bounds
 * stale. Overlaps compares the unrounded cores against the summed radii, while Ray moves the ray
 * into the box's own axes and keeps the nearest entry among the pieces of the rounded outline.
 * Overlaps does not consult the bounds; AabbOverlaps is a separate test.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Castlespin.Engine.Physics;

/// <summary>
/// Every shape in world space as one form: an oriented box (centre, unit axes, half extents, which may be zero)
/// grown by a radius. A box has radius 0, a circle zero extents, a capsule one zero extent.
/// </summary>
internal struct ShapeGeometry
{
    public Vector2 C, U, V;
    public float Hx, Hy, R;
    public float MinX, MinY, MaxX, MaxY;

    public static ShapeGeometry Make(Vector2 center, float angleDegrees, float hx, float hy, float radius)
    {
        var g = new ShapeGeometry { C = center, Hx = MathF.Max(0f, hx), Hy = MathF.Max(0f, hy), R = MathF.Max(0f, radius) };
        if (angleDegrees == 0f)
        {
            g.U = Vector2.UnitX;
            g.V = Vector2.UnitY;
        }
        else
        {
            float a = angleDegrees * (MathF.PI / 180f);
            var (s, c) = MathF.SinCos(a);
            g.U = new Vector2(c, s);
            g.V = new Vector2(-s, c);
        }
        // Each half extent is projected on the world axes, and the radius is added unrotated. A 2
        // by 1 half-extent box turned 90 degrees gets ex = 1 and ey = 2.
        float ex = MathF.Abs(g.U.X) * g.Hx + MathF.Abs(g.V.X) * g.Hy + g.R;
        float ey = MathF.Abs(g.U.Y) * g.Hx + MathF.Abs(g.V.Y) * g.Hy + g.R;
        g.MinX = center.X - ex; g.MaxX = center.X + ex;
        g.MinY = center.Y - ey; g.MaxY = center.Y + ey;
        return g;
    }

    public static ShapeGeometry Circle(Vector2 center, float radius) => Make(center, 0f, 0f, 0f, radius);

    public static ShapeGeometry Box(Vector2 center, Vector2 size, float angleDegrees)
        => Make(center, angleDegrees, MathF.Abs(size.X) * 0.5f, MathF.Abs(size.Y) * 0.5f, 0f);

    public static ShapeGeometry Capsule(Vector2 center, Vector2 size, CapsuleDirection direction, float angleDegrees)
    {
        float w = MathF.Abs(size.X), h = MathF.Abs(size.Y);
        if (direction == CapsuleDirection.Vertical)
        {
            float r = w * 0.5f;
            // The caps are taken out of the height: size (2, 6) gives r = 1 and a core half height
            // of 2. If the width exceeds the height, the core clamps to zero and the shape becomes
            // a circle as wide as the width.
            return Make(center, angleDegrees, 0f, MathF.Max(0f, h * 0.5f - r), r);
        }
        else
        {
            float r = h * 0.5f;
            return Make(center, angleDegrees, MathF.Max(0f, w * 0.5f - r), 0f, r);
        }
    }

    public readonly bool AabbOverlaps(in ShapeGeometry o)
        => MinX <= o.MaxX && MaxX >= o.MinX && MinY <= o.MaxY && MaxY >= o.MinY;

    /// <summary>Squared distance from a world point to the core box (zero inside it).</summary>
    public readonly float CoreDistanceSq(Vector2 p)
    {
        var d = p - C;
        float ex = MathF.Max(MathF.Abs(Vector2.Dot(d, U)) - Hx, 0f);
        float ey = MathF.Max(MathF.Abs(Vector2.Dot(d, V)) - Hy, 0f);
        return ex * ex + ey * ey;
    }

    public readonly bool ContainsPoint(Vector2 p) => CoreDistanceSq(p) <= R * R;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Overlaps(in ShapeGeometry a, in ShapeGeometry b)
    {
        float rr = a.R + b.R;
        // a point (circle) against anything is one distance test
        if (a.Hx == 0f && a.Hy == 0f) return b.CoreDistanceSq(a.C) <= rr * rr;
        if (b.Hx == 0f && b.Hy == 0f) return a.CoreDistanceSq(b.C) <= rr * rr;
        // Neither core is a point here, so the full axis test is needed.
        return CoresOverlap(a, b, rr);
    }

    private static bool CoresOverlap(in ShapeGeometry a, in ShapeGeometry b, float rr)
    {

        // separating axes of the two core boxes; the radii widen each gap test
        var d = b.C - a.C;
        bool coresOverlap = true;
        if (!Axis(a.U, d, a, b, rr, ref coresOverlap)) return false;
        if (!Axis(a.V, d, a, b, rr, ref coresOverlap)) return false;
        if (!Axis(b.U, d, a, b, rr, ref coresOverlap)) return false;
        if (!Axis(b.V, d, a, b, rr, ref coresOverlap)) return false;
        // Passing the four axes proves overlap only if the cores themselves meet or there is no
        // rounding. With gaps of 0.4 on both axes and rr = 0.5 each axis passes, yet the corners
        // are about 0.57 apart, so the distance has to be measured.
        if (coresOverlap || rr == 0f) return true;

        // the cores are apart but within the rounding: in 2D the closest pair has a corner of one of them
        float best = float.MaxValue;
        CornerDistances(a, b, ref best);
        // Both directions are needed, since the nearest corner may belong to either box.
        CornerDistances(b, a, ref best);
        return best <= rr * rr;
    }

    /// <summary>
    /// Returns false when n separates the rounded shapes, and clears coresOverlap when it separates
    /// just the cores. With ra = rb = 1 and rr = 0.5, a distance of 2.3 passes but clears the flag,
    /// and 2.6 fails.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Axis(Vector2 n, Vector2 d, in ShapeGeometry a, in ShapeGeometry b, float rr, ref bool coresOverlap)
    {
        float ra = a.Hx * MathF.Abs(Vector2.Dot(a.U, n)) + a.Hy * MathF.Abs(Vector2.Dot(a.V, n));
        float rb = b.Hx * MathF.Abs(Vector2.Dot(b.U, n)) + b.Hy * MathF.Abs(Vector2.Dot(b.V, n));
        float dist = MathF.Abs(Vector2.Dot(d, n));
        if (dist > ra + rb + rr) return false;
        if (dist > ra + rb) coresOverlap = false;
        return true;
    }

    private static void CornerDistances(in ShapeGeometry from, in ShapeGeometry to, ref float best)
    {
        var ux = from.U * from.Hx;
        var vy = from.V * from.Hy;
        best = MathF.Min(best, to.CoreDistanceSq(from.C + ux + vy));
        best = MathF.Min(best, to.CoreDistanceSq(from.C + ux - vy));
        best = MathF.Min(best, to.CoreDistanceSq(from.C - ux + vy));
        best = MathF.Min(best, to.CoreDistanceSq(from.C - ux - vy));
    }

    /// <summary>
    /// Entry distance of a ray (unit direction) from outside, or false. Callers handle an origin inside the shape.
    /// </summary>
    public readonly bool Ray(Vector2 origin, Vector2 dir, float maxDistance, out float t, out Vector2 normal)
    {
        var m = origin - C;
        var o = new Vector2(Vector2.Dot(m, U), Vector2.Dot(m, V));
        var d = new Vector2(Vector2.Dot(dir, U), Vector2.Dot(dir, V));
        t = float.MaxValue;
        var nLocal = Vector2.Zero;
        bool hit = false;

        if (R == 0f)
        {
            hit = Slab(o, d, Hx, Hy, ref t, ref nLocal);
        }
        else
        {
            // The outline is the union of two boxes, each widened by R along one axis, and a disc
            // at each core corner. The zero-extent checks skip flat boxes and duplicate discs, so
            // a circle costs one Disc call. The non-short-circuit |= lets every piece try to lower
            // t.
            if (Hy > 0f) hit |= Slab(o, d, Hx + R, Hy, ref t, ref nLocal);
            if (Hx > 0f) hit |= Slab(o, d, Hx, Hy + R, ref t, ref nLocal);
            hit |= Disc(o, d, new Vector2(Hx, Hy), R, ref t, ref nLocal);
            if (Hx > 0f) hit |= Disc(o, d, new Vector2(-Hx, Hy), R, ref t, ref nLocal);
            if (Hy > 0f) hit |= Disc(o, d, new Vector2(Hx, -Hy), R, ref t, ref nLocal);
            if (Hx > 0f && Hy > 0f) hit |= Disc(o, d, new Vector2(-Hx, -Hy), R, ref t, ref nLocal);
        }
        if (!hit || t > maxDistance)
        {
            normal = default;
            return false;
        }
        // The pieces were tested in the box's axes, so the normal is turned back to world space.
        normal = U * nLocal.X + V * nLocal.Y;
        return true;
    }

    /// <summary>
    /// Clips the ray to both axis ranges and replaces best only with a nearer entry. As tmin starts
    /// at 0, a box behind the ray fails, and an origin inside yields distance 0 with a zero normal.
    /// </summary>
    private static bool Slab(Vector2 o, Vector2 d, float hx, float hy, ref float best, ref Vector2 normal)
    {
        float tmin = 0f, tmax = float.MaxValue;
        var n = Vector2.Zero;
        if (!SlabAxis(o.X, d.X, hx, ref tmin, ref tmax, ref n, Vector2.UnitX)) return false;
        if (!SlabAxis(o.Y, d.Y, hy, ref tmin, ref tmax, ref n, Vector2.UnitY)) return false;
        if (tmin >= best) return false;
        best = tmin;
        normal = n;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool SlabAxis(float o, float d, float h, ref float tmin, ref float tmax, ref Vector2 n, Vector2 axis)
    {
        // A ray parallel to this pair of sides can't cross them, so it passes only if it already
        // runs between them; this also avoids dividing by almost zero.
        if (MathF.Abs(d) < 1e-12f) return o >= -h && o <= h;
        float inv = 1f / d;
        float t1 = (-h - o) * inv, t2 = (h - o) * inv;
        float sign = -1f;
        // After the swap t1 is the entry, and the normal faces against the ray: o = -5, d = 1, h =
        // 1 enters at 4 with sign -1.
        if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
        if (t1 > tmin) { tmin = t1; n = axis * sign; }
        if (t2 < tmax) tmax = t2;
        return tmin <= tmax;
    }

    private static bool Disc(Vector2 o, Vector2 d, Vector2 c, float r, ref float best, ref Vector2 normal)
    {
        var m = o - c;
        float b = Vector2.Dot(m, d);
        float cc = Vector2.Dot(m, m) - r * r;
        // The origin is outside and the ray points away from the centre.
        if (cc > 0f && b > 0f) return false;
        // The quadratic leaves out its leading factor, which is 1 because d has unit length. With
        // m = (-5, 0), d = (1, 0) and r = 1, b = -5 and cc = 24, so disc = 1 and t = 4.
        float disc = b * b - cc;
        if (disc < 0f) return false;
        float t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        if (t >= best) return false;
        best = t;
        normal = (m + d * t) / r;
        return true;
    }
}
