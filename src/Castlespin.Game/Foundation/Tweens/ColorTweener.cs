namespace Castlespin.Game;

/// <summary>Fades the colour of a sprite, image or label on game time; switching it off puts the start colour back.</summary>
public class ColorTweener : ColorTweenerBase
{
    public void StopTween()
    {
        ResetRun();
        Log.Info("Stop");
    }
}
