/*
 * Measures drawing by launching the built desktop program once per mix of sprites, labels and
 * particles, and echoing the lines it prints that start with "bench". The timing itself happens in
 * the child; this side only picks the counts, relays the output and reports a bad exit. With no
 * display on Linux, or no built program, it prints why and returns without failing.
 */
using System.Diagnostics;

namespace Castlespin.Benchmarks;

/// <summary>
/// Frame cost in the real window: 2,000 sprites and 200 text labels (and 2,000 particles on their own), update,
/// draw and present time per frame.
/// Runs the desktop program's bench mode as a process, so it needs a display (xvfb-run works).
/// </summary>
public static class DrawBench
{
    public static void Run()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.WriteLine("draw: skipped, no display (run under xvfb-run -a -s \"-screen 0 1024x1400x24\")");
            return;
        }
        string? program = FindProgram();
        if (program == null)
        {
            Console.WriteLine("draw: skipped, the desktop program is not built (dotnet build -c Release src/Castlespin.Desktop)");
            return;
        }
        // The first mix has sprites and labels together, the next two have each alone, so their
        // costs can be told apart.
        foreach (var (sprites, labels, particles) in new[] { (2000, 200, 0), (2000, 0, 0), (0, 200, 0), (0, 0, 2000) })
        {
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = Path.GetDirectoryName(program)! };
            foreach (var a in new[] { program, "--bench-sprites", sprites.ToString(), "--bench-labels", labels.ToString(), "--bench-particles", particles.ToString() }) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            p.ErrorDataReceived += static (_, _) => { }; // audio and driver chatter
            // Standard error is drained in the background; otherwise a child filling that pipe
            // would block while ReadToEnd waits for its standard output to close.
            p.BeginErrorReadLine();
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            foreach (var line in output.Split('\n'))
                if (line.StartsWith("bench", StringComparison.Ordinal)) Console.WriteLine("draw: " + line);
            if (p.ExitCode != 0) Console.WriteLine($"draw: the desktop program exited with {p.ExitCode}");
        }
    }

    /// <summary>
    /// Climbs from the running bench's folder to the one holding the solution file and prefers a
    /// Release build over Debug; null when neither is found.
    /// </summary>
    private static string? FindProgram()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (!File.Exists(Path.Combine(d.FullName, "Castlespin.slnx"))) continue;
            foreach (var config in new[] { "Release", "Debug" })
            {
                var dll = Path.Combine(d.FullName, "src", "Castlespin.Desktop", "bin", config, "net10.0", "Castlespin.Desktop.dll");
                if (File.Exists(dll)) return dll;
            }
        }
        return null;
    }
}
