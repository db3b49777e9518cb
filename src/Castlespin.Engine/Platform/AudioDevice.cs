namespace Castlespin.Engine.Platform;

/// <summary>The sound device as the game hears of it: the host says when it (re)opened the device or the system
/// changed it (a headset plugged in or out), so that volumes can be applied again.</summary>
public static class AudioDevice
{
    static AudioDevice() => GameLoop.ResetHandlers += static () => ConfigurationChanged = null;

    /// <summary>Raised on the main thread; the argument tells whether the device itself changed.</summary>
    public static event Action<bool>? ConfigurationChanged;

    public static void NotifyConfigurationChanged(bool deviceWasChanged) => ConfigurationChanged?.Invoke(deviceWasChanged);
}
