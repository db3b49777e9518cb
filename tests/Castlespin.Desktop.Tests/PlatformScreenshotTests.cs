/*
 * Draws three overlays in three combinations of window size and language, nine launches in all,
 * and checks that each picture file exists. The launches go through BattleEndScreenshotTests.Run,
 * which takes a callback that brings the state about and another that recognises it. The network
 * pictures differ in when the simulated connection is lost: in the lobby or from the first steps.
 */
using Castlespin.Cloud;
using Castlespin.Desktop.Host;
using Castlespin.Game;

namespace Castlespin.Desktop.Tests;

/// <summary>
/// The rewarded ad's view over a battle, the network wait over the lobby and the quitting dialog over the title, in
/// the real window. With CASTLESPIN_SHOTS set the pictures are kept in that folder.
/// </summary>
[Collection("Alone")]
public sealed class PlatformScreenshotTests
{
    [WindowFact]
    public void The_ad_view_and_the_network_dialogs_are_drawn()
    {
        string dir = Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") ?? Directory.CreateTempSubdirectory("castlespin-platform-").FullName;
        Directory.CreateDirectory(dir);
        string save = Path.Combine(dir, "platform-save.json");
        File.WriteAllText(save, BattleEndScreenshotTests.SaveDocument());
        try
        {
            foreach (var (w, h, language) in new[] { (450, 900, "ko"), (600, 900, "en"), (450, 1200, "en") })
            {
                string ad = Path.Combine(dir, $"ad-{w}x{h}-{language}.png");
                // Step callbacks repeat, so this flag keeps the ad from being requested again
                // after the first ShowAd.
                bool asked = false;
                BattleEndScreenshotTests.Run(save, ad, w, h, language, () =>
                {
                    if (asked || BattleEndScreenshotTests.InBattle() is null || AdsMgr.Instance is not { IsLoad: true } ads) return;
                    asked = true;
                    ads.ShowAd(static () => { }, eADTYPE.Refresh);
                }, () => PlatformServices.Ads is SimulatedAdService { IsShowing: true, RemainingSeconds: < 3.5 });
                Assert.True(File.Exists(ad));

                string lobby = Path.Combine(dir, $"network-lobby-{w}x{h}-{language}.png");
                BattleEndScreenshotTests.Run(save, lobby, w, h, language, () =>
                {
                    // The loss starts only in the lobby, so the title is passed with the network
                    // still up; setting Lost again on later steps changes nothing.
                    if (Scenes.Current == EnumName.Of(eSCENESTATE.Main) && PlatformServices.Network is SimulatedReachability n) n.Lost = true;
                }, () => PopupMgr.Instance?._blindPopup?.SceneObject.ActiveSelf == true);
                Assert.True(File.Exists(lobby));

                string title = Path.Combine(dir, $"network-title-{w}x{h}-{language}.png");
                BattleEndScreenshotTests.Run(save, title, w, h, language, () =>
                {
                    // With no scene check the loss is there while the title is still showing,
                    // which brings up its dialog.
                    if (PlatformServices.Network is SimulatedReachability n) n.Lost = true;
                }, () => Scenes.Current == EnumName.Of(eSCENESTATE.Title) && PopupMgr.Instance?.OkPopup.SceneObject.ActiveSelf == true);
                Assert.True(File.Exists(title));
            }
        }
        finally
        {
            DesktopHost.BeforeStep = null;
            DesktopHost.EndWhen = null;
            if (Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") == null) Directory.Delete(dir, true);
        }
    }
}
