using System.Collections;
using System.Text;

namespace Castlespin.Game;

/// <summary>
/// Starts the attribution and social services and owns the run's <see cref="AnalyticsProp"/>. Attribution events
/// wait in order until the service first answers a request with 200, unless no callback object is set.
/// </summary>
public sealed class TpPluginSystem : DontDestroy<TpPluginSystem>
{
    private const int Accepted = 200;

    /// <summary>Made with the manager, so it exists before anything is started.</summary>
    public TpAnalyticsProp AnalyticsProp { get; } = new();

    /// <summary>The object carrying the attribution service's callback component; set in the scene.</summary>
    public SceneObject? appsFlyerObj;

    /// <summary>The developer cheat window's object, destroyed at start-up.</summary>
    public SceneObject? cheatObj;

    public bool IsInitAppsflyer { get; private set; }
    public bool IsInitFacebook { get; private set; }
    public bool initStart { get; private set; }

    private Cloud.IAnalyticsSink? _responding;

    /// <summary>The attribution service's developer key: a secret setting, never logged.</summary>
    private static string? APPSFLYER_DEV_KEY => CloudServices.Settings?.AttributionDevKey;

    /// <summary>The store id given to the attribution service.</summary>
    private static string? APPSFLYER_APP_ID => CloudServices.Settings?.AttributionAppId;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!ReferenceEquals(Instance, this)) return;
        // the developer tool is never reachable by a player
        if (cheatObj is { IsAlive: true }) SceneObject.Destroy(cheatObj);
        cheatObj = null;
    }

    /// <summary>Starts the attribution service and the social SDK; runs once.</summary>
    public void Init()
    {
        if (initStart) return;
        initStart = true;
        Log.Info("Appsflyer Init");
        var sink = PlatformServices.Analytics;
        if (appsFlyerObj is not null && sink is not null)
        {
            _responding = sink;
            sink.AttributionResponse += OnAttributionResponse;
        }
        sink?.StartAttribution(APPSFLYER_APP_ID, APPSFLYER_DEV_KEY);
        // a user kept signed in from an earlier launch; a first launch has none yet
        if (CloudServices.Auth?.CurrentUser?.UserId is { Length: > 0 } userId) sink?.SetCustomerUserId(userId);
        if (appsFlyerObj is null) IsInitAppsflyer = true;

        Log.Info("FaceBook Init");
        if (!_facebookReady) InitFacebook();
        else ActivateApp();
    }

    private bool _facebookReady;

    // the local social SDK initialises at once and reports back through its callback
    private void InitFacebook()
    {
        _facebookReady = true;
        FbInitCallback();
    }

    public void FbInitCallback()
    {
        if (_facebookReady) ActivateApp();
        else Log.Info("Failed to Initialize the Facebook SDK");
    }

    private void ActivateApp()
    {
        PlatformServices.Analytics?.ActivateApp();
        IsInitFacebook = true;
    }

    private void OnAttributionResponse(int status) => AppsFlyerOnRequestResponse(this, status);

    /// <summary>The attribution service's answer to a request: the first 200 lets the queued events go.</summary>
    public void AppsFlyerOnRequestResponse(object? sender, int status)
    {
        Log.Info("AppsFlyerOnRequestResponse status code " + status);
        if (status != Accepted) return;
        IsInitAppsflyer = true;
        AnalyticsProp.AppsflyerSendReadyLog();
    }

    /// <summary>Only writes what a deep link carried; nothing attaches it.</summary>
    public void OnDeepLink(object? sender, DeepLinkEventArgs args)
    {
        if (args.Status == DeepLinkStatus.Found)
        {
            Log.Info(args.IsDeferred ? "OnDeepLink This is a deferred deep link" : "OnDeepLink This is a direct deep link");
            Log.Info("Deep link on");
            var sb = new StringBuilder();
            foreach (var (key, value) in GetDeepLinkParamsDictionary(args))
                sb.Append("key ; ").Append(key).Append(" value ").Append(value).Append('\n');
            if (sb.Length > 0) Log.Info(sb.ToString().TrimEnd('\n'));
        }
        else Log.Info(args.Status == DeepLinkStatus.NotFound ? "Deep link not found" : "Deep link error");
    }

    public Dictionary<string, object> GetDeepLinkParamsDictionary(DeepLinkEventArgs args) => new(args.Parameters);

    /// <summary>Called when the ad service reports it is initialised; nothing to do.</summary>
    public void FaceBookTrackingSet() { }

    public IEnumerator coFaceBookTrackingSet()
    {
        yield return null;
    }

    public void ShowCheatWindow(bool show) { }

    protected override void OnDestroyed()
    {
        if (_responding is not null) _responding.AttributionResponse -= OnAttributionResponse;
        _responding = null;
    }
}
