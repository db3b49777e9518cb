namespace Castlespin.Game;

/// <summary>An enemy that stops higher up and drops a shot onto the wall instead of striking it.</summary>
public class RangeEnemy : Enemy
{
    public eENEMY_PROJECTILE _projectile;

    public override void InitData(double hp, double atk) => base.InitData(hp * 0.7, atk * 0.6);

    public override void AnimEvent_Attack()
    {
        // filled by the enemy work
    }
}
