/*
 * Plays out the ways a battle can end: a clear after wave 50, a loss with the revive declined or
 * accepted, and a give-up, then the way back to the lobby and the late quick play. EndWave50 jumps
 * to the end of the last wave, and Finish reads the result panel. IsFinish turns true as soon as
 * the battle is decided, while the panel normally follows about a second of game time later. The
 * revive popup stops game time, so tests step frames while it is open.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class BattleEndTests
{
    // Brings the battle to the end of wave 50: the timer stops and the extra enemies start coming.
    private static void EndWave50(BattleWorld world)
    {
        // Wave 50 with no time left makes the battle's own update move on to 51, the state after
        // the last wave, so the normal transition code runs.
        var waves = world.Waves;
        waves.Wave = 50;
        waves.RemainTime = 0;
        Assert.True(world.RunUntil(() => waves.Wave == 51, 2));
    }

    private static FinishPanel Finish(BattleWorld world) => world.Ui.UI_Front.FinishPanel!;

    [Fact]
    public void After_wave_50_the_first_empty_frame_wins_even_between_batches()
    {
        using var world = new BattleWorld(tutorialClear: false);
        world.Enter();
        EndWave50(world);
        var waves = world.Waves;
        world.RunGameTime(0.1);
        waves.DisableAll(); // every enemy of the first batch gone before the next one comes
        // A SpawnCnt above zero proves that more batches are still due, so the win comes from the
        // empty field and not from the spawns running out.
        Assert.True(waves.SpawnCnt > 0);
        world.Step(2);
        Assert.True(world.Gm.IsFinish);
        Assert.Equal(51, waves.Wave);

        // The panel comes a second after the finish; the extra 0.05 keeps the check clear of the
        // exact frame.
        world.RunGameTime(1.05);
        Assert.True(Finish(world).IsShown);
        Assert.True(Finish(world).IsClear);
        Assert.Equal(0f, GameTime.Scale);
        Assert.Empty(world.Gm.EnableEnemies);
    }

    [Fact]
    public void A_pending_revive_keeps_the_clear_check_and_an_accepted_revive_then_wins()
    {
        using var world = new BattleWorld();
        world.Enter();
        EndWave50(world);
        var gm = world.Gm;
        var popup = world.Ui.UI_Front.RetryPopup!;

        gm.CurrentHp = 1;
        GameRandom.Source = new LenientRandom(1.0);
        gm.Hit(100, null);
        Assert.True(gm.IsFinish);
        Assert.True(popup.SceneObject.ActiveSelf);
        // The lethal hit has already set IsFinish and the popup is open, so ten frames with an
        // empty field must not bring up the panel.
        world.Waves.DisableAll();
        world.Step(10);
        Assert.False(Finish(world).IsShown);

        popup.Revive();
        Assert.False(gm.IsFinish);
        Assert.Equal(gm.MaxHp, gm.CurrentHp, 3); // 100 % in single precision falls a hair short
        // The revive took IsFinish back, and the field is still empty, so the clear check finds
        // its win within these frames.
        world.Step(2);
        Assert.True(gm.IsFinish);
        world.RunGameTime(1.05);
        Assert.True(Finish(world).IsClear);
    }

    [Fact]
    public void A_declined_revive_is_the_loss_and_records_wave_50()
    {
        using var world = new BattleWorld();
        world.Enter();
        EndWave50(world);
        var gm = world.Gm;
        gm.CurrentHp = 1;
        GameRandom.Source = new LenientRandom(1.0);
        gm.Hit(100, null);
        Assert.Equal(0f, GameTime.Scale);
        // Declining shows the panel after a single frame, without the second's delay seen on the
        // other paths.
        world.Ui.UI_Front.RetryPopup!.OnClickClose();
        world.Step();

        Assert.True(Finish(world).IsShown);
        Assert.False(Finish(world).IsClear);
        // The counter stood at 51 when the hero fell, and the loss sets it back to 50.
        Assert.Equal(50, world.Waves.Wave);
        Assert.Empty(gm.EnableEnemies);
        world.Step(10); // the empty field after the loss is no win
        Assert.False(Finish(world).IsClear);
        Assert.Equal(50, world.Waves.Wave);
    }

    [Fact]
    public void An_accepted_revive_clears_the_near_enemies_and_a_second_loss_ends_after_a_second()
    {
        using var world = new BattleWorld();
        world.Enter();
        TestAds.Install(world.Host);
        var gm = world.Gm;
        world.RunGameTime(6); // a few enemies on the field, all still high up
        int before = gm.EnableEnemies.Count;
        var low = gm.EnableEnemies[0];
        // At height 1 this enemy is near the wall while the others are still high up, so it is the
        // one the revive has to remove.
        low.Transform.Position = new System.Numerics.Vector3(0, 1, 0);
        gm.CurrentHp = 1;
        GameRandom.Source = new LenientRandom(1.0);
        gm.Hit(100, null);
        GameRandom.Seed(7);
        world.Step();
        world.Ui.UI_Front.RetryPopup!.OnClickRetry();
        world.Step(2); // the ad's frame, then the battle's

        Assert.False(gm.IsFinish);
        Assert.Equal(gm.GetSpeed(), GameTime.Scale);
        Assert.Equal(gm.MaxHp, gm.CurrentHp, 3); // 100 % in single precision falls a hair short
        Assert.DoesNotContain(low, gm.EnableEnemies);
        // Only a lower bound is checked, because new enemies may spawn during the frames just
        // stepped.
        Assert.True(gm.EnableEnemies.Count >= before - 1);

        gm.CurrentHp = 1;
        GameRandom.Source = new LenientRandom(1.0);
        gm.Hit(100, null);
        GameRandom.Seed(8);
        Assert.True(gm.IsFinish);
        // The revive is used up by now, so the second lethal hit opens no popup. Checks at 0.95
        // and 1.05 seconds bracket the one-second delay.
        Assert.False(world.Ui.UI_Front.RetryPopup!.SceneObject.ActiveSelf);
        world.RunGameTime(0.95);
        Assert.False(Finish(world).IsShown);
        world.RunGameTime(0.1);
        Assert.True(Finish(world).IsShown);
        Assert.False(Finish(world).IsClear);
    }

    [Fact]
    public void A_give_up_ends_without_the_revive_offer()
    {
        using var world = new BattleWorld();
        world.Enter();
        world.Gm.UseRevive = true; // the pause menu sets it first
        world.Waves.Fail(true);
        Assert.False(world.Ui.UI_Front.RetryPopup!.SceneObject.ActiveSelf);
        world.RunGameTime(1.05);
        Assert.True(Finish(world).IsGiveUp);
    }

    [Fact]
    public void The_result_button_returns_to_the_lobby()
    {
        using var world = new BattleWorld();
        world.Enter();
        world.Waves.Fail(true);
        world.Step(2);
        world.Gm.UseRevive = true;
        // Calling ShowFail directly brings up the result without waiting out the delay.
        world.Waves.ShowFail();
        world.Step(45);
        Finish(world).OnClickOk();
        Assert.True(world.RunUntil(() => Engine.Scenes.Scenes.Current == "Main", 5));
        Assert.Null(GameMgr.Instance);
    }

    [Fact]
    public void Quick_play_comes_90_seconds_after_wave_50_when_enabled()
    {
        using var world = new BattleWorld(tutorialClear: false);
        // The setting is stored before Enter because the battle picks it up while starting.
        KeyValueStore.SetInt("QuickPlay", 1);
        world.Enter();
        Assert.True(world.Gm.UseQuickPlay);
        EndWave50(world);
        // The checks at 89.9 and 90.1 seconds bracket the 90-second mark.
        world.RunGameTime(89.9);
        Assert.False(world.Waves.CanQuickPlay);
        world.RunGameTime(0.2);
        Assert.True(world.Waves.CanQuickPlay);
        Assert.Equal(6f, world.Gm.GetSpeed());
        // GetSpeed answers 6 at once, but GameTime.Scale is checked only after the battle has had
        // a frame to apply it.
        world.Step();
        Assert.Equal(6f, GameTime.Scale);
    }
}
