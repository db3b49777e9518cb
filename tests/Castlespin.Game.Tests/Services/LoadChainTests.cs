/*
 * Drives the launch from the title to the first scene against a seeded or empty store, and checks
 * the status texts, the stopping dialog and the documents left behind. A test seeds the store,
 * sets its faults or raw JSON before host.Start, then lets RunChain step the host until the title
 * is left or an OkPopup appears. The failure tests compare the store with a snapshot taken before
 * the start, to prove that a failed load does not overwrite a player's data. The success tests
 * read the stored documents back once the next scene is reached.
 */
using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

/// <summary>The load chain on the store: what the title says, which dialog stops it, and what the store holds.</summary>
[Collection("Engine")]
public class LoadChainTests
{
    private static string? Status() => TitleUIMgr.Instance?.msg;

    /// <summary>Runs the way in, collecting each status text shown, until the game is entered or a dialog stops it.</summary>
    private static List<string> RunChain(GameHost host, double seconds = 3)
    {
        // The condition doubles as a sampler: on each check it records the title's text if it is
        // not empty and differs from the last one recorded. Running out of time is not reported
        // here, so callers assert on the scene, the dialog or the store afterwards.
        var seen = new List<string>();
        host.RunUntil(() =>
        {
            if (Status() is { Length: > 0 } s && (seen.Count == 0 || seen[^1] != s)) seen.Add(s);
            return Scenes.Current != "Title" || PopupMgr.Instance?.IsPeek() is OkPopup;
        }, seconds);
        return seen;
    }

    /// <summary>
    /// Fails the test if the top popup is not an OkPopup. Only the first line of the body is
    /// returned, so a detail on the lines below it does not affect the comparison.
    /// </summary>
    private static (string Title, string Body) Dialog()
    {
        var dialog = Assert.IsType<OkPopup>(PopupMgr.Instance!.IsPeek());
        return (dialog._header!.Text, dialog._body!.Text.Split('\n')[0]);
    }

    [Fact]
    public void A_first_sign_in_makes_the_account_with_a_registered_nickname_and_the_flags_and_enters_the_game()
    {
        using var host = new GameHost();
        host.Start();
        var seen = RunChain(host);
        // The texts seen are passed as the failure message, since a bare false would not show
        // which step was missing or out of order.
        Assert.True(seen.SequenceEqual([Terms.Get("유저 정보 불러오는 중"), Terms.Get("게임 정보 불러오는 중"), Terms.Get("게임 로딩 중")]), string.Join(" / ", seen));
        host.RunUntilScene(eSCENESTATE.Game);

        var account = SaveJson.Deserialize<AccountData>(host.Stored("Users/u1/AccountData")!);
        Assert.Matches("^Player[0-9]+$", account.Nickname);
        long n = long.Parse(account.Nickname["Player".Length..]);
        // The upper limit is one below the 999999999 given to Range in the next test, as that
        // bound is exclusive.
        Assert.InRange(n, 10000, 999999998);
        Assert.Equal((AppInfo.DeviceId, AppInfo.Version, 0, true), (account.DeviceID, account.Version, account.ConnectCount, account.Notice_2_40_0));
        Assert.Equal("\"u1\"", host.Stored("Nickname/" + account.Nickname));
        Assert.Equal(("true", "true"), (host.Stored("Users/u1/Server_2_40_0"), host.Stored("Users/u1/AOS_BackServer_2_40_0")));
        Assert.NotNull(host.Stored("Users/u1/GameData"));
        // Checks the order as well as the presence of the events: the account comes before its
        // nickname, and the nickname before the game data. Chapter events are filtered out before
        // the first five are taken.
        Assert.Equal(["FBAnalytics.SendEvent Try_Login_Guest", "FBAnalytics.SendEvent Login_Success", "FBAnalytics.SendEvent Create_AccountData", "FBAnalytics.SendEvent Create_Nickname", "FBAnalytics.SendEvent Create_GameData"],
            StandinLog.Calls.Where(c => c.StartsWith("FBAnalytics.SendEvent") && !c.Contains("Chapter")).Take(5).ToArray());
    }

