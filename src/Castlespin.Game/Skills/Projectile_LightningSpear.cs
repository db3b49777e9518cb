using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// A lightning spear: flies straight at 5 units/s, strikes up to a budget of enemies set by its skill's level, stuns
/// each and sends sparks from each strike to nearby enemies it has neither struck nor sparked.
/// </summary>
public class Projectile_LightningSpear : StraightShot
{
    public const float SpearSpeed = 5f;
    public const float ELECTRIC_DAMAGE = 0.3f;
    public const float ChainRadius = 2f;

    private double _electricDamage;
    private int _electricCount;
    private float _stunTime;
    private int _attackCount;
    private readonly HashSet<SceneObject> _hitEnemies = new(32);
    // used only within one strike, so every spear shares it
    private static readonly Shape[] _overlapResults = new Shape[BoxBufferSize];

    public Projectile_LightningSpear() => _moveSpeed = SpearSpeed;

    public int AttackCount => _attackCount;
    public double ElectricDamage => _electricDamage;

    /// <summary>Also sets the strike budget from the level of the skill, which is set before.</summary>
    public override void SetDirection(Vector3 direction)
    {
        _hitEnemies.Clear();
        base.SetDirection(direction);
        _attackCount = Budget(SkillObj?.Level ?? 0);
    }

    public static int Budget(int level) => level < 6 ? 6 : level < 12 ? 9 : level < 18 ? 12 : 100;

    /// <summary>Spark count and damage: a share of the spear's damage, which is set before.</summary>
    public void SetElectric(int amount, double damage)
    {
        _electricCount = amount;
        _electricDamage = (damage * 0.01 + ELECTRIC_DAMAGE) * Damage;
    }

    public void SetStunTime(float stun) => _stunTime = stun + 2f;

    public override void HitEvent(Enemy e)
    {
        _hitSet.Add(e);
        e.Hit(SkillObj, Damage, eSKILL_PROPERTY.Light);
        e.PlayHitSFX();
        _hitEnemies.Add(e.SceneObject);
        if (_stunTime > 0f) StunRule.Stun(e, _stunTime);
        Chain(e);
        _attackCount -= 1;
        if (_attackCount <= 0) SceneObject.SetActive(false);
    }

    private void Chain(Enemy e)
    {
        var at = e.Transform.Position;
        int n = Physics.OverlapCircle(new Vector2(at.X, at.Y), ChainRadius, EnemyMask, _overlapResults);
        var pool = PoolMgr.Instance?.ProjectilePool;
        int made = 0;
        for (int i = 0; i < n; i++)
        {
            var other = _overlapResults[i]?.SceneObject;
            _overlapResults[i] = null!;
            if (made >= _electricCount || other == null || _hitEnemies.Contains(other)) continue;
            if (other.GetComponent<Enemy>() is not { } target) continue;
            if (pool?.GetFromPool((int)ePROJECTILE.ElectricObj, at) is not { } spark) continue;
            made++;
            spark.SetSkillObj(SkillObj);
            spark.SetDamage(_electricDamage);
            spark.SetTarget(target);
            _hitEnemies.Add(other);
        }
    }
}
