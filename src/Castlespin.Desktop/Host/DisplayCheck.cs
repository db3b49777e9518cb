namespace Castlespin.Desktop.Host;

/// <summary>Tells whether a window can be opened, without touching the window system.</summary>
public static class DisplayCheck
{
    /// <summary>Null when a display is there; otherwise the reason there is none.</summary>
    public static string? MissingReason()
    {
        if (!OperatingSystem.IsLinux()) return null;
        bool x11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        return x11 || wayland ? null : "neither DISPLAY nor WAYLAND_DISPLAY is set (run it in a desktop session or under xvfb-run)";
    }
}
