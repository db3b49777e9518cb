using Castlespin.Cloud;

namespace Castlespin.Testing;

/// <summary>The cloud services of a headless run: an in-memory database pumped once a frame, the given user,
/// and local anonymous sign-in for a test that replaces the settings.</summary>
public static class LocalCloud
{
    public const string UserId = "u1";

    public static MemoryRealtimeDatabase Install(string? dataDirectory = null)
    {
        var db = new MemoryRealtimeDatabase(AppInfo.Version);
        CloudServices.Database = db;
        CloudServices.Settings = new CloudSettings { DataDirectory = dataDirectory, LocalUserId = UserId };
        CloudServices.Auth = new LocalAuthService(null, new LocalSignInProviders());
        GameLoop.AddPump(db.Poll);
        return db;
    }
}
