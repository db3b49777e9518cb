/*
 * Changes the loaded GameData in memory: currencies, experience, scrolls, runes, artifacts, quests
 * and achievements. AddAsset is the entry for credits and passes the kinds that need more than an
 * addition to private helpers, which may raise levels, open popups or send analytics. Screen
 * updates go through LobbyTop and LobbyNotice, which are null outside the lobby, so there the data
 * changes without a refresh. While no document is loaded, the public methods do nothing or return
 * 0.
 */
using System.Globalization;

namespace Castlespin.Game;

// The operations every screen uses to change currencies, items and counters. None of them checks a balance:
// callers test the cost first. Only the two random grants save the game document themselves.
public partial class PlayerDataMgr
{
    /// <summary>
    /// AddBattlePoint stops turning points into levels once this level is reached.
    /// </summary>
    private const int MaxBattlePassLevel = 50;
    /// <summary>
    /// Skill stones given in place of a random skill when none is left to unlock.
    /// </summary>
    private const int AllSkillsOwnedStones = 50;

    // Screens are refreshed only while the lobby is the current scene; its objects may still be missing
    // right after the switch, so every reference is tested as well.
    private static bool InLobby => LoadSceneMgr.Instance?.SceneState == eSCENESTATE.Main;
    private static MainUI_Top? LobbyTop => InLobby ? UIMgr.Instance?.MainUI_Top : null;
    private static NoticeMgr? LobbyNotice => InLobby ? NoticeMgr.Instance : null;

    private static TpAnalyticsProp? Attribution => TpPluginSystem.Instance?.AnalyticsProp;

    /// <summary>
    /// The two random grants ignore the amount and give one item per call; the other handled kinds
    /// add it to a balance.
    /// </summary>
    public void AddAsset(eASSET asset, int amount)
    {
        var data = GameData;
        if (data is null) return;
        switch (asset)
        {
            case eASSET.Gem:
                data.Gem += amount;
                LobbyTop?.UpdateGemTxt();
                break;
            case eASSET.Gold:
                data.Gold += amount;
                LobbyTop?.UpdateGoldTxt();
                LobbyNotice?.EquipCheck();
                LobbyNotice?.SkillCheck();
                LobbyNotice?.ArtifactCheck();
                break;
            case eASSET.ArtifactKey:
                data.ArtifactKey += amount;
                LobbyNotice?.ArtifactCheck();
                break;
            case eASSET.Energy:
                data.Energy += amount;
                LobbyTop?.UpdateEnergyTxt();
                break;
            case eASSET.Exp:
                AddExp(data, amount);
                break;
            case eASSET.RuneTicket:
                data.RuneTicket += amount;
                LobbyNotice?.ShopCheck();
                break;
            case eASSET.SkillStone:
                data.SkillStone += amount;
                LobbyNotice?.SkillCheck();
                break;
            case eASSET.RandomSkill:
                GiveRandomSkill(data);
                break;
            case eASSET.RandomArtifact:
                GiveRandomArtifact();
                break;
            case eASSET.BattlePoint:
                AddBattlePoint(data, amount);
                LobbyNotice?.CheckPass();
                break;
            case eASSET.Stamp:
                data.Stamp += amount;
                LobbyNotice?.EquipCheck();
                break;
            case eASSET.RandomScroll:
                // The upper bound is exclusive, so the draw runs from Hat (0) to Ring (5). One
                // draw serves the whole amount: 3 scrolls are all of the same type.
                AddScroll(data, (eEQUIP_TYPE)GameRandom.Range(0, (int)eEQUIP_TYPE.Max), amount);
                break;
            case eASSET.SkillResetTicket:
                data.SkillResetTicket += amount;
                break;
            case eASSET.BlockDungeonKey:
                data.BlockKey += amount;
                break;
            case eASSET.BlockFragment:
                data.BlockFragment += amount;
                break;
            default:
                if (TryScrollType(asset, out var scroll)) AddScroll(data, scroll, amount);
                // Characters, event letters and anything else are credited by their own screens.
                break;
        }
    }

