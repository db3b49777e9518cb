using Castlespin.Cloud;

namespace Castlespin.Desktop.Host;

/// <summary>
/// The operator commands on the data directory's database file, run without a window: <c>--db get PATH</c>,
/// <c>--db set PATH JSON</c>, <c>--db remove PATH</c>. They take no part in the data directory's lock, so they run
/// beside a game playing on the same directory, whose listeners see their writes.
/// </summary>
public static class DatabaseCommand
{
    public const int BadInput = 2;

    public const string Usage = "usage: Castlespin.Desktop [--data-dir DIR] --db get PATH | --db set PATH JSON | --db remove PATH";

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    /// <summary>True when the arguments ask for an operator command.</summary>
    public static bool IsAsked(IReadOnlyList<string> args) => args.Contains("--db");

    public static async Task<int> RunAsync(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        string? dataDir = null;
        var rest = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == "--data-dir")
            {
                if (i + 1 >= args.Count) return Fail(error, "--data-dir needs a value");
                dataDir = args[++i];
            }
            else if (args[i] != "--db") rest.Add(args[i]);
        }
        if (rest.Count == 0) return Fail(error, "--db needs a command: get, set or remove");
        string verb = rest[0];
        int wanted = verb switch { "get" or "remove" => 2, "set" => 3, _ => -1 };
        if (wanted < 0) return Fail(error, $"unknown --db command '{verb}' (use get, set or remove)");
        if (rest.Count < wanted) return Fail(error, $"--db {verb} needs {(wanted == 3 ? "a PATH and a JSON value" : "a PATH")}");
        if (rest.Count > wanted) return Fail(error, $"--db {verb}: unexpected argument '{rest[wanted]}'");

        string path;
        try
        {
            path = DatabasePath.Normalize(rest[1]);
        }
        catch (ArgumentException e)
        {
            return Fail(error, e.Message);
        }
        string? json = null;
        if (verb == "set")
        {
            json = rest[2];
            // checked before the file is even opened: a value that is not JSON writes nothing
            if (RealtimeDatabase.JsonProblem(json) is { } problem) return Fail(error, problem);
        }

        var settings = CloudSettings.Load(dataDir ?? Launch.DefaultDataDirectory());
        if (settings.DatabasePath is not { } file) return Fail(error, "no database file is set");
        using var db = new SqliteRealtimeDatabase(file, Castlespin.Engine.Platform.AppInfo.Version);
        if (!db.WaitUntilOpen(Limit)) return Fail(error, $"the database file '{file}' cannot be opened (see the log for why)");
        try
        {
            switch (verb)
            {
                case "get":
                    var snap = await db.GetAsync(path).WaitAsync(Limit);
                    output.WriteLine(snap.GetRawJsonValue() ?? "null");
                    break;
                case "set":
                    await db.SetRawJsonAsync(path, json).WaitAsync(Limit);
                    break;
                default:
                    await db.SetAsync(path, null).WaitAsync(Limit);
                    break;
            }
        }
        catch (DatabaseException e)
        {
            return Fail(error, e.Message);
        }
        catch (TimeoutException)
        {
            return Fail(error, $"the database file '{file}' did not answer within {Limit.TotalSeconds:0} s");
        }
        return 0;
    }

    private static int Fail(TextWriter error, string message)
    {
        error.WriteLine(message);
        error.WriteLine(Usage);
        return BadInput;
    }
}
