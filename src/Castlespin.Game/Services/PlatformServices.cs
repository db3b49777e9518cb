using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>
/// The outside services besides the cloud's (see <see cref="CloudServices"/>, which also holds the settings that
/// name their keys and ids) that this run talks to: ads, analytics, push and the network's reachability. The host installs them before the title scene
/// loads; every engine reset clears them, so hosts install them after the reset. A service left empty is simply
/// not there: its calls do nothing (headless runs, and the battle's allocation test, run without analytics).
/// </summary>
public static class PlatformServices
{
    static PlatformServices() => GameLoop.ResetHandlers += static () =>
    {
        Analytics = null;
        Ads = null;
        Push = null;
        Network = null;
    };

    public static IAnalyticsSink? Analytics { get; set; }

    public static IAdService? Ads { get; set; }

    public static IPushService? Push { get; set; }

    /// <summary>None: always connected.</summary>
    public static INetworkReachability? Network { get; set; }
}
