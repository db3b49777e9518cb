/*
 * Fire stores the launch values and draws the line once; from then on OnFrame follows the target,
 * counts the interval down and strikes when it runs out. The remaining strike count is the budget:
 * at zero the link reports to its skill through AttackFinish, while a dead or inactive target
 * sends the rest to NewAttack. Damage and SkillObj are not passed to Fire but read at each strike.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// One link of the dark beam's chain: sits on its enemy, draws its line from where the chain comes from and hits
/// every interval until its budget is spent. When its enemy goes, the skill re-casts the chain with the budget left.
/// </summary>
public class Projectile_DarkBeam : Projectile
{
    public LineView? _laser;
    private Skill_DarkBeam? _ctrl;
    private Transform? _startTrs;
    private bool _hasExplosion;
    private double _explosionDamageBuff;
    private float _timer;
    private int _attackCount;
    private float _attackInterval;

    public int AttackCountLeft => _attackCount;
    public Transform? StartTransform => _startTrs;

    protected override void OnCreated() => _laser ??= SceneObject.GetComponentInChildren<LineView>(true);

    public void Fire(Skill_DarkBeam ctrl, Enemy target, Transform start, bool hasExplosion, double explosionDamageBuff, int attackCount, float attackInterval)
    {
        _ctrl = ctrl;
        Target = target;
        _startTrs = start;
        _hasExplosion = hasExplosion;
        _explosionDamageBuff = explosionDamageBuff;
        _attackCount = attackCount;
        _attackInterval = attackInterval;
        // The first strike falls a full interval after launch.
        _timer = attackInterval;
        SetPosition();
    }

    public void SetPosition()
    {
        if (Target == null) return;
        var p = Target.Transform.Position;
        Transform.Position = p;
        if (_laser == null || _startTrs == null) return;
        var s = _startTrs.Position;
        _laser.SetPosition(0, new Vector2(s.X, s.Y));
        _laser.SetPosition(1, new Vector2(p.X, p.Y));
    }

    protected override void OnFrame()
    {
        _timer -= GameTime.DeltaF;
        // The local keeps the strike and the closing check on one enemy, even if Target changes
        // meanwhile.
        var target = Target;
        if (target == null) return;
        SetPosition();
        if (_timer <= 0f)
        {
            // Restarting from the full interval drops any overshoot, so a long frame still gives
            // one strike.
            _timer = _attackInterval;
            target.Hit(SkillObj, Damage, eSKILL_PROPERTY.Dark);
            target.PlayHitSFX();
            var gMgr = GameMgr.Instance;
            if (gMgr != null && gMgr.ShowEffect)
                PoolMgr.Instance?.EffectPool.GetFromPool((int)eEFFECT.DarkBeamHit, Transform.Position);
            if (_hasExplosion) Explosion();
            _attackCount -= 1;
            if (_attackCount <= 0) _ctrl?.AttackFinish();
        }
        // Checked after the strike, so a kill with 5 left hands on 4.
        if (!target.SceneObject.ActiveInHierarchy || target.IsDie) _ctrl?.NewAttack(_attackCount);
    }

    public void Explosion()
    {
        var blast = PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.DarkBeamExplosion, Transform.Position);
        if (blast == null) return;
        blast.SetDamage(GetExplosionDamage());
        blast.SetSkillObj(SkillObj);
    }

    /// <summary>
    /// Damage 100 with a buff of 20 gives 100 * 0.5 * 1.2 = 60.
    /// </summary>
    public double GetExplosionDamage() => Damage * 0.5f * (float)(1f + _explosionDamageBuff * 0.01f);
}
