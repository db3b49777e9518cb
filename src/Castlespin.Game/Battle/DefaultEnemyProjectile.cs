using System.Numerics;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>The one concrete enemy shot: falls at a fixed speed and sweeps its whole path against the wall each frame.</summary>
public class DefaultEnemyProjectile : EnemyProjectile
{
    public const float FallSpeed = 5f;
    private static readonly int WallMask = 1 << Layers.Wall;
    private static readonly RaycastHit[] _hit = new RaycastHit[1];

    protected override void OnFrame() => HitWall();

    public void HitWall()
    {
        var next = Transform.Position + new Vector3(0f, -FallSpeed, 0f) * GameTime.DeltaF;
        // a long frame must not step over the wall's edge, so the ray covers everything since the last frame
        float length = Vector3.Distance(_prevPos, next);
        int n = Physics.RaycastAll(new Vector2(_prevPos.X, _prevPos.Y), new Vector2(0f, -1f), length, WallMask, _hit);
        _hit[0] = default;
        if (n > 0)
        {
            (GameMgr.Instance)?.Hit(_damage, _enemy);
            SceneObject.SetActive(false);
        }
        Transform.Position = next;
        _prevPos = next;
    }
}
