/*
 * Keeps the record of which skills are owned in a battle and how often each was picked.
 * OnSceneStart empties the records, gives each scene object its table row and takes the main
 * skill's first entry. Later picks come through UpgradeSkill or UpgradeMergeSkill, which record
 * ownership and update missions, cards and slots; running the entry's effect and noting its
 * history are separate calls. The arrays are indexed by enum value and the dictionaries keyed by
 * object, so RemoveSkill has to change both together.
 */
namespace Castlespin.Game;

/// <summary>
/// Owner of the battle's skill objects and of the run's record: skills owned, picks per skill, damage dealt, the
/// upgrades taken in order and the buffed skill. Sets every skill up and grants the main skill when the battle starts.
/// </summary>
public class SkillController : Behaviour
{
    public sealed class SkillState(int levelUpCount, double totalDamage)
    {
        public int LevelUpCount = levelUpCount;
        public double TotalDamage = totalDamage;
    }

    public sealed class SkillHistoryData(string header, string des)
    {
        public string Header = header;
        public string Des = des;
    }

    /// <summary>
    /// The index is the eSKILL value, and OnSceneStart throws on an empty slot.
    /// </summary>
    public SkillObj?[] Skills = new SkillObj?[(int)eSKILL.Max];
    public SkillObj?[] MergeSkills = new SkillObj?[(int)eMERGE_SKILL.Max];
    public Transform? _skillsTrs;
    public Transform? _mergeSkillsTrs;
    /// <summary>
    /// A key here means owned: the number of keys limits new offers, and the value's LevelUpCount
    /// is the number of picks.
    /// </summary>
    public Dictionary<SkillObj, SkillState> SelectSkills = new();
    public Dictionary<SkillObj, SkillState> SelectMergeSkills = new();
    public Dictionary<SkillObj, List<SkillHistoryData>> SkillHistory = new();
    public Dictionary<SkillObj, List<SkillHistoryData>> MergeSkillHistory = new();
    public SkillObj? BuffSkill { get; set; }
    public eSKILL MainSkill { get; set; }

    protected override void OnSceneStart()
    {
        SelectSkills = new Dictionary<SkillObj, SkillState>();
        SelectMergeSkills = new Dictionary<SkillObj, SkillState>();
        SkillHistory = new Dictionary<SkillObj, List<SkillHistoryData>>();
        MergeSkillHistory = new Dictionary<SkillObj, List<SkillHistoryData>>();

        var tables = GameDataMgr.Instance!.SkillDataCtrl;
        // SetData builds each object's offer lists and leaves it inactive, so it has to run before
        // the main skill's entry is drawn below.
        for (int i = 0; i < Skills.Length; i++) Required(Skills[i], i).SetData(tables.SkillTable[(eSKILL)i]);
        for (int i = 0; i < MergeSkills.Length; i++) Required(MergeSkills[i], i).SetData(tables.MergeSkillTable[(eMERGE_SKILL)i]);

        MainSkill = ReadMainSkill();
        var main = Skills[(int)MainSkill];
        if (main == null) return;
        // Drawn before LevelUp, since taking an entry may change the list: the magic ball starts
        // with one D entry, which replaces itself with three others.
        var info = main.Get_D_Info();
        UpgradeSkill(main);
        info.LevelUp();
        AddHistory(main, info.Text.Header, info.Text.Description);
    }

    private static SkillObj Required(SkillObj? skill, int index)
        => skill ?? throw new InvalidOperationException($"The battle scene has no skill object at index {index}.");

    private static eSKILL ReadMainSkill()
    {
        var name = PlayerDataMgr.Instance?.GameData?.EquippedCharacter;
        var table = GameDataMgr.Instance!.CharacterDataCtrl.CharacterTable;
        // TryParse also accepts plain digits, so "999" parses and only the table lookup rejects
        // it. A missing save, an unknown name or a missing row ends at the King, whose row must
        // exist.
        if (name != null && Enum.TryParse<eCHARACTER>(name, out var ch) && table.TryGetValue(ch, out var info))
            return info.Skill;
        return table[eCHARACTER.King].Skill;
    }

