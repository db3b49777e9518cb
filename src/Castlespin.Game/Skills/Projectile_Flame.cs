using System.Numerics;

namespace Castlespin.Game;

/// <summary>A stationary flame: every 0.4 s it strikes and burns each enemy inside it that it has not struck yet.</summary>
public class Projectile_Flame : BurningField
{
    public const float Tick = 0.4f;
    private readonly HashSet<Enemy> _hitSet = new();
    private readonly Vector2 _hitArea = new(0f, 0.05f);
    private readonly Vector2 _hitSize = new(0.85f, 0.23f);

    public Projectile_Flame() : base(Tick, 2f) { }

    protected override void Restart() => _hitSet.Clear();

    protected override int SpawnOrderOffset => 5;

    public override void Attack()
    {
        var p = Transform.Position;
        int n = OverlapEnemies(new Vector3(p.X + _hitArea.X, p.Y + _hitArea.Y, p.Z), _hitSize * Transform.LocalScale.X);
        for (int i = 0; i < n; i++)
        {
            var e = _found[i];
            if (e == null || !_hitSet.Add(e)) continue;
            Strike(e);
        }
    }
}
