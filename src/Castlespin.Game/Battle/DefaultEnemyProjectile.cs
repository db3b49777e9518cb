using System.Numerics;

namespace Castlespin.Game;

/// <summary>The one concrete enemy shot: falls at a fixed speed and sweeps its whole path against the wall each frame.</summary>
public class DefaultEnemyProjectile : EnemyProjectile
{
    public const float FallSpeed = 5f;
    private static readonly int WallMask = 1 << Layers.Wall;
    private static readonly Vector2 Down = new(0f, -1f), Up = new(0f, 1f);
    // further than the field is tall: a shot anywhere under the wall sees it above
    private const float LookUp = 100f;

    protected override void OnFrame() => HitWall();

    public void HitWall()
    {
        var next = Transform.Position + new Vector3(0f, -FallSpeed, 0f) * GameTime.DeltaF;
        var from = new Vector2(_prevPos.X, _prevPos.Y);
        // a long frame must not step over the wall's edge, so the ray covers everything since the last frame
        float length = Vector3.Distance(_prevPos, next);
        bool hit = Cast(from, Down, length);
        // a downward ray never sees a wall it starts in or under: a shooter that stands deep in the wall (a fast
        // walker in late waves) drops its shot there, and the shot must not fall through onto the bars below
        if (!hit && _fresh) hit = Physics.OverlapPoint(from, WallMask) != null || Cast(from, Up, LookUp);
        _fresh = false;
        if (hit)
        {
            (GameMgr.Instance)?.Hit(_damage, _enemy);
            SceneObject.SetActive(false);
        }
        Transform.Position = next;
        _prevPos = next;
    }

    // whether the wall is met at all is what counts, so the first hit is enough
    private static bool Cast(Vector2 from, Vector2 direction, float length)
        => Physics.Raycast(from, direction, length, WallMask).HasHit;
}
