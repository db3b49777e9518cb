using System.Globalization;
using System.Numerics;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>One stat boost offer with a value drawn from its tier's range.</summary>
public class StatSelectObj : Behaviour
{
    // inclusive ranges by stat: tier D low, high, tier C low, high
    private static readonly int[][] Ranges = [[2, 4, 5, 7], [5, 7, 7, 9], [2, 4, 4, 6], [5, 7, 7, 9]];
    private static readonly string[] HeaderTerms = ["공격력", "성벽 체력", "쿨타임 감소", "치명타 공격력"];
    private static readonly string[] DescriptionTerms = ["전체 공격력 증가", "성벽 체력 증가", "스킬 쿨타임 감소", "치명타 피해량 증가"];

    internal UiText? _headerTxt;
    internal UiText? _descriptionTxt;
    internal SceneObject[] _icon = [];
    internal UT_ColorTweener? _colorTween;
    internal UT_Tweener? _tween;
    internal CardSelect? _ctrl;
    internal UiButton? _button;
    internal eSTAT_TYPE _stat;
    internal int _index;
    internal bool _isSelected;
    public int Value { get; private set; }

    public eSTAT_TYPE Stat => _stat;
    public string Header => _headerTxt?.Text ?? "";
    public string Description => _descriptionTxt?.Text ?? "";
    public UiButton? Button => _button;

    protected override void OnCreated()
    {
        _ctrl ??= SceneObject.GetComponentInParent<CardSelect>(true);
        _tween ??= GetComponent<UT_Tweener>();
        _button?.OnClick.AddListener(OnClickSelect);
    }

    public void SetIndex(int index) => _index = index;

    public static (int Low, int High) Range(eSTAT_TYPE stat, eTIER tier)
    {
        var r = Ranges[(int)stat];
        return tier == eTIER.C ? (r[2], r[3]) : (r[0], r[1]);
    }

    public void SetStatInfo(eSTAT_TYPE stat, eTIER tier)
    {
        _isSelected = false;
        _stat = stat;
        Transform.LocalScale = Vector3.One;
        for (int i = 0; i < _icon.Length; i++) _icon[i].SetActive(i == (int)stat);
        var (low, high) = Range(stat, tier);
        Value = GameRandom.Range(low, high + 1);
        if (_headerTxt != null) _headerTxt.Text = Terms.Get(HeaderTerms[(int)stat]);
        if (_descriptionTxt != null)
            _descriptionTxt.Text = string.Format(CultureInfo.InvariantCulture, Terms.Get(DescriptionTerms[(int)stat]), Value);
        SoundMgr.Instance?.PlayUISFXSound(eAUDIOCLIP_UI.Equiped);
    }

    public void OnClickSelect()
    {
        if (_isSelected || _ctrl is { IsClosing: true }) return;
        _isSelected = true;
        _colorTween?.StartTween(null);
        _ctrl?.SelectStat(_index);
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
        action?.Invoke();
        Event();
        SceneObject.SetActive(false);
    }

    public void Event()
    {
        if (!_isSelected) return;
        _isSelected = false;
        var top = GameUIMgr.Instance?.UI_Top;
        if (top == null) return;
        switch (_stat)
        {
            case eSTAT_TYPE.Atk: top.Atk(Value); break;
            case eSTAT_TYPE.Hp: top.Hp(Value); break;
            case eSTAT_TYPE.Cooldown: top.Cooltime(Value); break;
            default: top.Critical(Value); break;
        }
    }
}
