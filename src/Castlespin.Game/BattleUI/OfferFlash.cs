using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>The white flash over a tapped offer, on unscaled time.</summary>
public static class OfferFlash
{
    public const float Duration = 0.3f;

    public static IEnumerator<object?> Run(UiImage image)
    {
        float t = 0f;
        while (t < Duration)
        {
            image.Color = new Color(1f, 1f, 1f, 0.6f * (1f - t / Duration));
            yield return null;
            t += GameTime.RealDeltaF;
        }
        image.Color = new Color(1f, 1f, 1f, 0f);
    }
}
