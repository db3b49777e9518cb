/*
 * Builds one random scene and one list of queries from a fixed seed, loads the shapes into both
 * engines and times the same queries on each. Ours and Aether each have a Run that takes the query
 * list plus the indices to use and returns a hit count, so Compare can treat them alike. Compare
 * works through one query kind at a time and turns median pass times into rates. The hit counts
 * are there to show that both sides did comparable work. Run prints the outcome, while Measure
 * returns it to a caller.
 */
using System.Diagnostics;
using AAABB = nkast.Aether.Physics2D.Collision.AABB;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ACircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using ACollision = nkast.Aether.Physics2D.Collision.Collision;
using AFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AManifold = nkast.Aether.Physics2D.Collision.Manifold;
using APolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using APolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Castlespin.Benchmarks;

/// <summary>
/// Query speed of our physics against Aether.Physics2D on the same 500 boxes and circles, per query kind (circle,
/// box, ray; 10,000 queries per pass in all). Aether is used as its documentation intends: its broad phase
/// (QueryAABB, RayCast) with delegates made once, then, behind an AABB check, its non-allocating collide functions
/// (CollideCircles, CollidePolygonAndCircle, CollidePolygons into a reused manifold). The two sides alternate over
/// 21 passes, each side first in every other pass, and the ratio is taken of the medians. Aether's overlap counts
/// run about 1-2 % higher: its polygons carry a 0.01 unit skin, ours are exact.
/// </summary>
public static class PhysicsBench
{
    private const int ShapeCount = 500;
    private const int QueryCount = 10_000;
    /// <summary>
    /// An odd number, so the median is one real pass: the sorted index 21 / 2 = 10 has ten passes
    /// on either side.
    /// </summary>
    private const int Passes = 21;

    private enum Kind { Circle, Box, Ray }

    /// <summary>
    /// One layout for the three kinds, so a query's fields mean something only together with its
    /// Kind; a circle leaves B at its default.
    /// </summary>
    private readonly struct Query(Kind kind, Vector2 a, Vector2 b, float value)
    {
        public readonly Kind Kind = kind;
        public readonly Vector2 A = a;     // centre or ray origin
        public readonly Vector2 B = b;     // box size or ray direction (unit)
        public readonly float Value = value; // radius, box angle in degrees, or ray length
    }

    private readonly struct Fixture(bool box, Vector2 pos, Vector2 size, float angle)
    {
        public readonly bool Box = box;
        public readonly Vector2 Pos = pos;
        public readonly Vector2 Size = size; // box size; circle radius in X
        public readonly float Angle = angle;
    }

    public static void Run()
    {
        // The fixed seed gives the same shapes and queries in every run, so figures can be
        // compared between runs. Measure uses the same seed and so the same scene.
        var rng = new Random(20261226);
        var (fixtures, queries) = Scene(rng);
        var ours = new Ours(fixtures);
        var aether = new Aether(fixtures, queries);
        var result = Compare(ours, aether, queries);
        Console.WriteLine($"physics: {ShapeCount} shapes (boxes and circles), {QueryCount} queries per pass, {Passes} passes alternated, medians");
        foreach (var k in result) Console.WriteLine(
            $"  {k.Kind,-7} ours {k.OursRate,11:N0}/s  aether {k.AetherRate,11:N0}/s  ratio {k.Ratio:0.00}x  results {k.OursResults}/{k.AetherResults}  bytes per pass {k.OursBytes}/{k.AetherBytes}");
        Console.WriteLine($"  lowest ratio {result.Min(k => k.Ratio):0.00}x (goal: at least 2x for each kind)");
    }

    /// <summary>
    /// Rates are queries per second, results are the hits counted in the last timed pass, and bytes
    /// are the average per pass.
    /// </summary>
    public sealed record KindResult(string Kind, double OursRate, double AetherRate, long OursResults, long AetherResults, long OursBytes, long AetherBytes)
    {
        /// <summary>
        /// Above 1 means ours is faster: 300,000/s against 100,000/s gives 3.
        /// </summary>
        public double Ratio => OursRate / AetherRate;
    }

