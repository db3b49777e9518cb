using System.Text;
using Castlespin.Engine;

namespace Castlespin.Game.Tests;

/// <summary>
/// A seeded chapter played by the autoplayer ends the same way every time. Engine and speed work must keep these
/// figures; a change that alters battles on purpose updates them and says why.
/// </summary>
[Collection("Engine")]
public class SeededChapterTests
{
    [Fact]
    public void A_seeded_autoplayed_chapter_keeps_its_waves_kills_coins_and_hit_points()
    {
        using var s = new ScreenWorld(play: true, seed: 7, setup: d =>
        {
            d.PlayerLevel = 20;
            d.GameStep = 2;
        });
        AutoPlayer.Reset();
        var finish = s.Front.FinishPanel!;
        var gm = s.Gm;
        var trace = new StringBuilder();
        int wave = gm.WaveCtrl.Wave;
        bool ended = s.RunUntil(() =>
        {
            AutoPlayer.Act();
            if (gm.WaveCtrl.Wave != wave)
            {
                wave = gm.WaveCtrl.Wave;
                trace.Append($"{wave}:{s.Data.KillCount}:{(int)gm.Coin}:{gm.CurrentHp:0.###};");
            }
            return finish.IsShown;
        }, 3600);

        string result = $"wave {gm.WaveCtrl.Wave}, kills {s.Data.KillCount}, coins {(int)gm.Coin}, hp {gm.CurrentHp:0.###}, "
            + $"spins {AutoPlayer.Spins}, picks {AutoPlayer.Picks}, frame {GameTime.FrameCount}";
        Assert.True(ended, result);
        // wave reached : kills : coins : castle hit points, at each wave's start
        const string pinned = "wave 7, kills 55, coins 8, hp 0, spins 5, picks 5, frame 2950"
            + " | 2:9:20:3400;3:17:7:3396.003;4:29:24:3363.227;5:38:10:3058.691;6:45:23:2171.154;7:53:6:612.268;";
        string now = result + " | " + trace;
        Assert.True(now == pinned, "the seeded chapter now ends: " + now);
    }
}
