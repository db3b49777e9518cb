using Castlespin.Cloud;
using Castlespin.Engine.Platform;
using Castlespin.Game;

namespace Castlespin.Desktop.Host;

/// <summary>The local stand-ins of the outside services, writing their logs into the data directory.</summary>
public static class PlatformSetup
{
    private static SimulatedReachability? _network;
    private static bool _lossKey;

    public static void Install(string dataDir)
    {
        var settings = CloudServices.Settings ??= CloudSettings.Load(dataDir);
        PlatformServices.Analytics = new LocalAnalyticsSink(dataDir);
        PlatformServices.Network = _network = new SimulatedReachability();
        PlatformServices.Ads = new SimulatedAdService();
        PlatformServices.Push = new LocalPushService(dataDir);
        // without the setting a player's F9 does nothing, so it can never freeze the game
        _lossKey = settings.SimulateNetworkLoss;
    }

    /// <summary>The loss key: switches the simulated network loss when the setting allows it.</summary>
    public static void LossKeyPressed()
    {
        if (!_lossKey || _network is null) return;
        _network.Toggle();
        Log.Info(_network.Lost ? "Simulated network loss: on" : "Simulated network loss: off");
    }
}
