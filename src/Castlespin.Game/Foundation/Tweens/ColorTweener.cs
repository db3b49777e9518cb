using System.Collections;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>Fades the colour of a sprite, image or label on game time; switching it off puts the start colour back.</summary>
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

    private Curve _animCurve = new();
    private SpriteView? _sprite;
    private UiImage? _image;
    private UiText? _text;
    private TextView? _worldText;
    public Color From = Color.White;
    public Color To = Color.White;
    private eTWEENTYPE _type;
    public bool StartOnEnable;
    public bool IsLoop;
    public float Duration = 1f;
    private float _time;
    private int _run;

    public Curve AnimCurve { get => _animCurve; set => _animCurve = value ?? new Curve(); }
    public eTWEENTYPE Type { get => _type; set => _type = value; }
    public float Time => _time;

    protected virtual float StepDelta => GameTime.DeltaF;
    protected virtual bool LogsStop => true;

    protected override void OnCreated() => TakeTarget();

    private void TakeTarget()
    {
        switch (_type)
        {
            case eTWEENTYPE.SpriteColor: _sprite = GetComponent<SpriteView>(); break;
            case eTWEENTYPE.ImageColor: _image = GetComponent<UiImage>(); break;
            default:
                // labels on the interface, or world text such as damage numbers
                _text = GetComponent<UiText>();
                if (_text == null) _worldText = GetComponent<TextView>();
                break;
        }
    }

    protected override void OnActivated()
    {
        if (StartOnEnable) StartTween(null);
    }

    protected override void OnDeactivated()
    {
        _run++;
        SetColor(From);
    }

    public void StartTween(TweenDel? del)
    {
        _time = 0f;
        StopAllRoutines();
        _run++;
        if (!SceneObject.ActiveSelf) return;
        StartRoutine(Cor_MoveProcess(del));
    }

    public void StopTween()
    {
        _time = 0f;
        _run++;
        StopAllRoutines();
        if (LogsStop) Log.Info("Stop");
    }

    /// <summary>Sets the target colour to opaque white.</summary>
    public void ResetProperty() => SetColor(Color.White);

    private IEnumerator Cor_MoveProcess(TweenDel? del)
    {
        int run = _run;
        while (true)
        {
            _time = TweenMath.Advance(_time, StepDelta, Duration);
            SetColor(TweenMath.Lerp(From, To, TweenMath.Eval(_animCurve, _time)));
            if (_time < 1f)
            {
                yield return null;
                continue;
            }
            del?.Invoke();
            if (run != _run || !IsLoop || !SceneObject.ActiveInHierarchy) yield break;
            _time = 0f;
        }
    }

    private void SetColor(Color c)
    {
        if (_sprite == null && _image == null && _text == null && _worldText == null) TakeTarget();
        switch (_type)
        {
            case eTWEENTYPE.SpriteColor: if (_sprite != null) _sprite.Color = c; break;
            case eTWEENTYPE.ImageColor: if (_image != null) _image.Color = c; break;
            default:
                if (_text != null) _text.Color = c;
                else if (_worldText != null) _worldText.Color = c;
                break;
        }
    }
}
