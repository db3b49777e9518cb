using System.Numerics;

namespace Castlespin.Game;

/// <summary>The step and interpolation every tweener shares.</summary>
internal static class TweenMath
{
    /// <summary>Progress after one step; a run without a positive duration finishes on its first step.</summary>
    public static float Advance(float time, float step, float duration)
        => duration > 0f ? time + step / duration : 1f;

    /// <summary>The curve at the progress, clamped so an overshooting curve stops at the ends.</summary>
    public static float Eval(Curve? curve, float time)
    {
        float c = curve?.Evaluate(time) ?? time;
        if (float.IsNaN(c)) return 1f;
        return Math.Clamp(c, 0f, 1f);
    }

    public static Vector3 Lerp(Vector3 from, Vector3 to, float c) => from + (to - from) * c;

    public static Color Lerp(Color from, Color to, float c)
        => new(from.R + (to.R - from.R) * c, from.G + (to.G - from.G) * c, from.B + (to.B - from.B) * c, from.A + (to.A - from.A) * c);
}
