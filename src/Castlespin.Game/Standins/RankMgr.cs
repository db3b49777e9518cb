namespace Castlespin.Game;

/// <summary>
/// Stand-in for the leaderboard service: records each submission, which completes on a later frame, as a
/// network call would; <see cref="FailNext"/> makes the next ones fail.
/// </summary>
public sealed class RankMgr : DontDestroy<RankMgr>
{
    private readonly List<TaskCompletionSource> _pending = new();

    /// <summary>Test switch: submissions fail until it is cleared.</summary>
    public bool FailNext { get; set; }

    public Task UpdateRank()
    {
        StandinLog.Record("RankMgr.UpdateRank");
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _pending.Add(done);
        return done.Task;
    }

    protected override void OnFrame()
    {
        if (_pending.Count == 0) return;
        foreach (var done in _pending)
        {
            if (FailNext) done.SetException(new InvalidOperationException("The leaderboard is not reachable."));
            else done.SetResult();
        }
        _pending.Clear();
    }
}
