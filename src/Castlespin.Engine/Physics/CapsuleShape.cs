using System.Numerics;

namespace Castlespin.Engine.Physics;

/// <summary>
/// A rectangle with round ends: Size is the full width and height; the ends are on the axis Direction names.
/// A capsule shorter than it is wide is a circle of the width.
/// </summary>
public sealed class CapsuleShape : Shape
{
    private Vector2 _size = new(0.5f, 1f);
    private CapsuleDirection _direction;

    public Vector2 Size
    {
        get => _size;
        set { _size = value; Physics.MarkMoved(this); }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set { _direction = value; Physics.MarkMoved(this); }
    }

    internal override ShapeGeometry BuildGeometry()
        => ShapeGeometry.Capsule(WorldCenter, _size * WorldScale, _direction, Transform.Rotation);
}
