/*
 * Checks the reward panel from queuing to payment. AddReward collects rewards, ShowReward draws
 * them as merged rows, and nothing is granted until OnClickClose. The close credits runes, hero
 * pieces and skill stones and saves, while gems and gold travel as coins and are credited and
 * saved when their burst lands or is cut short. Tests therefore compare the live data with the
 * stored document to see which save carried which reward.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class RewardPanelTests
{
    private static readonly RuneKey FireHat = new(eTIER.B, eEQUIP_TYPE.Hat, eRUNE_PROPERTY.FireSkillDamageIncrease);

    private static RewardEffect Effect(OperationWorld w) => w.Lobby!.MainUI_Front.RewardEffect;

    // what the shown rows say, in their order on the panel
    internal static string[] Rows(RewardObjPool pool) => pool.ObjectList!
        .Where(r => r.SceneObject.ActiveInHierarchy)
        .Select(r => r switch
        {
            RewardObj_Asset a => $"{a.Asset} {a._amountTxt!.Text}",
            RewardObj_Rune => "rune",
            RewardObj_Character c => "pieces " + c._amount!.Text,
            _ => "?",
        }).ToArray();

    /// <summary>Places the status bar's two icons, the coins' targets.</summary>
    internal static void GiveIcons(OperationWorld w)
    {
        var top = w.Lobby!.MainUI_Top;
        top._gemIconTrs = Ui.Rect("GemIcon", top.Transform, new System.Numerics.Vector2(60, 60), new System.Numerics.Vector2(200, 900)).Transform;
        top._goldIconTrs = Ui.Rect("GoldIcon", top.Transform, new System.Numerics.Vector2(60, 60), new System.Numerics.Vector2(-200, 900)).Transform;
    }

    /// <summary>
    /// Reads back what was last saved, so a test can tell a reward that is only in memory from one
    /// that would survive a restart. It needs an earlier save.
    /// </summary>
    private static GameData Stored(OperationWorld w) => SaveJson.Deserialize<GameData>(w.StoredGameData()!);

    [Fact]
    public void Rows_show_assets_then_runes_then_pieces_with_the_same_asset_or_hero_summed_and_each_rune_apart()
    {
        using var w = new OperationWorld();
        var panel = w.RewardPanel!;
        // The kinds are added out of order on purpose, so the order of the rows must come from the
        // panel. Gold adds up to 1000 + 600 = 1600 and the pieces to 1 + 2 = 3, while the two
        // equal runes keep a row each.
        panel.AddReward(eCHARACTER.Wizard, 1);
        panel.AddReward(FireHat);
        panel.AddReward(eASSET.Gold, 1000);
        panel.AddReward(eASSET.SkillStone, 5);
        panel.AddReward(FireHat);
        panel.AddReward(eCHARACTER.Wizard, 2);
        panel.AddReward(eASSET.Gold, 600);
        panel.ShowReward();

        Assert.True(panel.IsOpen);
        Assert.False(PopupMgr.Instance!.PossibleClickBackBtn);
        Assert.Equal(["Gold x1600", "SkillStone x5", "rune", "rune", "pieces x3"], Rows(panel._pool!));
        // The open panel must redraw its rows and not append to them: 1600 + 400 gives one gold
        // row of 2000.
        panel.AddReward(eASSET.Gold, 400);
        panel.ShowReward(); // a second grant while it is open
        Assert.Equal(["Gold x2000", "SkillStone x5", "rune", "rune", "pieces x3"], Rows(panel._pool!));
        Assert.Equal(0, StandinLog.Count("DatabaseMgr.SaveGameData")); // queuing and showing grant nothing

        int pieces = w.Data.CharacterData["Wizard"].PieceCount;
        panel.OnClickClose();
        // The two rune rows end up in one stack with an amount of 2.
        Assert.Equal(2, w.Data.RuneTable[Util.GetRuneKeyStr(FireHat)].Amount);
        Assert.Contains(Util.GetRuneKeyStr(FireHat), w.Data.NewRuneList);
        Assert.Equal(pieces + 3, w.Data.CharacterData["Wizard"].PieceCount);
        Assert.False(panel.IsOpen);
        Assert.Empty(Rows(panel._pool!));
        Assert.True(PopupMgr.Instance.PossibleClickBackBtn);
    }

    [Fact]
    public void The_close_saves_before_the_coins_and_each_burst_pays_and_saves_when_its_last_coin_lands()
    {
        using var w = new OperationWorld();
        GiveIcons(w);
        var panel = w.RewardPanel!;
        // Balances are noted before anything is queued, because the test follows when each reward
        // moves them.
        double gem = w.Data.Gem, gold = w.Data.Gold;
        int stones = w.Data.SkillStone;
        panel.AddReward(eASSET.Gem, 300);
        panel.AddReward(eASSET.Gold, 1600);
        panel.AddReward(eASSET.SkillStone, 5);
        panel.ShowReward();
        w.CallsSoFar();

        panel.OnClickClose();
        // two bursts at once, each of 5 to 7 coins
        Assert.InRange(Effect(w).CoinsInFlight, 10, 14);
        // Right after the close only the stones are paid. Gems and gold are still with the coins,
        // and the first save must agree with that.
        Assert.Equal((gem, gold, stones + 5), (w.Data.Gem, w.Data.Gold, w.Data.SkillStone));
        var first = Stored(w);
        Assert.Equal((gem, gold, stones + 5), (first.Gem, first.Gold, first.SkillStone));
        Assert.Equal(1, StandinLog.Count("DatabaseMgr.SaveGameData"));

        // The flight lasts 0.75 s in all, so the test looks just before it at 0.7 s and just after
        // it at 0.8 s.
        w.Host.RunFor(0.7);
        Assert.Equal(gem, w.Data.Gem); // 0.2 + 0.25 + 0.3 s
        w.Host.RunFor(0.1);
        Assert.Equal(0, Effect(w).CoinsInFlight);
        Assert.Equal((gem + 300, gold + 1600), (w.Data.Gem, w.Data.Gold));
        var later = Stored(w);
        Assert.Equal((gem + 300, gold + 1600), (later.Gem, later.Gold));
        // One save for the close and one for each of the two bursts; a save per coin would give at
        // least ten more.
        Assert.Equal(3, StandinLog.Count("DatabaseMgr.SaveGameData"));
        Assert.Contains("MainUI_Top.UpdateGemTxt", StandinLog.Calls);
        Assert.Contains("MainUI_Top.UpdateGoldTxt", StandinLog.Calls);
    }

    [Fact]
    public void An_empty_close_saves_and_runs_the_end_action_once_and_a_later_close_runs_none()
    {
        using var w = new OperationWorld();
        var panel = w.RewardPanel!;
        int ran = 0;
        // The action belongs to the next close only. Both closes save, even with no reward queued,
        // so the counts go from (1, 1) to (1, 2).
        panel.AddEvent(() => ran++);
        panel.ShowReward();
        panel.OnClickClose();
        Assert.Equal((1, 1), (ran, StandinLog.Count("DatabaseMgr.SaveGameData")));

        panel.ShowReward();
        panel.OnClickClose();
        Assert.Equal((1, 2), (ran, StandinLog.Count("DatabaseMgr.SaveGameData")));
    }

    [Fact]
    public void A_random_skill_with_every_skill_owned_shows_the_panel_again_with_fifty_stones()
    {
        using var w = new OperationWorld();
        // Level 1 for every key makes all skills owned, which leaves none to draw. The keys are
        // copied first so that the loop does not write to the dictionary it is walking.
        foreach (var key in w.Data.SkillLevelData.Keys.ToArray()) w.Data.SkillLevelData[key] = 1;
        var panel = w.RewardPanel!;
        int stones = w.Data.SkillStone;
        panel.AddReward(eASSET.RandomSkill, 1);
        panel.ShowReward();

        // This close cannot grant a skill, so it queues 50 stones in its place and opens the panel
        // again. The stones are credited by the second close, and the back button stays locked
        // until then.
        panel.OnClickClose();
        Assert.Equal(Terms.Get("M_스킬 모두 보유"), PopupMgr.Instance!.OkPopup.Body);
        Assert.True(panel.IsOpen);
        Assert.Equal(["SkillStone x50"], Rows(panel._pool!));
        Assert.Equal(stones, w.Data.SkillStone);
        Assert.False(PopupMgr.Instance.PossibleClickBackBtn);

        panel.OnClickClose();
        Assert.Equal(stones + 50, w.Data.SkillStone);
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void A_coin_taken_down_in_flight_by_a_scene_change_pays_then()
    {
        using var w = new OperationWorld();
        var panel = w.RewardPanel!;
        double gem = w.Data.Gem;
        panel.AddReward(eASSET.Gem, 120);
        panel.ShowReward();
        panel.OnClickClose();
        // At 0.3 s the coins are still on their way, as they need 0.75 s to land.
        w.Host.RunFor(0.3);
        w.CallsSoFar();

        // a scene change switches every lobby object off before it goes
        w.Lobby!.SceneObject.SetActive(false);
        // Switching the lobby off must pay at once and also save, since these coins will never
        // land.
        Assert.Equal(gem + 120, w.Data.Gem);
        Assert.Equal(gem + 120, Stored(w).Gem);
        w.Lobby.SceneObject.SetActive(true);
        // One second is longer than the rest of the flight, so a second payment would show up
        // here.
        w.Host.RunFor(1);
        Assert.Equal(gem + 120, w.Data.Gem); // the pause's delayed flight did not pay again
    }
}
