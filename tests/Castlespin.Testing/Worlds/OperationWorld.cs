using Castlespin.Cloud;

namespace Castlespin.Testing;

/// <summary>
/// A loaded player with the run-long managers and their stand-ins, optionally sitting in the lobby, and the
/// terms file loaded (Korean).
/// </summary>
public sealed class OperationWorld : IDisposable
{
    private readonly TestWorld _world;

    public OperationWorld(bool inLobby = true, int seed = 12345, bool popupLayer = false)
    {
        _world = new TestWorld(seed);
        PlatformServices.Analytics = Analytics;
        TextResources.AddAssembly(typeof(Util).Assembly);
        Terms.LoadResource("terms.csv");
        Terms.TrySetLanguage("ko");
        Scenes = new SceneObject("LoadSceneMgr").AddComponent<LoadSceneMgr>();
        // the documents count as loaded, so saves go to an in-memory store a test can read
        Db = LocalCloud.Install();
        Database = new SceneObject("DatabaseMgr").AddComponent<DatabaseMgr>();
        Database.InitFirebaseDatabase();
        DatabaseMgr.SaveRequested += RecordSave;
        RankMgr.Requested += RecordRank;
        new SceneObject("AccountMgr").AddComponent<AccountMgr>();
        new SceneObject("RankMgr").AddComponent<RankMgr>();
        new SceneObject("AdsMgr").AddComponent<AdsMgr>();
        // the whole popup layer (dialogs, toast) when a test looks at them; else a bare manager
        if (popupLayer) PopupTemplates.PopupLayer.Make();
        else new SceneObject("PopupMgr").AddComponent<PopupMgr>();
        Plugins = new SceneObject("TpPluginSystem").AddComponent<TpPluginSystem>();
        Plugins.Init();
        Battle = new SceneObject("BattleMgr").AddComponent<BattleMgr>();
        Data = _world.NewGame();
        Players.SetAccountData(new AccountData());
        Database._accountDataLoad = Database._gameDataLoad = true;
        // the sign-in manager takes the service once its start-up check has answered
        // the wall-clock bounds here only stop a hang: a loaded machine may answer from the pool seconds late
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (AccountMgr.Instance?.Auth is null && watch.Elapsed < Patience)
        {
            if (MainThread.PendingCount > 0) Host.Step();
            else Thread.Sleep(1);
        }
        if (inLobby)
        {
            Scenes.SceneState = eSCENESTATE.Main;
            Lobby = new SceneObject("UIMgr").AddComponent<UIMgr>();
            new SceneObject("NoticeMgr").AddComponent<NoticeMgr>();
            // the bare lobby's start steps (its save and reads among them) run and finish now, before the test looks
            Host.Step();
            watch.Restart();
            while (CloudServices.WorkPending && watch.Elapsed < Patience)
            {
                if (MainThread.PendingCount > 0) Host.Step();
                else Thread.Sleep(1);
            }
        }
        StandinLog.Clear();
    }

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public const string UserId = LocalCloud.UserId;

    public GameData Data { get; }
    public MemoryRealtimeDatabase Db { get; }
    public DatabaseMgr Database { get; }

    private static void RecordSave(string name) => StandinLog.Record("DatabaseMgr." + name);

    private static void RecordRank(string name) => StandinLog.Record("RankMgr." + name);

    /// <summary>The game document as the store holds it now (the writes asked for so far done first).</summary>
    public string? StoredGameData()
    {
        var read = Db.GetAsync($"Users/{UserId}/GameData");
        for (int i = 0; i < 5000 && !read.IsCompleted; i++)
        {
            Db.Poll();
            read.Wait(1);
        }
        return read.Result.GetRawJsonValue();
    }
    public HeadlessHost Host => _world.Host;
    public PlayerDataMgr Players => _world.Players;
    public GameDataMgr Tables => _world.Tables;
    public LoadSceneMgr Scenes { get; }
    public TpPluginSystem Plugins { get; }
    public RecordingAnalyticsSink Analytics { get; } = new();
    public BattleMgr Battle { get; }
    public UIMgr? Lobby { get; }
    public RewardPanel? RewardPanel => Lobby?.MainUI_Front.RewardPanel;

    /// <summary>The stand-in calls recorded since the last look, then forgets them.</summary>
    public string[] CallsSoFar()
    {
        var calls = StandinLog.Calls.ToArray();
        StandinLog.Clear();
        return calls;
    }

    public void Dispose()
    {
        DatabaseMgr.SaveRequested -= RecordSave;
        RankMgr.Requested -= RecordRank;
        _world.Dispose();
        Db.Dispose();
    }
}
