/*
 * Carries a failure's code and text to LoadFailed and DisplayFailed handlers.
 */
namespace Castlespin.Cloud;

public sealed record AdError(AdErrorCode Code, string Message);
