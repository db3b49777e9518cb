using Castlespin.Cloud;

namespace Castlespin.Testing;

/// <summary>An authentication service with one anonymous user always signed in, for worlds that skip the sign-in.</summary>
public sealed class FixedUserAuth(string userId) : IAuthService
{
    public AuthUser? CurrentUser { get; } = new(userId, null, true, []);

    public Task<AuthUser> SignInAnonymouslyAsync() => Task.FromResult(CurrentUser!);

    public Task<AuthUser> SignInWithCredentialAsync(AuthCredential credential) => throw new NotSupportedException();

    public Task<AuthUser> LinkWithCredentialAsync(AuthCredential credential) => throw new NotSupportedException();

    public void SignOut() => throw new NotSupportedException();

    public Task DeleteUserAsync() => throw new NotSupportedException();
}
