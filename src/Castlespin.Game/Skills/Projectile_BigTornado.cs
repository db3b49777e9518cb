using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The big tornado: stands still and strikes every enemy in its box at once and then every 0.5 s for the rest of the
/// time of the tornado it replaced.
/// </summary>
public class Projectile_BigTornado : Projectile
{
    public const float ATTACK_INTERVAL = 0.5f;
    public const int OrderOffset = 5;

    public Particles? _particleSystem;
    public SpriteView? _renderer;
    public Tornado_PullCollider? _pull;
    private readonly Vector2 _hitSize = new(1.3f, 0.8f);
    private float _duration;

    public float Duration => _duration;

    public void SetDuration(float duration)
    {
        _duration = duration;
        _pull?.SceneObject.SetActive(LobbyLevel.Of("Whirlwind") > 5);
        if (_particleSystem != null)
        {
            _particleSystem.Stop();
            _particleSystem.Duration = duration;
            _particleSystem.StartLifetime = duration;
            _particleSystem.SheetCycles = (int)(duration * 7f);
            _particleSystem.Play();
        }
        CancelCalls();
        // the end is registered first: a strike due at the same moment as the end does not come
        CallLater(nameof(ActiveFalse), duration);
        Attack();
        CallRepeating(nameof(Attack), ATTACK_INTERVAL, ATTACK_INTERVAL);
        if (_renderer != null) _renderer.SortingOrder = SpriteOrderCtrl.OrderFor(OrderOffset, Transform.Position.Y);
    }

    public void Attack() => HitBox(Transform.Position, _hitSize * Transform.LocalScale.X, eSKILL_PROPERTY.Nature);

    public void ActiveFalse()
    {
        CancelCalls();
        _particleSystem?.Stop();
        SceneObject.SetActive(false);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        CancelCalls();
    }
}
