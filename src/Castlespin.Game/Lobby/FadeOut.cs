namespace Castlespin.Game;

/// <summary>
/// The full-screen cover that leaves a scene: shown, the back key held, and the action run once its tween ends.
/// The kind of tween is the scene's: the lobby's runs on game time, the battle's on real time, since a battle
/// is left from a result panel that holds the time scale at 0.
/// </summary>
public class FadeOut : Behaviour
{
    public Tweener? _tween;

    public void Fade(Action? action)
    {
        SceneObject.SetActive(true);
        var popups = PopupMgr.Instance;
        if (popups != null) popups.PossibleClickBackBtn = false;
        if (_tween == null)
        {
            Done(action);
            return;
        }
        // a second fade restarts the tween, and the first action is dropped
        _tween.StartTween(() => Done(action));
    }

    private static void Done(Action? action)
    {
        action?.Invoke();
        var popups = PopupMgr.Instance;
        if (popups != null) popups.PossibleClickBackBtn = true;
    }
}
