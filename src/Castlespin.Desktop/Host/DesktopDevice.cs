using Castlespin.Engine.Platform;
using Raylib_cs;

namespace Castlespin.Desktop.Host;

/// <summary>The desktop as the game's device: the window's clipboard, the system's link opener, the machine's
/// architecture and system description. The desktop build has no store, so a review flow is never available.</summary>
public sealed class DesktopDevice : IDevice
{
    public string Model => "Desktop " + System.Runtime.InteropServices.RuntimeInformation.OSArchitecture;

    public string OperatingSystem => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    // a desktop window posts no notifications of its own, and nothing asks before it would
    public bool NotificationPermissionGranted => true;

    public string ReadClipboard() => Raylib.GetClipboardText_() ?? "";

    public void WriteClipboard(string text) => Raylib.SetClipboardText(text);

    public void OpenLink(string url) => LinkOpener.Open(url);

    public Task<ReviewRequest> RequestReviewFlowAsync() => Task.FromResult(ReviewRequest.Failed(ReviewError.NotAvailable));

    public Task<ReviewError> LaunchReviewFlowAsync(ReviewInfo info) => Task.FromResult(ReviewError.NotAvailable);

    // a desktop window keeps the screen awake by itself
    public void SetScreenSleep(bool allowed) { }
}
