namespace Castlespin.Game;

/// <summary>Switches its object off <see cref="_duration"/> seconds of game time after it was switched on.</summary>
public class AutoFalse : Behaviour
{
    public float _duration;

    protected override void OnActivated() => CallLater(nameof(ActiveOff), _duration);

    public void ActiveOff() => SceneObject.SetActive(false);
}
