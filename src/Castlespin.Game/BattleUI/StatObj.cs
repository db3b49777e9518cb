using System.Numerics;

namespace Castlespin.Game;

/// <summary>A small stat icon that bursts out, then flies to its label; the first of a grant carries the grant.</summary>
public class StatObj : Behaviour
{
    public delegate void StatDel();

    /// <summary>Where the icons start: one world unit above the screen's centre, in canvas units.</summary>
    public static readonly Vector2 StartPosition = new(0f, BattleScreenTemplates.CanvasPerWorld);

    internal UI_Tweener? _moveTween;
    private StatDel? _del;
    private Vector2 _endPosition;
    private UiRect? _rect;

    public void SetValue(Vector2 endPosition, StatDel? del) => Fly(endPosition, del, null, default, 0);

    /// <summary>As <see cref="SetValue"/>, and its arrival lands <paramref name="value"/> of <paramref name="stat"/> on the top bar.</summary>
    internal void SetLanding(Vector2 endPosition, UI_Top top, eSTAT_TYPE stat, int value) => Fly(endPosition, null, top, stat, value);

    // the grant an icon carries, kept in fields: a delegate per grant would be made in a battle frame
    private UI_Top? _landOn;
    private eSTAT_TYPE _landStat;
    private int _landValue;

    private void Fly(Vector2 endPosition, StatDel? del, UI_Top? landOn, eSTAT_TYPE stat, int value)
    {
        _landOn = landOn;
        _landStat = stat;
        _landValue = value;
        _rect ??= GetComponent<UiRect>();
        _moveTween ??= GetComponent<UI_Tweener>();
        _endPosition = endPosition;
        _del = del;
        if (_rect == null) return;
        var dir = PresentationRandom.InsideUnitCircle * 0.6f;
        dir = dir.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(dir);
        // one world unit of burst
        var burst = StartPosition + dir * BattleScreenTemplates.CanvasPerWorld;
        CancelCalls();
        _rect.AnchoredPosition = StartPosition;
        if (_moveTween == null) Burst();
        else _moveTween.Play(new Vector3(StartPosition, 0f), new Vector3(burst, 0f), 0.15f, _onBurst ??= Burst);
    }

    // rows come with every spin: their callbacks are made once, and the call by name makes no delegate
    private UI_Tweener.TweenDel? _onBurst, _onArrived;

    private void Burst() => CallLater(nameof(MoveTween), 0.2);

    public void MoveTween()
    {
        if (_rect == null) return;
        if (_moveTween == null) Arrived();
        else _moveTween.Play(new Vector3(_rect.AnchoredPosition, 0f), new Vector3(_endPosition, 0f), 0.3f, _onArrived ??= Arrived);
    }

    private void Arrived()
    {
        var del = _del;
        _del = null;
        del?.Invoke();
        var top = _landOn;
        _landOn = null;
        top?.Land(_landStat, _landValue);
        SceneObject.SetActive(false);
    }
}
