/*
 * Moves a blade every frame but looks for contacts only on a repeating Attack call, which handles
 * enemies and field edges in one pass. Activation starts the growth and that call; SetDirection
 * and SetAttackCount supply heading, speed and the number of edge contacts. Each contact turns the
 * blade and uses one up, and at zero the blade halts and shrinks until Faded switches it off.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The great shadow blade: flies straight through enemies, strikes everything in its box every 0.3 s, turns back at
/// the field's edge boxes and, once its edge contacts are used up, stops and fades away.
/// </summary>
public class Projectile_UltimateShadowBlade : Projectile
{
    public const float Tick = 0.3f;
    public const float GrowTime = 0.2f;

    public Tweener? _tween;
    private Vector3 _direction;
    private float _moveSpeed;
    /// <summary>
    /// Multiplied by the current scale in Attack, and not rotated with the heading.
    /// </summary>
    private readonly Vector2 _hitSize = new(1.3f, 0.13f);
    private int _attackCount;
    private int _sideMask;
    private readonly Tweener.TweenDel _onFaded;

    public Projectile_UltimateShadowBlade() => _onFaded = Faded;

    public Vector3 Direction => _direction;
    public float MoveSpeed => _moveSpeed;
    public int AttackCount => _attackCount;

    private int HitMask => _sideMask != 0 ? _sideMask : _sideMask = Layers.Mask("Enemy", "SideCollider");

    protected override void OnCreated() => _tween ??= GetComponent<Tweener>();

    protected override void OnActivated()
    {
        Scale(Vector3.Zero, Vector3.One, null);
        CancelCalls();
        CallRepeating(nameof(Attack), Tick, Tick);
    }

    /// <summary>
    /// Growth and fade share the one tween. Without a tween the scale jumps to its end and the
    /// callback runs at once, so the blade still gets switched off.
    /// </summary>
    private void Scale(Vector3 from, Vector3 to, Tweener.TweenDel? done)
    {
        if (_tween == null)
        {
            Transform.LocalScale = to;
            done?.Invoke();
            return;
        }
        _tween.SetType(Tweener.eTWEENTYPE.Scale);
        _tween.From = from;
        _tween.To = to;
        _tween.Duration = GrowTime;
        _tween.StartTween(done);
    }

    public override void SetDirection(Vector3 direction) => _direction = direction;

    /// <summary>
    /// Also restores the speed, which the end of an earlier flight left at 0. A count of 0 allows
    /// seven contacts, the seventh ending the flight.
    /// </summary>
    public void SetAttackCount(int count)
    {
        _moveSpeed = 7f;
        _attackCount = count + 7;
    }

    /// <summary>
    /// The direction is not normalized here, so _moveSpeed is the true speed only for a direction
    /// of length 1.
    /// </summary>
    protected override void OnFrame() => Transform.Position += _direction * _moveSpeed * GameTime.DeltaF;

    public void Attack()
    {
        var p = Transform.Position;
        int n = Physics.OverlapBox(new Vector2(p.X, p.Y), _hitSize * Transform.LocalScale.X, 0f, HitMask, _boxBuffer);
        for (int i = 0; i < n; i++)
        {
            var shape = _boxBuffer[i];
            _boxBuffer[i] = null!;
            switch (shape.Tag)
            {
                // The sign is forced rather than flipped: (0.6, 0.8) becomes (0.6, -0.8) and stays
                // so if the next tick still finds the top edge, though that contact is counted
                // too. In a corner both edges turn the blade in one pass, using two contacts.
                case "TopCollider": Turn(_direction with { Y = -MathF.Abs(_direction.Y) }); break;
                case "BottomCollider": Turn(_direction with { Y = MathF.Abs(_direction.Y) }); break;
                case "LeftCollider": Turn(_direction with { X = MathF.Abs(_direction.X) }); break;
                case "RightCollider": Turn(_direction with { X = -MathF.Abs(_direction.X) }); break;
            }
            if (_attackCount <= 0)
            {
                _moveSpeed = 0f;
                // The shrink takes 0.2 s, less than the 0.3 s to the next Attack, which would
                // otherwise start it over.
                Scale(Vector3.One, Vector3.Zero, _onFaded);
            }
            // No record of struck enemies is kept, so an enemy still in the box is struck again at
            // the next tick.
            if (shape.SceneObject.GetComponent<Enemy>() is { } e) HitEvent(e);
        }
    }

    private void Turn(Vector3 direction)
    {
        _direction = direction with { Z = 0f };
        _attackCount -= 1;
    }

    public override void HitEvent(Enemy e)
    {
        var gMgr = GameMgr.Instance;
        if (gMgr != null && gMgr.ShowEffect)
            PoolMgr.Instance?.EffectPool.GetFromPool((int)eEFFECT.ShadowHit, e.Transform.Position);
        e.Hit(SkillObj, Damage, eSKILL_PROPERTY.Dark);
        e.PlayHitSFX();
    }

    /// <summary>The box on the enemies' and the edges' layers.</summary>
    public override Enemy?[] Detect_Enemy_BoxArea(Vector3 center, Vector2 size, float angle)
    {
        int n = Physics.OverlapBox(new Vector2(center.X, center.Y), size, 0f, HitMask, _boxBuffer);
        // One slot per shape found: a shape without an Enemy component leaves a null, which
        // callers must expect.
        var result = new Enemy?[n];
        for (int i = 0; i < n; i++)
        {
            result[i] = _boxBuffer[i].SceneObject.GetComponent<Enemy>();
            _boxBuffer[i] = null!;
        }
        return result;
    }

    private void Faded() => SceneObject.SetActive(false);

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        CancelCalls();
    }
}
