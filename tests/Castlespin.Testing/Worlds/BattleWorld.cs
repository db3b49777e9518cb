namespace Castlespin.Testing;

/// <summary>
/// A player and the run-long managers, ready to enter the battle scene: <see cref="Enter"/> loads "Game"
/// with or without the chapter start action, as the lobby's play button does.
/// </summary>
public sealed class BattleWorld : IDisposable
{
    private readonly OperationWorld _world;

    private readonly bool _tutorialOverlay;

    /// <summary>
    /// With <paramref name="tutorialClear"/> off the battle runs softened as a new player's first; its tutorial
    /// overlay, which waits for taps, comes only with <paramref name="tutorialOverlay"/>.
    /// </summary>
    public BattleWorld(bool tutorialClear = true, int seed = 12345, bool tutorialOverlay = false)
    {
        _tutorialOverlay = tutorialOverlay;
        _world = new OperationWorld(inLobby: false, seed);
        ManagerTemplates.Sound.Make();
        new SceneObject("NetworkMgr").AddComponent<NetworkMgr>();
        new SceneObject("TimeMgr").AddComponent<TimeMgr>();
        Data.TutorialClear = tutorialClear;
        Data.GameStep = 0;
        GameScene.Register();
        Scenes.Register("Main", () => new SceneObject("Lobby"));
        StandinLog.Clear();
    }

    public HeadlessHost Host => _world.Host;
    public GameData Data => _world.Data;
    public BattleMgr Battle => _world.Battle;
    public PlayerDataMgr Players => _world.Players;
    public RecordingAnalyticsSink Analytics => _world.Analytics;

    public Castlespin.Cloud.MemoryRealtimeDatabase Db => _world.Db;

    /// <summary>The game document as the store holds it now.</summary>
    public string? StoredGameData() => _world.StoredGameData();

    public GameMgr Gm => GameMgr.Instance ?? throw new InvalidOperationException("No battle is running.");
    public WaveCtrl Waves => Gm.WaveCtrl;
    public GameUIMgr Ui => GameUIMgr.Instance!;

    /// <summary>Loads the battle scene; with <paramref name="play"/> the chapter starts as from the lobby.</summary>
    public void Enter(bool play = true, int chapter = 0)
    {
        Data.CurrentChapter = chapter;
        if (play)
            Battle.SetPlayEvent(() =>
            {
                Battle.GameType = eGAME_TYPE.Chapter;
                GameMgr.Instance!.WaveCtrl.Play();
            });
        Engine.Scenes.Scenes.Loaded += HoldTutorial;
        Engine.Scenes.Scenes.Load(GameScene.Name);
        Step(); // the scene's creation and start hooks
        Engine.Scenes.Scenes.Loaded -= HoldTutorial;
    }

    // before any scene-start hook, so the overlay hides nothing of the battle screen
    private void HoldTutorial(string scene)
    {
        if (_tutorialOverlay || scene != GameScene.Name) return;
        GameUIMgr.Instance?.UI_Front?._tutorialPanel?.SceneObject.SetActive(false);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Locks every skill, for tests that count the enemies a wave brings.</summary>
    public void HoldFire()
    {
        var ctrl = Gm.SkillController;
        foreach (var s in ctrl.Skills) s?.SetLock(true);
        foreach (var s in ctrl.MergeSkills) s?.SetLock(true);
    }

    /// <summary>
    /// Runs frames until game time has advanced by <paramref name="seconds"/>, or until the battle pauses
    /// (a result or an offer sets the time scale to 0) and stays paused for a second of real time.
    /// </summary>
    public void RunGameTime(double seconds)
    {
        double end = GameTime.Time + seconds;
        int paused = 0;
        while (GameTime.Time < end - 1e-9 && paused < 60)
        {
            Host.Step();
            paused = GameTime.Delta == 0 ? paused + 1 : 0;
        }
    }

    public bool RunUntil(Func<bool> condition, double realSeconds) => Host.RunUntil(condition, realSeconds);

    public void Dispose() => _world.Dispose();
}
