using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// A tornado's damage: every 0.5 s it hits every enemy in a small box around itself with its tornado's damage; from
/// permanent whirlwind level 12 each pulse also stuns for 1 s.
/// </summary>
public class TornadoHit : Behaviour
{
    public const float Interval = 0.5f;

    private Projectile? _projectile;
    private readonly Shape[] _boxBuffer = new Shape[100];
    private readonly Vector2 _hitSize = new(0.6f, 0.4f);
    private int _mask;

    protected override void OnCreated() => _projectile = SceneObject.GetComponentInParent<Projectile>(true);

    protected override void OnActivated() => CallRepeating(nameof(Attack), Interval, Interval);

    protected override void OnDeactivated() => CancelCall(nameof(Attack));

    public void Attack() => Attack_BoxArea(Transform.Position, _hitSize * Transform.LocalScale.X);

    public void Attack_BoxArea(Vector3 center, Vector2 size)
    {
        if (_mask == 0) _mask = Layers.Mask("Enemy");
        int n = Physics.OverlapBox(new Vector2(center.X, center.Y), size, 0f, _mask, _boxBuffer);
        for (int i = 0; i < n; i++)
        {
            var e = _boxBuffer[i].SceneObject.GetComponent<Enemy>();
            _boxBuffer[i] = null!;
            if (e != null) HitEvent(e);
        }
    }

    public void HitEvent(Enemy e)
    {
        if (_projectile == null) return;
        if (LobbyLevel.Of("Whirlwind") > 11) StunRule.Stun(e, 1f);
        e.Hit(_projectile.SkillObj, _projectile.Damage, eSKILL_PROPERTY.Nature);
        e.PlayHitSFX();
    }
}
