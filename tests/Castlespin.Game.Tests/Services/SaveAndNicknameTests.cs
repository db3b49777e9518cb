using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class SaveAndNicknameTests
{
    private static GameHost InLobby()
    {
        var host = new GameHost();
        host.StartWithSave(new GameData { TutorialClear = true, Gold = 10 });
        host.RunUntilScene(eSCENESTATE.Main);
        host.Step(3);
        return host;
    }

    // only bounds a hang: a loaded machine may run the pool's steps seconds late
    private static bool RunUntilReal(GameHost host, Func<bool> condition)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && watch.Elapsed < TimeSpan.FromSeconds(60))
        {
            host.Step();
            SpinWait.SpinUntil(() => false, 1);
        }
        return condition();
    }

    private static bool Change(GameHost host, string name)
    {
        var change = DatabaseMgr.Instance!.ChangeNickname(name);
        Assert.True(host.RunUntil(() => change.IsCompleted, 2), "the change never finished");
        host.Step(2);
        return change.Result;
    }

    [Fact]
    public void A_save_before_the_load_writes_nothing_and_losing_focus_saves_the_game_document()
    {
        using var host = new GameHost();
        Scenes.Load("Title");
        DatabaseMgr.Instance!.SaveGameData();
        DatabaseMgr.Instance.SaveAccountData();
        host.Step(2);
        Assert.Null(host.Stored("Users"));
        host.Dispose();

        using var lobby = InLobby();
        PlayerDataMgr.Instance!.GameData!.Gold = 4321;
        lobby.LoseFocus();
        lobby.Step(2);
        Assert.Contains("\"Gold\":4321", lobby.Stored("Users/u1/GameData"));
    }

    [Fact]
    public void The_exit_time_is_retried_at_most_four_times_in_a_row()
    {
        using var host = InLobby();
        var db = DatabaseMgr.Instance!;
        // the clock's own 10-s exit-time write stays out of the count
        TimeMgr.Instance!.CancelCall(nameof(TimeMgr.UpdateExitTime));
        // and its writes already made end first: a late success of one would reset the count mid-chain
        Assert.True(RunUntilReal(host, () => CloudServices.PendingSteps == 0 && host.Db.PendingOperations == 0));
        string? written = host.Stored("Users/u1/AccountData/ExitTime");
        host.Db.Faults.Fail("Users/u1/AccountData/ExitTime", DatabaseError.Unavailable, DatabaseOperations.Write, times: 5);
        db.UpdateExitTime("2026-01-01 00:00:00");
        // the retries run off the main thread, on real time
        Assert.True(RunUntilReal(host, () => db.tryExitTimeSave == 4), $"{db.tryExitTimeSave} tries");
        // the count goes up before the retry's write is sent: wait for the whole chain's end
        Assert.True(RunUntilReal(host, () => CloudServices.PendingSteps == 0 && host.Db.PendingOperations == 0));
        host.Step(5);
        Assert.Equal(4, db.tryExitTimeSave);
        Assert.Equal(written, host.Stored("Users/u1/AccountData/ExitTime"));
        db.UpdateExitTime("2026-01-01 00:00:10");
        Assert.True(RunUntilReal(host, () => db.tryExitTimeSave == 0));
        Assert.Equal(("\"2026-01-01 00:00:10\"", 0), (host.Stored("Users/u1/AccountData/ExitTime"), db.tryExitTimeSave));
    }

    [Fact]
    public void A_nickname_change_claims_a_free_name_refuses_the_own_and_a_taken_one_and_a_failed_release_can_be_retried()
    {
        using var host = InLobby();
        var account = PlayerDataMgr.Instance!.AccountData!;
        string first = account.Nickname;
        host.Db.SetAsync("Nickname/남의이름", "someone");

        Assert.False(Change(host, first));
        Assert.False(Change(host, "남의이름"));
        Assert.Equal("\"someone\"", host.Stored("Nickname/남의이름"));

        // the old name cannot be let go: the new claim stays, the player keeps the old name
        host.Db.Faults.Fail("Nickname/" + first, DatabaseError.Unavailable, DatabaseOperations.Write);
        Assert.False(Change(host, "새이름"));
        Assert.Equal(first, account.Nickname);
        Assert.Equal("\"u1\"", host.Stored("Nickname/새이름"));
        host.Db.Faults.Clear();

        // the claim left behind holds this user's id: a retry takes it
        Assert.True(Change(host, "새이름"));
        Assert.Equal(("새이름", true), (account.Nickname, account.NicknameChange));
        Assert.Null(host.Stored("Nickname/" + first));
        Assert.Contains("\"Nickname\":\"새이름\"", host.Stored("Users/u1/AccountData"));
        Assert.Equal(Terms.Get("닉네임 변경 완료"), (PopupMgr.Instance!.IsPeek() as OkPopup)?._body!.Text);
    }

    [Fact]
    public async Task Two_players_racing_for_one_name_cannot_both_get_it()
    {
        using var host = InLobby();
        var root = host.Db.RootReference;
        var mine = DatabaseMgr.ClaimNickname(root, "u1", "인기이름");
        var theirs = DatabaseMgr.ClaimNickname(root, "u2", "인기이름");
        Assert.True(host.RunUntil(() => mine.IsCompleted && theirs.IsCompleted, 2));
        Assert.Equal([DatabaseMgr.Claim.Claimed, DatabaseMgr.Claim.Taken], new[] { await mine, await theirs });
        Assert.Equal("\"u1\"", host.Stored("Nickname/인기이름"));
    }
}
