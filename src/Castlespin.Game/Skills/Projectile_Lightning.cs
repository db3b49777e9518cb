using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// A lightning bolt: strikes the enemy given to <see cref="SetTarget"/> at once, may kill an ordinary enemy outright,
/// stuns, chains side strikes to enemies right next to it and may release an electric blast. Its template ends it.
/// </summary>
public class Projectile_Lightning : Projectile
{
    public const int SideStrikeBase = 3;

    private bool _canSubLightning;
    private double _subLightningDmg;
    private bool _canUltimate;
    private double _ultimateDmg;
    private float _stunTime;
    private int _addSubLightningCount;
    private readonly float _subLightningRange = 0.7f;

    // side strikes walk a copy: a strike that kills takes its enemy out of the live list mid-walk
    private static readonly List<Enemy> _walk = new(200);

    public float StunTime => _stunTime;

    public void SetStunTime(float time) => _stunTime = time + (Projectile_Arrow.SkillLevel(eSKILL.Lightning) > 5 ? 2f : 0f);

    public void SetSubLightning(bool can, double dmg, int add)
    {
        _canSubLightning = can;
        _subLightningDmg = dmg;
        _addSubLightningCount = add;
    }

    public void SetUltimate(bool can, double dmg)
    {
        _canUltimate = can;
        _ultimateDmg = dmg;
    }

    public override void SetTarget(Enemy? enemy)
    {
        Target = enemy;
        if (enemy == null) return;
        enemy.Hit(SkillObj, Damage, eSKILL_PROPERTY.Nature);
        enemy.PlayHitSFX();
        if (GameRandom.Range(0, 100) <= 9) enemy.NormalEnemyDie(SkillObj, Damage, eSKILL_PROPERTY.Nature);
        if (_stunTime > 0f) StunRule.Stun(enemy, _stunTime);
        if (_canSubLightning) SideStrikes(enemy);
        if (_canUltimate && GameRandom.Range(0, 10) <= 2) Blast();
    }

    private void SideStrikes(Enemy struck)
    {
        var enemies = GameMgr.Instance?.EnableEnemies;
        if (enemies == null || enemies.Count == 0) return;
        _walk.Clear();
        _walk.AddRange(enemies);
        var pool = PoolMgr.Instance?.ProjectilePool;
        var at = Transform.Position;
        float range2 = _subLightningRange * _subLightningRange;
        int made = 0, most = _addSubLightningCount + SideStrikeBase;
        for (int i = 0; i < _walk.Count && made < most; i++)
        {
            var e = _walk[i];
            if (ReferenceEquals(e, struck)) continue;
            var p = e.Transform.Position;
            if (Vector3.DistanceSquared(p, at) >= range2) continue;
            if (pool?.GetFromPool((int)ePROJECTILE.SubLightning, p) is not Projectile_SubLightning side) continue;
            made++;
            side.SetDamage(_subLightningDmg);
            side.SetSkillObj(SkillObj);
            side.SetStunTime(_stunTime);
            side.SetTarget(e);
        }
        _walk.Clear();
    }

    private void Blast()
    {
        var blast = PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.Electric, Transform.Position);
        if (blast == null) return;
        blast.SetDamage(_ultimateDmg);
        blast.SetSkillObj(SkillObj);
    }
}
