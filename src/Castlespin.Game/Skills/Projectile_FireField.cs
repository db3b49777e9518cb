using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// A long strip of fire the flame burst lays across the field: every 0.5 s it burns the enemies on it for a share of
/// the flame burst's damage of that moment. Burns from its activation until it is switched off.
/// </summary>
public class Projectile_FireField : Projectile
{
    public const float AttackInterval = 0.5f;
    private static readonly Vector2 _hitSize = new(5f, 0.2f);
    private static readonly Vector2 _position = new(0f, 0.2f);

    private readonly List<SpriteView> _effect = new();

    protected override void OnCreated() => SceneObject.GetComponentsInChildren(true, _effect);

    // every activation, not only the first: a field handed out again (the skill taken anew after a card removed it)
    // must burn too
    protected override void OnActivated()
    {
        CancelCalls();
        CallRepeating(nameof(Attack), AttackInterval, AttackInterval);
        int order = SpriteOrderCtrl.OrderFor(0, Transform.Position.Y);
        for (int i = 0; i < _effect.Count; i++) _effect[i].SortingOrder = order;
    }

    public void Attack()
    {
        var p = Transform.Position;
        int n = OverlapEnemies(new Vector3(p.X + _position.X, p.Y + _position.Y, p.Z), _hitSize * Transform.LocalScale.X);
        for (int i = 0; i < n; i++)
        {
            var e = _found[i];
            if (e == null) continue;
            // the flame burst of this moment: its upgrades count at once
            var skill = GameMgr.Instance?.SkillController.Skills[(int)eSKILL.FlameBurst];
            if (skill == null) return;
            double damage = (skill.Level < 25 ? 0.25f : 0.35f) * skill.GetDamage();
            Damage = damage;
            e.Hit(skill, damage, eSKILL_PROPERTY.Fire);
            e.PlayHitSFX();
        }
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        CancelCalls();
    }
}
