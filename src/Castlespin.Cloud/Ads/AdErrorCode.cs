/*
 * Tells failures apart: SimulatedAdService sends the first two through LoadFailed, the other three
 * through DisplayFailed.
 */
namespace Castlespin.Cloud;

public enum AdErrorCode
{
    NotInitialized,
    NoFill,
    NotReady,
    AlreadyShowing,
    DisplayFailed,
}
