using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Castlespin.Engine.Physics;

public static partial class Physics
{
    // scratch space of the query in progress; grows to the largest result seen, then is reused
    // room for a crowd from the start: a query that takes in the whole battle must not grow them
    private static int[] _candidates = new int[4096];
    private static int[] _foundSlots = new int[4096];
    private static long[] _foundKeys = new long[4096];
    private static RaycastHit[] _rayHits = new RaycastHit[16];
    private static long[] _rayKeys = new long[16];
    private static int _rayCount;

    // ---------- overlaps ----------

    /// <summary>Shapes overlapping the circle, in registration order, into the buffer; returns how many were written.</summary>
    public static int OverlapCircle(Vector2 center, float radius, int layerMask, Shape[] results)
        => Overlap(ShapeGeometry.Circle(center, MathF.Abs(radius)), layerMask, results);

    public static Shape[] OverlapCircle(Vector2 center, float radius, int layerMask = Layers.AllMask)
        => OverlapNew(ShapeGeometry.Circle(center, MathF.Abs(radius)), layerMask);

    /// <summary>Shapes overlapping the box (turned by angleDegrees about its centre), in registration order.</summary>
    public static int OverlapBox(Vector2 center, Vector2 size, float angleDegrees, int layerMask, Shape[] results)
        => Overlap(ShapeGeometry.Box(center, size, angleDegrees), layerMask, results);

    public static Shape[] OverlapBox(Vector2 center, Vector2 size, float angleDegrees, int layerMask = Layers.AllMask)
        => OverlapNew(ShapeGeometry.Box(center, size, angleDegrees), layerMask);

    /// <summary>Shapes overlapping the capsule (full size, ends along direction, turned by angleDegrees).</summary>
    public static int OverlapCapsule(Vector2 center, Vector2 size, CapsuleDirection direction, float angleDegrees, int layerMask, Shape[] results)
        => Overlap(ShapeGeometry.Capsule(center, size, direction, angleDegrees), layerMask, results);

    public static Shape[] OverlapCapsule(Vector2 center, Vector2 size, CapsuleDirection direction, float angleDegrees, int layerMask = Layers.AllMask)
        => OverlapNew(ShapeGeometry.Capsule(center, size, direction, angleDegrees), layerMask);

    /// <summary>The first shape, in registration order, that contains the point; null when none does.</summary>
    public static Shape? OverlapPoint(Vector2 point, int layerMask = Layers.AllMask)
    {
        int n = Gather(ShapeGeometry.Circle(point, 0f), layerMask, QueriesHitTriggers, null);
        return n == 0 ? null : _slotShapes[_foundSlots[0]];
    }

    private static int Overlap(in ShapeGeometry q, int layerMask, Shape[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = Math.Min(Gather(q, layerMask, QueriesHitTriggers, null), results.Length);
        // a span of a plain Shape[] stores without a type check per element
        if (results.GetType() == typeof(Shape[])) Fill(results.AsSpan(0, n));
        else for (int i = 0; i < n; i++) results[i] = _slotShapes[_foundSlots[i]]!;
        return n;
    }

    private static Shape[] OverlapNew(in ShapeGeometry q, int layerMask)
    {
        int n = Gather(q, layerMask, QueriesHitTriggers, null);
        if (n == 0) return Array.Empty<Shape>();
        var r = new Shape[n];
        Fill(r);
        return r;
    }

    private static void Fill(Span<Shape> to)
    {
        var slots = _foundSlots;
        var shapes = _slotShapes;
        for (int i = 0; i < to.Length; i++) to[i] = shapes[slots[i]]!;
    }

    /// <summary>The slots of every shape overlapping q that passes the filters, in registration order, into _foundSlots.</summary>
    private static int Gather(in ShapeGeometry q, int mask, bool includeTriggers, SceneObject? exclude)
    {
        SyncTransforms();
        if (_all.Count == 0) return 0;
        int x0 = Cell(q.MinX), x1 = Cell(q.MaxX), y0 = Cell(q.MinY), y1 = Cell(q.MaxY);
        long cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1);
        // first candidates by box, in tight loops; then the exact tests
        int m = 0;
        if (cells > _all.Count + 16)
        {
            Room(_all.Count);
            var all = CollectionsMarshal.AsSpan(_all);
            for (int i = 0; i < all.Length; i++)
            {
                var s = all[i];
                if (InMask(s, mask) && AabbMeets(_proxies[s.slot], q)) _candidates[m++] = s.slot;
            }
        }
        else
        {
            var box = new Proxy { MinX = q.MinX, MinY = q.MinY, MaxX = q.MaxX, MaxY = q.MaxY };
            for (int layers = mask & _gridMask; layers != 0; layers &= layers - 1)
            {
                // a layer's table holds only that layer: no mask test per shape
                var grid = _grids[BitOperations.TrailingZeroCount(layers)]!;
                for (int cy = y0; cy <= y1; cy++)
                    for (int cx = x0; cx <= x1; cx++)
                    {
                        int h = Hash(cx, cy);
                        // what starts here; a list holds what other cells hashed into it too, the bounds sort that out
                        m = Sift(grid, Home, h, cx, cx, cy, cy, box, m);
                        if (cx == x0) m = Sift(grid, Left, h, int.MinValue, cx - 1, cy, cy, box, m);
                        if (cy == y0) m = Sift(grid, Below, h, cx, cx, int.MinValue, cy - 1, box, m);
                        if (cx == x0 && cy == y0) m = Sift(grid, Diag, h, int.MinValue, cx - 1, int.MinValue, cy - 1, box, m);
                    }
            }
            var big = CollectionsMarshal.AsSpan(_oversize);
            Room(m + big.Length);
            for (int i = 0; i < big.Length; i++)
            {
                var s = big[i];
                if (InMask(s, mask) && AabbMeets(_proxies[s.slot], q)) _candidates[m++] = s.slot;
            }
        }
        int n = Exact(q, m, includeTriggers, exclude);
        if (n > 1) SortFound(n);
        return n;
    }

