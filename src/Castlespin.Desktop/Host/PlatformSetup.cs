using Castlespin.Cloud;
using Castlespin.Engine.Platform;
using Castlespin.Game;

namespace Castlespin.Desktop.Host;

/// <summary>The local stand-ins of the outside services, writing their logs into the data directory.</summary>
public static class PlatformSetup
{
    public static void Install(string dataDir)
    {
        PlatformServices.Settings = CloudSettings.Load(dataDir);
        PlatformServices.Analytics = new LocalAnalyticsSink(dataDir);
    }
}
