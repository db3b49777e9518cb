/*
 * Runs overlap, ray and trigger queries against reference answers computed from the full list of
 * shapes. World owns the shapes and their parents and draws random values; Change alters one thing
 * at a time; BruteOverlap and BruteRay produce the expected results. World and the tests share one
 * seeded generator, so a seed fixes the scene, the changes and the queries together. The
 * references use the same ShapeGeometry tests as their measure, so these tests are mainly about
 * which shapes a query considers and in what order it returns them.
 */
using System.Numerics;

namespace Castlespin.EngineTests;

/// <summary>
/// Every query against brute force over all registered shapes, while shapes move, turn, grow, change layer, turn
/// into triggers, leave and come back, and the grid changes its cell size: same shapes, same order, same hits.
/// </summary>
[Collection("Engine")]
public class PhysicsEquivalenceTests
{
    /// <summary>
    /// A mask has bits 0 to 31, so 31 is the last valid layer while -1 and 40 have no bit. C#
    /// shifts use only the low five bits of the count, so a plain 1 &lt;&lt; 40 would wrongly match
    /// layer 8.
    /// </summary>
    private static readonly int[] LayerChoices = [Layers.Default, Layers.Wall, Layers.Enemy, Layers.SideCollider, 31, -1, 40];

    private sealed class World(Random rng)
    {
        public readonly List<Shape> Shapes = new();
        public readonly List<SceneObject> Parents = new();

        public float F(float a, float b) => a + rng.NextSingle() * (b - a);

        public Shape Add()
        {
            // The count is tested first because an empty Parents list, as in the trigger test, has
            // nothing to index.
            var parent = Parents.Count > 0 && rng.Next(4) == 0 ? Parents[rng.Next(Parents.Count)].Transform : null;
            var o = new SceneObject("s" + Shapes.Count, parent) { Layer = LayerChoices[rng.Next(LayerChoices.Length)] };
            o.Transform.LocalPosition = new Vector3(F(-12, 12), F(-12, 12), 0);
            if (rng.Next(2) == 0) o.Transform.LocalRotation = F(0, 360);
            Shape s = rng.Next(3) switch
            {
                0 => o.AddComponent<BoxShape>(),
                1 => o.AddComponent<CircleShape>(),
                _ => o.AddComponent<CapsuleShape>(),
            };
            Reshape(s);
            if (rng.Next(10) == 0) s.IsTrigger = true;
            Shapes.Add(s);
            return s;
        }

        /// <summary>
        /// Also called on shapes already registered, so a query must notice a new size without any
        /// move of the transform.
        /// </summary>
        public void Reshape(Shape s)
        {
            // mostly small, now and then larger than the grid takes in cells
            float big = rng.Next(25) == 0 ? 20f : 1f;
            switch (s)
            {
                case BoxShape b: b.Size = new Vector2(F(0.05f, 2.5f), F(0.05f, 2.5f)) * big; break;
                case CircleShape c: c.Radius = F(0.05f, 1.2f) * big; break;
                case CapsuleShape k:
                    k.Size = new Vector2(F(0.1f, 1.5f), F(0.1f, 3f)) * big;
                    k.Direction = rng.Next(2) == 0 ? CapsuleDirection.Horizontal : CapsuleDirection.Vertical;
                    break;
            }
        }

        /// <summary>
        /// Next() is never negative, so it leaves bit 31 clear; the sign bit therefore has a case
        /// of its own. Mask 0 must find nothing.
        /// </summary>
        public int Mask() => rng.Next(6) switch
        {
            0 => Layers.AllMask,
            1 => 0,
            2 => 1 << Layers.Enemy,
            3 => (1 << Layers.Wall) | (1 << Layers.Default),
            4 => 1 << 31,
            _ => rng.Next(),
        };

        /// <summary>
        /// Reaches past the area in which shapes are placed, so some queries start outside it.
        /// </summary>
        public Vector2 Point() => new(F(-14, 14), F(-14, 14));
    }

