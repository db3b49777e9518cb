using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// Where an ice meteor lands: on its first frame once armed it hits every enemy in its square once, harder at its
/// very centre; it slows the first enemy it hits and, at high lobby levels, may freeze each one.
/// </summary>
public class Projectile_IceExplosion : Projectile
{
    public const float CenterRadius = 0.17f;
    public const float FreezeTime = 2f;

    private bool _canAttack;
    private double _centerDamage;
    private float _slowTime;
    private readonly Vector2 _hitSize = new(0.9f, 0.9f);

    public void SetSlow(float time) => _slowTime = time;

    /// <summary>Sets the centre bonus in percent and arms the explosion: the launch values are all in place now.</summary>
    public void SetCenterDamageBuff(double buff)
    {
        _centerDamage = buff;
        _canAttack = true;
    }

    protected override void OnFrame()
    {
        if (!_canAttack) return;
        _canAttack = false;
        int n = OverlapEnemies(Transform.Position, _hitSize * Transform.LocalScale.X);
        for (int i = 0; i < n; i++)
            if (_found[i] is { } e) HitEvent(e);
    }

    public override void HitEvent(Enemy e)
    {
        double damage = Damage;
        if (Vector3.Distance(e.Transform.Position, Transform.Position) <= CenterRadius) damage *= 1 + _centerDamage * (double)0.01f;
        e.Hit(SkillObj, damage, eSKILL_PROPERTY.Ice);
        if (_slowTime > 0f)
        {
            e.Slow(_slowTime, 0.5f);
            _slowTime = 0f;
        }
        if (Projectile_Arrow.SkillLevel(eSKILL.IceMeteor) > 11 && !ChapterBlocks(eLIMIT_EFFECT.Freeze)
            && GameRandom.Range(0, 10) < FreezeChance(SkillObj?.Level ?? 0))
            StunRule.Freeze(e, FreezeTime);
        e.PlayHitSFX();
    }

    /// <summary>Tenths of a chance to freeze, by the skill's level.</summary>
    public static int FreezeChance(int level) => level < 18 ? 3 : level < 25 ? 6 : 10;

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        _canAttack = false;
    }
}
