namespace Castlespin.Game;

/// <summary>Two small routines of the battle screen: a label's pop through its font size, and an unscaled wait.</summary>
public static class UiTween
{
    // float steps of 1/60 s must not cost a frame more than the duration
    private const float Epsilon = 1e-4f;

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

    /// <summary><see cref="FontPulse"/> as a body made once per label: a pulse every second costs nothing.</summary>
    public sealed class Pulse(UiText text) : RoutineBody
    {
        public float Size, Peak, Duration;
        private float _t;
        private bool _begun;

        protected override void Begin() => _begun = false;

        protected override bool Step()
        {
            if (_begun) _t += GameTime.DeltaF;
            else
            {
                _begun = true;
                _t = 0f;
            }
            if (_t < Duration - Epsilon)
            {
                text.FontSize = Size * (Peak + (1f - Peak) * Math.Clamp(_t / Duration, 0f, 1f));
                Current = null;
                return true;
            }
            text.FontSize = Size;
            return false;
        }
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
