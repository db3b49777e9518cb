using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The timed behaviours of a boss kind and their state, shared by both boss bases: summoning, healing, cleansing,
/// locking a skill slot and the shield. The bases run them by method name on the boss itself, so they pause with the
/// time scale and stop with the boss's activation or death.
/// </summary>
public sealed class BossKit
{
    public const float SummonRadius = 1.7f;
    public const float SideBound = 2.2f;
    public const float LowBound = -1.5f;
    public const float Reach = 2.2f;
    public const float LockPeriod = 7f;
    public const float ShieldDown = 5f;
    public const float OnceHealAt = 0.3f;
    public const float HealPercent = 2f;
    /// <summary>Draws one summon point may take before it is skipped: only a boss near the field's bottom runs out.</summary>
    public const int PointTries = 50;

    private readonly Enemy _boss;
    private readonly IBoss _id;

    public BossKind Kind { get; }
    public readonly List<Vector3> _spawnPosition;
    public Btn_SkillSlot? _lockSkill;
    public SceneObject? _shieldObj;
    public bool _isShield;
    public bool _isUseHeal;

    public BossKit(Enemy boss, IBoss id, BossKind kind)
    {
        _boss = boss;
        _id = id;
        Kind = kind;
        _spawnPosition = new List<Vector3>(Math.Max(kind.Summons, 1));
        if (kind.Shielded) _shieldObj = boss.Transform.Find("Shield")?.SceneObject;
    }

    /// <summary>After the base's set-up: the once-heal ready again and the kind's behaviours scheduled in order.</summary>
    public void Start()
    {
        _isUseHeal = false;
        // a boss starts with its shield down: the first shield comes on its schedule
        _isShield = false;
        _shieldObj?.SetActive(false);
        foreach (var step in Kind.Steps) Schedule(step);
    }

    // every name is written out, so each can be checked against the boss's methods
    private void Schedule(BossKind.Step step)
    {
        switch (step.Act)
        {
            case BossAct.CreatePosition: _boss.CallRepeating(nameof(Boss.CreatePosition), step.First, step.Period); break;
            case BossAct.NearHeal: _boss.CallRepeating(nameof(Boss.NearHeal), step.First, step.Period); break;
            case BossAct.NearCCRemove: _boss.CallRepeating(nameof(Boss.NearCCRemove), step.First, step.Period); break;
            case BossAct.HealInvoke: _boss.CallRepeating(nameof(Boss.HealInvoke), step.First, step.Period); break;
            case BossAct.CCRemove: _boss.CallRepeating(nameof(Enemy.CCRemove), step.First, step.Period); break;
            // these two schedule their own next run
            case BossAct.LockSkill: _boss.CallLater(nameof(Boss.LockSkill), step.First); break;
            case BossAct.ShowShield: _boss.CallLater(nameof(Boss.ShowShield), step.First); break;
        }
    }

    /// <summary>After the base's death: nothing of the kind runs afterwards and a held slot is free again.</summary>
    public void Die()
    {
        // a name the kind never scheduled has nothing to cancel; the reward polling is not among them
        _boss.CancelCall(nameof(Boss.CreatePosition));
        _boss.CancelCall(nameof(Boss.SpawnEnemy));
        _boss.CancelCall(nameof(Boss.NearHeal));
        _boss.CancelCall(nameof(Boss.NearCCRemove));
        _boss.CancelCall(nameof(Boss.HealInvoke));
        _boss.CancelCall(nameof(Boss.LockSkill));
        _boss.CancelCall(nameof(Boss.ShowShield));
        _boss.CancelCall(nameof(Boss.HideShield));
        _boss.CancelCall(nameof(Enemy.CCRemove));
        if (_lockSkill != null)
        {
            _lockSkill.SetLock(false);
            _lockSkill = null;
        }
        if (Kind.LowersShieldAtDeath)
        {
            _isShield = false;
            _shieldObj?.SetActive(false);
        }
    }

