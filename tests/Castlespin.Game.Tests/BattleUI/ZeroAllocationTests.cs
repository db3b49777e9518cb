using System.Text;
using Xunit.Abstractions;

namespace Castlespin.Game.Tests;

/// <summary>
/// A seeded chapter played by the autoplayer allocates (next to) nothing on the battle thread once it runs steadily,
/// in quiet, label-change and hit frames. Frames in which a choice panel, the bounty offer or a panel that stops battle
/// time opens, is open or closes, wave changes, spins and
/// frames in which a pool made new objects are counted apart and written to the output.
/// </summary>
[Collection("Engine")]
public class ZeroAllocationTests(ITestOutputHelper output)
{
    // the first game minute fills the caches and the compiled code
    private const double WarmUpSeconds = 60;

    private enum Kind { Quiet, Label, Hit, Wave, Spin, PoolGrew, Panel }

    // a spin's reels, lights and hand-outs run for a while after the tap
    private const double SpinSeconds = 3;

    [Fact]
    public void Steady_battle_frames_allocate_nothing()
    {
        using var s = new ScreenWorld(play: true, seed: 7, setup: d =>
        {
            d.PlayerLevel = 20;
            d.GameStep = 2;
        });
        AutoPlayer.Reset();
        StandinLog.Recording = false;
        PlatformServices.Analytics = null; // as in a build with no analytics recorder: event names are never made
        var finish = s.Front.FinishPanel!;
        var gm = s.Gm;
        double start = GameTime.Time;
        var frames = new long[7];
        var bytesOf = new long[7];
        var offenders = new StringBuilder();
        double lastSpin = double.NegativeInfinity;
        while (!finish.IsShown && GameTime.Time - start < 1200)
        {
            bool panelBefore = Held(s) || gm.IsFinish;
            int made = GameLoop.BehaviourCount, wave = gm.WaveCtrl.Wave, spins = AutoPlayer.Spins;
            double damage = Damage(gm), castle = gm.CurrentHp;
            string coin = s.Bottom.CoinText, time = s.Top.WaveTimeText;
            long before = GC.GetAllocatedBytesForCurrentThread();
            AutoPlayer.Act();
            s.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (AutoPlayer.Spins != spins) lastSpin = GameTime.Time;
            if (GameTime.Time - start < WarmUpSeconds) continue;
            var kind = panelBefore || Held(s) || gm.IsFinish ? Kind.Panel
                : GameLoop.BehaviourCount > made ? Kind.PoolGrew
                : gm.WaveCtrl.Wave != wave ? Kind.Wave
                : AutoPlayer.Spins != spins || GameTime.Time - lastSpin < SpinSeconds ? Kind.Spin
                : Damage(gm) != damage || gm.CurrentHp != castle ? Kind.Hit
                : !ReferenceEquals(coin, s.Bottom.CoinText) || !ReferenceEquals(time, s.Top.WaveTimeText) ? Kind.Label
                : Kind.Quiet;
            frames[(int)kind]++;
            bytesOf[(int)kind] += bytes;
            if (bytes > 0 && kind <= Kind.Hit && offenders.Length < 600) offenders.Append($"frame {GameTime.FrameCount} ({kind}): {bytes} B; ");
        }
        for (int k = 0; k < frames.Length; k++) output.WriteLine($"{(Kind)k,-9} frames {frames[k],5}  bytes {bytesOf[k],8}");
        Assert.True(frames[(int)Kind.Quiet] + frames[(int)Kind.Hit] > 600, "too few steady frames");
        long steadyFrames = frames[(int)Kind.Quiet] + frames[(int)Kind.Label] + frames[(int)Kind.Hit];
        long steadyBytes = bytesOf[(int)Kind.Quiet] + bytesOf[(int)Kind.Label] + bytesOf[(int)Kind.Hit];
        // what is left is containers growing once as the crowd reaches new highs and a few skills' casts; a text,
        // routine or object made per hit or per frame would cost tens of bytes a frame
        Assert.True(steadyBytes <= BytesPerSteadyFrameCeiling * steadyFrames,
            $"{steadyBytes} B over {steadyFrames} quiet, label-change and hit frames: {offenders}");
    }

    private const long BytesPerSteadyFrameCeiling = 4;

    // a choice, the bounty offer or any panel that stops battle time (a carrier's offer, the dice) holds the battle
    private static bool Held(ScreenWorld s)
        => s.Front.IsChoiceOpen || GameTime.Scale == 0 || s.Front._wantedPopup is { SceneObject.ActiveSelf: true };

    private static double Damage(GameMgr gm)
    {
        double sum = gm.BattlePoint;
        foreach (var state in gm.SkillController.SelectSkills.Values) sum += state.TotalDamage;
        foreach (var state in gm.SkillController.SelectMergeSkills.Values) sum += state.TotalDamage;
        return sum;
    }
}