    // The one list of scroll assets: crediting and reading a balance both go through it.
    private static bool TryScrollType(eASSET asset, out eEQUIP_TYPE type)
    {
        // Max marks an asset that is not a scroll. For Gem the method returns false, and the out
        // value must then not be used as a slot.
        type = asset switch
        {
            eASSET.WeaponScroll => eEQUIP_TYPE.Weapon,
            eASSET.ArmorScroll => eEQUIP_TYPE.Armor,
            eASSET.ShoesScroll => eEQUIP_TYPE.Shoes,
            eASSET.HatScroll => eEQUIP_TYPE.Hat,
            eASSET.NecklaceScroll => eEQUIP_TYPE.Necklace,
            eASSET.RingScroll => eEQUIP_TYPE.Ring,
            _ => eEQUIP_TYPE.Max,
        };
        return type != eEQUIP_TYPE.Max;
    }

    /// <summary>
    /// Balances are keyed by slot name: crediting 2 to a held 3 Hat scrolls stores 5 under "Hat".
    /// </summary>
    private static void AddScroll(GameData data, eEQUIP_TYPE type, int amount)
    {
        // a type an old save lacks starts from 0 rather than losing the grant
        var scrolls = data.EquipScroll;
        if (scrolls is not null)
            scrolls[EnumName.Of(type)] = (scrolls.TryGetValue(EnumName.Of(type), out int held) ? held : 0) + amount;
        LobbyNotice?.EquipCheck();
    }

    /// <summary>
    /// RemainExp is the progress inside the current level, and what is left over carries on. If
    /// levels 3 and 4 cost 100 and 150, a player at level 3 with 40 who gains 230 has 270, reaches
    /// level 4 with 170 and then level 5 with 20.
    /// </summary>
    private static void AddExp(GameData data, int amount)
    {
        int startLevel = data.PlayerLevel;
        data.RemainExp += amount;
        // No level cap: one credit may raise several levels.
        while (data.RemainExp >= Util.GetLevelExp(data.PlayerLevel))
        {
            // The cost has to come off before the level rises, because it is looked up by the
            // level being left.
            data.RemainExp -= Util.GetLevelExp(data.PlayerLevel);
            data.PlayerLevel++;
            // Runs inside the loop, so a credit that raises two levels sends a report for both.
            ReportLevel(data.PlayerLevel);
        }

        // Comes after the loop, so the reward popup and the profile see the final level.
        if (InLobby && UIMgr.Instance is { } lobby)
        {
            lobby.MainUI_Popup.LevelUpRewardPopup.CheckReward();
            lobby.MainUI_Top.UpdateProfile();
        }

        // The ranking is updated once per credit, and only if the level moved.
        if (data.PlayerLevel != startLevel) RankMgr.Instance?.UpdateRank();
    }

    /// <summary>
    /// The first event is sent even when the attribution plugin is missing. The other two go out
    /// together: "m_lv" with the base parameters, and one that carries the level in its name, such
    /// as "m_lv_7", with an empty list.
    /// </summary>
    private static void ReportLevel(int level)
    {
        FBAnalytics.SendEvent("PlayerLevel_" + level.ToString(CultureInfo.InvariantCulture));
        var attribution = Attribution;
        if (attribution is null) return;
        attribution.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_lv", [attribution.GetBaseParam(true)]);
        attribution.TargetEvent(Analytics.Appsflyer, IngameEventType.None,
            string.Format(CultureInfo.InvariantCulture, "m_lv_{0}", level), [new List<TpParameter>()]);
    }

