/*
 * Drives SimulatedAdService with hand-stepped time, so no test waits on a real clock. Make builds
 * a service with a 0.5 second load and a 3 second ad and turns its callbacks into short texts in
 * one list. Run then moves time on in small ticks, and the tests compare the list with the
 * callbacks they expect, in order.
 */
namespace Castlespin.Cloud.Tests;

public sealed class AdTests
{
    private static (SimulatedAdService Ads, List<string> Events) Make()
    {
        var ads = new SimulatedAdService { LoadSeconds = 0.5, AdSeconds = 3 };
        var events = new List<string>();
        ads.Initialized += () => events.Add("initialized");
        ads.Loaded += _ => events.Add("loaded");
        ads.LoadFailed += e => events.Add("load failed " + e.Code);
        ads.Displayed += i => events.Add("displayed " + i.Placement);
        ads.DisplayFailed += (_, e) => events.Add("display failed " + e.Code);
        ads.RevenuePaid += i => events.Add("revenue " + i.Revenue);
        ads.RewardReceived += (_, _) => events.Add("reward");
        ads.Hidden += _ => events.Add("hidden");
        return (ads, events);
    }

    private static void Run(SimulatedAdService ads, double seconds)
    {
        // Ten additions of 0.1 give slightly less than 1, so without the small margin Run(ads, 1)
        // would tick eleven times instead of ten.
        for (double t = 0; t < seconds - 1e-9; t += 0.1) ads.Tick(0.1);
    }

    [Fact]
    public void A_watched_ad_loads_on_real_time_counts_down_pays_and_waits_for_close()
    {
        var (ads, events) = Make();
        ads.Initialize("sdk-key", "unit-1");
        ads.Load();
        Assert.Empty(events); // nothing inside the calls
        Run(ads, 0.4);
        Assert.False(ads.IsReady);
        // Brings the total to 0.6 seconds, past the 0.5 second load.
        Run(ads, 0.2);
        Assert.True(ads.IsReady);
        ads.Show("Revive");
        Assert.True(ads.IsShowing);
        Assert.False(ads.IsReady);
        Assert.Equal(3, ads.RemainingSeconds, 3);
        Run(ads, 1);
        Assert.False(ads.CanClose);
        Assert.Equal(2, ads.RemainingSeconds, 3);
        // With the second already run this makes 3.1, just past the ad's 3 seconds.
        Run(ads, 2.1);
        Assert.True(ads.CanClose);
        ads.Close();
        // A tick of zero length lets the service deliver callbacks without moving time on.
        ads.Tick(0);
        Assert.False(ads.IsShowing);
        Assert.Equal(["initialized", "loaded", "displayed Revive", "revenue 0.0125", "reward", "hidden"], events);
    }

    [Theory]
    [InlineData("not ready", "display failed NotReady")]
    [InlineData("load failure", "load failed NoFill|display failed NotReady")]
    [InlineData("display failure", "display failed DisplayFailed")]
    [InlineData("closed early", "displayed |revenue 0.0125|hidden")]
    [InlineData("closed by player", "displayed |revenue 0.0125|hidden")]
    [InlineData("not initialised", "load failed NotInitialized|display failed NotReady")]
    public void Switches_lead_to_their_callbacks_and_never_pay(string setup, string expected)
    {
        var (ads, events) = Make();
        // Leaving this call out is the whole setup of the "not initialised" case.
        if (setup != "not initialised") ads.Initialize(null, null);
        ads.NotReady = setup == "not ready";
        ads.FailLoad = setup == "load failure";
        ads.FailDisplay = setup == "display failure";
        ads.CloseEarly = setup == "closed early";
        ads.Load();
        Run(ads, 1);
        // Show is called even when the load failed, which is why those rows expect NotReady as a
        // second event.
        ads.Show();
        ads.Tick(0.1);
        // Only 0.1 of the ad's 3 seconds has run here, so revenue is paid but no reward is.
        if (setup == "closed by player") ads.Close();
        Run(ads, 5);
        // The two start-up events are dropped because most rows share them, which leaves the
        // expected texts to what the switch changes.
        Assert.Equal(expected.Split('|'), events.Where(e => e is not ("initialized" or "loaded")));
        Assert.False(ads.IsShowing);
    }

    [Fact]
    public void After_an_ad_closes_the_next_one_loads_again()
    {
        var (ads, events) = Make();
        // Lets the ad close by itself after the reward, so the loop needs no Close call.
        ads.CloseAfterReward = true;
        ads.Initialize(null, null);
        for (int round = 0; round < 2; round++)
        {
            ads.Load();
            Run(ads, 0.6);
            ads.Show();
            Run(ads, 3.5);
        }
        Assert.Equal(2, events.Count(e => e == "reward"));
        Assert.Equal(2, events.Count(e => e == "hidden"));
    }
}
