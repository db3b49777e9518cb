namespace Castlespin.Game;

public class ProjectilePool : QueuePool<Projectile>
{
    protected override void OnCreated()
    {
        base.OnCreated();
        // Rays must not report a shape they start inside: a piercing ball still inside the enemy it just hit has to
        // see the next one along its path, and a sub ball born inside that enemy has to fly out to its own target.
        Physics.QueriesStartInShapes = false;
    }
}
