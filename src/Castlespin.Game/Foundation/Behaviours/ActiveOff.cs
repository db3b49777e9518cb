namespace Castlespin.Game;

/// <summary>Switches its object off when an event bound to <see cref="OnActiveOff"/> fires.</summary>
public class ActiveOff : Behaviour
{
    public void OnActiveOff() => SceneObject.SetActive(false);
}
