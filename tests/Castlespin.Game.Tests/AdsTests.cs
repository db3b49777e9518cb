/*
 * Checks when a rewarded ad starts, counts, pays and is reported, using a simulated ad service.
 * Each test creates a Fixture, which sets up the world and installs the service with the test's
 * settings, then calls Show and runs the host's clock past the ad's two seconds where the ad has
 * to finish. Results are read from the fixture's counters, the world's data and the analytics log.
 * The managers are reached through static instances, so the class is in the "Engine" collection
 * and each Fixture must be disposed.
 */
using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class AdsTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly OperationWorld World = new(inLobby: false);
        public readonly SceneObject Blind = new("AdBlind", active: false);
        /// <summary>
        /// Assigned in the constructor once the world exists; null! only quiets the compiler until
        /// then.
        /// </summary>
        public SimulatedAdService Ads = null!;
        public int Paid, Started;

        public Fixture(Action<SimulatedAdService>? configure = null)
        {
            // Set before the ad service is installed, because the first load already happens there
            // and records its eCPM flag in the account data.
            World.Players.SetAccountData(new AccountData());
            PopupMgr.Instance!._adBlind = Blind;
            Ads = TestAds.Install(World.Host, a =>
            {
                // Defaults for the tests: a two-second ad that stays open after paying. The test's
                // own settings run last, so they win and are in place for the first load.
                a.AdSeconds = 2;
                a.CloseAfterReward = false;
                configure?.Invoke(a);
            });
        }

        /// <summary>
        /// The first callback counts starts and the second counts rewards, so a test can tell an ad
        /// that opened from one that paid.
        /// </summary>
        public void Show() => AdsMgr.Instance!.ShowAd_Event(() => Started++, () => Paid++, eADTYPE.Refresh);

        public int WatchCount => (int)World.Data.DailyQuestData["WatchAd"].CurrentValue;

        public string[] Attribution(string name) => World.Analytics.Attribution.Where(e => e.Name == name).Select(e => e.ToString()).ToArray();

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void The_reward_runs_only_on_the_reward_notice_and_the_view_counts_when_shown()
    {
        using var f = new Fixture();
        f.Show();
        // The start callback and both view counters have run as soon as the ad is shown; only the
        // reward waits.
        Assert.Equal((1, 0), (f.Started, f.Paid));
        Assert.Equal((1, 1), (f.WatchCount, f.World.Data.ShowAdCount));
        Assert.True(f.Blind.ActiveSelf);
        Assert.Contains(f.World.Analytics.Events, e => e.Name == "ShowAd_Refresh");
        var overlay = GameLoop.RootObjects.Single(o => o.Name == "AdOverlay").GetComponent<AdOverlay>()!;
        f.World.Host.RunFor(1.5);
        Assert.Equal(0, f.Paid);
        Assert.True(overlay.IsShowing);
        // With half a second of two left, the countdown shows 1, so it rounds up.
        Assert.Equal(Terms.Format(AdOverlay.CountdownTerm, 1), overlay._countdownTxt!.Text);

        // 2.1 seconds in all, just past the length of the ad.
        f.World.Host.RunFor(0.6);
        Assert.Equal(1, f.Paid);
        // The blind goes with the reward, although the overlay stays open until its button is
        // pressed.
        Assert.False(f.Blind.ActiveSelf);
        Assert.Equal(["m_ads_reward stage=1 lv=1 idx=7"], f.Attribution("m_ads_reward"));
        Assert.Equal(Terms.Get(AdOverlay.RewardedTerm), overlay._countdownTxt.Text);

        overlay._closeBtn!.OnClick.Invoke();
        f.World.Host.Step(2);
        Assert.False(overlay.IsShowing);
        Assert.Equal(2, f.Ads.LoadRequests); // the next ad is asked for once this one is closed
        Assert.Equal(1, f.Paid);
    }

    [Theory]
    [InlineData("closed early", 1, 1)]
    [InlineData("display failed", 1, 1)]
    [InlineData("not ready", 0, 0)]
    public void An_ad_that_does_not_pay_runs_no_reward(string how, int started, int counted)
    {
        using var f = new Fixture(a =>
        {
            // Each case sets exactly one of the three flags; the others stay false.
            a.CloseEarly = how == "closed early";
            a.FailDisplay = how == "display failed";
            a.NotReady = how == "not ready";
        });
        f.Show();
        f.World.Host.RunFor(3);
        Assert.Equal((started, 0), (f.Started, f.Paid));
        Assert.Equal((counted, counted), (f.WatchCount, f.World.Data.ShowAdCount));
        Assert.False(f.Blind.ActiveSelf);
        Assert.Empty(f.Attribution("m_ads_reward"));
        // One load from the setup, and another only if an ad was started. An ad that was not ready
        // asks for no further load.
        Assert.Equal(1 + counted, f.Ads.LoadRequests);
    }

    [Fact]
    public void A_remove_ads_owner_is_paid_at_once_without_an_ad_or_its_events()
    {
        using var f = new Fixture();
        f.World.Data.P_AdRemovePackage = true;
        f.Show();
        // No time has been run, so the reward came within the call itself; the views still count
        // for quests and achievements.
        Assert.Equal((1, 1), (f.Started, f.Paid));
        Assert.Equal((1, 1, 1), (f.WatchCount, (int)f.World.Data.AchievementData["WatchAd"].CurrentValue, f.World.Data.ShowAdCount));
        Assert.Equal(0, f.Ads.Shows);
        Assert.DoesNotContain(f.World.Analytics.Events, e => e.Name.StartsWith("ShowAd_") || e.Name == "m_ads_reward");
    }

    [Fact]
    public void A_duplicate_reward_notice_pays_once()
    {
        using var f = new Fixture(a => a.DuplicateReward = true);
        f.Show();
        f.World.Host.RunFor(3);
        Assert.Equal(1, f.Paid);
        Assert.Single(f.Attribution("m_ads_reward"));
    }

    [Fact]
    public void Revenue_is_reported_truncated_as_an_event_and_whole_as_a_record()
    {
        using var f = new Fixture(a => a.Revenue = 0.012345678);
        f.Show();
        // The ad has not been run to its end: revenue is reported when it is shown, without
        // waiting for the reward.
        f.World.Host.Step(2);
        var impression = f.World.Analytics.Attribution.Single(e => e.Name == "ad_impression").ToString();
        Assert.Equal("ad_impression stage=1 wave=0 lv=1 ad_format=REWARDED ad_source=Local ad_platform=AppLovin value=0.0123 currency=USD", impression);
        var record = Assert.Single(f.World.Analytics.Revenue);
        // The record keeps the full value, while the event above carries 0.0123, four decimals.
        Assert.Equal(0.012345678, record.Revenue);
        Assert.Equal("USD", record.Parameters!["af_currency"]);
    }

    [Fact]
    public void Only_the_first_ad_ever_loaded_for_the_account_reports_its_ecpm()
    {
        using var f = new Fixture(a => a.Revenue = 0.5);
        // Already set when the constructor returns, since the first load takes place during setup.
        Assert.True(f.World.Players.AccountData!.SendFirstECPM);
        Assert.Equal(["first_ecpm ecpm=0.5"], f.Attribution("first_ecpm"));
        Assert.Contains("DatabaseMgr.SaveAccountData", StandinLog.Calls);

        f.Show();
        f.World.Host.RunFor(3);
        // The ad stays open after paying, so it has to be closed before the next one is loaded.
        f.Ads.Close();
        f.World.Host.RunFor(1); // the next ad loads
        Assert.Equal(2, f.Ads.LoadRequests);
        Assert.Single(f.Attribution("first_ecpm"));
    }

    [Fact]
    public void After_a_failed_load_the_manager_asks_for_no_new_load_and_the_service_retries_by_itself()
    {
        using var f = new Fixture(a =>
        {
            a.FailLoad = true;
            a.RetrySeconds = 2;
        });
        // Shorter than the two-second retry, so the failed load is still the latest state when
        // Show is called.
        f.World.Host.RunFor(1);
        Assert.False(AdsMgr.Instance!.IsLoad);
        f.Show();
        Assert.Equal(0, f.Started);
        Assert.Equal(1, f.Ads.LoadRequests);

        f.Ads.FailLoad = false;
        // 3.5 seconds since the start, enough for a retry that now succeeds. LoadRequests stays at
        // 1 because it counts what the manager asked for, not the service's own retries.
        f.World.Host.RunFor(2.5);
        Assert.True(AdsMgr.Instance.IsLoad);
        Assert.Equal(1, f.Ads.LoadRequests);
    }
}
