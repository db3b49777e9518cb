namespace Castlespin.Cloud;

/// <summary>How the device reaches the internet, as far as it can tell.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}
