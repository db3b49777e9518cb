namespace Castlespin.Game;

/// <summary>The three scenes; member names are the scene names.</summary>
public enum eSCENESTATE
{
    None = -1,
    Title = 0,
    Main = 1,
    Game = 2,
}
