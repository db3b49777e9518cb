/*
 * Checks how the running game reacts when values it watches change in the store: the server
 * switch, the minimum version, and the account's device id, blocks and nickname. The lobby tests
 * enter through InLobby, write a node through host.Db and step frames so that the change reaches
 * the game. They then read the outcome from the top dialog, AppInfo.QuitRequested, the loaded
 * account or the stored document.
 */
namespace Castlespin.Game.Tests;

/// <summary>The server switches and the account fields that the running game listens to.</summary>
[Collection("Engine")]
public class ListenerTests
{
    /// <summary>
    /// The caller owns the returned host and disposes it. Both tutorial flags are set in the save
    /// so that the start leads to the Main scene, and the extra steps let the lobby settle before a
    /// test writes to the store.
    /// </summary>
    private static GameHost InLobby()
    {
        var host = new GameHost();
        host.StartWithSave(new GameData { TutorialClear = true, UI_TutorialClear = true });
        host.RunUntilScene(eSCENESTATE.Main);
        host.Step(3);
        return host;
    }

    /// <summary>
    /// Null means that no OkPopup is on top, whether the popup stack is empty or another kind of
    /// popup is there.
    /// </summary>
    private static string? DialogBody() => (PopupMgr.Instance!.IsPeek() as OkPopup)?._body!.Text;

    /// <summary>
    /// Majors decide first, so 3.0 beats 2.99.1; with equal majors the minors decide, so 2.41 beats
    /// 2.40.3. A part that is not a number, as in 2.x or two, asks for no update.
    /// </summary>
    [Theory]
    [InlineData("2.41", "2.40.3", true)]
    [InlineData("3.0", "2.99.1", true)]
    [InlineData("2.40.9", "2.40.0", false)] // the parts after the second never count
    [InlineData("2.40", "2.40.3", false)]
    [InlineData("1.99", "2.0", false)]
    [InlineData("2.x", "2.40", false)]
    [InlineData("two", "2.40", false)]
    [InlineData("3", "2.40", true)]
    public void The_minimum_version_compares_major_then_minor(string server, string app, bool update)
        => Assert.Equal(update, DatabaseMgr.UpdateRequired(server, app));

    [Fact]
    public void Closing_the_server_during_play_brings_the_maintenance_dialog_and_a_newer_version_the_update_dialog()
    {
        using var host = InLobby();
        Assert.Null(DialogBody());
        host.Db.SetAsync("APP_MANAGER/Server", false);
        host.Step(3);
        Assert.Equal(Terms.Get("서버 점검 안내"), DialogBody());
        // The maintenance dialog is cleared so that the next body read can only belong to the
        // update dialog.
        PopupMgr.Instance!.PopupClean();

        host.Db.SetAsync("APP_MANAGER/ANDROID_VERSION", "999.0");
        host.Step(5);
        Assert.Equal(Terms.Get("업데이트 안내"), DialogBody());
        Assert.False(AppInfo.QuitRequested);
    }

    [Fact]
    public async Task The_battle_scene_never_asks_for_an_update()
    {
        using var host = new GameHost();
        host.StartWithSave(new GameData());
        host.RunUntilScene(eSCENESTATE.Game);
        var check = DatabaseMgr.Instance!.CheckVersion();
        _ = host.Db.SetAsync("APP_MANAGER/ANDROID_VERSION", "999.0");
        host.Step(3);
        // Completion is asserted before the await, because frames advance only when the test steps
        // the host.
        Assert.True(check.IsCompleted);
        Assert.False(await check);
        Assert.Null(DialogBody());
    }

    [Theory]
    [InlineData("own", false)]
    [InlineData("other", true)]
    [InlineData(null, true)]
    public void Another_device_taking_the_account_saves_both_documents_and_quits_after_3_s(string? device, bool quits)
    {
        using var host = InLobby();
        Assert.Equal($"\"{AppInfo.DeviceId}\"", host.Stored("Users/u1/AccountData/DeviceID"));
        host.Db.SetAsync("Users/u1/AccountData/DeviceID", device == "own" ? AppInfo.DeviceId : device);
        host.Step(3);
        Assert.Equal(quits ? Terms.Get("중복 로그인 안내") : null, DialogBody());
        // 2.5 s stays short of the 3 s limit and the further 1 s passes it, so both sides of the
        // delay are checked.
        host.RunFor(2.5);
        Assert.False(AppInfo.QuitRequested);
        host.RunFor(1);
        Assert.Equal(quits, AppInfo.QuitRequested);
        // the losing device's own save carries the new owner's id, so it does not disturb that listener
        if (quits) Assert.Equal(device is null ? null : "\"other\"", host.Stored("Users/u1/AccountData/DeviceID"));
    }

    [Fact]
    public void A_user_block_quits_after_5_s_of_game_time()
    {
        using var host = InLobby();
        host.Db.SetAsync("Users/u1/AccountData/UserBlock", true);
        host.Step(3);
        Assert.Equal(Terms.Get("차단 안내"), DialogBody());
        host.RunFor(4.5);
        Assert.False(AppInfo.QuitRequested);
        host.RunFor(1);
        Assert.True(AppInfo.QuitRequested);
        Assert.Contains("\"UserBlock\":true", host.Stored("Users/u1/AccountData"));
    }

    [Fact]
    public void An_operators_rank_block_during_play_is_written_back_unset_by_the_next_account_save_and_a_new_nickname_is_taken()
    {
        using var host = InLobby();
        host.Db.SetAsync("Users/u1/AccountData/RankBlock", true);
        host.Db.SetAsync("Users/u1/AccountData/Nickname", "운영자가준이름");
        host.Step(3);
        // The nickname is taken over from the store but the rank block is not, so the loaded
        // account still holds false and the save below writes that over the operator's true.
        Assert.False(PlayerDataMgr.Instance!.AccountData!.RankBlock);
        Assert.Equal("운영자가준이름", PlayerDataMgr.Instance.AccountData.Nickname);
        DatabaseMgr.Instance!.SaveAccountData();
        host.Step(2);
        Assert.Contains("\"RankBlock\":false", host.Stored("Users/u1/AccountData"));
    }
}
