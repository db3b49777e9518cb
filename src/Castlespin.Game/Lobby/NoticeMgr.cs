/*
 * Turns saved game values into the on or off state of notice objects. StartChecks runs at scene
 * start, calls most of the checks in turn, then sets the rank, menu and setting dots itself; the
 * two event checks for characters and skill tickets are left to other callers. A check typically
 * fetches the save through Data, reduces it to one boolean and hands that to Set. CheckPost
 * differs: it reads the database asynchronously, so its dot can change after the rest are settled.
 * CheckQuest and CheckAchievement can only light dots, while CheckQuestReward rebuilds the same
 * dots and can clear them.
 */
namespace Castlespin.Game;

/// <summary>
/// The lobby's red dots and the checks that recompute them from the save. Nothing polls: a check runs when the
/// lobby starts, when the battle tab is chosen, and when the code that changed its values calls it. Every check is
/// recorded for the asset services' tests.
/// </summary>
public sealed class NoticeMgr : SceneSingleton<NoticeMgr>
{
    public SceneObject? WaveRewardNotice;
    public SceneObject? QuestRewardNotice;
    public SceneObject? QuestNotice;
    public SceneObject? AchievementNotice;
    public SceneObject? BattlePassNotice;
    public SceneObject? AttendanceNotice;
    public SceneObject? VIPNotice;
    public SceneObject? SpecialNotice;
    public SceneObject? D7Notice;
    public SceneObject? FirstPurchaseNotice;
    public SceneObject? BegginerNotice;
    public SceneObject? CharacterEventNotice;
    public SceneObject? SkillTicketEventNotice;
    public SceneObject? MenuNotice;
    public SceneObject? SettingNotice;
    public SceneObject? RankNotice;
    public SceneObject? PostNotice;
    public SceneObject? ShopNotice;
    public SceneObject? EquipNotice;
    public SceneObject? BattleNotice;
    public SceneObject? ArtifactNotice;
    public SceneObject? SkillNotice;
    /// <summary>
    /// Filled once at creation. CheckWaveReward reads this object first and turns to Data when it
    /// is null; the other checks go straight to Data.
    /// </summary>
    public GameData? _gameData;

    protected override void OnCreated()
    {
        base.OnCreated();
        _gameData = PlayerDataMgr.Instance?.GameData;
    }

    /// <summary>
    /// Looked up again at each use, and null while the manager or its save is missing. Most checks
    /// then return early and leave their dot as it was.
    /// </summary>
    private static GameData? Data => PlayerDataMgr.Instance?.GameData;
    private static QuestDataController? Quests => GameDataMgr.Instance?.QuestDataCtrl;

    /// <summary>
    /// A dot that is not assigned is skipped, so a check may run in a scene that lacks its object.
    /// </summary>
    private static void Set(SceneObject? dot, bool on) => dot?.SetActive(on);

    protected override void OnSceneStart()
    {
        // An instance that is not the current singleton runs no checks.
        if (ReferenceEquals(Instance, this)) StartChecks();
    }

    /// <summary>Every dot computed at the lobby's start.</summary>
    internal void StartChecks()
    {
        CheckWaveReward();
        CheckQuestReward();
        CheckPass();
        ShopCheck();
        EquipCheck();
        ArtifactCheck();
        SkillCheck();
        AttendanceCheck();
        VIPChceck();
        SpecialChceck();
        D7Chceck();
        FirstPurchaseCheck();
        BegginerCheck();
        // Not awaited: the lines below run without waiting for the mail answer. CheckPost catches
        // its own exceptions, so dropping the task loses no error.
        _ = CheckPost();
        var data = Data;
        // Without a save the rank, menu and setting dots keep their present state.
        if (data is null) return;
        Set(RankNotice, !data.FreeGem_Rank);
        // with both rewards taken the menu dot follows the mail dot as it stands now; the mail answer comes later
        Set(MenuNotice, !(data.IsGetAccountLinkReward && data.FreeGem_Rank) || PostNotice is { ActiveInHierarchy: true });
        Set(SettingNotice, !data.IsGetAccountLinkReward);
    }

