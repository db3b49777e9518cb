namespace Castlespin.Cloud;

/// <summary>Push notifications: the registration token and received messages arrive on the main thread.</summary>
public interface IPushService
{
    bool PermissionGranted { get; }

    /// <summary>Asks the player for the notification permission.</summary>
    Task<bool> RequestPermissionAsync();

    /// <summary>Subscribes to the token and messages; <see cref="TokenReceived"/> follows.</summary>
    void Register();

    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;
}
