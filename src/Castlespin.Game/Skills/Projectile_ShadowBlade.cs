using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// A shadow blade: hops from enemy to enemy, striking each one it lands on and leaving bleeding; at its first jump a
/// launched blade may split into copies. A hop starts at the late point of the frame that sends it, so the values a
/// launch sets after the hop's target are in place for its time and its strike, even when it arrives at once.
/// </summary>
public class Projectile_ShadowBlade : Projectile
{
    public const float SecondsPerUnit = 0.2f;
    public const float HopGap = 0.05f;
    public const float MinHop = 0.05f;

    public Tweener? _tween;
    private int _attackCount;
    private float _bleedingTime;
    private int _bleedingDmgBuff;
    private float _speedBuff;
    /// <summary>A copy, or a blade that has had its one chance to split.</summary>
    public bool IsCopy;

    private bool _hopPending;
    private Vector3 _hopTo;
    private readonly Tweener.TweenDel _onLand;

    public Projectile_ShadowBlade() => _onLand = Land;

    public int AttackCount => _attackCount;
    public float BleedingTime => _bleedingTime;
    public float SpeedBuff => _speedBuff;

    protected override void OnCreated() => _tween ??= GetComponent<Tweener>();

    protected override void OnActivated() => IsCopy = false;

    public void SetAttackCount(int count, double speedBuff)
    {
        _attackCount = count + 5;
        _speedBuff = (float)speedBuff;
    }

    public void SetBleedingTime(float time, int bleedingBuff)
    {
        _bleedingTime = time;
        _bleedingDmgBuff = bleedingBuff;
    }

    public override void SetTarget(Enemy? enemy)
    {
        Target = enemy;
        if (enemy == null || !enemy.SceneObject.ActiveInHierarchy)
        {
            End();
            return;
        }
        _attackCount -= 1;
        var to = enemy.Transform.Position;
        if (Vector3.Distance(Transform.Position, to) < MinHop)
        {
            End();
            return;
        }
        SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.ShadowBlade);
        _hopTo = to;
        _hopPending = true;
    }

    /// <summary>The hop's time: a speed bonus of 100 % or more makes it 0, so the blade arrives at once.</summary>
    public float HopTime(float distance) => MathF.Max(0f, distance * SecondsPerUnit * (1f - _speedBuff * 0.01f));

    protected override void OnLateFrame()
    {
        if (!_hopPending) return;
        _hopPending = false;
        if (_tween == null)
        {
            Transform.Position = _hopTo;
            Land();
            return;
        }
        var from = Transform.Position;
        _tween.SetType(Tweener.eTWEENTYPE.WorldPosition);
        _tween.From = from;
        _tween.To = _hopTo;
        _tween.Duration = HopTime(Vector3.Distance(from, _hopTo));
        _tween.StartTween(_onLand);
    }

    private void Land()
    {
        var target = Target;
        if (target != null && target.SceneObject.ActiveInHierarchy)
        {
            var gMgr = GameMgr.Instance;
            if (gMgr != null && gMgr.ShowEffect)
                PoolMgr.Instance?.EffectPool.GetFromPool((int)eEFFECT.ShadowHit, target.Transform.Position);
            target.Hit(SkillObj, Damage, eSKILL_PROPERTY.Dark);
            target.PlayHitSFX();
            Bleed(target);
        }
        if (_attackCount > 0) CallLater(nameof(AttackInvoke), HopGap);
        else End();
    }

    private void Bleed(Enemy target)
    {
        if (_bleedingTime <= 0f || ChapterBlocks(eLIMIT_EFFECT.Bleeding)) return;
        if (PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.Bleeding, target.Transform) is not BleedingObj bleeding) return;
        bleeding.SetTarget(target);
        bleeding._timer = _bleedingTime;
        bleeding.SetDamage(Damage * (double)0.3f * (1 + _bleedingDmgBuff * 0.01));
        bleeding.SetSkillObj(SkillObj);
    }

    /// <summary>A random enemy of the field other than the current target (any when it has none); none when there is no other.</summary>
    public Enemy? GetTarget()
    {
        var enemies = GameMgr.Instance?.EnableEnemies;
        if (enemies == null || enemies.Count == 0) return null;
        var current = Target;
        if (current == null) return enemies[GameRandom.Range(0, enemies.Count)];
        // one draw among the others: as uniform as drawing again until different, and it cannot go on for ever
        int others = 0;
        for (int i = 0; i < enemies.Count; i++)
            if (!ReferenceEquals(enemies[i], current)) others++;
        if (others == 0) return null;
        int pick = GameRandom.Range(0, others);
        for (int i = 0; i < enemies.Count; i++)
        {
            if (ReferenceEquals(enemies[i], current)) continue;
            if (pick-- == 0) return enemies[i];
        }
        return null;
    }

    /// <summary>The next hop, and the one chance of a launched blade to split.</summary>
    public void AttackInvoke()
    {
        SetTarget(GetTarget());
        if (IsCopy) return;
        IsCopy = true;
        int level = LobbyLevel.Of("ShadowBlade");
        if (GameRandom.Range(0, 10) > 2 || level <= 5) return;
        int copies = 1 + (level > 11 ? 1 : 0) + (level > 17 ? 1 : 0) + (level >= 25 ? 1 : 0);
        for (int i = 0; i < copies; i++)
        {
            if (PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.ShadowBlade, Transform.Position) is not Projectile_ShadowBlade copy) continue;
            copy.SetTarget(GetTarget());
            copy.SetDamage(Damage);
            copy.SetSkillObj(SkillObj);
            copy._speedBuff = _speedBuff;
            copy._attackCount = _attackCount + 2;
            copy.IsCopy = true;
            copy.SetBleedingTime(_bleedingTime, _bleedingDmgBuff);
        }
    }

    private void End()
    {
        CancelCalls();
        _hopPending = false;
        SceneObject.SetActive(false);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        CancelCalls();
        _hopPending = false;
        _tween?.StopTween();
    }
}
