namespace Castlespin.Cloud;

/// <summary>The platform sign-in providers (the Google account chooser, Play Games, Game Center's local player).</summary>
public interface ISignInProviders
{
    /// <summary>Whether the provider already has a signed-in account on this device (Game Center's local player).</summary>
    bool IsSignedIn(AuthProvider provider);

    /// <summary>Asks the provider for an account; completes asynchronously with the outcome.</summary>
    Task<ProviderSignInResult> SignInAsync(AuthProvider provider);

    void SignOut(AuthProvider provider);
}
