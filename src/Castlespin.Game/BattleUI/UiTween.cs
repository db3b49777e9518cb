using System.Numerics;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>
/// Short scale and position tweens of the battle screen, run as routines of their owner. Game-time tweens stand
/// still while the battle is paused; the modal panels' own tweens run on unscaled time.
/// </summary>
public static class UiTween
{
    // float steps of 1/60 s must not cost a frame more than the duration
    private const float Epsilon = 1e-4f;

    public static IEnumerator<object?> Scale(Transform target, Vector3 from, Vector3 to, float duration, bool unscaled, Action? done = null)
    {
        float t = 0f;
        target.LocalScale = from;
        while (t < duration - Epsilon)
        {
            yield return null;
            t += unscaled ? GameTime.RealDeltaF : GameTime.DeltaF;
            target.LocalScale = Vector3.Lerp(from, to, Math.Clamp(t / duration, 0f, 1f));
        }
        target.LocalScale = to;
        done?.Invoke();
    }

    public static IEnumerator<object?> Move(UiRect target, Vector2 from, Vector2 to, float duration, Action? done = null)
    {
        float t = 0f;
        target.AnchoredPosition = from;
        while (t < duration - Epsilon)
        {
            yield return null;
            t += GameTime.DeltaF;
            target.AnchoredPosition = Vector2.Lerp(from, to, Math.Clamp(t / duration, 0f, 1f));
        }
        target.AnchoredPosition = to;
        done?.Invoke();
    }

    /// <summary>
    /// A pop of a label through its font size: unlike a scale it moves no rectangle, so the interface is not laid
    /// out again on every frame of the pulse.
    /// </summary>
    public static IEnumerator<object?> FontPulse(UiText text, float size, float peak, float duration)
    {
        float t = 0f;
        while (t < duration - Epsilon)
        {
            text.FontSize = size * (peak + (1f - peak) * Math.Clamp(t / duration, 0f, 1f));
            yield return null;
            t += GameTime.DeltaF;
        }
        text.FontSize = size;
    }

    /// <summary>Waits the given unscaled seconds, then runs the action.</summary>
    public static IEnumerator<object?> AfterReal(float seconds, Action action)
    {
        float t = 0f;
        while (t <= seconds)
        {
            yield return null;
            t += GameTime.RealDeltaF;
        }
        action();
    }
}