    [Fact]
    public void A_taken_generated_nickname_is_drawn_again_and_the_first_free_one_registered()
    {
        using var host = new GameHost();
        // the first draw, taken by someone else
        GameRandom.Presentation = new SeededRandom(42);
        // A second generator with the same seed yields the number the game will draw first. This
        // holds only while the nickname is the first draw from GameRandom.Presentation and uses
        // this same range; another draw before it would make the prediction miss.
        string first = "Player" + new SeededRandom(42).Range(10000, 999999999);
        host.Db.SetAsync("Nickname/" + first, "someone");
        host.Start();
        RunChain(host);
        // On failure the logged calls and the whole store are printed, as a missing account alone
        // says little about where the chain stopped.
        Assert.True(host.Stored("Users/u1/AccountData") is not null, string.Join("\n", StandinLog.Calls) + host.Db.Dump());
        var account = SaveJson.Deserialize<AccountData>(host.Stored("Users/u1/AccountData")!);
        Assert.NotEqual(first, account.Nickname);
        Assert.Equal("\"someone\"", host.Stored("Nickname/" + first));
        Assert.Equal("\"u1\"", host.Stored("Nickname/" + account.Nickname));
    }

    [Fact]
    public void An_existing_account_comes_back_with_one_more_visit_and_this_version()
    {
        using var host = new GameHost();
        // SeedError returns null when the seed was stored, so a bad seed fails here and not as a
        // puzzling load result later.
        Assert.Null(host.SeedError(SaveJson.Serialize(new GameData { TutorialClear = true, Gold = 77 })));
        // These two writes go over fields of the seeded account, so the launch has an old version
        // to replace and a count of 4 to raise to 5.
        host.Db.SetAsync("Users/u1/AccountData/Version", "0.9.0");
        host.Db.SetAsync("Users/u1/AccountData/ConnectCount", 4);
        host.Start();
        RunChain(host);
        host.RunUntilScene(eSCENESTATE.Main);
        var account = SaveJson.Deserialize<AccountData>(host.Stored("Users/u1/AccountData")!);
        Assert.Equal((5, AppInfo.Version), (account.ConnectCount, account.Version));
        Assert.Equal(77, PlayerDataMgr.Instance!.GameData!.Gold);
    }

    [Theory]
    [InlineData("APP_MANAGER/Server", DatabaseError.Unavailable, "안내", "서버 점검 안내")]
    [InlineData("Users/u1/AccountData", DatabaseError.Unavailable, "안내", "유저 정보 불러오기 실패")]
    [InlineData("Users/u1/GameData", DatabaseError.Unavailable, "System", "Game Data Load Failed")]
    [InlineData("Users/u1/GameData", DatabaseError.Disposed, "System", "Game Data Load Failed")]
    public void A_failing_read_stops_at_its_dialog_and_no_document_is_replaced(string path, DatabaseError error, string title, string body)
    {
        using var host = new GameHost();
        Assert.Null(host.SeedError(SaveJson.Serialize(new GameData { Gold = 3 })));
        // The dump covers the whole store, so a change to a node other than the failing one is
        // caught too.
        string before = host.Db.Dump()!;
        host.Db.Faults.Fail(path, error);
        host.Start();
        RunChain(host);
        Assert.Equal((Terms.Get(title), Terms.Get(body)), Dialog());
        // With the faults gone, a chain that carried on behind the dialog could now write, and the
        // five steps below give it the time to show up in the dump.
        host.Db.Faults.Clear();
        host.Step(5);
        // past the account read, the visit is counted and the account saved before the game read
        if (path.EndsWith("GameData")) before = before.Replace("\"ConnectCount\":0", "\"ConnectCount\":1");
        Assert.Equal(before, host.Db.Dump());
        Assert.Equal("Title", Scenes.Current);
    }

    /// <summary>
    /// Both documents are valid JSON with a value of the wrong type: a text where a count belongs,
    /// and the number 7 where the rune sockets belong. The store read succeeds, so it is the
    /// parsing that must stop the load.
    /// </summary>
    [Theory]
    [InlineData("AccountData", "{\"ConnectCount\":\"many\"}", "안내", "유저 정보 불러오기 실패")]
    [InlineData("GameData", "{\"EquipSlotData\":{\"Hat\":{\"RuneSlot\":7}}}", "System", "Game Data Load Failed")]
    public void An_unparsable_stored_document_is_a_failed_load_never_a_new_one(string doc, string json, string title, string body)
    {
        using var host = new GameHost();
        Assert.Null(host.SeedError(SaveJson.Serialize(new GameData { Gold = 3 })));
        host.Db.SetRawJsonAsync("Users/u1/" + doc, json);
        // The raw write has to land before the snapshot, or the dump would still show the seeded
        // document.
        host.Step();
        string before = host.Db.Dump()!;
        host.Start();
        RunChain(host);
        Assert.Equal((Terms.Get(title), Terms.Get(body)), Dialog());
        host.Step(5);
        // The visit is counted before the game document is read, so only the GameData case expects
        // 1 in place of 0.
        if (doc == "GameData") before = before.Replace("\"ConnectCount\":0", "\"ConnectCount\":1");
        Assert.Equal(before, host.Db.Dump());
    }

