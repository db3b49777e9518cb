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
        // spin's result are in these figures, and so is the revive offer's 6 s countdown before the loss; the autoplayer
        // takes the bounty offered at 100 s, whose boss draws the ball's shots and blows up at the wall, and the second
        // one, alive when the castle falls at wave 13; the frame count includes the start-up's frames before the
        // sign-in
        const string pinned = "wave 13, kills 231, coins 26, hp 0, spins 12, picks 12, frame 6186"
            + " | 2:9:20:3400;3:18:8:3395.31;4:31:26:3393.999;5:49:21:3400;6:59:5:3341.108;7:78:31:3021.095;8:97:22:2650.038;"
            + "9:105:9:1479.515;10:144:12:571.569;11:176:6:412.759;12:199:37:262.558;13:228:23:52.887;";
        string now = result + " | " + trace;
        Assert.True(now == pinned, "the seeded chapter now ends: " + now);
    }
}
