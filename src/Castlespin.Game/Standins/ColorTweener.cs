/*
 * Blends a colour from From to To along AnimCurve, one step per frame, and writes it to the
 * object's sprite or text view. StartTween replaces any running routine with a new Run, which
 * calls the callback at the end of each pass and repeats if IsLoop is set. Deactivating the object
 * puts the From colour back.
 */
using System.Collections;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>Stand-in until the tweeners land: fades a sprite or world text colour on game time.</summary>
public class ColorTweener : Behaviour
{
    public enum eTWEENTYPE
    {
        SpriteColor = 0,
        ImageColor = 1,
        TextColor = 2,
        RichTextColor = 3,
    }

    public delegate void TweenDel();

    public Color From = Color.White;
    public Color To = Color.White;
    public bool StartOnEnable;
    public bool IsLoop;
    public float Duration = 1f;
    /// <summary>
    /// Progress through the pass as a fraction of Duration, not seconds.
    /// </summary>
    private float _time;

    public Curve AnimCurve { get; set; } = new();
    public eTWEENTYPE Type { get; set; }
    public float Time => _time;

    protected override void OnActivated()
    {
        if (StartOnEnable) StartTween(null);
    }

    protected override void OnDeactivated() => SetColor(From);

    public void StartTween(TweenDel? del)
    {
        _time = 0f;
        StopAllRoutines();
        // On an inactive object the tween does not start and the callback is not called.
        if (!SceneObject.ActiveSelf) return;
        StartRoutine(Run(del));
    }

    public void StopTween()
    {
        _time = 0f;
        StopAllRoutines();
    }

    private IEnumerator Run(TweenDel? del)
    {
        while (true)
        {
            // With Duration 2, a frame of 0.5 s adds 0.25; a Duration of zero or less jumps
            // straight to the end.
            _time = Duration > 0f ? _time + GameTime.DeltaF / Duration : 1f;
            float c = Math.Clamp(AnimCurve.Evaluate(_time), 0f, 1f);
            SetColor(new Color(From.R + (To.R - From.R) * c, From.G + (To.G - From.G) * c, From.B + (To.B - From.B) * c, From.A + (To.A - From.A) * c));
            if (_time < 1f)
            {
                yield return null;
                continue;
            }
            del?.Invoke();
            // Checked after the callback, which may itself have switched the object off.
            if (!IsLoop || !SceneObject.ActiveInHierarchy) yield break;
            _time = 0f;
        }
    }

    private void SetColor(Color c)
    {
        if (Type == eTWEENTYPE.SpriteColor)
        {
            var sprite = GetComponent<SpriteView>();
            if (sprite != null) sprite.Color = c;
        }
        else
        {
            var text = GetComponent<TextView>();
            if (text != null) text.Color = c;
        }
    }
}
