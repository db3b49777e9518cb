using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

/// <summary>
/// A headless run of the whole game on a temporary store: <see cref="StartWithSave"/> loads the title scene and
/// goes the game's own way into the lobby or the first battle, exactly as the desktop's --save does.
/// </summary>
public sealed class GameHost : HeadlessHost
{
    private readonly string _store;

    public const string UserId = LocalCloud.UserId;

    public GameHost(int seed = 12345, DateTimeOffset? now = null) : base(seed, now)
    {
        _store = Directory.CreateTempSubdirectory("castlespin-game-").FullName;
        AppInfo.DataDirectory = _store;
        PlatformServices.Analytics = Analytics;
        Db = LocalCloud.Install(_store);
        Auth = (LocalAuthService)CloudServices.Auth!;
        Providers = Auth.Providers;
        GameScenes.Register();

        // saves asked for join the stand-ins' calls, so a test can follow their order
        DatabaseMgr.SaveRequested += RecordSave;
        RankMgr.Requested += RecordRank;
    }

    protected override bool BackgroundWorkPending() => CloudServices.WorkPending;

    private static void RecordSave(string name) => StandinLog.Record("DatabaseMgr." + name);

    private static void RecordRank(string name) => StandinLog.Record("RankMgr." + name);

    public string StorePath => _store;

    public LocalAuthService Auth { get; }

    public LocalSignInProviders Providers { get; }

    public RecordingAnalyticsSink Analytics { get; } = new();

    /// <summary>The cloud database of this run: in memory, its operations carried out once a frame.</summary>
    public MemoryRealtimeDatabase Db { get; }

    /// <summary>Starts with this document as an existing player's, put into the store the way --save does.</summary>
    public void StartWithSave(GameData gameData, bool compensationFlags = true, bool notice = true)
    {
        PrepareGuest();
        Seed(SaveSeed.SeedAsync(Db, UserId, SaveJson.Serialize(gameData), compensationFlags, notice));
        Start();
    }

    public void StartWithSaveFile(string file)
    {
        PrepareGuest();
        Seed(SaveSeed.SeedAsync(Db, UserId, GameJson.ReadDocumentFile(file, $"The save file {file}")));
        Start();
    }

    /// <summary>What --save says of this text: null when it went into the store.</summary>
    public string? SeedError(string json)
    {
        var guest = AccountMgr.PrepareGuestForSaveAsync(Auth, Db);
        PollUntil(guest);
        if (!guest.IsCompletedSuccessfully) return guest.Exception?.InnerException?.Message ?? "cancelled";
        var seeding = SaveSeed.SeedAsync(Db, UserId, json);
        PollUntil(seeding);
        return seeding.Result;
    }

    // as --save does: the data directory's anonymous user, remembered as the guest
    private void PrepareGuest()
    {
        var guest = AccountMgr.PrepareGuestForSaveAsync(Auth, Db);
        PollUntil(guest);
        Assert.True(guest.IsCompletedSuccessfully, guest.Exception?.ToString());
        Assert.Equal(UserId, guest.Result);
    }

    private void Seed(Task<string?> seeding)
    {
        PollUntil(seeding);
        Assert.True(seeding.IsCompleted, "the save never went into the store");
        Assert.Null(seeding.Result);
    }

    /// <summary>A node of the store as raw JSON (the frame's writes done first); null when absent.</summary>
    public string? Stored(string path)
    {
        var read = Db.GetAsync(path);
        PollUntil(read);
        return read.Result.GetRawJsonValue();
    }

    // the store's operations run in its poll; their continuations on the thread pool
    private void PollUntil(Task task)
    {
        for (int i = 0; i < 5000 && !task.IsCompleted; i++)
        {
            Db.Poll();
            ((IAsyncResult)task).AsyncWaitHandle.WaitOne(1); // a failed task is the caller's to read
        }
    }

    /// <summary>Starts as a brand-new player who chose the guest sign-in before (the title signs in by itself).</summary>
    public void Start()
    {
        AccountMgr.Remember(eAUTH_TYPE.Guest);
        Scenes.Load(EnumName.Of(eSCENESTATE.Title));
        Step();
    }

    /// <summary>Runs until the named scene is live and has had its first frame; a new player's terms panel is
    /// agreed to on the way, as the player would.</summary>
    public void RunUntilScene(eSCENESTATE scene, double timeoutSeconds = 2)
    {
        Assert.True(RunUntil(() =>
        {
            if (TitleUIMgr.Instance?._termsOfServiceAgree is { SceneObject.ActiveInHierarchy: true } terms) terms.OnClickAgree();
            return Scenes.Current == EnumName.Of(scene);
        }, timeoutSeconds), $"{scene} never loaded: server {DatabaseMgr.Instance?.ServerState} auth {AccountMgr.Instance?.Auth is not null} type {AccountMgr.Instance?.AUTH_TYPE} guest {KeyValueStore.GetInt(AccountMgr.IsLogin_Guest)} msg {TitleUIMgr.Instance?.msg} popup {PopupMgr.Instance?.IsPeek()} at {Scenes.Current}");
        Step();
    }

    /// <summary>A player's tap on the button, routed as a real one, then one frame.</summary>
    public void Click(Component button) => UiHostExtensions.Click(this, button);

    /// <summary>The button of that name under <paramref name="root"/>, active or not.</summary>
    public static UiButton FindButton(Component root, string name)
    {
        foreach (var button in root.GetComponentsInChildren<UiButton>(true))
            if (button.SceneObject.Name == name) return button;
        throw new InvalidOperationException($"No button {name} under {root.Name}.");
    }

    public void PressBack()
    {
        Input.FeedBack();
        Step();
    }

    public override void Dispose()
    {
        DatabaseMgr.SaveRequested -= RecordSave;
        RankMgr.Requested -= RecordRank;
        base.Dispose();
        Db.Dispose();
        try { Directory.Delete(_store, recursive: true); }
        catch (IOException) { }
    }
}
