using System.Diagnostics;
using Castlespin.Engine.Platform;

namespace Castlespin.Desktop.Host;

/// <summary>Opens links the game asks for in the desktop's browser: web addresses only, never through a shell.</summary>
public static class LinkOpener
{
    /// <summary>Off in test and bench runs, so no browser opens on a build machine.</summary>
    public static bool Enabled { get; set; } = true;

    public static void Open(string url)
    {
        if (!Enabled) { Log.Info($"Link not opened (headless run): {url}"); return; }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"Refused to open a link that is not a web address: {url}");
            return;
        }
        try
        {
            var psi = OperatingSystem.IsWindows() ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            if (!OperatingSystem.IsWindows()) psi.ArgumentList.Add(uri.AbsoluteUri);
            using var _ = Process.Start(psi);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }
}
