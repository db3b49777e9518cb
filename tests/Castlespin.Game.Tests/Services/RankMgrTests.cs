/*
 * Tests the leaderboard at two levels. The rules for progress, submission, order and cut are
 * called directly as static RankMgr methods on small boards built with Entry and Board. The gates
 * and the removal run through RankMgr.Instance in an OperationWorld, whose store is dumped and
 * searched as text. ToValue links the two, passing a board through an in-memory store so that it
 * is read back in stored form.
 */
using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the tests
/// share static state such as RankMgr.Instance and the current language.
/// </summary>
[Collection("Engine")]
public class RankMgrTests
{
    /// <summary>
    /// A score packs chapter and wave as chapter * 1000 + wave, so 3051 splits into chapter 3 and
    /// wave 51.
    /// </summary>
    private static RankData Entry(string uid, int score, long tie = 0, string nick = "n") =>
        new() { UID = uid, Nickname = nick, Score = score, Chapter = score / 1000, Wave = score % 1000, TieBreaker = tie };

    private static Dictionary<string, RankData> Board(params RankData[] entries) => entries.ToDictionary(e => e.UID);

    /// <summary>
    /// Chapters count from 1 and a zero means no recorded wave: in 51, 0, 12, 0 the last non-zero
    /// entry is at index 2, giving chapter 3, wave 12. An empty array gives 0 and 0.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 51, 51, 51 }, 3, 51)]
    [InlineData(new[] { 51, 0, 12, 0 }, 3, 12)]
    public void The_score_is_the_last_chapter_with_a_recorded_wave(int[] waves, int chapter, int wave)
        => Assert.Equal((chapter, wave), RankMgr.BestProgress(waves));

    [Fact]
    public void The_submission_rule_keeps_a_better_stored_score_shows_the_new_name_and_orders_by_score_then_time()
    {
        // lower or equal: the stored score and its time stay, the new name shows
        var kept = RankMgr.Submit(Board(Entry("me", 3051, tie: 10, nick: "old")), Entry("me", 3051, nick: "new"), nowMs: 99);
        Assert.Equal((3051, 10L, "new"), (kept["me"].Score, kept["me"].TieBreaker, kept["me"].Nickname));

        // higher: a new entry with this moment as its time
        var raised = RankMgr.Submit(Board(Entry("me", 2000, tie: 10)), Entry("me", 2001), nowMs: 99);
        Assert.Equal((2001, 99L), (raised["me"].Score, raised["me"].TieBreaker));

        // equal scores: who reached it first comes first
        var tied = RankMgr.Submit(Board(Entry("a", 5000, tie: 20), Entry("b", 6000, tie: 50)), Entry("c", 5000), nowMs: 30);
        // a and c both have 5000, but a's time 20 is before c's 30; b leads on score although its
        // time is the latest.
        Assert.Equal(["b", "a", "c"], tied.Keys);
    }

    [Fact]
    public void A_newcomer_below_a_full_board_is_cut_and_the_rule_run_twice_gives_the_same_board()
    {
        // 100 entries fill the board, with scores from 10000 to 10099, so the newcomer's 5 ranks
        // last and falls off.
        var full = Board([.. Enumerable.Range(0, 100).Select(i => Entry("u" + i, 10_000 + i, tie: i))]);
        var once = RankMgr.Submit(Board([.. full.Values.Select(Copy)]), Entry("late", 5), nowMs: 7);
        Assert.Equal(100, once.Count);
        Assert.DoesNotContain("late", once.Keys);
        // A transaction may run its function again, so a second pass over the stored result must
        // change nothing.
        var twice = RankMgr.Submit(RankMgr.ReadBoard(ToValue(once)), Entry("late", 5), nowMs: 7);
        Assert.Equal(SaveJson.Serialize(RankMgr.ToFirebaseObj(once)), SaveJson.Serialize(RankMgr.ToFirebaseObj(twice)));
        Assert.Equal(["Nickname", "UID", "Character", "Chapter", "Wave", "Score", "TieBreaker", "IsVIP", "Level"], RankMgr.RankDataToDict(once["u0"]).Keys);
    }

