namespace Castlespin.Game;

/// <summary>Stand-in for the leaderboard service: records each submission.</summary>
public sealed class RankMgr : DontDestroy<RankMgr>
{
    public void UpdateRank() => StandinLog.Record("RankMgr.UpdateRank");
}
