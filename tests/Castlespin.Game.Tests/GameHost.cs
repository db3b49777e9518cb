namespace Castlespin.Game.Tests;

/// <summary>
/// A headless run of the whole game on a temporary store: <see cref="StartWithSave"/> loads the title scene and
/// goes the game's own way into the lobby or the first battle, exactly as the desktop's --save does.
/// </summary>
public sealed class GameHost : HeadlessHost
{
    private readonly string _store;

    public GameHost(int seed = 12345, DateTimeOffset? now = null) : base(seed, now)
    {
        _store = Directory.CreateTempSubdirectory("castlespin-game-").FullName;
        AppInfo.DataDirectory = _store;
        PlatformServices.Analytics = Analytics;
        GameScenes.Register();
    }

    public string StorePath => _store;

    public RecordingAnalyticsSink Analytics { get; } = new();

    /// <summary>Starts with this document, written to the store and read back as the desktop reads --save.</summary>
    public void StartWithSave(GameData gameData)
    {
        var file = Path.Combine(_store, "save.json");
        File.WriteAllText(file, SaveJson.Serialize(gameData));
        StartWithSaveFile(file);
    }

    public void StartWithSaveFile(string file)
    {
        BootOptions.SaveFile = file;
        Start();
    }

    /// <summary>Starts as a brand-new player.</summary>
    public void Start()
    {
        Scenes.Load(EnumName.Of(eSCENESTATE.Title));
        Step();
    }

    /// <summary>Runs until the named scene is live and has had its first frame.</summary>
    public void RunUntilScene(eSCENESTATE scene, double timeoutSeconds = 2)
    {
        Assert.True(RunUntil(() => Scenes.Current == EnumName.Of(scene), timeoutSeconds), $"{scene} never loaded");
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
        base.Dispose();
        try { Directory.Delete(_store, recursive: true); }
        catch (IOException) { }
    }
}