    /// <summary>
    /// Before a hit reaches the base: false while the shield is up (the hit is ignored whole). The once-heal fires on
    /// the first hit that finds the boss at or below 30 %, before that hit's damage.
    /// </summary>
    public bool TakesHit()
    {
        if (Kind.Shielded && _isShield) return false;
        if (Kind.OnceHeal > 0f && !_isUseHeal && !_boss.IsDie && _boss.Hp <= _boss.MaxHp * OnceHealAt)
        {
            _isUseHeal = true;
            _boss.Heal(Kind.OnceHeal);
        }
        return true;
    }

    // ---------- behaviours, run by name on the boss ----------

    public void CreatePosition()
    {
        _spawnPosition.Clear();
        var p = _boss.Transform.Position;
        var fx = BossRules.Effect(eEFFECT.SpawnEffect, p);
        if (fx != null) fx.Transform.LocalScale = _boss.Transform.LocalScale;
        for (int i = 0; i < Kind.Summons; i++)
        {
            for (int t = 0; t < PointTries; t++)
            {
                var d = GameRandom.InsideUnitCircle * SummonRadius;
                var point = new Vector3(p.X + d.X, p.Y + d.Y, p.Z);
                if (point.Y > LowBound && point.X > -SideBound && point.X < SideBound)
                {
                    _spawnPosition.Add(point);
                    break;
                }
            }
        }
        foreach (var point in _spawnPosition) BossRules.Effect(eEFFECT.SpawnCircle, point);
        _boss.CallLater(nameof(Boss.SpawnEnemy), 1);
    }

    public void SpawnEnemy()
    {
        var wave = GameMgr.Instance?.WaveCtrl;
        foreach (var point in _spawnPosition)
        {
            var fx = BossRules.Effect(eEFFECT.SpawnEffect, point);
            if (fx != null) fx.Transform.LocalScale = Vector3.One;
            wave?.SpawnEnemyToBoss(_id.BossIndex, point);
        }
    }

    public void NearHeal()
    {
        BossRules.Effect(eEFFECT.NearHealEffect, _boss.Transform.Position);
        var enemies = GameMgr.Instance?.EnableEnemies;
        if (enemies == null) return;
        var p = _boss.Transform.Position;
        for (int i = 0; i < enemies.Count; i++)
            if (Vector3.Distance(enemies[i].Transform.Position, p) <= Reach) enemies[i].Heal(HealPercent);
    }

    public void NearCCRemove()
    {
        BossRules.Effect(eEFFECT.NearHealEffect, _boss.Transform.Position);
        var enemies = GameMgr.Instance?.EnableEnemies;
        if (enemies == null) return;
        var p = _boss.Transform.Position;
        for (int i = 0; i < enemies.Count; i++)
            if (Vector3.Distance(enemies[i].Transform.Position, p) <= Reach) enemies[i].CCRemove();
    }

    public void HealInvoke()
    {
        if (_boss.Hp < _boss.MaxHp) _boss.Heal(HealPercent);
    }

    public void LockSkill()
    {
        if (_lockSkill != null)
        {
            _lockSkill.SetLock(false);
            _lockSkill = null;
        }
        var slots = GameUIMgr.Instance?.UI_Middle?.SkillSlots;
        int held = 0;
        if (slots != null)
            foreach (var slot in slots)
                if (slot.SkillObj != null) held++;
        // with no skill in a normal slot nothing is locked; the next try comes on the usual period
        if (held > 0)
        {
            int pick = GameRandom.Range(0, held);
            foreach (var slot in slots!)
            {
                if (slot.SkillObj == null || pick-- > 0) continue;
                _lockSkill = slot;
                break;
            }
            BossRules.Effect(eEFFECT.SkillLockEffect, _boss.CenterPosition);
            _lockSkill!.SetLock(true);
        }
        _boss.CallLater(nameof(Boss.LockSkill), LockPeriod);
    }

    public void ShowShield()
    {
        _isShield = true;
        _shieldObj?.SetActive(true);
        _boss.CallLater(nameof(Boss.HideShield), Kind.ShieldUp);
    }

    public void HideShield()
    {
        _isShield = false;
        _shieldObj?.SetActive(false);
        _boss.CallLater(nameof(Boss.ShowShield), ShieldDown);
    }
}
