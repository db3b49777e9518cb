/*
 * Covers the files a run finds and leaves in its data directory: temp files of cut-short writes,
 * an oversized settings file, the log and the lock. Each test works in its own TempDirectory and
 * judges the result by the names, sizes and contents left there. The log is process-wide, so the
 * test that opens it must also close it.
 */
namespace Castlespin.EngineTests;

/// <summary>What a run finds in its data directory after earlier runs ended badly, and what it keeps there.</summary>
[Collection("Engine")]
public class DataDirectoryTests
{
    [Fact]
    public void Leftover_temp_files_of_cut_short_writes_are_removed_and_nothing_else()
    {
        using var dir = new TempDirectory();
        AtomicFile.WriteAllText(dir.File("device-settings.json"), "{}");
        string[] ours = [$".device-settings.json.{Guid.NewGuid():N}.tmp", $".auth-session.json.{Guid.NewGuid():N}.tmp"];
        // Each is one step away from the pattern of a dot, a file name, a dot, 32 hex digits and
        // .tmp: no id, an extra ending, no leading dot, an id cut to 17 digits, and 32 characters
        // that are not hex.
        string[] others = [".notes.tmp", $".x.{Guid.NewGuid():N}.tmp.keep", "report.tmp", $".x.{Guid.NewGuid():N}"[..20] + ".tmp", $".x.{new string('G', 32)}.tmp"];
        foreach (var name in ours.Concat(others)) File.WriteAllText(dir.File(name), "half a write");

        Assert.Equal(2, AtomicFile.RemoveLeftovers(dir.Path));
        Assert.Equal(others.Append("device-settings.json").Order(StringComparer.Ordinal), dir.Names().Order(StringComparer.Ordinal));
        // A folder that does not exist counts as nothing to remove and does not throw.
        Assert.Equal(0, AtomicFile.RemoveLeftovers(dir.File("missing")));
    }

    [Fact]
    public void A_settings_file_over_the_document_limit_is_moved_aside_unread()
    {
        using var dir = new TempDirectory();
        using var log = new LogCapture();
        var path = dir.File("prefs.json");
        // SetLength gives the file its size, one byte over the limit, without building that much
        // content.
        using (var fs = new FileStream(path, FileMode.Create)) fs.SetLength(GameJson.MaxDocumentBytes + 1);

        var store = KeyValueStorage.Open(path);
        Assert.False(store.HasKey("BGM"));
        Assert.Single(log.At(Log.Level.Warning), w => w.Contains("16 MB"));
        // The single name left shows that the file was renamed, not copied, and that opening the
        // store wrote no new prefs.json.
        Assert.StartsWith("prefs.json.bad-", Assert.Single(dir.Names()));
    }

    [Fact]
    public void The_log_file_is_kept_where_asked_and_a_large_one_is_rolled_over_at_open()
    {
        using var dir = new TempDirectory();
        var path = dir.File("castlespin.log");
        try
        {
            File.WriteAllText(path, new string('x', (int)Log.MaxFileBytes + 1));
            Log.OpenFile(path);
            Assert.Equal(path, Log.FilePath);
            Log.Warning("after the roll-over");
            Log.CloseFile();
            Assert.Null(Log.FilePath);
            Assert.Contains("[Warning] after the roll-over", File.ReadAllText(path));
            // The old log moves whole to .1, so its size is still the limit plus one.
            Assert.Equal(Log.MaxFileBytes + 1, new FileInfo(path + ".1").Length);

            // a small log is appended to
            Log.OpenFile(path);
            Log.Info("second run");
            Log.CloseFile();
            var lines = File.ReadAllLines(path);
            Assert.Equal(2, lines.Length);
            Assert.EndsWith("[Info] second run", lines[1]);
        }
        finally
        {
            // Runs before the directory is disposed, so a failed assertion does not leave the log
            // open inside a folder about to be deleted.
            Log.CloseFile();
        }
    }

    [Fact]
    public void A_held_data_directory_cannot_be_taken_again_until_it_is_let_go()
    {
        using var dir = new TempDirectory();
        using (var first = DataDirectoryLock.TryAcquire(dir.Path))
        {
            Assert.NotNull(first);
            Assert.Null(DataDirectoryLock.TryAcquire(dir.Path));
        }
        using var again = DataDirectoryLock.TryAcquire(dir.Path);
        Assert.NotNull(again);
    }
}
