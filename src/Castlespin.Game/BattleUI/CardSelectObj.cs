using System.Numerics;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>One hero or legend card offer; also the card of a card carrier's offer, where it has no panel.</summary>
public class CardSelectObj : Behaviour
{
    internal UiText? _headerTxt;
    internal UiText? _descriptionTxt;
    internal UiImage? _iconImg;
    internal Transform? _grid;
    internal UT_ColorTweener? _colorTween;
    internal UT_Tweener? _tween;
    internal CardSelect? _ctrl;
    internal UiButton? _button;
    internal CardInfo? _cardInfo;
    internal int _index;
    internal bool _isSelected;

    public string Header => _headerTxt?.Text ?? "";
    public string Description => _descriptionTxt?.Text ?? "";
    public CardInfo? Info => _cardInfo;
    public UiButton? Button => _button;

    protected override void OnCreated()
    {
        _ctrl ??= SceneObject.GetComponentInParent<CardSelect>(true);
        _tween ??= GetComponent<UT_Tweener>();
        _button?.OnClick.AddListener(OnClickSelect);
    }

    public void SetIndex(int index) => _index = index;

    public void SetCardInfo(CardInfo info)
    {
        _cardInfo = info;
        _isSelected = false;
        Transform.LocalScale = Vector3.One;
        if (_headerTxt != null) _headerTxt.Text = Terms.Get(EnumName.Of(info.Card));
        if (_iconImg != null) _iconImg.Sprite = SkillIcons.Get(info.Card);
        if (_descriptionTxt != null) _descriptionTxt.Text = CardTexts.Description(info.Card);
        if (_ctrl != null && _grid != null && info.Child is { Count: > 0 } icons)
            foreach (var spr in icons)
                _ctrl.GetChild(_grid)?.SetSprite(spr);
        SoundMgr.Instance?.PlayUISFXSound(eAUDIOCLIP_UI.Equiped);
    }

    public void OnClickSelect()
    {
        if (_isSelected || _cardInfo == null || _ctrl is { IsClosing: true }) return;
        GameUIMgr.Instance?.UI_Top?.AddCard(_cardInfo.Card);
        _isSelected = true;
        _colorTween?.StartTween(null);
        _ctrl?.SelectCard(_index);
        GameMgr.Instance?.PlayHaptic();
    }

    public void ActiveOffTween(Action? action)
    {
        _closeAction = action;
        if (_tween == null) ShrinkDone();
        else _tween.Play(Vector3.One, Vector3.Zero, 0.2f, ShrinkDone);
    }

    private Action? _closeAction;

    private void ShrinkDone()
    {
        var action = _closeAction;
        _closeAction = null;
        Event();
        SceneObject.SetActive(false);
        action?.Invoke();
    }

    public void Event()
    {
        if (!_isSelected || _cardInfo == null) return;
        _cardInfo.LevelUp();
        _cardInfo = null;
    }
}
