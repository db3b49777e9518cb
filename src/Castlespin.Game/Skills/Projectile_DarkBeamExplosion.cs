using System.Numerics;

namespace Castlespin.Game;

/// <summary>A dark blast set off by a dark beam's hit: hits once where it appears.</summary>
public class Projectile_DarkBeamExplosion : BlastProjectile
{
    public Projectile_DarkBeamExplosion() : base(new Vector2(0.6f, 0.6f), eSKILL_PROPERTY.Dark) { }
}
