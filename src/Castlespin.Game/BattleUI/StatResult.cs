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
    // a stat grant's icons fly out when the banner has popped: the grant is kept here, not in a delegate per grant
    private UI_Top? _grantTop;
    private eSTAT_TYPE _grantStat;
    private int _grantValue;
    // banners come with bounties and grants in battle: their callbacks are made with them
    private Tweener.TweenDel? _onPopped, _onHidden;

    protected override void OnCreated()
    {
        _onPopped = Popped;
        _onHidden = Hide;
    }

    public string Message => _msg?.Text ?? "";

    public void ShowAtk(int value, StatResultDel? action) => Show(0, "전체 공격력 증가", value, action, 1.5);
    public void ShowHp(int value, StatResultDel? action) => Show(1, "성벽 체력 증가", value, action, 1);
    public void ShowCooldown(int value, StatResultDel? action) => Show(2, "스킬 쿨타임 감소", value, action, 1);
    public void ShowCriitical(int value, StatResultDel? action) => Show(3, "치명타 피해량 증가", value, action, 1);
    public void ShowGold(int value) => Show(4, "코인 획득", value, null, 1);

    /// <summary>The banner of a stat grant; once it has popped, <paramref name="top"/> flies the grant's icons.</summary>
    internal void ShowGrant(UI_Top top, eSTAT_TYPE stat, int value)
    {
        switch (stat)
        {
            case eSTAT_TYPE.Atk: Show(0, "전체 공격력 증가", value, null, 1.5, top, stat); break;
            case eSTAT_TYPE.Hp: Show(1, "성벽 체력 증가", value, null, 1, top, stat); break;
            case eSTAT_TYPE.Cooldown: Show(2, "스킬 쿨타임 감소", value, null, 1, top, stat); break;
            default: Show(3, "치명타 피해량 증가", value, null, 1, top, stat); break;
        }
    }

    private void Show(int picture, string term, int value, StatResultDel? action, double offDelay,
        UI_Top? grantTop = null, eSTAT_TYPE grantStat = default)
    {
        CancelCalls();
        _tween?.StopTween();
        for (int i = 0; i < _statTypes.Length; i++) _statTypes[i].SetActive(i == picture);
        if (_msg != null) _msg.Text = TextCache.Format(Terms.Get(term), value);
        _action = action;
        _grantTop = grantTop;
        _grantStat = grantStat;
        _grantValue = value;
        _offDelay = offDelay;
        SoundMgr.Instance?.PlayUISFXSound(eAUDIOCLIP_UI.GameStatUp);
        Transform.LocalScale = Vector3.One;
        if (_tween == null)
        {
            Popped();
            return;
        }
        if (_enableCurve != null) _tween.AnimCurve = _enableCurve;
        _tween.Play(Vector3.One, new Vector3(1.1f, 1.2f, 1f), 0.2f, _onPopped ??= Popped);
    }

    private void Popped()
    {
        var action = _action;
        _action = null;
        action?.Invoke();
        var top = _grantTop;
        _grantTop = null;
        top?.FlyIcons(_grantStat, _grantValue);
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

    private void Hide()
    {
        Transform.LocalScale = Vector3.One;
        SceneObject.SetActive(false);
    }
}