    /// <summary>
    /// Reads registration, trigger flag and layer afresh on every call, so the reference cannot
    /// hold a stale answer.
    /// </summary>
    private static bool Passes(Shape s, int mask, bool triggers)
        => s.IsRegistered && (triggers || !s.IsTrigger) && Layers.InMask(s.Layer, mask);

    /// <summary>
    /// Sorting by order matters because a shape that left and came back is registered anew and no
    /// longer sits at its place in the Shapes list.
    /// </summary>
    private static List<Shape> BruteOverlap(World w, ShapeGeometry q, int mask)
        => w.Shapes.Where(s => Passes(s, mask, Physics.QueriesHitTriggers) && ShapeGeometry.Overlaps(q, s.BuildGeometry()))
            .OrderBy(s => s.order).ToList();

    private static List<RaycastHit> BruteRay(World w, Vector2 origin, Vector2 direction, float distance, int mask)
    {
        var hits = new List<(RaycastHit Hit, long Order)>();
        float len = direction.Length();
        // Written as negated comparisons so that NaN is turned away together with a zero direction
        // or a negative distance. Zero and infinite distances pass.
        if (!(len > 1e-12f) || !(distance >= 0f)) return [];
        // Distance counts world units whatever the direction's length: (0, -3) with distance 5
        // reaches 5 units down, not 15.
        var dir = direction / len;
        foreach (var s in w.Shapes.Where(s => Passes(s, mask, Physics.QueriesHitTriggers)))
        {
            var g = s.BuildGeometry();
            float t;
            Vector2 normal;
            // With QueriesStartInShapes on, a shape around the origin is hit at distance 0 with
            // the normal facing back along the ray, so a ray going down reports up. With it off,
            // such a shape is left out altogether, even where Ray would report a hit.
            if (Physics.QueriesStartInShapes && g.ContainsPoint(origin)) { t = 0f; normal = -dir; }
            else if (!g.Ray(origin, dir, distance, out t, out normal) || (!Physics.QueriesStartInShapes && g.ContainsPoint(origin))) continue;
            hits.Add((new RaycastHit(s, origin + dir * t, t, normal), s.order));
        }
        // Several shapes around the origin all tie at distance 0, and registration order then
        // decides which comes first.
        return hits.OrderBy(h => h.Hit.Distance).ThenBy(h => h.Order).Select(h => h.Hit).ToList();
    }

    /// <summary>
    /// Distances, points and normals are compared without tolerance, so the reference must do its
    /// arithmetic exactly as Physics does; even reordering a multiplication may break equality.
    /// </summary>
    private static void SameHits(List<RaycastHit> expected, ReadOnlySpan<RaycastHit> actual, string what)
    {
        Assert.True(expected.Count == actual.Length, $"{what}: {expected.Count} hits expected, {actual.Length} found");
        for (int i = 0; i < actual.Length; i++)
        {
            Assert.Same(expected[i].Shape, actual[i].Shape);
            Assert.Equal(expected[i].Distance, actual[i].Distance);
            Assert.Equal(expected[i].Point, actual[i].Point);
            Assert.Equal(expected[i].Normal, actual[i].Normal);
        }
    }