    /// <summary>
    /// Works like AddExp, with the target read for the current pass level before it rises. A credit
    /// that takes the pass from 49 to 50 ends the loop and leaves the remaining points in
    /// BattlePoint.
    /// </summary>
    private static void AddBattlePoint(GameData data, int amount)
    {
        data.BattlePoint += amount;
        // Past the last pass level further points stay and raise nothing.
        while (data.BattlePassLevel < MaxBattlePassLevel && data.BattlePoint >= Util.GetTargetBattlePoint(data.BattlePassLevel))
        {
            data.BattlePoint -= Util.GetTargetBattlePoint(data.BattlePassLevel);
            data.BattlePassLevel++;
        }
    }

    /// <summary>
    /// Unlocks one skill that is not owned yet, meaning one with no entry or a level of 0 or less.
    /// When nothing is missing, it gives skill stones instead.
    /// </summary>
    private void GiveRandomSkill(GameData data)
    {
        var missing = new List<eSKILL>();
        if (data.SkillLevelData is not null)
            for (var skill = (eSKILL)0; skill < eSKILL.Max; skill++)
                if (!data.SkillLevelData.TryGetValue(EnumName.Of(skill), out int level) || level <= 0)
                    missing.Add(skill);

        // Only lobby screens grant this kind; away from the lobby the screens are skipped, never dereferenced.
        var lobby = UIMgr.Instance;
        if (missing.Count == 0)
        {
            PopupMgr.Instance?.ShowOkPopup(Terms.Get("알림"), Terms.Get("M_스킬 모두 보유"), null, "확인");
            if (lobby is not null)
            {
                lobby.MainUI_Front.RewardPanel.AddReward(eASSET.SkillStone, AllSkillsOwnedStones);
                lobby.MainUI_Front.RewardPanel.ShowReward();
            }
            else
            {
                // No panel to queue on: credit the stones at once rather than lose them.
                data.SkillStone += AllSkillsOwnedStones;
            }
        }
        else
        {
            var skill = missing[GameRandom.Range(0, missing.Count)];
            string name = EnumName.Of(skill);
            // The list can hold a skill only if SkillLevelData was not null, which is what the
            // null-forgiving mark relies on. An absent skill or one at level 0 ends at level 1.
            data.SkillLevelData![name] = (data.SkillLevelData.TryGetValue(name, out int level) ? level : 0) + 1;
            lobby?.MainUI_Popup.ShowGetSkillPopup(skill);
        }

        // Reached by both branches and placed after the change, so the saved document contains the
        // grant.
        DatabaseMgr.Instance?.SaveGameData();
        LobbyNotice?.SkillCheck();
    }

    /// <summary>
    /// The artifact is added before the save so that the stored document includes it; the popup
    /// appears only in the lobby.
    /// </summary>
    private void GiveRandomArtifact()
    {
        var artifact = Util.GetArtifactSummon();
        AddArtifact(artifact);
        if (InLobby) UIMgr.Instance?.MainUI_Popup.ShowGetArtifactPopup(artifact);
        DatabaseMgr.Instance?.SaveGameData();
    }

    public void UseGold(int amount)
    {
        var data = GameData;
        if (data is null) return;
        data.Gold -= amount;
        LobbyTop?.UpdateGoldTxt();
        // Without a stored entry for this achievement the gold is still spent, but not counted.
        if (data.AchievementData is not null && data.AchievementData.TryGetValue(nameof(eACHIEVEMENT.UseGold), out var a))
            a.CurrentValue = SaveCounter.Add(a.CurrentValue, amount);
    }

    /// <summary>
    /// Takes the gems, counts them for the daily quest and the achievement, and reports the
    /// spending last, so a missing attribution plugin skips the report and nothing else.
    /// </summary>
    public void UseGem(int amount, eUseGemType useType)
    {
        var data = GameData;
        if (data is null) return;
        data.Gem -= amount;
        LobbyTop?.UpdateGemTxt();
        // The daily quest counts every gem spent, past its target.
        if (QuestEntry(data, eDAILY_QUEST.UseGem) is { } q) q.CurrentValue += amount;
        if (data.AchievementData is not null && data.AchievementData.TryGetValue(nameof(eACHIEVEMENT.UseGem), out var a))
            a.CurrentValue = SaveCounter.Add(a.CurrentValue, amount);

        var attribution = Attribution;
        if (attribution is null) return;
        var parameters = attribution.GetBaseParam(true);
        // The number is sent, not the name: DAILY_SHOP goes out as 5, so renumbering eUseGemType
        // would change what the reports mean.
        parameters.Add(new TpParameter("usetype", (long)useType));
        parameters.Add(new TpParameter("usegem", amount));
        attribution.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_use_gem", [parameters]);
    }

