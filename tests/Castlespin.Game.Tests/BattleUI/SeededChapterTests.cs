using System.Text;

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
        // the boss of wave 10 and its dice, the carrier of wave 15 and the autoplayer's half second of rest after each
        // spin's result are in these figures, and so is the revive offer's 6 s countdown before the loss
        const string pinned = "wave 15, kills 298, coins 8, hp 0, spins 15, picks 14, frame 7240"
            + " | 2:9:20:3400;3:18:8:3395.31;4:31:26:3393.999;5:49:21:3400;6:62:8:3346.189;7:78:31:3364.561;8:100:37:3202.109;"
            + "9:120:24:2815.754;10:149:17:2779.306;11:176:6:2867.832;12:200:39:2513.999;13:230:40:1817.578;14:254:15:1202.924;"
            + "15:288:60:276.518;";
        string now = result + " | " + trace;
        Assert.True(now == pinned, "the seeded chapter now ends: " + now);
    }
}
