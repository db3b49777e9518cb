using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

/// <summary>
/// A loaded player sitting in the lobby with the skills, merge-skill, artifact and shop screens and their popups
/// built from their templates, the shared dialogs of the popup layer and the sprite catalogs.
/// </summary>
public sealed class ShopWorld : IDisposable
{
    public OperationWorld Op { get; }

    public ShopWorld(bool ads = false, string language = "ko")
    {
        Op = new OperationWorld(popupLayer: true);
        // the templates write their fixed texts in the language of the moment, as a scene does
        Assert.True(Terms.TrySetLanguage(language));
        SpriteCatalogTemplate.SpriteMgr.Make();
        if (IAPMgr.Instance is null) new SceneObject("IAPMgr").AddComponent<IAPMgr>();
        var canvas = Canvas = Ui.Canvas("LobbyCanvas");
        canvas.SceneObject.AddComponent<CanvasResolution>();
        var lobby = Op.Lobby!;
        using (GameLoop.Build())
        {
            var t = canvas.Transform;
            SkillPanel = SkillTabTemplates.SkillPanel(t);
            MergeSkillPanel = SkillTabTemplates.MergeSkillPanel(t);
            ArtifactPanel = ArtifactTabTemplates.ArtifactPanel(t);
            ShopPanel = ShopTabTemplates.ShopPanel(t);
            SkillInfo = SkillTabTemplates.SkillInfoPopup(t);
            MergeSkillInfo = SkillTabTemplates.MergeSkillInfoPopup(t);
            GetSkill = SkillTabTemplates.GetSkillPopup(t);
            ArtifactInfo = ArtifactTabTemplates.ArtifactPopup(t);
            GetArtifact = ArtifactTabTemplates.GetArtifactPopup(t);
            Vip = ShopPopupTemplates.VIPPopup(t);
            SpecialShop = ShopPopupTemplates.SpecialShopPopup(t);
            FirstPurchase = ShopPopupTemplates.FirstPurchaseRewardPopup(t);
            SkillStones = ShopPopupTemplates.SkillStonePackagePopup(t);
            LevelUpPackages = ShopPopupTemplates.SkillLevelUpPackagePopup(t);
        }
        lobby.MainUI_Panel.SkillPanel = SkillPanel;
        lobby.MainUI_Panel.ArtifactPanel = ArtifactPanel;
        lobby.MainUI_Panel.ShopPanel = ShopPanel;
        lobby.MainUI_Middle.MergeSkillPanel = MergeSkillPanel;
        var openers = lobby.MainUI_Popup;
        openers.SkillInfoPopup = SkillInfo;
        openers.MergeSkillInfoPopup = MergeSkillInfo;
        openers.GetSkillPopup = GetSkill;
        openers.ArtifactPopup = ArtifactInfo;
        openers.GetArtifactPopup = GetArtifact;
        if (ads) Ads = TestAds.Install(Host);
        Host.Step();
        StandinLog.Clear();
    }

    public Canvas Canvas { get; }

    public GameData Data => Op.Data;
    public HeadlessHost Host => Op.Host;
    public PlayerDataMgr Players => Op.Players;
    public RewardPanel Rewards => Op.RewardPanel!;
    public SimulatedAdService? Ads { get; }

    public SkillPanel SkillPanel { get; }
    public MergeSkillPanel MergeSkillPanel { get; }
    public ArtifactPanel ArtifactPanel { get; }
    public ShopPanel ShopPanel { get; }
    public SkillInfoPopup SkillInfo { get; }
    public MergeSkillInfoPopup MergeSkillInfo { get; }
    public GetSkillPopup GetSkill { get; }
    public ArtifactPopup ArtifactInfo { get; }
    public GetArtifactPopup GetArtifact { get; }
    public VIPPopup Vip { get; }
    public SpecialShopPopup SpecialShop { get; }
    public FirstPurchaseRewardPopup FirstPurchase { get; }
    public SkillStonePackagePopup SkillStones { get; }
    public SkillLevelUpPackagePopup LevelUpPackages { get; }

    public PopupMgr Popups => PopupMgr.Instance!;

    public IAPMgr Iap => IAPMgr.Instance!;

    /// <summary>Frames run until the store's answer to a purchase is handled.</summary>
    public void SettlePurchase()
    {
        Castlespin.Testing.Settle.Until(Host, () => !Iap.IsPurchasing);
        Assert.False(Iap.IsPurchasing, "the purchase never ended");
        Host.Step();
    }

    /// <summary>The toast's text while it shows, else null; <see cref="ClearToast"/> hides it.</summary>
    public string? Toast => Popups._msg is { IsShowing: true } msg ? msg._msg!.Text : null;

    public void ClearToast()
    {
        if (Popups._msg?._tween is { } tween) tween.SceneObject.SetActive(false);
    }

    /// <summary>The queued asset amounts on the reward panel, as (asset, amount).</summary>
    public (eASSET, int)[] Queued => Rewards.Queued.Select(q => (q.Asset, q.Amount)).ToArray();

    /// <summary>The player closes the reward panel: it credits, saves and runs its end action; the gold and gem
    /// coins are let land.</summary>
    public void CloseRewards()
    {
        Rewards.OnClickClose();
        var coins = Op.Lobby!.MainUI_Front.RewardEffect;
        Assert.True(Host.RunUntil(() => coins.CoinsInFlight == 0, 3), "the coins never landed");
    }

    /// <summary>Confirms the OK/cancel dialog on top.</summary>
    public void Confirm()
    {
        Assert.True(Popups._okCancelPopup!.SceneObject.ActiveSelf, "no question is up");
        Popups._okCancelPopup.OnClickOk();
        Host.Step();
    }

    public void Show(Behaviour panel)
    {
        panel.SceneObject.SetActive(true);
        Host.Step();
    }

    public void Dispose() => Op.Dispose();
}
