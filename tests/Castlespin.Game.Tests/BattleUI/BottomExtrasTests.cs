/*
 * Checks the bottom bar's extras: odds view, block fragments, ad and bounty buttons, coin texts,
 * coin box, lock and kill counter, and what the bars read as a battle starts. Where the battle's
 * kind matters, the local Enter stores a start action that sets it and loads the scene; the other
 * tests use world.Enter with play: false. Several buttons run on game-time timers, so the tests
 * read just before the due moment and again just after it.
 */
using Castlespin.Engine;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class BottomExtrasTests
{
    // the battle's start action as the lobby stores it, for either kind of battle
    private static void Enter(BattleWorld world, eGAME_TYPE type, int chapter = 0)
    {
        world.Data.CurrentChapter = chapter;
        // The type is set inside the start action, so it takes effect only as the scene starts and
        // until then the value of the battle before is still in place.
        world.Battle.SetPlayEvent(() => world.Battle.GameType = type);
        Engine.Scenes.Scenes.Load(GameScene.Name);
        world.Step();
    }

    [Fact]
    public void The_bar_reads_this_battles_kind_at_its_start()
    {
        using var world = new BattleWorld();
        // Set in both worlds, so this entry cannot be why the button is hidden in the one and
        // shown in the other.
        world.Data.LastWaveArray[8] = 51;
        // Each half leaves the opposite type behind, so a bar that read it before the start action
        // ran would give the reverse result.
        world.Battle.GameType = eGAME_TYPE.Chapter; // the battle before
        Enter(world, eGAME_TYPE.Dungeon);
        Assert.False(world.Ui.UI_Bottom._blockFragmentBtn!.ActiveSelf);

        using var chapter = new BattleWorld();
        chapter.Data.LastWaveArray[8] = 51;
        chapter.Battle.GameType = eGAME_TYPE.Dungeon;
        Enter(chapter, eGAME_TYPE.Chapter, chapter: 30);
        Assert.Equal(Terms.Format("Limit {0}", Terms.Get("Knockback")), chapter.Ui.UI_Bottom._limitTxt!.Text);
        Assert.True(chapter.Ui.UI_Bottom._blockFragmentBtn!.ActiveSelf);
    }

    [Fact]
    public void A_tutorial_battle_after_a_double_speed_battle_labels_its_speed_x1()
    {
        using var world = new BattleWorld(tutorialClear: false, tutorialOverlay: true);
        world.Data.GameStep = 1; // the battle before ran at x2; the tutorial's start action sets x1
        Enter(world, eGAME_TYPE.Chapter);
        Assert.Equal(0, world.Data.GameStep);
        // The label is the step plus one, so it has to be written after the start has put the
        // stored 1 back to 0; any earlier it would read x 2.
        Assert.Equal("x 1", world.Ui.UI_Top.SpeedText);
        Assert.True(world.Ui.UI_Front._tutorialPanel!.SceneObject.ActiveSelf); // the front shows the tutorial to a new player
    }

    [Fact]
    public void The_odds_view_at_machine_level_1_reads_byte_for_byte()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        var bottom = world.Ui.UI_Bottom;
        bottom.OnClickShowPriority();
        Assert.True(bottom._priorityObj!.ActiveSelf);
        // One line per tier, split by a bare line feed with none at the end. The shares add up to
        // 100 (72 + 22 + 4.5 + 1.5), and whole ones show no decimal.
        Assert.Equal("<color=#FFFFFF>일반 : 72%</color>\n<color=#2377FF>희귀 : 22%</color>\n"
            + "<color=#C960FF>영웅 : 4.5%</color>\n<color=#FFE600>전설 : 1.5%</color>", bottom._priorityTxt!.Text);
        bottom.OnClickClosePriority();
        Assert.False(bottom._priorityObj.ActiveSelf);
    }

    [Fact]
    public void Fragments_tick_one_a_second_from_the_first_hit_and_the_boost_ends_at_zero()
    {
        using var world = new BattleWorld();
        world.Data.LastWaveArray[8] = 51;
        world.Data.BlockFragment = 3;
        world.Enter(play: false);
        var bottom = world.Ui.UI_Bottom;
        bottom.OnClickBlockFragmentToggle(); // the first tap on this device also tells what fragments do
        Assert.Equal(1, KeyValueStore.GetInt("ShowBlockDes"));
        Assert.True(world.Data.BlockFragmentOnOff);
        Assert.True(bottom._dmg30Obj!.ActiveSelf);
        world.RunGameTime(2.5);
        Assert.Equal(3, world.Data.BlockFragment); // no hit yet
        // The countdown waits for this flag, which the test sets directly in place of a real hit.
        world.Gm.IsBattleStart = true;
        var left = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            world.RunGameTime(1);
            left.Add(world.Data.BlockFragment);
        }
        // One read after each second: three fragments go to 2, 1 and 0, and the fourth second
        // leaves 0 and does not go negative.
        Assert.Equal([2, 1, 0, 0], left);
        Assert.False(world.Data.BlockFragmentOnOff);
        Assert.True(bottom._blockFragmentDisableObj!.ActiveSelf);
        Assert.Equal("0", bottom._blockFragmentAmountTxt!.Text);

        bottom.OnClickBlockFragmentToggle(); // none left: stays off
        Assert.False(world.Data.BlockFragmentOnOff);
    }

    [Fact]
    public void The_ad_buttons_come_at_150_then_240_and_240_seconds_each_after_its_reward()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        var bottom = world.Ui.UI_Bottom;
        TestAds.Install(world.Host);
        world.RunGameTime(149.9);
        Assert.False(bottom._adsCoinBtn!.ActiveSelf);
        world.RunGameTime(0.2);
        Assert.True(bottom._adsCoinBtn.ActiveSelf);
        double coins = world.Gm.Coin;
        bottom.OnClickShowAdsCoin();
        world.Step(); // the ad pays on its first frame on screen
        Assert.False(bottom._adsCoinBtn.ActiveSelf);
        Assert.Equal(coins + 300, world.Gm.Coin);
        // This wait runs from the coin reward, not from the start of the battle: 239.9 s is just
        // short of the 240, and the next 0.2 s passes it.
        world.RunGameTime(239.9);
        Assert.False(bottom._adsAtkBtn!.ActiveSelf);
        world.RunGameTime(0.2);
        Assert.True(bottom._adsAtkBtn.ActiveSelf);
        bottom.OnClickShowAdsAtk();
        world.RunGameTime(240.1);
        Assert.True(bottom._adsHeroCardBtn!.ActiveSelf);
        bottom.OnClickHeroCardAd();
        world.Step();
        Assert.False(bottom._adsHeroCardBtn.ActiveSelf);
        // This reward opens a choice panel, where the coin ad pays straight into the counter.
        Assert.True(world.Ui.UI_Front.IsChoiceOpen);
    }

    [Fact]
    public void A_new_player_sees_the_coin_ad_only_at_the_retry_after_the_tutorial()
    {
        using var world = new BattleWorld(tutorialClear: false);
        world.Enter(play: false);
        world.RunGameTime(150.1);
        Assert.False(world.Ui.UI_Bottom._adsCoinBtn!.ActiveSelf);
        // Clearing the tutorial does not bring the button by itself. The check at 150 s has passed
        // and the next comes 120 s later, at 270 s: 150.1 + 119.8 = 269.9 is still too early.
        world.Data.TutorialClear = true;
        world.RunGameTime(119.8);
        Assert.False(world.Ui.UI_Bottom._adsCoinBtn.ActiveSelf);
        world.RunGameTime(0.2);
        Assert.True(world.Ui.UI_Bottom._adsCoinBtn.ActiveSelf);
    }

    [Fact]
    public void Coin_texts_group_and_round_and_go_back_to_their_pool()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        var pool = world.Ui.UI_Bottom.GoldPool!;
        world.RunGameTime(1.2); // the start's own coins float away first
        pool.ShowGold(12);
        pool.ShowGold(1234.6);
        var shown = pool.ObjectList[0].Where(o => o.SceneObject.ActiveSelf).Select(o => o._goldTxt!.Text).ToArray();
        Assert.Equal(["+12", "+1,235"], shown);
        world.RunGameTime(1.2);
        Assert.DoesNotContain(pool.ObjectList[0], o => o.SceneObject.ActiveSelf);
        // Taken before the next text is shown: reusing a waiting one lowers this count by one,
        // while creating a new object would leave it unchanged.
        int waiting = pool.Pool[0].Count;
        Assert.True(waiting >= 2);
        pool.ShowGold(5);
        Assert.Equal(waiting - 1, pool.Pool[0].Count); // a returned text is reused
    }

    [Fact]
    public void The_bounty_button_comes_100_seconds_into_a_chapter_and_only_the_challenge_takes_it_away()
    {
        using var world = new BattleWorld();
        Enter(world, eGAME_TYPE.Chapter);
        var bottom = world.Ui.UI_Bottom;
        world.RunGameTime(99.9);
        Assert.False(bottom._wantedBtn!.ActiveSelf);
        world.RunGameTime(0.2);
        Assert.True(bottom._wantedBtn.ActiveSelf);
        bottom.OnClickWanted();
        world.Ui.UI_Front._wantedPopup!.OnClickClose();
        Assert.True(bottom._wantedBtn.ActiveSelf);
        bottom.OnClickWanted();
        world.Ui.UI_Front._wantedPopup.OnClickChallenge();
        Assert.False(bottom._wantedBtn.ActiveSelf);

        using var dungeon = new BattleWorld();
        Enter(dungeon, eGAME_TYPE.Dungeon);
        // Past the 100 s at which a chapter shows the button, so its absence here comes from the
        // type of battle.
        dungeon.RunGameTime(100.5);
        Assert.False(dungeon.Ui.UI_Bottom._wantedBtn!.ActiveSelf);
    }

    [Fact]
    public void The_coin_box_lock_and_kill_counter_write_their_numbers()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        var gm = world.Gm;
        var bottom = world.Ui.UI_Bottom;
        gm.CoinBox = 1234.4;
        gm.CoinBoxWaveCount = 3;
        gm.LockWaveCount = 5;
        gm.KillCount = 42;
        // The fields are filled first because each update call writes its label from the value it
        // finds at that moment. 1234.4 coins read 1,234, grouped and without the fraction.
        bottom.SetCoinBoxActive(true);
        bottom.UpdateCoinBoxTxt();
        bottom.UpdateCoinBoxWaveTxt();
        bottom.SetLockObjActive(true);
        bottom.UpdateLockWaveCount();
        bottom.ShowKillCount();
        Assert.Equal(("1,234", "3 WAVE", Terms.Format("{0}웨이브 동안", 5), "KILL : 42"),
            (bottom._coinBoxTxt!.Text, bottom._coinBoxWaveTxt!.Text, bottom._lockTxt!.Text, bottom._killCountTxt!.Text));
        Assert.True(bottom._coinBox!.ActiveSelf && bottom._lockObj!.ActiveSelf && bottom._killCountTxt.SceneObject.ActiveSelf);
        gm.SlotLevel = 3;
        bottom.UpdateSlotLevelTxt();
        Assert.Equal("3", bottom._slotLevelTxt!.Text);
    }
}
