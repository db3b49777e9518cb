/*
 * Pairs a sign-in provider with its token; the factory methods all go through the private
 * constructor, which throws on a null or empty token.
 */
namespace Castlespin.Cloud;

/// <summary>A provider's proof of sign-in, for signing in or linking. The token is never shown or written.</summary>
public sealed class AuthCredential
{
    private AuthCredential(AuthProvider provider, string token)
    {
        ArgumentException.ThrowIfNullOrEmpty(token);
        Provider = provider;
        Token = token;
    }

    public AuthProvider Provider { get; }

    internal string Token { get; }

    public static AuthCredential FromGoogleIdToken(string idToken) => new(AuthProvider.Google, idToken);

    public static AuthCredential FromPlayGamesAuthCode(string serverAuthCode) => new(AuthProvider.PlayGames, serverAuthCode);

    public static AuthCredential FromGameCenter(string token) => new(AuthProvider.GameCenter, token);

    public static AuthCredential From(AuthProvider provider, string token) => new(provider, token);

    /// <summary>
    /// Gives "AuthCredential { Google }" for a Google credential, leaving the token out so that
    /// logging the object does not reveal it.
    /// </summary>
    public override string ToString() => $"AuthCredential {{ {Provider} }}";
}
