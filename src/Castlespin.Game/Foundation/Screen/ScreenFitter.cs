namespace Castlespin.Game;

/// <summary>
/// Base of the fitting components: they fit once when they start, and again whenever the screen changes size
/// (the desktop window can be resized; a phone's screen only turns).
/// </summary>
public abstract class ScreenFitter : Behaviour
{
    private int _seenVersion = -1;

    protected override void OnSceneStart() => Refit();

    protected override void OnFrame()
    {
        if (_seenVersion != Screen.Version) Refit();
    }

    private void Refit()
    {
        _seenVersion = Screen.Version;
        Fit();
    }

    protected abstract void Fit();
}
