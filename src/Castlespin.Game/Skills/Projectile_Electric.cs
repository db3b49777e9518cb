using System.Numerics;

namespace Castlespin.Game;

/// <summary>The electric blast a lightning bolt may release: one box hit with lightning's element, with no sound of its own.</summary>
public class Projectile_Electric : BlastProjectile
{
    public Projectile_Electric() : base(new Vector2(2.15f, 1.4f), eSKILL_PROPERTY.Nature) { }

    protected override eAUDIOCLIP_SFX LaunchSound => eAUDIOCLIP_SFX.None;
}
