using Castlespin.Engine.Platform;
using Raylib_cs;

namespace Castlespin.Desktop.Host;

/// <summary>The desktop as the game's device: the window's clipboard and the system's link opener. The desktop
/// build has no store, so a review flow is never available.</summary>
public sealed class DesktopDevice : IDevice
{
    public string ReadClipboard() => Raylib.GetClipboardText_() ?? "";

    public void WriteClipboard(string text) => Raylib.SetClipboardText(text);

    public void OpenLink(string url) => LinkOpener.Open(url);

    public Task<ReviewRequest> RequestReviewFlowAsync() => Task.FromResult(ReviewRequest.Failed(ReviewError.NotAvailable));

    public Task<ReviewError> LaunchReviewFlowAsync(ReviewInfo info) => Task.FromResult(ReviewError.NotAvailable);
}
