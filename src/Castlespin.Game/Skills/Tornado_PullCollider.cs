using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// A tornado's pull area: enemies that enter its box follow the tornado until they leave it or the area goes off.
/// An enemy another area already pulls keeps following that one. It pulls only above permanent whirlwind level 5.
/// </summary>
public class Tornado_PullCollider : Behaviour
{
    // one buffer for every pull area: they query one at a time on the main thread
    private static readonly Shape[] _buffer = new Shape[150];

    private HashSet<Enemy> _current = new(64);
    private HashSet<Enemy> _previous = new(64);
    private readonly Vector2 _hitSize = new(1f, 0.72f);
    private int _mask;

    public IReadOnlyCollection<Enemy> Current => _current;

    protected override void OnFrame()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        if (_mask == 0) _mask = Layers.Mask("Enemy");
        var p = Transform.Position;
        int n = Physics.OverlapBox(new Vector2(p.X, p.Y), _hitSize * Transform.LocalScale.X, 0f, _mask, _buffer);
        bool pulls = LobbyLevel.Of("Whirlwind") > 5;
        for (int i = 0; i < n; i++)
        {
            var e = _buffer[i].SceneObject.GetComponent<Enemy>();
            _buffer[i] = null!;
            if (e == null || !_current.Add(e)) continue;
            if (!_previous.Contains(e) && pulls) e.SetFollowTarget(Transform);
        }
        foreach (var e in _previous)
            if (!_current.Contains(e)) e.RemoveFollowTarget(Transform);
    }

    protected override void OnDeactivated()
    {
        foreach (var e in _current) e.RemoveFollowTarget(Transform);
        _current.Clear();
        _previous.Clear();
    }
}
