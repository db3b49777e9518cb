/*
 * Checks the process-wide state behind AppInfo: device id, links, quit, review requests and
 * clipboard. Constructing a HeadlessHost resets that state, so each test makes one before touching
 * AppInfo, and a second host plays the part of the next run. Where a call should reach the
 * machine, a HeadlessDevice is put in AppInfo.Device and asked what it received.
 */
namespace Castlespin.EngineTests;

[Collection("Engine")]
public class AppInfoTests
{
    [Fact]
    public void The_device_id_is_made_once_and_kept_in_the_data_directory()
    {
        using var dir = new TempDirectory();
        string first;
        using (new HeadlessHost())
        {
            AppInfo.DataDirectory = dir.Path;
            first = AppInfo.DeviceId;
            Assert.Equal(first, AppInfo.DeviceId);
        }
        using var host = new HeadlessHost();
        Assert.NotEqual(first, AppInfo.DeviceId); // headless: in memory, fresh per run
        // Setting the directory after an id was already handed out must drop the in-memory id in
        // favour of the stored one.
        AppInfo.DataDirectory = dir.Path;
        Assert.Equal(first, AppInfo.DeviceId);
        Assert.Equal(first, File.ReadAllText(dir.File("device-id")));
    }

    [Fact]
    public async Task Quit_and_links_are_recorded_and_only_web_and_mail_links_reach_the_device()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        int quits = 0;
        var device = new HeadlessDevice();
        AppInfo.Device = device;
        AppInfo.Quitting += () => quits++;

        Assert.True(AppInfo.OpenLink("https://example.com/privacy"));
        Assert.True(AppInfo.OpenLink("mailto:help@example.com"));
        Assert.False(AppInfo.OpenLink("file:///etc/passwd"));
        Assert.False(AppInfo.OpenLink("calc.exe"));
        AppInfo.Quit();

        Assert.Equal(["https://example.com/privacy", "mailto:help@example.com"], device.OpenedLinks);
        Assert.Equal("mailto:help@example.com", AppInfo.LastOpenedLink);
        // One warning for each of the two refused links; the accepted ones log none.
        Assert.Equal(2, log.At(Log.Level.Warning).Count());
        Assert.True(AppInfo.QuitRequested);
        Assert.Equal(1, quits);

        // the default device has no store: the request is refused and nothing is launched
        var review = AppInfo.RequestReviewFlowAsync();
        Assert.True(review.IsCompletedSuccessfully);
        Assert.Equal(new ReviewRequest(ReviewError.NotAvailable, null), await review);
        // The device now grants the request, and the info it returns is what the launch needs.
        device.ReviewRequestAnswer = ReviewError.None;
        var granted = await AppInfo.RequestReviewFlowAsync();
        Assert.Equal(ReviewError.None, await AppInfo.LaunchReviewFlowAsync(granted.Info!));
        Assert.Equal(1, device.ReviewsShown);

        AppInfo.Clipboard = "CODE-1";
        Assert.Equal("CODE-1", AppInfo.Clipboard);
        Assert.Equal("CODE-1", device.ReadClipboard());
        // A new host clears the quit flag, clipboard and links, and replaces the device set above.
        using var next = new HeadlessHost();
        Assert.False(AppInfo.QuitRequested);
        Assert.Equal("", AppInfo.Clipboard);
        Assert.Empty(AppInfo.OpenedLinks);
        Assert.IsType<HeadlessDevice>(AppInfo.Device);
        Assert.NotSame(device, AppInfo.Device);
    }
}
