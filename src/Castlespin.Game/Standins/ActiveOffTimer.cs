using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>
/// Stand-in until the small behaviours land: switches its object off once <see cref="_time"/> seconds of game time
/// have passed since it was switched on. Delete this file when the real one is in.
/// </summary>
public class ActiveOffTimer : Behaviour
{
    public float _time;
    protected float _remainedTime;

    protected override void OnActivated() => _remainedTime = _time;

    protected override void OnFrame()
    {
        _remainedTime -= GameTime.DeltaF;
        if (_remainedTime < 0f) SceneObject.SetActive(false);
    }
}
