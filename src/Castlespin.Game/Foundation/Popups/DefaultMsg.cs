namespace Castlespin.Game;

/// <summary>The toast: shows a message and replays its two tweens; the panel hides itself when its tween ends.</summary>
public class DefaultMsg : Behaviour
{
    public Tweener? _tween;
    public Tweener? _txtTween;
    public UiText? _msg;

    public void ShowMsg(string msg)
    {
        if (_tween == null) return;
        _tween.SceneObject.SetActive(true);
        if (_msg != null) _msg.Text = msg;
        _tween.StartTween(Hide);
        _txtTween?.StartTween();
    }

    public bool IsShowing => _tween != null && _tween.SceneObject.ActiveSelf;

    private void Hide() => _tween?.SceneObject.SetActive(false);
}