    private static RankData Copy(RankData r) => SaveJson.Deserialize<RankData>(SaveJson.Serialize(r));

    // the value a transaction hands over: the stored tree as plain maps
    private static object? ToValue(Dictionary<string, RankData> board)
    {
        using var db = new MemoryRealtimeDatabase();
        var set = db.SetAsync("b", RankMgr.ToFirebaseObj(board));
        var get = db.GetAsync("b");
        // Operations on this store finish only as Poll is called, so the loop polls and waits 1 ms
        // per round, for at most 100 rounds.
        for (int i = 0; i < 100 && !get.IsCompleted; i++) { db.Poll(); get.Wait(1); }
        Assert.True(set.IsCompletedSuccessfully);
        return get.Result.Value;
    }

    private static void Run(OperationWorld world, Task task)
    {
        Assert.True(world.Host.RunUntil(() => task.IsCompleted, 2), "never finished");
        world.Host.Step(2);
    }

    /// <summary>
    /// The null case is the control: the same world without a fault does submit, so a missing board
    /// in the other cases comes from the failed read.
    /// </summary>
    [Theory]
    [InlineData("APP_MANAGER/Tester", false)]
    [InlineData("APP_MANAGER/RankBlockDevice", false)]
    [InlineData("APP_MANAGER/RankServer", false)]
    [InlineData(null, true)]
    public void Each_gate_fails_closed_on_a_failed_read(string? failing, bool submitted)
    {
        using var world = new OperationWorld(inLobby: false);
        // Index 2 is chapter 3, so wave 51 gives the score 3051 expected below.
        world.Data.LastWaveArray[2] = 51;
        world.Players.AccountData!.Nickname = "용사";
        if (failing is not null) world.Db.Faults.Fail(failing, DatabaseError.Unavailable, DatabaseOperations.Read);
        Run(world, RankMgr.Instance!.UpdateRank());
        var board = world.Db.Dump() ?? "";
        Assert.Equal(submitted, board.Contains("\"Ranking\""));
        if (submitted) Assert.Contains("\"Nickname\":\"용사\"", board);
        if (submitted) Assert.Contains("\"Score\":3051", board);
    }

    [Fact]
    public void Removal_blocks_the_account_and_the_device_and_leaves_other_languages_boards()
    {
        using var world = new OperationWorld(inLobby: false);
        // The language picks the board that the removal works on, so it is set before RemoveMyRank
        // runs.
        Terms.TrySetLanguage("en");
        world.Db.SetRawJsonAsync("Ranking/en", "{\"u1\":{\"Score\":5},\"u2\":{\"Score\":3}}");
        world.Db.SetRawJsonAsync("Ranking/ko", "{\"u1\":{\"Score\":5}}");
        Run(world, RankMgr.Instance!.RemoveMyRank());
        Assert.True(world.Players.AccountData!.RankBlock);
        string dump = world.Db.Dump()!;
        Assert.Contains($"\"RankBlockDevice\":{{\"{AppInfo.DeviceId}\":\"\"}}", dump);
        // u2 directly after the opening brace shows that u1 is gone from this board, while the ko
        // board below keeps it.
        Assert.Contains("\"en\":{\"u2\":", dump);
        Assert.Contains("\"ko\":{\"u1\":", dump);
        Assert.Contains("\"RankBlock\":true", dump);

        // blocked: nothing more is submitted
        world.Db.SetAsync("Ranking", null);
        // The boards were emptied first, so a submission that got past the block would bring the
        // Ranking node back.
        Run(world, RankMgr.Instance.UpdateRank());
        Assert.DoesNotContain("\"Ranking\"", world.Db.Dump());
    }
}
