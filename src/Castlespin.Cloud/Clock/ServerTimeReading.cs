namespace Castlespin.Cloud;

/// <summary>The time a fetch gave, in the device's local time, and whether it came from the server.</summary>
public readonly record struct ServerTimeReading(DateTime LocalTime, bool FromServer);
