using System.Globalization;
using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>
/// Push notifications: asks for the permission where the system wants it asked (API level 33 and up) and
/// listens to the push service; what arrives goes only to the log, and the token nowhere at all.
/// </summary>
public sealed class FirebaseMessager : DontDestroy<FirebaseMessager>
{
    public const string PermissionName = "android.permission.POST_NOTIFICATIONS";
    private const int LastLevelWithoutAsking = 32;

    private IPushService? _push;

    protected override void OnSceneStart()
    {
        if (!ReferenceEquals(Instance, this)) return;
        if (ApiLevel(AppInfo.OperatingSystem) > LastLevelWithoutAsking && !AppInfo.NotificationPermissionGranted)
            _ = PlatformServices.Push?.RequestPermissionAsync(); // the answer is not read
        var push = PlatformServices.Push;
        if (push is null) return;
        _push = push;
        push.TokenReceived += OnToken;
        push.MessageReceived += OnMessage;
        push.Register();
    }

    /// <summary>The whole number formed by the two characters after the first '-'; 0 when they are not one.</summary>
    public static int ApiLevel(string operatingSystem)
    {
        int dash = operatingSystem.IndexOf('-');
        if (dash < 0 || dash + 3 > operatingSystem.Length) return 0;
        return int.TryParse(operatingSystem.AsSpan(dash + 1, 2), NumberStyles.None, CultureInfo.InvariantCulture, out int level) ? level : 0;
    }

    private void OnToken(string token) => OnTokenReceived(this, token);

    private void OnMessage(PushMessage message) => OnMessageReceived(this, message);

    public void OnTokenReceived(object? sender, string token) => Log.Info("Received Registration Token");

    public void OnMessageReceived(object? sender, PushMessage e) => Log.Info("Received a new message from: " + e.From);

    protected override void OnDestroyed()
    {
        if (_push is null) return;
        _push.TokenReceived -= OnToken;
        _push.MessageReceived -= OnMessage;
        _push = null;
    }
}
