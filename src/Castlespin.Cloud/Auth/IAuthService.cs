namespace Castlespin.Cloud;

/// <summary>
/// The authentication service. Its tasks complete asynchronously; a refusal fails them with an
/// <see cref="AuthException"/>, a cancellation cancels them. The current user survives restarts.
/// </summary>
public interface IAuthService
{
    /// <summary>Null when nobody is signed in; may be a user kept from an earlier launch.</summary>
    AuthUser? CurrentUser { get; }

    /// <summary>Keeps the current user when it is anonymous; otherwise makes a new anonymous user.</summary>
    Task<AuthUser> SignInAnonymouslyAsync();

    /// <summary>Signs in as the user the provider account belongs to, making one if it belongs to none.</summary>
    Task<AuthUser> SignInWithCredentialAsync(AuthCredential credential);

    /// <summary>Adds the provider account to the current user.</summary>
    Task<AuthUser> LinkWithCredentialAsync(AuthCredential credential);

    void SignOut();

    /// <summary>Deletes the current user and signs out.</summary>
    Task DeleteUserAsync();
}
