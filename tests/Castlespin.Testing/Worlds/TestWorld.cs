namespace Castlespin.Testing;

/// <summary>A headless engine with the start-up holder's tables built and a player holder, as after the title scene.</summary>
public sealed class TestWorld : IDisposable
{
    public HeadlessHost Host { get; }
    public PlayerDataMgr Players { get; }
    public GameDataMgr Tables { get; }

    public TestWorld(int seed = 12345)
    {
        Host = new HeadlessHost(seed);
        Tables = new SceneObject("GameDataMgr").AddComponent<GameDataMgr>();
        Players = new SceneObject("PlayerDataMgr").AddComponent<PlayerDataMgr>();
        Host.Step(); // the holder builds its tables when it starts
    }

    /// <summary>A new player's record, migrated.</summary>
    public GameData NewGame()
    {
        var data = new GameData();
        Players.SetGameData(data);
        return data;
    }

    /// <summary>Reads a stored document and migrates it, as the load after sign-in does.</summary>
    public GameData Load(string json)
    {
        var data = SaveJson.Deserialize<GameData>(json);
        Players.SetGameData(data);
        return data;
    }

    public void Dispose() => Host.Dispose();
}
