namespace Castlespin.Game;

/// <summary>What the two colour tweeners share: the target of their kind on the same object, the start test, and
/// the start colour put back when they are switched off.</summary>
public abstract class ColorTweenerBase : TweenerBase<Color>
{
    public enum eTWEENTYPE
    {
        SpriteColor = 0,
        ImageColor = 1,
        TextColor = 2,
        RichTextColor = 3,
    }

    private SpriteView? _sprite;
    private UiImage? _image;
    private UiText? _text;
    private TextView? _worldText;
    private eTWEENTYPE _type;

    protected ColorTweenerBase()
    {
        From = Color.White;
        To = Color.White;
    }

    public eTWEENTYPE Type { get => _type; set => _type = value; }

    protected override void OnCreated() => TakeTarget();

    protected override void OnDeactivated()
    {
        EndRun();
        SetColor(From);
    }

    /// <summary>Resets the progress, then runs only when the object itself is switched on.</summary>
    public override void StartTween(TweenDel? del)
    {
        ResetRun();
        if (!SceneObject.ActiveSelf) return;
        BeginRun(del);
    }

    /// <summary>Sets the target colour to opaque white.</summary>
    public void ResetProperty() => SetColor(Color.White);

    protected override Color Interpolate(float c) => TweenMath.Lerp(From, To, c);

    protected override void Apply(Color c) => SetColor(c);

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
