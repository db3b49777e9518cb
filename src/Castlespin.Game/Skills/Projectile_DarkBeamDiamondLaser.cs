using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The dark beam's ultimate: a laser whose head runs sideways and slowly down, turning at x = ±2, hitting under the
/// head every 0.2 s. After its eighth turn it hides its line and ends.
/// </summary>
public class Projectile_DarkBeamDiamondLaser : Projectile
{
    public const int MAX_COUNT = 8;
    public const float AttackInterval = 0.2f;
    public const float EdgeX = 2f;

    public LineView? _lineRenderer;
    public Transform? _trail;
    public SceneObject? _spike;
    private readonly Vector2 _hitSize = new(0.3f, 0.3f);
    private Vector3 _dir;
    private readonly Vector3 _down = new(0f, -0.2f, 0f);
    private readonly Vector3 length = new(0f, 8f, 0f);
    private readonly float _moveSpeed = 10f;
    private int _turnCount;

    public int TurnCount => _turnCount;
    public Vector3 HeadPosition => (_trail ?? Transform).Position;

    public void Move(Vector3 dir)
    {
        _turnCount = 0;
        _dir = dir;
        if (_trail != null) _trail.LocalPosition = Vector3.Zero;
        _spike?.SetActive(true);
        if (_lineRenderer != null) _lineRenderer.Enabled = true;
        DrawLine();
        CancelCall(nameof(Attack));
        CallRepeating(nameof(Attack), AttackInterval, AttackInterval);
    }

    protected override void OnFrame()
    {
        if (_turnCount >= MAX_COUNT)
        {
            _spike?.SetActive(false);
            if (_lineRenderer != null) _lineRenderer.Enabled = false;
            // nothing else ends it, and its repeating hit would stay at the last spot for the rest of the battle
            SceneObject.SetActive(false);
            return;
        }
        var head = _trail ?? Transform;
        float step = _moveSpeed * GameTime.DeltaF;
        var v = Projectile_Arrow.Normalised(_dir + _down);
        if (MathF.Abs(head.Position.X) >= EdgeX)
        {
            _dir = -_dir;
            _turnCount += 1;
            v = Projectile_Arrow.Normalised(_dir + _down);
            if (_turnCount >= MAX_COUNT) return;
            head.Position += v * step; // off the edge first
        }
        head.Position += v * step;
        DrawLine();
    }

    private void DrawLine()
    {
        if (_lineRenderer == null) return;
        var p = HeadPosition;
        var q = p + length;
        _lineRenderer.SetPosition(0, new Vector2(p.X, p.Y));
        _lineRenderer.SetPosition(1, new Vector2(q.X, q.Y));
    }

    public void Attack() => HitBox(HeadPosition, _hitSize * Transform.LocalScale.X, eSKILL_PROPERTY.Dark);

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        CancelCalls();
    }
}
