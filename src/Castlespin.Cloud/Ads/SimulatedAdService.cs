namespace Castlespin.Cloud;

/// <summary>
/// A local rewarded ad: loads after <see cref="LoadSeconds"/> of real time, then shows for <see cref="AdSeconds"/>
/// with a countdown; the reward is earned when the countdown ends and the ad stays up until closed. Switches make
/// it not ready, fail to load, fail to display or close early, so every branch of a caller can be run.
/// </summary>
public sealed class SimulatedAdService : IAdService
{
    private enum Phase { Idle, Loading, Loaded, Showing }

    private readonly Queue<Action> _due = new();
    private Phase _phase;
    private double _loadLeft;
    private double _showLeft;
    private bool _rewarded;
    private AdInfo? _current;

    public bool IsInitialized { get; private set; }
    public string AdUnitId { get; private set; } = "local-rewarded";
    public string CountryCode { get; set; } = "ZZ";
    public string NetworkName { get; set; } = "Local";

    public double LoadSeconds { get; set; } = 0.5;
    public double AdSeconds { get; set; } = 5;
    /// <summary>Revenue reported for each impression, US dollars.</summary>
    public double Revenue { get; set; } = 0.0125;
    public AdReward Reward { get; set; } = new("Reward", 1);

    /// <summary>A loaded ad reports not ready.</summary>
    public bool NotReady { get; set; }
    /// <summary>Loads fail with no fill.</summary>
    public bool FailLoad { get; set; }
    /// <summary>Showing fails (the ad is used up).</summary>
    public bool FailDisplay { get; set; }
    /// <summary>The ad closes itself at the first tick on screen, before the reward.</summary>
    public bool CloseEarly { get; set; }
    /// <summary>The ad closes itself once the reward is paid (headless runs with nobody to press close).</summary>
    public bool CloseAfterReward { get; set; }
    /// <summary>The reward notice comes twice, as a mediation service may send it.</summary>
    public bool DuplicateReward { get; set; }

    /// <summary>Real seconds after a failed load before the service tries again by itself; 0: it does not.</summary>
    public double RetrySeconds { get; set; } = 5;

    /// <summary>Loads asked for by the caller (not the service's own retries).</summary>
    public int LoadRequests { get; private set; }

    /// <summary>Ads put on screen.</summary>
    public int Shows { get; private set; }

    private double _retryLeft = -1;

    public bool IsReady => IsInitialized && _phase == Phase.Loaded && !NotReady;
    public bool IsShowing => _phase == Phase.Showing;
    public double RemainingSeconds => IsShowing ? Math.Max(0, _showLeft) : 0;
    public bool CanClose => IsShowing && _rewarded;

    public event Action? Initialized;
    public event Action<AdInfo>? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdInfo>? Displayed;
    public event Action<AdInfo>? Clicked;
    public event Action<AdInfo, AdError>? DisplayFailed;
    public event Action<AdInfo>? Hidden;
    public event Action<AdInfo, AdReward>? RewardReceived;
    public event Action<AdInfo>? RevenuePaid;

    public void Initialize(string? sdkKey, string? adUnitId)
    {
        // the key is only checked for presence: it is a secret and goes nowhere
        if (string.IsNullOrEmpty(sdkKey)) Log.Info("Ads: no SDK key set; the local ad service runs without one.");
        if (!string.IsNullOrEmpty(adUnitId)) AdUnitId = adUnitId;
        if (IsInitialized) return;
        IsInitialized = true;
        _due.Enqueue(() => Initialized?.Invoke());
    }

    public void Load()
    {
        if (!IsInitialized)
        {
            _due.Enqueue(() => LoadFailed?.Invoke(new AdError(AdErrorCode.NotInitialized, "The ad service is not initialised.")));
            return;
        }
        LoadRequests++;
        StartLoad();
    }

    private void StartLoad()
    {
        if (_phase is Phase.Loading or Phase.Loaded) return;
        if (_phase == Phase.Showing) return; // the next load is asked for after the ad closes
        _phase = Phase.Loading;
        _loadLeft = LoadSeconds;
        _retryLeft = -1;
    }

    public void ShowMediationDebugger() => Log.Info("Ads: the mediation debugger is not part of the local ad service.");

    public void Show(string? placement = null)
    {
        var info = new AdInfo(AdUnitId, "REWARDED", NetworkName, placement, Revenue);
        if (IsShowing)
        {
            _due.Enqueue(() => DisplayFailed?.Invoke(info, new AdError(AdErrorCode.AlreadyShowing, "An ad is already on screen.")));
            return;
        }
        if (!IsReady)
        {
            _due.Enqueue(() => DisplayFailed?.Invoke(info, new AdError(AdErrorCode.NotReady, "No ad is ready.")));
            return;
        }
        if (FailDisplay)
        {
            _phase = Phase.Idle;
            _due.Enqueue(() => DisplayFailed?.Invoke(info, new AdError(AdErrorCode.DisplayFailed, "The ad could not be displayed.")));
            return;
        }
        _phase = Phase.Showing;
        Shows++;
        _current = info;
        _showLeft = AdSeconds;
        _rewarded = false;
        _due.Enqueue(() => Displayed?.Invoke(info));
        _due.Enqueue(() => RevenuePaid?.Invoke(info));
    }

    /// <summary>The player taps the ad (reported only).</summary>
    public void Click()
    {
        if (_current is { } info && IsShowing) _due.Enqueue(() => Clicked?.Invoke(info));
    }

    public void Close()
    {
        if (!IsShowing) return;
        var info = _current!;
        _phase = Phase.Idle;
        _current = null;
        _due.Enqueue(() => Hidden?.Invoke(info));
    }

    public void Tick(double realDelta)
    {
        if (!(realDelta > 0)) realDelta = 0;
        switch (_phase)
        {
            case Phase.Loading:
                _loadLeft -= realDelta;
                if (_loadLeft > 0) break;
                if (FailLoad)
                {
                    _phase = Phase.Idle;
                    if (RetrySeconds > 0) _retryLeft = RetrySeconds;
                    _due.Enqueue(() => LoadFailed?.Invoke(new AdError(AdErrorCode.NoFill, "No ad to show.")));
                }
                else
                {
                    _phase = Phase.Loaded;
                    var loaded = new AdInfo(AdUnitId, "REWARDED", NetworkName, null, Revenue);
                    _due.Enqueue(() => Loaded?.Invoke(loaded));
                }
                break;
            case Phase.Showing:
                if (CloseEarly && !_rewarded)
                {
                    Close();
                    break;
                }
                _showLeft -= realDelta;
                if (_showLeft <= 0 && !_rewarded)
                {
                    _rewarded = true;
                    var info = _current!;
                    var reward = Reward;
                    _due.Enqueue(() => RewardReceived?.Invoke(info, reward));
                    if (DuplicateReward) _due.Enqueue(() => RewardReceived?.Invoke(info, reward));
                    if (CloseAfterReward) Close();
                }
                break;
            case Phase.Idle when _retryLeft >= 0:
                // the service's own retry after no fill; the caller is not asked
                _retryLeft -= realDelta;
                if (_retryLeft <= 0) StartLoad();
                break;
        }
        // only what was due before this point: callbacks that queue more wait for the next tick; a throwing
        // callback does not stop the others, and the first exception is thrown again for the caller's frame
        Exception? first = null;
        for (int n = _due.Count; n > 0 && _due.TryDequeue(out var callback); n--)
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                if (first is null) first = e;
                else Log.Error($"Ad callback failed: {e}");
            }
        }
        if (first is not null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(first).Throw();
    }
}
