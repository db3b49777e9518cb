/*
 * Plays battles in a BattleWorld to check what follows a fallen castle or an opened pause menu.
 * Fall brings up RetryPopup, from which a paid or package revive resumes the battle, while a
 * run-out countdown or a close leads to FinishPanel; a dungeon ends in DungeonFinishPanel instead.
 * Speed and package flags in world.Data are set before Enter. The tests read and change the static
 * GameTime, GameRandom and KeyValueStore, so they share the Engine collection and do not overlap
 * with its other classes.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class PauseReviveTests
{
    private static FinishPanel Finish(BattleWorld world) => world.Ui.UI_Front.FinishPanel!;

    /// <summary>
    /// Brings up the revive offer in a battle already entered: with 1 health left, a hit of 100 is
    /// fatal. The hit runs on a LenientRandom source so that chance does not decide its outcome,
    /// and the generator is seeded again afterwards to keep later frames repeatable.
    /// </summary>
    private static RetryPopup Fall(BattleWorld world)
    {
        var gm = world.Gm;
        gm.CurrentHp = 1;
        GameRandom.Source = new LenientRandom(1.0);
        gm.Hit(100, null);
        GameRandom.Seed(3);
        var popup = world.Ui.UI_Front.RetryPopup!;
        Assert.True(popup.SceneObject.ActiveSelf);
        return popup;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_offer_runs_out_after_6_seconds_of_real_time_at_any_speed(int gameStep)
    {
        using var world = new BattleWorld();
        world.Data.GameStep = gameStep;
        world.Data.P_SpeedPackage = true;
        world.Enter();
        world.RunGameTime(2);
        var popup = Fall(world);
        // Measured in real time because the scale is 0 while the offer is open, so game time could
        // not show the wait.
        double start = GameTime.RealTime;
        world.Step();
        // One frame in, slightly under six seconds remain and the label reads 5, so it shows whole
        // seconds rounded down.
        Assert.Equal("5", popup._timerTxt!.Text);
        // Brackets the end of the countdown: still no panel at 5.95 seconds, then the panel
        // between 5.99 and 6.05.
        Assert.True(world.RunUntil(() => GameTime.RealTime - start >= 5.95, 10));
        Assert.False(Finish(world).IsShown);
        Assert.Equal(0f, GameTime.Scale);
        Assert.True(world.RunUntil(() => Finish(world).IsShown, 1));
        Assert.InRange(GameTime.RealTime - start, 5.99, 6.05);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.False(Finish(world).IsClear);
    }

    [Fact]
    public void A_paid_revive_fills_the_castle_and_kills_below_1_5()
    {
        using var world = new BattleWorld();
        world.Enter();
        world.RunGameTime(6);
        var gm = world.Gm;
        Assert.True(gm.EnableEnemies.Count >= 2);
        var below = gm.EnableEnemies[0];
        var at = gm.EnableEnemies[1];
        // One enemy just under the line and one exactly on it: 1.49 must die and 1.5 must survive,
        // so the comparison is strict.
        below.Transform.Position = new Vector3(0, 1.49f, 0);
        at.Transform.Position = new Vector3(0.5f, 1.5f, 0);
        var popup = Fall(world);
        // Starting from zero makes the later MaxHp check prove a full refill and not a partial
        // one.
        gm.CurrentHp = 0;
        world.Step(30);
        var ads = TestAds.Install(world.Host);
        popup.OnClickRetry();
        world.Step(2); // the ad's frame, then the battle's

        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.False(gm.IsFinish);
        Assert.Equal(gm.MaxHp, gm.CurrentHp, 3);
        Assert.DoesNotContain(below, gm.EnableEnemies);
        Assert.Contains(at, gm.EnableEnemies);
        Assert.Equal(gm.GetSpeed(), GameTime.Scale);
        Assert.Equal(1, ads.Shows);
    }

    [Fact]
    public void An_ad_closed_unpaid_stops_the_countdown_for_good_and_no_ad_leaves_it_running()
    {
        using var world = new BattleWorld();
        world.Enter();
        var popup = Fall(world);
        world.Step(60);
        // The ad is shown but closed without paying. After 600 more frames the offer is still open
        // and no panel has come, so the countdown does not pick up again; closing the popup then
        // ends the battle.
        TestAds.Install(world.Host, a => a.CloseEarly = true);
        popup.OnClickRetry();
        world.Step(600);
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.False(Finish(world).IsShown);
        popup.OnClickClose();
        Assert.True(Finish(world).IsShown);

        // A second battle with no test ad installed for it. Here the retry click must not stop the
        // countdown, and the limit of 6.2 leaves a little slack over the six seconds.
        using var other = new BattleWorld();
        other.Enter();
        var offer = Fall(other);
        offer.OnClickRetry(); // no ad is ready: only the toast
        Assert.False(offer._show);
        Assert.True(other.RunUntil(() => Finish(other).IsShown, 6.2));
    }

    [Fact]
    public void The_remove_ads_package_revives_at_once_and_counts_the_view()
    {
        using var world = new BattleWorld();
        world.Data.P_AdRemovePackage = true;
        world.Enter();
        var ads = TestAds.Install(world.Host);
        var popup = Fall(world);
        popup.OnClickRetry();
        // Checked without a Step in between, so the revive has to happen inside the click itself.
        // The view is counted in ShowAdCount although no ad was shown.
        Assert.False(world.Gm.IsFinish);
        Assert.Equal(1, world.Data.ShowAdCount);
        Assert.Equal(0, ads.Shows);
    }

    [Fact]
    public void Giving_up_a_chapter_uses_the_revive_and_ends_a_second_later_as_a_quit()
    {
        using var world = new BattleWorld();
        world.Enter();
        var top = world.Ui.UI_Top;
        top.OnClickMenu();
        Assert.True(top.MenuBlind!.ActiveSelf);
        var menu = top.MenuBlind.GetComponent<PauseMenu>()!;
        menu.OnClickQuit();
        Assert.False(top.MenuBlind.ActiveSelf);
        // Giving up marks the revive as used, so the retry offer stays closed. The scale must
        // leave 0 here, because the panel follows after about one second of game time, which would
        // not pass while paused.
        menu.GiveUp();
        Assert.True(world.Gm.UseRevive);
        Assert.False(world.Ui.UI_Front.RetryPopup!.SceneObject.ActiveSelf);
        Assert.Equal(world.Gm.GetSpeed(), GameTime.Scale);
        world.RunGameTime(1.05);
        Assert.True(Finish(world).IsShown);
        Assert.True(Finish(world).IsGiveUp);
    }

    [Fact]
    public void A_cancelled_quit_resumes_at_the_game_speed_six_in_quick_play()
    {
        using var world = new BattleWorld();
        world.Enter();
        // With quick play available the resumed speed is 6; the step before Resume shows that the
        // quit question itself keeps the battle paused.
        world.Waves.CanQuickPlay = true;
        world.Ui.UI_Top.OnClickMenu();
        var menu = world.Ui.UI_Top.MenuBlind!.GetComponent<PauseMenu>()!;
        menu.OnClickQuit();
        world.Step();
        Assert.Equal(0f, GameTime.Scale);
        menu.Resume();
        world.Step();
        Assert.Equal(6f, GameTime.Scale);
        Assert.False(world.Gm.IsFinish);
    }

    [Fact]
    public void Settings_open_from_an_empty_store_without_touching_the_music_and_each_switch_flips_key_and_battle()
    {
        using var world = new BattleWorld();
        world.Enter();
        var sound = SoundMgr.Instance!;
        // Read before the settings open, to compare afterwards. The sliders start at 1 on an empty
        // store while the player is at 0.5, so setting up a slider must neither change the volume
        // nor save a key.
        Assert.Equal(0.5f, sound._bgmPlayer.Volume);
        var top = world.Ui.UI_Top;
        top.OnClickMenu();
        top.MenuBlind!.GetComponent<PauseMenu>()!.OnClickSetting();
        var popup = world.Ui.UI_Front._gameSettingPopup!;
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.False(top.MenuBlind.ActiveSelf);
        Assert.Equal((1f, 1f), (popup._bgmSlider!.Value, popup._sfxSlider!.Value));
        Assert.Equal(0.5f, sound._bgmPlayer.Volume);
        Assert.False(KeyValueStore.HasKey("BGM"));
        Assert.Equal(["On", "Off", "Off", "On"],
            new[] { popup._damageOnOffTxt, popup._damageConvertOnOffTxt, popup._quickOnOffTxt, popup._effectOnOffTxt }.Select(t => t!.Text));
        Assert.False(popup._hapticObj!.ActiveSelf);

        // Ties each click handler to its store key, the battle field it flips and its label, so a
        // handler wired to the wrong one fails. The fields are read through functions because
        // their values change with the click.
        var gm = world.Gm;
        var cases = new (Action Click, string Key, Func<bool> Field, UiText Text)[]
        {
            (popup.OnClickShowDamageTxt, "DAMAGE", () => gm.ShowDamageText, popup._damageOnOffTxt!),
            (popup.OnClickShowDamageConvertTxt, "DamageConvert", () => gm.UseDamageConvert, popup._damageConvertOnOffTxt!),
            (popup.OnClickShowEffect, "Effect", () => gm.ShowEffect, popup._effectOnOffTxt!),
            (popup.OnClickHaptic, "Haptic", () => gm.UseHaptic, popup._hapticOnOffTxt!),
            (popup.OnClickQuickPlay, "QuickPlay", () => gm.UseQuickPlay, popup._quickOnOffTxt!),
        };
        foreach (var (click, key, field, text) in cases)
        {
            bool before = field();
            click();
            Assert.Equal(!before, field());
            // The default of -1 tells a missing key from a stored 0, so switching off must really
            // write.
            Assert.Equal(field() ? 1 : 0, KeyValueStore.GetInt(key, -1));
            Assert.Equal(field() ? "On" : "Off", text.Text);
        }

        // Moving the slider, unlike opening the popup, saves the value and sets the player's
        // volume at once.
        popup._bgmSlider.Value = 0.25f;
        Assert.Equal(0.25f, KeyValueStore.GetFloat("BGM"));
        Assert.Equal(0.25f, sound._bgmPlayer.Volume);

        world.Step(3);
        Assert.Equal(0f, GameTime.Scale);
        popup.OnClickClose();
        world.Step();
        Assert.Equal(gm.GetSpeed(), GameTime.Scale);
    }

    [Fact]
    public void A_level_3_dungeon_clear_pays_180_fragments_and_one_key_and_a_quit_pays_nothing()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        world.Battle.GameType = eGAME_TYPE.Dungeon;
        world.Battle.SelectDungeonLevel = 3;
        // One below the selected level, so the clear has to raise the record from 2 to 3.
        world.Data.BlockDungeonLevel = 2;
        int keys = world.Data.BlockKey;
        var dungeon = world.Gm.DungeonCtrl;
        // Gold gathered before the clear; Clear adds the 180 fragments after it, which gives the
        // key order checked below.
        dungeon.DungeonReward[eASSET.Gold] = 500;
        dungeon.Clear();
        var panel = world.Ui.UI_Front.DungeonFinishPanel!;
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal([eASSET.Gold, eASSET.BlockFragment], dungeon.DungeonReward.Keys);
        Assert.Equal(180, dungeon.DungeonReward[eASSET.BlockFragment]);
        Assert.Equal(keys - 1, world.Data.BlockKey);
        Assert.Equal(3, world.Data.BlockDungeonLevel);
        Assert.Equal(0f, GameTime.Scale);
        Assert.Equal("던전 클리어!", panel._headerTxt!.Text);
        world.Step(35);
        Assert.True(panel._okBtn!.ActiveSelf);
        // Read after the clear and just before OK, so the rise of 180 belongs to OnClickOk. The
        // key, in contrast, is already spent by Clear.
        int fragments = world.Data.BlockFragment;
        panel.OnClickOk();
        Assert.Equal(fragments + 180, world.Data.BlockFragment);
        Assert.True(world.RunUntil(() => Engine.Scenes.Scenes.Current == "Main", 5));

        using var quit = new BattleWorld();
        quit.Enter(play: false);
        quit.Battle.GameType = eGAME_TYPE.Dungeon;
        int before = quit.Data.BlockKey;
        // Gold is put in on purpose: after a quit no reward entry may be active even though
        // something was gathered, and the key count stays as it was.
        quit.Gm.DungeonCtrl.DungeonReward[eASSET.Gold] = 500;
        quit.Ui.UI_Top.MenuBlind!.GetComponent<PauseMenu>()!.GiveUp();
        var failed = quit.Ui.UI_Front.DungeonFinishPanel!;
        Assert.Equal("던전 종료", failed._headerTxt!.Text);
        Assert.Equal(before, quit.Data.BlockKey);
        // Waits as long as the cleared run did before its OK button was checked, so rewards
        // appearing late would be caught too.
        quit.Step(35);
        Assert.DoesNotContain(failed._rewardObjPool!.ObjectList!, o => o.SceneObject.ActiveSelf);
        Assert.False(Finish(quit).IsShown);
    }
}
