/*
 * Checks how a stored game document is brought to the present shape when it is loaded. Each
 * migration test has OldDocument serialise a new game, edits that JSON into another shape, loads
 * it through TestWorld and compares the containers. The remaining tests look at a new record, at
 * Init run a second time and at ResetPass. Some containers are filled up or cut and others are
 * left as read, and the tests pin which rule applies to which.
 */
using System.Text.Json.Nodes;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class MigrationTests
{
    /// <summary>A stored document of the current shape, edited by the test into an older one.</summary>
    private static string OldDocument(TestWorld world, Action<JsonObject> edit)
    {
        // Starting from a complete new game means that only what the edit touches differs, so a
        // failure points at that part.
        var doc = JsonNode.Parse(SaveJson.Serialize(world.NewGame()))!.AsObject();
        edit(doc);
        return doc.ToJsonString();
    }

    [Fact]
    public void New_record_gets_every_container_a_new_player_starts_with()
    {
        using var world = new TestWorld();
        var d = world.NewGame();

        Assert.Equal([1, 1, 1, 1, 1, 0, 0, 0, 0, 0, 0], Enumerable.Range(0, 11).Select(i => d.SkillLevelData[((eSKILL)i).ToString()]));
        Assert.Equal(3, d.MergeSkillLevelData.Count);
        Assert.All(d.MergeSkillLevelData.Values, v => Assert.Equal(0, v));
        Assert.Equal(21, d.ArtifactData.Count);
        Assert.All(d.ArtifactData.Values, a => Assert.Equal((0, 0), (a.Level, a.Count)));
        Assert.Equal(11, d.CharacterData.Count);
        Assert.Equal("King", d.EquippedCharacter);
        Assert.Equal(1, d.CharacterData["King"].Level);
        // Together with King at level 1 this accounts for all eleven characters.
        Assert.Equal(10, d.CharacterData.Values.Count(c => c.Level == 0));
        Assert.Equal(["Hat", "Armor", "Shoes", "Weapon", "Necklace", "Ring"], d.EquipSlotData.Keys);
        Assert.All(d.EquipSlotData.Values, s => Assert.Equal((1, 5, true), (s.Level, s.RuneSlot.Length, s.RuneSlot.All(r => r == null))));
        Assert.Equal(6, d.EquipScroll.Count);
        Assert.Equal(12, d.DailyQuestData.Count);
        Assert.Equal(25, d.AchievementData.Count);
        Assert.Equal(1, d.BattlePassLevel);
        Assert.Equal(50, d.BattlePassReward.Length);
        Assert.All(d.BattlePassReward, r => Assert.Equal(new bool[2], r));
        Assert.Equal(5, d.DailyShopProductData.Length);
        Assert.All(d.DailyShopProductData, o => Assert.True(o.Cost > 0 && !o.IsPurchased));
        Assert.Equal([4, 5, 6, 6, 6, 6, 6], d.AttendanceRewardState.Select(r => r.Length));
        Assert.Equal(34, d.LastWaveArray.Length);
        Assert.Equal(34, d.P_PremiumWaveReward.Length);
        Assert.Equal(3, d.AbilitySet.Length);
        foreach (var set in d.AbilitySet)
        {
            Assert.Equal(5, set.Length);
            Assert.All(set, s => Assert.Equal((eABILITY.None, eTIER.None), (s.Ability, s.Tier)));
            // The last two slots start locked, as a new player does not yet own every artifact
            // (fourth slot) and every skill (fifth slot).
            Assert.Equal([false, false, false, true, true], set.Select(s => s.IsLock));
        }
    }

    [Fact]
    public void Short_per_chapter_arrays_are_widened_and_keep_their_values()
    {
        using var world = new TestWorld();
        var rewardRow = new JsonArray(true, false, true, false, true);
        var json = OldDocument(world, doc =>
        {
            // Thirty entries are four short of the 34 expected, so four zeros follow the kept
            // values.
            doc["LastWaveArray"] = new JsonArray(Enumerable.Range(1, 30).Select(i => (JsonNode)i).ToArray());
            // Each row needs its own clone, since a JsonNode can have only one parent and adding
            // it twice throws.
            doc["LastWaveRewardArray"] = new JsonArray(Enumerable.Range(0, 30).Select(_ => (JsonNode)rewardRow.DeepClone()).ToArray());
            doc["PlayCountArray"] = new JsonArray(Enumerable.Range(0, 36).Select(i => (JsonNode)i).ToArray());
            // Forty flags are cut to 34: the true at index 33 is the last one kept and the one at
            // 39 is dropped. The play counts above are also too long, yet keep all 36 entries.
            doc["P_PremiumWaveReward"] = new JsonArray(Enumerable.Range(0, 40).Select(i => (JsonNode)(i == 33 || i == 39)).ToArray());
            // A missing array comes back as 34 zeros.
            doc.Remove("ClearCountArray");
        });
        var d = world.Load(json);

        Assert.Equal(Enumerable.Range(1, 30).Concat(new int[4]), d.LastWaveArray);
        Assert.Equal(34, d.LastWaveRewardArray.Length);
        Assert.All(d.LastWaveRewardArray.Take(30), r => Assert.Equal([true, false, true, false, true], r));
        Assert.All(d.LastWaveRewardArray.Skip(30), r => Assert.Equal(new bool[5], r));
        Assert.Equal(36, d.PlayCountArray.Length); // longer arrays stay as read
        Assert.Equal(34, d.P_PremiumWaveReward.Length);
        Assert.True(d.P_PremiumWaveReward[33]);
        Assert.Equal(new int[34], d.ClearCountArray);
    }

    [Fact]
    public void Old_equipment_slot_gets_five_sockets_and_missing_slots_stay_missing()
    {
        using var world = new TestWorld();
        var json = OldDocument(world, doc =>
        {
            var slots = doc["EquipSlotData"]!.AsObject();
            // Here the sockets are an object keyed by position: the rune under "1" goes to index 1
            // and the other four sockets become null. Tier 3 reads as A and type 3 as Weapon.
            slots["Weapon"] = JsonNode.Parse("{\"Level\":7,\"RuneSlot\":{\"1\":{\"Tier\":3,\"Type\":3,\"Property\":4}}}");
            // Six sockets are more than the five a slot starts with, and the sixth is kept.
            slots["Hat"] = JsonNode.Parse("{\"Level\":3,\"RuneSlot\":[null,null,null,null,null,{\"Tier\":1,\"Type\":0,\"Property\":2}]}");
            slots.Remove("Ring");
        });
        var d = world.Load(json);

        var weapon = d.EquipSlotData["Weapon"];
        Assert.Equal(7, weapon.Level);
        Assert.Equal([null, new RuneKey(eTIER.A, eEQUIP_TYPE.Weapon, (eRUNE_PROPERTY)4), null, null, null], weapon.RuneSlot);
        Assert.Equal(6, d.EquipSlotData["Hat"].RuneSlot.Length);
        Assert.Equal(["Hat", "Armor", "Shoes", "Weapon", "Necklace"], d.EquipSlotData.Keys);
    }

    [Fact]
    public void Single_ability_set_moves_into_preset_zero()
    {
        using var world = new TestWorld();
        var json = OldDocument(world, doc =>
        {
            doc.Remove("AbilitySet");
            // The numbers are enum values: ability 3 with tier 4 reads back as AtkBuff at S, 6 as
            // BossSpeedDown and 1 as BossHpDecreased.
            doc["AbilityData"] = JsonNode.Parse("[{\"Ability\":3,\"Tier\":4,\"IsLock\":true},{\"Ability\":0,\"Tier\":0,\"IsLock\":false},"
                + "{\"Ability\":6,\"Tier\":2,\"IsLock\":false},{\"Ability\":-1,\"Tier\":-1,\"IsLock\":false},{\"Ability\":1,\"Tier\":1,\"IsLock\":false}]");
        });
        var d = world.Load(json);

        // Emptied by the move, so the next save writes null here and the list lives on only in
        // preset 0.
        Assert.Null(d.AbilityData);
        Assert.Contains("\"AbilityData\":null", SaveJson.Serialize(d));
        Assert.Equal((eABILITY.AtkBuff, eTIER.S, true), (d.AbilitySet[0][0].Ability, d.AbilitySet[0][0].Tier, d.AbilitySet[0][0].IsLock));
        Assert.Equal(eABILITY.BossSpeedDown, d.AbilitySet[0][2].Ability);
        Assert.Equal(eABILITY.BossHpDecreased, d.AbilitySet[0][4].Ability);
        Assert.All(d.AbilitySet[1].Concat(d.AbilitySet[2]), s => Assert.Equal(eABILITY.None, s.Ability));
    }

    [Fact]
    public void Short_ability_sets_are_padded_and_locks_are_only_ever_added()
    {
        using var world = new TestWorld();
        var json = OldDocument(world, doc =>
        {
            // One set with one slot has to grow to three sets of five, and the stored slot keeps
            // its ability.
            doc["AbilitySet"] = JsonNode.Parse("[[{\"Ability\":2,\"Tier\":1,\"IsLock\":false}]]");
            foreach (var (_, a) in doc["ArtifactData"]!.AsObject()) a!["Level"] = 1;
            // The loop writes to the object it walks, so ToList takes a copy of the entries first.
            foreach (var (name, _) in doc["SkillLevelData"]!.AsObject().ToList()) doc["SkillLevelData"]![name] = 3;
        });
        var d = world.Load(json);

        Assert.Equal(eABILITY.CastleRecorvery, d.AbilitySet[0][0].Ability);
        Assert.All(d.AbilitySet, set => Assert.Equal(5, set.Length));
        // everything owned: slots 3 and 4 keep what they had
        Assert.All(d.AbilitySet, set => Assert.False(set[3].IsLock || set[4].IsLock));

        // Ownership is the same, but the new game's AbilitySet with its two locks is left in
        // place: owning everything does not open a slot that was stored as locked.
        var locked = OldDocument(world, doc =>
        {
            foreach (var (_, a) in doc["ArtifactData"]!.AsObject()) a!["Level"] = 1;
            foreach (var (name, _) in doc["SkillLevelData"]!.AsObject().ToList()) doc["SkillLevelData"]![name] = 3;
        });
        var kept = world.Load(locked);
        Assert.All(kept.AbilitySet, set => Assert.True(set[3].IsLock && set[4].IsLock));
    }

    [Fact]
    public void Present_containers_are_used_as_read_and_only_achievements_and_characters_gain_keys()
    {
        using var world = new TestWorld();
        var json = OldDocument(world, doc =>
        {
            var ach = doc["AchievementData"]!.AsObject();
            // A lost achievement comes back at zero, while the GoldenSword artifact removed below
            // does not come back.
            ach.Remove("InGameMission");
            ach["Spin"] = JsonNode.Parse("{\"CurrentValue\":40,\"ClaimedCount\":2}");
            var artifacts = doc["ArtifactData"]!.AsObject();
            artifacts.Remove("GoldenSword");
            foreach (var (_, a) in artifacts) a!["Level"] = 2;
            // Set after the loop, which would fail on a null entry. Of 21 artifacts, one removed
            // and one null leave 19.
            artifacts["Hourglass"] = null;
            doc["SkillLevelData"] = JsonNode.Parse("{\"MagicBall\":9,\"Fireball\":0}");
            doc["MergeSkillLevelData"] = JsonNode.Parse("{\"IceTornado\":4}");
            doc["DailyQuestData"] = JsonNode.Parse("{\"Spin\":{\"CurrentValue\":55,\"IsClaimed\":true}}");
            doc["EquipScroll"] = JsonNode.Parse("{\"Hat\":12}");
            // Characters are filled up like achievements: Angel returns at level 0.
            doc["CharacterData"]!.AsObject().Remove("Angel");
            doc["EquippedCharacter"] = "Wolf";
            doc["BattlePassLevel"] = 12;
            // All locks are opened first, so a lock found after loading was added by the
            // migration.
            foreach (var set in doc["AbilitySet"]!.AsArray())
                foreach (var slot in set!.AsArray()) slot!["IsLock"] = false;
        });
        var d = world.Load(json);

        Assert.Equal(25, d.AchievementData.Count);
        Assert.Equal((0, 0), (d.AchievementData["InGameMission"].CurrentValue, d.AchievementData["InGameMission"].ClaimedCount));
        Assert.Equal((40, 2), (d.AchievementData["Spin"].CurrentValue, d.AchievementData["Spin"].ClaimedCount));
        Assert.Equal(0, d.CharacterData["Angel"].Level);
        Assert.Equal(11, d.CharacterData.Count);
        Assert.Equal("Wolf", d.EquippedCharacter);

        // the other containers keep exactly what they held; an entry stored as null counts as missing
        Assert.Equal(19, d.ArtifactData.Count);
        Assert.False(d.ArtifactData.ContainsKey("GoldenSword") || d.ArtifactData.ContainsKey("Hourglass"));
        Assert.Equal(2, d.ArtifactData["Dynamite"].Level);
        Assert.Equal(["MagicBall", "Fireball"], d.SkillLevelData.Keys);
        Assert.Equal(9, d.SkillLevelData["MagicBall"]);
        Assert.Equal(["IceTornado"], d.MergeSkillLevelData.Keys);
        Assert.Equal(["Spin"], d.DailyQuestData.Keys);
        Assert.Equal((55, true), (d.DailyQuestData["Spin"].CurrentValue, d.DailyQuestData["Spin"].IsClaimed));
        Assert.Equal(["Hat"], d.EquipScroll.Keys);
        Assert.Equal(12, d.EquipScroll["Hat"]);
        Assert.Equal(12, d.BattlePassLevel); // a present pass keeps its level

        // every artifact the save holds is owned, so the fourth slot stays open; a skill at 0 locks the fifth
        Assert.All(d.AbilitySet, set => Assert.Equal((false, true), (set[3].IsLock, set[4].IsLock)));
        // Written out again, the absent entries stay absent: saving does not fill them in either.
        var written = JsonNode.Parse(SaveJson.Serialize(d))!;
        Assert.Null(written["ArtifactData"]!["GoldenSword"]);
        Assert.Single(written["EquipScroll"]!.AsObject());
    }

    [Fact]
    public void Attendance_state_is_reshaped_to_the_table()
    {
        using var world = new TestWorld();
        // Rows are fitted to the table's lengths: the first is cut from 7 to 4, the second grows
        // from 2 to 5 with false, the empty third and the one-entry fourth grow to 6, and the
        // three absent rows are added.
        var json = OldDocument(world, doc =>
            doc["AttendanceRewardState"] = JsonNode.Parse("[[true,true,true,true,true,true,true],[false,true],[],[true]]"));
        var d = world.Load(json);

        Assert.Equal([4, 5, 6, 6, 6, 6, 6], d.AttendanceRewardState.Select(r => r.Length));
        Assert.Equal([true, true, true, true], d.AttendanceRewardState[0]);
        Assert.Equal([false, true, false, false, false], d.AttendanceRewardState[1]);
        Assert.True(d.AttendanceRewardState[3][0]);
        Assert.All(d.AttendanceRewardState.Skip(4), r => Assert.All(r, v => Assert.False(v)));
    }

    [Fact]
    public void Migration_run_again_changes_nothing_it_keeps()
    {
        using var world = new TestWorld();
        var d = world.NewGame();
        // This value and the rune below differ from a new game, so a second Init that reset either
        // would alter the text.
        d.LastWaveArray[3] = 51;
        d.RuneTable["{\"Tier\":0,\"Type\":0,\"Property\":0}"] = new RuneState(2, false);
        // Comparing the whole JSON catches a change in any stored field, key order included.
        string before = SaveJson.Serialize(d);
        d.Init();
        Assert.Equal(before, SaveJson.Serialize(d));
    }

    [Fact]
    public void Pass_reset_starts_a_new_season()
    {
        using var world = new TestWorld();
        var d = world.NewGame();
        d.BattlePassLevel = 37;
        d.BattlePoint = 420;
        d.P_BattlePass = true;
        // A claimed reward gives the reset something to clear: afterwards all 50 x 2 = 100 flags
        // must be false.
        d.BattlePassReward[5][1] = true;

        d.ResetPass();

        Assert.Equal((1, 0, false), (d.BattlePassLevel, d.BattlePoint, d.P_BattlePass));
        Assert.Equal(100, d.BattlePassReward.Sum(r => r.Count(v => !v)));
    }
}
