/*
 * Fills one pooled entry of the boss reward and toggles its mark. BossReward_Dice calls SetSkill
 * while it lays out the list, taps then add or remove the entry's index in the dice's SelectIndex,
 * and the dice finally calls Upgrade on the marked entries. The mark is kept in two places,
 * SelectIndex and the active state of _selectObj, and OnClickSelect has to change both together.
 */
namespace Castlespin.Game;

/// <summary>One of the boss reward's entries: an upgrade the player marks, or unmarks, with a tap.</summary>
public class BossRewardObj : Behaviour
{
    internal BossReward_Dice? _ctrl;
    internal SceneObject? _selectObj;
    internal UiText? _headerTxt;
    internal UiText? _descriptionTxt;
    internal UiText? _levelTxt;
    internal UiImage? _iconImg;
    internal int _index;
    internal eTIER _tier;
    internal SkillInfo? _skillInfo;
    internal SkillObj? _skillObj;

    public int Index => _index;
    public eTIER Tier => _tier;
    public SkillInfo? Info => _skillInfo;
    public SkillObj? Skill => _skillObj;
    public bool IsMarked => _selectObj is { ActiveSelf: true };
    public string Header => _headerTxt?.Text ?? "";
    public string LevelText => _levelTxt?.Text ?? "";

    protected override void OnCreated()
    {
        _ctrl ??= SceneObject.GetComponentInParent<BossReward_Dice>(true);
        GetComponent<UiButton>()?.OnClick.AddListener(OnClickSelect);
    }

    public void SetSkill(int index, SkillInfo skillInfo, SkillObj skillObj, eTIER tier)
    {
        // Entries come back from a pool, so a mark left from an earlier opening is cleared here;
        // the dice empties SelectIndex itself before the layout.
        _selectObj?.SetActive(false);
        _index = index;
        _skillInfo = skillInfo;
        _skillObj = skillObj;
        _tier = tier;
        if (_headerTxt != null) _headerTxt.Text = skillInfo.Text.Header;
        if (_descriptionTxt != null) _descriptionTxt.Text = skillInfo.Text.Description;
        if (_iconImg != null) _iconImg.Sprite = SkillIcons.Get(skillObj.SkillData);
        var (level, newMerge) = SkillSelectObj.LevelOf(skillObj);
        if (_levelTxt != null) _levelTxt.Text = level;
        if (_descriptionTxt != null) _descriptionTxt.Color = newMerge ? SkillSelectObj.MergeNew : Color.White;
    }

    /// <summary>Marks the entry, or unmarks it; a fourth mark is refused without a word.</summary>
    public void OnClickSelect()
    {
        var ctrl = _ctrl;
        if (ctrl == null || _skillInfo == null) return;
        // Unmarking and marking again moves the index to the end of the list, and the dice applies
        // upgrades in list order: marks 0, 2, 4 with entry 0 tapped twice become 2, 4, 0.
        if (ctrl.SelectIndex.Remove(_index))
            _selectObj?.SetActive(false);
        else if (ctrl.SelectIndex.Count < ctrl.RequiredCount)
        {
            ctrl.SelectIndex.Add(_index);
            _selectObj?.SetActive(true);
            GameMgr.Instance?.PlayHaptic();
        }
        ctrl.UpdateText();
    }

    /// <summary>Takes the upgrade (not counted as a skill choice's pick) and lets go of it.</summary>
    public void Upgrade()
    {
        var ctrl = GameMgr.Instance?.SkillController;
        if (ctrl != null && _skillObj != null && _skillInfo != null)
            SkillSelectObj.ApplyPick(ctrl, _skillObj, _tier, _skillInfo, countPick: false);
        // Cleared even if nothing was applied: a second call then does nothing, and taps are
        // ignored until SetSkill fills the entry again.
        _skillInfo = null;
        _skillObj = null;
    }
}
