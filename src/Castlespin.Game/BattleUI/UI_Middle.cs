/*
 * Keeps two fixed rows of skill buttons in step with the skills the player holds. Adding, removing
 * and level refreshes share one static helper per action, and the public methods only choose the
 * row. A slot counts as free when its SkillObj is null, and skills are matched by reference.
 * Levels and the buffed skill are read from GameMgr's SkillController when a refresh is called.
 */
namespace Castlespin.Game;

/// <summary>The skill bar: a row of normal skill slots and a row of merge skill slots, filled from the left.</summary>
public class UI_Middle : Behaviour
{
    private const int MergeRowLevel = 10;

    public Btn_SkillSlot[] SkillSlots = [];
    public Btn_SkillSlot[] MergeSkillSlots = [];

    protected override void OnCreated()
    {
        // The running game's data wins over the stored data; with neither, level 1 keeps the merge
        // row hidden.
        int level = (GameMgr.Instance?.GameData ?? PlayerDataMgr.Instance?.GameData)?.PlayerLevel ?? 1;
        foreach (var slot in MergeSkillSlots) slot.SceneObject.SetActive(level >= MergeRowLevel);
        foreach (var slot in SkillSlots) slot.Init();
        foreach (var slot in MergeSkillSlots) slot.Init();
    }

    public void AddSkillSlot(SkillObj skill) => Add(SkillSlots, skill);
    public void AddMergeSkillSlot(SkillObj skill) => Add(MergeSkillSlots, skill);
    public void RemoveSkillSlot(SkillObj skill) => Remove(SkillSlots, skill);
    public void RemoveMergeSkillSlot(SkillObj skill) => Remove(MergeSkillSlots, skill);

    /// <summary>
    /// The whole row is searched for the skill before a free slot is taken, so a gap to its left
    /// cannot give it a second slot. A full row leaves the skill without one.
    /// </summary>
    private static void Add(Btn_SkillSlot[] slots, SkillObj skill)
    {
        foreach (var slot in slots)
            if (ReferenceEquals(slot.SkillObj, skill)) return;
        foreach (var slot in slots)
            if (slot.SkillObj == null)
            {
                slot.SetSkill(skill);
                return;
            }
    }

    /// <summary>
    /// The slot is reset in place and later skills do not shift left.
    /// </summary>
    private static void Remove(Btn_SkillSlot[] slots, SkillObj skill)
    {
        foreach (var slot in slots)
            if (ReferenceEquals(slot.SkillObj, skill))
            {
                slot.Init();
                return;
            }
    }

    public void UpdateSkillLevelTxt() => UpdateLevels(SkillSlots, GameMgr.Instance?.SkillController?.SelectSkills);
    public void UpdateMergeSkillLevelTxt() => UpdateLevels(MergeSkillSlots, GameMgr.Instance?.SkillController?.SelectMergeSkills);

    /// <summary>
    /// Slots that are empty or whose skill has no state keep their present text.
    /// </summary>
    private static void UpdateLevels(Btn_SkillSlot[] slots, Dictionary<SkillObj, SkillController.SkillState>? states)
    {
        if (states == null) return;
        foreach (var slot in slots)
            if (slot.SkillObj != null && states.TryGetValue(slot.SkillObj, out var state))
                slot.SetLevelTxt(state.LevelUpCount);
    }

    public void ShowSlotBuff()
    {
        var buff = GameMgr.Instance?.SkillController?.BuffSkill;
        if (buff == null) return;
        foreach (var slot in SkillSlots)
            if (ReferenceEquals(slot.SkillObj, buff))
            {
                slot.SetSlotBuffActive(true);
                return;
            }
    }

    // one skill at most is buffed, so at most one marker is on
    public void RemoveSlotBuff()
    {
        foreach (var slot in SkillSlots)
            if (slot.IsBuffShown) slot.SetSlotBuffActive(false);
    }
}
