namespace Castlespin.Cloud;

/// <summary>
/// A rewarded-ad service with one ad at a time. Callbacks are raised only from <see cref="Tick"/>, never inside the
/// call that caused them, so they run on the thread that ticks (the main thread). The host draws the full-screen
/// ad from <see cref="IsShowing"/>, <see cref="RemainingSeconds"/> and <see cref="CanClose"/> and calls
/// <see cref="Close"/> from its close button.
/// </summary>
public interface IAdService
{
    bool IsInitialized { get; }
    string AdUnitId { get; }
    string CountryCode { get; }

    /// <summary>An ad is loaded and can be shown now.</summary>
    bool IsReady { get; }

    bool IsShowing { get; }

    /// <summary>Seconds of the ad left before the reward is earned; 0 when not showing.</summary>
    double RemainingSeconds { get; }

    /// <summary>The reward is earned; closing now loses nothing.</summary>
    bool CanClose { get; }

    /// <summary>Starts the service; <see cref="Initialized"/> follows.</summary>
    void Initialize(string? sdkKey, string? adUnitId);

    /// <summary>Loads the next ad; <see cref="Loaded"/> or <see cref="LoadFailed"/> follows.</summary>
    void Load();

    /// <summary>Shows the loaded ad; <see cref="Displayed"/> or <see cref="DisplayFailed"/> follows.</summary>
    void Show(string? placement = null);

    /// <summary>Closes the ad on screen (the player's close button); before the end of the countdown no reward.</summary>
    void Close();

    /// <summary>Opens the mediation service's debugger screen (developer tool).</summary>
    void ShowMediationDebugger();

    /// <summary>Advances loading and the countdown by real (unscaled) seconds and raises the due callbacks.</summary>
    void Tick(double realDelta);

    event Action? Initialized;
    event Action<AdInfo>? Loaded;
    event Action<AdError>? LoadFailed;
    event Action<AdInfo>? Displayed;
    event Action<AdInfo>? Clicked;
    event Action<AdInfo, AdError>? DisplayFailed;
    event Action<AdInfo>? Hidden;
    event Action<AdInfo, AdReward>? RewardReceived;
    event Action<AdInfo>? RevenuePaid;
}
