namespace Castlespin.Engine.Platform;

/// <summary>Every read of the date or time in game code goes through here.</summary>
public static class Clock
{
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    public static DateTime Now => Provider.GetLocalNow().DateTime;
    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
}

/// <summary>A clock that starts at a given moment and runs on with the engine's real time.</summary>
public sealed class EngineClock(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    private readonly TimeZoneInfo _zone = zone ?? TimeZoneInfo.Local;

    public DateTimeOffset Start { get; set; } = start;

    public override DateTimeOffset GetUtcNow() => Start.ToUniversalTime().AddSeconds(GameTime.RealTime);

    public override TimeZoneInfo LocalTimeZone => _zone;
}
