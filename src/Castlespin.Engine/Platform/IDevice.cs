namespace Castlespin.Engine.Platform;

/// <summary>
/// What the platform under the game provides: the clipboard, handing a link to the system, the store's in-app
/// review flow, the device's model and operating system, and whether it lets the game post notifications. The host installs its own through <see cref="AppInfo.Device"/>; headless runs use a
/// <see cref="HeadlessDevice"/>.
/// </summary>
public interface IDevice
{
    /// <summary>The device's model name.</summary>
    string Model { get; }

    /// <summary>The operating system's description text (on a phone it carries the API level after a hyphen).</summary>
    string OperatingSystem { get; }

    /// <summary>The player lets the game post notifications.</summary>
    bool NotificationPermissionGranted { get; }

    string ReadClipboard();

    void WriteClipboard(string text);

    /// <summary>Hands on a link that <see cref="AppInfo.OpenLink"/> accepted (http, https or mailto).</summary>
    void OpenLink(string url);

    /// <summary>Asks the store for a review flow; the answer carries what launching it needs, or why there is none.</summary>
    Task<ReviewRequest> RequestReviewFlowAsync();

    /// <summary>Shows the review flow obtained by a request; the answer is whether it could be shown.</summary>
    Task<ReviewError> LaunchReviewFlowAsync(ReviewInfo info);

    /// <summary>Whether the screen may dim and sleep while the game runs (phones); a desktop window ignores it.</summary>
    void SetScreenSleep(bool allowed);
}
