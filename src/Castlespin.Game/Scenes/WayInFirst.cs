namespace Castlespin.Game;

/// <summary>
/// Stands in for the lobby or the battle when one is opened before the title scene has brought the player and the
/// run-long managers (--scene Game): it goes the game's own way in instead, and a battle asked for this way is
/// entered from the lobby as soon as the lobby is reached.
/// </summary>
public sealed class WayInFirst : Behaviour
{
    public eSCENESTATE Target;

    /// <summary>True once the title scene has brought the run-long managers.</summary>
    public static bool Booted => PlayerDataMgr.Instance is { IsAlive: true } && LoadSceneMgr.Instance is { IsAlive: true };

    /// <summary>The scene's own factory when the way in has run, else this stand-in.</summary>
    public static Action Guard(eSCENESTATE target, Action build) => () =>
    {
        if (Booted)
        {
            // the battle is reached: the lobby after it must not play on by itself
            if (target == eSCENESTATE.Game) BootOptions.EnterBattle = false;
            build();
            return;
        }
        new SceneObject("WayInFirst").AddComponent<WayInFirst>().Target = target;
    };

    protected override void OnSceneStart()
    {
        Log.Info($"{EnumName.Of(Target)} needs a player: opening it through the title scene.");
        BootOptions.EnterBattle = Target == eSCENESTATE.Game;
        Scenes.LoadAsync(EnumName.Of(eSCENESTATE.Title));
    }
}
