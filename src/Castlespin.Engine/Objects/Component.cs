namespace Castlespin.Engine.Objects;

/// <summary>A piece of data or behaviour attached to a scene object.</summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool liveState; // active and enabled as last reported to the component
    internal int liveSlot = -1; // place in its kind's list of live components, where it keeps one

    public SceneObject SceneObject { get; private set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;

    /// <summary>True while the component's object exists (also after its object was deactivated).</summary>
    public bool IsAlive => SceneObject != null && SceneObject.IsAlive;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameLoop.SyncComponent(this);
        }
    }

    /// <summary>Active in the hierarchy and enabled.</summary>
    public bool IsActiveAndEnabled => SceneObject != null && SceneObject.activeInHierarchy && _enabled;

    internal void Attach(SceneObject owner) => SceneObject = owner;

    /// <summary>Components that need to hear when their world transform may have changed (shapes, caches).</summary>
    protected internal virtual bool WantsTransformEvents => false;
    protected internal virtual void OnTransformDirty() { }

    /// <summary>Called when the component becomes active and enabled (before behaviours' own hooks).</summary>
    protected internal virtual void OnBecameLive() { }
    /// <summary>Called when the component stops being active and enabled.</summary>
    protected internal virtual void OnBecameDormant() { }
    /// <summary>Called when the object is destroyed.</summary>
    protected internal virtual void OnRemoved() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
        => SceneObject.GetComponentsInChildren(includeInactive, results);
}
