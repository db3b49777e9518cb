using System.Numerics;

namespace Castlespin.Engine.Presentation;

/// <summary>
/// A fading line behind a moving object: the object's world position is recorded each frame (when it has moved
/// far enough) and each point fades out over Time seconds of scaled time.
/// </summary>
public sealed class TrailView : Component
{
    public readonly record struct Point(Vector2 Position, double Born);

    private static readonly List<TrailView> _live = new(512); // room for a crowd of shots: growing in a frame would allocate
    private Point[] _ring = new Point[64];
    private int _head; // index of the oldest point
    private int _count;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 0.5f;
    /// <summary>A new point is recorded only this far from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;
    /// <summary>While off, no points are added; the ones there fade out as usual.</summary>
    public bool Emitting { get; set; } = true;
    public float Width { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public Sprite? Sprite { get; set; }
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }

    /// <summary>Most points kept; the oldest go first when it is reached.</summary>
    public int MaxPoints
    {
        get => _ring.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 2);
            var copy = new Point[value];
            int keep = Math.Min(_count, value);
            for (int i = 0; i < keep; i++) copy[i] = _ring[(_head + _count - keep + i) % _ring.Length];
            _ring = copy;
            _head = 0;
            _count = keep;
        }
    }

    public int PointCount => _count;

    /// <summary>Point i, oldest first.</summary>
    public Point GetPoint(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _ring[(_head + index) % _ring.Length];
    }

    /// <summary>Drops every point (a pooled shot reused elsewhere must not draw a streak from its old place).</summary>
    public void Clear()
    {
        _head = 0;
        _count = 0;
    }

    internal void Step(double now)
    {
        while (_count > 0 && now - _ring[_head].Born >= Time)
        {
            _head = (_head + 1) % _ring.Length;
            _count--;
        }
        if (!Emitting) return;
        var p3 = Transform.Position;
        var p = new Vector2(p3.X, p3.Y);
        if (_count > 0)
        {
            var last = _ring[(_head + _count - 1) % _ring.Length].Position;
            if (Vector2.DistanceSquared(last, p) < MinVertexDistance * MinVertexDistance) return;
        }
        if (_count == _ring.Length)
        {
            _head = (_head + 1) % _ring.Length;
            _count--;
        }
        _ring[(_head + _count) % _ring.Length] = new Point(p, now);
        _count++;
    }

    public static IReadOnlyList<TrailView> Live => _live;

    protected internal override void OnBecameLive() => _live.Add(this);
    protected internal override void OnBecameDormant() => _live.Remove(this);
    protected internal override void OnRemoved()
    {
        _live.Remove(this);
        _made--;
    }

    private static int _made;

    public TrailView() => _made++;

    internal static void ResetAll()
    {
        _live.Clear();
        _made = 0;
    }

    internal static int MakeRoom()
    {
        _live.EnsureCapacity(_made);
        return _live.Capacity;
    }
}
