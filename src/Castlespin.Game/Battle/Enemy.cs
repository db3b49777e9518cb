using System.Numerics;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>
/// The pooled unit that walks down to the castle wall and strikes it once a second, takes every hit of the
/// battle and pays for its death. Every other unit of the battlefield derives from it.
/// </summary>
public class Enemy : QueuePoolObj
{
    public enum eSTATE
    {
        Idle = 0,
        Move = 1,
        Attack = 2,
        Hit = 3,
    }

    public const float ATTACK_COOL_TIME = 1.0f;

    protected Transform? _followTarget;
    protected AnimationPlayer? _animator;
    protected StunObj? _stunObj;
    protected Projectile_FireSpark? _spark;
    protected BleedingObj? _bleeding;
    protected GameMgr _gameMgr = null!;
    protected BattleMgr _battleMgr = null!;
    protected Transform? _center;
    protected MonsterHpBar? _hpBar;
    public Transform? _hpBarPivot;
    protected static readonly RaycastHit[] _rayBuffer = new RaycastHit[1];
    public eSTATE State;
    public float _rayRange = 0.3f;
    public double Hp { get; set; }
    protected double _maxHp;
    protected double _atk;
    public bool CanMove;
    public bool CanAttack;
    public bool CanKnockback;
    protected float _attackDuration;
    public float _speed = 0.5f;
    protected float _stunTime;
    public bool IsStun { get; set; }
    public float SpeedOrigin;
    public bool IsDie { get; set; }

    // ---- the 28 virtual operations, in slot order (the four hooks first) ----

    protected override void OnCreated()
    {
        _animator = SceneObject.GetComponentInChildren<AnimationPlayer>(true);
        _gameMgr = GameMgr.Instance!;
        _battleMgr = BattleMgr.Instance!;
        _center = Util.FindChildObject(SceneObject, "Center");
        SpeedOrigin = _speed;
    }

    protected override void OnActivated()
    {
        GameMgr.Instance?.WaveCtrl?.AddEnemy(this);
        CanMove = true;
        SetState(eSTATE.Idle);
        SetState(eSTATE.Move);
        CanAttack = false;
        CancelCalls();
        StunTrigger();
        _speed = SpeedOrigin;
        _followTarget = null;
    }

    protected override void OnFrame()
    {
        var hit = Physics.Raycast(new Vector2(Transform.Position.X, Transform.Position.Y), new Vector2(0, -1), _rayRange,
            1 << Layers.Wall);
        CanMove = !hit.HasHit;
        CanAttack = hit.HasHit;
        _attackDuration += (float)GameTime.Delta;
        if (IsStun) return;
        if (CanMove)
        {
            if (State != eSTATE.Hit) SetState(eSTATE.Move);
            Transform.Position += new Vector3(0, -_speed * (float)GameTime.Delta, 0);
            return;
        }
        if (CanAttack && State != eSTATE.Attack)
        {
            if (_attackDuration >= ATTACK_COOL_TIME)
            {
                _attackDuration = 0;
                SetState(eSTATE.Attack);
                // filled by the enemy work: the attack clip calls these at its key frames
                AnimEvent_Attack();
                AnimEvent_AttackFinish();
            }
            else SetState(eSTATE.Idle);
        }
    }

    protected override void OnDeactivated()
    {
        var wave = GameMgr.Instance?.WaveCtrl;
        wave?._currentChapter?.EnemyPool.ReturnPoolObject(PoolObjIndex, this);
        wave?.RemoveEnemy(this);
    }

    public virtual void SetState(eSTATE state)
    {
        if (State == state) return;
        State = state;
        _animator?.SetTrigger(state.ToString());
    }

    public virtual void HitEffect()
    {
    }

    public virtual void InitData(double hp, double atk)
    {
        IsDie = false;
        _atk = atk;
        Hp = _maxHp = hp;
    }

    public virtual void HitMeteor() => Hit(null, _maxHp * 0.3, eSKILL_PROPERTY.Normal);

    public virtual void Hit(SkillObj? obj, double damage, eSKILL_PROPERTY property)
    {
        // filled by the enemy work: resistance, spread, buffs, criticals, numbers, the whole death chain
        if (IsDie || _gameMgr.IsFinish) return;
        Hp -= damage;
        if (Hp > 0) return;
        IsDie = true;
        _gameMgr.AddMissionCount(eMISSION_LIST.Kill50Enemies);
        CanAttack = false;
        SetState(eSTATE.Idle);
        _gameMgr.BattlePoint += 1;
        DieEvent();
        SceneObject.SetActive(false);
    }

    public virtual void SpawnHpBar()
    {
    }

    public virtual void NormalEnemyDie(SkillObj? obj, double damage, eSKILL_PROPERTY property) => Hit(obj, _maxHp, property);

    public virtual void JustDie()
    {
        IsDie = true;
        _gameMgr.AddMissionCount(eMISSION_LIST.Kill50Enemies);
        CanAttack = false;
        SetState(eSTATE.Idle);
        _gameMgr.BattlePoint += 1;
        DieEvent();
        SceneObject.SetActive(false);
    }

    public virtual void SetIndex(int index)
    {
    }

    public virtual void PlayHitSFX()
    {
    }

    public virtual void Heal(float per)
    {
    }

    public virtual double DamageBuffCalculator(eSKILL_PROPERTY property, double damage) => 0;

    public virtual void Stun(float time, StunObj obj)
    {
    }

    public virtual void ResetStunTime(float time)
    {
    }

    public virtual void StunTrigger()
    {
        IsStun = false;
    }

    public virtual void SetFireSpark(Projectile_FireSpark spark)
    {
    }

    public virtual void SetBleeding(BleedingObj bleeding)
    {
    }

    public virtual void Slow(float time, float speedRate)
    {
    }

    public virtual void Slow(float speedRate)
    {
    }

    public virtual void AnimEvent_Attack() => _gameMgr.Hit(_atk, this);

    public virtual void AnimEvent_AttackFinish()
    {
        _attackDuration = 0;
        AnimEvent_SetIdle();
    }

    public virtual void AnimEvent_SetIdle() => SetState(eSTATE.Idle);

    public virtual void Knockback(float knockbackDistance, Action? ac)
    {
    }

    public virtual void DieEvent() => _gameMgr.AddCoin(1);

    // ---- non-virtual operations ----

    public void UpdateHpBarPosition()
    {
    }

    public void ShowDamageTxt(double damage, Vector3 position) => PoolMgr.Instance?.DamageTextPool?.ShowDamageTxt(damage, position);

    public void ShowCriticalTxt(double damage, Vector3 position) => PoolMgr.Instance?.DamageTextPool?.ShowCriticalTxt(damage, position);

    public void SetFollowTarget(Transform target)
    {
        _followTarget ??= target;
    }

    public void RemoveFollowTarget(Transform target)
    {
        if (ReferenceEquals(_followTarget, target)) _followTarget = null;
    }

    public void RemoveFollowTarget() => _followTarget = null;

    public void CCRemove()
    {
    }

    public void SlowTrigger() => _speed = SpeedOrigin;

    public void KnockbackReset() => CanKnockback = false;

    /// <summary>Where markers and some effects sit.</summary>
    public Vector3 CenterPosition => _center != null ? _center.Position : Transform.Position;
}
