namespace Castlespin.Game;

/// <summary>Makes its canvas follow the width on tall screens and the height on wide ones.</summary>
public class CanvasResolution : ScreenFitter
{
    protected override void Fit() => SetScale();

    public void SetScale()
    {
        var scaler = GetComponent<CanvasScaler>();
        if (scaler != null) scaler.MatchWidthOrHeight = ScreenFit.CanvasMatch(Screen.Width, Screen.Height);
    }
}