    [Fact]
    public void A_backup_replaces_the_user_node_before_the_game_is_read_and_is_then_removed()
    {
        using var host = new GameHost();
        Assert.Null(host.SeedError(SaveJson.Serialize(new GameData { Gold = 3 })));
        // Taken before the launch because the backup holds no AccountData: the nickname checked at
        // the end can only come from this seeded account.
        string account = host.Stored("Users/u1/AccountData")!;
        host.Db.SetRawJsonAsync("Users_Backup/u1", "{\"GameData\":{\"Gold\":900,\"TutorialClear\":true},\"PostBox\":{\"p1\":{\"Count\":1}}}");
        host.Start();
        RunChain(host);
        host.RunUntilScene(eSCENESTATE.Main);
        Assert.Equal(900, PlayerDataMgr.Instance!.GameData!.Gold);
        Assert.Null(host.Stored("Users_Backup/u1"));
        // Mail that existed only in the backup shows that the whole user node was restored, not
        // just the game document.
        Assert.Equal("{\"Count\":1}", host.Stored("Users/u1/PostBox/p1"));
        // the account read at the start of the launch is written back over the restored node
        Assert.Contains("\"ConnectCount\":1", host.Stored("Users/u1/AccountData"));
        Assert.Contains(SaveJson.Deserialize<AccountData>(account).Nickname, host.Stored("Users/u1/AccountData"));
    }

    [Fact]
    public void A_failing_restore_keeps_the_backup_and_the_user_node_and_stops_at_the_load_failure()
    {
        using var host = new GameHost();
        Assert.Null(host.SeedError(SaveJson.Serialize(new GameData { Gold = 3 })));
        host.Db.SetRawJsonAsync("Users_Backup/u1", "{\"GameData\":{\"Gold\":900}}");
        host.Step();
        // Only writes fail, so the backup can still be read and the chain breaks at the moment it
        // is copied over the user node.
        host.Db.Faults.Fail("Users/u1", DatabaseError.Unavailable, DatabaseOperations.Write);
        string backup = host.Stored("Users_Backup/u1")!, game = host.Stored("Users/u1/GameData")!;
        host.Start();
        RunChain(host);
        Assert.Equal((Terms.Get("System"), Terms.Get("Game Data Load Failed")), Dialog());
        host.Db.Faults.Clear();
        Assert.Equal((backup, game), (host.Stored("Users_Backup/u1"), host.Stored("Users/u1/GameData")));
        // The loaded game document stays unset, so the failed restore has not fallen back to the
        // old save with 3 gold or to a new one.
        Assert.Null(PlayerDataMgr.Instance!.GameData);
    }

    [Fact]
    public void An_older_document_is_written_back_in_the_current_shape_keeping_what_it_held()
    {
        using var host = new GameHost();
        Assert.Null(host.SeedError(SaveJson.Serialize(new GameData { TutorialClear = true })));
        // an older shape: no clear counts, a sparse rune socket, no ring slot
        host.Db.SetRawJsonAsync("Users/u1/GameData", """
            {"TutorialClear":true,"Gold":77,"SkillLevelData":{"MagicBall":5},
             "EquipSlotData":{"Weapon":{"Level":7,"RuneSlot":{"1":{"Tier":3,"Type":3,"Property":4}}}}}
            """);
        host.Start();
        RunChain(host);
        host.RunUntilScene(eSCENESTATE.Main);
        host.Step(3);

        // Parsed as plain JSON to see what was really written; deserialising to GameData could
        // fill in missing members and hide a gap.
        var stored = System.Text.Json.Nodes.JsonNode.Parse(host.Stored("Users/u1/GameData")!)!;
        Assert.Equal(77, (long)stored["Gold"]!);
        Assert.Equal(5, (int)stored["SkillLevelData"]!["MagicBall"]!);
        // The old document had no clear counts, so the load must have added the array at its full
        // length.
        Assert.Equal(GameData.ChapterCount, stored["ClearCountArray"]!.AsArray().Count);
        var weapon = SaveJson.Deserialize<GameData>(host.Stored("Users/u1/GameData")!).EquipSlotData["Weapon"];
        // The socket stored under key "1" comes back at index 1, with tier 3 read as eTIER.A and
        // type 3 as eEQUIP_TYPE.Weapon.
        Assert.Equal((7, new RuneKey(eTIER.A, eEQUIP_TYPE.Weapon, (eRUNE_PROPERTY)4)), (weapon.Level, weapon.RuneSlot[1]!.Value));
        // a container the document held keeps only what it held
        Assert.Equal(["Weapon"], stored["EquipSlotData"]!.AsObject().Select(p => p.Key).ToArray());
    }
}
