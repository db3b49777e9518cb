using System.Numerics;

namespace Castlespin.Engine.Random;

/// <summary>Where random numbers come from; tests put a scripted source in.</summary>
public interface IRandomSource
{
    /// <summary>Uniform integer in [min, maxExclusive); only called with maxExclusive > min.</summary>
    int Range(int min, int maxExclusive);
    /// <summary>Uniform float in [a, b], inclusive.</summary>
    float Range(float a, float b);
}

/// <summary>The game's random numbers. The battle stream and a separate presentation stream.</summary>
/// <remarks>
/// One rule: whatever can change a battle's outcome draws from the battle stream (<see cref="Source"/>); whatever only
/// changes what is seen or heard (hit sounds, jitter, shake, number drift, flying icons, particles) draws from
/// <see cref="Presentation"/>. The display switches turn only presentation on and off, so a seeded battle ends the same
/// with them on or off.
/// </remarks>
public static class GameRandom
{
    public static IRandomSource Source { get; set; } = new SeededRandom(Environment.TickCount);

    /// <summary>Randomness that only changes what is shown, never the battle.</summary>
    public static SeededRandom Presentation { get; set; } = new(0x5eed);

    public static void Seed(int seed)
    {
        Source = new SeededRandom(seed);
        Presentation = new SeededRandom(seed ^ 0x5eed);
    }

    /// <summary>Integer in [min, maxExclusive); min when maxExclusive &lt;= min.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Source.Range(min, maxExclusive);

    /// <summary>Float between a and b, both included.</summary>
    public static float Range(float a, float b) => Source.Range(a, b);

    public static float Value => Source.Range(0f, 1f);

    public static Vector2 InsideUnitCircle
    {
        get
        {
            float angle = Range(0f, MathF.PI * 2f);
            float r = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
    }

    /// <summary>2D Perlin noise in [0, 1].</summary>
    public static float PerlinNoise(float x, float y) => Perlin.Noise(x, y);
}

/// <summary>xoshiro128** seeded through splitmix32.</summary>
public sealed class SeededRandom : IRandomSource
{
    private uint _s0, _s1, _s2, _s3;

    public SeededRandom(int seed)
    {
        uint z = (uint)seed;
        _s0 = Mix(ref z); _s1 = Mix(ref z); _s2 = Mix(ref z); _s3 = Mix(ref z);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    private static uint Mix(ref uint z)
    {
        z += 0x9E3779B9;
        uint r = z;
        r = (r ^ (r >> 16)) * 0x85EBCA6B;
        r = (r ^ (r >> 13)) * 0xC2B2AE35;
        return r ^ (r >> 16);
    }

    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0; _s3 ^= _s1; _s1 ^= _s2; _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        ulong span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    public float Range(float a, float b)
    {
        // 24 bits over [0, 1] inclusive
        float t = (NextUInt() >> 8) / (float)((1 << 24) - 1);
        return a + (b - a) * t;
    }

    public float Value => Range(0f, 1f);
}

internal static class Perlin
{
    private static readonly int[] P = Build();

    private static int[] Build()
    {
        var rng = new SeededRandom(1337);
        var perm = new int[256];
        for (int i = 0; i < 256; i++) perm[i] = i;
        for (int i = 255; i > 0; i--)
        {
            int j = rng.Range(0, i + 1);
            (perm[i], perm[j]) = (perm[j], perm[i]);
        }
        var p = new int[512];
        for (int i = 0; i < 512; i++) p[i] = perm[i & 255];
        return p;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Grad(int hash, float x, float y) => (hash & 3) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        _ => -x - y,
    };

    public static float Noise(float x, float y)
    {
        int xi = (int)MathF.Floor(x) & 255, yi = (int)MathF.Floor(y) & 255;
        float xf = x - MathF.Floor(x), yf = y - MathF.Floor(y);
        float u = Fade(xf), v = Fade(yf);
        int aa = P[P[xi] + yi], ab = P[P[xi] + yi + 1], ba = P[P[xi + 1] + yi], bb = P[P[xi + 1] + yi + 1];
        float x1 = Lerp(Grad(aa, xf, yf), Grad(ba, xf - 1, yf), u);
        float x2 = Lerp(Grad(ab, xf, yf - 1), Grad(bb, xf - 1, yf - 1), u);
        float n = Lerp(x1, x2, v); // about [-1, 1]
        return Math.Clamp((n + 1) * 0.5f, 0f, 1f);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
