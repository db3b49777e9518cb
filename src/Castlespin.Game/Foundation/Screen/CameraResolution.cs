namespace Castlespin.Game;

/// <summary>
/// Gives its camera a 1 : 2 viewport on screens wider than 1 : 1.9; taller screens keep the camera's own view.
/// A window that goes from wide back to tall gets that own view back, since the band is no longer needed.
/// </summary>
public class CameraResolution : ScreenFitter
{
    private Rect? _ownViewport;

    protected override void Fit()
    {
        var cam = GetComponent<Camera2D>();
        if (cam == null) return;
        if (!ScreenFit.IsWide(Screen.Width, Screen.Height))
        {
            if (_ownViewport is { } own) cam.Viewport = own;
            _ownViewport = null;
            return;
        }
        _ownViewport ??= cam.Viewport;
        cam.Viewport = ScreenFit.Viewport(Screen.Width, Screen.Height);
    }
}
