using System.Numerics;

namespace Castlespin.Engine.Presentation;

/// <summary>A polyline with a width, a colour blend from start to end and an animated texture frame.</summary>
public sealed class LineView : Component
{
    private static readonly List<LineView> _live = new();
    private Vector2[] _points = [];
    private int _count;

    /// <summary>Points in world space, or in the object's local space when UseWorldSpace is off.</summary>
    public bool UseWorldSpace { get; set; } = true;
    public float Width { get; set; } = 0.1f;
    public float WidthMultiplier { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    /// <summary>Texture frames the line cycles through; FrameIndex picks the one shown.</summary>
    public Sprite[] Frames { get; set; } = [];
    public int FrameIndex { get; set; }
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }

    public int PositionCount
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > _points.Length) Array.Resize(ref _points, Math.Max(value, _points.Length * 2));
            for (int i = _count; i < value; i++) _points[i] = default;
            _count = value;
        }
    }

    public ReadOnlySpan<Vector2> Positions => _points.AsSpan(0, _count);

    public Vector2 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _points[index];
    }

    public void SetPosition(int index, Vector2 point)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        _points[index] = point;
    }

    public void SetPositions(ReadOnlySpan<Vector2> points)
    {
        PositionCount = points.Length;
        points.CopyTo(_points);
    }

    /// <summary>The sprite of the current frame, or null with no frames.</summary>
    public Sprite? CurrentFrame => Frames.Length == 0 ? null : Frames[((FrameIndex % Frames.Length) + Frames.Length) % Frames.Length];

    public static IReadOnlyList<LineView> Live => _live;

    protected internal override void OnBecameLive() => _live.Add(this);
    protected internal override void OnBecameDormant() => _live.Remove(this);
    protected internal override void OnRemoved() => _live.Remove(this);

    internal static void ResetAll() => _live.Clear();
}
