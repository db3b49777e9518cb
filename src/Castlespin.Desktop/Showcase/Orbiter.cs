using System.Numerics;
using Castlespin.Engine.Objects;
using Castlespin.Engine.Time;

namespace Castlespin.Desktop.Showcase;

/// <summary>Moves its object round a circle, so its trail has something to follow.</summary>
public sealed class Orbiter : Behaviour
{
    public Vector2 Centre { get; set; }
    public float Radius { get; set; } = 0.9f;
    public float Speed { get; set; } = 3f;

    protected override void OnFrame()
    {
        float a = (float)GameTime.Time * Speed;
        Transform.Position = new Vector3(Centre.X + MathF.Cos(a) * Radius, Centre.Y + MathF.Sin(a) * Radius, 0);
    }
}
