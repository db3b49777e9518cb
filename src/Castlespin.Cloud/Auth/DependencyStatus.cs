namespace Castlespin.Cloud;

/// <summary>What the check of the cloud services' own parts on the device found.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableUpdateRequired,
    UnavailableOther,
}
