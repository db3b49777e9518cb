using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// An ice area that keeps slowing every enemy within 3 units to 70 % of its speed. The slow has no end of its own:
/// an enemy that leaves keeps the lowered speed until a timed slow ends or it is next enabled.
/// </summary>
public class IceField : Behaviour
{
    public const float Radius = 3f;
    public const float SlowRate = 0.3f;
    public const float Interval = 0.1f;

    private readonly Shape[] _boxBuffer = new Shape[200];
    private bool _started;
    private int _enemyMask;

    protected override void OnActivated()
    {
        // the sweep starts at the first enabling only; switching the field off cancels it for good
        if (_started) return;
        _started = true;
        CallRepeating(nameof(Active), Interval, Interval);
    }

    protected override void OnDeactivated() => CancelCalls();

    public void Active() => Attack_BoxArea(Transform.Position);

    public void Attack_BoxArea(Vector3 center)
    {
        if (_enemyMask == 0) _enemyMask = Layers.Mask("Enemy");
        int n = Physics.OverlapCircle(new Vector2(center.X, center.Y), Radius, _enemyMask, _boxBuffer);
        for (int i = 0; i < n; i++)
        {
            var enemy = _boxBuffer[i].SceneObject.GetComponent<Enemy>();
            _boxBuffer[i] = null!;
            enemy?.Slow(SlowRate);
        }
    }
}
