namespace Castlespin.Game;

/// <summary>
/// What the host was started with that the game's way in reads. Every engine reset clears it, so hosts set it
/// after the engine is reset.
/// </summary>
public static class BootOptions
{
    static BootOptions() => GameLoop.ResetHandlers += static () =>
    {
        SaveFile = null;
        StayOnTitle = false;
        EnterBattle = false;
    };

    /// <summary>A <see cref="GameData"/> document to start with in place of a new player (--save FILE).</summary>
    public static string? SaveFile { get; set; }

    /// <summary>The title scene brings the run-long managers but does not enter the game (tests of the managers).</summary>
    public static bool StayOnTitle { get; set; }

    /// <summary>The battle was asked for before the way in (--scene Game): the lobby plays on into it once.</summary>
    public static bool EnterBattle { get; set; }
}
