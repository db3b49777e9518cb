/*
 * Turns a ranged enemy into a boss by overriding its set-up, hits, stuns, pushes, shot and death.
 * Shared amounts and refusals come from BossRules, timed abilities from a BossKit that OnCreated
 * makes when a subclass names a Kind. InitData starts the kit and DieEvent ends it; without a kind
 * _kit stays null and those steps are skipped.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The ranged boss: a ranged enemy's set-up and shot, a bigger shot, and the boss's control, immunity and reward
/// rules with its own amounts. Its kinds add their timed behaviours through <see cref="Kind"/>.
/// </summary>
public class RangeBoss : RangeEnemy, IBoss
{
    public const float ShotScale = 1.5f;

    public int _bossIndex;
    private BossKit? _kit;

    public int BossIndex => _bossIndex;
    public BossKit? Kit => _kit;

    protected virtual BossKind? Kind => null;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Kind is { } kind) _kit = new BossKit(this, this, kind);
    }

    protected override void OnFrame()
    {
        BossRules.DropHighPull(this);
        base.OnFrame();
    }

    protected override void ReturnToPool(WaveCtrl? wave) => wave?._currentChapter?.BossPool?.ReturnPoolObject(PoolObjIndex, this);

    protected override int HpBarKind => 1;

    /// <summary>
    /// RangeEnemy.InitData scales the values again: a kind with 100 hit points and 10 attack comes
    /// from WaveCtrl.SpawnBoss as 2500 and 20 and is passed on as 1750 and 12.
    /// </summary>
    public override void InitData(double hp, double atk)
    {
        base.InitData(hp, atk);
        _kit?.Start();
    }

    public override void Hit(SkillObj? obj, double damage, eSKILL_PROPERTY property)
    {
        if (_kit != null && !_kit.TakesHit()) return;
        base.Hit(obj, BossRules.FrostBonus(obj, damage), property);
    }

    public override void NormalEnemyDie(SkillObj? obj, double damage, eSKILL_PROPERTY property) { }

    public override void JustDie() { }

    public override void SetIndex(int index) => _bossIndex = index;

    /// <summary>
    /// The bonus is worked out from the incoming damage, not from the base result: 200 damage at 10
    /// percent adds 20.
    /// </summary>
    public override double DamageBuffCalculator(eSKILL_PROPERTY property, double damage)
        => base.DamageBuffCalculator(property, damage) + damage * 0.01 * BossRules.BonusPercent(melee: false);

    public override void Stun(float time, StunObj obj)
    {
        if (BossRules.RefuseStun(this, obj)) return;
        // A stun that is not refused runs a third of its time, so 3 s become 1 s.
        base.Stun(time / 3f, obj);
    }

    public override void Knockback(float knockbackDistance, Action? ac)
    {
        if (BossRules.AboveLine(this)) return;
        base.Knockback(knockbackDistance, ac);
    }

    public override void AnimEvent_Attack()
    {
        var shot = PoolMgr.Instance?.EnemyProjectilePool?.GetFromPool((int)_projectile, Transform.Position);
        if (shot == null) return;
        // Shots are pooled and shared with RangeEnemy, which sets its own scale, so the size is
        // set on each draw.
        shot.Transform.LocalScale = new Vector3(ShotScale, ShotScale, ShotScale);
        shot.SetDamage(_atk, this);
    }

    public override void DieEvent()
    {
        BossRules.DieReward(this, _bossIndex, melee: false);
        _kit?.Die();
    }

    // ---------- run by name ----------

    public void CheckReward() => BossRules.CheckReward(this);

    public void CreatePosition() => _kit?.CreatePosition();
    public void SpawnEnemy() => _kit?.SpawnEnemy();
    public void NearHeal() => _kit?.NearHeal();
    public void NearCCRemove() => _kit?.NearCCRemove();
    public void HealInvoke() => _kit?.HealInvoke();
    public void LockSkill() => _kit?.LockSkill();
    public void ShowShield() => _kit?.ShowShield();
    public void HideShield() => _kit?.HideShield();
}
