namespace Castlespin.Game;

/// <summary>The two documents under a user's node; the member names are written into the paths.</summary>
public enum eUSER
{
    AccountData = 0,
    GameData = 1,
}
