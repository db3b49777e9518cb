/*
 * Compares Physics queries with slow reference answers on scenes of 120 random shapes. Overlaps
 * are checked against a direct test of every shape, and rays against a march in small steps that
 * only asks whether a point is inside. Scene builds the shapes, and each test draws its queries
 * from the same seeded generator, so a failing round repeats exactly. Adding or reordering a
 * random call changes everything drawn after it.
 */
using System.Numerics;

namespace Castlespin.EngineTests;

/// <summary>The grid and the exact tests against plain brute force on random scenes.</summary>
[Collection("Engine")]
public class PhysicsCrossCheckTests
{
    /// <summary>
    /// Kinds repeat in threes, so the boxes are walls and the circles and capsules are enemies. The
    /// list is in creation order, which the overlap test relies on.
    /// </summary>
    private static List<Shape> Scene(System.Random rng)
    {
        var shapes = new List<Shape>();
        for (int i = 0; i < 120; i++)
        {
            var o = new SceneObject("s" + i) { Layer = i % 3 == 0 ? Layers.Wall : Layers.Enemy };
            o.Transform.Position = new Vector3(rng.NextSingle() * 16 - 8, rng.NextSingle() * 16 - 8, 0);
            o.Transform.LocalRotation = rng.NextSingle() * 360;
            Shape s = (i % 3) switch
            {
                0 => o.AddComponent<BoxShape>(),
                1 => o.AddComponent<CircleShape>(),
                _ => o.AddComponent<CapsuleShape>(),
            };
            if (s is BoxShape b) b.Size = new Vector2(0.2f + rng.NextSingle() * 3, 0.2f + rng.NextSingle());
            if (s is CircleShape c) c.Radius = 0.1f + rng.NextSingle() * 0.8f;
            if (s is CapsuleShape k)
            {
                k.Size = new Vector2(0.2f + rng.NextSingle(), 0.5f + rng.NextSingle() * 2);
                k.Direction = i % 2 == 0 ? CapsuleDirection.Horizontal : CapsuleDirection.Vertical;
            }
            if (i == 5) s.Transform.LocalScale = new Vector3(30, 30, 1); // one shape too big for the grid
            shapes.Add(s);
        }
        return shapes;
    }

    [Fact]
    public void Overlaps_match_brute_force_after_moves()
    {
        using var host = new HeadlessHost(1);
        var rng = new Random(4);
        var shapes = Scene(rng);
        // Larger than the 120 shapes, so no result is cut off and the counts can be compared.
        var buffer = new Shape[200];
        for (int round = 0; round < 60; round++)
        {
            // move some, through their own transform
            for (int m = 0; m < 10; m++)
                shapes[rng.Next(shapes.Count)].Transform.Position += new Vector3(rng.NextSingle() * 4 - 2, rng.NextSingle() * 4 - 2, 0);
            // and one changes layer, so it must leave one layer's table for the other's
            var turned = shapes[rng.Next(shapes.Count)].SceneObject;
            // No frame is stepped between these changes and the query below, so the query itself
            // must take account of moved shapes and changed layers.
            turned.Layer = turned.Layer == Layers.Enemy ? Layers.Wall : Layers.Enemy;
            var center = new Vector2(rng.NextSingle() * 20 - 10, rng.NextSingle() * 20 - 10);
            var size = new Vector2(rng.NextSingle() * 4, rng.NextSingle() * 4);
            float angle = rng.NextSingle() * 360;
            var query = ShapeGeometry.Box(center, size, angle);
            int mask = Layers.Mask("Enemy");
            var expected = shapes.Where(s => s.Layer == Layers.Enemy && ShapeGeometry.Overlaps(query, s.BuildGeometry())).Select(s => s.Name);
            int n = Physics.OverlapBox(center, size, angle, mask, buffer);
            // Names are compared in sequence: results must come in creation order, however often a
            // shape has moved or changed layer.
            Assert.Equal(expected, buffer.Take(n).Select(s => s.Name));
        }
    }

    [Fact]
    public void Ray_distances_match_a_fine_march()
    {
        using var host = new HeadlessHost(1);
        var rng = new Random(9);
        var shapes = Scene(rng);
        int hits = 0;
        for (int r = 0; r < 80; r++)
        {
            var origin = new Vector2(rng.NextSingle() * 24 - 12, rng.NextSingle() * 24 - 12);
            var dir = VectorMath.FromAngle(rng.NextSingle() * 360);
            const float length = 15f;
            // Nothing moves during a ray, so the geometry is built once and reused for all of the
            // march's steps, up to 3750 of them.
            var geoms = shapes.Select(s => s.BuildGeometry()).ToArray();
            // first step at which the ray is inside a shape it did not start in
            float marched = float.NaN;
            for (float t = 0; t <= length; t += 0.004f)
            {
                var p = origin + dir * t;
                // Shapes that contain the origin are skipped, as Raycast is expected to do with
                // the host's default settings.
                if (geoms.Any(g => g.ContainsPoint(p) && !g.ContainsPoint(origin))) { marched = t; break; }
            }
            var hit = Physics.Raycast(origin, dir, length);
            if (float.IsNaN(marched))
            {
                Assert.False(hit.HasHit, $"ray {r} hit {hit}");
                continue;
            }
            Assert.True(hit.HasHit, $"ray {r} missed at {marched}");
            hits++;
            // The march stops at the first sample inside, so the true entry lies up to 0.004
            // before it. An entry at 2.001 is marched as 2.004, and 1.999 to 2.005 is accepted;
            // the extra 0.001 on both sides is for rounding.
            Assert.InRange(hit.Distance, marched - 0.005f, marched + 0.001f);
            // the reported point lies on the shape's edge
            Assert.True(hit.Shape!.BuildGeometry().CoreDistanceSq(hit.Point) <= MathF.Pow(hit.Shape.BuildGeometry().R + 1e-3f, 2));
        }
        // Of 80 rays, at least 20 must hit and at least 10 must miss.
        Assert.InRange(hits, 20, 70); // both outcomes are exercised
    }
}
