using System.Numerics;

namespace Castlespin.Game;

/// <summary>Presses a button in: scales it to <see cref="_min"/> while held and back when let go, only while it is interactable.</summary>
public class ButtonClick : Behaviour
{
    public Curve _curve = new();
    private UiButton? _btn;
    private Tweener? _tween;
    public Vector3 _min = new(0.85f, 0.85f, 1f);
    private bool _wasPressed;

    protected override void OnSceneStart()
    {
        _btn = GetComponent<UiButton>();
        _tween = GetComponent<Tweener>();
        if (_tween == null) return;
        _tween.SetType(Tweener.eTWEENTYPE.Scale);
        _tween.Duration = 0.1f;
        _tween.SetCurve(_curve);
    }

    // the button takes the pointer events itself, so the press is read from its state each frame
    protected override void OnFrame()
    {
        if (_btn == null) return;
        bool pressed = _btn.IsPressed;
        if (pressed == _wasPressed) return;
        _wasPressed = pressed;
        if (pressed) OnPointerDown();
        else OnPointerUp();
    }

    public void OnPointerDown()
    {
        if (_btn == null || _tween == null || !_btn.Interactable) return;
        _tween.From = Vector3.One;
        _tween.To = _min;
        _tween.StartTween();
    }

    public void OnPointerUp()
    {
        if (_btn == null || _tween == null || !_btn.Interactable) return;
        _tween.From = _min;
        _tween.To = Vector3.One;
        _tween.StartTween();
    }
}
