using System.Collections.Concurrent;
using System.Diagnostics;

namespace Castlespin.Desktop.Tests;

/// <summary>The real desktop program started as a process, its output lines collected.</summary>
public sealed class DesktopProcess : IDisposable
{
    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = new();
    private readonly ConcurrentQueue<string> _all = new();
    private readonly string? _ownDataDir;

    public DesktopProcess(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(ProgramPath)!,
        };
        psi.ArgumentList.Add(ProgramPath);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // a directory of its own unless one is given: the player's is held by whichever game runs there
        if (!args.Contains("--data-dir"))
        {
            _ownDataDir = Directory.CreateTempSubdirectory("castlespin-desktop-test-").FullName;
            psi.ArgumentList.Add("--data-dir");
            psi.ArgumentList.Add(_ownDataDir);
        }
        _process = Process.Start(psi) ?? throw new InvalidOperationException("could not start the desktop program");
        _process.OutputDataReceived += (_, e) => { if (e.Data != null) { _all.Enqueue(e.Data); _lines.Add(e.Data); } };
        _process.ErrorDataReceived += (_, e) => { if (e.Data != null) _all.Enqueue("stderr: " + e.Data); };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Everything the program printed so far, for failure messages.</summary>
    public string Output => string.Join('\n', _all);

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>The next stdout line starting with the prefix (earlier lines are passed over), or null on time-out or exit.</summary>
    public string? WaitForLine(string prefix, TimeSpan timeout)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (_lines.TryTake(out var line, TimeSpan.FromMilliseconds(100)))
            {
                if (line.StartsWith(prefix, StringComparison.Ordinal)) return line;
            }
            else if (_process.HasExited && _lines.Count == 0) return null;
        }
        return null;
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout)) throw new TimeoutException("the desktop program did not exit in time\n" + Output);
        _process.WaitForExit(); // drain output
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit(5000);
        }
        _process.Dispose();
        if (_ownDataDir != null)
        {
            try { Directory.Delete(_ownDataDir, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>The desktop program's own build output (beside its assets), found from the repository root.</summary>
    public static string ProgramPath { get; } = FindProgram();

    private static string FindProgram()
    {
        string here = AppContext.BaseDirectory;
        string config = here.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        for (var d = new DirectoryInfo(here); d != null; d = d.Parent)
        {
            if (!File.Exists(Path.Combine(d.FullName, "Castlespin.slnx"))) continue;
            var dll = Path.Combine(d.FullName, "src", "Castlespin.Desktop", "bin", config, "net10.0", "Castlespin.Desktop.dll");
            if (File.Exists(dll)) return dll;
        }
        return Path.Combine(here, "Castlespin.Desktop.dll");
    }

    public static bool HasTool(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, name))) return true;
        return false;
    }

    /// <summary>Real time between real input events: the window under test runs on its own clock.</summary>
    public static void Pause(int milliseconds)
    {
#pragma warning disable RS0030 // a test driving another process has nothing to step but the wall clock
        Thread.Sleep(milliseconds);
#pragma warning restore RS0030
    }

    /// <summary>Runs a tool to completion and returns its stdout.</summary>
    public static string RunTool(string name, params string[] args)
    {
        var psi = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd();
        string error = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(20000)) { p.Kill(); throw new TimeoutException($"{name} timed out"); }
        if (p.ExitCode != 0) throw new InvalidOperationException($"{name} {string.Join(' ', args)} failed ({p.ExitCode}): {error}");
        return output;
    }
}
