/*
 * Upgrades a loaded or new progress document in place, one step per container, with Init running
 * the steps in order. PlayerDataMgr.SetGameData stores the document before calling Init, because
 * drawing shop offers reads the stored record. Most steps create a container only when it is null,
 * while the fixed-size arrays and ability sets are rebuilt and the old values copied in. The
 * ability step comes last because it reads the artifact and skill levels that earlier steps
 * guarantee.
 */
namespace Castlespin.Game;

/// <summary>
/// Brings a document of any earlier version, or a brand-new record, to the current shape. Every earned
/// value that fits the current shape survives unchanged; null means "absent". A container that is present is used
/// as read: only achievements and characters gain the keys they lack. Filling the others would, for one, give an
/// old save a not-owned artifact and so lock an ability slot it had open; their readers take a missing key as
/// absent instead.
/// </summary>
public partial class GameData
{
    /// <summary>The skills a new player starts with, at level 1.</summary>
    private static readonly eSKILL[] StarterSkills =
        [eSKILL.MagicBall, eSKILL.Fireball, eSKILL.FrostArrow, eSKILL.Lightning, eSKILL.Whirlwind];

    /// <summary>
    /// Needs GameDataMgr to be ready, since the attendance step reads its table. CreateAbilityData
    /// must stay after CreateArtifactData and CreateSkillData, or it would enumerate null
    /// dictionaries on a new record.
    /// </summary>
    public void Init()
    {
        CreateChapterData();
        CreateRuneTable();
        CreateEquipSlotData();
        CreateArtifactData();
        CreateSkillData();
        CreateDailyQuestData();
        CreateAchievementData();
        CreateBattlePassData();
        CreateScrollData();
        CreateDailyProductData();
        CreateAttendanceData();
        CreateCharacterData();
        CreateAbilityData();
    }

    /// <summary>
    /// The counters may stay longer than ChapterCount, because Widen never cuts. The reward grids
    /// and the premium flags always end at exactly the current size, so entries beyond it are
    /// dropped.
    /// </summary>
    public void CreateChapterData()
    {
        PlayCountArray = Widen(PlayCountArray, ChapterCount);
        LastWaveArray = Widen(LastWaveArray, ChapterCount);
        ClearCountArray = Widen(ClearCountArray, ChapterCount);
        LastWaveRewardArray = Reshape(LastWaveRewardArray, ChapterCount, WaveRewardCount);
        LastWavePremiumRewardArray = Reshape(LastWavePremiumRewardArray, ChapterCount, WaveRewardCount);

        var premium = new bool[ChapterCount];
        if (P_PremiumWaveReward != null)
            Array.Copy(P_PremiumWaveReward, premium, Math.Min(P_PremiumWaveReward.Length, ChapterCount));
        P_PremiumWaveReward = premium;
    }

    public void CreateRuneTable()
    {
        RuneTable ??= new Dictionary<string, RuneState>();
        NewRuneList ??= new List<string>();
    }

    public void CreateEquipSlotData()
    {
        if (EquipSlotData == null)
        {
            EquipSlotData = new Dictionary<string, EquipSlotData>();
            // The loop relies on the equipment types being contiguous from Hat up to Max. Each
            // slot starts at level 1 with five empty sockets, set by its constructor.
            for (var type = eEQUIP_TYPE.Hat; type < eEQUIP_TYPE.Max; type++) EquipSlotData[EnumName.Of(type)] = new EquipSlotData();
            return;
        }
        // Must run before the loop below, which dereferences each slot.
        DropNullEntries(EquipSlotData);
        foreach (var slot in EquipSlotData.Values)
        {
            var sockets = slot.RuneSlot;
            // The full name is needed because the member EquipSlotData hides the type of the same
            // name here. A stored array of three sockets becomes five, with the last two null; one
            // of five or more is kept as it is.
            if (sockets == null || sockets.Length < global::Castlespin.Game.EquipSlotData.SocketCount)
            {
                var widened = new RuneKey?[global::Castlespin.Game.EquipSlotData.SocketCount];
                if (sockets != null) Array.Copy(sockets, widened, sockets.Length);
                slot.RuneSlot = widened;
            }
        }
    }

    public void CreateArtifactData()
    {
        if (ArtifactData != null)
        {
            DropNullEntries(ArtifactData);
            return;
        }
        ArtifactData = new Dictionary<string, ArtifactState>();
        // Each new artifact starts at level 0, meaning not owned, so a new record also gets its
        // fourth ability slot locked in CreateAbilityData.
        for (var a = (eARTIFACT)0; a < eARTIFACT.Max; a++) ArtifactData[EnumName.Of(a)] = new ArtifactState();
    }

