/*
 * Measures how long the built desktop program takes from process start to reporting its first
 * drawn frame. Run asks Measure for the times and prints either their summary or the reason there
 * are none. Measure checks for a display and for the build found by DesktopDll, then launches the
 * program in turn, reading its standard output until it ends. The launches never overlap, and one
 * that ends without the expected line discards the whole measurement.
 */
using System.Diagnostics;

namespace Castlespin.Benchmarks;

/// <summary>
/// Launch of the desktop build to its first drawn and presented title frame, timed from process start to the line
/// the window prints then (--startup-report), over a few launches each in a fresh data directory. Needs a display.
/// </summary>
public static class StartupBench
{
    public static void Run()
    {
        var times = Measure(ChapterBench.Runs, out string? why, out string? report);
        if (times == null)
        {
            Console.WriteLine($"start-up: not measured ({why})");
            return;
        }
        Console.WriteLine($"start-up to the first drawn title frame, seconds: {Stats.Of(times)}");
        if (report != null) Console.WriteLine($"  {report}");
    }

    /// <summary>Seconds from launch to the first drawn frame, per launch; null with the reason when it cannot run.</summary>
    public static List<double>? Measure(int launches, out string? why, out string? report)
    {
        report = null;
        why = null;
        // The check applies to Linux alone, where either variable is enough to go on.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            why = "no display; run it under xvfb-run -a";
            return null;
        }
        var dll = DesktopDll();
        if (dll == null)
        {
            why = "the desktop build was not found; build Castlespin.slnx -c Release first";
            return null;
        }
        var times = new List<double>();
        for (int i = 0; i < launches; i++)
        {
            var dir = Directory.CreateTempSubdirectory("castlespin-startup-");
            try
            {
                var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
                psi.ArgumentList.Add(dll);
                psi.ArgumentList.Add("--startup-report");
                psi.ArgumentList.Add("--data-dir");
                psi.ArgumentList.Add(dir.FullName);
                // Started just before the process, so the time includes launching the dotnet host
                // and the runtime.
                var sw = Stopwatch.StartNew();
                using var p = Process.Start(psi)!;
                // Standard error is read and thrown away; if nobody emptied the redirected pipe, a
                // full buffer could block the child.
                p.ErrorDataReceived += static (_, _) => { };
                p.BeginErrorReadLine();
                string? line;
                double at = double.NaN;
                // Reading goes on after the match until the child closes its output, so later
                // lines cannot fill the pipe and stall its exit.
                while ((line = p.StandardOutput.ReadLine()) != null)
                {
                    if (!line.StartsWith("first frame drawn", StringComparison.Ordinal)) continue;
                    // Taken when the line arrives here, on this process's clock; the child's own
                    // figures are passed on as text in report, which ends up holding the last
                    // launch's line.
                    at = sw.Elapsed.TotalSeconds;
                    report = line;
                }
                p.WaitForExit();
                // NaN still standing means the line never came.
                if (double.IsNaN(at))
                {
                    why = $"the window exited with {p.ExitCode} before drawing";
                    return null;
                }
                times.Add(at);
            }
            finally
            {
                try { dir.Delete(true); } catch (IOException) { }
            }
        }
        return times;
    }

    /// <summary>
    /// Climbs from the running program's directory to the first one holding Castlespin.slnx and
    /// looks for the Release build there. The search stops at that directory even when the build is
    /// missing, and null covers both failures.
    /// </summary>
    private static string? DesktopDll()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (!File.Exists(Path.Combine(d.FullName, "Castlespin.slnx"))) continue;
            var dll = Path.Combine(d.FullName, "src", "Castlespin.Desktop", "bin", "Release", "net10.0", "Castlespin.Desktop.dll");
            return File.Exists(dll) ? dll : null;
        }
        return null;
    }
}
