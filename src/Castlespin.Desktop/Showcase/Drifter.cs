using System.Numerics;
using Castlespin.Engine.Objects;
using Castlespin.Engine.Time;

namespace Castlespin.Desktop.Showcase;

/// <summary>Moves many transforms each frame and wraps them round the view, so every frame has moved things.</summary>
public sealed class Drifter : Behaviour
{
    private readonly List<Transform> _items = new();
    private readonly List<Vector2> _velocity = new();

    public void Add(Transform t, Vector2 velocity)
    {
        _items.Add(t);
        _velocity.Add(velocity);
    }

    protected override void OnFrame()
    {
        float dt = GameTime.DeltaF;
        for (int i = 0; i < _items.Count; i++)
        {
            var t = _items[i];
            var p = t.LocalPosition + new Vector3(_velocity[i] * dt, 0);
            if (p.X > 5) p.X -= 10; else if (p.X < -5) p.X += 10;
            if (p.Y > 10) p.Y -= 20; else if (p.Y < -10) p.Y += 20;
            t.LocalPosition = p;
        }
    }
}
