using System.Numerics;

namespace Castlespin.Game;

/// <summary>A short-lived patch of fire a fire shuriken's explosion leaves: burns what stands on it every 0.5 s.</summary>
public class Projectile_Afterflame : Projectile
{
    public const float AttackInterval = 0.5f;
    public const int OrderOffset = 5;
    private static readonly Vector2 _hitSize = new(0.84f, 0.23f);
    private static readonly Vector2 _position = new(0f, 0.05f);

    public List<Particles> _effect = new();
    public List<SpriteView> _renderer = new();

    public void Spawn(float time)
    {
        int order = SpriteOrderCtrl.OrderFor(OrderOffset, Transform.Position.Y);
        for (int i = 0; i < 3; i++)
        {
            if (i < _renderer.Count) _renderer[i].SortingOrder = order;
            if (i >= _effect.Count) continue;
            var fx = _effect[i];
            fx.StartLifetime = time;
            fx.Duration = time;
            fx.SheetCycles = (int)(time * 2f);
            fx.SortingOrder = order;
            fx.Play();
        }
        CancelCalls();
        // registered before the end, so a hit due with it still lands: 6 hits in 3 s
        CallRepeating(nameof(Attack), AttackInterval, AttackInterval);
        CallLater(nameof(ActiveOff), time);
    }

    public void Attack()
    {
        var p = Transform.Position;
        HitBox(new Vector3(p.X + _position.X, p.Y + _position.Y, p.Z), _hitSize * Transform.LocalScale.X, eSKILL_PROPERTY.Fire);
    }

    public void ActiveOff()
    {
        CancelCalls();
        SceneObject.SetActive(false);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        CancelCalls();
    }
}
