using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>Gives its camera a 1 : 2 viewport on screens wider than 1 : 1.9; taller screens keep the full view.</summary>
public class CameraResolution : ScreenFitter
{
    protected override void Fit()
    {
        var cam = GetComponent<Camera2D>();
        if (cam == null || !ScreenFit.IsWide(Screen.Width, Screen.Height)) return;
        cam.Viewport = ScreenFit.Viewport(Screen.Width, Screen.Height);
    }
}
