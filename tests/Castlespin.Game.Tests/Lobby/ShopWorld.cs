using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

/// <summary>
/// A player in the real lobby scene, past the tour, with the skills, merge-skill, artifact and shop screens and
/// their popups where the lobby holds them.
/// </summary>
public sealed class ShopWorld : IDisposable
{
    public GameHost Host { get; }

    public ShopWorld(bool ads = false, string language = "ko")
    {
        Host = new GameHost();
        // the scene writes its fixed texts in the language of the moment
        Terms.CurrentLanguage = language;
        Host.StartWithSave(new GameData { TutorialClear = true, UI_TutorialClear = true });
        Host.RunUntilScene(eSCENESTATE.Main);
        Host.Step(2);
        PopupMgr.Instance!.PopupClean();
        var d = Data;
        // a known day: the counts a daily reset restores, and no stray offer of the first load
        (d.GoldAdCount, d.StampAdCount, d.SkillStoneAdCount, d.AdRuneCount) = (2, 2, 2, 2);
        (d.DailyShopAdGemCnt, d.DailyShopResetCnt_Ad, d.DailyShopResetCnt_Gold, d.P_EnergyProductCount) = (2, 3, 3, 0);
        (d.FreeGold, d.FreeStamp, d.DailyShopFreeGem, d.VIPFreeGem, d.SpecialShopFreeGem) = (false, false, false, false, false);
        (d.Gold, d.Gem) = (0, 0);
        foreach (var q in d.DailyQuestData.Values) q.CurrentValue = 0;
        if (ads) Ads = TestAds.Install(Host);
        Host.Step();
        StandinLog.Clear();
        Analytics.Events.Clear();
    }

    public UIMgr Lobby => UIMgr.Instance!;
    public GameData Data => PlayerDataMgr.Instance!.GameData!;
    public PlayerDataMgr Players => PlayerDataMgr.Instance!;
    public RecordingAnalyticsSink Analytics => Host.Analytics;
    public RewardPanel Rewards => Lobby.MainUI_Front.RewardPanel;
    public SimulatedAdService? Ads { get; }
    public Canvas Canvas => Lobby.MainUI_Panel.GetComponentInParent<Canvas>(true)!;

    public SkillPanel SkillPanel => Lobby.MainUI_Panel.SkillPanel;
    public MergeSkillPanel MergeSkillPanel => Lobby.MainUI_Middle.MergeSkillPanel;
    public ArtifactPanel ArtifactPanel => Lobby.MainUI_Panel.ArtifactPanel;
    public ShopPanel ShopPanel => Lobby.MainUI_Panel.ShopPanel;
    public SkillInfoPopup SkillInfo => Lobby.MainUI_Popup.SkillInfoPopup;
    public MergeSkillInfoPopup MergeSkillInfo => Lobby.MainUI_Popup.MergeSkillInfoPopup;
    public GetSkillPopup GetSkill => Lobby.MainUI_Popup.GetSkillPopup;
    public ArtifactPopup ArtifactInfo => Lobby.MainUI_Popup.ArtifactPopup;
    public GetArtifactPopup GetArtifact => Lobby.MainUI_Popup.GetArtifactPopup;
    public VIPPopup Vip => Lobby.MainUI_Popup.VIPPopup;
    public SpecialShopPopup SpecialShop => Lobby.MainUI_Popup.SpecialShopPopup;
    public FirstPurchaseRewardPopup FirstPurchase => Lobby.MainUI_Popup.FirstPurchaseRewardPopup;
    public SkillStonePackagePopup SkillStones => Lobby.MainUI_Popup.SkillStonePackagePopup;
    public SkillLevelUpPackagePopup LevelUpPackages => Lobby.MainUI_Popup.SkillLevelUpPackagePopup;

    public PopupMgr Popups => PopupMgr.Instance!;

    public IAPMgr Iap => IAPMgr.Instance!;

    /// <summary>Frames run until the store's answer to a purchase is handled.</summary>
    public void SettlePurchase()
    {
        Castlespin.Testing.Settle.Until(Host, () => !Iap.IsPurchasing);
        Assert.False(Iap.IsPurchasing, "the purchase never ended");
        Host.Step();
    }

    /// <summary>The toast's text while it shows, else null.</summary>
    public string? Toast => Popups._msg is { IsShowing: true } msg ? msg._msg!.Text : null;

    /// <summary>The queued asset amounts on the reward panel, as (asset, amount).</summary>
    public (eASSET, int)[] Queued => Rewards.Queued.Select(q => (q.Asset, q.Amount)).ToArray();

    /// <summary>The player closes the reward panel: it credits, saves and runs its end action; the gold and gem
    /// coins are let land.</summary>
    public void CloseRewards()
    {
        Rewards.OnClickClose();
        var coins = Lobby.MainUI_Front.RewardEffect;
        Assert.True(Host.RunUntil(() => coins.CoinsInFlight == 0, 3), "the coins never landed");
    }

    /// <summary>Confirms the OK/cancel dialog on top.</summary>
    public void Confirm()
    {
        Assert.True(Popups._okCancelPopup!.SceneObject.ActiveSelf, "no question is up");
        Popups._okCancelPopup.OnClickOk();
        Host.Step();
    }

    /// <summary>Shows a tab panel (through the lobby's tabs) or an overlay.</summary>
    public void Show(Behaviour panel)
    {
        panel.SceneObject.SetActive(true);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
