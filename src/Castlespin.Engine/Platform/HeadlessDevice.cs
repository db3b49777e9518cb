namespace Castlespin.Engine.Platform;

/// <summary>
/// The device of headless runs and tests: the clipboard in memory, links recorded and not opened, and a review
/// flow that answers as told (by default: not available, as on the desktop, which has no store).
/// </summary>
public sealed class HeadlessDevice : IDevice
{
    private readonly object _gate = new();
    private readonly List<string> _links = new();
    private string _clipboard = "";

    /// <summary>The error a review request answers with; <see cref="ReviewError.None"/> grants it.</summary>
    public ReviewError ReviewRequestAnswer { get; set; } = ReviewError.NotAvailable;

    /// <summary>The error a launched review answers with; <see cref="ReviewError.None"/> shows it.</summary>
    public ReviewError ReviewLaunchAnswer { get; set; }

    public int ReviewsShown { get; private set; }

    public string Model { get; set; } = "Headless";

    public string OperatingSystem { get; set; } = "Headless";

    public bool NotificationPermissionGranted { get; set; } = true;

    /// <summary>The last screen-sleep switch the game set; a fresh device lets the screen sleep.</summary>
    public bool ScreenSleepAllowed { get; private set; } = true;

    public void SetScreenSleep(bool allowed) => ScreenSleepAllowed = allowed;

    /// <summary>Links handed on, oldest first.</summary>
    public IReadOnlyList<string> OpenedLinks
    {
        get { lock (_gate) return _links.ToArray(); }
    }

    public string ReadClipboard()
    {
        lock (_gate) return _clipboard;
    }

    public void WriteClipboard(string text)
    {
        lock (_gate) _clipboard = text ?? "";
    }

    public void OpenLink(string url)
    {
        lock (_gate) _links.Add(url);
    }

    // answered at once, so a headless run sees it in the same frame every time
    public Task<ReviewRequest> RequestReviewFlowAsync()
        => Task.FromResult(ReviewRequestAnswer == ReviewError.None ? ReviewRequest.Granted(new ReviewInfo()) : ReviewRequest.Failed(ReviewRequestAnswer));

    public Task<ReviewError> LaunchReviewFlowAsync(ReviewInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (ReviewLaunchAnswer == ReviewError.None) ReviewsShown++;
        return Task.FromResult(ReviewLaunchAnswer);
    }
}