    /// <summary>
    /// Lights the dot at the first reached reward wave that is not claimed. A chapter with best
    /// wave 12 and a reward wave of 10 lights it while that reward's flag is false. The dot is
    /// cleared before the data is tested, so missing wave data leaves it off.
    /// </summary>
    public void CheckWaveReward()
    {
        StandinLog.Record("NoticeMgr.CheckWaveReward");
        Set(WaveRewardNotice, false);
        var data = _gameData ?? Data;
        if (data?.LastWaveArray is null || data.LastWaveRewardArray is null) return;
        // Bounded by the array as well as the constant, so a save holding fewer chapters is read
        // just as far as it goes.
        for (int chapter = 0; chapter < GameData.ChapterCount && chapter < data.LastWaveArray.Length; chapter++)
            for (int j = 0; j < Util.RewardWaves.Length; j++)
                if (data.LastWaveArray[chapter] >= Util.RewardWaves[j] && !Claimed(data.LastWaveRewardArray, chapter, j))
                {
                    Set(WaveRewardNotice, true);
                    return;
                }
    }

    /// <summary>
    /// A missing chapter row, or a row too short for the index, counts as not claimed, so a reached
    /// wave there still lights the dot.
    /// </summary>
    private static bool Claimed(bool[][] flags, int chapter, int index)
        => chapter < flags.Length && flags[chapter] is { } row && index < row.Length && row[index];

    /// <summary>
    /// True when the quest has a table row and a saved state, is unclaimed and has met its target.
    /// Reaching the target exactly is enough: 5 of 5 is ready, 4 of 5 is not. The table is keyed by
    /// the enum value, the save by its name.
    /// </summary>
    private static bool QuestReady(GameData data, eDAILY_QUEST quest)
    {
        var table = Quests?.DailyQuestTable;
        if (table is null || !table.TryGetValue(quest, out var row)) return false;
        if (data.DailyQuestData is null || !data.DailyQuestData.TryGetValue(EnumName.Of(quest), out var state) || state is null) return false;
        return !state.IsClaimed && state.CurrentValue >= row.TargetAmount;
    }

    /// <summary>
    /// Gives the amount needed for the next claim, chosen by how many claims were already made. No
    /// saved state counts as zero claims, which selects the first target. The result -1 stands for
    /// a missing table or row, and callers must test for it before comparing, since -1 would pass
    /// as reached.
    /// </summary>
    private static double NextTarget(GameData data, eACHIEVEMENT achievement)
    {
        var table = Quests?.AchievementTable;
        if (table is null || !table.TryGetValue(achievement, out var row)) return -1;
        int claimed = data.AchievementData != null && data.AchievementData.TryGetValue(EnumName.Of(achievement), out var a) && a != null ? a.ClaimedCount : 0;
        return row.GetTargetAmount(claimed);
    }

    /// <summary>
    /// Recomputes three dots together, and the combined dot is the OR of the other two. With no
    /// ready quest and one ready achievement, QuestRewardNotice and AchievementNotice go on and
    /// QuestNotice goes off. Call this after a claim, because the single checks below cannot turn a
    /// dot off.
    /// </summary>
    public void CheckQuestReward()
    {
        StandinLog.Record("NoticeMgr.CheckQuestReward");
        var data = Data;
        if (data is null) return;
        bool quest = false, achievement = false;
        // Walks the enum values from 0 up to but not including Max, and stops at the first ready
        // quest, as one is enough.
        for (int q = 0; q < (int)eDAILY_QUEST.Max && !quest; q++)
            quest = QuestReady(data, (eDAILY_QUEST)q);
        for (int i = 0; i < (int)eACHIEVEMENT.Max && !achievement; i++)
        {
            double target = NextTarget(data, (eACHIEVEMENT)i);
            achievement = target != -1 && target <= Util.GetCurrentValue((eACHIEVEMENT)i);
        }
        Set(QuestRewardNotice, quest || achievement);
        Set(QuestNotice, quest);
        Set(AchievementNotice, achievement);
    }

    /// <summary>
    /// Lights the dots for one quest without scanning the rest. When this quest is not ready the
    /// dots stay untouched, because another quest may be what lit them.
    /// </summary>
    public void CheckQuest(eDAILY_QUEST quset)
    {
        StandinLog.Record("NoticeMgr.CheckQuest " + EnumName.Of(quset));
        if (Data is not { } data || !QuestReady(data, quset)) return;
        Set(QuestNotice, true);
        Set(QuestRewardNotice, true);
    }

    public void CheckAchievement(eACHIEVEMENT achievement)
    {
        StandinLog.Record("NoticeMgr.CheckAchievement " + EnumName.Of(achievement));
        if (Data is not { } data) return;
        double target = NextTarget(data, achievement);
        // A missing table row gives -1 and ends here; a target above the current value does too.
        if (target <= 0 || target > Util.GetCurrentValue(achievement)) return;
        Set(AchievementNotice, true);
        Set(QuestRewardNotice, true);
    }

