using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The flame burst's ultimate: a fire tornado that wanders from enemy to enemy and every 0.3 s strikes and burns
/// everything inside it. It never picks the same enemy twice in a row, so with one enemy left it stays put.
/// </summary>
public class Projectile_FlameTornado : BurningField
{
    public const float Tick = 0.3f;
    public const float SecondsPerUnit = 1f;
    public const int OrderOffset = 5;

    public Tweener? _tween;
    private Skill_FlameBurst? _ctrl;
    private Enemy? _prevTarget;
    private readonly Vector2 _hitSize = new(1f, 0.73f);
    private Tweener.TweenDel? _onArrive;

    public Projectile_FlameTornado() : base(Tick, 5f) { }

    protected override void OnCreated()
    {
        base.OnCreated();
        _tween ??= GetComponent<Tweener>();
        _ctrl = GameMgr.Instance?.SkillController.Skills[(int)eSKILL.FlameBurst] as Skill_FlameBurst;
        _onArrive = () => Target = null;
    }

    protected override void Restart() => Target = null;

    protected override int SpawnOrderOffset => 0;

    protected override void OnFrame()
    {
        if (Target == null)
        {
            var drawn = _ctrl?.GetRandomTarget();
            if (_prevTarget != null && ReferenceEquals(drawn, _prevTarget)) return;
            _prevTarget = drawn;
            Target = drawn;
            if (drawn != null && _tween != null) MoveTo(_tween, Transform.Position, drawn.Transform.Position, SecondsPerUnit, _onArrive);
        }
        if (_renderer != null) _renderer.SortingOrder = SpriteOrderCtrl.OrderFor(OrderOffset, Transform.Position.Y);
    }

    public override void Attack()
    {
        int n = OverlapEnemies(Transform.Position, _hitSize * Transform.LocalScale.X);
        for (int i = 0; i < n; i++)
            if (_found[i] is { } e) Strike(e);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        _tween?.StopTween();
    }
}