    private static void Change(World w, Random rng)
    {
        var s = w.Shapes[rng.Next(w.Shapes.Count)];
        var t = s.Transform;
        switch (rng.Next(12))
        {
            case 0 or 1 or 2: t.LocalPosition += new Vector3(w.F(-0.3f, 0.3f), w.F(-0.3f, 0.3f), 0); break; // a step
            case 3: t.LocalPosition = new Vector3(w.F(-12, 12), w.F(-12, 12), 0); break; // a jump
            case 4: t.LocalRotation = w.F(0, 360); break;
            case 5: w.Reshape(s); break;
            case 6: s.SceneObject.Layer = LayerChoices[rng.Next(LayerChoices.Length)]; break;
            case 7: s.IsTrigger = !s.IsTrigger; break;
            case 8: s.SceneObject.SetActive(!s.SceneObject.ActiveSelf); break; // back in, it is registered anew
            case 9: s.Enabled = !s.Enabled; break;
            case 10:
                // This break leaves the switch, so without parents the change does nothing.
                if (w.Parents.Count == 0) break;
                var p = w.Parents[rng.Next(w.Parents.Count)].Transform;
                // Moves, turns or scales a parent only, so its children change place without a
                // write to their own transforms.
                p.LocalPosition += new Vector3(w.F(-1, 1), w.F(-1, 1), 0);
                if (rng.Next(2) == 0) p.LocalRotation = w.F(0, 360);
                if (rng.Next(3) == 0) p.LocalScale = new Vector3(w.F(0.5f, 2f), w.F(0.5f, 2f), 1);
                break;
            default: w.Add(); break;
        }
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 1f)]
    [InlineData(3, 0.37f)]
    [InlineData(4, 2.5f)]
    public void Every_query_matches_brute_force_through_changes(int seed, float cellSize)
    {
        using var host = new HeadlessHost(1);
        var rng = new Random(seed);
        var w = new World(rng);
        for (int i = 0; i < 6; i++)
        {
            var parent = new SceneObject("p" + i);
            parent.Transform.LocalPosition = new Vector3(w.F(-6, 6), w.F(-6, 6), 0);
            w.Parents.Add(parent);
        }
        for (int i = 0; i < 150; i++) w.Add();
        // Set after the shapes are registered, so the grid has to refile those it already holds.
        Physics.CellSize = cellSize;
        // Must exceed any full result, or the comparison would fail on a cut-off list. About 6
        // changes in each of 250 rounds, one in twelve of them an Add, bring the 150 shapes to
        // roughly 275.
        var buffer = new Shape[400];
        var small = new Shape[3];
        var hits = new RaycastHit[400];

        for (int round = 0; round < 250; round++)
        {
            for (int c = rng.Next(1, 12); c > 0; c--) Change(w, rng);
            if (round % 50 == 49) Physics.CellSize = cellSize * w.F(0.5f, 2f);
            if (round % 40 == 20) Physics.QueriesHitTriggers = !Physics.QueriesHitTriggers;
            // The different periods make both flags run through all four combinations:
            // start-inside alone from round 10, both from 20, triggers alone from 40 and neither
            // from 60.
            if (round % 30 == 10) Physics.QueriesStartInShapes = !Physics.QueriesStartInShapes;

            for (int k = 0; k < 6; k++)
            {
                int mask = w.Mask();
                var at = w.Point();
                // sizes from a point to beyond the whole scene
                float reach = rng.Next(8) == 0 ? w.F(10, 40) : w.F(0, 3);
                float angle = rng.Next(2) == 0 ? 0f : w.F(0, 360);
                var size = new Vector2(w.F(0, reach), w.F(0, reach));
                (ShapeGeometry q, Func<Shape[], int> run, string name) = (k % 3) switch
                {
                    0 => (ShapeGeometry.Circle(at, reach), (Func<Shape[], int>)(b => Physics.OverlapCircle(at, reach, mask, b)), "circle"),
                    1 => (ShapeGeometry.Box(at, size, angle), (Func<Shape[], int>)(b => Physics.OverlapBox(at, size, angle, mask, b)), "box"),
                    _ => (ShapeGeometry.Capsule(at, size, CapsuleDirection.Vertical, angle),
                        (Func<Shape[], int>)(b => Physics.OverlapCapsule(at, size, CapsuleDirection.Vertical, angle, mask, b)), "capsule"),
                };
                // Computed from the list after this round's changes, with no frame stepped in
                // between, so the query must see them at once.
                var expected = BruteOverlap(w, q, mask);
                int n = run(buffer);
                Assert.True(expected.SequenceEqual(buffer.Take(n)), $"round {round} {name} mask {mask:x}: "
                    + $"expected {string.Join(",", expected.Select(s => s.Name))}, got {string.Join(",", buffer.Take(n).Select(s => s.Name))}");
                // a small buffer keeps the first registered
                Assert.Equal(expected.Take(3), small.Take(run(small)));
            }
            var p = w.Point();
            int pointMask = w.Mask();
            // A point query equals a circle of radius 0 and returns the earliest registered match;
            // both sides are null when nothing is there.
            Assert.Same(BruteOverlap(w, ShapeGeometry.Circle(p, 0f), pointMask).FirstOrDefault(), Physics.OverlapPoint(p, pointMask));

            for (int k = 0; k < 6; k++)
            {
                int mask = w.Mask();
                var origin = w.Point();
                // The direction is deliberately not of unit length, so Raycast and RaycastAll have
                // to normalize it.
                var dir = VectorMath.FromAngle(w.F(0, 360)) * w.F(0.1f, 3f);
                if (k == 0) dir = new Vector2(0, -dir.Length()); // along the grid, as the enemies look for the wall
                // An infinite distance checks that the walk along the ray ends by itself.
                float distance = rng.Next(6) == 0 ? float.PositiveInfinity : w.F(0, 30);
                var expected = BruteRay(w, origin, dir, distance, mask);
                var first = Physics.Raycast(origin, dir, distance, mask);
                // The single ray must give the head of the full list, or no hit when that list is
                // empty.
                SameHits(expected.Take(1).ToList(), first.HasHit ? [first] : [], $"round {round} ray");
                int n = Physics.RaycastAll(origin, dir, distance, mask, hits);
                SameHits(expected, hits.AsSpan(0, n), $"round {round} all along the ray");
            }
        }
    }

    [Fact]
    public void A_long_shape_is_found_once_where_its_cells_meet_in_one_bucket()
    {
        using var host = new HeadlessHost(1);
        Physics.CellSize = 0.5f;
        var o = new SceneObject("long");
        o.Transform.Position = new Vector3(0, 0.25f, 0);
        o.AddComponent<BoxShape>().Size = new Vector2(20, 0.1f); // 40 cells of one row: the table wraps at 32
        // Steps of 0.25 probe each 0.5 cell about twice. The circle stays near the shape's own
        // row, while the box is 2 high and spans several rows; both must report the shape once
        // although it is filed in many cells.
        for (float x = -9.9f; x < 10; x += 0.25f)
        {
            Assert.Single(Physics.OverlapCircle(new Vector2(x, 0.25f), 0.1f));
            Assert.Single(Physics.OverlapBox(new Vector2(x, 0), new Vector2(0.3f, 2f), 0));
        }
        o.Transform.Position = new Vector3(0.3f, 0.25f, 0); // moved within its cells, then out of them
        o.Transform.Position = new Vector3(40.3f, 0.25f, 0);
        // The shape now covers x from 30.3 to 50.3, so any cell entry left behind near 0 would
        // make this query fail.
        Assert.Empty(Physics.OverlapCircle(new Vector2(0, 0.25f), 5f));
        Assert.Single(Physics.OverlapCircle(new Vector2(45, 0.25f), 0.1f));
    }

    [Fact]
    public void Trigger_contacts_match_brute_force_through_changes()
    {
        using var host = new HeadlessHost(1);
        var rng = new Random(7);
        var w = new World(rng);
        for (int i = 0; i < 120; i++) w.Add();
        // Guarantees some triggers from the start, as Add makes only about one shape in ten a
        // trigger.
        for (int i = 0; i < 12; i++) w.Add().IsTrigger = true;
        for (int frame = 0; frame < 120; frame++)
        {
            for (int c = rng.Next(1, 10); c > 0; c--) Change(w, rng);
            // Contacts are brought up to date by the frame, so they are compared only after the
            // step and before the next changes.
            host.Step();
            foreach (var t in w.Shapes.Where(s => s.IsRegistered && s.IsTrigger))
            {
                var g = t.BuildGeometry();
                // A trigger touches everything registered that overlaps it, other triggers
                // included, except shapes on its own object. The cast to uint excludes both ends
                // at once: -1 becomes 4294967295, which is above 31 just as 40 is. No mask and no
                // QueriesHitTriggers apply here.
                var expected = w.Shapes.Where(s => s.IsRegistered && s.SceneObject != t.SceneObject
                    && (uint)s.Layer <= 31 && ShapeGeometry.Overlaps(g, s.BuildGeometry())).OrderBy(s => s.order);
                Assert.Equal(expected, t.contacts!.Select(c => c.Shape));
            }
        }
    }
}