    // room for that many candidates (and so results)
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Room(int count)
    {
        if (count > _candidates.Length) Grow(count);
    }

    private static void Grow(int count)
    {
        int size = Math.Max(_candidates.Length * 2, count);
        Array.Resize(ref _candidates, size);
        Array.Resize(ref _foundSlots, size);
        Array.Resize(ref _foundKeys, size);
    }

    // the candidates that pass the filters and the exact test, into _foundSlots and _foundKeys
    private static int Exact(in ShapeGeometry q, int m, bool includeTriggers, SceneObject? exclude)
    {
        var candidates = new ReadOnlySpan<int>(_candidates, 0, m);
        var found = _foundSlots;
        var keys = _foundKeys;
        var geoms = _geoms;
        var proxies = _proxies;
        bool filter = !includeTriggers || exclude != null;
        int n = 0;
        for (int i = 0; i < candidates.Length; i++)
        {
            int slot = candidates[i];
            if (filter && ((!includeTriggers && _slotTriggers[slot]) || (exclude != null && _slotShapes[slot]!.SceneObject == exclude))) continue;
            bool hit = ShapeGeometry.Overlaps(q, geoms[slot]);
            found[n] = slot;
            keys[n] = proxies[slot].Order;
            n += hit ? 1 : 0;
        }
        return n;
    }

    // Appends to _candidates, from m on, the slots in one list of a bucket whose boxes meet the query's and whose
    // first cells lie in the given ranges; returns the new count.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Sift(Bucket[] grid, int part, int hash, int xLo, int xHi, int yLo, int yHi, in Proxy q, int m)
    {
        ref var b = ref grid[hash * 4 + part];
        if (b.Count == 0) return m;
        Room(m + b.Count);
        var items = new ReadOnlySpan<int>(b.Items, 0, b.Count);
        var proxies = _proxies;
        var found = _candidates;
        float minX = q.MinX, minY = q.MinY, maxX = q.MaxX, maxY = q.MaxY;
        for (int i = 0; i < items.Length; i++)
        {
            int slot = items[i];
            ref readonly var p = ref proxies[slot];
            bool take = (p.CellX >= xLo) & (p.CellX <= xHi) & (p.CellY >= yLo) & (p.CellY <= yHi)
                & (p.MinX <= maxX) & (p.MaxX >= minX) & (p.MinY <= maxY) & (p.MaxY >= minY);
            found[m] = slot;
            m += take ? 1 : 0; // no branch: which shapes pass is hard to guess
        }
        return m;
    }

    private static bool AabbMeets(in Proxy p, in ShapeGeometry q)
        => p.MinX <= q.MaxX && p.MaxX >= q.MinX && p.MinY <= q.MaxY && p.MaxY >= q.MinY;

    private static bool InMask(Shape s, int mask)
    {
        if (mask == Layers.AllMask) return s.gridIndex != NoLayerGrid;
        int layer = s.SceneObject.Layer;
        return (uint)layer <= 31 && ((1 << layer) & mask) != 0;
    }

