namespace Castlespin.Engine.Presentation;

/// <summary>
/// A value over time through keys joined by cubic Hermite segments. Before the first key and after the last the
/// end values hold. A new curve is the straight line from (0, 0) to (1, 1).
/// </summary>
public sealed class Curve
{
    private readonly List<CurveKey> _keys = new();

    public Curve() : this(new CurveKey(0f, 0f, 1f, 1f), new CurveKey(1f, 1f, 1f, 1f)) { }

    public Curve(params CurveKey[] keys)
    {
        foreach (var k in keys) AddKey(k);
    }

    public IReadOnlyList<CurveKey> Keys => _keys;

    /// <summary>Adds a key in time order; a key at the time of an existing one replaces it.</summary>
    public void AddKey(CurveKey key)
    {
        if (float.IsNaN(key.Time)) throw new ArgumentException("A key needs a time.", nameof(key));
        int i = 0;
        while (i < _keys.Count && _keys[i].Time < key.Time) i++;
        if (i < _keys.Count && _keys[i].Time == key.Time) _keys[i] = key;
        else _keys.Insert(i, key);
    }

    public void ClearKeys() => _keys.Clear();

    public float Evaluate(float time)
    {
        int n = _keys.Count;
        if (n == 0) return 0f;
        if (n == 1 || time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[n - 1].Time) return _keys[n - 1].Value;
        int hi = 1;
        while (_keys[hi].Time < time) hi++;
        var a = _keys[hi - 1];
        var b = _keys[hi];
        float dt = b.Time - a.Time;
        float t = (time - a.Time) / dt;
        float t2 = t * t, t3 = t2 * t;
        float h00 = 2 * t3 - 3 * t2 + 1, h10 = t3 - 2 * t2 + t, h01 = -2 * t3 + 3 * t2, h11 = t3 - t2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }

    /// <summary>A straight line between two points.</summary>
    public static Curve Linear(float timeStart = 0f, float valueStart = 0f, float timeEnd = 1f, float valueEnd = 1f)
    {
        if (timeStart == timeEnd) return new Curve(new CurveKey(timeStart, valueEnd));
        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new Curve(new CurveKey(timeStart, valueStart, slope, slope), new CurveKey(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>Flat at both ends, smooth in between.</summary>
    public static Curve EaseInOut(float timeStart = 0f, float valueStart = 0f, float timeEnd = 1f, float valueEnd = 1f)
    {
        if (timeStart == timeEnd) return new Curve(new CurveKey(timeStart, valueEnd));
        return new Curve(new CurveKey(timeStart, valueStart), new CurveKey(timeEnd, valueEnd));
    }

    public static Curve Constant(float value) => new(new CurveKey(0f, value));
}
