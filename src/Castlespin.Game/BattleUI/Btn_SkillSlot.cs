/*
 * Shows one skill in the battle's skill bar and passes presses on to it. Init empties the slot,
 * SetSkill fills it, and from then on OnFrame copies the skill's cool-down into the fill image.
 * The SkillObj property is the state they share: while it is null, the frame update, the lock and
 * the press handlers have no skill to act on. SetSkill does not reset the level, the lock or an
 * earlier immune text, so a slot that goes to another skill needs Init first.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>
/// One slot of the skill bar: the skill's icon, its level in this battle, the cool-down fill, the lock and buff
/// markers and the chapter's resistance. Holding it shows the skill's range on the battlefield.
/// </summary>
public class Btn_SkillSlot : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private static readonly Color EmptyFrame = new(0.55f, 0.55f, 0.55f, 1f);
    private static readonly Color MergeFrame = new(0.75f, 0.55f, 0.83f, 1f);
    private static readonly Color NormalFrame = new(0.8f, 0.8f, 0.8f, 1f);

    internal UiImage? _window;
    internal UiImage? _skillImg;
    internal UiImage? _cooltimeImg;
    internal UiText? _levelTxt;
    internal SceneObject? _slotBuffObj;
    internal SceneObject? _lockObj;
    internal UiText? _immuneTxt;

    public SkillObj? SkillObj { get; private set; }

    /// <summary>
    /// Without a fill image the gauge reads 1, the same value Init gives an empty slot.
    /// </summary>
    public float Gauge => _cooltimeImg?.FillAmount ?? 1f;
    public string LevelText => _levelTxt?.Text ?? "";
    public string ImmuneText => _immuneTxt?.Text ?? "";
    public bool IsLockShown => _lockObj?.ActiveSelf ?? false;
    public bool IsBuffShown => _slotBuffObj?.ActiveSelf ?? false;

    protected override void OnFrame()
    {
        if (SkillObj != null && _cooltimeImg != null) _cooltimeImg.FillAmount = SkillObj.GetCooltimeFill();
    }

    public void Init()
    {
        // Has to come before SetLock below: with no skill set, SetLock only hides the marker, so
        // the skill that leaves the slot keeps its own _isLock.
        SkillObj = null;
        if (_window != null) _window.Color = EmptyFrame;
        _skillImg?.SceneObject.SetActive(false);
        if (_cooltimeImg != null) _cooltimeImg.FillAmount = 1f;
        if (_levelTxt != null) _levelTxt.Text = "";
        if (_immuneTxt != null) _immuneTxt.Text = "";
        SetLock(false);
    }

    public void SetSkill(SkillObj skill)
    {
        var data = GameMgr.Instance?.GameData ?? PlayerDataMgr.Instance?.GameData;
        if (BattleMgr.Instance?.GameType == eGAME_TYPE.Chapter && data != null)
        {
            // CurrentChapter counts from 0, while the immune lookups are given a number that
            // starts at 1.
            int chapter = data.CurrentChapter + 1;
            var property = skill.SkillData.Property;
            if (Util.GetChapterImmune(chapter) == property && _immuneTxt != null)
            {
                // rounded: 1 - 0.7 is not exactly 0.3 in binary
                double reduction = Math.Round((1 - Util.GetChapterImmuneValue(chapter, property)) * 100);
                // An immune value of 0.7 is shown as "-30%".
                _immuneTxt.Text = string.Format(CultureInfo.InvariantCulture, "-{0}%", reduction);
            }
        }
        bool merge = skill.SkillData.IsMergeSkill;
        if (_skillImg != null)
        {
            _skillImg.Sprite = SkillIcons.Get(skill.SkillData);
            _skillImg.SceneObject.SetActive(true);
        }
        if (_window != null) _window.Color = merge ? MergeFrame : NormalFrame;
        SkillObj = skill;
    }

    public void SetLevelTxt(int level)
    {
        // A level of zero or less clears the text instead of printing the number.
        if (_levelTxt != null) _levelTxt.Text = level > 0 ? level.ToString(CultureInfo.InvariantCulture) : "";
    }

    public void SetLock(bool isOn)
    {
        // The lock is written to the skill as well as to the marker. An empty slot has no skill to
        // lock, so even a call with true leaves the marker hidden.
        if (SkillObj == null)
        {
            _lockObj?.SetActive(false);
            return;
        }
        _lockObj?.SetActive(isOn);
        SkillObj._isLock = isOn;
    }

    public void SetSlotBuffActive(bool isOn) => _slotBuffObj?.SetActive(isOn);

    public void OnPointerDown(PointerEventData e) => SkillObj?.SetDetectRangeActive(true);

    public void OnPointerUp(PointerEventData e) => SkillObj?.SetDetectRangeActive(false);
}