    // results are few: an insertion sort beats the general one and allocates nothing
    private static void SortFound(int n)
    {
        var keys = _foundKeys.AsSpan(0, n);
        var slots = _foundSlots.AsSpan(0, n);
        if (n > 32)
        {
            keys.Sort(slots);
            return;
        }
        for (int i = 1; i < keys.Length; i++)
        {
            long k = keys[i];
            int s = slots[i];
            int j = i - 1;
            for (; j >= 0 && keys[j] > k; j--)
            {
                keys[j + 1] = keys[j];
                slots[j + 1] = slots[j];
            }
            keys[j + 1] = k;
            slots[j + 1] = s;
        }
    }

    // ---------- rays ----------

    /// <summary>The first shape along the ray within distance, or a hit with no shape.</summary>
    public static RaycastHit Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.AllMask)
    {
        CastRay(origin, direction, distance, layerMask, true);
        var hit = _rayCount > 0 ? _rayHits[0] : default;
        _rayHits[0] = default;
        return hit;
    }

    /// <summary>Every shape along the ray, nearest first (ties in registration order), into the buffer.</summary>
    public static int RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask, RaycastHit[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        CastRay(origin, direction, distance, layerMask, false);
        int n = _rayCount;
        // insertion sort: ray results are few, and this allocates nothing
        for (int i = 1; i < n; i++)
        {
            var h = _rayHits[i];
            long k = _rayKeys[i];
            int j = i - 1;
            while (j >= 0 && (_rayHits[j].Distance > h.Distance || (_rayHits[j].Distance == h.Distance && _rayKeys[j] > k)))
            {
                _rayHits[j + 1] = _rayHits[j];
                _rayKeys[j + 1] = _rayKeys[j];
                j--;
            }
            _rayHits[j + 1] = h;
            _rayKeys[j + 1] = k;
        }
        int count = Math.Min(n, results.Length);
        Array.Copy(_rayHits, results, count);
        Array.Clear(_rayHits, 0, n);
        return count;
    }

    private static void CastRay(Vector2 origin, Vector2 direction, float distance, int mask, bool firstOnly)
    {
        SyncTransforms();
        _rayCount = 0;
        float len = direction.Length();
        if (!(len > 1e-12f) || !(distance >= 0f) || _all.Count == 0) return;
        var dir = direction / len;
        int stamp = ++_stamp;

        var big = CollectionsMarshal.AsSpan(_oversize);
        var invDir = new Vector2(1f / dir.X, 1f / dir.Y);
        for (int i = 0; i < big.Length; i++)
            if (InMask(big[i], mask) && RayMeetsBox(_proxies[big[i].slot], origin, invDir, distance)) RayConsider(big[i].slot, origin, dir, distance, firstOnly);

        // one layer table at a time: clip to the box that holds its shapes, then walk the cells the segment crosses
        for (int layers = mask & _gridMask; layers != 0; layers &= layers - 1)
        {
            int table = BitOperations.TrailingZeroCount(layers);
            float t0 = 0f, t1 = distance;
            if (ClipToBounds(_bounds[table], origin, dir, ref t0, ref t1)) WalkCells(_grids[table]!, origin, dir, distance, t0, t1, stamp, firstOnly);
        }
    }

    private static void WalkCells(Bucket[] grid, Vector2 origin, Vector2 dir, float distance, float t0, float t1, int stamp, bool firstOnly)
    {
        var inv = new Vector2(1f / dir.X, 1f / dir.Y);
        var p0 = origin + dir * t0;
        var p1 = origin + dir * t1;
        int cx = Cell(p0.X), cy = Cell(p0.Y);
        int ex = Cell(p1.X), ey = Cell(p1.Y);
        int stepX = dir.X > 0 ? 1 : dir.X < 0 ? -1 : 0;
        int stepY = dir.Y > 0 ? 1 : dir.Y < 0 ? -1 : 0;
        float tDeltaX = stepX != 0 ? _cellSize / MathF.Abs(dir.X) : float.PositiveInfinity;
        float tDeltaY = stepY != 0 ? _cellSize / MathF.Abs(dir.Y) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? t0 + ((cx + 1) * _cellSize - p0.X) / dir.X
                    : stepX < 0 ? t0 + (cx * _cellSize - p0.X) / dir.X : float.PositiveInfinity;
        float tMaxY = stepY > 0 ? t0 + ((cy + 1) * _cellSize - p0.Y) / dir.Y
                    : stepY < 0 ? t0 + (cy * _cellSize - p0.Y) / dir.Y : float.PositiveInfinity;
        int steps = Math.Abs(ex - cx) + Math.Abs(ey - cy);
        for (int k = 0; k <= steps; k++)
        {
            // the cell's shapes by box first, without branches; then the exact tests
            int m = 0;
            for (int part = Home; part <= Diag; part++)
            {
                ref var b = ref grid[Hash(cx, cy) * 4 + part];
                if (b.Count == 0) continue;
                Room(m + b.Count);
                m = RaySift(new ReadOnlySpan<int>(b.Items, 0, b.Count), origin, inv, distance, stamp, m);
            }
            for (int i = 0; i < m; i++) RayConsider(_candidates[i], origin, dir, distance, firstOnly);
            float exit = MathF.Min(tMaxX, tMaxY);
            // every shape met before this cell's far side has been seen
            if (firstOnly && _rayCount > 0 && _rayHits[0].Distance <= exit) return;
            if (tMaxX < tMaxY) { cx += stepX; tMaxX += tDeltaX; }
            else { cy += stepY; tMaxY += tDeltaY; }
        }
    }

    // Appends to _candidates the listed shapes not yet seen by this ray whose boxes it meets, and marks them seen.
    private static int RaySift(ReadOnlySpan<int> items, Vector2 origin, Vector2 inv, float distance, int stamp, int m)
    {
        var stamps = _slotStamps;
        var proxies = _proxies;
        var found = _candidates;
        for (int i = 0; i < items.Length; i++)
        {
            int slot = items[i];
            bool take = stamps[slot] != stamp;
            stamps[slot] = stamp; // a shape in several cells along the ray is looked at once
            // most shapes in the cells walked are beside the ray: its bounding box rules them out cheaply
            take &= RayMeetsBox(proxies[slot], origin, inv, distance);
            found[m] = slot;
            m += take ? 1 : 0;
        }
        return m;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool RayMeetsBox(in Proxy g, Vector2 o, Vector2 inv, float distance)
    {
        float tx1 = (g.MinX - o.X) * inv.X, tx2 = (g.MaxX - o.X) * inv.X;
        float ty1 = (g.MinY - o.Y) * inv.Y, ty2 = (g.MaxY - o.Y) * inv.Y;
        float lo = MathF.Max(MathF.Min(tx1, tx2), MathF.Min(ty1, ty2));
        float hi = MathF.Min(MathF.Max(tx1, tx2), MathF.Max(ty1, ty2));
        // NaN (a ray along a box edge) keeps the shape: the exact test decides
        return !((hi < 0f) | (lo > distance) | (lo > hi));
    }

    private static bool ClipToBounds(in Proxy b, Vector2 o, Vector2 d, ref float t0, ref float t1)
    {
        const float pad = 1e-3f;
        return ClipAxis(o.X, d.X, b.MinX - pad, b.MaxX + pad, ref t0, ref t1)
            && ClipAxis(o.Y, d.Y, b.MinY - pad, b.MaxY + pad, ref t0, ref t1);
    }

    private static bool ClipAxis(float o, float d, float min, float max, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= min && o <= max;
        float a = (min - o) / d, b = (max - o) / d;
        if (a > b) (a, b) = (b, a);
        if (a > t0) t0 = a;
        if (b < t1) t1 = b;
        return t0 <= t1;
    }

    // the box test is done: the trigger filter, then the exact test
    private static void RayConsider(int slot, Vector2 origin, Vector2 dir, float distance, bool firstOnly)
    {
        if (!QueriesHitTriggers && _slotTriggers[slot]) return;
        ref var g = ref _geoms[slot];
        float t;
        Vector2 normal;
        if (QueriesStartInShapes && g.ContainsPoint(origin))
        {
            t = 0f;
            normal = -dir;
        }
        else if (!g.Ray(origin, dir, distance, out t, out normal) || (!QueriesStartInShapes && g.ContainsPoint(origin))) return;

        long order = _proxies[slot].Order;
        if (firstOnly)
        {
            if (_rayCount > 0)
            {
                ref var best = ref _rayHits[0];
                if (best.Distance < t || (best.Distance == t && _rayKeys[0] < order)) return;
            }
            _rayHits[0] = new RaycastHit(_slotShapes[slot], origin + dir * t, t, normal);
            _rayKeys[0] = order;
            _rayCount = 1;
            return;
        }
        if (_rayCount == _rayHits.Length)
        {
            Array.Resize(ref _rayHits, _rayCount * 2);
            Array.Resize(ref _rayKeys, _rayCount * 2);
        }
        _rayHits[_rayCount] = new RaycastHit(_slotShapes[slot], origin + dir * t, t, normal);
        _rayKeys[_rayCount] = order;
        _rayCount++;
    }
}