    /// <summary>
    /// Scroll balances are found through TryScrollType. An asset that has neither a case nor a
    /// scroll type, such as Exp, reads as 0.
    /// </summary>
    public double GetAssetAmount(eASSET asset)
    {
        var data = GameData;
        if (data is null) return 0;
        switch (asset)
        {
            case eASSET.Gem: return data.Gem;
            case eASSET.Gold: return data.Gold;
            case eASSET.ArtifactKey: return data.ArtifactKey;
            case eASSET.Energy: return data.Energy;
            case eASSET.RuneTicket: return data.RuneTicket;
            case eASSET.SkillStone: return data.SkillStone;
            case eASSET.BattlePoint: return data.BattlePoint;
            case eASSET.Stamp: return data.Stamp;
            case eASSET.SkillResetTicket: return data.SkillResetTicket;
            default:
                return TryScrollType(asset, out var scroll) && data.EquipScroll is not null
                    && data.EquipScroll.TryGetValue(EnumName.Of(scroll), out int n) ? n : 0;
        }
    }

    /// <summary>
    /// Progress stops at the table's target: with a target of 3, a count of 2 plus 5 becomes 7 and
    /// is cut to 3. If the table has no row for the quest, the count stays uncut.
    /// </summary>
    public void AddQuestCount(eDAILY_QUEST quest, int amount)
    {
        if (GameData is not { } data || QuestEntry(data, quest) is not { } q) return;
        q.CurrentValue += amount;
        var table = GameDataMgr.Instance?.QuestDataCtrl?.DailyQuestTable;
        if (table is not null && table.TryGetValue(quest, out var row) && q.CurrentValue > row.TargetAmount)
            q.CurrentValue = row.TargetAmount;
        LobbyNotice?.CheckQuest(quest);
    }

    // a quest an old save lacks reads as 0, so its first count starts it
    private static DailyQuestData? QuestEntry(GameData data, eDAILY_QUEST quest)
    {
        var all = data.DailyQuestData;
        if (all is null) return null;
        string name = EnumName.Of(quest);
        // The new entry is put into the dictionary before it is returned, so what the caller adds
        // to it lands in the document.
        if (!all.TryGetValue(name, out var q)) all[name] = q = new DailyQuestData();
        return q;
    }

    /// <summary>
    /// Unlike a daily quest, an achievement without a stored entry is not created, and the count is
    /// dropped. No target is applied here.
    /// </summary>
    public void AddAchievementCount(eACHIEVEMENT achievement, int amount)
    {
        var data = GameData;
        if (data?.AchievementData is null || !data.AchievementData.TryGetValue(EnumName.Of(achievement), out var a)) return;
        a.CurrentValue = SaveCounter.Add(a.CurrentValue, amount);
        LobbyNotice?.CheckAchievement(achievement);
    }

    /// <summary>
    /// The first copy sets level 1 and later copies go to Count, so three grants of an unowned
    /// artifact with no copies leave level 1 and a count of 2.
    /// </summary>
    public void AddArtifact(eARTIFACT artifact)
    {
        var all = GameData?.ArtifactData;
        if (all is null) return;
        // an artifact an old save lacks is not owned yet: the copy makes it owned
        if (!all.TryGetValue(EnumName.Of(artifact), out var state)) all[EnumName.Of(artifact)] = state = new ArtifactState();
        if (state.Level <= 0) state.Level = 1;
        else state.Count = SaveCounter.Add(state.Count, 1);
    }

