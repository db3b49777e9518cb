namespace Castlespin.Game;

/// <summary>Top-level nodes of the cloud database; the member names are written into the paths.</summary>
public enum eROOT
{
    APP_MANAGER = 0,
    Users = 1,
    Nickname = 2,
}