    // ---- picks ----

    public void UpgradeSkill(SkillObj obj) => Upgrade(obj, SelectSkills, false);

    public void UpgradeMergeSkill(SkillObj obj) => Upgrade(obj, SelectMergeSkills, true);

    private void Upgrade(SkillObj obj, Dictionary<SkillObj, SkillState> owned, bool merge)
    {
        var gMgr = GameMgr.Instance;
        if (owned.TryGetValue(obj, out var state)) state.LevelUpCount += 1;
        else
        {
            // Counted once per skill, on its first pick; RemoveSkill takes the count back.
            gMgr?.AddMissionCount(eMISSION_LIST.Own5Skills);
            state = new SkillState(1, 0);
            owned.Add(obj, state);
            var middle = GameUIMgr.Instance?.UI_Middle;
            if (merge) middle?.AddMergeSkillSlot(obj);
            else middle?.AddSkillSlot(obj);
            var cards = gMgr?.CardController;
            // The new skill is already in the count, so this starts with the second one; normal
            // and merge skills are counted apart.
            if (owned.Count > 1) cards?.AddCardList(eCARD.FocusAndConcentrate);
            var element = ElementCard(obj.SkillData.Property);
            if (element is { } card) cards?.AddCardList(card);
        }
        // The mission keeps the highest pick count: with 4 reached, another skill going from 2 to
        // 3 changes nothing.
        if (gMgr != null && gMgr.InGameMissionData.TryGetValue(eMISSION_LIST.ReachSkillLevel10, out var mission)
            && mission.CurrentCount < state.LevelUpCount)
            gMgr.SetMissionCount(eMISSION_LIST.ReachSkillLevel10, state.LevelUpCount);
        var ui = GameUIMgr.Instance?.UI_Middle;
        if (merge) ui?.UpdateMergeSkillLevelTxt();
        else ui?.UpdateSkillLevelTxt();
    }

    private static eCARD? ElementCard(eSKILL_PROPERTY property) => property switch
    {
        eSKILL_PROPERTY.Fire => eCARD.BurningWill,
        eSKILL_PROPERTY.Ice => eCARD.FrozenAssault,
        eSKILL_PROPERTY.Nature => eCARD.NatureHarmony,
        eSKILL_PROPERTY.Dark => eCARD.DarkRevelation,
        eSKILL_PROPERTY.Light => eCARD.LightShield,
        _ => null,
    };

    public void AddHistory(SkillObj skill, string header, string des) => Append(SkillHistory, skill, header, des);

    public void AddMergeHistory(SkillObj skill, string header, string des) => Append(MergeSkillHistory, skill, header, des);

    private static void Append(Dictionary<SkillObj, List<SkillHistoryData>> map, SkillObj skill, string header, string des)
    {
        if (!map.TryGetValue(skill, out var list)) map[skill] = list = new List<SkillHistoryData>();
        list.Add(new SkillHistoryData(header, des));
    }

    // ---- offer sets ----

    /// <summary>Normal skills that may be offered at the tier: new ones only at D while at most four are owned.</summary>
    public List<SkillObj> GetSkill(eTIER tier)
    {
        var list = new List<SkillObj>();
        // With five owned, even tier D offers owned skills only. Below that, tier D goes through
        // all slots, so owned skills can come up beside new ones.
        if (SelectSkills.Count > 4 || tier != eTIER.D)
        {
            foreach (var s in SelectSkills.Keys) list.Add(s);
            return list;
        }
        for (int i = 0; i < Skills.Length; i++)
            if (Skills[i] is { } s && SavedLevel(EnumName.Of((eSKILL)i), false) > 0) list.Add(s);
        return list;
    }

