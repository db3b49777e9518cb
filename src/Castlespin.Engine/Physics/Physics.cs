using System.Runtime.InteropServices;

namespace Castlespin.Engine.Physics;

/// <summary>
/// Shape queries and trigger events. No dynamics.
/// Shapes join when they become active and enabled and leave when they stop. A uniform grid (its cells tiled over a
/// fixed table of buckets, one table per layer, so a query for the wall never walks past the enemies) finds
/// candidates, which their boxes sift before the exact test; a shape that moves, by its own transform or a
/// parent's, is only marked and is put in its new cells at the next query or trigger phase. Results come in
/// registration order.
/// </summary>
public static partial class Physics
{
    private const int BucketCount = 32 * 32;
    // shapes on a layer outside 0..31 match no mask; they sit in a table no query walks
    private const int NoLayerGrid = 32;
    private const int MaxCellsPerShape = 64; // larger shapes sit in one list every query looks at
    private const int CellLimit = 1 << 20;

    /// <summary>
    /// Whether a ray that starts inside a shape reports that shape (at distance 0). Off by default: a piercing ball
    /// still inside the enemy it just hit must see the next enemy along its path, not the same one again (only the
    /// first shape is reported), and a sub ball born inside the enemy its parent hit must fly out of it.
    /// </summary>
    public static bool QueriesStartInShapes
    {
        get => _startInShapes;
        set { if (_startInShapes != value) { _startInShapes = value; TouchAll(); } }
    }

    private static bool _startInShapes;

    /// <summary>Whether queries report trigger shapes. Trigger events themselves always see every shape.</summary>
    public static bool QueriesHitTriggers
    {
        get => _hitTriggers;
        set { if (_hitTriggers != value) { _hitTriggers = value; TouchAll(); } }
    }

    private static bool _hitTriggers = true;

    // room for a crowded battle from the start: growing in a frame would allocate
    private static readonly List<Shape> _all = new(2048);
    private static readonly List<Shape> _moved = new(2048);
    private static readonly List<Shape> _triggers = new(512);
    private static readonly List<Shape> _oversize = new();
    private static readonly Bucket[]?[] _grids = new Bucket[]?[NoLayerGrid + 1];
    private static readonly int[] _gridCounts = new int[NoLayerGrid + 1]; // shapes in each table's cells
    private static int _gridMask; // layers whose table holds a shape
    private static float _cellSize = 1f;
    private static float _invCell = 1f;
    private static long _order;
    private static int _epoch;
    private static int _stamp;
    private static readonly bool[] _hasBounds = new bool[NoLayerGrid + 1];
    private static readonly Proxy[] _bounds = new Proxy[NoLayerGrid + 1];
    // per layer table, bumped whenever what a query of that layer could find may have changed
    private static readonly long[] _layerVersions = new long[NoLayerGrid + 1];

    // Each registered shape holds a slot; the cells list slots, and what a query reads of a shape it passes by
    // (its box, first cell, order, geometry) sits in arrays by slot, so most shapes are ruled out without
    // touching the shape object.
    private static Proxy[] _proxies = new Proxy[2048];
    private static ShapeGeometry[] _geoms = new ShapeGeometry[2048];
    private static Shape?[] _slotShapes = new Shape?[2048];
    private static int[] _slotStamps = new int[2048];
    private static bool[] _slotTriggers = new bool[2048];
    private static int[] _freeSlots = new int[2048];
    private static int _freeCount;
    private static int _slotEnd; // slots at and past this were never handed out since the last reset

    private struct Proxy
    {
        public float MinX, MinY, MaxX, MaxY;
        public int CellX, CellY; // the lowest cell it is in
        public long Order;
    }

    private struct Bucket
    {
        public int[] Items;
        public int Count;
    }

    /// <summary>
    /// A number that changes whenever a query of <paramref name="layer"/> could answer differently: a shape of that
    /// layer joined, left, moved, changed or changed layer, or a query setting changed. A caller that asks the same
    /// question again while it is unchanged may keep the last answer.
    /// </summary>
    public static long LayerVersion(int layer) => _layerVersions[GridIndex(layer)];

