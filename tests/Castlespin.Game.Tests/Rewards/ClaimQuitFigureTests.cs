using Xunit.Abstractions;

namespace Castlespin.Game.Tests;

/// <summary>
/// The figure of claims cut by a quit: 200 runs, each a product grant, a chest claim or a pass claim with its reward
/// panel, quit at a random frame around it (the panel open, closed with coins in flight, or not yet shown). After
/// the quit's wait the stored document holds the claim's change and its reward together, or neither; a change
/// without its reward is a miss.
/// </summary>
[Collection("Engine")]
public class ClaimQuitFigureTests(ITestOutputHelper output)
{
    private const int Runs = 200;

    private enum Kind { Product, Chest, Pass }

    [Fact]
    public void No_quit_around_a_claim_stores_the_change_without_its_reward()
    {
        var random = new Random(2026);
        int misses = 0, changed = 0;
        var lines = new List<string>();
        for (int run = 0; run < Runs; run++)
        {
            var kind = (Kind)(run % 3);
            int claimAt = random.Next(0, 20), closeAt = random.Next(0, 60), quitAt = random.Next(0, 90);
            var (hasChange, hasReward) = OneRun(kind, claimAt, closeAt, quitAt);
            if (hasChange) changed++;
            if (hasChange != hasReward)
            {
                misses++;
                lines.Add($"run {run}: {kind} claim {claimAt} close {closeAt} quit {quitAt}: change {hasChange}, reward {hasReward}");
            }
        }
        output.WriteLine($"claims cut by a quit: {Runs} runs, {changed} stored whole, {Runs - changed} stored not at all, {misses} misses (goal 0)");
        Assert.True(misses == 0, string.Join("\n", lines));
    }

    private static (bool Change, bool Reward) OneRun(Kind kind, int claimAt, int closeAt, int quitAt)
    {
        using var w = new OperationWorld();
        var d = w.Data;
        var layer = Ui.Canvas("LobbyPopups", 10).Transform;
        var iap = new SceneObject("IAPMgr").AddComponent<IAPMgr>();
        QuestPopup? quests = null;
        BattlePassPopup? pass = null;
        if (kind == Kind.Chest)
        {
            d.DailyQuestRewardPoint = 40;
            quests = QuestTemplates.Make(layer);
            PopupMgr.Instance!.AddPopup(quests);
        }
        if (kind == Kind.Pass)
        {
            d.BattlePassLevel = 2;
            pass = PassTemplates.Make(layer);
            PopupMgr.Instance!.AddPopup(pass);
        }
        w.Database.SaveGameData();
        Settle.Until(w.Host, () => !CloudServices.WorkPending);
        var before = SaveJson.Deserialize<GameData>(w.StoredGameData()!);

        bool claimed = false;
        for (int frame = 0; frame < quitAt; frame++)
        {
            if (frame == claimAt)
            {
                claimed = true;
                switch (kind)
                {
                    case Kind.Product: iap.GiveReward("gem_2"); break;
                    case Kind.Chest: quests!.DailyQuestPanel!.Chests[1].OnClickRewardChest(); break;
                    case Kind.Pass: pass!.Rows[1].OnClickGetFree(); break;
                }
            }
            if (claimed && frame == closeAt && w.RewardPanel!.IsOpen) w.RewardPanel.OnClickClose();
            w.Host.Step();
        }
        w.Host.Quit();
        w.Host.Step();
        Settle.Until(w.Host, () => !CloudServices.WorkPending);
        Assert.False(CloudServices.WorkPending);

        var after = SaveJson.Deserialize<GameData>(w.StoredGameData()!);
        return kind switch
        {
            Kind.Product => (after.InAppPurchaseCount > before.InAppPurchaseCount, after.Gem == before.Gem + 10000),
            Kind.Chest => (after.DailyQuestClaimedRewardPoint?.Contains(40) == true, after.Gold == before.Gold + 2500 && after.Gem == before.Gem + 30),
            _ => (after.BattlePassReward?[1]?[0] == true, after.Gem == before.Gem + 50),
        };
    }
}
