/*
 * Follows the player's way from the title through login and loading into the first battle or the
 * lobby, and checks what stops it. GameHost seeds a save, runs frames until a scene or condition
 * is reached and reads back what was stored, while StandinLog keeps the database and analytics
 * calls in order so that the load chain can be compared as a sequence. Other tests feed in
 * documents that cannot be read or stored, and check that nothing is written or overwritten. The
 * managers are static instances, so the class shares the "Engine" collection with the other engine
 * tests.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class WayInTests
{
    /// <summary>
    /// The launch entry is narrower than the other two, so further TargetEvent calls do not enter
    /// the compared sequence.
    /// </summary>
    private static readonly string[] Watched = ["DatabaseMgr.", "FBAnalytics.", "TpAnalyticsProp.TargetEvent launch"];

    /// <summary>
    /// Keeps the calls in log order; with no prefixes given it falls back to Watched.
    /// </summary>
    private static string[] Watch(params string[] prefixes) =>
        StandinLog.Calls.Where(c => (prefixes.Length == 0 ? Watched : prefixes).Any(c.StartsWith)).ToArray();

    /// <summary>
    /// A null chapter event marks the row that goes to the lobby: no chapter starts there, so the
    /// play count stays 0. The ad removal package shows up as no_ads=1 in the launch text.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Game", 1, "FBAnalytics.SendEvent Chapter_1_Start_1", "stage=1 wave=0 lv=1 no_ads=0")]
    [InlineData(false, true, "Game", 1, "FBAnalytics.SendEvent Chapter_1_Start_1", "stage=1 wave=0 lv=1 no_ads=1")]
    [InlineData(true, false, "Main", 0, null, "stage=1 wave=0 lv=1 no_ads=0")]
    public void A_new_player_goes_into_the_first_battle_and_a_cleared_tutorial_into_the_lobby(
        bool tutorialClear, bool adRemove, string scene, int playCount, string? chapterEvent, string launch)
    {
        using var host = new GameHost();
        var save = new GameData { TutorialClear = tutorialClear, P_AdRemovePackage = adRemove };
        host.StartWithSave(save);
        host.RunUntilScene(Enum.Parse<eSCENESTATE>(scene));

        var data = PlayerDataMgr.Instance!.GameData!;
        Assert.Equal(playCount, data.PlayCountArray[0]);
        Assert.Equal(1, data.DailyQuestData["Login"].CurrentValue);
        Assert.Equal(Enum.Parse<eSCENESTATE>(scene), LoadSceneMgr.Instance!.SceneState);
        Assert.NotNull(PlayerDataMgr.Instance.AccountData);

        // the load chain: the account's visit counted and saved, both documents saved once installed, then the hand-off
        string[] chain = ["FBAnalytics.SendEvent Try_Login_Guest", "FBAnalytics.SendEvent Login_Success", "DatabaseMgr.SaveAccountData", "DatabaseMgr.SaveAccountData", "DatabaseMgr.SaveGameData"];
        // When a battle is entered, the chapter start comes between the load chain and the second
        // pair of saves. The launch event closes the sequence in both cases.
        string[] expected = chapterEvent is null
            ? [.. chain, "DatabaseMgr.SaveAccountData", "DatabaseMgr.SaveGameData", "TpAnalyticsProp.TargetEvent launch " + launch]
            : [.. chain, chapterEvent, "DatabaseMgr.SaveAccountData", "DatabaseMgr.SaveGameData", "TpAnalyticsProp.TargetEvent launch " + launch];
        // the battle scene goes on to send its own events after the hand-off
        Assert.Equal(expected, Watch().Take(expected.Length));
        // This reads the stored document rather than the object in memory. The comma after the 1
        // keeps a count such as 10 from matching.
        Assert.Contains("\"ConnectCount\":1,", host.Stored("Users/u1/AccountData"));
    }

    [Fact]
    public void The_stored_start_action_plays_the_chapter_once()
    {
        using var host = new GameHost();
        host.Start();
        host.RunUntilScene(eSCENESTATE.Game);
        var battle = BattleMgr.Instance!;

        RunStartAction();
        Assert.Equal(eGAME_TYPE.Chapter, battle.GameType);
        Assert.NotNull(GameMgr.Instance!.WaveCtrl);

        // The mode is changed before a second Play. If the stored action were still there, it
        // would set the mode back to Chapter, so an unchanged Dungeon shows that it ran once.
        battle.GameType = eGAME_TYPE.Dungeon;
        battle.Play();
        Assert.Equal(eGAME_TYPE.Dungeon, battle.GameType);
    }

    /// <summary>
    /// CurrentChapter counts from zero: 2 picks the third play count and is reported as Chapter_3.
    /// A saved 4 becomes 5, while int.MaxValue stays as it is.
    /// </summary>
    [Theory]
    [InlineData(4, 5)]
    [InlineData(int.MaxValue, int.MaxValue)] // a counter stops at its maximum, never wraps
    public void The_chapter_count_goes_on_from_the_saved_play_count(int saved, int expected)
    {
        using var host = new GameHost();
        var save = new GameData { CurrentChapter = 2, PlayCountArray = [0, 0, saved] };
        host.StartWithSave(save);
        host.RunUntilScene(eSCENESTATE.Game);

        Assert.Equal(expected, PlayerDataMgr.Instance!.GameData!.PlayCountArray[2]);
        Assert.Contains($"FBAnalytics.SendEvent Chapter_3_Start_{expected}", StandinLog.Calls);
    }

    [Fact]
    public void The_title_brings_every_run_long_manager_and_enters_a_frame_after_the_tables()
    {
        using var host = new GameHost();
        // The title is loaded directly with a remembered guest login and no seeded save, so the
        // load chain meets a new player.
        AccountMgr.Remember(eAUTH_TYPE.Guest);
        Scenes.Load("Title");
        // No frame has been stepped yet, so the managers must exist by the time Load returns.
        Assert.NotNull(AccountMgr.Instance);
        Assert.NotNull(AdsMgr.Instance);
        Assert.NotNull(BattleMgr.Instance);
        Assert.NotNull(DatabaseMgr.Instance);
        Assert.NotNull(IAPMgr.Instance);
        Assert.NotNull(LoadSceneMgr.Instance);
        Assert.NotNull(NetworkMgr.Instance);
        Assert.NotNull(PopupMgr.Instance);
        Assert.NotNull(RankMgr.Instance);
        Assert.NotNull(ResolutionMgr.Instance);
        Assert.NotNull(SoundMgr.Instance);
        Assert.NotNull(TimeMgr.Instance);
        Assert.NotNull(TpPluginSystem.Instance);
        Assert.NotNull(FirebaseMessager.Instance);
        Assert.NotNull(FirebaseBridge.Instance);

        // A single frame makes the tables ready while GameData is still null, which fixes the
        // order: the player's document is loaded after the tables it may depend on.
        host.Step();
        Assert.True(GameDataMgr.Instance!.TablesReady);
        Assert.Same(NetworkMgr.Instance, GameDataMgr.Instance.NetworkMgr);
        Assert.Null(PlayerDataMgr.Instance!.GameData);
        // a brand-new player: the account, its nickname and the game document are made by the load chain
        Assert.True(host.RunUntil(() => PlayerDataMgr.Instance.GameData is not null, 2));
        Assert.Contains("DatabaseMgr.SaveGameData", StandinLog.Calls);

        host.RunUntilScene(eSCENESTATE.Game);
        // Repeated after the change of scene, to show that the manager outlived the title and was
        // not replaced by a second instance.
        Assert.Same(NetworkMgr.Instance, GameDataMgr.Instance.NetworkMgr);
        Assert.True(NetworkMgr.Instance!.SceneObject.IsAlive);
    }

    [Fact]
    public void Ads_are_never_ready_yet_and_only_say_so()
    {
        using var host = new GameHost();
        host.StartWithSave(new GameData { TutorialClear = true, UI_TutorialClear = true });
        host.RunUntilScene(eSCENESTATE.Main);
        bool rewarded = false, started = false;

        // The callback would grant the reward, so it must stay uncalled while the toast is shown.
        AdsMgr.Instance!.ShowAd(() => rewarded = true, eADTYPE.Refresh);
        var toast = PopupMgr.Instance!._msg!;
        Assert.True(toast.IsShowing);
        Assert.Equal(Terms.Get("광고 준비중"), toast._msg!.Text);

        AdsMgr.Instance.ShowAd_Event(() => started = true, () => rewarded = true, eADTYPE.Revive);
        // A second of running gives a delayed callback the time to show itself before the flags
        // are checked.
        host.RunFor(1);
        Assert.False(rewarded || started);
        Assert.True(PopupMgr.Instance.IsStackClean);
    }

    /// <summary>
    /// These texts are well-formed JSON, so they can be seeded, but they do not convert to
    /// GameData: a chapter of 999, a string in place of an array, and 1e39, which fits a double but
    /// not a float.
    /// </summary>
    [Theory]
    [InlineData("{\"CurrentChapter\": 999}")]
    [InlineData("{\"PlayCountArray\": \"many\"}")]
    [InlineData("{\"GameStep\": 1e39}")]
    public void A_stored_game_document_that_does_not_read_shows_the_load_failure_and_quits_on_confirm(string contents)
    {
        using var host = new GameHost();
        var file = Path.Combine(host.StorePath, "bad.json");
        File.WriteAllText(file, contents);
        host.StartWithSaveFile(file);
        // Taken after seeding and before the load, for the comparison at the end: a failed load
        // must leave the player's document as it was.
        string stored = host.Stored("Users/u1/GameData")!;
        // The result of the wait is not needed, since AssertLoadFailureQuits fails if the popup on
        // top is not an OkPopup.
        host.RunUntil(static () => PopupMgr.Instance!.IsPeek() is OkPopup, 2);
        AssertLoadFailureQuits(host);
        Assert.Equal(stored, host.Stored("Users/u1/GameData"));
    }

    /// <summary>
    /// The second value is a part of the expected error text. "a.b" is refused for its key, as
    /// Realtime Database keys may not contain a dot, and the last row shows that the check reaches
    /// nested values.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "not JSON")]
    [InlineData("", "not JSON")]
    [InlineData("[]", "not a JSON object")]
    [InlineData("null", "not a JSON object")]
    [InlineData("{\"Gold\": 1e309}", "cannot be stored")]   // infinite: it could never be written back
    [InlineData("{\"Gold\": NaN}", "not JSON")]
    [InlineData("{\"a.b\": 1}", "cannot be stored")]
    [InlineData("{\"DailyQuestData\": {\"Spin\": {\"CurrentValue\": -1e400}}}", "cannot be stored")]
    public void A_save_that_cannot_be_a_stored_document_is_refused_and_nothing_is_written(string contents, string reason)
    {
        using var host = new GameHost();
        // SeedError gives the error text, or null when the save was stored.
        Assert.Contains(reason, host.SeedError(contents));
        Assert.Null(host.Stored("Users"));
        Assert.Null(host.Stored("Nickname"));
    }

    [Fact]
    public void A_save_over_a_stored_document_is_refused_and_nothing_is_written()
    {
        using var host = new GameHost();
        Assert.Null(host.SeedError(SaveJson.Serialize(new GameData { Gold = 5 })));
        // The dump covers the whole database, so a stray write under another path would be noticed
        // as well as a changed Gold.
        string before = host.Db.Dump()!;
        Assert.Contains("already has a stored document", host.SeedError(SaveJson.Serialize(new GameData { Gold = 9 })));
        Assert.Equal(before, host.Db.Dump());
    }

    [Fact]
    public void A_save_file_above_sixteen_megabytes_is_refused_before_it_is_read()
    {
        using var host = new GameHost();
        var file = Path.Combine(host.StorePath, "huge.json");
        using (var f = File.Create(file)) f.SetLength(200L * 1024 * 1024); // sparse: costs no disk
        // ThrowsAny also accepts types derived from JsonException. The message counts a megabyte
        // as 1024 * 1024 bytes, which is why the size reads 200.0.
        var e = Assert.ThrowsAny<System.Text.Json.JsonException>(() => host.StartWithSaveFile(file));
        Assert.Contains($"The save file {file} is 200.0 MB; a document may be at most 16 MB.", e.Message);
        Assert.Null(host.Stored("Users"));
    }

    /// <summary>
    /// Expects the failure popup to be on top already. It first checks that the game is still on
    /// the title with no player data and no save made, then tries the back button, then confirms.
    /// </summary>
    private static void AssertLoadFailureQuits(GameHost host)
    {
        var popups = PopupMgr.Instance!;
        var dialog = Assert.IsType<OkPopup>(popups.IsPeek());
        Assert.Equal((Terms.Get("System"), Terms.Get("Game Data Load Failed"), Terms.Get("확인")),
            (dialog._header!.Text, dialog._body!.Text, dialog._okTxt!.Text));
        Assert.Null(PlayerDataMgr.Instance!.GameData);
        Assert.Equal("Title", Scenes.Current);
        Assert.DoesNotContain(StandinLog.Calls, c => c.StartsWith("DatabaseMgr.SaveGameData"));

        host.PressBack(); // the only way out is the button
        Assert.Same(dialog, popups.IsPeek());
        Assert.False(AppInfo.QuitRequested);

        host.Click(GameHost.FindButton(dialog, "OkButton"));
        Assert.True(AppInfo.QuitRequested);
    }

    [Fact]
    public void Every_text_the_way_in_shows_has_korean_and_english()
    {
        using var host = new HeadlessHost();
        // The texts must be loaded before Terms can be asked; no scene is opened for this.
        GameScenes.LoadContent();
        string[] shown = [DatabaseMgr.GameLoadFailedTitle, DatabaseMgr.GameLoadFailedBody, "광고 준비중", LobbyPanelTemplates.MainPlayTerm, "평가하기", "평가문구", "확인", "취소"];
        foreach (var language in new[] { "ko", "en" })
        {
            Assert.True(Terms.TrySetLanguage(language));
            // The last argument makes a failure name the term that is missing.
            Assert.All(shown, term => Assert.True(Terms.Has(term) && Terms.Get(term).Length > 0, term));
        }
        // The loop leaves the language at English, so a Korean key that comes back unchanged would
        // mean that it has no English text.
        Assert.NotEqual("광고 준비중", Terms.Get("광고 준비중"));
    }

    // the battle scene runs the stored start action as it starts; a battle scene without its root yet gets a bare one
    private static void RunStartAction()
    {
        // If the battle scene already has its GameMgr there is nothing left to run, and running
        // the action here would be a second start.
        if (GameMgr.Instance is not null) return;
        new SceneObject("GameMgr").AddComponent<GameMgr>();
        BattleMgr.Instance!.GameType = eGAME_TYPE.Dungeon; // so that the action is seen to set the mode
        BattleMgr.Instance.Play();
    }

    private static T FindInScene<T>() where T : Component
    {
        foreach (var root in GameLoop.RootObjects)
            if (root.GetComponentInChildren<T>(true) is { } found) return found;
        throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");
    }

    // a scene named alone on the command line (--scene NAME), with or without a player past the tutorial
    [Theory]
    [InlineData("Game", false, "Game", true)]
    [InlineData("Game", true, "Game", true)]
    [InlineData("Main", true, "Main", false)]
    [InlineData("Title", true, "Main", false)]
    [InlineData(GameScenes.PopupShowcase, true, GameScenes.PopupShowcase, false)]
    public void A_scene_opened_alone_goes_through_the_way_in_and_runs_without_errors(string opened, bool tutorialClear, string reached, bool battle)
    {
        using var host = new GameHost();
        var errors = new List<string>();
        var sink = Log.Sink;
        // Warnings count as errors here, since everything except Info is collected. Lines still go
        // on to the previous sink, which is put back in the finally block so that later tests do
        // not write into this list.
        Log.Sink = (level, line) => { if (level != Log.Level.Info) errors.Add(line); sink(level, line); };
        try
        {
            Assert.Null(host.SeedError(SaveJson.Serialize(new GameData { TutorialClear = tutorialClear })));
            Scenes.Load(opened);
            // For a battle the scene alone is not enough: the first wave must have started. While
            // GameMgr is null the comparison with null is false, so the wait goes on.
            Assert.True(host.RunUntil(() => Scenes.Current == reached && (!battle || GameMgr.Instance?.WaveCtrl.Wave >= 1), 10), $"at {Scenes.Current}");
            // Errors may come up only after the scene has been reached, so it runs on for a second
            // before the list is checked.
            host.RunFor(1);
            Assert.Equal(reached, Scenes.Current);
            Assert.Empty(errors);
            if (battle) Assert.True(GameMgr.Instance!.WaveCtrl.Wave >= 1);
        }
        finally { Log.Sink = sink; }
    }
}