    /// <summary>
    /// Looks at the first flag of the reward rows below the current pass level. At level 3 the rows
    /// 0, 1 and 2 are read, and a false first flag in one of them lights the dot. Null or empty
    /// rows are passed over, and a save without the reward array leaves the dot alone.
    /// </summary>
    public void CheckPass()
    {
        StandinLog.Record("NoticeMgr.CheckPass");
        var data = Data;
        if (data?.BattlePassReward is null) return;
        bool on = false;
        for (int i = 0; i < data.BattlePassReward.Length && i < data.BattlePassLevel && !on; i++)
            on = data.BattlePassReward[i] is { Length: > 0 } row && !row[0];
        Set(BattlePassNotice, on);
    }

    public void ShopCheck()
    {
        StandinLog.Record("NoticeMgr.ShopCheck");
        // Goes off when both free flags are set and no rune ticket is left; one ticket keeps it on
        // even then.
        if (Data is { } data) Set(ShopNotice, !(data.FreeGold && data.DailyShopFreeGem) || data.RuneTicket > 0);
    }

    public void EquipCheck()
    {
        StandinLog.Record("NoticeMgr.EquipCheck");
        if (Data is { } data) Set(EquipNotice, EquipReady(data));
    }

    /// <summary>
    /// Tries the cheapest signs first: new runes or stamps, then an affordable slot upgrade, then a
    /// possible merge. The first hit returns, so the rune table is searched just when the earlier
    /// tests fail.
    /// </summary>
    internal static bool EquipReady(GameData data)
    {
        if (data.NewRuneList is { Count: > 0 } || data.Stamp > 0) return true;
        for (int t = 0; t < (int)eEQUIP_TYPE.Max; t++)
        {
            string type = EnumName.Of((eEQUIP_TYPE)t);
            // A slot that is not in the save counts as level 0, and missing scrolls count as none.
            int level = data.EquipSlotData != null && data.EquipSlotData.TryGetValue(type, out var slot) && slot != null ? slot.Level : 0;
            int scrolls = data.EquipScroll != null && data.EquipScroll.TryGetValue(type, out int s) ? s : 0;
            // Scrolls of this type and gold must both cover the same upgrade; having enough of one
            // for a different slot does not count.
            if (scrolls >= Util.GetEquipUpgradeScroll(level) && data.Gold >= Util.GetEquipUpgradeGold(level)) return true;
        }
        if (data.RuneTable is null) return false;
        // SS runes have no merge: S down to D only
        for (int tier = (int)eTIER.S; tier >= (int)eTIER.D; tier--)
            for (int t = 0; t < (int)eEQUIP_TYPE.Max; t++)
            {
                // Adds up all properties of one tier and type, leaving locked runes out. Two runes
                // of one property and two of another make 4 and pass the test below; a total of 3
                // does not.
                int sum = 0;
                for (int p = 0; p < (int)eRUNE_PROPERTY.Max; p++)
                {
                    string key = Util.GetRuneKeyStr(Util.GetRuneKey((eTIER)tier, (eEQUIP_TYPE)t, (eRUNE_PROPERTY)p));
                    if (data.RuneTable.TryGetValue(key, out var rune) && rune is { IsLock: false }) sum += rune.Amount;
                }
                if (sum > 3) return true;
            }
        return false;
    }

    public void ArtifactCheck()
    {
        StandinLog.Record("NoticeMgr.ArtifactCheck");
        var data = Data;
        if (data is null) return;
        bool on = data.ArtifactKey > 0;
        // A key alone decides the matter. Otherwise one artifact must have both enough copies for
        // its level and enough gold for its cost.
        if (!on && data.ArtifactData != null)
            foreach (var state in data.ArtifactData.Values)
                if (state != null && state.Count >= Util.GetArtifactAmountPerLevel(state.Level) && data.Gold >= Util.GetArtifactCost(state.Level))
                {
                    on = true;
                    break;
                }
        Set(ArtifactNotice, on);
    }

    /// <summary>
    /// On when stones and gold together cover an upgrade of at least one skill in the save. The
    /// amounts are compared with one upgrade at a time, not with the sum of several. Without skill
    /// data the dot goes off.
    /// </summary>
    public void SkillCheck()
    {
        StandinLog.Record("NoticeMgr.SkillCheck");
        var data = Data;
        if (data is null) return;
        bool on = false;
        if (data.SkillLevelData != null)
            foreach (int saved in data.SkillLevelData.Values)
            {
                // an unowned skill (level 0) costs what level 1 does
                int level = Math.Max(saved, 1);
                if (data.SkillStone >= Util.GetSkillStoneCost(level) && data.Gold >= Util.GetSkillUpgradeCost(level))
                {
                    on = true;
                    break;
                }
            }
        Set(SkillNotice, on);
    }

