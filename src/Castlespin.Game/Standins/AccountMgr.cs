using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>
/// Stand-in for the sign-in manager until sign-in is built: the user is the setting <c>LocalUserId</c> when it
/// is given, else the anonymous user of the local sign-in service, whose id persists in the data directory.
/// </summary>
public sealed class AccountMgr : DontDestroy<AccountMgr>
{
    private static string? _userId;

    static AccountMgr() => GameLoop.ResetHandlers += static () => _userId = null;

    /// <summary>The signed-in user's id; empty before <see cref="SignInAsync"/> has finished.</summary>
    public string GetUserID() => _userId ?? "";

    /// <summary>Signs in (once per run) and answers the user id. Its steps do not need the main thread.</summary>
    public static async Task<string> SignInAsync()
    {
        if (_userId is { } known) return known;
        string id;
        if (CloudServices.Settings?.LocalUserId is { Length: > 0 } fixedId) id = fixedId;
        else if (CloudServices.Auth is { } auth)
            id = auth.CurrentUser?.UserId ?? (await auth.SignInAnonymouslyAsync().ConfigureAwait(false)).UserId;
        else throw new InvalidOperationException("No sign-in service and no LocalUserId: nobody to sign in as.");
        DatabasePath.ValidateKey(id, "LocalUserId");
        _userId = id;
        return id;
    }
}
