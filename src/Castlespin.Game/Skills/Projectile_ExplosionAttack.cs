using System.Numerics;

namespace Castlespin.Game;

/// <summary>A fire blast that hits once where it appears.</summary>
public class Projectile_ExplosionAttack : BlastProjectile
{
    public Projectile_ExplosionAttack() : base(new Vector2(0.6f, 0.6f), eSKILL_PROPERTY.Fire) { }
}
