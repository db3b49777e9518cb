/*
 * Runs the backup uploader in its own scene against an in-memory database and checks progress,
 * logs and stored data. Upload prepares the store and log, loads the scene and steps the host
 * until the tool finishes, collecting progress in a Run. Stored then reads the database back
 * through the same host. The log sink is shared static state that Upload replaces, so each test
 * saves it first and restores it in a finally block.
 */
using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

/// <summary>The operator's uploader in its scene, on an in-memory store.</summary>
[Collection("Engine")]
public class BackUpTests
{
    private sealed record Run(List<string> Texts, List<float> Fills, List<string> Logged, BackUp Tool, MemoryRealtimeDatabase Db);

    /// <summary>
    /// Order matters here: faults and the log sink are in place before the scene loads, so the
    /// first write and the start message are not missed. The lock lets messages arrive from other
    /// threads.
    /// </summary>
    private static Run Upload(HeadlessHost host, string json, Action<MemoryRealtimeDatabase>? faults = null)
    {
        GameScenes.LoadContent();
        var db = LocalCloud.Install();
        faults?.Invoke(db);
        var logged = new List<string>();
        Log.Sink = (level, m) => { lock (logged) logged.Add(level + " " + m); };
        BackUp? built = null;
        Scenes.Register(BackUpScene.Name, () => built = BackUpScene.Build(json));
        Scenes.Load(BackUpScene.Name);
        host.Step();
        var tool = built!;
        var run = new Run([], [], logged, tool, db);
        Assert.True(host.RunUntil(() =>
        {
            // Keeps a text only when it differs from the last one, and takes the bar's fill at the
            // same moment, so both lists match by index.
            if (tool._perTxt!.Text is { Length: > 0 } t && (run.Texts.Count == 0 || run.Texts[^1] != t))
            {
                run.Texts.Add(t);
                run.Fills.Add(tool._perImg!.FillAmount);
            }
            return tool.Finished;
        }, 5));
        return run;
    }

    private static string? Stored(HeadlessHost host, MemoryRealtimeDatabase db, string path)
    {
        var read = db.GetAsync(path);
        // Steps the host until the read is complete, so that Result does not block the thread
        // doing the stepping.
        Assert.True(host.RunUntil(() => read.IsCompleted, 2));
        return read.Result.GetRawJsonValue();
    }

    [Fact]
    public void Three_users_with_the_second_failing_count_only_the_uploads_that_went_through()
    {
        using var host = new HeadlessHost();
        var previous = Log.Sink;
        try
        {
            var run = Upload(host, """{"uA":{"GameData":{"Gold":1}},"uB":{"GameData":{"Gold":2}},"uC":{"PostBox":{"p":{"Amount":3}}}}""",
                db => db.Faults.Fail("Users_Backup/uB", DatabaseError.Unavailable, DatabaseOperations.Write));
            // Only successes move the counter, so with uB failing it ends at 2/3 and never shows
            // 3/3.
            Assert.Equal(["업로드 진행: 1/3 (33.33%)", "업로드 진행: 2/3 (66.67%)"], run.Texts);
            Assert.Equal(0.3333f, run.Fills[0], 3);
            Assert.Equal(0.6667f, run.Fills[1], 3);
            Assert.Equal((2, 1), (run.Tool.Done, run.Tool.Failed));
            Assert.Equal(["Error ❌ uid uB 업로드 실패"], run.Logged.Where(l => l.Contains("uid")).ToArray());
            Assert.Equal("Info " + BackUp.StartLog, run.Logged.First(l => l.StartsWith("Info", StringComparison.Ordinal)));
            Assert.Equal("Info " + BackUp.DoneLog, run.Logged[^1]);
            run.Db.Faults.Clear();
            // uC comes after the failed uB and is still stored, so one failure does not stop the
            // rest.
            Assert.Equal("""{"uA":{"GameData":{"Gold":1}},"uC":{"PostBox":{"p":{"Amount":3}}}}""", Stored(host, run.Db, "Users_Backup"));
        }
        finally
        {
            Log.Sink = previous;
        }
    }

    /// <summary>
    /// An empty object is valid and finishes normally with no uploads. The others are refused
    /// before anything is written: broken JSON, a list instead of users, a user that is not an
    /// object, and keys containing a dot or a hash, also when nested.
    /// </summary>
    [Theory]
    [InlineData("{}", true)]
    [InlineData("not json", false)]
    [InlineData("[{\"a\":1}]", false)]
    [InlineData("{\"u1\":5}", false)]
    [InlineData("{\"u.1\":{}}", false)]
    [InlineData("{\"u1\":{\"a#b\":1}}", false)]
    public void A_text_with_nothing_to_upload_or_one_the_store_refuses_writes_nothing_and_leaves_the_line(string json, bool valid)
    {
        using var host = new HeadlessHost();
        var previous = Log.Sink;
        try
        {
            var run = Upload(host, json);
            Assert.Empty(run.Texts);
            Assert.Equal(0f, run.Tool._perImg!.FillAmount);
            Assert.Equal(0, run.Tool.Done);
            Assert.Equal(valid, run.Logged.Contains("Info " + BackUp.DoneLog));
            Assert.Equal(!valid, run.Logged.Any(l => l.StartsWith("Error BackUp:", StringComparison.Ordinal)));
            Assert.Null(Stored(host, run.Db, "Users_Backup"));
            // Calls the parser directly as well, since in the scene its exception shows up only as
            // a logged error.
            if (!valid) Assert.Throws<FormatException>(() => BackUp.ParseUsers(json));
        }
        finally
        {
            Log.Sink = previous;
        }
    }
}
