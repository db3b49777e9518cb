namespace Castlespin.Cloud;

/// <summary>Sign-in providers besides anonymous sign-in.</summary>
public enum AuthProvider
{
    Google = 0,
    PlayGames = 1,
    GameCenter = 2,
}
