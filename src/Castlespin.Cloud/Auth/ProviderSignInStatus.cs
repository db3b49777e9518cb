/*
 * Outcomes of a platform sign-in; ProviderSignInResult.Succeeded needs Success plus a non-empty
 * token.
 */
namespace Castlespin.Cloud;

public enum ProviderSignInStatus
{
    Success,
    Cancelled,
    Failed,
}
