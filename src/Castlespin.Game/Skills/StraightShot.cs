using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// A shot that flies in a straight line and strikes each enemy its path crosses once, at most one a frame. The kinds
/// say what a strike does and when the shot ends; a trail under it starts afresh with each flight.
/// </summary>
public abstract class StraightShot : Projectile
{
    // sized when made, so a first strike adds nothing to the frame it lands in
    protected readonly HashSet<Enemy> _hitSet = new(16);
    protected Vector3 _direction;
    protected float _moveSpeed;
    private TrailView? _trail;

    public Vector3 Direction => _direction;

    protected override void OnCreated() => _trail = SceneObject.GetComponentInChildren<TrailView>(true);

    // a reused shot must not draw a streak from where its last flight ended
    protected override void OnActivated() => _trail?.Clear();

    public override void SetDirection(Vector3 direction)
    {
        _hitSet.Clear();
        _prevPos = Transform.Position;
        _direction = Projectile_Arrow.Normalised(direction);
        Transform.Rotation = GetRotation(_direction);
    }

    protected override void OnFrame()
    {
        var e = Detect_Enemy(_direction, _moveSpeed);
        if (e != null && !_hitSet.Contains(e)) HitEvent(e);
    }
}
