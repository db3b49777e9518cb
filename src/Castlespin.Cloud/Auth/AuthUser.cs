namespace Castlespin.Cloud;

/// <summary>A signed-in user as the service knows it at the moment it was asked.</summary>
public sealed record AuthUser(string UserId, string? Email, bool IsAnonymous, IReadOnlyList<AuthProvider> Providers);
