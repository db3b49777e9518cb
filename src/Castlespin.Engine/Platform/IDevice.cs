namespace Castlespin.Engine.Platform;

/// <summary>
/// What the platform under the game provides: the clipboard, handing a link to the system, and the store's in-app
/// review flow. The host installs its own through <see cref="AppInfo.Device"/>; headless runs use a
/// <see cref="HeadlessDevice"/>.
/// </summary>
public interface IDevice
{
    string ReadClipboard();

    void WriteClipboard(string text);

    /// <summary>Hands on a link that <see cref="AppInfo.OpenLink"/> accepted (http, https or mailto).</summary>
    void OpenLink(string url);

    /// <summary>Asks the store for a review flow; the answer carries what launching it needs, or why there is none.</summary>
    Task<ReviewRequest> RequestReviewFlowAsync();

    /// <summary>Shows the review flow obtained by a request; the answer is whether it could be shown.</summary>
    Task<ReviewError> LaunchReviewFlowAsync(ReviewInfo info);
}