    public void CreateSkillData()
    {
        if (SkillLevelData == null)
        {
            SkillLevelData = new Dictionary<string, int>();
            for (var s = (eSKILL)0; s < eSKILL.Max; s++) SkillLevelData[EnumName.Of(s)] = 0;
            // Runs after the loop that zeroes every skill; the other way round, the starters would
            // be reset to 0.
            foreach (var s in StarterSkills) SkillLevelData[EnumName.Of(s)] = 1;
        }

        if (MergeSkillLevelData == null)
        {
            MergeSkillLevelData = new Dictionary<string, int>();
            for (var m = (eMERGE_SKILL)0; m < eMERGE_SKILL.Max; m++) MergeSkillLevelData[EnumName.Of(m)] = 0;
        }

        SkillSelectInGameCount ??= new Dictionary<string, int>();
    }

    public void CreateDailyQuestData()
    {
        // Placed before the early return, so a document that already has quests still gains this
        // list.
        DailyQuestClaimedRewardPoint ??= new List<int>();
        if (DailyQuestData != null)
        {
            DropNullEntries(DailyQuestData);
            return;
        }
        DailyQuestData = new Dictionary<string, DailyQuestData>();
        for (var q = (eDAILY_QUEST)0; q < eDAILY_QUEST.Max; q++) DailyQuestData[EnumName.Of(q)] = new DailyQuestData();
    }

    public void CreateAchievementData()
    {
        AchievementData ??= new Dictionary<string, AchievementData>();
        for (var a = (eACHIEVEMENT)0; a < eACHIEVEMENT.Max; a++)
            AddMissing(AchievementData, EnumName.Of(a), static () => new AchievementData());
    }

    public void CreateBattlePassData()
    {
        // Level and grid are created together: a stored grid means the pass has begun, and its
        // level must not go back to 1.
        if (BattlePassReward != null) return;
        BattlePassReward = NewGrid(BattlePassMaxLevel, 2);
        BattlePassLevel = 1;
    }

    public void CreateScrollData()
    {
        if (EquipScroll != null) return;
        EquipScroll = new Dictionary<string, int>();
        for (var type = eEQUIP_TYPE.Hat; type < eEQUIP_TYPE.Max; type++) EquipScroll[EnumName.Of(type)] = 0;
    }

    public void CreateDailyProductData()
    {
        // A stored list keeps its own length; DailyShopSlotCount applies only when the list is
        // absent.
        if (DailyShopProductData == null)
        {
            DailyShopProductData = new DailyShopProductData[DailyShopSlotCount];
            for (int i = 0; i < DailyShopSlotCount; i++) DailyShopProductData[i] = NewOffer();
            return;
        }
        // a hole in a stored list would break the shop screen; fill it with a fresh offer
        for (int i = 0; i < DailyShopProductData.Length; i++) DailyShopProductData[i] ??= NewOffer();
    }

    public void CreateAttendanceData()
    {
        // The attendance table sets the shape, so the rows may differ in length. A stored row of 7
        // flags against a table row of 10 keeps its 7 and gains 3 false ones; tiers or days beyond
        // the table are dropped.
        var table = GameDataMgr.Instance!.AttendanceDataCtrl.AttendanceData;
        var shaped = new bool[table.Count][];
        for (int tier = 0; tier < shaped.Length; tier++)
        {
            var row = new bool[table[tier].Count];
            var old = AttendanceRewardState != null && tier < AttendanceRewardState.Length ? AttendanceRewardState[tier] : null;
            if (old != null) Array.Copy(old, row, Math.Min(old.Length, row.Length));
            shaped[tier] = row;
        }
        AttendanceRewardState = shaped;
    }

    public void CreateCharacterData()
    {
        if (CharacterData == null)
        {
            // With no character data, any stored choice is replaced by King, the one character
            // given level 1 below and so the only one owned.
            EquippedCharacter = EnumName.Of(eCHARACTER.King);
            CharacterData = new Dictionary<string, CharacterData>();
            for (var c = (eCHARACTER)0; c < eCHARACTER.Max; c++) CharacterData[EnumName.Of(c)] = new CharacterData();
            CharacterData[EnumName.Of(eCHARACTER.King)].Level = 1;
            return;
        }
        for (var c = (eCHARACTER)0; c < eCHARACTER.Max; c++)
            AddMissing(CharacterData, EnumName.Of(c), static () => new CharacterData());
        // a document that never stored the choice would leave nothing equipped
        EquippedCharacter ??= EnumName.Of(eCHARACTER.King);
    }

