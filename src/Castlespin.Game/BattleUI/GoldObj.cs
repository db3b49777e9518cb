using System.Globalization;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>A floating "+N" coin text: pops in, waits a moment, drifts and fades, then goes back to its pool.</summary>
public class GoldObj : QueuePoolObj
{
    private const double HoldSeconds = 0.2;
    private static readonly Vector3 DriftUp = new(0, 90, 0);

    internal UiText? _goldTxt;
    internal Tweener? _sclaeTween;
    internal UI_Tweener? _moveTween;
    internal ColorTweener? _iconColorTween;
    internal ColorTweener? _colorTween;

    private Tweener.TweenDel? _onPopped;
    private ColorTweener.TweenDel? _onFaded;

    protected override void OnCreated()
    {
        _onPopped = Popped;
        _onFaded = Faded;
        _goldTxt?.ReserveChars(16);
    }

    protected override void OnDeactivated()
    {
        CancelCall(nameof(Off));
        GameUIMgr.Instance?.UI_Bottom?.GoldPool?.ReturnPoolObject(PoolObjIndex, this);
    }

    public void ShowGold(double gold)
    {
        if (_goldTxt != null)
        {
            // coins come many a second: "+{0:N0}" written into the label's own buffer
            Span<char> buffer = stackalloc char[40];
            buffer[0] = '+';
            Math.Round(gold, MidpointRounding.ToEven).TryFormat(buffer[1..], out int n, "N0", CultureInfo.InvariantCulture);
            _goldTxt.SetText(buffer[..(n + 1)]);
        }
        if (_sclaeTween != null) _sclaeTween.StartTween(_onPopped);
        else Popped();
    }

    // by name: a method group would make a new delegate for every coin
    private void Popped() => CallLater(nameof(Off), HoldSeconds);

    public void Off()
    {
        if (_moveTween != null)
        {
            // drifts up from wherever it was shown
            var p = Transform.LocalPosition;
            _moveTween.From = p;
            _moveTween.To = p + DriftUp;
            _moveTween.StartTween(null);
        }
        _iconColorTween?.StartTween(null);
        if (_colorTween != null) _colorTween.StartTween(_onFaded);
        else Faded();
    }

    private void Faded() => SceneObject.SetActive(false);
}
