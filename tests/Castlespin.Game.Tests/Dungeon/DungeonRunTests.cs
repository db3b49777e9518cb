/*
 * Plays dungeon runs from entry to result panel and checks what reaches the player's data. Two
 * runs are autoplayed from stored saves, one ending in a clear and one in a fail. The other two
 * cover quitting through the pause menu and entering a dungeon straight after a chapter battle. A
 * clear spends a key and unlocks the level before the panel is confirmed, and OnClickOk then pays
 * the rewards.
 */
namespace Castlespin.Game.Tests;

/// <summary>Whole dungeon runs, autoplayed from the desktop demo saves, and the ways out of a run.</summary>
[Collection("Engine")]
public class DungeonRunTests
{
    [Fact]
    public void The_bosses_demo_save_clears_level_1_and_the_claim_credits_and_saves_the_new_level()
    {
        using var w = new DungeonWorld(save: "bosses-demo.json");
        // Taken before play, because the later checks compare against what the save held.
        int keys = w.Data.BlockKey, fragments = w.Data.BlockFragment, gems = (int)w.Data.Gem;
        Assert.True(w.Autoplay(600), $"time {GameTime.Time:0.0}");
        Assert.Equal("던전 클리어!", w.Panel._headerTxt!.Text);
        Assert.All(w.Blocks, b => Assert.False(b.SceneObject.ActiveSelf));
        // The fragments are added by the clear itself, so they come after any gems gathered from
        // broken blocks.
        Assert.Equal(eASSET.BlockFragment, w.Ctrl.DungeonReward.Keys.Last());
        Assert.Equal(160, w.Ctrl.DungeonReward[eASSET.BlockFragment]);
        // The autoplayed run may break no gem block; gained is then 0 and the sum below still
        // holds.
        w.Ctrl.DungeonReward.TryGetValue(eASSET.Gem, out int gained);
        Assert.Equal(keys - 1, w.Data.BlockKey);
        Assert.Equal(1, w.Data.BlockDungeonLevel);
        Assert.True(AutoPlayer.Spins > 0);

        // The OK button appears some time after the panel, so the claim has to wait for it.
        Assert.True(w.World.RunUntil(() => w.Panel._okBtn!.ActiveSelf, 5));
        w.Panel.OnClickOk();
        Assert.Equal((fragments + 160, gems + gained), (w.Data.BlockFragment, (int)w.Data.Gem));
        // Reads the stored document back, since the values in memory would not show that the claim
        // was saved.
        var saved = SaveJson.Deserialize<GameData>(w.World.StoredGameData()!);
        Assert.Equal((1, fragments + 160), (saved.BlockDungeonLevel, saved.BlockFragment));
    }

    [Fact]
    public void A_save_just_past_the_tutorial_lets_a_block_reach_the_line_and_gets_nothing()
    {
        using var w = new DungeonWorld(save: "dungeon-novice.json");
        int keys = w.Data.BlockKey, fragments = w.Data.BlockFragment;
        Assert.True(w.Autoplay(600), $"time {GameTime.Time:0.0}");
        Assert.Equal("던전 종료", w.Panel._headerTxt!.Text);
        Assert.Empty(w.Ctrl.DungeonReward);
        // A failed run costs no key and leaves the cleared level at 0.
        Assert.Equal((keys, 0), (w.Data.BlockKey, w.Data.BlockDungeonLevel));
        Assert.True(w.World.RunUntil(() => w.Panel._okBtn!.ActiveSelf, 5));
        w.Panel.OnClickOk();
        Assert.Equal(fragments, w.Data.BlockFragment);
    }

    [Fact]
    public void The_pause_menus_quit_fails_the_run()
    {
        using var w = new DungeonWorld(fixture: (3, 2), holdFire: true, gemDraws: [0, 5, 5, 5, 5, 5]);
        w.PlainHit(w.Line(2)[0], 1e9);
        // There must be a reward to lose before the run is given up.
        Assert.NotEmpty(w.Ctrl.DungeonReward);
        w.World.Ui.UI_Top.MenuBlind!.GetComponent<PauseMenu>()!.GiveUp();
        Assert.True(w.Ctrl.IsFinish);
        Assert.Empty(w.Ctrl.DungeonReward);
        Assert.Equal("던전 종료", w.Panel._headerTxt!.Text);
    }

    [Fact]
    public void A_dungeon_entered_after_a_chapter_battle_offers_no_bounty_and_hides_the_castle_and_gauge()
    {
        using var w = new BattleWorld();
        w.Enter(play: true);
        // Makes sure that a bounty call really is waiting in the chapter, so its absence in the
        // dungeon later means something.
        Assert.True(w.Gm.WantedCtrl.IsCallPending(nameof(WantedCtrl.ShowWantedBtn)));
        w.Battle.SelectDungeonLevel = 1;
        // The start action is stored first and runs when the game scene loads, so it must be set
        // before Load.
        w.Battle.SetPlayEvent(DungeonCtrl.StartBlockDungeon);
        Engine.Scenes.Scenes.Load(GameScene.Name);
        w.Step(2);
        Assert.Equal(eGAME_TYPE.Dungeon, w.Battle.GameType);
        Assert.False(w.Gm.WantedCtrl.IsCallPending(nameof(WantedCtrl.ShowWantedBtn)));
        Assert.True(w.Gm.DungeonCtrl.BlockDungeon!.SceneObject.ActiveSelf);
        Assert.False(w.Ui.UI_Castle!.ActiveSelf);
        Assert.False(w.Ui.UI_Top.PlayGauge!.SceneObject.ActiveSelf);
        Assert.Equal(Terms.Get("블록 던전"), w.Ui.UI_Top._waveTxt!.Text);
    }
}
