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
