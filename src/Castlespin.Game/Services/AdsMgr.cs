using System.Collections;
using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>
/// Rewarded ads: keeps one ad loaded, shows it when asked and runs the caller's reward only when the service
/// reports the reward earned; counts the views and reports them and the ad revenue. Owners of the remove-ads
/// package get every reward at once. It talks to the ad service the host installed, whenever that appears.
/// </summary>
public sealed class AdsMgr : DontDestroy<AdsMgr>
{
    public const string NotReadyTerm = "광고 준비중";
    private const string AdPlatform = "AppLovin";
    private const string Currency = "USD";

    /// <summary>The pending reward, then its view report; cleared when it runs, so a repeated notice pays once.</summary>
    private Action? _rewardEvent;

    /// <summary>Set when the first rewarded ad has loaded; readiness is asked of the service at each request too.</summary>
    public bool IsLoad { get; private set; }

    private IAdService? _service;
    private AdOverlay? _overlay;

    /// <summary>The rewarded ad unit of the mediation account (a setting).</summary>
    public string _adUnitId => CloudServices.Settings?.AdUnitId is { Length: > 0 } id ? id : _service?.AdUnitId ?? "";

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!ReferenceEquals(Instance, this)) return;
        _rewardEvent = null;
        _overlay = AdOverlay.Build();
        Bind();
    }

    protected override void OnActivated()
    {
        if (ReferenceEquals(Instance, this) && _service is null) Bind();
    }

    protected override void OnDeactivated() => Unbind();

    protected override void OnDestroyed()
    {
        Unbind();
        if (_overlay is { IsAlive: true }) SceneObject.Destroy(_overlay.SceneObject);
    }

    protected override void OnFrame()
    {
        if (!ReferenceEquals(Instance, this)) return;
        if (!ReferenceEquals(_service, PlatformServices.Ads)) Bind();
        // the ad counts down on real time, so it runs on while the battle is paused behind it
        _service?.Tick(GameTime.RealDelta);
        _overlay?.Refresh(_service);
    }

    // the host may install the service after the title has made this manager
    private void Bind()
    {
        Unbind();
        var service = PlatformServices.Ads;
        if (service is null) return;
        _service = service;
        service.Initialized += OnInitialized;
        service.Initialize(CloudServices.Settings?.AdSdkKey, CloudServices.Settings?.AdUnitId);
        IsLoad = false;
        InitializeRewardedAds();
    }

    private void Unbind()
    {
        var service = _service;
        if (service is null) return;
        service.Initialized -= OnInitialized;
        service.Loaded -= OnRewardedAdLoadedEvent;
        service.LoadFailed -= OnRewardedAdLoadFailedEvent;
        service.Displayed -= OnRewardedAdDisplayedEvent;
        service.Clicked -= OnRewardedAdClickedEvent;
        service.DisplayFailed -= OnRewardedAdFailedToDisplayEvent;
        service.Hidden -= OnRewardedAdHiddenEvent;
        service.RewardReceived -= OnRewardedAdReceivedRewardEvent;
        service.RevenuePaid -= OnRewardedAdRevenuePaidEvent;
        _service = null;
    }

    private void OnInitialized() => TpPluginSystem.Instance?.FaceBookTrackingSet();

    /// <summary>Registers the eight callbacks and loads the first ad.</summary>
    public void InitializeRewardedAds()
    {
        var service = _service;
        if (service is null) return;
        service.Loaded += OnRewardedAdLoadedEvent;
        service.LoadFailed += OnRewardedAdLoadFailedEvent;
        service.Displayed += OnRewardedAdDisplayedEvent;
        service.Clicked += OnRewardedAdClickedEvent;
        service.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        service.Hidden += OnRewardedAdHiddenEvent;
        service.RewardReceived += OnRewardedAdReceivedRewardEvent;
        service.RevenuePaid += OnRewardedAdRevenuePaidEvent;
        LoadRewardedAd();
    }

    public void LoadRewardedAd() => _service?.Load();

    public void ShowAd(Action rewardEvent, eADTYPE type) => ShowAd_Event(null, rewardEvent, type);

    /// <summary><paramref name="startEvent"/> runs just before the ad is shown, and not at all when none is ready.</summary>
    public void ShowAd_Event(Action? startEvent, Action rewardEvent, eADTYPE type)
    {
        ArgumentNullException.ThrowIfNull(rewardEvent);
        var players = PlayerDataMgr.Instance;
        var data = players?.GameData;
        if (data is { P_AdRemovePackage: true })
        {
            startEvent?.Invoke();
            rewardEvent();
            Count(players!, data);
            return;
        }
        if (!ReferenceEquals(_service, PlatformServices.Ads)) Bind();
        var service = _service;
        if (service is null || !service.IsReady || !IsLoad)
        {
            PopupMgr.Instance?.ShowMsg(Terms.Get(NotReadyTerm));
            return;
        }
        startEvent?.Invoke();
        _rewardEvent = () =>
        {
            rewardEvent();
            SendViewReport(type);
        };
        service.Show();
        _overlay?.Refresh(service);
        players?.AddQuestCount(eDAILY_QUEST.WatchAd, 1);
        players?.AddAchievementCount(eACHIEVEMENT.WatchAd, 1);
        FBAnalytics.SendEvent("ShowAd_" + EnumName.Of(type));
        PopupMgr.Instance?.ShowAdBlind();
        if (data is not null) data.ShowAdCount = SaveCounter.Add(data.ShowAdCount, 1);
    }

    private static void Count(PlayerDataMgr players, GameData data)
    {
        players.AddQuestCount(eDAILY_QUEST.WatchAd, 1);
        players.AddAchievementCount(eACHIEVEMENT.WatchAd, 1);
        data.ShowAdCount = SaveCounter.Add(data.ShowAdCount, 1);
    }

    private static void SendViewReport(eADTYPE type)
    {
        var prop = TpPluginSystem.Instance?.AnalyticsProp;
        if (prop is null || !TpAnalyticsProp.IsRecording) return;
        var p = prop.GetBaseParam(false);
        p.Add(new TpParameter("idx", (long)type));
        prop.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_ads_reward", [p]);
    }

    private void OnRewardedAdLoadedEvent(AdInfo info)
    {
        IsLoad = true;
        StartRoutine(Cor_FirstECPM(info.Revenue));
    }

    // no new load here: the ads stay unavailable until a display fails or an ad is closed
    private void OnRewardedAdLoadFailedEvent(AdError error) { }

    private void OnRewardedAdDisplayedEvent(AdInfo info) { }

    private void OnRewardedAdClickedEvent(AdInfo info) { }

    private void OnRewardedAdFailedToDisplayEvent(AdInfo info, AdError error)
    {
        PopupMgr.Instance?.HideAdBlind();
        LoadRewardedAd();
    }

    private void OnRewardedAdHiddenEvent(AdInfo info)
    {
        PopupMgr.Instance?.HideAdBlind();
        LoadRewardedAd();
    }

    private void OnRewardedAdReceivedRewardEvent(AdInfo info, AdReward reward)
    {
        PopupMgr.Instance?.HideAdBlind();
        var pending = _rewardEvent;
        _rewardEvent = null;
        pending?.Invoke();
    }

    private void OnRewardedAdRevenuePaidEvent(AdInfo info)
    {
        double revenue = info.Revenue;
        var prop = TpPluginSystem.Instance?.AnalyticsProp;
        if (prop is not null && TpAnalyticsProp.IsRecording)
        {
            var p = prop.GetBaseParam(true);
            p.Add(new TpParameter("ad_format", info.Format));
            p.Add(new TpParameter("ad_source", info.NetworkName));
            p.Add(new TpParameter("ad_platform", AdPlatform));
            p.Add(new TpParameter("value", Math.Truncate(revenue * 10000) / 10000));
            p.Add(new TpParameter("currency", Currency));
            prop.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "ad_impression", [p]);
        }

        var sink = PlatformServices.Analytics;
        if (sink is null) return;
        // straight to the attribution service, never queued, and unrounded
        string country = _service?.CountryCode ?? "";
        sink.LogAdRevenue(new AdRevenueRecord(info.NetworkName, AdPlatform, Currency, revenue, new Dictionary<string, string>
        {
            ["country"] = country,
            ["ad_unit"] = info.AdUnitId,
            ["ad_type"] = info.Format,
            ["placement"] = info.Placement ?? "",
            ["ad_platform"] = AdPlatform,
            ["ad_source"] = info.NetworkName,
            ["currency"] = Currency,
            ["ad_country_code"] = country,
            ["af_currency"] = Currency,
        }));
    }

    /// <summary>Only the first ad that ever loads for an account is reported.</summary>
    public IEnumerator Cor_FirstECPM(double ecpm)
    {
        while (PlayerDataMgr.Instance?.AccountData is null) yield return null;
        var account = PlayerDataMgr.Instance.AccountData;
        if (account.SendFirstECPM) yield break;
        account.SendFirstECPM = true;
        DatabaseMgr.Instance?.SaveAccountData();
        TpPluginSystem.Instance?.AnalyticsProp.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "first_ecpm",
            [new List<TpParameter> { new("ecpm", ecpm) }]);
    }

    /// <summary>The mediation service's debugger screen (the cheat window's button).</summary>
    public void ShowMediationDebugger() => _service?.ShowMediationDebugger();
}
