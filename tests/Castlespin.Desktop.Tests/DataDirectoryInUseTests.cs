/*
 * Starts the real program three times on one data directory: while the first process holds it, the
 * second must exit with its own code and name the directory, and once the first is killed the
 * third must run to a normal end.
 */
using Castlespin.Desktop.Host;

namespace Castlespin.Desktop.Tests;

/// <summary>One running game per data directory: the real program, twice.</summary>
[Collection("Alone")]
public sealed class DataDirectoryInUseTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    [WindowFact]
    public void A_second_game_on_a_directory_in_use_says_so_and_exits_and_the_directory_is_free_once_the_first_is_killed()
    {
        var dir = Directory.CreateTempSubdirectory("castlespin-in-use-").FullName;
        try
        {
            using (var first = new DesktopProcess("--data-dir", dir, "--scene", "Showcase", "--report-clicks"))
            {
                // Waiting for this line makes sure the first game is up before the second starts;
                // otherwise the two could race for the directory.
                Assert.True(first.WaitForLine("button ", Patience) != null, "the first game did not start\n" + first.Output);
                using var second = new DesktopProcess("--data-dir", dir, "--scene", "Showcase", "--frames", "1");
                Assert.Equal(Launch.DirectoryInUseExitCode, second.WaitForExit(Patience));
                Assert.Contains("already running", second.Output);
                Assert.Contains(dir, second.Output);
                Assert.False(first.HasExited);
            } // killed here

            // Leaving the block above killed the first process and waited for it, so nothing
            // should hold the directory now.
            using var third = new DesktopProcess("--data-dir", dir, "--scene", "Showcase", "--frames", "1");
            int code = third.WaitForExit(Patience);
            Assert.True(code == 0, $"exit code {code}\n{third.Output}");
            Assert.True(File.Exists(Path.Combine(dir, Launch.LogFileName)), "no log file in the data directory");
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }
}
