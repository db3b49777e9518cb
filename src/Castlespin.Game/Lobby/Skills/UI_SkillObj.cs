/*
 * Shows a skill or a merge skill on the same tile. Each SetSkill overload picks the colours,
 * records which kind is shown, reads the level and icon, and leaves the common part to Draw. The
 * click handler then uses the recorded kind to open the matching info popup. Nothing updates by
 * itself, so owners call SetSkill again after levels or stones change.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>One skill tile, in the skill or the merge-skill look: icon, level, the stones gauge toward the next
/// upgrade and the up arrow when the stones are there.</summary>
public class UI_SkillObj : Behaviour
{
    public UiImage? _outLineImg;
    public UiImage? _windowImg;
    public UiImage? _iconImg;
    public UiText? _levelTxt;
    public SliceGaugeBar? _gaugeBar;
    public SceneObject? _lockObj;
    public UiText? _skillNameTxt;
    public SceneObject? _upArrow;
    public UiText? _costTxt;
    public Color _skillOutline = new(0.58f, 0.5f, 0.41f, 1f);
    public Color _mergeSkillOutline = new(0.87f, 0.57f, 0.51f, 1f);
    public Color _skillWindow = new(0.41f, 0.36f, 0.29f, 1f);
    public Color _mergeSkillWindow = new(0.82f, 0.43f, 0.36f, 1f);
    public eSKILL _skill;
    public eMERGE_SKILL _mergeSkill;
    /// <summary>
    /// Decides which of the two skill fields counts; the other keeps its earlier value, so test
    /// this flag before reading either.
    /// </summary>
    public bool _isMergeSkill;

    /// <summary>
    /// Gem prices, used for the tile's label and, in the info popups, for the price colour, the
    /// check and the charge, so a change here moves them all.
    /// </summary>
    public const int SkillPrice = 3000;
    public const int MergeSkillPrice = 5000;

    public void SetSkill(eSKILL skill)
    {
        Look(_skillOutline, _skillWindow);
        _isMergeSkill = false;
        _skill = skill;
        string name = EnumName.Of(skill);
        int level = LobbyCalls.Level(LobbyCalls.Data?.SkillLevelData, name);
        if (_iconImg != null) _iconImg.Sprite = SpriteMgr.Instance?.SkillSprite?.GetIcon(skill);
        Draw(name, level, Util.GetSkillStoneCost(level), SkillPrice);
    }

    public void SetSkill(eMERGE_SKILL skill)
    {
        Look(_mergeSkillOutline, _mergeSkillWindow);
        _isMergeSkill = true;
        _mergeSkill = skill;
        string name = EnumName.Of(skill);
        int level = LobbyCalls.Level(LobbyCalls.Data?.MergeSkillLevelData, name);
        if (_iconImg != null) _iconImg.Sprite = SpriteMgr.Instance?.SkillSprite?.GetIcon(skill);
        Draw(name, level, Util.GetMergeSkillStoneCost(level), MergeSkillPrice);
    }

    private void Look(Color outline, Color window)
    {
        if (_outLineImg != null) _outLineImg.Color = outline;
        if (_windowImg != null) _windowImg.Color = window;
    }

    /// <summary>
    /// Level 0 means not owned and shows the lock. The stones come from the shared balance, so one
    /// spend changes the gauge of every tile and the whole list needs redrawing.
    /// </summary>
    private void Draw(string name, int level, int need, int price)
    {
        int stones = LobbyCalls.Data?.SkillStone ?? 0;
        LobbyCalls.SetText(_levelTxt, string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level));
        LobbyCalls.SetActive(_lockObj, level <= 0);
        LobbyCalls.SetText(_skillNameTxt, Terms.Get(name));
        // The cast keeps the division fractional: 19 of 38 stones fills 0.5, where integer
        // division would give 0.
        _gaugeBar?.SetFill(stones / (float)need);
        _gaugeBar?.SetText(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", stones, need));
        LobbyCalls.SetActive(_upArrow, false);
        // Looks at stones and ownership but not at gold, so the arrow can show while the info
        // popup still refuses the upgrade. Having been switched off just above, an arrow that was
        // already visible goes off and on again.
        LobbyCalls.SetActive(_upArrow, level > 0 && stones >= need);
        LobbyCalls.SetText(_costTxt, LobbyCalls.Plain(price));
        // Must come after the normal drawing, because it overrides the arrow, fill and text set
        // there.
        if (level >= Util.SKILL_MAX)
        {
            LobbyCalls.SetActive(_upArrow, false);
            _gaugeBar?.SetFill(1f);
            _gaugeBar?.SetText("MAX");
        }
    }

    public void OnClickShowSkillInfo()
    {
        if (_isMergeSkill) LobbyCalls.Openers?.ShowMergeSkillInfoPopup(_mergeSkill);
        else LobbyCalls.Openers?.ShowSkillInfoPopup(_skill);
    }
}
