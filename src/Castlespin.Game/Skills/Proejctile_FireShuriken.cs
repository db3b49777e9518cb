/*
 * Runs a pooled shot as a chain of tweened throws. SetTarget spends one throw and starts a tween
 * to where the enemy stands at that moment. Landing leads to Arrival, which hits, sets off an
 * explosion and schedules AttackInvoke, and that picks another enemy and calls SetTarget again.
 * The chain closes in End, when no throws are left or no usable target is found. SetAttackCount
 * has to follow the first SetTarget, which would otherwise use up one of the bounces.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// A fire shuriken: flies to its enemy, hits it, explodes and jumps on to another random enemy until its bounces run
/// out. From lobby level 6 its hits burn; from 12 its explosions leave after-flames.
/// </summary>
public class Proejctile_FireShuriken : Projectile
{
    public const float SecondsPerUnit = 0.2f;
    public const float MinDistance = 0.05f;
    public const float BounceDelay = 0.05f;
    public const float FireSparkTime = 3f;
    public const float AfterflameTime = 3f;
    public const float AfterflameScale = 1.5f;

    public Tweener? _tween;
    private int _attackCount;
    private double _explosionRangeBuff;
    private double _explosionDamageBuff;
    private Tweener.TweenDel? _onArrive;
    private bool _throwing;
    private bool _arrivalDue;

    public int AttackCountLeft => _attackCount;

    protected override void OnCreated()
    {
        _tween ??= GetComponent<Tweener>();
        _onArrive = Arrived;
    }

    /// <summary>
    /// Called after the first throw, this overwrites that throw's decrement, so the value is the
    /// bounces still to come: a count of 0 stores 5, for up to 6 landings in all.
    /// </summary>
    public void SetAttackCount(int count) => _attackCount = count + 5;

    public void SetExplosion(double range, double atk)
    {
        _explosionRangeBuff = range;
        _explosionDamageBuff = atk;
    }

    public override void SetTarget(Enemy? enemy)
    {
        Target = enemy;
        if (enemy == null || !enemy.SceneObject.ActiveInHierarchy || _tween == null)
        {
            End();
            return;
        }
        _attackCount -= 1;
        var from = Transform.Position;
        var to = enemy.Transform.Position;
        float distance = Vector3.Distance(from, to);
        if (distance < MinDistance)
        {
            End();
            return;
        }
        // The end point is fixed here and does not follow the enemy. Time grows with distance, so
        // 5 units take 1 s.
        _tween.From = from;
        _tween.To = to;
        _tween.Duration = distance * SecondsPerUnit;
        SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.ShadowBlade);
        // the cast sets damage, owner and bounces after this call: a throw short enough to land within it waits
        // for the late step of this frame
        _throwing = true;
        _tween.StartTween(_onArrive);
        _throwing = false;
    }

    private void Arrived()
    {
        if (_throwing) _arrivalDue = true;
        else Arrival();
    }

    protected override void OnLateFrame()
    {
        if (!_arrivalDue) return;
        _arrivalDue = false;
        Arrival();
    }

    /// <summary>
    /// A target that went inactive during the flight takes no hit and sets off no explosion, but
    /// the chain still goes on to another enemy.
    /// </summary>
    private void Arrival()
    {
        var target = Target;
        if (target != null && target.SceneObject.ActiveInHierarchy)
        {
            target.Hit(SkillObj, Damage, eSKILL_PROPERTY.Fire);
            target.PlayHitSFX();
            Explosion();
            if (SkillObj != null && SkillObj.Level > 5) Projectile_FireSpark.Burn(target, FireSparkTime, Damage * 0.1f, SkillObj);
            SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.Explosion);
        }
        if (_attackCount > 0) CallLater(nameof(AttackInvoke), BounceDelay);
        else End();
    }

    public void AttackInvoke() => SetTarget(GetTarget());

    /// <summary>A random enemy alive other than the current target; none when it is the only one.</summary>
    public Enemy? GetTarget()
    {
        var enemies = GameMgr.Instance?.EnableEnemies;
        if (enemies == null || enemies.Count == 0) return null;
        // Redraws until the pick differs from the current target; a list holding just that target
        // gives null, which makes SetTarget end the chain.
        while (true)
        {
            var pick = enemies[GameRandom.Range(0, enemies.Count)];
            if (Target == null || !ReferenceEquals(pick, Target)) return pick;
            if (enemies.Count == 1) return null;
        }
    }

    public void Explosion()
    {
        var pool = PoolMgr.Instance?.ProjectilePool;
        if (pool == null) return;
        var at = Transform.Position;
        var blast = pool.GetFromPool((int)ePROJECTILE.Explosion, at);
        if (blast != null)
        {
            blast.SetDamage(GetExplosionDamage());
            blast.SetSkillObj(SkillObj);
            blast.Transform.LocalScale = new Vector3((float)(1 + _explosionRangeBuff * 0.01f));
        }
        if (SkillObj == null || SkillObj.Level < 12) return;
        if (pool.GetFromPool((int)ePROJECTILE.AfterFlame, at) is not Projectile_Afterflame flame) return;
        flame.Transform.LocalScale = new Vector3(AfterflameScale);
        // Damage and owner can follow Spawn because the first burning tick comes 0.5 s later.
        flame.Spawn(AfterflameTime);
        flame.SetDamage(Damage * 0.1f);
        flame.SetSkillObj(SkillObj);
    }

    /// <summary>
    /// The buff is a percentage: Damage 100 with a buff of 50 gives about 45.
    /// </summary>
    public double GetExplosionDamage() => Damage * 0.3f * (1 + _explosionDamageBuff * 0.01f);

    private void End()
    {
        CancelCalls();
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Stopping the tween and clearing the due flag keeps a landing of this use from carrying over
    /// into the next one.
    /// </summary>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        _tween?.StopTween();
        _arrivalDue = false;
    }
}