    /// <summary>The per-kind comparison (used by the goals run too).</summary>
    public static List<KindResult> Measure()
    {
        var rng = new Random(20261226);
        var (fixtures, queries) = Scene(rng);
        return Compare(new Ours(fixtures), new Aether(fixtures, queries), queries);
    }

    /// <summary>
    /// The order of the random draws is part of the scene: adding, removing or moving one changes
    /// every shape and query after it, and figures from before no longer compare.
    /// </summary>
    private static (Fixture[], Query[]) Scene(Random rng)
    {
        float R(float a, float b) => a + (float)rng.NextDouble() * (b - a);
        var fixtures = new Fixture[ShapeCount];
        // Even indices become boxes and odd ones circles, 250 of each.
        for (int i = 0; i < ShapeCount; i++)
        {
            var pos = new Vector2(R(-5, 5), R(-10, 10));
            fixtures[i] = i % 2 == 0
                ? new Fixture(true, pos, new Vector2(R(0.2f, 0.8f), R(0.2f, 0.8f)), R(0, 90))
                : new Fixture(false, pos, new Vector2(R(0.1f, 0.4f), 0), 0);
        }
        var queries = new Query[QueryCount];
        // Kinds take turns by index, giving 3,334 circles, 3,333 boxes and 3,333 rays.
        for (int i = 0; i < QueryCount; i++)
        {
            var at = new Vector2(R(-5, 5), R(-10, 10));
            queries[i] = (i % 3) switch
            {
                0 => new Query(Kind.Circle, at, default, R(0.3f, 1.5f)),
                1 => new Query(Kind.Box, at, new Vector2(R(0.5f, 3f), R(0.5f, 3f)), R(0, 90)),
                _ => new Query(Kind.Ray, at, VectorMath.FromAngle(R(0, 360)), R(3f, 12f)),
            };
        }
        return (fixtures, queries);
    }

    private static List<KindResult> Compare(Ours ours, Aether aether, Query[] queries)
    {
        var list = new List<KindResult>();
        foreach (var kind in new[] { Kind.Circle, Kind.Box, Kind.Ray })
        {
            // Indices into the full list, not a filtered copy, because the Aether side finds its
            // prepared shape under the same index. They are made here, outside the timed passes.
            var idx = Enumerable.Range(0, queries.Length).Where(i => queries[i].Kind == kind).ToArray();
            var oursTimes = new double[Passes];
            var aetherTimes = new double[Passes];
            // These counts are overwritten by the timed passes; the calls matter for compiling the
            // code and filling the caches first.
            long oursN = ours.Run(queries, idx), aetherN = aether.Run(queries, idx); // warm-up of both
            long oursBytes = 0, aetherBytes = 0;
            for (int p = 0; p < Passes; p++)
            {
                // each side goes first in every other pass, so neither always meets a cache the other warmed
                if (p % 2 == 0)
                {
                    // The lambda is created before Time takes its first reading, so its allocation
                    // isn't charged to either engine.
                    oursTimes[p] = Time(() => oursN = ours.Run(queries, idx), ref oursBytes);
                    aetherTimes[p] = Time(() => aetherN = aether.Run(queries, idx), ref aetherBytes);
                }
                else
                {
                    aetherTimes[p] = Time(() => aetherN = aether.Run(queries, idx), ref aetherBytes);
                    oursTimes[p] = Time(() => oursN = ours.Run(queries, idx), ref oursBytes);
                }
            }
            // Rate is queries divided by median seconds: 3,333 queries in 0.001 s is 3,333,000/s.
            // The byte averages are whole-number divisions, so fewer than 21 bytes over all the
            // passes shows as 0.
            list.Add(new KindResult(kind.ToString().ToLowerInvariant(), idx.Length / Median(oursTimes), idx.Length / Median(aetherTimes),
                oursN, aetherN, oursBytes / Passes, aetherBytes / Passes));
        }
        return list;
    }

