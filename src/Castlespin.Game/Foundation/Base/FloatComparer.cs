namespace Castlespin.Game;

/// <summary>Floats equal only when exactly equal; durations that differ in the last bit stay apart.</summary>
public sealed class FloatComparer : IEqualityComparer<float>
{
    public bool Equals(float x, float y) => x == y;
    public int GetHashCode(float obj) => obj.GetHashCode();
}
