using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// A fire blast that hits once where it appears. The spawner sets damage, owner and scale right after taking it from
/// the pool, so the hit waits for the late frame step of the same frame and never uses an earlier use's values.
/// </summary>
public class Projectile_ExplosionAttack : Projectile
{
    private static readonly Vector2 _hitSize = new(0.6f, 0.6f);
    private bool _armed;

    protected override void OnActivated() => _armed = true;

    protected override void OnLateFrame()
    {
        if (!_armed) return;
        _armed = false;
        SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.Explosion);
        var found = Detect_Enemy_BoxArea(Transform.Position, _hitSize * Transform.LocalScale.X, 0f);
        for (int i = 0; i < found.Length; i++)
        {
            var e = found[i];
            if (e == null) continue;
            e.Hit(SkillObj, Damage, eSKILL_PROPERTY.Fire);
            e.PlayHitSFX();
        }
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        _armed = false;
    }
}
