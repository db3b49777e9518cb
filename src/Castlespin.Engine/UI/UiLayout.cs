using System.Numerics;

namespace Castlespin.Engine.UI;

/// <summary>
/// Computes every canvas's rectangles. Nothing is recomputed while nothing changed, and a change is laid out
/// where it happened: a setter, a text, an activation or a transform move marks its rectangle, and only that
/// subtree is walked again, from its parent's last results (widened to the nearest ancestor whose layout group
/// sizes it). Hierarchy changes, the screen, a camera canvas's camera, scalers and sorting lay a canvas out whole.
/// Readers bring the layout up to date on demand. Either way the result is the one a whole walk gives, and the
/// canvas's graphics stay in the order a whole walk lists them.
/// </summary>
internal static class UiLayout
{
    private static readonly List<Canvas> _canvases = new();
    private static readonly List<Canvas> _ordered = new();
    private static readonly CanvasOrder _order = new();
    private static bool _allDirty = true;
    private static bool _orderDirty = true;
    private static long _hierarchySeen = -1;
    private static int _screenSeen = -1;
    // where the walk puts the graphics it finds: the canvas's list, or the scratch list of a partial walk
    private static List<UiGraphic> _sink = new();
    private static readonly List<UiGraphic> _scratch = new(64);
    private static readonly List<UiRect> _targets = new(32);

    internal static bool InLayout { get; private set; }

    /// <summary>Canvas layouts run so far, whole or partial (tests check that nothing is redone while nothing changed).</summary>
    internal static long LayoutCount { get; private set; }

    /// <summary>Of them, the ones that walked only what was marked changed.</summary>
    internal static long PartialCount { get; private set; }

    /// <summary>Root canvases, bottom first.</summary>
    internal static List<Canvas> Ordered
    {
        get { EnsureCurrent(); return _ordered; }
    }

    internal static void Register(Canvas c)
    {
        if (!_canvases.Contains(c)) _canvases.Add(c);
        MarkOrderDirty();
    }

    internal static void Unregister(Canvas c)
    {
        ForgetPending(c);
        _canvases.Remove(c);
        _ordered.Remove(c);
        MarkOrderDirty();
    }

    internal static void MarkAllDirty()
    {
        if (!InLayout) _allDirty = true;
    }

    /// <summary>Something about this rectangle changed: its subtree is laid out again at the next use.</summary>
    internal static void MarkChanged(UiRect r)
    {
        if (InLayout) return;
        var c = r.canvas ?? CanvasAbove(r.Transform);
        // on no canvas that was laid out: nothing to start from
        if (c == null) { _allDirty = true; return; }
        if (c.dirty || r.pending) return;
        // a move marks a whole subtree, parent first: the parent's walk covers the child
        var pt = r.Transform.Parent;
        if (pt != null && RectOf(pt.SceneObject) is { pending: true }) return;
        r.pending = true;
        c.pending.Add(r);
    }

