namespace Castlespin.Game;

/// <summary>Stand-in for the server clock: the server time is the injected clock.</summary>
public sealed class TimeMgr : DontDestroy<TimeMgr>
{
    public DateTime ServerTime => Clock.Now;
}
