using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The ice tornado: wanders from enemy to enemy over the whole field; every enemy that touches it, and every 0.5 s
/// every enemy inside it, takes its damage with ice and is frozen (an enemy already stunned has its stun renewed).
/// </summary>
public class Projectile_IceTornado : TimedField, ITriggerListener
{
    public const float Tick = 0.5f;
    public const float SecondsPerUnit = 1f;
    public const int OrderOffset = 5;

    public Tweener? _tween;
    private Skill_IceTornado? _ctrl;
    private Enemy? _prevTarget;
    private readonly Vector2 _hitSize = new(1f, 0.75f);
    private float _frostTime;
    private readonly Tweener.TweenDel _onArrive;

    public Projectile_IceTornado() : base(Tick, 5f) => _onArrive = Arrive;

    public float FrostTime => _frostTime;

    protected override void OnCreated()
    {
        base.OnCreated();
        _tween ??= GetComponent<Tweener>();
        _ctrl = GameMgr.Instance?.SkillController.MergeSkills[(int)eMERGE_SKILL.IceTornado] as Skill_IceTornado;
    }

    public void SetFrostTime(float time) => _frostTime = time + 1f;

    protected override void Restart() => Target = null;

    protected override int SpawnOrderOffset => 0;

    private void Arrive() => Target = null;

    protected override void OnFrame()
    {
        if (Target == null)
        {
            var drawn = _ctrl?.GetRandomTarget();
            if (_prevTarget != null && ReferenceEquals(drawn, _prevTarget))
            {
                // forgets it too, so it may go back to the same enemy on a later draw
                _prevTarget = null;
                return;
            }
            _prevTarget = drawn;
            // already on it: nothing to move to, the next frame draws again
            if (drawn != null && _tween != null && Vector3.Distance(Transform.Position, drawn.Transform.Position) > 0f)
            {
                Target = drawn;
                MoveTo(_tween, Transform.Position, drawn.Transform.Position, SecondsPerUnit, _onArrive);
            }
        }
        if (_renderer != null) _renderer.SortingOrder = SpriteOrderCtrl.OrderFor(OrderOffset, Transform.Position.Y);
    }

    public override void Attack()
    {
        int n = OverlapEnemies(Transform.Position, _hitSize * Transform.LocalScale.X);
        for (int i = 0; i < n; i++)
            if (_found[i] is { } e) Strike(e);
    }

    void ITriggerListener.OnTriggerEnter(Shape other)
    {
        if (other.Tag == "Enemy" && other.SceneObject.GetComponent<Enemy>() is { } e) Strike(e);
    }

    private void Strike(Enemy e)
    {
        e.Hit(SkillObj, Damage, eSKILL_PROPERTY.Ice);
        e.PlayHitSFX();
        // a stunned enemy has its stun renewed to the full freeze time
        if (e.IsStun || _frostTime > 0f) StunRule.Freeze(e, _frostTime);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        _tween?.StopTween();
    }
}
