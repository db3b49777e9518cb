namespace Castlespin.Game;

/// <summary>Stand-in notice timer: switches its object off a while after it is shown.</summary>
public sealed class ActiveOffAfter : Behaviour
{
    public float Seconds = 2f;
    private double _shownAt;

    protected override void OnActivated() => _shownAt = GameTime.RealTime;

    protected override void OnFrame()
    {
        if (GameTime.RealTime - _shownAt >= Seconds) SceneObject.SetActive(false);
    }
}
