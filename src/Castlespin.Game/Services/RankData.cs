namespace Castlespin.Game;

/// <summary>One leaderboard entry.</summary>
public sealed class RankData
{
    public string Nickname = "";
    public string UID = "";
    public string Character = "";
    public int Chapter;
    public int Wave;
    public int Level;
    public int Score;
    /// <summary>Milliseconds since the Unix epoch (universal time) at which this score was first submitted.</summary>
    public long TieBreaker;
    public bool IsVIP;

    /// <summary>Fills the entry from the current player; the tie-breaker is left to the submission.</summary>
    public void SetScore(int chapter, int wave)
    {
        var account = PlayerDataMgr.Instance?.AccountData;
        var game = PlayerDataMgr.Instance?.GameData;
        Nickname = account?.Nickname ?? "";
        UID = AccountMgr.Instance?.GetUserID() ?? "";
        Character = game?.EquippedCharacter ?? "";
        Chapter = chapter;
        Wave = wave;
        Score = chapter * 1000 + wave;
        IsVIP = game is { P_AdRemovePackage: true, P_SpeedPackage: true };
        Level = game?.PlayerLevel ?? 0;
    }
}
