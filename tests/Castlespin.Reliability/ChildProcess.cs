/*
 * Runs this assembly again under the dotnet host, with all three standard streams piped so that
 * the caller can read the child's progress and errors or close its input.
 */
using System.Diagnostics;

namespace Castlespin.Reliability;

/// <summary>Starts this assembly again as a child process in one of its modes.</summary>
internal static class ChildProcess
{
    public static Process Start(params string[] args)
    {
        var host = Environment.ProcessPath;
        // The current process may be a test host rather than dotnet, and that could not start the
        // assembly by its path.
        if (host is null || !Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var info = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException("The child process did not start.");
    }
}
