namespace Castlespin.Game;

public class ProjectilePool : QueuePool<Projectile>
{
}
