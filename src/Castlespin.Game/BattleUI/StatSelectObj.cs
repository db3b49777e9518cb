/*
 * Offers one stat boost on a card and grants it through the top bar when picked. SetStatInfo draws
 * the value once and shows it, and Event later grants that same stored value, so the player gets
 * what the card said. A selection goes to the owning CardSelect first; Event acts only on the
 * selected card.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>One stat boost offer with a value drawn from its tier's range.</summary>
public class StatSelectObj : ChoiceCard
{
    // inclusive ranges by stat: tier D low, high, tier C low, high
    private static readonly int[][] Ranges = [[2, 4, 5, 7], [5, 7, 7, 9], [2, 4, 4, 6], [5, 7, 7, 9]];
    /// <summary>
    /// Indexed by the stat's enum value, as are Ranges and _icon, so their order must follow
    /// eSTAT_TYPE.
    /// </summary>
    private static readonly string[] HeaderTerms = ["공격력", "성벽 체력", "쿨타임 감소", "치명타 공격력"];
    private static readonly string[] DescriptionTerms = ["전체 공격력 증가", "성벽 체력 증가", "스킬 쿨타임 감소", "치명타 피해량 증가"];

    internal UiText? _headerTxt;
    internal UiText? _descriptionTxt;
    internal SceneObject[] _icon = [];
    internal CardSelect? _ctrl;
    internal eSTAT_TYPE _stat;
    public int Value { get; private set; }

    public eSTAT_TYPE Stat => _stat;
    public string Header => _headerTxt?.Text ?? "";
    public string Description => _descriptionTxt?.Text ?? "";

    protected override bool AppliesBeforeClose => false;
    protected override bool CanSelect => _ctrl is not { IsClosing: true };
    protected override void Selected(int index) => _ctrl?.SelectStat(index);

    protected override void OnCreated()
    {
        _ctrl ??= SceneObject.GetComponentInParent<CardSelect>(true);
        base.OnCreated();
    }

    /// <summary>
    /// Tier C reads the second pair and any other tier the first: the row 2, 4, 5, 7 gives 5 to 7
    /// for C.
    /// </summary>
    public static (int Low, int High) Range(eSTAT_TYPE stat, eTIER tier)
    {
        var r = Ranges[(int)stat];
        return tier == eTIER.C ? (r[2], r[3]) : (r[0], r[1]);
    }

    public void SetStatInfo(eSTAT_TYPE stat, eTIER tier)
    {
        _stat = stat;
        Reuse();
        for (int i = 0; i < _icon.Length; i++) _icon[i].SetActive(i == (int)stat);
        var (low, high) = Range(stat, tier);
        // The upper bound of GameRandom.Range is exclusive, hence the + 1: a range of 2 to 4 calls
        // Range(2, 5) and can draw 4.
        Value = GameRandom.Range(low, high + 1);
        if (_headerTxt != null) _headerTxt.Text = Terms.Get(HeaderTerms[(int)stat]);
        if (_descriptionTxt != null)
            _descriptionTxt.Text = string.Format(CultureInfo.InvariantCulture, Terms.Get(DescriptionTerms[(int)stat]), Value);
        SoundMgr.Instance?.PlayUISFXSound(eAUDIOCLIP_UI.Equiped);
    }

    public override void Event()
    {
        if (!_isSelected) return;
        // Cleared before granting, so a repeated call can't grant the boost twice.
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
