using Castlespin.Cloud;
using Xunit.Abstractions;

namespace Castlespin.Game.Tests;

/// <summary>
/// The figure of claims cut by a quit: 200 runs, each a product grant, a chest claim, a pass claim, a product mail
/// claim or a rewarded ad of the shop or artifact tab, with its reward panel, quit at a random frame around it (the
/// panel open, closed with coins in flight, or not yet shown; the mail's removal or the grant's save still held by
/// the store; the ad on screen, or the quit arriving just before its reward notice). After the quit's wait the
/// stored documents and mail box hold every part of the claim (what it spends, sets, removes and grants) or none
/// of it; anything between is a miss.
/// </summary>
[Collection("Engine")]
public class ClaimQuitFigureTests(ITestOutputHelper output)
{
    private const int Runs = 200;
    private const string Box = "Users/" + OperationWorld.UserId + "/PostBox";
    private const string Mail = "p1";
    private const string GameDocument = "Users/" + OperationWorld.UserId + "/GameData";

    // quits that fell while the named step was still under way
    private int _removalPending, _savePending, _adShowing, _adNotice;

    private enum Kind { Product, Chest, Pass, Mail, Ad }

    /// <summary>What the store holds when a write is acknowledged late: the mail's removal, or every game save.</summary>
    private enum Hold { None, Removal, Save }

    [Fact]
    public void No_quit_around_a_claim_stores_the_change_without_its_reward()
    {
        var random = new Random(2026);
        var kinds = Enum.GetValues<Kind>();
        var whole = new int[kinds.Length];
        var none = new int[kinds.Length];
        var missed = new int[kinds.Length];
        var lines = new List<string>();
        for (int run = 0; run < Runs; run++)
        {
            var kind = kinds[run % kinds.Length];
            int claimAt = random.Next(0, 20), closeAt = random.Next(0, 60), quitAt = random.Next(0, 90);
            int variant = random.Next(0, 6);
            string how = $"claim {claimAt} close {closeAt} quit {quitAt} variant {variant}";
            bool[] parts = kind switch
            {
                Kind.Mail => MailRun(variant, claimAt, closeAt, quitAt),
                Kind.Ad => AdRun(variant, claimAt, closeAt, quitAt),
                _ => OneRun(kind, claimAt, closeAt, quitAt),
            };
            if (parts.All(p => p)) whole[(int)kind]++;
            else if (!parts.Any(p => p)) none[(int)kind]++;
            else
            {
                missed[(int)kind]++;
                lines.Add($"run {run}: {kind} {how}: parts {string.Join(",", parts)}");
            }
        }
        output.WriteLine($"claims cut by a quit: {Runs} runs, {whole.Sum()} stored whole, {none.Sum()} stored not at all, {missed.Sum()} misses (goal 0)");
        foreach (var kind in kinds)
            output.WriteLine($"  {kind}: {whole[(int)kind]} whole, {none[(int)kind]} none, {missed[(int)kind]} misses");
        output.WriteLine($"  quits while the mail's removal was pending {_removalPending}, the grant's save {_savePending}; with the ad on screen {_adShowing}, with its reward notice {_adNotice}");
        Assert.True(missed.Sum() == 0, string.Join("\n", lines));
    }

    private static bool[] OneRun(Kind kind, int claimAt, int closeAt, int quitAt)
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
        QuitAndWait(w.Host);

