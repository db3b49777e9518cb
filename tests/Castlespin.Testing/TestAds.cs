using Castlespin.Cloud;

namespace Castlespin.Testing;

/// <summary>The simulated ad for tests: by default it loads at once and pays and closes itself on its first frame
/// on screen; the switches of <see cref="SimulatedAdService"/> script the other ends.</summary>
public static class TestAds
{
    /// <summary>Installs the ad service and runs frames until the ad manager has its first ad loaded.</summary>
    public static SimulatedAdService Install(HeadlessHost host, Action<SimulatedAdService>? configure = null)
    {
        var ads = new SimulatedAdService { LoadSeconds = 0, AdSeconds = 0, CloseAfterReward = true };
        configure?.Invoke(ads);
        PlatformServices.Ads = ads;
        Assert.True(host.RunUntil(() => AdsMgr.Instance is { IsLoad: true } || ads.FailLoad, 1), "the ad never loaded");
        return ads;
    }
}
