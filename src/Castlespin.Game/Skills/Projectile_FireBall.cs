/*
 * Each frame OnFrame looks for an enemy along the flight direction and passes it to HitEvent,
 * which burns, hits, bursts and switches the fireball off. Burst and burn damage are both worked
 * out from Damage at that moment, so the launch values must be in place before the first contact.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>A fireball: flies straight, stops at the first enemy it meets, hits it, may set it on fire and bursts.</summary>
public class Projectile_FireBall : Projectile
{
    public const float BaseSpeed = 7f;
    public const float FireSparkTime = 2f;

    private readonly HashSet<Enemy> _hitSet = new(8);
    private TrailView? _trail;
    private Vector3 _direction;
    private float _moveSpeed = BaseSpeed;
    private double _explosionRangeBuff;
    private double _explosionDamageBuff;
    private bool _canSpark;
    private double _sparkAtk;

    protected override void OnCreated() => _trail = SceneObject.GetComponentInChildren<TrailView>(true);

    protected override void OnActivated() => _trail?.Clear();

    public override void SetDirection(Vector3 direction)
    {
        // A reused fireball must forget the enemies of its last flight, or it would pass through
        // them.
        _hitSet.Clear();
        _prevPos = Transform.Position;
        _direction = Projectile_Arrow.Normalised(direction);
        Transform.Rotation = GetRotation(_direction);
    }

    /// <summary>Nothing calls it for a fireball: fireballs fly at the base speed.</summary>
    public override void SetSpeed(float speed) => _moveSpeed = speed * 7.5f;

    public void SetExplosion(double range, double atk)
    {
        _explosionRangeBuff = range;
        _explosionDamageBuff = atk;
    }

    public void SetFireSparkStat(bool can, double buff)
    {
        // Both values stay until set again, so a reused fireball keeps the last ones given.
        _canSpark = can;
        _sparkAtk = buff;
    }

    protected override void OnFrame()
    {
        var e = Detect_Enemy(_direction, _moveSpeed);
        if (e != null && !_hitSet.Contains(e)) HitEvent(e);
    }

    public override void HitEvent(Enemy e)
    {
        _hitSet.Add(e);
        if (_canSpark) FireSpark(e);
        e.Hit(SkillObj, Damage, eSKILL_PROPERTY.Fire);
        e.PlayHitSFX();
        Explosion();
        // Switched off last, as the burst still reads this object's position, damage and skill.
        SceneObject.SetActive(false);
    }

    public void FireSpark(Enemy e) => Projectile_FireSpark.Burn(e, FireSparkTime, GetFireSparkDamage(), SkillObj);

    public void Explosion()
    {
        var pool = PoolMgr.Instance?.ProjectilePool;
        var blast = pool?.GetFromPool((int)ePROJECTILE.Explosion, Transform.Position);
        if (blast == null) return;
        blast.SetDamage(GetExplosionDamage());
        blast.SetSkillObj(SkillObj);
        // Assigned rather than multiplied, so a reused blast does not build up scale; a range buff
        // of 50 gives 1.5.
        blast.Transform.LocalScale = new Vector3((float)(1 + _explosionRangeBuff * 0.01f));
    }

    /// <summary>
    /// Damage 100 with a buff of 50 gives 100 * 0.3 * 1.5 = 45.
    /// </summary>
    public double GetExplosionDamage() => Damage * 0.3f * (1 + _explosionDamageBuff * 0.01f);

    /// <summary>
    /// This is the damage of one burn tick, not of the whole burn: 100 with a buff of 50 gives 15.
    /// </summary>
    public double GetFireSparkDamage() => Damage * 0.1f * (1 + _sparkAtk * 0.01f);
}
