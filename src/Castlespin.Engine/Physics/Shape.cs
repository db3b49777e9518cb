using System.Numerics;

namespace Castlespin.Engine.Physics;

/// <summary>
/// A collision shape on a scene object. Its layer and tag are its object's. It takes part in queries and trigger
/// events while it is active and enabled.
/// </summary>
public abstract class Shape : Component
{
    private bool _isTrigger;
    private Vector2 _offset;

    // registry state, owned by Physics
    internal bool registered;
    internal bool moved;
    internal int epoch;
    internal long order;          // registration order: the order results come in
    internal int useGeneration;   // bumped on every registration, so a reused shape is a new entry
    internal int registryIndex = -1;
    internal int stamp;           // mark of the trigger phase's set comparisons
    internal int slot;            // index of its entries in the physics arrays while registered
    internal int cellMinX, cellMinY, cellMaxX, cellMaxY;
    internal bool bucketed;
    internal bool oversize;
    internal int gridIndex;       // the layer table the shape's cells are in
    // trigger state: what overlapped at the last trigger phase
    internal List<TriggerContact>? contacts;
    internal List<TriggerContact>? contactsNext;

    /// <summary>A trigger reports overlaps as enter and exit events to its object's behaviours.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Physics.TriggerFlagChanged(this);
        }
    }

    /// <summary>Centre offset in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; Physics.MarkMoved(this); }
    }

    public int Layer => SceneObject.Layer;
    public string Tag => SceneObject.Tag;

    /// <summary>True while the shape takes part in queries.</summary>
    public bool IsRegistered => registered;

    /// <summary>World-space bounding rectangle as of now.</summary>
    public Rect Bounds
    {
        get
        {
            var g = CurrentGeometry();
            return Rect.MinMax(g.MinX, g.MinY, g.MaxX, g.MaxY);
        }
    }

    /// <summary>Whether a world point lies in the shape as it stands now.</summary>
    public bool OverlapPoint(Vector2 point) => CurrentGeometry().ContainsPoint(point);

    /// <summary>World centre of the shape (its object's position plus the offset, through the transform).</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var p = Vector3.Transform(new Vector3(_offset, 0f), Transform.WorldMatrix);
            return new Vector2(p.X, p.Y);
        }
    }

    internal ShapeGeometry CurrentGeometry()
    {
        if (registered && !moved) return Physics.GeometryOf(this);
        return BuildGeometry();
    }

    internal abstract ShapeGeometry BuildGeometry();

    protected internal override bool WantsTransformEvents => true;
    protected internal override void OnTransformDirty() => Physics.MarkMoved(this);
    protected internal override void OnBecameLive() => Physics.Register(this);
    protected internal override void OnBecameDormant() => Physics.Unregister(this);
    protected internal override void OnRemoved() => Physics.Unregister(this);

    /// <summary>Scale of the object in world space, as positive factors.</summary>
    protected Vector2 WorldScale
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }
}
