namespace Castlespin.Reliability;

/// <summary>The game-rule runs of the full figures at a size CI can afford; <c>full rules</c> runs them whole.</summary>
public sealed class GameRuleTests
{
    [Fact]
    public void Refused_documents_stop_the_load_and_leave_every_row_as_it_was()
    {
        // a scalar, then members of each document
        var outcome = GameRuleRuns.RunRefusedDocuments(limit: 4);
        Assert.True(outcome.Misses == 0, outcome.FirstMiss);
        Assert.Equal(4, outcome.Cases);
    }

    [Fact]
    public async Task Leaderboard_submissions_from_several_processes_equal_the_sequential_model()
    {
        var outcome = await RankRuns.RunAsync(processes: 4, perProcess: 40);
        Assert.Equal(0, outcome.FailedProcesses);
        Assert.True(outcome.FirstDifference is null, outcome.FirstDifference + outcome.Errors);
    }

    [Fact]
    public void Nickname_texts_change_only_the_registry_entries_the_account_and_the_board()
    {
        var outcome = GameRuleRuns.RunNicknames(300, seed: 7);
        Assert.True(outcome.Misses == 0, outcome.FirstMiss);
    }
}
