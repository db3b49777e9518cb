using System.Diagnostics;
using Castlespin.Engine.Platform;

namespace Castlespin.Desktop.Host;

/// <summary>Opens links the game asks for with the desktop's own opener (browser, mail program): web and mail
/// addresses only, passed as one argument and never through a shell. A link that cannot be handed on is logged as
/// a warning, never dropped silently.</summary>
public static class LinkOpener
{
    /// <summary>Off in test and bench runs, so no browser opens on a build machine.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>How the link is handed to the system; null, with the reason, when it is not a web or mail address.</summary>
    public static ProcessStartInfo? Plan(string url, out string? refusal)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeMailto))
        {
            refusal = $"Refused to open a link that is not a web or mail address: {url}";
            return null;
        }
        refusal = null;
        var target = uri.AbsoluteUri;
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(target) { UseShellExecute = true };
        var psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        psi.ArgumentList.Add(target);
        return psi;
    }

    public static void Open(string url)
    {
        if (!Enabled)
        {
            Log.Info($"Link not opened (headless run): {url}");
            return;
        }
        var psi = Plan(url, out var refusal);
        if (psi is null)
        {
            Log.Warning(refusal!);
            return;
        }
        try
        {
            var process = Process.Start(psi);
            if (process is null)
            {
                Log.Warning($"Could not hand on {url}: the system started no program for it.");
                return;
            }
            // the opener answers by its exit code when it has no program for the link (no mail program set up)
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) =>
            {
                if (process.ExitCode != 0) Log.Warning($"Could not hand on {url}: {psi.FileName} ended with code {process.ExitCode}.");
                process.Dispose();
            };
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not hand on {url}: {e.Message}");
        }
    }
}
