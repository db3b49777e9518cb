namespace Castlespin.Game;

/// <summary>Records the screen size when the game starts.</summary>
public class ResolutionMgr : DontDestroy<ResolutionMgr>
{
    public float fScreenWidth;
    public float fScreenHeight;

    /// <summary>The 9 : 16 aspect over the screen's aspect.</summary>
    public float Ratio { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!ReferenceEquals(Instance, this)) return;
        fScreenWidth = Screen.Width;
        fScreenHeight = Screen.Height;
        Ratio = 0.5625f / (fScreenWidth / fScreenHeight);
    }
}
