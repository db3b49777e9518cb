using System.Numerics;

namespace Castlespin.Engine.Objects;

/// <summary>An object of the scene: name, tag, layer, active flag, transform and components.</summary>
public sealed class SceneObject
{
    internal readonly List<Component> components = new();
    internal bool activeInHierarchy;
    internal bool destroyPending;
    internal bool keep;
    internal bool hasTransformListeners;
    internal bool buildPendingFlag;
    // where this object stands among the roots, while it is one
    internal int rootSlot = -1;
    internal long creationOrder;

    public SceneObject(string name = "Object", Transform? parent = null, bool active = true)
    {
        Name = name;
        Transform = new Transform(this);
        ActiveSelf = active;
        IsAlive = true;
        creationOrder = GameLoop.NextOrder();
        GameLoop.Roots.Add(this);
        GameLoop.HierarchyVersion++;
        GameLoop.NoteCreated(this);
        if (parent != null) Transform.SetParent(parent, false);
        else UpdateActiveState(true);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            if (!hasTransformListeners) return;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Physics.Shape shape) Physics.Physics.LayerChanged(shape);
        }
    }

    private int _layer;
    public Transform Transform { get; }
    public bool ActiveSelf { get; private set; }
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>False once the object has been destroyed (at the end of the frame it was destroyed in).</summary>
    public bool IsAlive { get; internal set; }

    /// <summary>The template this object was made from, if any.</summary>
    public Template? Template { get; internal set; }

    public bool IsKeptAcrossScenes => keep;

    public IReadOnlyList<Component> Components => components;

    public void KeepAcrossScenes()
    {
        // only roots survive on their own; a child lives with its root
        var root = Transform;
        while (root.Parent != null) root = root.Parent;
        root.SceneObject.keep = true;
        keep = true;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    private void Attach(Component c)
    {
        if (c.SceneObject != null) throw new InvalidOperationException("Component already attached.");
        c.Attach(this);
        components.Add(c);
        if (c.WantsTransformEvents) hasTransformListeners = true;
        if (c is Behaviour b) GameLoop.RegisterBehaviour(b);
        GameLoop.SyncComponent(c);
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t) results.Add(t);
    }

    /// <summary>First component of type T on this object or its descendants, in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= new List<T>();
        Collect(this, includeInactive, results);
        return results;

        static void Collect(SceneObject o, bool inactive, List<T> into)
        {
            if (!inactive && !o.activeInHierarchy) return;
            o.GetComponents(into);
            foreach (var child in o.Transform.children) Collect(child.SceneObject, inactive, into);
        }
    }

    /// <summary>First component of type T on this object or its parents, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (!includeInactive && !o.activeInHierarchy) continue;
            var found = o.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        ActiveSelf = active;
        UpdateActiveState(false);
    }

    internal void ParentChanged() => UpdateActiveState(false);

    private void UpdateActiveState(bool first)
    {
        bool parentActive = Transform.Parent == null || Transform.Parent.SceneObject.activeInHierarchy;
        bool changed = SetActiveTree(this, parentActive) || first;
        if (changed) GameLoop.SyncTree(this);
    }

    private static bool SetActiveTree(SceneObject o, bool parentActive)
    {
        bool now = o.ActiveSelf && parentActive && o.IsAlive;
        bool changed = now != o.activeInHierarchy;
        o.activeInHierarchy = now;
        foreach (var child in o.Transform.children)
            changed |= SetActiveTree(child.SceneObject, now);
        return changed;
    }

    internal void NotifyTransformDirty()
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i].WantsTransformEvents) components[i].OnTransformDirty();
    }

    /// <summary>
    /// Gives an object made ahead and never active since the place one made now would take: after every object made
    /// so far in creation order (scene starts, frame steps) and last among the roots or its siblings. A pool calls it
    /// before it hands such an object out the first time, so a battle plays the same whether its objects were made
    /// early or when first needed.
    /// </summary>
    public void TakePlaceAsNew()
    {
        if (!IsAlive) throw new InvalidOperationException($"{Name} is destroyed.");
        GameLoop.Restamp(this);
        if (Transform.Parent != null) Transform.SetAsLastSibling();
        else
        {
            GameLoop.Roots.Remove(this);
            GameLoop.Roots.Add(this);
            GameLoop.HierarchyVersion++;
        }
    }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || !obj.IsAlive || obj.destroyPending) return;
        obj.destroyPending = true;
        GameLoop.QueueDestroy(obj);
    }

    /// <summary>Finds an active object by name, in hierarchy order.</summary>
    public static SceneObject? Find(string name)
    {
        foreach (var root in GameLoop.Roots.Items)
        {
            var f = FindIn(root, name);
            if (f != null) return f;
        }
        return null;

        static SceneObject? FindIn(SceneObject o, string n)
        {
            if (!o.activeInHierarchy) return null;
            if (o.Name == n) return o;
            foreach (var c in o.Transform.children)
            {
                var f = FindIn(c.SceneObject, n);
                if (f != null) return f;
            }
            return null;
        }
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public override string ToString() => $"SceneObject({Name})";
}
