using System.Numerics;

namespace Castlespin.Game;

/// <summary>The chain blast of a kill: hits once where it appears, crediting no skill.</summary>
public class Projectile_NearAttack : BlastProjectile
{
    public Projectile_NearAttack() : base(new Vector2(0.8f, 0.8f), eSKILL_PROPERTY.Normal) { }
}
