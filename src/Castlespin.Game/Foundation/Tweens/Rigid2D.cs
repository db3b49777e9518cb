using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The least of a moving body the tweeners need: a velocity that moves the object on game time, and a move to a
/// point. The engine has queries but no dynamics, so this is all a body does here.
/// </summary>
public sealed class Rigid2D : Behaviour
{
    public Vector2 Velocity { get; set; }

    public void MovePosition(Vector2 position)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(position.X, position.Y, p.Z);
    }

    protected override void OnFrame()
    {
        if (Velocity == Vector2.Zero) return;
        var p = Transform.Position;
        float dt = GameTime.DeltaF;
        Transform.Position = new Vector3(p.X + Velocity.X * dt, p.Y + Velocity.Y * dt, p.Z);
    }
}
