/*
 * Runs the --db commands inside the test process against a temporary directory and checks exit
 * code, output and error text. Run goes through the command itself, while Dump opens the database
 * file directly, so a test can tell what was really stored. xUnit builds a new instance for each
 * test case, so no case sees another's data.
 */
using Castlespin.Cloud;
using Castlespin.Desktop.Host;
using Castlespin.Engine.Platform;

namespace Castlespin.Desktop.Tests;

/// <summary>The operator commands on the data directory's database file.</summary>
public sealed class DatabaseCommandTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("castlespin-db-command-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// A command that hangs fails after 60 seconds instead of blocking the run. Output is trimmed
    /// so that it can be compared exactly; the error text is only searched, so it stays as written.
    /// </summary>
    private (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = DatabaseCommand.RunAsync(["--data-dir", _dir, .. args], output, error).WaitAsync(TimeSpan.FromSeconds(60)).Result;
        return (code, output.ToString().Trim(), error.ToString());
    }

    /// <summary>
    /// The database is closed again before the text is returned, so the next command does not meet
    /// a file held open here.
    /// </summary>
    private string Dump()
    {
        using var db = new SqliteRealtimeDatabase(Path.Combine(_dir, "cloud.db"), "0.0.0");
        return db.GetAsync("").WaitAsync(TimeSpan.FromSeconds(30)).Result.GetRawJsonValue() ?? "null";
    }

    [Fact]
    public void Set_get_and_remove_round_trip_beside_a_game_holding_the_directory()
    {
        // a game plays on this directory: the commands take no part in its lock
        using var game = DataDirectoryLock.TryAcquire(_dir);
        Assert.NotNull(game);

        Assert.Equal(0, Run("--db", "set", "Users/u1/AccountData", "{\"Nickname\":\"용사\",\"ConnectCount\":1}").Code);
        // The name u10 begins with u1, so the removal below also proves that paths match by whole
        // segment and not by text prefix.
        Assert.Equal(0, Run("--db", "set", "Users/u10/AccountData/ConnectCount", "3").Code);
        var got = Run("--db", "get", "Users/u1/AccountData");
        // Keys come back in ordinal order, ConnectCount before Nickname, although they were set
        // the other way round, and the Korean text comes back unescaped.
        Assert.Equal((0, "{\"ConnectCount\":1,\"Nickname\":\"용사\"}"), (got.Code, got.Out));

        Assert.Equal(0, Run("--db", "remove", "Users/u1").Code);
        Assert.Equal("null", Run("--db", "get", "Users/u1").Out);
        Assert.Equal("{\"u10\":{\"AccountData\":{\"ConnectCount\":3}}}", Run("--db", "get", "Users").Out);
        // No command in this test writes this path, yet it must read true.
        Assert.Equal("true", Run("--db", "get", "APP_MANAGER/Server").Out);
    }

    [Theory]
    [InlineData("refused key in the path", new[] { "--db", "set", "Users/u.1", "1" }, "'.'")]
    [InlineData("refused key in the value", new[] { "--db", "set", "Users/u1", "{\"a#b\":1}" }, "'#'")]
    [InlineData("not JSON", new[] { "--db", "set", "Users/u1", "{oops" }, "Malformed JSON")]
    [InlineData("missing value", new[] { "--db", "set", "Users/u1" }, "needs a PATH and a JSON value")]
    [InlineData("missing path", new[] { "--db", "remove" }, "needs a PATH")]
    [InlineData("no command", new[] { "--db" }, "needs a command")]
    [InlineData("unknown command", new[] { "--db", "drop", "Users" }, "unknown --db command")]
    [InlineData("extra argument", new[] { "--db", "get", "Users", "more" }, "unexpected argument")]
    public void Bad_input_is_a_clear_message_and_exit_code_2_and_writes_nothing(string name, string[] args, string message)
    {
        // A value is stored first so that a refused command which still wrote or removed something
        // would change the dump.
        Assert.Equal(0, Run("--db", "set", "Users/u1/GameData/Gold", "5").Code);
        string before = Dump();
        var (code, _, err) = Run(args);
        Assert.True(code == 2, name);
        Assert.Contains(message, err);
        Assert.Equal(before, Dump());
    }

    [Fact]
    public void A_database_file_that_cannot_be_opened_is_exit_code_2()
    {
        // the configured file is a directory
        Directory.CreateDirectory(Path.Combine(_dir, "blocked.db"));
        // The relative name is expected to resolve inside the data directory, where the directory
        // just created stands in the way.
        File.WriteAllText(Path.Combine(_dir, CloudSettings.FileName), "{\"DatabaseFile\":\"blocked.db\"}");
        var (code, _, err) = Run("--db", "set", "Users/u1", "1");
        Assert.Equal(2, code);
        Assert.Contains("cannot be opened", err);
    }
}