    // a rectangle never laid out yet (made or kept inactive) is laid out from the nearest one above it that was
    private static Canvas? CanvasAbove(Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            var pr = RectOf(p.SceneObject);
            if (pr?.canvas != null) return pr.canvas;
        }
        return null;
    }

    /// <summary><paramref name="moved"/> took another place among its siblings, inside a canvas.</summary>
    internal static void ChildrenReordered(Transform moved)
    {
        if (InLayout) return;
        var parent = moved.Parent!;
        var pr = RectOf(parent.SceneObject);
        // nothing of it in the list (a pooled object brought out and put last): the order of what is drawn stays,
        // and the move itself marked it; a layout group places by order, so its children are placed again
        if (pr is { laidOut: true, arranges: false } && RectOf(moved.SceneObject) is { graphicCount: 0 })
        {
            pr.childOrder++; // where each child's graphics begin is looked up again
            return;
        }
        for (var t = parent; t != null; t = t.Parent)
        {
            var r = RectOf(t.SceneObject);
            if (r != null)
            {
                MarkChanged(r);
                return;
            }
        }
        _allDirty = true;
    }

    /// <summary>A component of this object that the layout reads changed.</summary>
    internal static void MarkChanged(SceneObject? o)
    {
        if (InLayout) return;
        var r = o == null ? null : RectOf(o);
        if (r != null) MarkChanged(r);
        else _allDirty = true;
    }

    private static void ForgetPending(Canvas c)
    {
        var list = c.pending;
        for (int i = 0; i < list.Count; i++) list[i].pending = false;
        list.Clear();
    }

    internal static void MarkOrderDirty()
    {
        _orderDirty = true;
        _allDirty = true;
    }

    internal static void Reset()
    {
        _canvases.Clear();
        _ordered.Clear();
        _allDirty = _orderDirty = true;
        _hierarchySeen = -1;
        _screenSeen = -1;
        InLayout = false;
    }

    /// <summary>Lays out every canvas now.</summary>
    internal static void Rebuild()
    {
        _allDirty = true;
        EnsureCurrent();
    }

    internal static void EnsureCurrent()
    {
        if (InLayout) return;
        if (_allDirty || GameLoop.UiHierarchyVersion != _hierarchySeen || Screen.Version != _screenSeen)
        {
            if (GameLoop.UiHierarchyVersion != _hierarchySeen) _orderDirty = true;
            _allDirty = false;
            _hierarchySeen = GameLoop.UiHierarchyVersion;
            _screenSeen = Screen.Version;
            for (int i = 0; i < _canvases.Count; i++) _canvases[i].dirty = true;
        }
        if (_orderDirty) SortCanvases();
        InLayout = true;
        try
        {
            for (int i = 0; i < _ordered.Count; i++)
            {
                var c = _ordered[i];
                if (!c.dirty && c.UsesCamera && CameraMoved(c)) c.dirty = true;
                if (c.dirty) LayoutCanvas(c);
                else if (c.pending.Count > 0) LayoutChanged(c);
            }
        }
        finally
        {
            InLayout = false;
        }
    }

    private static bool CameraMoved(Canvas c)
    {
        var cam = c.Camera!;
        return cam.Center != c.seenCameraCenter || cam.OrthographicSize != c.seenCameraSize || cam.Viewport != c.seenCameraViewport;
    }

    private static void SortCanvases()
    {
        _orderDirty = false;
        _ordered.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var parent = c.Transform.Parent;
            c.isRoot = parent == null || parent.SceneObject.GetComponentInParent<Canvas>() == null;
            if (c.isRoot) _ordered.Add(c);
            else
            {
                // a nested canvas is drawn by its root; forget what it held on its own
                c.graphics.Clear();
            }
        }
        _ordered.Sort(_order);
    }

    private sealed class CanvasOrder : IComparer<Canvas>
    {
        public int Compare(Canvas? a, Canvas? b)
        {
            int ma = a!.UsesCamera ? 0 : 1, mb = b!.UsesCamera ? 0 : 1;
            if (ma != mb) return ma.CompareTo(mb);
            if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
            return a.Creation.CompareTo(b.Creation);
        }
    }

    // ---------- one canvas ----------

    private static void LayoutCanvas(Canvas c)
    {
        LayoutCount++;
        c.dirty = false;
        ForgetPending(c);
        c.graphics.Clear();
        c.counts.Clear();
        var root = c.Rect;

        Rect px;
        if (c.UsesCamera)
        {
            var cam = c.Camera!;
            c.seenCameraCenter = cam.Center;
            c.seenCameraSize = cam.OrthographicSize;
            c.seenCameraViewport = cam.Viewport;
            px = cam.PixelRect;
        }
        else px = new Rect(0, 0, Screen.Width, Screen.Height);
        c.pixelRect = px;
        var scaler = c.GetComponent<CanvasScaler>();
        float sf = scaler != null && scaler.Enabled ? scaler.ScaleFor(px.Width, px.Height) : 1f;
        if (!(sf > 1e-6f)) sf = 1e-6f;
        c.scaleFactor = sf;
        c.size = new Vector2(px.Width / sf, px.Height / sf);

        // the root's transform maps canvas units into the world, so world positions of interface objects mean something
        var t = c.Transform;
        if (t.Parent == null)
        {
            Vector3 pos;
            float wpu;
            if (c.UsesCamera)
            {
                var cam = c.Camera!;
                wpu = 2 * cam.OrthographicSize * sf / Math.Max(1f, px.Height);
                pos = new Vector3(cam.Center, t.LocalPosition.Z);
            }
            else
            {
                wpu = sf;
                pos = new Vector3(px.X + px.Width * 0.5f, Screen.Height - (px.Y + px.Height * 0.5f), t.LocalPosition.Z);
            }
            c.worldPerUnit = wpu;
            if (t.LocalPosition != pos) t.LocalPosition = pos;
            var scale = new Vector3(wpu, wpu, 1);
            if (t.LocalScale != scale) t.LocalScale = scale;
            if (t.LocalRotation != 0) t.LocalRotation = 0;
        }
        root.seenPosition = t.LocalPosition;
        root.seenRotation = t.LocalRotation;
        root.seenScale = t.LocalScale;

        var rootRect = new Rect(-c.size.X * 0.5f, -c.size.Y * 0.5f, c.size.X, c.size.Y);
        c.rootRect = rootRect;
        var rootM = Matrix3x2.CreateTranslation(c.size * 0.5f);
        _sink = c.graphics;
        Walk(t, c, default, rootM, false, default, 1, true, true, false, true, rootRect, null, 0);
    }

    // ---------- what was marked changed ----------

    private static void LayoutChanged(Canvas c)
    {
        var pending = c.pending;
        bool whole = false;
        for (int i = 0; i < pending.Count; i++)
        {
            var t = Widen(pending[i], c, out whole);
            if (whole) break;
            if (t == null) continue;
            if (!t.target)
            {
                t.target = true;
                _targets.Add(t);
            }
        }
        ForgetPending(c);
        if (whole)
        {
            ClearTargets();
            LayoutCanvas(c);
            return;
        }
        LayoutCount++;
        PartialCount++;
        for (int i = 0; i < _targets.Count; i++)
        {
            var t = _targets[i];
            if (!TargetAbove(t)) Rewalk(t, c);
        }
        ClearTargets();
    }

    private static void ClearTargets()
    {
        for (int i = 0; i < _targets.Count; i++) _targets[i].target = false;
        _targets.Clear();
    }

    /// <summary>
    /// The rectangle to walk again for a change at <paramref name="r"/>: the nearest one at or above it whose parent
    /// is a laid-out rectangle of this canvas that does not size its children. <paramref name="whole"/> when that is
    /// the canvas itself; null when the rectangle is no longer under the canvas (it left it, and the canvas with it).
    /// </summary>
    private static UiRect? Widen(UiRect r, Canvas c, out bool whole)
    {
        whole = false;
        var t = r;
        while (true)
        {
            if (ReferenceEquals(t, c.rect)) { whole = true; return null; }
            var pt = t.Transform.Parent;
            if (pt == null) return null;
            var p = RectOf(pt.SceneObject);
            if (p == null)
            {
                // an object without a rectangle keeps no results of its own: start above it
                do pt = pt.Parent; while (pt != null && (p = RectOf(pt.SceneObject)) == null);
                if (pt == null) return null;
                t = p!;
                continue;
            }
            // a group switched on since the parent's walk marked the parent, which is walked as well
            if (!p.laidOut || !ReferenceEquals(p.canvas, c) || p.arranges)
            {
                t = p;
                continue;
            }
            // what left the canvas keeps its last results; it is the canvas's no more
            for (var a = pt; a != null; a = a.Parent)
                if (ReferenceEquals(a, c.Transform)) return t;
            return null;
        }
    }

    // the rectangle of an object; a generic look-up costs a type test through the shared code, this one a compare
    internal static UiRect? RectOf(SceneObject o)
    {
        var cs = o.components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is UiRect r) return r;
        return null;
    }

    private static bool TargetAbove(UiRect r)
    {
        for (var p = r.Transform.Parent; p != null; p = p.Parent)
        {
            var pr = RectOf(p.SceneObject);
            if (pr != null && pr.target) return true;
        }
        return false;
    }

    /// <summary>Walks one subtree again from its parent's results and puts its graphics where its old ones were.</summary>
    private static void Rewalk(UiRect r, Canvas c)
    {
        var t = r.Transform;
        var p = RectOf(t.Parent!.SceneObject)!;
        int start = StartOf(t, c);
        int old = r.graphicCount;
        _scratch.Clear();
        _sink = _scratch;
        Walk(t, c, p.localRect, p.toCanvas, p.childHasClip, p.childClip, p.alpha, p.interactable, p.blocksRaycasts,
            p.arranges, false, c.rootRect, null, 0);
        _sink = c.graphics;
        var g = c.graphics;
        int now = _scratch.Count;
        if (now == old)
        {
            for (int i = 0; i < now; i++) g[start + i] = _scratch[i];
        }
        else
        {
            g.RemoveRange(start, old);
            g.InsertRange(start, _scratch);
            int delta = now - old;
            // what comes after this subtree and after each ancestor moved along
            p.childOrder++;
            for (var a = t.Parent; a != null; a = a.Parent)
            {
                AddCount(a, c, delta);
                if (ReferenceEquals(a, c.Transform)) break;
                if (RectOf(a.Parent!.SceneObject) is { } ar) ar.childOrder++;
            }
        }
        _scratch.Clear();
    }

    // graphics that come before this object's own in the canvas's list
    private static int StartOf(Transform x, Canvas c)
    {
        int s = 0;
        for (var t = x; !ReferenceEquals(t, c.Transform); t = t.Parent!)
        {
            var p = t.Parent!;
            var pr = RectOf(p.SceneObject);
            var tr = RectOf(t.SceneObject);
            if (pr != null)
            {
                s += pr.ownGraphicCount;
                // what the siblings before it hold, as the last walk or look left it while nothing before it changed
                if (tr != null && tr.offsetKey == pr.childOrder)
                {
                    s += tr.offset;
                    continue;
                }
            }
            int off = 0;
            var kids = p.children;
            for (int i = 0; i < kids.Count && !ReferenceEquals(kids[i], t); i++) off += CountOf(kids[i], c);
            s += off;
            if (pr != null && tr != null)
            {
                tr.offset = off;
                tr.offsetKey = pr.childOrder;
            }
        }
        return s;
    }

    private static int CountOf(Transform t, Canvas c)
    {
        var r = RectOf(t.SceneObject);
        if (r != null) return r.graphicCount;
        return c.counts.TryGetValue(t, out int n) ? n : 0;
    }

    private static void AddCount(Transform t, Canvas c, int delta)
    {
        var r = RectOf(t.SceneObject);
        if (r != null) r.graphicCount += delta;
        else c.counts[t] = (c.counts.TryGetValue(t, out int n) ? n : 0) + delta;
    }

    private static void Walk(Transform t, Canvas c, Rect parentRect, Matrix3x2 parentM, bool hasClip, Rect clip,
        float alpha, bool interactable, bool blocks, bool parentHasGroup, bool isRoot, Rect rootRect,
        UiRect? parent, int kidsStart)
    {
        var o = t.SceneObject;
        var sink = _sink;
        int first = sink.Count;
        if (!o.activeInHierarchy)
        {
            // what this subtree has in the list: nothing
            var ir = RectOf(o);
            if (ir != null)
            {
                ir.graphicCount = ir.ownGraphicCount = 0;
                if (parent != null) { ir.offset = first - kidsStart; ir.offsetKey = parent.childOrder; }
            }
            else c.counts.Remove(t);
            return;
        }
        UiRect? r = null;
        UiLayoutGroup? group = null;
        ContentSizeFitter? fitter = null;
        int graphics = 0;
        var cs = o.components;
        for (int i = 0; i < cs.Count; i++)
        {
            // the sealed kinds first: their test is one compare, the others walk the class chain
            switch (cs[i])
            {
                case UiRect x: r ??= x; break;
                case UiImage or UiText: graphics++; break;
                case ContentSizeFitter f when f.Enabled: fitter ??= f; break;
                case UiGroup ug when ug.Enabled:
                    alpha *= ug.Alpha;
                    interactable &= ug.Interactable;
                    blocks &= ug.BlocksRaycasts;
                    break;
                case UiLayoutGroup g when g.Enabled: group ??= g; break;
                case UiGraphic: graphics++; break;
            }
        }

        Matrix3x2 m;
        Rect own;
        if (r != null)
        {
            r.canvas = c;
            if (parent != null) { r.offset = first - kidsStart; r.offsetKey = parent.childOrder; }
            if (isRoot)
            {
                own = rootRect;
                m = parentM;
            }
            else
            {
                fitter?.Apply(r, parentRect.Size);
                own = Place(r, parentRect, out var pivotPos);
                var lp = t.LocalPosition;
                if (lp.X != r.seenPosition.X || lp.Y != r.seenPosition.Y)
                {
                    // moved through the transform (or re-parented keeping its world place): the pivot goes where it was put
                    r.AnchoredPosition += new Vector2(lp.X, lp.Y) - pivotPos;
                    own = Place(r, parentRect, out pivotPos);
                }
                var want = new Vector3(pivotPos, lp.Z);
                if (lp != want) t.LocalPosition = want;
                r.seenPosition = want;
                r.seenRotation = t.LocalRotation;
                r.seenScale = t.LocalScale;
                m = Local(t, pivotPos) * parentM;
            }
            r.localRect = own;
            r.toCanvas = m;
            r.fromCanvasStale = true;
            r.laidOut = true;
            r.hasClip = hasClip;
            r.clip = clip;
            r.alpha = alpha;
            r.interactable = interactable;
            r.blocksRaycasts = blocks;
            r.layoutSensitive = fitter != null || parentHasGroup || group != null;
            if (group != null) group.Arrange(r);

            // graphics fully outside the clipping parents are neither drawn nor hit
            bool visible = !hasClip || UiRect.Bounds(m, own).Overlaps(clip);
            if (visible && graphics > 0)
            {
                for (int i = 0; i < cs.Count; i++)
                    if (cs[i] is UiGraphic g && g.Enabled) sink.Add(g);
            }
            r.ownGraphicCount = sink.Count - first;
            if (r.ClipsChildren)
            {
                var b = UiRect.Bounds(m, own);
                clip = hasClip ? Intersect(clip, b) : b;
                hasClip = true;
            }
            r.arranges = group != null;
            r.childHasClip = hasClip;
            r.childClip = clip;
        }
        else
        {
            var p = t.LocalPosition;
            m = Local(t, new Vector2(p.X, p.Y)) * parentM;
            own = default;
        }

        var kids = t.children;
        // each child notes where its graphics begin among its siblings'
        int after = sink.Count;
        for (int i = 0; i < kids.Count; i++)
            Walk(kids[i], c, own, m, hasClip, clip, alpha, interactable, blocks, group != null, false, rootRect, r, after);
        if (r != null) r.graphicCount = sink.Count - first;
        else c.counts[t] = sink.Count - first;
    }

    private static Matrix3x2 Local(Transform t, Vector2 position)
    {
        var s = t.LocalScale;
        var m = Matrix3x2.CreateScale(s.X, s.Y);
        if (t.LocalRotation != 0) m *= Matrix3x2.CreateRotation(t.LocalRotation * MathF.PI / 180f);
        return m * Matrix3x2.CreateTranslation(position);
    }

    /// <summary>The rectangle relative to its pivot, and the pivot's place relative to the parent's pivot.</summary>
    internal static Rect Place(UiRect r, Rect parentRect, out Vector2 pivotPos)
    {
        var pmin = parentRect.Min;
        var psize = parentRect.Size;
        var aMin = pmin + r.AnchorMin * psize;
        var aMax = pmin + r.AnchorMax * psize;
        var size = aMax - aMin + r.SizeDelta;
        pivotPos = aMin + (aMax - aMin) * r.Pivot + r.AnchoredPosition;
        return new Rect(-r.Pivot.X * size.X, -r.Pivot.Y * size.Y, size.X, size.Y);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.XMin, b.XMin), y0 = MathF.Max(a.YMin, b.YMin);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return Rect.MinMax(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }

    // ---------- preferred sizes ----------

    /// <summary>Whether the object has something that wants a size of its own (a layout or a text).</summary>
    internal static bool HasContentSize(UiRect r)
    {
        var g = r.GetComponent<UiLayoutGroup>();
        if (g != null && g.Enabled) return true;
        var tx = r.GetComponent<UiText>();
        return tx != null && tx.Enabled;
    }

    /// <summary>The size an element wants along an axis: its layout element, its layout, its text, else its own size.</summary>
    internal static float Preferred(UiRect r, int axis, float widthHint)
    {
        var le = r.GetComponent<UiLayoutElement>();
        if (le != null && le.Enabled)
        {
            float v = axis == 0 ? le.PreferredWidth : le.PreferredHeight;
            if (v >= 0) return v;
        }
        var g = r.GetComponent<UiLayoutGroup>();
        if (g != null && g.Enabled) return g.Preferred(r, axis, widthHint);
        var tx = r.GetComponent<UiText>();
        if (tx != null && tx.Enabled)
            return axis == 0 ? tx.PreferredWidth : tx.PreferredHeightFor(widthHint > 0 ? widthHint : r.localRect.Width);
        return axis == 0 ? r.naturalSize.X : r.naturalSize.Y;
    }
}
