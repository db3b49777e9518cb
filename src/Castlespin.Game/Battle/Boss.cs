/*
 * Adapts the common enemy to a boss by overriding its hooks: most apply a boss rule from BossRules
 * or the optional kit, then hand on to the base. The kit is built once at creation if Kind gives
 * one, started by each InitData, asked before each hit and told of the death. Without a kit, those
 * steps and the forwarding methods at the end do nothing.
 */
namespace Castlespin.Game;

/// <summary>
/// The melee boss: walks down like an enemy but shakes off control above the line, cannot be killed outright, takes
/// the boss bonuses and pays the boss reward. Its kinds add their timed behaviours through <see cref="Kind"/>.
/// </summary>
public class Boss : Enemy, IBoss
{
    public int _bossIndex;
    private BossKit? _kit;

    public int BossIndex => _bossIndex;
    public BossKit? Kit => _kit;

    /// <summary>The kind's behaviours; none for a boss without a kind (the bounty boss).</summary>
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
    /// Both reductions are percentages and are added before they apply: with b = 10 and m = 5, 1000
    /// hit points become 850. Speed is worked out from SpeedOrigin, so repeated calls don't
    /// compound the slowdown.
    /// </summary>
    public override void InitData(double hp, double atk)
    {
        IsDie = false;
        int b = _gameMgr.SumAbility(eABILITY.BossHpDecreased);
        double m = ArtifactValue(eARTIFACT.Megaphone);
        _maxHp = hp * (1 - (b * 0.01f + m * 0.01f));
        Hp = _maxHp;
        _atk = atk;
        int s = _gameMgr.SumAbility(eABILITY.BossSpeedDown);
        _speed = SpeedOrigin * (1f - s * 0.01f);
        _kit?.Start();
    }

    /// <summary>
    /// A tenth of full health goes in as an ordinary hit, so the kit may refuse it and the buffs
    /// still apply.
    /// </summary>
    public override void HitMeteor() => Hit(null, _maxHp * 0.1f, eSKILL_PROPERTY.Normal);

    public override void Hit(SkillObj? obj, double damage, eSKILL_PROPERTY property)
    {
        if (_kit != null && !_kit.TakesHit()) return;
        base.Hit(obj, BossRules.FrostBonus(obj, damage), property);
    }

    /// <summary>
    /// Left empty so that a call meant to kill an enemy outright has no effect on a boss; JustDie
    /// is empty for the same reason.
    /// </summary>
    public override void NormalEnemyDie(SkillObj? obj, double damage, eSKILL_PROPERTY property) { }

    public override void JustDie() { }

    public override void SetIndex(int index) => _bossIndex = index;

    /// <summary>
    /// The boss percentage is taken from the damage passed in, not from the base's bonus, so the
    /// two add up instead of multiplying.
    /// </summary>
    public override double DamageBuffCalculator(eSKILL_PROPERTY property, double damage)
        => base.DamageBuffCalculator(property, damage) + damage * 0.01 * BossRules.BonusPercent(melee: true);

    public override void Stun(float time, StunObj obj)
    {
        if (BossRules.RefuseStun(this, obj)) return;
        // A boss is stunned for a third of the time: 3 seconds become 1. ResetStunTime divides
        // alike.
        base.Stun(time / 3f, obj);
    }

    public override void ResetStunTime(float time) => base.ResetStunTime(time / 3f);

    public override void Knockback(float knockbackDistance, Action? ac)
    {
        // When refused here, ac is not called.
        if (BossRules.AboveLine(this)) return;
        base.Knockback(knockbackDistance, ac);
    }

    public override void DieEvent()
    {
        BossRules.DieReward(this, _bossIndex, melee: true);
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
