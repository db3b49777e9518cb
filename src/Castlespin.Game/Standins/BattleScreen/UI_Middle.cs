/*
 * Assigns skills to two separate rows of slots, normal and merge, which share the same private
 * helpers. A slot is free when its SkillObj is null, and skills are matched by reference. Levels
 * and the buffed skill are pulled from SkillController on request, so callers must ask for an
 * update after changing them.
 */
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>Stand-in middle bar: the normal and merge skill slots.</summary>
public class UI_Middle : Behaviour
{
    public Btn_SkillSlot[] SkillSlots = [];
    public Btn_SkillSlot[] MergeSkillSlots = [];

    public void AddSkillSlot(SkillObj skill) => Add(SkillSlots, skill);
    public void AddMergeSkillSlot(SkillObj skill) => Add(MergeSkillSlots, skill);
    public void RemoveSkillSlot(SkillObj skill) => Remove(SkillSlots, skill);
    public void RemoveMergeSkillSlot(SkillObj skill) => Remove(MergeSkillSlots, skill);

    private static void Add(Btn_SkillSlot[] slots, SkillObj skill)
    {
        // The whole row is searched for the skill before a free slot is taken; otherwise a gap
        // ahead of it would give the same skill a second slot.
        foreach (var slot in slots)
            if (ReferenceEquals(slot.SkillObj, skill)) return;
        foreach (var slot in slots)
            if (slot.SkillObj == null)
            {
                slot.SetSkill(skill);
                return;
            }
    }

    private static void Remove(Btn_SkillSlot[] slots, SkillObj skill)
    {
        foreach (var slot in slots)
            if (ReferenceEquals(slot.SkillObj, skill))
            {
                // Later slots do not move up. Removing B from A, B, C leaves a gap in the middle,
                // and the next skill added goes there.
                slot.Clear();
                return;
            }
    }

    public void UpdateSkillLevelTxt() => UpdateLevels(SkillSlots, GameMgr.Instance?.SkillController?.SelectSkills);
    public void UpdateMergeSkillLevelTxt() => UpdateLevels(MergeSkillSlots, GameMgr.Instance?.SkillController?.SelectMergeSkills);

    private static void UpdateLevels(Btn_SkillSlot[] slots, Dictionary<SkillObj, SkillController.SkillState>? states)
    {
        if (states == null) return;
        // Empty slots and skills without a state keep the text they had.
        foreach (var slot in slots)
            if (slot.SkillObj != null && states.TryGetValue(slot.SkillObj, out var state))
                slot.LevelText = state.LevelUpCount.ToString();
    }

    public void ShowSlotBuff()
    {
        var buff = GameMgr.Instance?.SkillController?.BuffSkill;
        if (buff == null) return;
        foreach (var slot in SkillSlots)
            if (ReferenceEquals(slot.SkillObj, buff))
            {
                slot.IsBuffShown = true;
                return;
            }
    }

    public void RemoveSlotBuff()
    {
        // Clears the whole row, so it works even after BuffSkill has changed or become null.
        foreach (var slot in SkillSlots) slot.IsBuffShown = false;
    }
}
