namespace Castlespin.Cloud;

/// <summary>The game server's clock. Never fails: without an answer it gives the device clock.</summary>
public interface IServerClock
{
    Task<ServerTimeReading> FetchAsync(CancellationToken cancellationToken = default);
}
