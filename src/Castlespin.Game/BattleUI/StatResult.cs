using System.Globalization;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>The banner of a stat or coin gain: pops, runs its action, and goes away a moment later.</summary>
public class StatResult : Behaviour
{
    public delegate void StatResultDel();

    internal SceneObject[] _statTypes = [];
    internal UiText? _msg;
    internal Tweener? _tween;
    internal Curve? _enableCurve;
    internal Curve? _disableCurve;

    private StatResultDel? _action;
    private double _offDelay;

    public string Message => _msg?.Text ?? "";

    public void ShowAtk(int value, StatResultDel? action) => Show(0, "전체 공격력 증가", value, action, 1.5);
    public void ShowHp(int value, StatResultDel? action) => Show(1, "성벽 체력 증가", value, action, 1);
    public void ShowCooldown(int value, StatResultDel? action) => Show(2, "스킬 쿨타임 감소", value, action, 1);
    public void ShowCriitical(int value, StatResultDel? action) => Show(3, "치명타 피해량 증가", value, action, 1);
    public void ShowGold(int value) => Show(4, "코인 획득", value, null, 1);

    private void Show(int picture, string term, int value, StatResultDel? action, double offDelay)
    {
        CancelCalls();
        _tween?.StopTween();
        for (int i = 0; i < _statTypes.Length; i++) _statTypes[i].SetActive(i == picture);
        if (_msg != null) _msg.Text = string.Format(CultureInfo.InvariantCulture, Terms.Get(term), value);
        _action = action;
        _offDelay = offDelay;
        SoundMgr.Instance?.PlayUISFXSound(eAUDIOCLIP_UI.GameStatUp);
        Transform.LocalScale = Vector3.One;
        if (_tween == null)
        {
            Popped();
            return;
        }
        if (_enableCurve != null) _tween.AnimCurve = _enableCurve;
        _tween.Play(Vector3.One, new Vector3(1.1f, 1.2f, 1f), 0.2f, Popped);
    }

    private void Popped()
    {
        var action = _action;
        _action = null;
        action?.Invoke();
        CallLater(nameof(ActiveOff), _offDelay);
    }

    public void ActiveOff()
    {
        if (_tween == null)
        {
            Hide();
            return;
        }
        if (_disableCurve != null) _tween.AnimCurve = _disableCurve;
        _tween.Play(Vector3.One, Vector3.Zero, 0.1f, _onHidden ??= Hide);
    }

    // a row closes after every spin: its callback is made once
    private Tweener.TweenDel? _onHidden;

    private void Hide()
    {
        Transform.LocalScale = Vector3.One;
        SceneObject.SetActive(false);
    }
}
