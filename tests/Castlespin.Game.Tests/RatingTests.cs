/*
 * Tests when ShowRating asks the player for a rating and what follows. Level 5 sets IsRate and
 * wave 51 in the sixth entry sets IsRate3, both with the same dialog, while level 100 sets IsRate2
 * and starts a store review instead. Each flag is saved as soon as its step fires, so the answer
 * has no effect on whether it fires again. InLobby starts a game from a prepared save and runs it
 * to the main scene, where the tests call GameDataMgr directly.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class RatingTests
{
    private static GameHost InLobby(int level, int chapter6Wave)
    {
        var host = new GameHost();
        var save = new GameData { TutorialClear = true, PlayerLevel = level, LastWaveArray = [0, 0, 0, 0, 0, chapter6Wave] };
        host.StartWithSave(save);
        host.RunUntilScene(eSCENESTATE.Main);
        // Start-up may log calls of its own; clearing here lets the tests count only the saves
        // that ShowRating makes.
        StandinLog.Clear();
        return host;
    }

    /// <summary>
    /// Null when the stack is empty, and also when another kind of popup is on top.
    /// </summary>
    private static OkCancelPopup? OpenRatePrompt() => PopupMgr.Instance!.IsPeek() as OkCancelPopup;

    /// <summary>
    /// The rows sit on both sides of the limits: level 4 and 5, wave 50 and 51. Level 99 stays just
    /// under the review step, so IsRate2 is false in all of them.
    /// </summary>
    [Theory]
    [InlineData(4, 0, false, 0)]
    [InlineData(5, 0, true, 1)]
    [InlineData(99, 50, true, 1)]
    [InlineData(1, 51, true, 1)]
    [InlineData(5, 51, true, 2)] // both prompts fire in one call: one dialog, two saves
    public void Each_prompt_shows_once_and_is_saved_before_the_player_answers(int level, int wave, bool dialog, int saves)
    {
        using var host = InLobby(level, wave);
        var holder = GameDataMgr.Instance!;

        holder.ShowRating();
        Assert.Equal(dialog, OpenRatePrompt() is not null);
        Assert.Equal(saves, StandinLog.Count("DatabaseMgr.SaveGameData"));
        Assert.Equal(saves > 0 ? 1 : 0, PopupMgr.Instance!.popupsCount);

        var data = PlayerDataMgr.Instance!.GameData!;
        Assert.Equal(level >= 5, data.IsRate);
        Assert.Equal(wave >= 51, data.IsRate3);
        Assert.False(data.IsRate2);

        PopupMgr.Instance.PopupClean();
        // One more level and a second call: only the row that goes from 4 to 5 may open the dialog
        // now. From 99 to 100 the review step fires, but IsRate is already set and no dialog
        // appears.
        data.PlayerLevel++;
        holder.ShowRating();
        Assert.Equal(level + 1 >= 5 && level < 5, OpenRatePrompt() is not null);
    }

    [Fact]
    public void The_prompt_opens_the_store_page_on_confirm_and_only_closes_on_cancel()
    {
        using var host = InLobby(5, 0);
        GameDataMgr.Instance!.ShowRating();
        var prompt = OpenRatePrompt()!;
        host.Step();
        Assert.Equal((Terms.Get("평가하기"), Terms.Get("평가문구"), Terms.Get("확인"), Terms.Get("취소")),
            (prompt._header!.Text, prompt._body!.Text, prompt._okTxt!.Text, prompt._cancelTxt!.Text));

        host.Click(GameHost.FindButton(prompt, "CancelButton"));
        Assert.True(PopupMgr.Instance!.IsStackClean);
        Assert.Null(AppInfo.LastOpenedLink);

        // The level prompt is used up, so the wave condition is met to open the dialog a second
        // time. It is the same dialog object, which is why prompt can be used again.
        PlayerDataMgr.Instance!.GameData!.LastWaveArray[5] = 51;
        GameDataMgr.Instance.ShowRating();
        host.Step();
        host.Click(GameHost.FindButton(prompt, "OkButton"));
        Assert.Equal(Util.GAME_URL, AppInfo.LastOpenedLink);
        Assert.True(PopupMgr.Instance.IsStackClean);
    }

    [Fact]
    public void At_level_100_a_new_rater_gets_the_prompt_and_the_review_request_in_one_call()
    {
        var lines = new List<(Log.Level, string)>();
        var sink = Log.Sink;
        // Records each line and passes it on to the previous sink, which the finally block
        // restores after the host has been disposed.
        Log.Sink = (level, line) => { lines.Add((level, line)); sink(level, line); };
        try
        {
            using var host = InLobby(100, 0);
            GameDataMgr.Instance!.ShowRating();
            Assert.NotNull(OpenRatePrompt());
            // One save for IsRate and one for IsRate2.
            Assert.Equal(2, StandinLog.Count("DatabaseMgr.SaveGameData"));
            Assert.True(PlayerDataMgr.Instance!.GameData!.IsRate2);

            // The review runs over several frames, so its result is logged only after some steps.
            host.Step(3);
            Assert.Contains((Log.Level.Info, "ShowRating"), lines);
            // this build has no store review: the request fails quietly and the game goes on
            Assert.Contains((Log.Level.Warning, "리뷰 요청 실패: NotAvailable"), lines);

            lines.Clear();
            GameDataMgr.Instance.ShowRating();
            host.Step(3);
            Assert.DoesNotContain(lines, l => l.Item2.StartsWith("리뷰"));
        }
        finally
        {
            Log.Sink = sink;
        }
    }

    /// <summary>
    /// A failed request ends the sequence before the launch, so each row expects one line, and only
    /// success on both steps shows a review.
    /// </summary>
    [Theory]
    [InlineData(ReviewError.NotAvailable, ReviewError.None, Log.Level.Warning, "리뷰 요청 실패: NotAvailable", 0)]
    [InlineData(ReviewError.None, ReviewError.InternalError, Log.Level.Warning, "리뷰 실행 실패: InternalError", 0)]
    [InlineData(ReviewError.None, ReviewError.None, Log.Level.Info, "리뷰 요청 성공!", 1)]
    public void The_review_is_requested_then_launched_and_each_step_reports_its_own_failure(
        ReviewError request, ReviewError launch, Log.Level level, string line, int shown)
    {
        var lines = new List<(Log.Level, string)>();
        var sink = Log.Sink;
        Log.Sink = (l, text) => { lines.Add((l, text)); sink(l, text); };
        try
        {
            using var host = InLobby(1, 0);
            var device = new HeadlessDevice { ReviewRequestAnswer = request, ReviewLaunchAnswer = launch };
            // Replaced once the lobby is up and before the request, so that this device gives the
            // answers.
            AppInfo.Device = device;
            GameDataMgr.Instance!.RequestReview();
            host.Step(3);
            // Comparing the whole filtered list also proves that no second result was reported.
            Assert.Equal([(level, line)], lines.Where(l => l.Item2.StartsWith("리뷰")));
            Assert.Equal(shown, device.ReviewsShown);
        }
        finally
        {
            Log.Sink = sink;
        }
    }
}
