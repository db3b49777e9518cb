/*
 * Keeps the state one skill slot displays. UI_Middle assigns and clears the skill and writes the
 * level and buff marker, while the slot itself reads the cool-down each frame. Pressing and
 * releasing switch the skill's detection range on and off; an empty slot ignores both.
 */
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>Stand-in skill slot: holds a skill, shows its cool-down, level, buff marker and lock.</summary>
public class Btn_SkillSlot : Behaviour
{
    public SkillObj? SkillObj;
    public string LevelText { get; set; } = "";
    public string ImmuneText { get; set; } = "";
    public float Gauge { get; private set; } = 1f;
    public bool IsLockShown { get; private set; }
    public bool IsBuffShown { get; set; }

    public void SetSkill(SkillObj skill)
    {
        SkillObj = skill;
        Gauge = skill.GetCooltimeFill();
    }

    public void Clear()
    {
        SkillObj = null;
        Gauge = 1f;
        LevelText = "";
        ImmuneText = "";
        IsLockShown = false;
    }

    /// <summary>
    /// The lock is written to the skill as well as to the slot, and an empty slot cannot be locked.
    /// </summary>
    public void SetLock(bool isOn)
    {
        if (SkillObj == null)
        {
            IsLockShown = false;
            return;
        }
        IsLockShown = isOn;
        SkillObj._isLock = isOn;
    }

    protected override void OnFrame()
    {
        if (SkillObj != null) Gauge = SkillObj.GetCooltimeFill();
    }

    public void OnPointerDown() => SkillObj?.SetDetectRangeActive(true);

    public void OnPointerUp() => SkillObj?.SetDetectRangeActive(false);
}
