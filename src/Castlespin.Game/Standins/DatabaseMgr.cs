namespace Castlespin.Game;

/// <summary>Stand-in for the cloud save: records the saves asked for and writes nothing.</summary>
public sealed class DatabaseMgr : DontDestroy<DatabaseMgr>
{
    public void SaveGameData() => StandinLog.Record("DatabaseMgr.SaveGameData");

    public void SaveAccountData() => StandinLog.Record("DatabaseMgr.SaveAccountData");
}
