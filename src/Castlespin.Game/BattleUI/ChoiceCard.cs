using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// What the skill, stat and card offers share: one pick per opening, the flash on the tapped card and the
/// shrink that closes it. Each kind says through <see cref="AppliesBeforeClose"/> whether its pick lands while the
/// panel is still open or after the panel has closed.
/// </summary>
public abstract class ChoiceCard : Behaviour
{
    private const float ShrinkSeconds = 0.2f;

    internal UT_ColorTweener? _colorTween;
    internal UT_Tweener? _tween;
    internal UiButton? _button;
    internal int _index;
    internal bool _isSelected;

    private Action? _closeAction;

    public UiButton? Button => _button;

    /// <summary>
    /// The one order the kinds differ in, at the end of the tapped card's shrink. True: the card's
    /// <see cref="Event"/> runs, the card switches off, then the close action (a card's effect starts while the panel
    /// is still open). False: the close action runs first (the panel closes and the speed comes back), then
    /// <see cref="Event"/>, then the card switches off.
    /// </summary>
    protected abstract bool AppliesBeforeClose { get; }

    /// <summary>Whether a tap is taken now (an offer is filled and its panel is not closing).</summary>
    protected abstract bool CanSelect { get; }

    /// <summary>Tells the panel which offer was tapped.</summary>
    protected abstract void Selected(int index);

    /// <summary>Applies the pick when this card was the one tapped.</summary>
    public abstract void Event();

    protected override void OnCreated()
    {
        _tween ??= GetComponent<UT_Tweener>();
        _colorTween ??= SceneObject.GetComponentInChildren<UT_ColorTweener>(true);
        _button?.OnClick.AddListener(OnClickSelect);
    }

    public void SetIndex(int index) => _index = index;

    /// <summary>
    /// Ready for a new offer: untapped, full size, and the flash cleared. Switching the flash off puts its start
    /// colour back, so a reused card would otherwise keep a white veil over it.
    /// </summary>
    protected void Reuse()
    {
        _isSelected = false;
        Transform.LocalScale = Vector3.One;
        if (_colorTween != null && _colorTween.GetComponent<UiImage>() is { } flash) flash.Color = _colorTween.To;
    }

    public void OnClickSelect()
    {
        if (_isSelected || !CanSelect) return;
        BeforeSelect();
        _isSelected = true;
        _colorTween?.StartTween(null);
        Selected(_index);
        GameMgr.Instance?.PlayHaptic();
    }

    /// <summary>What a kind does at the tap, before the card counts as tapped.</summary>
    protected virtual void BeforeSelect()
    {
    }

    public void ActiveOffTween(Action? action)
    {
        _closeAction = action;
        if (_tween == null) ShrinkDone();
        else _tween.Play(Vector3.One, Vector3.Zero, ShrinkSeconds, ShrinkDone);
    }

    private void ShrinkDone()
    {
        var action = _closeAction;
        _closeAction = null;
        if (AppliesBeforeClose)
        {
            Event();
            SceneObject.SetActive(false);
            action?.Invoke();
        }
        else
        {
            action?.Invoke();
            Event();
            SceneObject.SetActive(false);
        }
    }
}
