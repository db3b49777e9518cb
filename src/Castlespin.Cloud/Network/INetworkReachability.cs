namespace Castlespin.Cloud;

/// <summary>The device's internet reachability, read once a frame by the network watch.</summary>
public interface INetworkReachability
{
    NetworkReachability Reachability { get; }
}