    /// <summary>Merge skills that may be offered at the tier: new ones only at B while at most one is owned.</summary>
    public List<SkillObj> GetMergeSkill(eTIER tier)
    {
        var list = new List<SkillObj>();
        if (SelectMergeSkills.Count > 1 || tier != eTIER.B)
        {
            foreach (var s in SelectMergeSkills.Keys) list.Add(s);
            return list;
        }
        for (int i = 0; i < MergeSkills.Length; i++)
            if (MergeSkills[i] is { } s && SavedLevel(EnumName.Of((eMERGE_SKILL)i), true) > 0) list.Add(s);
        // Three or more candidates lose one at random.
        if (list.Count > 2) list.RemoveAt(GameRandom.Range(0, list.Count));
        return list;
    }

    /// <summary>
    /// A missing save, level table or key counts as 0, which keeps the skill out of the offers as
    /// locked.
    /// </summary>
    private static int SavedLevel(string key, bool merge)
    {
        var save = PlayerDataMgr.Instance?.GameData;
        var levels = merge ? save?.MergeSkillLevelData : save?.SkillLevelData;
        return levels != null && levels.TryGetValue(key, out var l) ? l : 0;
    }

    // ---- cards ----

    /// <summary>A random owned normal skill gets +100 % damage. With none owned nothing is buffed.</summary>
    public void SetBuffSkill()
    {
        if (SelectSkills.Count == 0) return;
        int pick = GameRandom.Range(0, SelectSkills.Count);
        // A dictionary has no index, so the walk counts pick down: 2 skips two keys and takes the
        // third.
        foreach (var s in SelectSkills.Keys)
        {
            if (pick-- > 0) continue;
            BuffSkill = s;
            break;
        }
        for (int i = 0; i < Skills.Length; i++)
        {
            if (Skills[i] is not { } s || !ReferenceEquals(s, BuffSkill)) continue;
            // CommonDamage adds 1 to its factor for this flag, so 1.3 from other bonuses becomes
            // 2.3.
            s._isSlotBuff = true;
            break;
        }
        GameUIMgr.Instance?.UI_Middle?.ShowSlotBuff();
    }

    /// <summary>Takes an owned skill away; a fresh, unowned object of the same kind takes its place.</summary>
    public void RemoveSkill(SkillObj obj)
    {
        var gMgr = GameMgr.Instance;
        var ui = GameUIMgr.Instance;
        // The buff belongs to this object, so its flag, slot mark and card go with it; the card's
        // level returns to 0.
        if (ReferenceEquals(obj, BuffSkill))
        {
            obj._isSlotBuff = false;
            BuffSkill = null;
            ui?.UI_Middle?.RemoveSlotBuff();
            ui?.UI_Top?.RemoveCard(eCARD.EnhancementMechanism);
            if (gMgr?.CardController?.CardState.TryGetValue(eCARD.EnhancementMechanism, out var card) == true) card.Level = 0;
        }

        bool merge = obj.SkillData.IsMergeSkill;
        var template = obj.SceneObject.Template
            ?? throw new InvalidOperationException($"Skill object {obj.SceneObject.Name} was not made from a template.");
        // The copy gets its parent before SetData runs, because SetData looks for the Player above
        // it.
        var copy = template.Make(merge ? _mergeSkillsTrs : _skillsTrs).GetComponent<SkillObj>()!;
        copy.SetData(obj.SkillData);
        if (merge)
        {
            // The copy fills the enum slot and can be offered again; dropping the old key makes
            // the next pick start at 1.
            MergeSkills[(int)obj.SkillData.MergeSkill] = copy;
            SelectMergeSkills.Remove(obj);
            MergeSkillHistory.Remove(obj);
            ui?.UI_Middle?.RemoveMergeSkillSlot(obj);
        }
        else
        {
            Skills[(int)obj.SkillData.Skill] = copy;
            SelectSkills.Remove(obj);
            SkillHistory.Remove(obj);
            ui?.UI_Middle?.RemoveSkillSlot(obj);
        }

        // Shots are cleared while the object still exists. The base RemoveProjectiles does
        // nothing, so a kind has to override it to clear any.
        obj.SceneObject.SetActive(false);
        obj.RemoveProjectiles();
        SceneObject.Destroy(obj.SceneObject);
        gMgr?.RemoveMissionCount(eMISSION_LIST.Own5Skills);
    }
}
