using System.Globalization;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>A floating damage number: pops, rises a little, fades and goes back to its pool.</summary>
public class DamageText : QueuePoolObj
{
    public TextView? _renderer;
    public Tweener? _moveTween;
    public Tweener? _tween;
    public ColorTweener? _colorTween;
    public TextView? _text;
    private ColorTweener.TweenDel? _onFaded;
    private bool _showing;

    protected override void OnCreated()
    {
        _text ??= GetComponentInChildren<TextView>(true);
        _renderer ??= _text;
        _onFaded = Faded;
    }

    protected override void OnDeactivated() => _showing = false;

    // each later frame sinks the number one step, so the newest is drawn over older ones
    protected override void OnFrame()
    {
        if (_showing && _renderer != null) _renderer.SortingOrder -= 1;
    }

    /// <summary>The text shown for a damage value.</summary>
    public static string Format(double value, bool convert)
    {
        Span<char> buffer = stackalloc char[Util.ConvertValueRoom];
        return new string(buffer[..Write(value, convert, buffer)]);
    }

    // numbers change on every hit, so they are written into the view's own buffer rather than made as strings
    private static int Write(double value, bool convert, Span<char> into)
    {
        if (convert) return Util.WriteConvertValue(value, into);
        Math.Truncate(value).TryFormat(into, out int written, "0", CultureInfo.InvariantCulture);
        return written;
    }

    public void SetText(double value)
    {
        bool convert = GameMgr.Instance?.UseDamageConvert ?? false;
        if (_text != null)
        {
            Span<char> buffer = stackalloc char[Util.ConvertValueRoom];
            _text.SetText(buffer[..Write(value, convert, buffer)]);
        }
        if (_renderer != null) _renderer.SortingOrder = 0;
        _showing = true;
        _tween?.StartTween();
        _colorTween?.StartTween(_onFaded);
        if (_moveTween != null)
        {
            var p = Transform.Position;
            float d = PresentationRandom.Range(-0.1f, 0.1f);
            _moveTween.SetType(Tweener.eTWEENTYPE.WorldPosition);
            _moveTween.From = p;
            _moveTween.To = new Vector3(p.X + d, p.Y + 0.25f, 0f);
            _moveTween.StartTween();
        }
    }

    private void Faded()
    {
        SceneObject.SetActive(false);
        PoolMgr.Instance?.DamageTextPool?.ReturnPoolObject(PoolObjIndex, this);
    }
}
