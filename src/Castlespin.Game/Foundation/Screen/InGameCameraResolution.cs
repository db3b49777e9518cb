namespace Castlespin.Game;

/// <summary>Always gives the battle camera a 1 : 2 viewport, banded as the screen needs.</summary>
public class InGameCameraResolution : ScreenFitter
{
    protected override void Fit()
    {
        var cam = GetComponent<Camera2D>();
        if (cam != null) cam.Viewport = ScreenFit.Viewport(Screen.Width, Screen.Height);
    }
}
