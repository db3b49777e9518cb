/*
 * Runs the desktop program as a separate process with --backup-upload, first with bad files and
 * then with a good one, and judges it by exit code, output and the database left behind. The runs
 * share one data directory, so the bad files must come first: their check is that cloud.db does
 * not exist yet.
 */
using Castlespin.Cloud;

namespace Castlespin.Desktop.Tests;

/// <summary>--backup-upload: the operator's file checked whole before anything is written, then uploaded in its scene.</summary>
[Collection("Alone")]
public sealed class BackupUploadTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    /// <summary>
    /// xUnit makes a new instance for each test, so a test gets its own directory and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("castlespin-backup-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    [WindowFact]
    public void A_bad_file_is_exit_code_2_with_nothing_written_and_a_good_one_goes_to_the_backup_node()
    {
        var data = Path.Combine(_dir, "data");
        (string Name, string? Text, string Message)[] bad =
        [
            ("missing.json", null, "cannot be read"),
            ("text.json", "users", "not JSON"),
            ("key.json", "{\"u1\":{\"GameData\":{}},\"u$2\":{}}", "not a key the database takes"),
        ];
        foreach (var (name, text, message) in bad)
        {
            var file = Path.Combine(_dir, name);
            // A null text means the file is not created, which is the case of a file that cannot
            // be read.
            if (text is not null) File.WriteAllText(file, text);
            using var run = new DesktopProcess("--data-dir", data, "--backup-upload", file, "--frames", "30");
            Assert.True(run.WaitForExit(Patience) == 2, name + "\n" + run.Output);
            Assert.Contains(message, run.Output);
            // In key.json the first user is valid and only the second key is bad, so a missing
            // database shows that the whole file is checked before the first write.
            Assert.False(File.Exists(Path.Combine(data, "cloud.db")), name);
        }

        var users = Path.Combine(_dir, "users.json");
        File.WriteAllText(users, """
            { "uA": { "GameData": { "Gold": 1 } },
              "uB": { "AccountData": { "Nickname": "비" } },
              "uC": { "PostBox": { "p1": { "Amount": 3 } } } }
            """);
        var shot = Path.Combine(_dir, "backup.png");
        using (var run = new DesktopProcess("--data-dir", data, "--backup-upload", users, "--frames", "120", "--screenshot", shot))
            Assert.True(run.WaitForExit(Patience) == 0, run.Output);
        // Opened only after the using block above has ended the process, so the database is read
        // from what was left on disk.
        using var db = new SqliteRealtimeDatabase(Path.Combine(data, "cloud.db"), "0.0.0");
        Assert.Equal("""{"uA":{"GameData":{"Gold":1}},"uB":{"AccountData":{"Nickname":"비"}},"uC":{"PostBox":{"p1":{"Amount":3}}}}""",
            db.GetAsync("Users_Backup").WaitAsync(Patience).Result.GetRawJsonValue());
        Assert.True(new FileInfo(shot).Length > 0);
    }
}
