using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// A blast that hits once where it appears. The spawner sets damage, owner and scale right after taking it from the
/// pool, so the hit waits for the late frame step of the same frame and never uses an earlier use's values.
/// </summary>
public abstract class BlastProjectile : Projectile
{
    private readonly Vector2 _hitSize;
    private readonly eSKILL_PROPERTY _property;
    private bool _armed;

    /// <param name="hitSize">The hit box at a scale of 1; it grows with the blast's x scale.</param>
    /// <param name="property">The element every enemy in the box is hit with.</param>
    protected BlastProjectile(Vector2 hitSize, eSKILL_PROPERTY property)
    {
        _hitSize = hitSize;
        _property = property;
    }

    /// <summary>Played when the blast hits; none for a blast that makes no sound of its own.</summary>
    protected virtual eAUDIOCLIP_SFX LaunchSound => eAUDIOCLIP_SFX.Explosion;

    protected override void OnActivated() => _armed = true;

    protected override void OnLateFrame()
    {
        if (!_armed) return;
        _armed = false;
        if (LaunchSound != eAUDIOCLIP_SFX.None) SoundMgr.Instance?.PlaySFXSound(LaunchSound);
        HitBox(Transform.Position, _hitSize * Transform.LocalScale.X, _property);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        _armed = false;
    }
}
