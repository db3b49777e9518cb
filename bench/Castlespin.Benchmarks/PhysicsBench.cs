using System.Diagnostics;
using AAABB = nkast.Aether.Physics2D.Collision.AABB;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ACircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using ACollision = nkast.Aether.Physics2D.Collision.Collision;
using AFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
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
/// Query speed of our physics against Aether.Physics2D on the same 500 boxes and circles: 10,000 mixed circle,
/// box and ray queries per pass. Aether gets its broad phase (QueryAABB, RayCast) plus its exact overlap test.
/// Its overlap counts run about 1-2 % higher: its polygons carry a 0.01 unit skin, ours are exact.
/// </summary>
public static class PhysicsBench
{
    private const int ShapeCount = 500;
    private const int QueryCount = 10_000;
    private const int Passes = 7;

    private enum Kind { Circle, Box, Ray }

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
        var rng = new Random(20261226);
        float R(float a, float b) => a + (float)rng.NextDouble() * (b - a);

        // a portrait battlefield, 10 x 20 units
        var fixtures = new Fixture[ShapeCount];
        for (int i = 0; i < ShapeCount; i++)
        {
            var pos = new Vector2(R(-5, 5), R(-10, 10));
            fixtures[i] = i % 2 == 0
                ? new Fixture(true, pos, new Vector2(R(0.2f, 0.8f), R(0.2f, 0.8f)), R(0, 90))
                : new Fixture(false, pos, new Vector2(R(0.1f, 0.4f), 0), 0);
        }
        var queries = new Query[QueryCount];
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

        var (oursRate, oursHits) = Measure(() => new Ours(fixtures), (Ours o) => o.RunAll(queries));
        var (aetherRate, aetherHits) = Measure(() => new Aether(fixtures, queries), (Aether a) => a.RunAll(queries));

        Console.WriteLine($"shapes {ShapeCount} (boxes and circles), queries per pass {QueryCount} (circle, box, ray), best of {Passes}");
        Console.WriteLine($"ours    {oursRate,12:N0} queries/s   results {oursHits}");
        Console.WriteLine($"aether  {aetherRate,12:N0} queries/s   results {aetherHits}");
        Console.WriteLine($"ratio   {oursRate / aetherRate:0.00}x (goal: at least 2x)");
    }

    private static (double rate, long results) Measure<T>(Func<T> setup, Func<T, long> pass)
    {
        var world = setup();
        long results = pass(world); // warm-up
        double best = double.MaxValue;
        for (int p = 0; p < Passes; p++)
        {
            var sw = Stopwatch.StartNew();
            results = pass(world);
            best = Math.Min(best, sw.Elapsed.TotalSeconds);
        }
        return (QueryCount / best, results);
    }

    private sealed class Ours
    {
        private readonly Shape[] _buffer = new Shape[128];

        public Ours(Fixture[] fixtures)
        {
            _ = new HeadlessHost(1);
            foreach (var f in fixtures)
            {
                var o = new SceneObject("s") { Layer = Layers.Enemy };
                o.Transform.Position = new Vector3(f.Pos, 0);
                o.Transform.LocalRotation = f.Angle;
                if (f.Box) o.AddComponent<BoxShape>().Size = f.Size;
                else o.AddComponent<CircleShape>().Radius = f.Size.X;
            }
        }

        public long RunAll(Query[] queries)
        {
            long n = 0;
            int mask = Layers.AllMask;
            foreach (ref readonly var q in queries.AsSpan())
            {
                switch (q.Kind)
                {
                    case Kind.Circle: n += Physics.OverlapCircle(q.A, q.Value, mask, _buffer); break;
                    case Kind.Box: n += Physics.OverlapBox(q.A, q.B, q.Value, mask, _buffer); break;
                    default: if (Physics.Raycast(q.A, q.B, q.Value, mask)) n++; break;
                }
            }
            return n;
        }
    }

    private sealed class Aether
    {
        private readonly AWorld _world = new();
        private readonly AShape?[] _queryShapes;
        private readonly List<AFixture> _found = new(128);
        private readonly nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate _onOverlap;
        private readonly nkast.Aether.Physics2D.Dynamics.RayCastReportFixtureDelegate _onRay;
        private AShape? _shape;
        private ATransform _xf;
        private bool _rayHit;

        public Aether(Fixture[] fixtures, Query[] queries)
        {
            foreach (var f in fixtures)
            {
                var body = new ABody();
                _world.Add(body);
                body.SetTransform(new AVector2(f.Pos.X, f.Pos.Y), f.Angle * MathF.PI / 180f);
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
            _onOverlap = fixture =>
            {
                fixture.Body.GetTransform(out var bodyXf);
                if (ACollision.TestOverlap(_shape!, 0, fixture.Shape, 0, ref _xf, ref bodyXf)) _found.Add(fixture);
                return true;
            };
            _onRay = (fixture, point, normal, fraction) =>
            {
                _rayHit = true;
                return fraction; // clip to the nearest so far: the nearest hit is the last reported
            };
        }

        public long RunAll(Query[] queries)
        {
            long n = 0;
            for (int i = 0; i < queries.Length; i++)
            {
                var q = queries[i];
                if (q.Kind == Kind.Ray)
                {
                    _rayHit = false;
                    var end = q.A + q.B * q.Value;
                    _world.RayCast(_onRay, new AVector2(q.A.X, q.A.Y), new AVector2(end.X, end.Y));
                    if (_rayHit) n++;
                    continue;
                }
                _shape = _queryShapes[i];
                _xf = new ATransform(new AVector2(q.A.X, q.A.Y), q.Kind == Kind.Box ? q.Value * MathF.PI / 180f : 0f);
                _shape!.ComputeAABB(out AAABB box, ref _xf, 0);
                _found.Clear();
                _world.QueryAABB(_onOverlap, ref box);
                n += Math.Min(_found.Count, 128);
            }
            return n;
        }
    }
}
