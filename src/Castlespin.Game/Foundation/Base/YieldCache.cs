namespace Castlespin.Game;

/// <summary>One shared wait object per exact duration, so timed routines allocate no wait of their own.</summary>
public static class YieldCache
{
    private static readonly Dictionary<float, WaitTime> _timeInterval = new(new FloatComparer());

    /// <summary>The shared wait of exactly <paramref name="seconds"/> seconds of game (scaled) time.</summary>
    public static WaitTime WaitForSeconds(float seconds)
    {
        if (!_timeInterval.TryGetValue(seconds, out var wait))
        {
            wait = new WaitTime(seconds);
            _timeInterval.Add(seconds, wait);
        }
        return wait;
    }
}
