/*
 * Checks WaveCtrl inside a BattleWorld: when enemies arrive, which kind is picked, what a wave
 * pays, how long it lasts, and the values held by chapters and enemies. Some tests enter the
 * battle with play on and step game time until something happens; others enter with play: false
 * and call the wave methods directly, so no running wave disturbs the result. Tests that need a
 * known draw replace GameRandom.Source with a scripted one. Such state is static, so the class
 * sits in the "Engine" collection, whose tests xUnit does not run in parallel with each other.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class WaveTests
{
    /// <summary>
    /// The count is not a cap on arrivals: wave 1 counts 11 but places 12, and wave 20 counts 38
    /// but places 40. The last value is the second of the final arrival, measured from the start of
    /// the routine.
    /// </summary>
    [Theory]
    [InlineData(1, 11, 12, 9.9)]
    [InlineData(20, 38, 40, 17.1)]
    [InlineData(30, 53, 54, 15.3)]
    [InlineData(50, 53, 54, 15.3)]
    [InlineData(51, 53, 54, 15.3)] // the extra enemies after wave 50
    public void Wave_enemies_arrive_in_batches(int wave, int count, int placed, double lastAt)
    {
        Assert.Equal(count, WaveCtrl.GetWaveEnemyCount(wave));

        using var world = new BattleWorld(tutorialClear: false);
        world.Enter();
        world.HoldFire(); // counts arrivals: nothing may die meanwhile
        var waves = world.Waves;
        // Entering has already started a wave. Its routines are stopped and its enemies cleared,
        // so that seen starts from zero and the routine started below is the one measured.
        waves.StopAllRoutines();
        waves.DisableAll();
        waves.Wave = wave;
        double start = GameTime.Time, last = 0;
        int seen = 0;
        waves.StartRoutine(waves.Cor_SpawnEnemy());
        // The loop runs well past the latest expected arrival at 17.1 seconds, so a surplus or
        // late enemy would be counted too.
        while (GameTime.Time - start < 25)
        {
            if (world.Gm.EnableEnemies.Count > seen)
            {
                seen = world.Gm.EnableEnemies.Count;
                last = GameTime.Time - start;
            }
            world.Step();
        }
        Assert.Equal(placed, seen);
        Assert.Equal(lastAt, last, 1);
    }

    [Theory]
    [InlineData(1, false, 4)]
    [InlineData(50, false, 29)]
    [InlineData(1, true, 6)]
    [InlineData(50, true, 43)]
    public void Wave_coins(int wave, bool merchant, int coins)
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        // Level 1 of the card turns 4 coins into 6 and 29 into 43, which fits half as much again
        // with the fraction dropped (43.5 becomes 43).
        if (merchant) world.Gm.CardController.CardState[eCARD.BattlefieldMerchant].Level = 1;
        Assert.Equal(coins, world.Waves.GetWaveCoin(wave));
    }

    [Fact]
    public void Wave_one_lasts_21_seconds_and_pays_at_its_end()
    {
        using var world = new BattleWorld(tutorialClear: false);
        world.Enter();
        world.HoldFire(); // kill coins would blur the wave's pay
        double coins = world.Gm.Coin;
        Assert.Equal(20, world.Waves.RemainTime);
        // The two runs add up to 21.1 seconds, so the change of wave is pinned between 20.9 and
        // 21.1 although RemainTime starts at 20.
        world.RunGameTime(20.9);
        Assert.Equal(1, world.Waves.Wave);
        Assert.Equal(coins, world.Gm.Coin);
        world.RunGameTime(0.2);
        Assert.Equal(2, world.Waves.Wave);
        Assert.Equal(coins + 4, world.Gm.Coin);
        Assert.Equal(20, world.Waves.RemainTime);
        Assert.Equal("WAVE 2", world.Ui.UI_Top.WaveText);
    }

    [Fact]
    public void Wave_one_brings_kind_zero_with_the_chapter_one_values()
    {
        using var world = new BattleWorld(tutorialClear: false);
        world.Enter();
        var first = world.Gm.EnableEnemies[0];
        Assert.Equal(0, first.PoolObjIndex);
        Assert.Equal(60, first.Hp);
        var p = first.Transform.Position;
        Assert.InRange(p.X, -2.2f, 2.2f);
        Assert.InRange(p.Y, 4.5f - 0.1f, 6f);
    }

    [Theory]
    [InlineData(1, 60, 120, 305, 510, 1400, 5, 7, 9, 11, 13)]
    [InlineData(17, 329588, 659175, 1675404, 2801495, 7690379, 250, 325, 450, 550, 650)]
    [InlineData(34, 54004425, 108008849, 274522492, 459037609, 1260103242, 2353, 3059, 4236, 5177, 6119)]
    public void Chapter_tables(int chapter, double h0, double h1, double h2, double h3, double h4, double a0, double a1, double a2, double a3, double a4)
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        var made = world.Waves._chapterList[chapter - 1].Make<Chapter>(System.Numerics.Vector3.Zero);
        Assert.Equal([h0, h1, h2, h3, h4], made._hpData);
        Assert.Equal([a0, a1, a2, a3, a4], made._atkData);
        Assert.Equal(5, made.EnemyPool._origin.Length);
        Assert.Equal(5, made.BossPool._origin.Length);
        // The product is 31,502,581,050, far above the largest int, so health kept in 32-bit
        // integers would fail here.
        if (chapter == 34) Assert.Equal(1260103242.0 * 25, made._hpData[4] * 25);
    }

    [Fact]
    public void Slot_level_rises_at_waves_11_21_31_41_and_stops_at_5()
    {
        using var world = new BattleWorld(tutorialClear: false);
        world.Enter();
        var gm = world.Gm;
        var waves = world.Waves;
        // Wave 50 is followed by an entry for wave 51, so the array needs indexes up to 51.
        int[] levels = new int[52];
        for (int w = 1; w <= 50; w++)
        {
            waves.Wave = w;
            // Setting the remaining time to zero ends the wave at once. The level is read as soon
            // as the number goes up, so it must have changed by then.
            waves.RemainTime = 0;
            world.RunUntil(() => waves.Wave == w + 1, 2);
            levels[w + 1] = gm.SlotLevel;
            waves.DisableAll();
        }
        Assert.Equal(1, levels[10]);
        Assert.Equal(2, levels[11]);
        Assert.Equal(4, levels[40]);
        Assert.Equal(5, levels[41]);
        Assert.Equal(5, levels[51]);
        Assert.False(gm.CardController.CardState.ContainsKey(eCARD.LuckyBooster));
    }

    // wave, weight draw (1..sum; -1: none is drawn), kind
    [Theory]
    [InlineData(1, -1, 0)]
    [InlineData(9, -1, 0)]
    [InlineData(10, 70, 0)]     // {70, 30}
    [InlineData(19, 71, 1)]
    [InlineData(20, 40, 0)]     // {40, 30, 30}
    [InlineData(25, 41, 1)]
    [InlineData(29, 71, 2)]
    [InlineData(30, 20, 0)]     // {20, 20, 30, 30}
    [InlineData(33, 21, 1)]
    [InlineData(36, 41, 2)]
    [InlineData(39, 100, 3)]
    [InlineData(40, 20, 1)]     // one kind up from wave 40
    [InlineData(49, 100, 4)]
    [InlineData(50, 1, 1)]
    [InlineData(51, 71, 4)]     // the clearing phase brings the wave-40 kinds
    public void Wave_bands_bring_their_enemy_kinds(int wave, int draw, int kind)
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        var random = draw < 0 ? new ScriptedRandom() : new ScriptedRandom(draw);
        GameRandom.Source = random;
        // The draw is matched against the running sum of the weights: at wave 25, with {40, 30,
        // 30}, a draw of 41 is past the first 40 and gives kind 1.
        Assert.Equal(kind, world.Waves.GetEnemyIndex(wave));
        if (draw >= 0) Assert.Equal((1.0, 101.0), random.Asked[0]); // every band's weights sum to 100
        else Assert.Empty(random.Asked);
    }

    [Fact]
    public void A_spawned_enemy_is_of_its_band_s_kind_with_that_kind_s_values()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        world.Waves._currentChapter = world.Waves._chapterList[0].Make<Chapter>(System.Numerics.Vector3.Zero);
        GameRandom.Source = new ScriptedRandom(100, 1.0, 5.0); // kind 4 at wave 45, then x and y
        // The scripted values are used up in order, kind first, then x, then y, so a change in the
        // order of draws breaks this test. The health of 1400 is the fifth value of chapter 1.
        world.Waves.SpawnEnemy(45);
        var e = Assert.Single(world.Gm.EnableEnemies);
        Assert.Equal(4, e.PoolObjIndex);
        Assert.Equal(1400, e.Hp);
        Assert.Equal(new System.Numerics.Vector3(1f, 5f, 0f), e.Transform.Position);
    }
}
