/*
 * Exercises the operations of world.Players that credit, spend and count what a GameData save
 * holds. Each test builds an OperationWorld, runs an operation, then compares world.Data with the
 * expected values; where side effects matter, it reads the recorded calls to lobby, notices,
 * ranking, saving and analytics by name from CallsSoFar or StandinLog. Two things steer many
 * results: whether the world is in the lobby, and GameRandom.Source, which a test replaces before
 * the operation to fix the draw. Both it and PopupMgr.Instance are static, and the "Engine"
 * collection keeps these tests from running in parallel with others that share such state.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class PlayerDataOperationTests
{
    /// <summary>
    /// Each row holds the kind, the amount, a reader for the field that must grow, and the exact
    /// lobby calls in order. An empty array means the credit refreshes nothing even in the lobby.
    /// Order counts, so swapping two refreshes in the operation fails the row.
    /// </summary>
    public static TheoryData<eASSET, int, Func<GameData, double>, string[]> SimpleCredits => new()
    {
        { eASSET.Gem, 30, d => d.Gem, ["MainUI_Top.UpdateGemTxt"] },
        { eASSET.Gold, 500, d => d.Gold, ["MainUI_Top.UpdateGoldTxt", "NoticeMgr.EquipCheck", "NoticeMgr.SkillCheck", "NoticeMgr.ArtifactCheck"] },
        { eASSET.ArtifactKey, 2, d => d.ArtifactKey, ["NoticeMgr.ArtifactCheck"] },
        { eASSET.Energy, 5, d => d.Energy, ["MainUI_Top.UpdateEnergyTxt"] },
        { eASSET.RuneTicket, 3, d => d.RuneTicket, ["NoticeMgr.ShopCheck"] },
        { eASSET.SkillStone, 40, d => d.SkillStone, ["NoticeMgr.SkillCheck"] },
        { eASSET.HatScroll, 7, d => d.EquipScroll["Hat"], ["NoticeMgr.EquipCheck"] },
        { eASSET.RingScroll, 7, d => d.EquipScroll["Ring"], ["NoticeMgr.EquipCheck"] },
        { eASSET.Stamp, 4, d => d.Stamp, ["NoticeMgr.EquipCheck"] },
        { eASSET.SkillResetTicket, 1, d => d.SkillResetTicket, [] },
        { eASSET.BlockDungeonKey, 2, d => d.BlockKey, [] },
        { eASSET.BlockFragment, 9, d => d.BlockFragment, [] },
    };

    [Theory]
    [MemberData(nameof(SimpleCredits))]
    public void Simple_credits_add_to_their_field_and_refresh_the_lobby(eASSET asset, int amount, Func<GameData, double> field, string[] lobby)
    {
        using var world = new OperationWorld();
        double before = field(world.Data);
        world.Players.AddAsset(asset, amount);
        Assert.Equal(before + amount, field(world.Data));
        // Reading CallsSoFar also empties it, which is why the second credit below can expect an
        // empty list after this one returned the lobby calls.
        Assert.Equal(lobby, world.CallsSoFar());

        // away from the lobby the same credit refreshes nothing
        world.Scenes.SceneState = eSCENESTATE.Game;
        world.Players.AddAsset(asset, amount);
        Assert.Equal(before + 2 * amount, field(world.Data));
        Assert.Empty(world.CallsSoFar());
    }

    [Fact]
    public void Experience_raises_several_levels_and_reports_each()
    {
        using var world = new OperationWorld();
        world.Players.AddAsset(eASSET.Exp, 5000);

        Assert.Equal(3, world.Data.PlayerLevel);
        // Level 1 costs 1500 and level 2 costs 3328.427001953125, so 5000 pays for both and about
        // 171.57 remains, too little for level 4. The second cost is a value a float holds
        // exactly, and the comparison has no tolerance, so a change in the order or precision of
        // the arithmetic can fail here.
        Assert.Equal(5000 - 1500 - 3328.427001953125, world.Data.RemainExp);
        // Kept in a variable because a second read would come back empty, and several checks below
        // need the same list.
        var calls = world.CallsSoFar();
        Assert.Equal(["FBAnalytics.SendEvent PlayerLevel_2", "FBAnalytics.SendEvent PlayerLevel_3"],
            calls.Where(c => c.StartsWith("FBAnalytics")));
        var attribution = world.Analytics.Attribution.ToArray();
        // Each level raised sends a pair: a common event with parameters, then one named after the
        // level with none.
        Assert.Equal(["m_lv", "m_lv_2", "m_lv", "m_lv_3"], attribution.Select(e => e.Name));
        Assert.Equal(4, world.Analytics.Events.Count(e => e.Name.StartsWith("m_lv"))); // none went to the other back-end
        // Index 2 is the common event of the second raise. It says lv=3, so the level is raised
        // before the event is built.
        Assert.Equal("m_lv stage=1 wave=0 lv=3", attribution[2].ToString());
        Assert.Empty(attribution[3].Parameters!);
        // Two levels were gained but the rank is submitted once, after the whole credit and not
        // per level.
        Assert.Single(calls, "RankMgr.UpdateRank");
        Assert.Equal(["MainUI_Top.UpdateProfile"], calls.Where(c => c.StartsWith("MainUI")));
        Assert.True(world.Lobby!.MainUI_Popup.LevelUpRewardPopup.IsShowing); // levels 1 and 2 are waiting there
    }

    [Fact]
    public void Experience_below_the_next_level_submits_no_rank()
    {
        using var world = new OperationWorld(inLobby: false);
        // One point short of the 1500 that level 1 costs, so the points are kept and the level
        // stays.
        world.Players.AddAsset(eASSET.Exp, 1499);
        Assert.Equal(1, world.Data.PlayerLevel);
        Assert.Equal(1499, world.Data.RemainExp);
        Assert.Empty(world.CallsSoFar());
    }

    /// <summary>
    /// In the first row 2500 pays for two levels that cost 2100 together and leaves 400. The step
    /// from 49 costs 5800: 100 + 5700 meets it exactly and leaves 0, so reaching the cost is
    /// enough, and 100 more points are carried over. At level 50 points pile up without raising
    /// anything.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2500, 3, 400)]
    [InlineData(50, 0, 5000, 50, 5000)]
    [InlineData(49, 100, 5700, 50, 0)]
    [InlineData(49, 100, 5800, 50, 100)]
    public void Battle_points_raise_the_pass_up_to_fifty(int level, int points, int amount, int endLevel, int endPoints)
    {
        using var world = new OperationWorld();
        world.Data.BattlePassLevel = level;
        world.Data.BattlePoint = points;
        world.Players.AddAsset(eASSET.BattlePoint, amount);
        Assert.Equal(endLevel, world.Data.BattlePassLevel);
        Assert.Equal(endPoints, world.Data.BattlePoint);
        Assert.Equal(["NoticeMgr.CheckPass"], world.CallsSoFar());
    }

    [Fact]
    public void Random_skill_with_every_skill_owned_queues_stones_that_arrive_when_the_panel_closes()
    {
        using var world = new OperationWorld();
        OwnEverySkill(world.Data);
        var levels = new Dictionary<string, int>(world.Data.SkillLevelData);
        int stones = world.Data.SkillStone;

        // An amount of 3 still queues one entry of 50 stones, the same sum that an amount of 1
        // credits in the next test.
        world.Players.AddAsset(eASSET.RandomSkill, 3);

        Assert.Equal(levels, world.Data.SkillLevelData);
        // In the lobby the stones wait in the reward panel's AssetTable, so the save's own field
        // must not have moved yet.
        Assert.Equal(stones, world.Data.SkillStone);
        var dialog = PopupMgr.Instance!.OkPopup;
        Assert.True(dialog.SceneObject.ActiveSelf);
        Assert.Equal(("알림", Terms.Get("M_스킬 모두 보유"), "확인"), (dialog.Title, dialog.Body, dialog.OkLabel));
        Assert.Equal([(eASSET.SkillStone, 50)], world.RewardPanel!.AssetTable.Select(e => (e.Key, e.Value)));
        Assert.True(world.RewardPanel.IsOpen);
        Assert.Equal(1, StandinLog.Count("DatabaseMgr.SaveGameData"));

        // Closing the panel credits the queue, empties it and saves again, hence the second save.
        // The emptied table keeps the same reward from being paid by a later close.
        world.RewardPanel.OnClickClose();
        Assert.Equal(stones + 50, world.Data.SkillStone);
        Assert.Empty(world.RewardPanel.AssetTable);
        Assert.Equal(2, StandinLog.Count("DatabaseMgr.SaveGameData"));
    }

    [Fact]
    public void Random_skill_away_from_the_lobby_credits_the_stones_at_once()
    {
        using var world = new OperationWorld(inLobby: false);
        OwnEverySkill(world.Data);
        int stones = world.Data.SkillStone;
        // No lobby panel is there to hold the reward, so the stones land in the field directly and
        // one save covers them.
        world.Players.AddAsset(eASSET.RandomSkill, 1);
        Assert.Equal(stones + 50, world.Data.SkillStone);
        Assert.Equal(1, StandinLog.Count("DatabaseMgr.SaveGameData"));
    }

    [Fact]
    public void Random_skill_draws_among_the_missing_skills_in_skill_order()
    {
        using var world = new OperationWorld();
        OwnEverySkill(world.Data);
        // With the other skills at 1 or more, these two are the whole set to draw from. Both 0 and
        // -1 count as missing.
        world.Data.SkillLevelData["Log"] = 0;
        world.Data.SkillLevelData["LightBeam"] = -1;
        var random = new ScriptedRandom(1);
        GameRandom.Source = random;

        world.Players.AddAsset(eASSET.RandomSkill, 1);

        // Two missing skills make the range 0 to 2. The scripted 1 picks the second in skill
        // order, LightBeam, whose level goes up by one from -1 to 0, while Log keeps its 0.
        Assert.Equal((0.0, 2.0), random.Asked.Single());
        Assert.Equal(0, world.Data.SkillLevelData["LightBeam"]);
        Assert.Equal(0, world.Data.SkillLevelData["Log"]);
        Assert.Equal(["MainUI_Popup.ShowGetSkillPopup LightBeam", "DatabaseMgr.SaveGameData", "NoticeMgr.SkillCheck"], world.CallsSoFar());
    }

    [Fact]
    public void Random_artifact_away_from_the_lobby_adds_and_saves()
    {
        using var world = new OperationWorld(inLobby: false);
        // The drawn number is used as the eARTIFACT value itself, so scripting Shield's number
        // selects Shield.
        GameRandom.Source = new ScriptedRandom((int)eARTIFACT.Shield);
        world.Players.AddAsset(eASSET.RandomArtifact, 5);
        // The level is 1 after an amount of 5, so the amount is not added to the level.
        Assert.Equal(1, world.Data.ArtifactData["Shield"].Level);
        Assert.Equal(["DatabaseMgr.SaveGameData"], world.CallsSoFar());
    }

    [Theory]
    [InlineData(eASSET.HeroCharacter)]
    [InlineData(eASSET.LegendCharacter)]
    [InlineData(eASSET.None)]
    [InlineData((eASSET)999)]
    public void Other_kinds_change_nothing(eASSET asset)
    {
        using var world = new OperationWorld();
        // Comparing the whole serialized save catches a change in any field that is written out,
        // not just in those a test would think to name.
        string before = SaveJson.Serialize(world.Data);
        world.Players.AddAsset(asset, 1);
        Assert.Equal(before, SaveJson.Serialize(world.Data));
        Assert.Empty(world.CallsSoFar());
    }

    [Fact]
    public void Random_scroll_goes_to_the_drawn_equipment_type()
    {
        using var world = new OperationWorld();
        GameRandom.Source = new ScriptedRandom((int)eEQUIP_TYPE.Necklace);
        world.Players.AddAsset(eASSET.RandomScroll, 6);
        // The whole amount of 6 goes to the one type drawn, not spread over several. The exact 6
        // relies on a new world holding no Necklace scrolls.
        Assert.Equal(6, world.Data.EquipScroll["Necklace"]);
        Assert.Equal(6, world.Players.GetAssetAmount(eASSET.NecklaceScroll));
    }

    [Fact]
    public void Asset_amounts_read_only_the_listed_kinds()
    {
        using var world = new OperationWorld();
        // The fields are filled first so that a 0 below proves the kind is not read, and not
        // merely that its balance is empty. The two block kinds can be credited by AddAsset all
        // the same.
        world.Data.BlockKey = 7;
        world.Data.BlockFragment = 3;
        world.Data.RemainExp = 99;
        world.Data.Gold = 1234;
        Assert.Equal(0, world.Players.GetAssetAmount(eASSET.BlockDungeonKey));
        Assert.Equal(0, world.Players.GetAssetAmount(eASSET.BlockFragment));
        Assert.Equal(0, world.Players.GetAssetAmount(eASSET.Exp));
        Assert.Equal(1234, world.Players.GetAssetAmount(eASSET.Gold));
    }

    [Fact]
    public void Spending_counts_quests_and_achievements()
    {
        using var world = new OperationWorld();
        world.Data.Gem = 1000;
        world.Data.Gold = 100;

        world.Players.UseGem(500, eUseGemType.ENERGY_BUY);
        world.Players.UseGold(250);

        Assert.Equal(500, world.Data.Gem);
        Assert.Equal(-150, world.Data.Gold); // callers test balances, the operation does not
        Assert.Equal(500, world.Data.DailyQuestData["UseGem"].CurrentValue); // past its target of 300
        Assert.Equal(500, world.Data.AchievementData["UseGem"].CurrentValue);
        Assert.Equal(250, world.Data.AchievementData["UseGold"].CurrentValue);
        // Single also proves that spending gold sends no attribution event. In the text below,
        // usetype is the number of the eUseGemType member passed in.
        var gem = world.Analytics.Attribution.Single();
        Assert.Equal("m_use_gem stage=1 wave=0 lv=1 usetype=6 usegem=500", gem.ToString());
    }

    [Fact]
    public void Quest_counters_stop_at_their_target_and_achievements_do_not()
    {
        using var world = new OperationWorld();
        // The target is 3000, so 5000 is cut to it.
        world.Players.AddQuestCount(eDAILY_QUEST.KillEnemy, 5000);
        world.Players.AddQuestCount(eDAILY_QUEST.Login, 1);
        world.Players.AddQuestCount(eDAILY_QUEST.Login, 1);
        world.Players.AddAchievementCount(eACHIEVEMENT.KillEnemy, 5000);
        world.Players.AddAchievementCount(eACHIEVEMENT.KillEnemy, 5000);

        Assert.Equal(3000, world.Data.DailyQuestData["KillEnemy"].CurrentValue);
        Assert.Equal(1, world.Data.DailyQuestData["Login"].CurrentValue);
        Assert.Equal(10000, world.Data.AchievementData["KillEnemy"].CurrentValue);
        // The notice check runs on each of the three quest calls, including the second Login,
        // which no longer changes the value.
        Assert.Equal(3, StandinLog.Calls.Count(c => c.StartsWith("NoticeMgr.CheckQuest")));
        Assert.Equal(2, StandinLog.Count("NoticeMgr.CheckAchievement KillEnemy"));
    }

    [Fact]
    public void Runes_add_up_and_leave_only_when_taken_whole()
    {
        using var world = new OperationWorld();
        var key = new RuneKey(eTIER.B, eEQUIP_TYPE.Weapon, eRUNE_PROPERTY.CritChanceIncrease);
        // RuneTable is keyed by the rune key's JSON text, with its enums written as numbers.
        // Renumbering eTIER, eEQUIP_TYPE or eRUNE_PROPERTY would therefore leave stored runes
        // under keys that no longer match.
        string name = "{\"Tier\":2,\"Type\":3,\"Property\":0}";
        world.Data.RuneTable = null!; // an old document without runes

        // The first add has to create the table and then the entry, unlocked; the second finds the
        // entry and raises its amount to 2.
        world.Players.AddRune(key, 1);
        world.Players.AddRune(key, 1);
        Assert.Equal(2, world.Data.RuneTable[name].Amount);
        Assert.False(world.Data.RuneTable[name].IsLock);

        // Asking for 3 of 2 is refused as a whole, not cut down to 2. Taking exactly 2 then
        // deletes the entry, so no rune stays behind with an amount of 0.
        world.Players.RemoveRune(key, 3);
        Assert.Equal(2, world.Data.RuneTable[name].Amount);
        world.Players.RemoveRune(key, 2);
        Assert.False(world.Data.RuneTable.ContainsKey(name));
        world.Players.RemoveRune(key, 1); // nothing left to take
        Assert.Empty(world.Data.RuneTable);

        world.Players.AddNewRuneList(name);
        // A second add of the same name leaves one entry, and the second removal below finds
        // nothing and passes quietly.
        world.Players.AddNewRuneList(name);
        Assert.Equal([name], world.Data.NewRuneList);
        world.Players.RemoveNewRuneKey(name);
        world.Players.RemoveNewRuneKey(name);
        Assert.Empty(world.Data.NewRuneList);
    }

    [Fact]
    public void Artifacts_and_characters_gain_copies()
    {
        using var world = new OperationWorld();
        var clover = world.Data.ArtifactData["Clover"];
        clover.Count = 4;
        // The first copy sets the level to 1 and leaves Count alone; from then on a copy adds to
        // Count, so 4 becomes 5 on the second call.
        world.Players.AddArtifact(eARTIFACT.Clover);
        Assert.Equal((1, 4), (clover.Level, clover.Count));
        world.Players.AddArtifact(eARTIFACT.Clover);
        Assert.Equal((1, 5), (clover.Level, clover.Count));

        world.Players.AddCharacter(eCHARACTER.Angel, 12);
        Assert.Equal(12, world.Data.CharacterData["Angel"].PieceCount);
    }

    [Fact]
    public void Stored_counters_stop_at_their_maximum()
    {
        using var world = new OperationWorld();
        var d = world.Data;
        // Each start value is chosen so that a plain int addition would wrap to a negative number,
        // for example MaxValue - 1 + 5 here and MaxValue - 5 + 12 for Angel.
        d.AchievementData["KillEnemy"].CurrentValue = int.MaxValue - 1;
        d.AchievementData["UseGold"].CurrentValue = 10;
        d.AchievementData["UseGem"].CurrentValue = int.MaxValue;
        // The level is above 0 so that AddArtifact takes the path that adds to Count; at level 0
        // it would only raise the level.
        d.ArtifactData["Clover"] = new ArtifactState { Level = 3, Count = int.MaxValue };
        d.CharacterData["Angel"].PieceCount = int.MaxValue - 5;

        world.Players.AddAchievementCount(eACHIEVEMENT.KillEnemy, 5);
        world.Players.UseGold(int.MaxValue);
        world.Players.UseGem(1, eUseGemType.GACHA);
        world.Players.AddArtifact(eARTIFACT.Clover);
        world.Players.AddCharacter(eCHARACTER.Angel, 12);

        Assert.All(new[]
        {
            d.AchievementData["KillEnemy"].CurrentValue, d.AchievementData["UseGold"].CurrentValue,
            d.AchievementData["UseGem"].CurrentValue, d.ArtifactData["Clover"].Count, d.CharacterData["Angel"].PieceCount,
        }, v => Assert.Equal(int.MaxValue, v));
        // The clamp works at both ends: a step below MinValue stays there just as a step above
        // MaxValue does.
        Assert.Equal((int.MinValue, int.MaxValue), (SaveCounter.Add(int.MinValue, -1), SaveCounter.Add(int.MaxValue, 1)));
    }

    [Fact]
    public void Totals_for_achievements()
    {
        using var world = new OperationWorld();
        var d = world.Data;
        // Clearing the levels first makes the totals depend only on the two skills set next: 4 + 1
        // = 5 levels, and 2 skills above 0.
        foreach (var k in d.SkillLevelData.Keys.ToList()) d.SkillLevelData[k] = 0;
        d.SkillLevelData["Log"] = 4;
        d.SkillLevelData["Fireball"] = 1;
        d.MergeSkillLevelData["IceTornado"] = 9; // merge skills are not counted
        d.ArtifactData["Brick"].Level = 6;
        d.EquipSlotData["Hat"].Level = 10;

        Assert.Equal(5, world.Players.GetTotalSkillLv());
        Assert.Equal(2, world.Players.GetCountSkill());
        Assert.Equal(6, world.Players.GetTotalArtifactLv());
        Assert.Equal(1, world.Players.GetCountAritifact());
        // Hat gives 10 of the 15; the other slots of a new save add the remaining 5.
        Assert.Equal(15, world.Players.GetTotalEquipmentLv());
    }

    [Fact]
    public void Daily_shop_reset_draws_new_offers_in_every_slot()
    {
        using var world = new OperationWorld();
        // ToArray copies the references, so the old offers stay at hand even if the reset writes
        // into the same array. Without the copy, NotSame could compare a slot with itself.
        var old = world.Data.DailyShopProductData.ToArray();
        old[0].IsPurchased = true;
        world.Players.ResetShopDailyProduct();
        Assert.Equal(old.Length, world.Data.DailyShopProductData.Length);
        for (int i = 0; i < old.Length; i++)
        {
            // Identity is compared and not content, because a fresh draw may happen to give the
            // same offer again.
            Assert.NotSame(old[i], world.Data.DailyShopProductData[i]);
            Assert.False(world.Data.DailyShopProductData[i].IsPurchased);
        }
    }

    private static void OwnEverySkill(GameData data)
    {
        // The keys are copied first so that the loop does not enumerate the dictionary it writes
        // to. Max lifts a level of 0 or less to 1 and leaves higher ones as they are.
        foreach (var k in data.SkillLevelData.Keys.ToList()) data.SkillLevelData[k] = Math.Max(1, data.SkillLevelData[k]);
    }
}
