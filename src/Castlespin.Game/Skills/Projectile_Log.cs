using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// A log: a wide, flat box that rolls up the field, striking each enemy it meets once and pausing 0.05 s after a
/// strike; with upgrades it pushes enemies back and sets them on fire. Its template ends it after a time.
/// </summary>
public class Projectile_Log : Projectile
{
    public const float Tick = 0.1f;
    public const float HitPause = 0.05f;
    public const float BurnTime = 2f;
    public const float KnockbackDistance = 0.3f;

    public SceneObject? _fireEffect;
    public SpriteView? _body;
    public Color _red = new(1f, 0.45f, 0.35f);
    private readonly HashSet<Enemy> _hitSet = new(64);
    private readonly Vector2 _hitSize = new(1.3f, 0.13f);
    private bool _canFire;
    private double _fireAtkBuff;
    private readonly float _moveSpeed = 0.7f;
    private float _speedBuff;
    private bool _hasKnockback;
    private float _hitDelayTime;

    public bool CanFire => _canFire;
    public bool HasKnockback => _hasKnockback;

    public void SetFire(bool can, double fireAtkBuff, bool hasKnokback, double speedBuff)
    {
        _hitSet.Clear();
        _canFire = can;
        _fireAtkBuff = fireAtkBuff;
        _hasKnockback = hasKnokback;
        _speedBuff = (float)speedBuff;
        _fireEffect?.SetActive(can);
        if (_body != null) _body.Color = can ? _red : Color.White;
        CancelCalls();
        CallRepeating(nameof(Attack), Tick, Tick);
    }

    public double GetFireSparkDamage() => Damage * (double)0.3f * (1 + _fireAtkBuff * Percent);

    private const float Percent = 0.01f;

    protected override void OnFrame()
    {
        _hitDelayTime -= GameTime.DeltaF;
        if (_hitDelayTime > 0f) return;
        Transform.Position += new Vector3(0f, _moveSpeed * (1f + _speedBuff * Percent) * GameTime.DeltaF, 0f);
    }

    public void Attack()
    {
        int n = OverlapEnemies(Transform.Position, _hitSize * Transform.LocalScale.X);
        for (int i = 0; i < n; i++)
            if (_found[i] is { } e && !_hitSet.Contains(e)) HitEvent(e);
    }

    public override void HitEvent(Enemy e)
    {
        _hitSet.Add(e);
        e.Hit(SkillObj, Damage, eSKILL_PROPERTY.Nature);
        e.PlayHitSFX();
        if (_hitDelayTime <= 0f) _hitDelayTime = HitPause;
        // a killed enemy is back in its pool: nothing to push or burn
        if (e.IsDie) return;
        if (_hasKnockback && !ChapterBlocks(eLIMIT_EFFECT.Knockback))
            e.Knockback(KnockbackDistance, SkillObj != null && SkillObj.Level >= 18 ? StunAfterPush(e) : null);
        if (_canFire) Projectile_FireSpark.Burn(e, BurnTime, GetFireSparkDamage(), SkillObj);
    }

    // one action per enemy object, made at its first push: enemies are pooled, so the set stays small; a new battle
    // forgets the last one's enemies
    private static readonly Dictionary<Enemy, Action> _stunAfterPush = new();

    public static void ForgetEnemies() => _stunAfterPush.Clear();

    private static Action StunAfterPush(Enemy e)
    {
        if (!_stunAfterPush.TryGetValue(e, out var stun)) _stunAfterPush[e] = stun = MakeStun(e);
        return stun;
    }

    // apart from the look-up: a lambda there would make its captured enemy's holder on every call, found or not
    private static Action MakeStun(Enemy e) => () => StunRule.Stun(e, 1f);

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        CancelCalls();
        _hitSet.Clear();
        _hitDelayTime = 0f;
    }
}