    public void CreateAbilityData()
    {
        var sets = AbilitySet ?? NewAbilitySets();

        // AbilityData holds a single set, which becomes set 0 and replaces whatever stood there.
        // Setting it to null afterwards keeps a later Init from overwriting set 0 with it again.
        if (AbilityData != null)
        {
            // An empty outer array has no index 0 to assign to, so it is swapped for one with a
            // single row.
            if (sets.Length == 0) sets = new AbilityData[1][];
            sets[0] = AbilityData;
            AbilityData = null;
        }

        // Starts from fresh slots so that short sets, null sets and null slots leave no holes.
        // Stored slots are moved over as the same objects, keeping their ability, tier and lock.
        var rebuilt = NewAbilitySets();
        for (int s = 0; s < Math.Min(sets.Length, AbilitySetCount); s++)
        {
            var set = sets[s];
            if (set == null) continue;
            for (int i = 0; i < Math.Min(set.Length, AbilitySlotCount); i++)
                if (set[i] != null) rebuilt[s][i] = set[i];
        }
        AbilitySet = rebuilt;

        // Only entries that are present count. Artifact levels 1, 2 and 5 leave the flag false,
        // and adding one at level 0 sets it; a key absent from the dictionary does not. Merge
        // skills are not checked.
        bool artifactMissing = false;
        foreach (var state in ArtifactData.Values) artifactMissing |= state.Level <= 0;
        bool skillMissing = false;
        foreach (int level in SkillLevelData.Values) skillMissing |= level <= 0;

        // the fourth slot opens once every artifact is owned, the fifth once every skill is
        for (int s = 0; s < AbilitySetCount; s++)
        {
            // Locks are only set here, never cleared: when nothing is missing, the slot keeps the
            // IsLock value it was read with.
            if (artifactMissing) AbilitySet[s][3].IsLock = true;
            if (skillMissing) AbilitySet[s][4].IsLock = true;
        }
    }

    /// <summary>Starts a new battle-pass season. The caller saves.</summary>
    public void ResetPass()
    {
        // Replaces the whole grid, which clears every flag at once; level 1 matches the start
        // value in CreateBattlePassData.
        BattlePassReward = NewGrid(BattlePassMaxLevel, 2);
        P_BattlePass = false;
        BattlePoint = 0;
        BattlePassLevel = 1;
    }

    /// <summary>
    /// Each call draws from the game's random source, so the number of offers created affects later
    /// draws.
    /// </summary>
    private static DailyShopProductData NewOffer()
    {
        var offer = new DailyShopProductData();
        offer.CreateDailyShopProductData();
        return offer;
    }

    /// <summary>
    /// Lengthens without ever shortening. For length 10, an old array of 7 gives its 7 values and
    /// three zeros, while one of 12 is returned as the same instance.
    /// </summary>
    private static int[] Widen(int[]? old, int length)
    {
        if (old != null && old.Length >= length) return old;
        var result = new int[length];
        if (old != null) Array.Copy(old, result, old.Length);
        return result;
    }

    /// <summary>
    /// Always returns a new grid of exactly rows by columns. Null rows stay all false, and surplus
    /// rows or columns are cut off.
    /// </summary>
    private static bool[][] Reshape(bool[][]? old, int rows, int columns)
    {
        var result = NewGrid(rows, columns);
        if (old == null) return result;
        for (int r = 0; r < Math.Min(old.Length, rows); r++)
        {
            if (old[r] == null) continue;
            Array.Copy(old[r], result[r], Math.Min(old[r].Length, columns));
        }
        return result;
    }

    private static bool[][] NewGrid(int rows, int columns)
    {
        var grid = new bool[rows][];
        // The outer array starts with null rows, so each one has to be allocated before use.
        for (int r = 0; r < rows; r++) grid[r] = new bool[columns];
        return grid;
    }

    private static AbilityData[][] NewAbilitySets()
    {
        var sets = new AbilityData[AbilitySetCount][];
        for (int s = 0; s < AbilitySetCount; s++)
        {
            sets[s] = new AbilityData[AbilitySlotCount];
            // Each cell gets its own object; a shared one would spread a lock or re-roll to the
            // other slots.
            for (int i = 0; i < AbilitySlotCount; i++) sets[s][i] = global::Castlespin.Game.AbilityData.Fresh();
        }
        return sets;
    }

    /// <summary>The store keeps no null, so an entry read as null is a key the container lacks.</summary>
    private static void DropNullEntries<T>(Dictionary<string, T> dict) where T : class
    {
        // Names are collected first and removed afterwards, so the dictionary is not changed while
        // it is enumerated. The list is allocated only if a null turns up.
        List<string>? gone = null;
        foreach (var (name, value) in dict)
            if (value == null) (gone ??= new List<string>()).Add(name);
        if (gone == null) return;
        foreach (var name in gone) dict.Remove(name);
    }

    /// <summary>Adds a fresh entry under a missing name (or one stored as null); present entries stay as read.</summary>
    private static void AddMissing<T>(Dictionary<string, T> dict, string name, Func<T> fresh) where T : class
    {
        // The factory runs only when an entry is needed, so complete documents allocate nothing
        // here.
        if (!dict.TryGetValue(name, out var value) || value == null) dict[name] = fresh();
    }
}
