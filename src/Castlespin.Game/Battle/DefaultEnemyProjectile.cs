namespace Castlespin.Game;

/// <summary>The one concrete enemy shot: the six kinds differ only in their look.</summary>
public class DefaultEnemyProjectile : EnemyProjectile
{
    protected override void OnFrame() => HitWall();

    public void HitWall()
    {
        // filled by the enemy work
    }
}
