/*
 * Runs one pooled battlefield unit from activation to its return to the pool. Each frame OnFrame
 * places the hp bar, asks WallBelow whether the wall is in reach, then lets a pull, a stun,
 * walking or attacking decide the step, in that order. Damage enters through Hit, which works out
 * the total from the state before the blow, lowers Hp and, at zero, runs the death steps that end
 * by deactivating the object. Deactivation then hands the unit back, so activation and InitData
 * must reset what a former life left behind. Timed effects end through delayed calls made by
 * method name.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The pooled unit that walks down to the castle wall, strikes it once a second and takes hits from the skills.
/// Every other battlefield unit derives from it, so the order in which these operations call each other is fixed.
/// </summary>
public class Enemy : QueuePoolObj, IAnimationEventListener
{
    /// <summary>
    /// The values index StateTriggers, so a state added or moved here needs the same change in that
    /// array.
    /// </summary>
    public enum eSTATE
    {
        Idle = 0,
        Move = 1,
        Attack = 2,
        Hit = 3,
    }

    private const float FollowSpeed = 0.4f;
    private static readonly string[] StateTriggers = ["Idle", "Move", "Attack", "Hit"];
    private static readonly eAUDIOCLIP_SFX[] HitClips = [eAUDIOCLIP_SFX.Hit_1, eAUDIOCLIP_SFX.Hit_2, eAUDIOCLIP_SFX.Hit_3];
    private static readonly int WallMask = 1 << Layers.Wall;

    protected Transform? _followTarget;
    protected Tweener? _tween;
    protected AnimationPlayer? _animator;
    protected ColorTweener? _hitTween;
    protected StunObj? _stunObj;
    protected Projectile_FireSpark? _spark;
    protected BleedingObj? _bleeding;
    protected GameMgr _gameMgr = null!;
    protected BattleMgr _battleMgr = null!;
    protected Transform? _center;
    protected MonsterHpBar? _hpBar;
    public Transform? _hpBarPivot;
    public eSTATE State;
    /// <summary>
    /// Length of the downward ray in WallBelow, so a larger value makes the unit stop and strike
    /// from further away. It may change at run time: the cached wall answer is kept together with
    /// the range it was asked for.
    /// </summary>
    public float _rayRange = 0.3f;
    public double Hp { get; set; }
    protected double _maxHp;
    protected double _atk;
    public bool CanMove;
    /// <summary>
    /// Set by OnFrame while the wall is within reach. DamageBuffCalculator also reads it as the
    /// mark of a unit near the barrier.
    /// </summary>
    public bool CanAttack;
    /// <summary>
    /// While this is true a knockback is refused: Knockback sets it and schedules KnockbackReset to
    /// clear it.
    /// </summary>
    public bool CanKnockback;
    protected float _attackDuration;
    /// <summary>
    /// Current walking speed in units per second. Slow and SlowTrigger overwrite it, so the lasting
    /// value is kept in SpeedOrigin.
    /// </summary>
    public float _speed = 0.5f;
    protected float _stunTime;
    public bool IsStun { get; set; }
    public float SpeedOrigin;
    public const float ATTACK_COOL_TIME = 1f;
    /// <summary>
    /// Set at the start of death and cleared by InitData. In between Hit returns at once, so a
    /// reused unit that died before takes no damage until InitData has run.
    /// </summary>
    public bool IsDie { get; set; }

    public double MaxHp => _maxHp;
    public double Atk => _atk;
    public float Speed => _speed;
    public float StunTime => _stunTime;
    public float AttackDuration => _attackDuration;
    public StunObj? StunMarker => _stunObj;
    public MonsterHpBar? HpBarHeld => _hpBar;
    public Transform? FollowTarget => _followTarget;

    /// <summary>Where markers and some effects go: the child "Center", or the enemy itself.</summary>
    public Vector3 CenterPosition => (_center ?? Transform).Position;
    public Transform Center => _center ?? Transform;

    // ---------- hooks ----------

    protected override void OnCreated()
    {
        _animator = GetComponentInChildren<AnimationPlayer>(true);
        _hitTween = GetComponentInChildren<ColorTweener>(true);
        _tween = GetComponentInChildren<Tweener>(true);
        _gameMgr = GameMgr.Instance!;
        _battleMgr = BattleMgr.Instance!;
        _center = Util.FindChildObject(SceneObject, "Center");
        // MudBoots lowers the speed by a percentage: a value of 20 turns 0.5 into 0.4. This must
        // come before SpeedOrigin is stored, since every activation and every slow starts from
        // that value, and it runs in OnCreated so that reuse does not apply it twice.
        _speed *= 1f - (float)ArtifactValue(eARTIFACT.MudBoots) / 100f;
        SpeedOrigin = _speed;
        _hpBar = GetComponentInChildren<MonsterHpBar>(true);
    }

    protected override void OnActivated()
    {
        _rootMoved = _barStale = true;
        Wave()?.AddEnemy(this);
        CanMove = true;
        // SetState ignores a state that is already set, so passing through Idle makes sure the
        // Move trigger fires even when the unit was last left in Move.
        SetState(eSTATE.Idle);
        SetState(eSTATE.Move);
        CanAttack = false;
        // Delayed calls of the former life are dropped first. StunTrigger is then run by hand,
        // because a cancelled one would leave the unit stunned, its animator at speed 0 and its
        // marker held.
        CancelCalls();
        StunTrigger();
        _speed = SpeedOrigin;
        _followTarget = null;
    }

    protected override void OnFrame()
    {
        UpdateHpBarPosition();

        bool atWall = WallBelow();
        // Walking and attacking are opposites here, both renewed each frame, so a unit moved off
        // the wall goes back to walking.
        CanMove = !atWall;
        CanAttack = atWall;

        float dt = GameTime.DeltaF;
        _attackDuration += dt;

        // The pull comes before the stun check, so a stunned unit still drifts toward its target.
        // While it is pulled it neither walks nor starts an attack.
        if (StepFollow(dt)) return;

        if (IsStun) return;

        if (CanMove)
        {
            // A unit that was hit keeps walking but stays in Hit until something else, such as
            // AnimEvent_SetIdle, changes the state. Setting Move here regardless would cut the hit
            // clip short after one frame.
            if (State != eSTATE.Hit) SetState(eSTATE.Move);
            // read only here: a unit standing at the wall leaves its transform unread
            var p = Transform.Position;
            Transform.Position = p + new Vector3(0f, -_speed * dt, 0f);
            return;
        }

        if (CanAttack && State != eSTATE.Attack)
        {
            // The timer is zeroed here and again in AnimEvent_AttackFinish, so the cooldown runs
            // from the end of the attack clip. With a clip of 0.5 seconds, strikes come about 1.5
            // seconds apart.
            if (_attackDuration >= ATTACK_COOL_TIME)
            {
                _attackDuration = 0f;
                SetState(eSTATE.Attack);
            }
            else SetState(eSTATE.Idle);
        }
    }

    /// <summary>
    /// The frame step of the units whose attack clip ends them at the wall (card carriers, the bounty boss): they walk
    /// down, and once the wall is within reach they only wait for that clip.
    /// </summary>
    protected void StepToWallClip()
    {
        UpdateHpBarPosition();
        CanMove = !WallBelow();
        // Once the attack clip has started nothing here moves the unit or changes its state, not
        // even a pull. The hp bar is still placed, as that was done above.
        if (State == eSTATE.Attack) return;
        float dt = GameTime.DeltaF;
        if (StepFollow(dt)) return;
        if (IsStun) return;
        if (!CanMove)
        {
            SetState(eSTATE.Attack);
            return;
        }
        if (State != eSTATE.Hit) SetState(eSTATE.Move);
        var p = Transform.Position;
        Transform.Position = p with { Y = p.Y - _speed * dt };
    }

    /// <summary>The downward ray of length <see cref="_rayRange"/> meets the wall.</summary>
    protected bool WallBelow()
    {
        // a unit standing at the wall asks the same question every frame: while neither it nor the wall moved, the
        // last answer holds (and nothing of its transform need be read to know it did not move)
        long wall = Physics.LayerVersion(Layers.Wall);
        // First test, without touching the transform: no move reported, same range, same version
        // of the wall layer.
        if (!_rootMoved && _rayRange == _wallAskedRange && wall == _wallVersion) return _wallWithinReach;
        var p = Transform.Position;
        _rootMoved = false;
        // Second test, for a unit reported as moved that ended up at the same position: the ray is
        // still spared. The flag was cleared just above, so a later move is noticed again.
        if (p == _wallAskedAt && _rayRange == _wallAskedRange && wall == _wallVersion) return _wallWithinReach;
        // only whether the wall is within reach matters, so the first hit is enough
        _wallWithinReach = Physics.Raycast(new Vector2(p.X, p.Y), new Vector2(0f, -1f), _rayRange, WallMask).HasHit;
        _wallAskedAt = p;
        _wallAskedRange = _rayRange;
        _wallVersion = wall;
        return _wallWithinReach;
    }

    private Vector3 _wallAskedAt;
    private float _wallAskedRange;
    /// <summary>
    /// Start value that keeps the first question from matching the default position and being
    /// answered without a ray.
    /// </summary>
    private long _wallVersion = long.MinValue;
    private bool _wallWithinReach;

    // set whenever this unit's transform, its bar pivot or its bar changes (or an object above them does), so the
    // frame step of a unit standing still reads none of them
    private bool _rootMoved = true, _barStale = true;

    protected override bool WantsTransformEvents => true;

    /// <summary>
    /// One move raises two flags because two readers clear them separately: WallBelow clears
    /// _rootMoved and PlaceHpBar clears _barStale. With a single flag, whichever ran first would
    /// hide the move from the other.
    /// </summary>
    protected override void OnTransformDirty() => _rootMoved = _barStale = true;

    internal void BarMoved() => _barStale = true;

    /// <summary>Drifts toward an active pull target and says so; a target gone inactive is dropped.</summary>
    protected bool StepFollow(float dt)
    {
        if (_followTarget == null) return false;
        if (_followTarget.SceneObject.ActiveInHierarchy)
        {
            var p = Transform.Position;
            var to = _followTarget.Position - p;
            float dist = to.Length();
            // The distance check avoids dividing by zero on top of the target, which would make
            // the position NaN. True is returned there as well, so the unit stays held at the
            // target instead of walking on. At 60 frames a second one step is about 0.0067 units.
            if (dist > 1e-5f) Transform.Position = p + to / dist * (FollowSpeed * dt);
            return true;
        }
        _followTarget = null;
        return false;
    }

    protected override void OnDeactivated()
    {
        if (_hpBar != null)
        {
            try { _hpBar.SceneObject.SetActive(false); }
            catch (Exception) { /* a bar already gone with its scene must not keep the enemy out of its pool */ }
            // Forgetting the bar lets the next life ask for its own through SpawnHpBar.
            _hpBar = null;
            _barStale = true;
        }
        var wave = Wave();
        ReturnToPool(wave);
        wave?.RemoveEnemy(this);
    }

    /// <summary>Hands the unit back to the pool it came from: ordinary enemies to the chapter's enemy pool.</summary>
    protected virtual void ReturnToPool(WaveCtrl? wave) => wave?._currentChapter?.EnemyPool?.ReturnPoolObject(PoolObjIndex, this);

    // ---------- state ----------

    public virtual void SetState(eSTATE state)
    {
        // Repeated requests do not fire the trigger again, so callers may ask for the same state
        // every frame, and a second blow during Hit does not restart the clip.
        if (State == state) return;
        State = state;
        _animator?.SetTrigger(StateTriggers[(int)state]);
    }

    public virtual void HitEffect() => _hitTween?.StartTween(null);

    public virtual void InitData(double hp, double atk)
    {
        IsDie = false;
        _atk = atk;
        // Megaphone takes a percentage off the hit points: with a value of 10, 1000 becomes 900.
        // Hp and _maxHp start equal, which is what the tests for an unhurt unit rely on.
        Hp = _maxHp = hp * (1 - ArtifactValue(eARTIFACT.Megaphone) / 100);
    }

    /// <summary>
    /// The 30 percent of full hit points is only the input damage: the random spread, the bonuses
    /// and the critical roll in Hit still apply to it.
    /// </summary>
    public virtual void HitMeteor() => Hit(null, _maxHp * 0.3, eSKILL_PROPERTY.Normal);

    // ---------- the hit pipeline ----------

    public virtual void Hit(SkillObj? obj, double damage, eSKILL_PROPERTY property)
    {
        if (IsDie || _gameMgr.IsFinish) return;
        // A unit in the middle of an attack keeps that state, so the clip can reach the key frames
        // that strike the wall and end the attack.
        if (State != eSTATE.Attack) SetState(eSTATE.Hit);
        if (_battleMgr.GameType == eGAME_TYPE.Chapter) _gameMgr.IsBattleStart = true;

        var data = Data();
        if (data.BlockFragmentOnOff && data.BlockFragment > 0)
        {
            ShowEffect(eEFFECT.BlockFragmentHit, CenterPosition);
            damage *= 1.3;
        }

        float r = GameRandom.Range(0.8f, 1.2f);
        // With damage 100, an immune value of 1 and a roll of 1.1 the base is 110. The block
        // fragment's factor is already in it, so the bonus below, taken from this base, grows with
        // it.
        double baseDamage = damage * Util.GetChapterImmuneValue(data.CurrentChapter + 1, property) * r;
        // The bonus, the critical chance and the credit to the skill all read Hp as it was before
        // this blow, so they must stay ahead of the subtraction below.
        double bonus = DamageBuffCalculator(property, baseDamage);
        float chance = CriticalChance();
        double total = baseDamage + bonus;

        total = RollCritical(total, chance, out bool critical);
        if (obj != null) CreditSkill(obj, total);

        Hp -= total;
        if (Hp > 0)
        {
            SpawnHpBar();
            _hpBar?.SetFill((float)(Hp / _maxHp));
        }

        var numberAt = Transform.Position + new Vector3(0f, 0.3f, 0f);
        if (critical) ShowCriticalTxt(total, numberAt);
        else ShowDamageTxt(total, numberAt);

        if (Hp > 0)
        {
            HitEffect();
            return;
        }

        // death chain
        MarkDead();
        ReleaseMarkers();
        CountKillBonus();
        if (_gameMgr.ShowEffect) ShowEffect(eEFFECT.Die, Transform.Position);
        DeathBlasts(total);
        FinishDeath();
    }

    /// <summary>The critical roll and, on a critical, the clover's coin and the critical damage.</summary>
    protected double RollCritical(double total, float chance, out bool critical)
    {
        // The chance is in percent, so 0 or less never passes and anything above 100 always does.
        critical = GameRandom.Range(0f, 100f) < chance;
        if (!critical) return total;
        if (_battleMgr.CheckArtifact(eARTIFACT.Clover) && _battleMgr.GetArtifactValue(eARTIFACT.Clover) > GameRandom.Range(0f, 100f))
            _gameMgr.AddCoin(1);
        double d = total + total * (_gameMgr.CriticalAtkBuff * 0.01f);
        // With total 100 and a CriticalAtkBuff of 50, d is 150 and the result 100 + 150 + 1.5 =
        // 251.5. With no buff it is 201.
        return total + d + d * 0.01;
    }

    /// <summary>The kill-bonus card's count, with its 50 coins every 100 kills.</summary>
    protected void CountKillBonus()
    {
        // This count lives in GameMgr and rises only while the card is held. It is separate from
        // the saved KillCount raised in MarkDead.
        if (!_gameMgr.IsUpgraded(eCARD.KillBonus)) return;
        _gameMgr.KillCount += 1;
        if (_gameMgr.KillCount % 100 == 0) _gameMgr.AddCoin(50);
        GameUIMgr.Instance?.UI_Bottom?.UpdateKillCount();
    }

    /// <summary>What a kill may set off: the loot pouch's coins, the dynamite's blast and the chain reaction.</summary>
    protected void DeathBlasts(double total)
    {
        // Without the artifact the value is 0, so the roll is not drawn. With it, rolls 0 to 4 of
        // 0 to 99 pay out, a chance of 5 percent.
        int loot = (int)ArtifactValue(eARTIFACT.LootPouch);
        if (loot >= 1 && GameRandom.Range(0, 100) <= 4)
        {
            _gameMgr.AddJustcoin(loot);
            GameUIMgr.Instance?.UI_Bottom?.LootPouch?.ShowText("+" + loot);
        }

        // Drawn on every kill that comes through Hit, with or without the artifact, so moving it
        // into the condition would shift the random numbers that follow. A value of 15 wins on
        // rolls 0 to 14.
        int q = GameRandom.Range(0, 100);
        if (ArtifactValue(eARTIFACT.Dynamite) > q)
        {
            var blast = PoolMgr.Instance?.ProjectilePool?.GetFromPool((int)ePROJECTILE.Explosion, Transform.Position);
            if (blast != null)
            {
                blast.Transform.LocalScale = Vector3.One;
                blast.SetDamage(_maxHp / 10);
                blast.SetSkillObj(null);
            }
        }

        if (_gameMgr.IsUpgraded(eCARD.ChainReaction) && GameRandom.Range(0, 10) <= 1)
        {
            var near = PoolMgr.Instance?.ProjectilePool?.GetFromPool((int)ePROJECTILE.NearAttack, Transform.Position);
            if (near != null)
            {
                // Half of the killing blow as dealt, with critical and bonuses, even where it
                // exceeded the hit points left. The dynamite above goes by the dead unit's full
                // hit points instead.
                near.SetDamage(total * 0.5);
                near.SetSkillObj(null);
            }
        }
    }

    protected float CriticalChance()
    {
        bool unhurt = Hp >= _maxHp;
        // The parts are percentage points and add up: an unhurt target with AllOutBlow and
        // DestructionInstinct gives 55 + 10 = 65 before runes and HawkEye.
        float c = _gameMgr.IsUpgraded(eCARD.AllOutBlow) && unhurt ? 55f : 5f;
        c += (float)_battleMgr.GetRuneValue(eRUNE_PROPERTY.CritChanceIncrease);
        if (unhurt) c += (float)_battleMgr.GetRuneValue(eRUNE_PROPERTY.CritChanceAgainstFullHPEnemies);
        if (_battleMgr.CheckArtifact(eARTIFACT.HawkEye)) c += (float)_battleMgr.GetArtifactValue(eARTIFACT.HawkEye);
        if (_gameMgr.IsUpgraded(eCARD.DestructionInstinct)) c += 10f;
        return c;
    }

    protected void CreditSkill(SkillObj obj, double total)
    {
        var skills = _gameMgr.SkillController;
        if (skills == null) return;
        var table = obj.SkillData.IsMergeSkill ? skills.SelectMergeSkills : skills.SelectSkills;
        // A skill is credited only with hit points really taken: a blow of 250 on a unit with 100
        // left counts as 100. This holds only while Hp has not yet been lowered.
        if (table != null && table.TryGetValue(obj, out var state) && state != null)
            state.TotalDamage += Math.Min(total, Hp);
    }

    public virtual double DamageBuffCalculator(eSKILL_PROPERTY property, double damage)
    {
        // Returns the extra damage alone, which Hit adds to the base. The parts are summed, each
        // from the same base, and do not multiply each other: at damage 100, a FireBuff of 20, a
        // Devil value of 10 and ChainMagic on a stunned unit give 20 + 10 + 100 = 130.
        double bonus = 0;
        switch (property)
        {
            case eSKILL_PROPERTY.Normal: bonus += _gameMgr.NormalBuff * damage * 0.01; break;
            case eSKILL_PROPERTY.Fire: bonus += ElementBonus(_gameMgr.FireBuff, eCHARACTER.Devil, damage); break;
            case eSKILL_PROPERTY.Ice: bonus += ElementBonus(_gameMgr.IceBuff, eCHARACTER.IceQueen, damage); break;
            case eSKILL_PROPERTY.Nature: bonus += ElementBonus(_gameMgr.NatureBuff, eCHARACTER.Dwarf, damage); break;
            case eSKILL_PROPERTY.Dark: bonus += ElementBonus(_gameMgr.DarkBuff, eCHARACTER.Pharaoh, damage); break;
            case eSKILL_PROPERTY.Light: bonus += ElementBonus(_gameMgr.LightBuff, eCHARACTER.Angel, damage); break;
        }
        if (_gameMgr.WaveCtrl != null && _gameMgr.WaveCtrl.Wave <= 10)
            bonus += _battleMgr.GetRuneValue(eRUNE_PROPERTY.DamageIncreaseUntilWave10) * 0.01 * damage;
        if (Hp >= _maxHp * 0.7)
            bonus += _battleMgr.GetRuneValue(eRUNE_PROPERTY.DamageIncreaseAbove70PercentHP) * 0.01 * damage;
        if (CanAttack)
            bonus += _battleMgr.GetRuneValue(eRUNE_PROPERTY.DamageToEnemiesNearBarrier) * 0.01 * damage;
        // Any amount above 0 gives the same 30 percent; its size does not matter.
        if (_gameMgr.WaveStartAttackBuff > 0) bonus += 0.3 * damage;
        if (IsStun && _gameMgr.IsUpgraded(eCARD.ChainMagic)) bonus += damage;
        if (_gameMgr.IsUpgraded(eCARD.IndomitableWill) && _gameMgr.CurrentHp <= _gameMgr.MaxHp * 0.5) bonus += 0.5 * damage;
        if (IsStun && _battleMgr.CheckArtifact(eARTIFACT.ParalysisVial))
            bonus += _battleMgr.GetArtifactValue(eARTIFACT.ParalysisVial) * damage * 0.01;
        if (_gameMgr.IsUpgraded(eCARD.FinalStrike) && Hp <= _maxHp * 0.2) bonus += damage;
        return bonus;
    }

    private static double ElementBonus(double buff, eCHARACTER character, double damage)
        => buff * damage * 0.01 + Util.GetCharacterValue(character) * 0.01 * damage;

    // ---------- death ----------

    public virtual void NormalEnemyDie(SkillObj? obj, double damage, eSKILL_PROPERTY property) => Hit(obj, _maxHp, property);

    /// <summary>Death without a hit: no statistics, no number, no kill bonuses or extra blasts.</summary>
    public virtual void JustDie()
    {
        // Although no blow is counted, the saved KillCount, the mission count, the battle point
        // and the coins and quests of DieEvent are still given, as MarkDead and FinishDeath are
        // shared with Hit.
        MarkDead();
        ReleaseMarkers();
        if (_gameMgr.ShowEffect) ShowEffect(eEFFECT.Die, Transform.Position);
        FinishDeath();
    }

    private void MarkDead()
    {
        // Set before anything else in the death steps, so a blow that reaches this unit while they
        // run is turned away by Hit and cannot start a second death.
        IsDie = true;
        var data = Data();
        data.KillCount = SaveCounter.Add(data.KillCount, 1);
    }

    /// <summary>
    /// Must run before the unit is deactivated: the stun marker is its child and would go inactive
    /// and into reuse along with it.
    /// </summary>
    protected void ReleaseMarkers()
    {
        if (_stunObj != null)
        {
            DropStunMarker();
        }
        if (_spark != null)
        {
            _spark.Init();
            _spark = null;
        }
        if (_bleeding != null)
        {
            _bleeding.Init();
            _bleeding = null;
        }
    }

    private void FinishDeath()
    {
        _gameMgr.AddMissionCount(eMISSION_LIST.Kill50Enemies);
        CanAttack = false;
        SetState(eSTATE.Idle);
        _gameMgr.BattlePoint += 1;
        DieEvent();
        // Kept last, because deactivation leads to OnDeactivated, which puts the unit back in its
        // pool; after that it may belong to a new life.
        SceneObject.SetActive(false);
    }

    public virtual void DieEvent()
    {
        int coins = 1;
        // GreedyGaze gives 2 coins on 10 rolls of 100 and BattlefieldLuck doubles the outcome, so
        // with both a kill pays 2 or 4.
        if (_gameMgr.IsUpgraded(eCARD.GreedyGaze)) coins = GameRandom.Range(0, 100) < 10 ? 2 : 1;
        if (_gameMgr.IsUpgraded(eCARD.BattlefieldLuck)) coins *= 2;
        _gameMgr.AddCoin(coins);
        var players = PlayerDataMgr.Instance;
        players?.AddQuestCount(eDAILY_QUEST.KillEnemy, 1);
        players?.AddAchievementCount(eACHIEVEMENT.KillEnemy, 1);
    }

    // ---------- presentation ----------

    public virtual void SpawnHpBar()
    {
        // A bar already held is kept, so Hit can call this on every blow the unit survives.
        if (_hpBar != null) return;
        _hpBar = GameUIMgr.Instance?.GetMonsterHpBar(HpBarKind);
        _barStale = true;
        PlaceHpBar();
    }

    /// <summary>The bar template: 0 ordinary enemies, 1 bosses, 2 card carriers and the bounty boss.</summary>
    protected virtual int HpBarKind => 0;

    public void UpdateHpBarPosition() => PlaceHpBar();

    private MonsterHpBar? _placedBar;
    private Transform? _placedBarTransform, _watchedPivot;
    private bool _pivotWatched;

    protected void PlaceHpBar()
    {
        var bar = _hpBar;
        if (bar == null) return;
        // the bar's transform, looked up once per bar: a crowd places hundreds of bars a frame
        if (!ReferenceEquals(_placedBar, bar))
        {
            _placedBar = bar;
            _placedBarTransform = bar.Transform;
            _barStale = true;
        }
        // a bar put in place stays there until the pivot, the bar or an object above either changes, which says so
        var pivot = _hpBarPivot ?? Transform;
        if (!_barStale && _pivotWatched && ReferenceEquals(pivot, _watchedPivot)) return;
        if (!ReferenceEquals(pivot, _watchedPivot))
        {
            _watchedPivot = pivot;
            // Moves are reported only for the unit's own transform or for a pivot whose watch
            // names this unit as owner. For any other pivot this is false and the bar is placed
            // anew every frame.
            _pivotWatched = pivot == Transform || pivot.SceneObject.GetComponent<HpBarPivotWatch>()?.Owner == this;
        }
        bar.Holder = this;
        var p = pivot.Position;
        _placedBarTransform!.Position = new Vector3(p.X, p.Y, 0f);
        // Cleared after the move, so a BarMoved call raised by the placement itself does not mark
        // the bar stale again.
        _barStale = false;
    }

    public void ShowDamageTxt(double damage, Vector3 position) => PoolMgr.Instance?.DamageTextPool?.ShowDamageTxt(damage, position);

    public void ShowCriticalTxt(double damage, Vector3 position) => PoolMgr.Instance?.DamageTextPool?.ShowCriticalTxt(damage, position);

    protected static Effect? ShowEffect(eEFFECT effect, Vector3 position)
        => PoolMgr.Instance?.EffectPool?.GetFromPool((int)effect, position);

    public virtual void SetIndex(int index) { }

    // which of the three sounds plays changes nothing in the battle, so it draws from the presentation stream
    public virtual void PlayHitSFX() => SoundMgr.Instance?.PlaySFXSound(HitClips[GameRandom.Presentation.Range(0, HitClips.Length)]);

    public virtual void Heal(float per)
    {
        // The argument is a percentage of full hit points: 10 on a maximum of 200 restores 20, and
        // the result is capped at the maximum.
        Hp = Math.Min(_maxHp, Hp + _maxHp * (per * 0.01f));
        _hpBar?.SetFill((float)(Hp / _maxHp));
        if (_gameMgr.ShowEffect)
        {
            var fx = ShowEffect(eEFFECT.HealEffect, Transform.Position);
            if (fx != null) fx.Transform.LocalScale = Transform.LocalScale;
        }
    }

    // ---------- status effects ----------

    public virtual void Stun(float time, StunObj obj)
    {
        float extra = (float)_battleMgr.GetRuneValue(eRUNE_PROPERTY.DebuffDurationIncrease);
        if (_battleMgr.CheckArtifact(eARTIFACT.Snowflake)) extra += (float)_battleMgr.GetArtifactValue(eARTIFACT.Snowflake);
        if (_stunObj != null && !ReferenceEquals(_stunObj, obj)) DropStunMarker();
        _stunObj = obj;
        obj.Transform.SetParent(Transform, true);
        obj.Transform.LocalScale = Vector3.One;
        obj.Transform.Position = CenterPosition;
        // The rune and Snowflake percentages add up before they are applied: 20 and 10 turn a stun
        // of 2 seconds into 2.6.
        _stunTime = extra * 0.01f * time + time;
        BeginStun(_stunTime);
    }

    public virtual void ResetStunTime(float time)
    {
        // Takes the time as given, without the rune and Snowflake extension, and leaves the marker
        // as it is.
        _stunTime = time;
        BeginStun(time);
    }

    private void BeginStun(float time)
    {
        if (_animator != null) _animator.Speed = 0f;
        IsStun = true;
        // The pending end is replaced, so stuns do not add up: the latest one decides when the
        // unit wakes, even if it is shorter. Without the cancel, an older call would end the new
        // stun early.
        CancelCall(nameof(StunTrigger));
        CallLater(nameof(StunTrigger), time);
    }

    public virtual void StunTrigger()
    {
        IsStun = false;
        if (_animator != null) _animator.Speed = 1f;
        if (_stunObj != null) DropStunMarker();
    }

    private void DropStunMarker()
    {
        var marker = _stunObj!;
        // The field is emptied before the marker is switched off, so code that runs on its
        // deactivation no longer finds it held here.
        _stunObj = null;
        marker.Transform.SetParent(null, true);
        marker.SceneObject.SetActive(false);
    }

    public void CCRemove()
    {
        // Lifts only stun and pull; slow, fire spark and bleeding stay. With neither present it
        // returns before showing the effect.
        if (!IsStun && _followTarget == null) return;
        CancelCall(nameof(StunTrigger));
        StunTrigger();
        _followTarget = null;
        if (_gameMgr.ShowEffect)
        {
            var fx = ShowEffect(eEFFECT.CCRemoveEffect, Transform.Position);
            if (fx != null) fx.Transform.LocalScale = Transform.LocalScale;
        }
    }

    public virtual void SetFireSpark(Projectile_FireSpark spark)
    {
        // A different spark is released before the new one takes its place, so the unit holds one
        // at a time; setting the same one again only moves it back to the centre.
        if (_spark != null && !ReferenceEquals(_spark, spark)) _spark.Init();
        _spark = spark;
        spark.Transform.Position = CenterPosition;
    }

    public virtual void SetBleeding(BleedingObj bleeding)
    {
        if (_bleeding != null && !ReferenceEquals(_bleeding, bleeding)) _bleeding.Init();
        _bleeding = bleeding;
        bleeding.Transform.Position = CenterPosition;
    }

    public virtual void Slow(float time, float speedRate)
    {
        // Worked out from SpeedOrigin, not from the current speed, so slows replace each other
        // instead of piling up: 0.5 at a rate of 0.4 gives 0.3 however often it is applied.
        _speed = SpeedOrigin - SpeedOrigin * speedRate;
        CancelCall(nameof(SlowTrigger));
        CallLater(nameof(SlowTrigger), time);
    }

    /// <summary>
    /// Sets no timer: the speed stays until SlowTrigger, another slow or the next activation
    /// changes it.
    /// </summary>
    public virtual void Slow(float speedRate) => _speed = SpeedOrigin - SpeedOrigin * speedRate;

    public void SlowTrigger() => _speed = SpeedOrigin;

    public void SetFollowTarget(Transform target)
    {
        // The first pull wins; a later target is ignored until this one is released or goes
        // inactive.
        if (_followTarget == null) _followTarget = target;
    }

    public void RemoveFollowTarget(Transform target)
    {
        // Only the target that holds the unit can release it this way, so one pull ending does not
        // break another's hold.
        if (ReferenceEquals(_followTarget, target)) _followTarget = null;
    }

    public void RemoveFollowTarget() => _followTarget = null;

    public virtual void Knockback(float knockbackDistance, Action? ac)
    {
        // A refused knockback does not run the callback either, so callers cannot count on it
        // being called.
        if (CanKnockback) return;
        CanKnockback = true;
        CancelCall(nameof(KnockbackReset));
        CallLater(nameof(KnockbackReset), 1.5);
        if (_tween == null)
        {
            ac?.Invoke();
            return;
        }
        var p = Transform.Position;
        _tween.SetType(Tweener.eTWEENTYPE.WorldPosition);
        _tween.From = p;
        // Units walk toward negative Y, so a positive distance pushes back, away from the wall.
        _tween.To = p + new Vector3(0f, knockbackDistance, 0f);
        _tween.Duration = 0.1f;
        _tween.StartTween(ac == null ? null : new Tweener.TweenDel(ac));
    }

    public void KnockbackReset() => CanKnockback = false;

    // ---------- animation events ----------

    public virtual void AnimEvent_Attack() => _gameMgr.Hit(_atk, this);

    public virtual void AnimEvent_AttackFinish()
    {
        _attackDuration = 0f;
        AnimEvent_SetIdle();
    }

    public virtual void AnimEvent_SetIdle() => SetState(eSTATE.Idle);

    void IAnimationEventListener.OnAnimationEvent(string name) => OnAnimationEvent(name);

    /// <summary>Key-frame events by name; kinds with events of their own add them.</summary>
    protected virtual void OnAnimationEvent(string name)
    {
        // Names are matched to the method names through nameof, so renaming one of these methods
        // also changes the event name the clips must carry. Unknown names are ignored.
        switch (name)
        {
            case nameof(AnimEvent_Attack): AnimEvent_Attack(); break;
            case nameof(AnimEvent_AttackFinish): AnimEvent_AttackFinish(); break;
            case nameof(AnimEvent_SetIdle): AnimEvent_SetIdle(); break;
        }
    }

    // ---------- helpers ----------

    protected WaveCtrl? Wave() => (_gameMgr ?? GameMgr.Instance)?.WaveCtrl;

    protected GameData Data() => _gameMgr.GameData;

    /// <summary>
    /// Gives 0 when there is no battle manager, which leaves the formulas using it unchanged. The
    /// fallback to the instance lets it work before OnCreated has filled the field.
    /// </summary>
    protected double ArtifactValue(eARTIFACT artifact) => (_battleMgr ?? BattleMgr.Instance)?.GetArtifactValue(artifact) ?? 0;
}
