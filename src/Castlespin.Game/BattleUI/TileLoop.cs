using System.Numerics;

namespace Castlespin.Game;

/// <summary>A background strip that scrolls left on real time, so it moves on while the battle is paused.</summary>
public class TileLoop : Behaviour
{
    public const float MIN = -512f;
    private const float Speed = 20f;

    protected override void OnFrame()
    {
        var p = Transform.LocalPosition;
        p.X -= Speed * GameTime.RealDeltaF;
        Transform.LocalPosition = p.X <= MIN ? Vector3.Zero : p;
    }
}