    public void AttendanceCheck()
    {
        StandinLog.Record("NoticeMgr.AttendanceCheck");
        var data = Data;
        var table = GameDataMgr.Instance?.AttendanceDataCtrl?.AttendanceData;
        if (data is null) return;
        bool on = false;
        // A missing table or reward state falls through to Set and turns the dot off; only a
        // missing save leaves it unchanged. Days count from 0, so an AttendanceDay of 3 looks at
        // days 0, 1 and 2.
        if (table != null && data.AttendanceRewardState != null)
            for (int d = 0; d < data.AttendanceDay && d < data.AttendanceRewardState.Length && !on; d++)
            {
                var taken = data.AttendanceRewardState[d];
                // A day without saved flags or without a table row is skipped, and later days are
                // still looked at.
                if (taken is null || !table.TryGetValue(d, out var entries)) continue;
                // One index ties together the claimed flag, the table entry and the subject being
                // measured, so their orders must match. The shorter list sets the end.
                for (int i = 0; i < taken.Length && i < entries.Count; i++)
                    if (!taken[i] && Util.GetAttendanceCurrent((eATTENDANCE_SUBJECT)i) >= entries[i].TargetCount)
                    {
                        on = true;
                        break;
                    }
            }
        Set(AttendanceNotice, on);
    }

    public void VIPChceck()
    {
        StandinLog.Record("NoticeMgr.VIPChceck");
        if (Data is { } data) Set(VIPNotice, !data.VIPFreeGem);
    }

    public void SpecialChceck()
    {
        StandinLog.Record("NoticeMgr.SpecialChceck");
        if (Data is { } data) Set(SpecialNotice, !data.SpecialShopFreeGem);
    }

    public void D7Chceck()
    {
        StandinLog.Record("NoticeMgr.D7Chceck");
        if (Data is { } data) Set(D7Notice, !data.Free_D7_GoldToday);
    }

    public void FirstPurchaseCheck()
    {
        StandinLog.Record("NoticeMgr.FirstPurchaseCheck");
        // Needs both a purchase made and its reward not yet taken.
        if (Data is { } data) Set(FirstPurchaseNotice, data.IsPurchased && !data.IsGetFirstPurchaseReward);
    }

    public void BegginerCheck()
    {
        StandinLog.Record("NoticeMgr.BegginerCheck");
        if (Data is { } data) Set(BegginerNotice, !data.Today_BegginerEvent);
    }

    public void CharacterEventChceck()
    {
        StandinLog.Record("NoticeMgr.CharacterEventChceck");
        if (Data is not { } data) return;
        // Counter values from 0 to 6 pass and 7 ends the event. With a counter of 6 and three
        // plays today the dot is on until today's attendance is taken; with two plays it is off.
        Set(CharacterEventNotice, data.CharacterEventAttendance <= 6 && data.TodayPlayCount >= 3 && !data.TodayCharacterEventAttendance);
    }

    public void SkillTicketEventChceck()
    {
        StandinLog.Record("NoticeMgr.SkillTicketEventChceck");
        if (Data is not { } data) return;
        // Same limits as the character event and the same play count, but with its own counter and
        // its own flag for today.
        Set(SkillTicketEventNotice, data.SkillResetAttendance <= 6 && data.TodayPlayCount >= 3 && !data.TodaySkillResetAttendance);
    }

    /// <summary>One read of the mail box; the dot is on when any mail is stored. A failed read leaves it as it was.</summary>
    public async Task CheckPost()
    {
        StandinLog.Record("NoticeMgr.CheckPost");
        try
        {
            var root = DatabaseMgr.Instance?.Database;
            var account = AccountMgr.Instance;
            // Without a database or an account there is nothing to ask, and the dot keeps its
            // state.
            if (root is null || account is null) return;
            // Reads the whole box, although the existence of the node is all that is used.
            var snap = await root.Child(EnumName.Of(eROOT.Users)).Child(account.GetUserID()).Child("PostBox").GetValueAsync();
            // the lobby may be gone by the time the answer comes
            if (ReferenceEquals(Instance, this)) Set(PostNotice, snap.Exists);
        }
        catch (Exception e)
        {
            Log.Warning("The mail check failed: " + e.Message);
        }
    }
}
