using System.Numerics;

namespace Castlespin.Engine.Presentation;

/// <summary>A key into the art catalogue. Two sprites with the same key are the same picture.</summary>
public sealed class Sprite : IEquatable<Sprite>
{
    public string Key { get; }
    /// <summary>Pixels of the source image per world unit.</summary>
    public float PixelsPerUnit { get; }
    /// <summary>Pivot in the image, normalised (0,0 bottom-left, 1,1 top-right).</summary>
    public Vector2 Pivot { get; }

    public Sprite(string key, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (!(pixelsPerUnit > 0f)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        Key = key;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public bool Equals(Sprite? other) => other is not null && string.Equals(Key, other.Key, StringComparison.Ordinal);
    public override bool Equals(object? obj) => obj is Sprite s && Equals(s);
    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Key);
    public static bool operator ==(Sprite? a, Sprite? b) => a is null ? b is null : a.Equals(b);
    public static bool operator !=(Sprite? a, Sprite? b) => !(a == b);
    public override string ToString() => Key;
}
