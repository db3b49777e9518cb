namespace Castlespin.Engine.Physics;

/// <summary>A circle; its radius grows with the larger of its object's x and y world scale.</summary>
public sealed class CircleShape : Shape
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; Physics.MarkMoved(this); }
    }

    internal override ShapeGeometry BuildGeometry()
    {
        var s = WorldScale;
        return ShapeGeometry.Circle(WorldCenter, _radius * MathF.Max(s.X, s.Y));
    }
}
