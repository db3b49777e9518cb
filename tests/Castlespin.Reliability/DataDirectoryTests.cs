/*
 * Checks the lock on a data directory and the clean-up of temp files, using child processes that
 * can be killed at any point. The first test passes the lock between children and this process,
 * through a refused attempt, a kill and a normal end. The second kills children while they save
 * settings, then does the steps of a fresh start in order: remove the temp files, then open the
 * settings.
 */
using System.Diagnostics;
using Castlespin.Engine.Platform;

namespace Castlespin.Reliability;

/// <summary>A data directory shared with other processes, and what killed ones leave in it.</summary>
public sealed class DataDirectoryTests
{
    /// <summary>
    /// Waiting for the first line also synchronises the two processes: the child has reached a
    /// known state once it is printed.
    /// </summary>
    private static async Task<string> FirstLine(Process child)
        => await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30))
            ?? throw new InvalidOperationException("the child ended: " + await child.StandardError.ReadToEndAsync());

    [Fact]
    public async Task A_second_process_cannot_take_a_held_directory_and_a_killed_holder_lets_it_go()
    {
        var dir = Directory.CreateTempSubdirectory("castlespin-lock-").FullName;
        try
        {
            using (var first = ChildProcess.Start("hold", dir))
            {
                Assert.Equal("held", await FirstLine(first));
                using var second = ChildProcess.Start("hold", dir);
                Assert.Equal("busy", await FirstLine(second));
                await second.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
                Assert.Equal(3, second.ExitCode);
                // The lock holds against this process too; a directory that is taken gives null,
                // not an exception.
                Assert.Null(DataDirectoryLock.TryAcquire(dir));

                // A killed process runs no clean-up code of its own, so the lock has to end with
                // the process.
                first.Kill(entireProcessTree: true);
                await first.WaitForExitAsync();
            }
            // Disposed at once, because the third child needs the directory next.
            using (var mine = DataDirectoryLock.TryAcquire(dir)) Assert.NotNull(mine);

            // a holder that ends normally lets go as well
            using var third = ChildProcess.Start("hold", dir);
            Assert.Equal("held", await FirstLine(third));
            // The end of its input is the signal for the holding child to finish normally.
            third.StandardInput.Close();
            await third.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
            Assert.Equal(0, third.ExitCode);
            using var last = DataDirectoryLock.TryAcquire(dir);
            Assert.NotNull(last);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }

    [Fact]
    public async Task Temp_files_left_by_killed_writers_are_removed_at_the_next_start_and_the_settings_read_whole()
    {
        var dir = Directory.CreateTempSubdirectory("castlespin-leftovers-").FullName;
        var random = new Random(20261229);
        try
        {
            int leftovers = 0;
            for (int round = 0; round < 12; round++)
            {
                using var child = ChildProcess.Start("settings", dir);
                Assert.Equal("ready", await FirstLine(child));
                Assert.StartsWith("saved", await FirstLine(child));
                // A delay of 0 to 19 milliseconds spreads the kills over different points of the
                // save.
                await Task.Delay(random.Next(20));
                child.Kill(entireProcessTree: true);
                await child.WaitForExitAsync();
                // Counted before the removal, as the check after the loop needs proof that some
                // kills interrupted a write.
                leftovers += Directory.GetFiles(dir, ".*.tmp").Length;
                // what the next start does, before it reads anything
                AtomicFile.RemoveLeftovers(dir);
                Assert.Empty(Directory.GetFiles(dir, ".*.tmp"));
                var store = KeyValueStorage.Open(Path.Combine(dir, "device-settings.json"));
                Assert.True(store.GetInt("Seq") > 0, $"round {round}: the settings did not read back");
                // The settings must have been read as they were, with no .bad- file beside them.
                Assert.Empty(Directory.GetFiles(dir, "*.bad-*"));
            }
            // the kills must have met writes in flight, or the test shows nothing
            Assert.True(leftovers > 0, "no kill landed inside a write");
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }
}
