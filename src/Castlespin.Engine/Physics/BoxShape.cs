/*
 * Gives the physics grid a box's world geometry, rebuilt at the next sync after a resize.
 */
using System.Numerics;

namespace Castlespin.Engine.Physics;

/// <summary>A rectangle, turned with its object's world rotation.</summary>
public sealed class BoxShape : Shape
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        // The mark is ignored while unregistered; Register builds the geometry afresh.
        set { _size = value; Physics.MarkMoved(this); }
    }

    internal override ShapeGeometry BuildGeometry()
        => ShapeGeometry.Box(WorldCenter, _size * WorldScale, Transform.Rotation);
}