    private static void Touch(Shape s) => _layerVersions[GridIndex(s.SceneObject.Layer)]++;

    private static void TouchAll()
    {
        for (int i = 0; i < _layerVersions.Length; i++) _layerVersions[i]++;
    }

    /// <summary>Side of a grid cell in world units. Changing it re-sorts every shape.</summary>
    public static float CellSize
    {
        get => _cellSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "Cell size must be positive.");
            if (value == _cellSize) return;
            for (int i = 0; i < _all.Count; i++) Unbucket(_all[i]);
            _cellSize = value;
            _invCell = 1f / value;
            for (int i = 0; i < _all.Count; i++) AddToCells(_all[i]);
        }
    }

    /// <summary>Number of shapes taking part in queries.</summary>
    public static int ShapeCount => _all.Count;

    private static Bucket[] Grid(int index)
    {
        var g = _grids[index];
        if (g != null) return g;
        g = new Bucket[4 * BucketCount];
        for (int i = 0; i < g.Length; i++) g[i].Items = new int[16];
        _grids[index] = g;
        return g;
    }

    internal static ref readonly ShapeGeometry GeometryOf(Shape s) => ref _geoms[s.slot];

    private static int GridIndex(int layer) => (uint)layer <= 31 ? layer : NoLayerGrid;

    /// <summary>The shape's object changed layer: it moves to that layer's table.</summary>
    internal static void LayerChanged(Shape s)
    {
        if (!s.registered || s.epoch != _epoch || !s.bucketed || s.gridIndex == GridIndex(s.SceneObject.Layer)) return;
        _layerVersions[s.gridIndex]++;
        Touch(s);
        Unbucket(s);
        AddToCells(s);
    }

    // ---------- registry ----------

    internal static void Register(Shape s)
    {
        if (s.registered && s.epoch == _epoch) return;
        Touch(s);
        s.registered = true;
        s.epoch = _epoch;
        s.order = ++_order;
        s.useGeneration++;
        s.moved = false;
        s.bucketed = false;
        s.registryIndex = _all.Count;
        _all.Add(s);
        int slot = s.slot = TakeSlot();
        _slotShapes[slot] = s;
        _slotTriggers[slot] = s.IsTrigger;
        _proxies[slot].Order = s.order;
        _geoms[slot] = s.BuildGeometry();
        AddToCells(s);
        s.contacts?.Clear();
        if (s.IsTrigger) _triggers.Add(s); // appended, so the list stays in registration order
    }

    internal static void Unregister(Shape s)
    {
        if (!s.registered) return;
        Touch(s);
        s.registered = false;
        s.contacts?.Clear();
        if (s.epoch != _epoch) return; // left over from before a reset
        int i = s.registryIndex;
        int last = _all.Count - 1;
        if (i >= 0 && i <= last && _all[i] == s)
        {
            var tail = _all[last];
            _all[i] = tail;
            tail.registryIndex = i;
            _all.RemoveAt(last);
        }
        s.registryIndex = -1;
        Unbucket(s);
        _slotShapes[s.slot] = null;
        _freeSlots[_freeCount++] = s.slot;
        if (s.IsTrigger) _triggers.Remove(s);
    }

    /// <summary>
    /// Room to double: for twice the shapes taking part now, and in each cell for twice the shapes it lists now.
    /// Called ahead of a stretch in which a crowd comes and goes (a battle's wave), so that shapes going live,
    /// moving and piling up in a cell grow no list in its frames.
    /// </summary>
    public static void MakeRoom()
    {
        int shapes = 2 * _all.Count;
        _all.EnsureCapacity(shapes);
        _moved.EnsureCapacity(shapes);
        if (_slotShapes.Length < shapes) ResizeSlots(shapes);
        foreach (var g in _grids)
        {
            if (g == null) continue;
            for (int i = 0; i < g.Length; i++)
                if (g[i].Items.Length < 2 * g[i].Count) Array.Resize(ref g[i].Items, 2 * g[i].Count);
        }
    }

    private static void ResizeSlots(int size)
    {
        Array.Resize(ref _proxies, size);
        Array.Resize(ref _geoms, size);
        Array.Resize(ref _slotShapes, size);
        Array.Resize(ref _slotStamps, size);
        Array.Resize(ref _slotTriggers, size);
        Array.Resize(ref _freeSlots, size);
    }

    private static int TakeSlot()
    {
        if (_freeCount > 0) return _freeSlots[--_freeCount];
        if (_slotEnd == _slotShapes.Length) ResizeSlots(_slotEnd * 2);
        return _slotEnd++;
    }

    internal static void MarkMoved(Shape s)
    {
        if (!s.registered || s.epoch != _epoch) return;
        Touch(s);
        if (s.moved) return;
        s.moved = true;
        _moved.Add(s);
    }

    internal static void TriggerFlagChanged(Shape s)
    {
        if (!s.registered || s.epoch != _epoch) return;
        Touch(s);
        s.contacts?.Clear();
        _slotTriggers[s.slot] = s.IsTrigger;
        if (!s.IsTrigger)
        {
            _triggers.Remove(s);
            return;
        }
        int at = _triggers.Count;
        while (at > 0 && _triggers[at - 1].order > s.order) at--;
        _triggers.Insert(at, s);
    }

    /// <summary>Brings every moved shape up to date. Queries and the trigger phase do this themselves.</summary>
    public static void SyncTransforms()
    {
        if (_moved.Count == 0) return;
        for (int i = 0; i < _moved.Count; i++)
        {
            var s = _moved[i];
            if (!s.moved || !s.registered || s.epoch != _epoch) continue;
            s.moved = false;
            _geoms[s.slot] = s.BuildGeometry();
            Rebucket(s);
        }
        _moved.Clear();
    }

    // ---------- grid ----------

    private static int Cell(float v)
    {
        float c = MathF.Floor(v * _invCell);
        if (!(c > -CellLimit)) return -CellLimit; // also catches NaN
        if (c > CellLimit) return CellLimit;
        return (int)c;
    }

    // the cells tile the table 32 by 32: no two cells of a window that size share a bucket
    private static int Hash(int cx, int cy) => (cx & 31) | ((cy & 31) << 5);

    // A layer's table keeps four lists per bucket, by where a listed shape starts: in this cell (Home), in a cell
    // to the left on this row (Left), below in this column (Below), or both (Diag). A query takes each shape in
    // the lowest cell it shares with the shape, so inside its range it reads Home lists only; the other lists
    // matter on its first column, first row and first cell.
    private const int Home = 0, Left = 1, Below = 2, Diag = 3;

    // a bucket's four lists lie side by side
    private static int BucketOf(Shape s, int cx, int cy)
        => Hash(cx, cy) * 4 + ((cx > s.cellMinX ? Left : Home) | (cy > s.cellMinY ? Below : Home));

    private static void AddToCells(Shape s)
    {
        ref var g = ref _geoms[s.slot];
        ref var p = ref _proxies[s.slot];
        p.MinX = g.MinX; p.MinY = g.MinY; p.MaxX = g.MaxX; p.MaxY = g.MaxY;
        s.cellMinX = Cell(g.MinX); s.cellMaxX = Cell(g.MaxX);
        s.cellMinY = Cell(g.MinY); s.cellMaxY = Cell(g.MaxY);
        p.CellX = s.cellMinX; p.CellY = s.cellMinY;
        long cells = (long)(s.cellMaxX - s.cellMinX + 1) * (s.cellMaxY - s.cellMinY + 1);
        s.oversize = cells > MaxCellsPerShape;
        s.gridIndex = GridIndex(s.SceneObject.Layer);
        if (s.oversize) _oversize.Add(s);
        else
        {
            var grid = Grid(s.gridIndex);
            int slot = s.slot;
            for (int cy = s.cellMinY; cy <= s.cellMaxY; cy++)
                for (int cx = s.cellMinX; cx <= s.cellMaxX; cx++)
                {
                    ref var b = ref grid[BucketOf(s, cx, cy)];
                    // two of its cells in one list: listed once, so a query meets it once there
                    if (b.Count > 0 && b.Items[b.Count - 1] == slot) continue;
                    if (b.Count == b.Items.Length) Array.Resize(ref b.Items, b.Count * 2);
                    b.Items[b.Count++] = slot;
                }
            if (_gridCounts[s.gridIndex]++ == 0 && s.gridIndex < NoLayerGrid) _gridMask |= 1 << s.gridIndex;
        }
        s.bucketed = true;
        GrowBounds(g, s.gridIndex);
    }

    private static void Unbucket(Shape s)
    {
        if (!s.bucketed) return;
        s.bucketed = false;
        if (s.oversize)
        {
            _oversize.Remove(s);
            return;
        }
        var grid = _grids[s.gridIndex]!;
        int slot = s.slot;
        for (int cy = s.cellMinY; cy <= s.cellMaxY; cy++)
            for (int cx = s.cellMinX; cx <= s.cellMaxX; cx++)
            {
                ref var b = ref grid[BucketOf(s, cx, cy)];
                var items = b.Items;
                for (int k = b.Count - 1; k >= 0; k--)
                {
                    if (items[k] != slot) continue;
                    items[k] = items[--b.Count];
                    break;
                }
            }
        if (--_gridCounts[s.gridIndex] == 0 && s.gridIndex < NoLayerGrid) _gridMask &= ~(1 << s.gridIndex);
    }

    private static void Rebucket(Shape s)
    {
        ref var g = ref _geoms[s.slot];
        if (s.bucketed && !s.oversize
            && Cell(g.MinX) == s.cellMinX && Cell(g.MaxX) == s.cellMaxX
            && Cell(g.MinY) == s.cellMinY && Cell(g.MaxY) == s.cellMaxY)
        {
            ref var p = ref _proxies[s.slot];
            p.MinX = g.MinX; p.MinY = g.MinY; p.MaxX = g.MaxX; p.MaxY = g.MaxY;
            GrowBounds(g, s.gridIndex);
            return;
        }
        Unbucket(s);
        AddToCells(s);
    }

    // a ray's walk through a layer's table is clipped to a box holding every shape that table held since the last
    // reset, so a short look for the wall walks no cell far from it
    private static void GrowBounds(in ShapeGeometry g, int table)
    {
        ref var b = ref _bounds[table];
        if (!_hasBounds[table])
        {
            _hasBounds[table] = true;
            b.MinX = g.MinX; b.MinY = g.MinY; b.MaxX = g.MaxX; b.MaxY = g.MaxY;
            return;
        }
        if (g.MinX < b.MinX) b.MinX = g.MinX;
        if (g.MinY < b.MinY) b.MinY = g.MinY;
        if (g.MaxX > b.MaxX) b.MaxX = g.MaxX;
        if (g.MaxY > b.MaxY) b.MaxY = g.MaxY;
    }

    // ---------- frame hooks ----------

    internal static void RunTriggerPhase() => RunTriggerPhaseCore();
    static partial void RunTriggerPhaseCore();

    internal static void Reset() => ResetCore();
    static partial void ResetCore();

    static partial void ResetCore()
    {
        foreach (var s in _all) { s.registered = false; s.contacts?.Clear(); }
        _all.Clear();
        _moved.Clear();
        _triggers.Clear();
        _oversize.Clear();
        foreach (var g in _grids)
            if (g != null)
                for (int i = 0; i < g.Length; i++) g[i].Count = 0;
        Array.Clear(_gridCounts);
        _gridMask = 0;
        Array.Clear(_slotShapes, 0, _slotEnd);
        _slotEnd = 0;
        _freeCount = 0;
        _events.Clear();
        _epoch++;
        TouchAll();
        Array.Clear(_hasBounds);
        _cellSize = 1f;
        _invCell = 1f;
        QueriesStartInShapes = false;
        QueriesHitTriggers = true;
    }
}
