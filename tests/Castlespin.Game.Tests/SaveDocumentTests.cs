/*
 * Guards the format of saved documents: member names and order, new-player values, round trips,
 * older or partial input, and input that must be refused. SaveJson does the reading and writing in
 * both directions, and results are checked either as parsed JSON nodes or as raw text. Name lists
 * and default values are spelled out by hand, so a change to a stored type fails here until the
 * lists are changed as well. Input that cannot be read must surface as SaveDocumentException,
 * whatever the cause.
 */
using System.Text.Json.Nodes;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class SaveDocumentTests
{
    [Fact]
    public void New_document_is_written_with_the_new_player_values()
    {
        using var world = new TestWorld();
        var json = JsonNode.Parse(SaveJson.Serialize(world.NewGame()))!.AsObject();

        // The total catches a member that was added or removed but is not among the values checked
        // below.
        Assert.Equal(124, json.Count);
        // The values are raw JSON text, which is why the string "King" carries its own quotes.
        var expected = new Dictionary<string, string>
        {
            ["PlayerLevel"] = "1", ["RemainExp"] = "0", ["Energy"] = "50", ["BattlePassLevel"] = "1", ["LastLevelReward"] = "1",
            ["PlayStep"] = "1", ["BlockKey"] = "10", ["EquippedCharacter"] = "\"King\"", ["DailyShopAdGemCnt"] = "2",
            ["DailyShopResetCnt_Ad"] = "3", ["DailyShopResetCnt_Gold"] = "3", ["GoldAdCount"] = "2", ["StampAdCount"] = "2",
            ["SkillStoneAdCount"] = "2", ["EnergyAdCount"] = "3", ["EnergybuyCount"] = "2", ["AdRuneCount"] = "2",
            ["AbilityData"] = "null", ["RuneTable"] = "{}", ["SkillSelectInGameCount"] = "{}", ["NewRuneList"] = "[]",
            ["DailyQuestClaimedRewardPoint"] = "[]", ["GameStep"] = "0", ["BegginerEventCount"] = "0", ["TutorialClear"] = "false",
            ["HappyNewYearEventWord"] = "[0,0,0,0,0,0,0,0,0,0,0,0]",
        };
        // The indexer returns a C# null for a JSON null, so the fallback turns it back into text
        // that can match AbilityData's expected value.
        foreach (var (name, value) in expected) Assert.Equal(value, json[name]?.ToJsonString() ?? "null");

        Assert.Equal("{\"Level\":1,\"RuneSlot\":[null,null,null,null,null]}", json["EquipSlotData"]!["Ring"]!.ToJsonString());
        Assert.Equal(34, json["LastWaveRewardArray"]!.AsArray().Count);
        Assert.Equal(7, json["AttendanceRewardState"]!.AsArray().Count);
        // A fresh ability holds -1 for both Ability and Tier, because 0 is a real tier (D).
        Assert.Equal("{\"Ability\":-1,\"Tier\":-1,\"IsLock\":false}", json["AbilitySet"]![1]![0]!.ToJsonString());

        // members keep their stored order
        var names = json.Select(p => p.Key).ToArray();
        Assert.Equal(["PlayerLevel", "RemainExp", "Gold"], names[..3]);
        Assert.Equal("LastChapterPlayTime", names[^1]);
    }

    // The stored member names, in their stored order. Renaming a field renames it in every player's document,
    // so these lists are written out by hand rather than read from the types.
    private static readonly Dictionary<string, (Func<object> Make, string[] Names)> StoredRecords = new()
    {
        ["GameData"] = (() => new GameData(),
        [
            "PlayerLevel", "RemainExp", "Gold", "Gem", "Energy", "SkillResetTicket", "Stamp", "ArtifactKey",
            "RuneTicket", "SkillStone", "BattlePoint", "BattlePassLevel", "BattlePassReward", "LastLevelReward",
            "GameStep", "TutorialClear", "UI_TutorialClear", "IsRate", "IsRate2", "IsRate3", "AttendanceDay",
            "AttendanceClearReward", "IsPlaying", "TutorialStep", "IsTouchButton", "CharacterEventAttendance",
            "TodayCharacterEventAttendance", "SkillResetAttendance", "TodaySkillResetAttendance", "TodayPlayCount",
            "PlayStep", "PlayStepUseCount", "BlockKey", "BlockFragment", "BlockFragmentOnOff", "BlockDungeonLevel",
            "CurrentChapter", "HappyNewYearEventWord", "PlayCountArray", "LastWaveArray", "LastWaveRewardArray",
            "LastWavePremiumRewardArray", "ClearCountArray", "PlayTime", "KillCount", "SpinCount",
            "DailyShopBuyCount", "ShowAdCount", "InAppPurchaseCount", "SkillSelectInGameCount", "P_BattlePass",
            "P_StarterPackage", "P_ArtifactKeyPackage", "P_AdRemovePackage", "P_SpeedPackage", "P_EnergyPackage",
            "P_PremiumWaveReward", "P_D7_Gem", "P_D7_GemToday", "P_D7_GemCount", "P_EnergyProductCount",
            "P_D7_SkillStone", "P_D7_SkillStoneToday", "P_D7_SkillStoneCount", "P_WeekPackage1", "P_WeekPackage2",
            "P_WeekPackage3", "P_WeekPackage4", "P_WeekPackage5", "P_WeekPackage6", "P_MonthPackage1",
            "P_MonthPackage2", "P_MonthPackage3", "P_MonthPackage4", "P_MonthPackage5", "P_MonthPackage6",
            "P_SkillLevelPackage1", "P_SkillLevelPackage2", "WeekCooltime", "MonthCooltime",
            "IsGetFirstPurchaseReward", "IsPurchased", "Free_D7_GoldCount", "Free_D7_GoldToday", "BegginerEventCount",
            "Today_BegginerEvent", "IsGetAccountLinkReward", "EquipScroll", "SkillLevelData", "MergeSkillLevelData",
            "EquipSlotData", "RuneTable", "ArtifactData", "CharacterData", "EquippedCharacter",
            "DailyQuestRewardPoint", "DailyQuestClaimedRewardPoint", "DailyQuestData", "AchievementData",
            "AttendanceRewardState", "DailyShopFreeGem", "VIPFreeGem", "SpecialShopFreeGem", "DailyShopAdGemCnt",
            "DailyShopResetCnt_Ad", "DailyShopResetCnt_Gold", "DailyShopProductData", "NewRuneList", "FreeGem_Rank",
            "FreeGold", "FreeStamp", "GoldAdCount", "StampAdCount", "SkillStoneAdCount", "EnergyAdCount",
            "EnergybuyCount", "EnergyCooltime", "BattlePassCooltime", "ArtifactAdCoolTime", "AdRuneCount",
            "AbilityData", "AbilitySet", "AbilityPreset", "LastChapterPlayTime",
        ]),
        ["AccountData"] = (() => new AccountData(),
        [
            "UserBlock", "RankBlock", "AccountType", "CreateTime", "DeviceID", "Nickname", "ExitTime",
            "NicknameChange", "Version", "LastDailyResetTime", "ConnectCount", "RetentionCount", "InAppBuyCount",
            "SendFirstECPM", "TermsOfServiceAgree", "Notice_2_40_0",
        ]),
        ["DailyShopProductData"] = (() => new DailyShopProductData(),
            ["ProductType", "Count", "ProductNumber", "PurchaseAsset", "Cost", "DiscountRate", "IsPurchased"]),
        ["EquipSlotData"] = (() => new EquipSlotData(), ["Level", "RuneSlot"]),
        ["RuneKey"] = (() => new RuneKey(eTIER.S, eEQUIP_TYPE.Ring, 0), ["Tier", "Type", "Property"]),
        ["RuneState"] = (() => new RuneState(), ["Amount", "IsLock"]),
        ["ArtifactState"] = (() => new ArtifactState(), ["Level", "Count"]),
        ["CharacterData"] = (() => new CharacterData(), ["Level", "PieceCount"]),
        ["DailyQuestData"] = (() => new DailyQuestData(), ["CurrentValue", "IsClaimed"]),
        ["AchievementData"] = (() => new AchievementData(), ["CurrentValue", "ClaimedCount"]),
        ["AbilityData"] = (() => AbilityData.Fresh(), ["Ability", "Tier", "IsLock"]),
    };

    /// <summary>
    /// Built from the dictionary's keys, so a new entry in StoredRecords becomes a test case
    /// without further work. The theory receives just the name and looks up the factory and list
    /// itself.
    /// </summary>
    public static TheoryData<string> StoredRecordNames => new(StoredRecords.Keys);

    [Theory]
    [MemberData(nameof(StoredRecordNames))]
    public void Every_stored_record_writes_its_members_by_their_stored_names_in_order(string record)
    {
        var (make, names) = StoredRecords[record];
        var json = JsonNode.Parse(SaveJson.Serialize(make()))!.AsObject();
        // The comparison is by position, so moving a field fails just as renaming one does.
        Assert.Equal(names, json.Select(p => p.Key));
    }

    [Fact]
    public void Full_document_survives_a_round_trip_unchanged()
    {
        using var world = new TestWorld();
        var data = world.NewGame();
        // Fills in different shapes of data before the round trip: a fractional number, plain
        // strings, enums, dictionaries, a list, and a rune between empty sockets.
        data.Gold = 123456.5;
        data.EquippedCharacter = "Angel";
        data.GameStep = 2;
        data.SkillSelectInGameCount["Fireball"] = 7;
        var key = new RuneKey(eTIER.SS, eEQUIP_TYPE.Ring, eRUNE_PROPERTY.DamageToBossIncrease);
        // The same rune key is stored in two forms: as text when it is a dictionary key or list
        // item, and as a nested object when it sits in a socket.
        data.RuneTable[Util.GetRuneKeyStr(key)] = new RuneState(3, true);
        data.NewRuneList.Add(Util.GetRuneKeyStr(key));
        data.EquipSlotData["Ring"].RuneSlot[2] = key;
        data.AbilitySet[0][0] = new AbilityData { Ability = eABILITY.AtkBuff, Tier = eTIER.S, IsLock = true };

        string first = SaveJson.Serialize(data);
        var back = SaveJson.Deserialize<GameData>(first);
        // Comparing the two texts covers the whole document at once: a written member that is lost
        // or altered in reading changes the second text.
        Assert.Equal(first, SaveJson.Serialize(back));
        Assert.Equal(key, back.EquipSlotData["Ring"].RuneSlot[2]);
        // The match can only come from the socket. In RuneTable and NewRuneList the key is inside
        // a JSON string, where its quotes are escaped.
        Assert.Contains("\"Tier\":5,\"Type\":5", first);

        var account = new AccountData { Nickname = "용사123", ExitTime = "2026-01-05 09:00:00", ConnectCount = 4 };
        string accountJson = SaveJson.Serialize(account);
        Assert.Contains("\"Nickname\":\"용사123\"", accountJson);
        Assert.Equal(accountJson, SaveJson.Serialize(SaveJson.Deserialize<AccountData>(accountJson)));
    }

    [Fact]
    public void Absent_members_keep_the_constructor_values()
    {
        // A member the type does not know is skipped, and one the text lacks keeps what the
        // constructor set, here 50 energy. This lets a document written with fewer fields load
        // with usable values.
        var data = SaveJson.Deserialize<GameData>("{\"Gold\":5,\"Unknown\":1}");
        Assert.Equal(5, data.Gold);
        Assert.Equal(50, data.Energy);
        Assert.Equal(new int[12], data.HappyNewYearEventWord);

        var account = SaveJson.Deserialize<AccountData>("{}");
        Assert.Equal("Google", account.AccountType);
        Assert.Equal("", account.Nickname);
        // ExitTime has no constructor value, so it stays null, unlike Nickname, which starts as an
        // empty string.
        Assert.Null(account.ExitTime);
    }

    [Fact]
    public void New_account_takes_this_device_and_build()
    {
        using var host = new Castlespin.Engine.Hosting.HeadlessHost(1);
        var account = new AccountData();
        // The constructor leaves the device id null and Create fills it in. Reading a stored
        // account also starts from the constructor's values, so a missing id is not replaced with
        // this device's.
        Assert.Null(account.DeviceID);
        account.Create();
        Assert.Equal(Castlespin.Engine.Platform.AppInfo.DeviceId, account.DeviceID);
        Assert.Equal(Castlespin.Engine.Platform.AppInfo.Version, account.Version);
        // Null members are written too: the count equals the sixteen names listed for AccountData
        // although some have no value.
        Assert.Equal(16, System.Text.Json.Nodes.JsonNode.Parse(SaveJson.Serialize(account))!.AsObject().Count);
    }

    /// <summary>
    /// In the object form each key is a socket index, and gaps become null. Keys 1 and 3 give four
    /// sockets, [null, rune, null, rune], so the length is the highest key plus one, not a fixed
    /// five. An empty object gives an empty array.
    /// </summary>
    public static TheoryData<string, RuneKey?[]> SocketForms => new()
    {
        { "[null,null,null,null,null]", new RuneKey?[5] },
        { "[{\"Tier\":1,\"Type\":2,\"Property\":3},null]", [new RuneKey(eTIER.C, eEQUIP_TYPE.Shoes, (eRUNE_PROPERTY)3), null] },
        {
            "{\"1\":{\"Tier\":2,\"Type\":3,\"Property\":5},\"3\":{\"Tier\":0,\"Type\":3,\"Property\":0}}",
            [null, new RuneKey(eTIER.B, eEQUIP_TYPE.Weapon, (eRUNE_PROPERTY)5), null, new RuneKey(eTIER.D, eEQUIP_TYPE.Weapon, 0)]
        },
        { "{}", [] },
    };

    [Theory]
    [MemberData(nameof(SocketForms))]
    public void Sockets_read_from_an_array_or_an_index_keyed_object(string sockets, RuneKey?[] expected)
    {
        var slot = SaveJson.Deserialize<EquipSlotData>($"{{\"Level\":4,\"RuneSlot\":{sockets}}}");
        Assert.Equal(4, slot.Level);
        Assert.Equal(expected, slot.RuneSlot);
        // Writing uses the array form whichever form was read, so an index-keyed slot is converted
        // the next time it is saved.
        Assert.StartsWith("{\"Level\":4,\"RuneSlot\":[", SaveJson.Serialize(slot));
    }

    /// <summary>
    /// The cases fail at different points: a value that is neither array nor object, a key that is
    /// not a number, a number outside the accepted range, and an array element that is not a rune.
    /// The range limit matters because the highest key sets the array's length.
    /// </summary>
    [Theory]
    [InlineData("7", "Unexpected token when parsing RuneKey?[]")]
    [InlineData("\"x\"", "Unexpected token when parsing RuneKey?[]")]
    [InlineData("{\"a\":null}", "not a socket number")]
    [InlineData("{\"-1\":null}", "not a socket number")]
    [InlineData("{\"99999999\":null}", "not a socket number")]
    [InlineData("[7]", "Unexpected token when parsing RuneKey?[]")]
    public void Malformed_sockets_fail_the_whole_document(string sockets, string message)
    {
        // The bad sockets sit deep inside an otherwise valid document, which shows that the error
        // is passed up and the slot is not quietly dropped or emptied.
        string doc = $"{{\"Gold\":1,\"EquipSlotData\":{{\"Hat\":{{\"Level\":2,\"RuneSlot\":{sockets}}}}}}}";
        var e = Assert.Throws<SaveDocumentException>(() => SaveJson.Deserialize<GameData>(doc));
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// Covers empty text, a literal null, a wrong value type, an object where an array belongs, and
    /// text cut off midway. The literal null is valid JSON but holds no document, so it needs
    /// refusing as well. One exception type lets a caller handle them all as a failed load.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Gold\":\"lots\"}")]
    [InlineData("{\"PlayCountArray\":{}}")]
    [InlineData("{\"Gold\":1")]
    public void Unreadable_documents_are_a_load_failure(string doc)
        => Assert.Throws<SaveDocumentException>(() => SaveJson.Deserialize<GameData>(doc));
}
