namespace Castlespin.Game;

/// <summary>
/// Stand-in for the cloud save: records the saves asked for and keeps the game document's text as it was at
/// the last save, so a test can read what a save held.
/// </summary>
public sealed class DatabaseMgr : DontDestroy<DatabaseMgr>
{
    /// <summary>The game document as written by the last <see cref="SaveGameData"/>; null before the first.</summary>
    public string? SavedGameDataJson { get; private set; }

    public int GameDataSaves { get; private set; }

    public void SaveGameData()
    {
        StandinLog.Record("DatabaseMgr.SaveGameData");
        var data = PlayerDataMgr.Instance?.GameData;
        if (data == null) return;
        SavedGameDataJson = SaveJson.Serialize(data);
        GameDataSaves++;
    }

    public void SaveAccountData() => StandinLog.Record("DatabaseMgr.SaveAccountData");
}
