using System.Numerics;

namespace Castlespin.Game;

/// <summary>Presentation-stream draws for what is only seen (shakes, drifts, flying icons); see <see cref="GameRandom"/>.</summary>
public static class PresentationRandom
{
    public static float Range(float a, float b) => GameRandom.Presentation.Range(a, b);

    public static Vector2 InsideUnitCircle
    {
        get
        {
            float angle = Range(0f, MathF.PI * 2f);
            float r = MathF.Sqrt(Range(0f, 1f));
            return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
    }
}