    /// <summary>
    /// Runes stack under the text form of their key, so equal keys share one entry. Marking a rune
    /// as new is a separate call to AddNewRuneList.
    /// </summary>
    public void AddRune(RuneKey key, int amount)
    {
        var data = GameData;
        if (data is null) return;
        data.RuneTable ??= new Dictionary<string, RuneState>();
        string name = Util.GetRuneKeyStr(key);
        if (data.RuneTable.TryGetValue(name, out var state)) state.Amount += amount;
        else data.RuneTable[name] = new RuneState(amount, false);
    }

    /// <summary>
    /// Removes the full amount or nothing: with 2 held, asking for 3 changes nothing. The caller
    /// gets no result, so it must check the balance itself.
    /// </summary>
    public void RemoveRune(RuneKey key, int amount)
    {
        var table = GameData?.RuneTable;
        string name = Util.GetRuneKeyStr(key);
        if (table is null || !table.TryGetValue(name, out var state) || state.Amount < amount) return;
        state.Amount -= amount;
        // A used-up rune loses its entry, so the table does not keep runes with an amount of 0.
        if (state.Amount <= 0) table.Remove(name);
    }

    /// <summary>
    /// Keeps each key once, so a single RemoveNewRuneKey call clears the mark however often the
    /// rune was gained.
    /// </summary>
    public void AddNewRuneList(string runeKey)
    {
        var data = GameData;
        if (data is null) return;
        data.NewRuneList ??= new List<string>();
        if (!data.NewRuneList.Contains(runeKey)) data.NewRuneList.Add(runeKey);
    }

    public void RemoveNewRuneKey(string runeKey) => GameData?.NewRuneList?.Remove(runeKey);

    /// <summary>
    /// Adds pieces only to a character that already has an entry; for others the call has no
    /// effect.
    /// </summary>
    public void AddCharacter(eCHARACTER character, int amount)
    {
        var all = GameData?.CharacterData;
        if (all is not null && all.TryGetValue(EnumName.Of(character), out var c)) c.PieceCount = SaveCounter.Add(c.PieceCount, amount);
    }

    /// <summary>
    /// Adds up the stored levels; a skill without an entry contributes nothing.
    /// </summary>
    public int GetTotalSkillLv()
    {
        int sum = 0;
        if (GameData?.SkillLevelData is { } levels)
            foreach (int level in levels.Values) sum += level;
        return sum;
    }

    public int GetTotalArtifactLv()
    {
        int sum = 0;
        if (GameData?.ArtifactData is { } all)
            foreach (var state in all.Values) sum += state.Level;
        return sum;
    }

    public int GetTotalEquipmentLv()
    {
        int sum = 0;
        if (GameData?.EquipSlotData is { } slots)
            foreach (var slot in slots.Values) sum += slot.Level;
        return sum;
    }

    /// <summary>
    /// Counts owned skills by the same rule as GiveRandomSkill: level 1 or higher is owned.
    /// </summary>
    public int GetCountSkill()
    {
        int n = 0;
        if (GameData?.SkillLevelData is { } levels)
            foreach (int level in levels.Values)
                if (level >= 1) n++;
        return n;
    }

    /// <summary>
    /// An entry alone does not mean ownership; the level must be above 0, as AddArtifact sets it on
    /// the first copy.
    /// </summary>
    public int GetCountAritifact()
    {
        int n = 0;
        if (GameData?.ArtifactData is { } all)
            foreach (var state in all.Values)
                if (state.Level > 0) n++;
        return n;
    }

    /// <summary>
    /// Puts a newly created offer in each slot and keeps the number of slots, so the old offer
    /// objects leave the document.
    /// </summary>
    public void ResetShopDailyProduct()
    {
        var offers = GameData?.DailyShopProductData;
        if (offers is null) return;
        for (int i = 0; i < offers.Length; i++)
        {
            var offer = new DailyShopProductData();
            offer.CreateDailyShopProductData();
            offers[i] = offer;
        }
    }
}
