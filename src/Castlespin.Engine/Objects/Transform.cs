using System.Numerics;

namespace Castlespin.Engine.Objects;

/// <summary>Position, z rotation (degrees) and scale of a scene object, relative to its parent.</summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _dirty = true;
    // the inverse of _world, kept while the world matrix holds: children placed in world space need it each frame
    private Matrix4x4 _inverse;
    private bool _inverseValid;
    internal readonly List<Transform> children = new();

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Room for <paramref name="count"/> children, for an object that takes children while in use (a
    /// marker hung on a unit): its list then never grows in a frame.</summary>
    public void ReserveChildren(int count)
    {
        if (children.Capacity < count) children.Capacity = count;
    }

    /// <summary>Bumped on every change of any transform; lets caches notice movement cheaply.</summary>
    public static long GlobalVersion { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { if (_localPosition == value) return; _localPosition = value; MarkDirty(); }
    }

    /// <summary>Local z rotation in degrees.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set { if (_localRotation == value) return; _localRotation = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { if (_localScale == value) return; _localScale = value; MarkDirty(); }
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_dirty)
            {
                // most objects are not turned: their matrix needs no sine, cosine or product
                Matrix4x4 local;
                if (_localRotation == 0f)
                {
                    local = Matrix4x4.CreateScale(_localScale);
                    local.Translation = _localPosition;
                }
                else
                {
                    local = Matrix4x4.CreateScale(_localScale)
                            * Matrix4x4.CreateRotationZ(_localRotation * MathF.PI / 180f)
                            * Matrix4x4.CreateTranslation(_localPosition);
                }
                _world = Parent == null ? local : local * Parent.WorldMatrix;
                _dirty = false;
            }
            return _world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            LocalPosition = Vector3.Transform(value, Parent.InverseWorldMatrix);
        }
    }

    /// <summary>World z rotation in degrees.</summary>
    public float Rotation
    {
        get
        {
            float r = _localRotation;
            for (var p = Parent; p != null; p = p.Parent) r += p._localRotation;
            return r;
        }
        set
        {
            float parentRot = 0;
            for (var p = Parent; p != null; p = p.Parent) parentRot += p._localRotation;
            LocalRotation = value - parentRot;
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = Parent; p != null; p = p.Parent) s *= p._localScale;
            return s;
        }
    }

    /// <summary>Unit vector of the local x axis in world space.</summary>
    public Vector2 Right
    {
        get { float a = Rotation * MathF.PI / 180f; return new Vector2(MathF.Cos(a), MathF.Sin(a)); }
    }

    /// <summary>Unit vector of the local y axis in world space.</summary>
    public Vector2 Up
    {
        get { float a = Rotation * MathF.PI / 180f; return new Vector2(-MathF.Sin(a), MathF.Cos(a)); }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, InverseWorldMatrix);

    // the world matrix inverted; a matrix that cannot be inverted gives what Invert leaves for it
    private Matrix4x4 InverseWorldMatrix
    {
        get
        {
            var world = WorldMatrix;
            if (!_inverseValid)
            {
                Matrix4x4.Invert(world, out _inverse);
                _inverseValid = true;
            }
            return _inverse;
        }
    }

    public int GetSiblingIndex()
    {
        if (Parent != null) return Parent.children.IndexOf(this);
        return SceneObject.IsAlive ? GameLoop.Roots.IndexOf(SceneObject) : -1;
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetSiblingIndex(int index)
    {
        var list = Parent != null ? Parent.children : null;
        if (list != null)
        {
            list.Remove(this);
            list.Insert(Math.Clamp(index, 0, list.Count), this);
        }
        else
        {
            var roots = GameLoop.Roots;
            if (!roots.Remove(SceneObject)) return;
            roots.Insert(index, SceneObject);
        }
        GameLoop.HierarchyVersion++;
        NoteUiReorder(this);
        MarkDirty();
    }

    public Transform? Find(string name)
    {
        foreach (var c in children)
            if (c.SceneObject.Name == name) return c;
        return null;
    }

    /// <summary>Re-parents this transform. With worldPositionStays the world position is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own descendant.");

        var worldPos = Position;
        var worldRot = Rotation;
        var oldParent = Parent;
        if (Parent != null) Parent.children.Remove(this);
        else GameLoop.Roots.Remove(SceneObject);
        Parent = parent;
        if (parent != null) parent.children.Add(this);
        else if (SceneObject.IsAlive) GameLoop.Roots.Add(SceneObject);
        GameLoop.HierarchyVersion++;
        NoteUiHierarchy(this, oldParent);
        MarkDirty();
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
        SceneObject.ParentChanged();
    }

    internal void DetachForDestroy()
    {
        var oldParent = Parent;
        if (Parent != null) Parent.children.Remove(this);
        else GameLoop.Roots.Remove(SceneObject);
        Parent = null;
        GameLoop.HierarchyVersion++;
        NoteUiHierarchy(this, oldParent);
    }

    // the interface is laid out again only when a change touches it: an object moved into, out of or within a
    // canvas, or one that carries a canvas; enemies, shots and markers changing parents all battle long do not
    private static void NoteUiHierarchy(Transform moved, Transform? oldParent)
    {
        if (UnderCanvas(moved.Parent) || UnderCanvas(oldParent) || HoldsCanvas(moved)) GameLoop.UiHierarchyVersion++;
    }

    // a reorder inside a canvas changes only the drawing order below the parent: that subtree is laid out again
    private static void NoteUiReorder(Transform moved)
    {
        if (moved.Parent != null && !HoldsCanvas(moved) && UnderCanvas(moved.Parent)) UI.UiLayout.ChildrenReordered(moved);
        else NoteUiHierarchy(moved, null);
    }

    private static bool UnderCanvas(Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            var cs = t.SceneObject.components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is UI.Canvas) return true;
        }
        return false;
    }

    private static bool HoldsCanvas(Transform t)
    {
        var cs = t.SceneObject.components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is UI.Canvas) return true;
        for (int i = 0; i < t.children.Count; i++)
            if (HoldsCanvas(t.children[i])) return true;
        return false;
    }

    private void MarkDirty()
    {
        GlobalVersion++;
        MarkDirtyTree();
    }

    private void MarkDirtyTree()
    {
        // a dirty node's descendants are already dirty, so the walk can stop there
        if (_dirty && !SceneObject.hasTransformListeners) return;
        _dirty = true;
        _inverseValid = false;
        if (SceneObject.hasTransformListeners) SceneObject.NotifyTransformDirty();
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyTree();
    }
}
