namespace Castlespin.Game;

/// <summary>Switches its object off once <see cref="_time"/> seconds of game time have passed since it was switched on.</summary>
public class ActiveOffTimer : Behaviour
{
    public float _time;
    protected float _remainedTime;

    public float RemainedTime => _remainedTime;

    protected virtual float Delta => GameTime.DeltaF;

    protected override void OnActivated() => _remainedTime = _time;

    protected override void OnFrame()
    {
        _remainedTime -= Delta;
        if (_remainedTime < 0f) SceneObject.SetActive(false);
    }
}
