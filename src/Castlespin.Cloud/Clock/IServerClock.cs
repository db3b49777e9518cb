namespace Castlespin.Cloud;

/// <summary>The game server's clock. Without an answer it gives the device clock; it fails only when the caller
/// cancels.</summary>
public interface IServerClock
{
    Task<ServerTimeReading> FetchAsync(CancellationToken cancellationToken = default);
}
