using System.Globalization;

namespace Castlespin.Game;

/// <summary>Stand-in for the server clock: the server time is the injected clock, and the load chain's hand-over
/// enters the game at once.</summary>
public sealed class TimeMgr : DontDestroy<TimeMgr>
{
    public DateTime ServerTime => Clock.Now;

    /// <summary>The server time as the documents store it.</summary>
    public string ServerTimeStr => ServerTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public GameData? GameData { get; private set; }

    public void SetGameData(GameData data) => GameData = data;

    public void InitializeToLoadScene() => GameDataMgr.Instance?.ConnectGame();
}
