/*
 * Checks that the network loss key toggles reachability only when the settings file holds a
 * literal true, and does nothing when the file is absent or the value is false or not a boolean.
 */
using Castlespin.Cloud;
using Castlespin.Desktop.Host;
using Castlespin.Engine.Hosting;
using Castlespin.Game;

namespace Castlespin.Desktop.Tests;

[Collection("Engine")]
public sealed class NetworkLossKeyTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("{\"SimulateNetworkLoss\": \"maybe\"}", false)]
    [InlineData("{\"SimulateNetworkLoss\": false}", false)]
    [InlineData("{\"SimulateNetworkLoss\": true}", true)]
    public void The_loss_key_works_only_with_the_setting_on(string? settings, bool toggles)
    {
        using var host = new HeadlessHost(1);
        var dir = Directory.CreateTempSubdirectory("castlespin-f9-").FullName;
        try
        {
            // The file must be in place before Install is given the folder; null stands for no
            // file.
            if (settings is not null) File.WriteAllText(Path.Combine(dir, CloudSettings.FileName), settings);
            PlatformSetup.Install(dir);
            PlatformSetup.LossKeyPressed();
            Assert.Equal(toggles, PlatformServices.Network!.Reachability == NetworkReachability.NotReachable);
            // A second press brings the network back if the first cut it, and must not cut it
            // where the key is off.
            PlatformSetup.LossKeyPressed();
            Assert.NotEqual(NetworkReachability.NotReachable, PlatformServices.Network.Reachability);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
