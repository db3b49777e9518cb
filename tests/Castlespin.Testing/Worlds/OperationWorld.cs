namespace Castlespin.Testing;

/// <summary>
/// A loaded player with the run-long managers and their stand-ins, optionally sitting in the lobby, and the
/// terms file loaded (Korean).
/// </summary>
public sealed class OperationWorld : IDisposable
{
    private readonly TestWorld _world;

    public OperationWorld(bool inLobby = true, int seed = 12345)
    {
        _world = new TestWorld(seed);
        PlatformServices.Analytics = Analytics;
        TextResources.AddAssembly(typeof(Util).Assembly);
        Terms.LoadResource("terms.csv");
        Terms.TrySetLanguage("ko");
        Scenes = new SceneObject("LoadSceneMgr").AddComponent<LoadSceneMgr>();
        new SceneObject("DatabaseMgr").AddComponent<DatabaseMgr>();
        new SceneObject("RankMgr").AddComponent<RankMgr>();
        new SceneObject("AdsMgr").AddComponent<AdsMgr>();
        new SceneObject("PopupMgr").AddComponent<PopupMgr>();
        Plugins = new SceneObject("TpPluginSystem").AddComponent<TpPluginSystem>();
        Plugins.Init();
        Battle = new SceneObject("BattleMgr").AddComponent<BattleMgr>();
        Data = _world.NewGame();
        if (inLobby)
        {
            Scenes.SceneState = eSCENESTATE.Main;
            Lobby = new SceneObject("UIMgr").AddComponent<UIMgr>();
            new SceneObject("NoticeMgr").AddComponent<NoticeMgr>();
        }
        StandinLog.Clear();
    }

    public GameData Data { get; }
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

    public void Dispose() => _world.Dispose();
}
