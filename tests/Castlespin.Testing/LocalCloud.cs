using Castlespin.Cloud;

namespace Castlespin.Testing;

/// <summary>The cloud services of a headless run: an in-memory database pumped once a frame and the sign-in of a
/// device whose anonymous user is <see cref="UserId"/>: the local authentication on the data directory, or with
/// none a service that always has that user signed in.</summary>
public static class LocalCloud
{
    public const string UserId = "u1";

    public static MemoryRealtimeDatabase Install(string? dataDirectory = null)
    {
        var db = new MemoryRealtimeDatabase(AppInfo.Version);
        CloudServices.Database = db;
        CloudServices.Settings = new CloudSettings { DataDirectory = dataDirectory };
        if (dataDirectory is null) CloudServices.Auth = new FixedUserAuth(UserId);
        else
        {
            // the device's local sign-in already knows its anonymous user: a user file of the earlier form, carried
            // into the users kept in memory beside the in-memory database
            File.WriteAllText(Path.Combine(dataDirectory, LocalAuthService.LegacyFileName),
                $$"""{"CurrentUserId":"{{UserId}}","Users":[{"UserId":"{{UserId}}","Accounts":[]}]}""");
            CloudServices.Auth = new LocalAuthService(dataDirectory, null, new LocalSignInProviders(dataDirectory));
        }
        GameLoop.AddPump(db.Poll);
        return db;
    }
}