    /// <summary>
    /// Returns the seconds of one pass and adds its bytes to the running total, which the caller
    /// divides by the number of passes. The byte readings sit outside the clock readings, so their
    /// cost isn't timed.
    /// </summary>
    private static double Time(Action pass, ref long bytes)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        pass();
        double s = Stopwatch.GetElapsedTime(t0).TotalSeconds;
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        return s;
    }

    private static double Median(double[] values)
    {
        // Sorting a copy leaves the caller's times in pass order.
        var v = (double[])values.Clone();
        Array.Sort(v);
        return v[v.Length / 2];
    }

    private sealed class Ours
    {
        /// <summary>
        /// Reused by every overlap query, so no result array is allocated per query. Its length has
        /// to match the cap of 128 on the Aether side for the hit counts to be comparable.
        /// </summary>
        private readonly Shape[] _buffer = new Shape[128];

        public Ours(Fixture[] fixtures)
        {
            // The host comes before the scene objects, the order the other benches keep too. It is
            // never stepped, so the shapes stay where they are placed below.
            _ = new HeadlessHost(1);
            foreach (var f in fixtures)
            {
                var o = new SceneObject("s") { Layer = Layers.Enemy };
                o.Transform.Position = new Vector3(f.Pos, 0);
                // Angles are passed on in degrees here, where the Aether side converts them to
                // radians.
                o.Transform.LocalRotation = f.Angle;
                if (f.Box) o.AddComponent<BoxShape>().Size = f.Size;
                else o.AddComponent<CircleShape>().Radius = f.Size.X;
            }
        }

        public long Run(Query[] queries, int[] which)
        {
            long n = 0;
            int mask = Layers.AllMask;
            foreach (int i in which)
            {
                ref readonly var q = ref queries[i];
                switch (q.Kind)
                {
                    case Kind.Circle: n += Physics.OverlapCircle(q.A, q.Value, mask, _buffer); break;
                    case Kind.Box: n += Physics.OverlapBox(q.A, q.B, q.Value, mask, _buffer); break;
                    // A ray adds at most 1 however many shapes it crosses, and the Aether side
                    // counts the same way.
                    default: if (Physics.Raycast(q.A, q.B, q.Value, mask)) n++; break;
                }
            }
            return n;
        }
    }

    private sealed class Aether
    {
        private readonly AWorld _world = new();
        /// <summary>
        /// Parallel to the query list: entry i belongs to query i, and is null for a ray.
        /// </summary>
        private readonly AShape?[] _queryShapes;
        private readonly List<AFixture> _found = new(128);
        private readonly nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate _onOverlap;
        private readonly nkast.Aether.Physics2D.Dynamics.RayCastReportFixtureDelegate _onRay;
        /// <summary>
        /// The fields from here on carry the current query into the two delegates and their answer
        /// back. That lets the delegates be made once, but it also means one query at a time per
        /// instance.
        /// </summary>
        private AShape? _shape;
        private ATransform _xf;
        private bool _rayHit;
        private AManifold _manifold;
        private AAABB _box;

        /// <summary>
        /// The four helpers share one pattern: the query shape stands at _xf, the fixture's shape
        /// at the transform passed in, and a manifold with at least one contact point counts as an
        /// overlap.
        /// </summary>
        private bool Collide(ref AManifold m, ACircle a, ACircle b, ref ATransform xb)
        {
            ACollision.CollideCircles(ref m, a, ref _xf, b, ref xb);
            return m.PointCount > 0;
        }

        private bool CollidePC(ref AManifold m, APolygon a, ACircle b, ref ATransform xb)
        {
            ACollision.CollidePolygonAndCircle(ref m, a, ref _xf, b, ref xb);
            return m.PointCount > 0;
        }

        private bool CollideCP(ref AManifold m, ACircle a, APolygon b, ref ATransform xb)
        {
            // Aether's function wants the polygon first, so the fixture's polygon and transform go
            // ahead of the query circle here.
            ACollision.CollidePolygonAndCircle(ref m, b, ref xb, a, ref _xf);
            return m.PointCount > 0;
        }

        private bool CollidePP(ref AManifold m, APolygon a, APolygon b, ref ATransform xb)
        {
            ACollision.CollidePolygons(ref m, a, ref _xf, b, ref xb);
            return m.PointCount > 0;
        }

        public Aether(Fixture[] fixtures, Query[] queries)
        {
            foreach (var f in fixtures)
            {
                var body = new ABody();
                _world.Add(body);
                // Aether takes radians: 90 degrees becomes about 1.571.
                body.SetTransform(new AVector2(f.Pos.X, f.Pos.Y), f.Angle * MathF.PI / 180f);
                // CreateRectangle takes half extents, so a box 0.8 wide is passed as 0.4. Passing
                // the full size would double each side and inflate the hit counts.
                AShape shape = f.Box
                    ? new APolygon(APolygonTools.CreateRectangle(f.Size.X * 0.5f, f.Size.Y * 0.5f), 1f)
                    : new ACircle(f.Size.X, 1f);
                body.CreateFixture(shape);
            }
            // the query shapes are made up front, as ours are plain values
            _queryShapes = new AShape?[queries.Length];
            for (int i = 0; i < queries.Length; i++)
            {
                var q = queries[i];
                _queryShapes[i] = q.Kind switch
                {
                    Kind.Circle => new ACircle(q.Value, 1f),
                    Kind.Box => new APolygon(APolygonTools.CreateRectangle(q.B.X * 0.5f, q.B.Y * 0.5f), 1f),
                    _ => null,
                };
            }
            // Called for each candidate of the broad phase, whose boxes are looser than the
            // shapes; a cheap box test drops far ones before the exact collide.
            _onOverlap = fixture =>
            {
                // its exact test behind an AABB check, with the non-allocating collide functions
                if (!AAABB.TestOverlap(ref _box, ref fixture.Proxies[0].AABB)) return true;
                fixture.Body.GetTransform(out var bodyXf);
                // The query's shape comes first in each pair and the fixture's second, which
                // decides which helper gets the arguments in the right order.
                bool hit = (_shape, fixture.Shape) switch
                {
                    (ACircle a, ACircle b) => Collide(ref _manifold, a, b, ref bodyXf),
                    (APolygon a, ACircle b) => CollidePC(ref _manifold, a, b, ref bodyXf),
                    (ACircle a, APolygon b) => CollideCP(ref _manifold, a, b, ref bodyXf),
                    (APolygon a, APolygon b) => CollidePP(ref _manifold, a, b, ref bodyXf),
                    _ => false,
                };
                if (hit) _found.Add(fixture);
                // True asks for the next candidate; false would end the query at the first one.
                return true;
            };
            _onRay = (fixture, point, normal, fraction) =>
            {
                _rayHit = true;
                return fraction; // clip to the nearest so far: the nearest hit is the last reported
            };
        }

        public long Run(Query[] queries, int[] which)
        {
            long n = 0;
            foreach (int i in which)
            {
                var q = queries[i];
                if (q.Kind == Kind.Ray)
                {
                    // Reset per ray, because the delegate only ever sets it and an earlier hit
                    // would otherwise count again.
                    _rayHit = false;
                    // Aether wants end points, not a direction: from (1, 2) along (1, 0) for
                    // length 3 the ray ends at (4, 2).
                    var end = q.A + q.B * q.Value;
                    _world.RayCast(_onRay, new AVector2(q.A.X, q.A.Y), new AVector2(end.X, end.Y));
                    if (_rayHit) n++;
                    continue;
                }
                // Shape, transform and box must be set in this order before QueryAABB: the box is
                // computed from the first two, and the delegate reads all three during the call.
                _shape = _queryShapes[i];
                // A circle looks the same at any angle, and its Value is a radius, so only a box
                // turns Value into a rotation.
                _xf = new ATransform(new AVector2(q.A.X, q.A.Y), q.Kind == Kind.Box ? q.Value * MathF.PI / 180f : 0f);
                _shape!.ComputeAABB(out _box, ref _xf, 0);
                // Without the clear, hits of the earlier queries would be counted again.
                _found.Clear();
                _world.QueryAABB(_onOverlap, ref _box);
                // Capped at the length of the buffer ours fills, so a very crowded query can't
                // count more on this side.
                n += Math.Min(_found.Count, 128);
            }
            return n;
        }
    }
}
