namespace Castlespin.Cloud;

/// <summary>How a simulated provider answers a sign-in: the outcome, and on success which account it gives.</summary>
public sealed record ProviderAccount(ProviderSignInStatus Result, string AccountId, string? Email = null);
