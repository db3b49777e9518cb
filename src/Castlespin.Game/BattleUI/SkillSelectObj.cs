/*
 * Presents one skill upgrade as a card and applies it if it is the one picked. SetSkill fills the
 * card with the upgrade, its skill and the tier, and these fields are kept until the pick is
 * applied. A selection is passed to the owning SkillSelect, which closes the panel, while Event
 * does the applying through ApplyPick. ApplyPick is static and takes all it needs as arguments, so
 * a pick can also be applied without a card.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>One skill upgrade offer: header, description, the level it brings and the skill's icon.</summary>
public class SkillSelectObj : ChoiceCard
{
    internal static readonly Color MergeNew = new(0f, 1f, 0f, 1f);

    internal UiText? _headerTxt;
    internal UiText? _descriptionTxt;
    internal UiText? _levelTxt;
    internal UiImage? _iconImg;
    internal SkillSelect? _ctrl;
    internal SkillInfo? _skillInfo;
    internal SkillObj? _skillObj;
    internal eTIER _tier;

    public string Header => _headerTxt?.Text ?? "";
    public string Description => _descriptionTxt?.Text ?? "";
    public string LevelText => _levelTxt?.Text ?? "";
    public SkillInfo? Info => _skillInfo;
    public SkillObj? Skill => _skillObj;

    protected override bool AppliesBeforeClose => false;
    /// <summary>
    /// A card without an upgrade can't be picked, nor can one whose panel is already closing; a
    /// missing panel does not block the pick.
    /// </summary>
    protected override bool CanSelect => _skillInfo != null && _ctrl is not { IsClosing: true };
    protected override void Selected(int index) => _ctrl?.SelectSkill(index);

    protected override void OnCreated()
    {
        _ctrl ??= SceneObject.GetComponentInParent<SkillSelect>(true);
        base.OnCreated();
    }

    public void SetSkill(SkillInfo skillInfo, SkillObj skillObj, eTIER tier)
    {
        _skillInfo = skillInfo;
        _skillObj = skillObj;
        _tier = tier;
        Reuse();
        if (_headerTxt != null) _headerTxt.Text = skillInfo.Text.Header;
        if (_descriptionTxt != null) _descriptionTxt.Text = skillInfo.Text.Description;
        if (_iconImg != null) _iconImg.Sprite = SkillIcons.Get(skillObj.SkillData);

        // The description turns green only for a merge skill not owned yet; the else branch resets
        // it to white because the card is reused.
        var (level, newMerge) = LevelOf(skillObj);
        if (_levelTxt != null) _levelTxt.Text = level;
        if (_descriptionTxt != null) _descriptionTxt.Color = newMerge ? MergeNew : Color.White;
        SoundMgr.Instance?.PlayUISFXSound(eAUDIOCLIP_UI.Equiped);
    }

    /// <summary>The level an upgrade brings ("New" for a skill not owned yet), and whether it is a merge skill not owned yet.</summary>
    internal static (string Level, bool NewMerge) LevelOf(SkillObj skillObj)
    {
        // Without a controller the skill counts as not owned and reads "New". With LevelUpCount at
        // 2 the label reads "2 → 3".
        var ctrl = GameMgr.Instance?.SkillController;
        bool merge = skillObj.SkillData.IsMergeSkill;
        var owned = merge ? ctrl?.SelectMergeSkills : ctrl?.SelectSkills;
        SkillController.SkillState? state = null;
        bool isOwned = owned != null && owned.TryGetValue(skillObj, out state);
        string level = isOwned
            ? string.Format(CultureInfo.InvariantCulture, "{0} → {1}", state!.LevelUpCount, state.LevelUpCount + 1)
            : "<color=orange>New</color>";
        return (level, merge && !isOwned);
    }

    /// <summary>Applies the pick when this card was the one tapped.</summary>
    public override void Event()
    {
        // Cards that were not picked stop here. The fields are cleared after applying, so a second
        // call does nothing.
        if (!_isSelected || _skillInfo == null || _skillObj == null) return;
        var ctrl = GameMgr.Instance?.SkillController;
        if (ctrl != null) ApplyPick(ctrl, _skillObj, _tier, _skillInfo);
        _skillObj = null;
        _skillInfo = null;
        _isSelected = false;
    }

    /// <summary>
    /// One pick: the history line (tier marked above D), the skill taken or levelled, the saved pick count (unless
    /// <paramref name="countPick"/> is off, as for the boss reward), the upgrade's effect.
    /// </summary>
    public static void ApplyPick(SkillController ctrl, SkillObj skill, eTIER tier, SkillInfo info, bool countPick = true)
    {
        // Tier D keeps the plain header; any other tier adds its name in the tier's colour.
        string header = tier == eTIER.D
            ? info.Text.Header
            : string.Format("{0}<color={1}> ({2})</color>", info.Text.Header, Util.GetTierColorStr(tier), Terms.Get("Tier_" + EnumName.Of(tier)));
        bool merge = skill.SkillData.IsMergeSkill;
        if (merge)
        {
            ctrl.AddMergeHistory(skill, header, info.Text.Description);
            ctrl.UpgradeMergeSkill(skill);
        }
        else
        {
            ctrl.AddHistory(skill, header, info.Text.Description);
            ctrl.UpgradeSkill(skill);
        }
        // The running battle's data is preferred, with the player's data as fallback; counts stays
        // null, and nothing is counted, when countPick is off or neither exists.
        var counts = countPick ? (GameMgr.Instance?.GameData ?? PlayerDataMgr.Instance?.GameData)?.SkillSelectInGameCount : null;
        if (counts != null)
        {
            string name = merge ? EnumName.Of(skill.SkillData.MergeSkill) : EnumName.Of(skill.SkillData.Skill);
            // Picks are counted by skill name: the first stores 1, later ones go through
            // SaveCounter.
            counts[name] = counts.TryGetValue(name, out var n) ? SaveCounter.Add(n, 1) : 1;
        }
        // Runs after the history line has been written, so that line holds the text as it was
        // before this level-up.
        info.LevelUp();
    }
}