        var after = SaveJson.Deserialize<GameData>(w.StoredGameData()!);
        return kind switch
        {
            Kind.Product => [after.InAppPurchaseCount > before.InAppPurchaseCount, after.Gem == before.Gem + 10000],
            Kind.Chest => [after.DailyQuestClaimedRewardPoint?.Contains(40) == true, after.Gold == before.Gold + 2500 && after.Gem == before.Gem + 30],
            _ => [after.BattlePassReward?[1]?[0] == true, after.Gem == before.Gem + 50],
        };
    }

    /// <summary>A product mail claimed from the mail box: a gem product or the VIP package, with the mail's removal
    /// or the grant's saves acknowledged late by the store, so the quit can fall while either is still pending.</summary>
    private bool[] MailRun(int variant, int claimAt, int closeAt, int quitAt)
    {
        bool vip = variant % 2 == 1;
        var hold = (Hold)(variant / 2);
        string product = vip ? "vippackage" : "gem_2";
        int gems = vip ? 2000 : 10000;
        using var w = new LobbyPopupWorld();
        w.Put(Box, $$$"""{"{{{Mail}}}":{"Key":"{{{Mail}}}","Header":"Gift","Body":"for you","Reward":"{{{product}}}","Amount":1,"IsShopProduct":true},"k2":{"Key":"k2","Header":"Gift","Body":"for you","Reward":"Gold","Amount":7,"IsShopProduct":false}}""");
        w.Popups.ShowPostBoxPopup();
        Assert.True(w.RunUntil(() => !w.Popups.PostBoxPopup._loadObj!.ActiveSelf), "the mail box never loaded");
        w.Host.Step();
        var row = w.Popups.PostBoxPopup._pool!.ObjectList!.Single(r => r.SceneObject.ActiveSelf && r._childKey == Mail);
        w.Ops.Database.SaveGameData();
        Settle.Until(w.Host, () => !CloudServices.WorkPending);
        var before = SaveJson.Deserialize<GameData>(w.Stored(GameDocument)!);
        Assert.NotNull(w.Stored(Box + "/" + Mail));
        Assert.False(before.IsPurchased || before.P_AdRemovePackage || before.P_SpeedPackage);
        int logged = Count(w.Stored("Users/" + OperationWorld.UserId + "/PaymentCompleteList"), product);
        if (hold == Hold.Removal) w.Db.Faults.Delay(Box, TimeSpan.FromMilliseconds(60), DatabaseOperations.Write);
        if (hold == Hold.Save) w.Db.Faults.Delay(GameDocument, TimeSpan.FromMilliseconds(60), DatabaseOperations.Write);

        bool claimed = false;
        for (int frame = 0; frame < quitAt; frame++)
        {
            if (frame == claimAt)
            {
                claimed = true;
                _ = row.Claim();
            }
            if (claimed && frame == closeAt && w.Panel.IsOpen) w.Panel.OnClickClose();
            w.Host.Step();
        }
        if (claimed && row._postData is not null) _removalPending++;
        else if (claimed && w.Db.PendingOperations > 0) _savePending++;
        QuitAndWait(w.Host);
        w.Db.Faults.Clear();

        var after = SaveJson.Deserialize<GameData>(w.Stored(GameDocument)!);
        var parts = new List<bool>
        {
            w.Stored(Box + "/" + Mail) is null,
            Count(w.Stored("Users/" + OperationWorld.UserId + "/PaymentCompleteList"), product) == logged + 1,
            after.InAppPurchaseCount == before.InAppPurchaseCount + 1 && after.IsPurchased,
            after.Gem == before.Gem + gems,
        };
        if (vip) parts.Add(after.P_AdRemovePackage && after.P_SpeedPackage);
        return [.. parts];
    }

    private static int Count(string? log, string product)
    {
        if (log is null) return 0;
        int n = 0;
        for (int i = log.IndexOf($"\"ProductName\":\"{product}\"", StringComparison.Ordinal); i >= 0;
             i = log.IndexOf($"\"ProductName\":\"{product}\"", i + 1, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>A rewarded ad of the shop's gold product or the artifact tab's summon, on screen for a few frames;
    /// in half the runs the quit comes with the ad's reward notice, before the ad manager has handled it.</summary>
    private bool[] AdRun(int variant, int claimAt, int closeAt, int quitAt)
    {
        bool artifact = variant % 2 == 1;
        bool quitOnNotice = variant >= 3;
        using var w = new ShopWorld();
        var host = w.Host;
        bool quit = false;
        var service = TestAds.Install(host, ads =>
        {
            ads.AdSeconds = 0.5;
            // subscribed before the ad manager binds, so this runs first: the quit hooks have run when it pays
            if (quitOnNotice) ads.RewardReceived += (_, _) =>
            {
                quit = true;
                _adNotice++;
                host.Quit();
            };
        });
        var d = w.Data;
        d.FreeGold = true;
        d.ArtifactAdCoolTime = 0;
        w.Show(artifact ? w.ArtifactPanel : w.ShopPanel);
        var gold = w.ShopPanel.GetComponentsInChildren<Btn_AdGoldProduct>(true).First();
        DatabaseMgr.Instance!.SaveGameData();
        Settle.Until(host, () => !CloudServices.WorkPending);
        var before = SaveJson.Deserialize<GameData>(host.Stored(GameDocument)!);

        // from before the claim, through the ad's thirty frames, to the panel after it
        quitAt = quitOnNotice ? 200 : claimAt + quitAt % 50;
        bool claimed = false;
        for (int frame = 0; !quit && frame < quitAt; frame++)
        {
            if (frame == claimAt)
            {
                claimed = true;
                if (artifact) w.ArtifactPanel.OnClickShowAd();
                else gold.OnClickBuy();
            }
            if (claimed && frame == closeAt && w.Rewards.IsOpen) w.Rewards.OnClickClose();
            host.Step();
        }
        Assert.True(!quitOnNotice || quit, "the ad never paid");
        if (!quit && service.IsShowing && !service.CanClose) _adShowing++;
        if (!quit) host.Quit();
        host.Step();
        Settle.Until(host, () => !CloudServices.WorkPending);
        Assert.False(CloudServices.WorkPending);

        var after = SaveJson.Deserialize<GameData>(host.Stored(GameDocument)!);
        return artifact
            ? [after.ArtifactAdCoolTime > 0, Pieces(after) == Pieces(before) + 1]
            : [after.GoldAdCount == before.GoldAdCount - 1, after.Gold == before.Gold + 1600];
    }

    private static int Pieces(GameData data) => data.ArtifactData?.Values.Sum(a => a.Level + a.Count) ?? 0;

    // as the desktop host does: the quit hooks, then frames until the writes and their follow-up steps are done
    private static void QuitAndWait(HeadlessHost host)
    {
        host.Quit();
        host.Step();
        Settle.Until(host, () => !CloudServices.WorkPending);
        Assert.False(CloudServices.WorkPending);
    }
}
