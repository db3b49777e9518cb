namespace Castlespin.Cloud;

/// <summary>
/// The local machine's reachability: everything runs here, so it is connected through the local network unless
/// a simulated loss is switched on (the host's loss key, tests).
/// </summary>
public sealed class SimulatedReachability : INetworkReachability
{
    /// <summary>The connection is simulated as lost.</summary>
    public bool Lost { get; set; }

    public NetworkReachability Reachability => Lost ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork;

    public void Toggle() => Lost = !Lost;
}
