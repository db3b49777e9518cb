using System.Text.Json;
using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>
/// Submits the player's best progress to the leaderboard of the interface language (<c>Ranking/&lt;code&gt;</c>,
/// at most 100 entries) and removes a rank-blocked player from it. Every submission is one transaction.
/// </summary>
public sealed class RankMgr : DontDestroy<RankMgr>
{
    public const int BoardSize = 100;
    public const string RankingNode = "Ranking";

    /// <summary>Each submission or removal asked for, by name (tests follow the order of calls).</summary>
    internal static event Action<string>? Requested;

    private static DatabaseReference? Root => DatabaseMgr.Instance?.Database;

    private static string DeviceId => AppInfo.DeviceId;

    private static DatabaseReference Board(DatabaseReference root) => root.Child(RankingNode).Child(Terms.CurrentLanguageCode);

    // ---------- gates: a failed read blocks ----------

    public async Task<bool> CheckTestUser() => await Exists(node => node.Child("APP_MANAGER/Tester").Child(DeviceId), whenFailed: true);

    public async Task<bool> CheckBanDevice() => await Exists(node => node.Child("APP_MANAGER/RankBlockDevice").Child(DeviceId), whenFailed: true);

    public async Task<bool> CheckRankServer()
    {
        if (Root is not { } root) return false;
        try
        {
            var snap = await root.Child("APP_MANAGER/RankServer").GetValueAsync();
            return snap.Value is true;
        }
        catch (Exception e) when (DatabaseMgr.IsStoreFailure(e))
        {
            return false;
        }
    }

    private static async Task<bool> Exists(Func<DatabaseReference, DatabaseReference> path, bool whenFailed)
    {
        if (Root is not { } root || !DatabasePath.IsValidKey(DeviceId)) return whenFailed;
        try
        {
            return (await path(root).GetValueAsync()).Exists;
        }
        catch (Exception e) when (DatabaseMgr.IsStoreFailure(e))
        {
            return whenFailed;
        }
    }

    // ---------- submission ----------

    /// <summary>The gated submission; a failed or aborted transaction ends the task with that failure.</summary>
    public async Task UpdateRank()
    {
        Requested?.Invoke(nameof(UpdateRank));
        if (await CheckTestUser()) return;
        if (await CheckBanDevice()) return;
        if (!await CheckRankServer()) return;
        var account = PlayerDataMgr.Instance?.AccountData;
        var game = PlayerDataMgr.Instance?.GameData;
        if (account is null || game is null || account.RankBlock || Root is not { } root) return;
        var (chapter, wave) = BestProgress(game.LastWaveArray);
        var mine = new RankData();
        mine.SetScore(chapter, wave);
        if (!DatabasePath.IsValidKey(mine.UID)) return;
        await Board(root).RunTransaction(d =>
        {
            d.Value = ToFirebaseObj(Submit(ReadBoard(d.Value), mine, Clock.Provider.GetUtcNow().ToUnixTimeMilliseconds()));
            return TransactionResult.Success(d);
        });
    }

    /// <summary>The last chapter with a recorded wave, counted from 1, and that wave; (0, 0) without progress.</summary>
    internal static (int Chapter, int Wave) BestProgress(int[]? lastWaves)
    {
        if (lastWaves is null) return (0, 0);
        for (int c = lastWaves.Length - 1; c >= 0; c--)
            if (lastWaves[c] > 0) return (c + 1, lastWaves[c]);
        return (0, 0);
    }

    /// <summary>The submission rule: works only from the board it is given, so it may run again on fresh data.</summary>
    internal static Dictionary<string, RankData> Submit(Dictionary<string, RankData> board, RankData mine, long nowMs)
    {
        if (board.TryGetValue(mine.UID, out var stored))
        {
            stored.Nickname = mine.Nickname;
            stored.Character = mine.Character;
            stored.IsVIP = mine.IsVIP;
            stored.Level = mine.Level;
            if (mine.Score <= stored.Score) return Cut(board);
        }
        var entry = Copy(mine);
        entry.TieBreaker = nowMs;
        board[mine.UID] = entry;
        return Cut(board);
    }

    /// <summary>Best score first, the earliest of equal scores first; the first 100 kept.</summary>
    internal static Dictionary<string, RankData> Cut(Dictionary<string, RankData> board)
    {
        var kept = new Dictionary<string, RankData>();
        foreach (var (uid, entry) in board.OrderByDescending(e => e.Value.Score).ThenBy(e => e.Value.TieBreaker).Take(BoardSize))
            kept[uid] = entry;
        return kept;
    }

    private static RankData Copy(RankData r) => new()
    {
        Nickname = r.Nickname, UID = r.UID, Character = r.Character, Chapter = r.Chapter, Wave = r.Wave,
        Level = r.Level, Score = r.Score, TieBreaker = r.TieBreaker, IsVIP = r.IsVIP,
    };

    /// <summary>The stored board through its JSON text, member names as keys; a missing value is an empty board.</summary>
    internal static Dictionary<string, RankData> ReadBoard(object? value)
    {
        if (value is null) return new Dictionary<string, RankData>();
        var json = JsonSerializer.Serialize(value);
        return SaveJson.Deserialize<Dictionary<string, RankData>>(json);
    }

    // ---------- removal ----------

    public async Task RemoveMyRank()
    {
        Requested?.Invoke(nameof(RemoveMyRank));
        string uid = AccountMgr.Instance?.GetUserID() ?? "";
        if (PlayerDataMgr.Instance?.AccountData is { } account)
        {
            account.RankBlock = true;
            DatabaseMgr.Instance?.SaveAccountData();
        }
        AddRankBlockDevice();
        if (Root is not { } root || !DatabasePath.IsValidKey(uid)) return;
        await Board(root).RunTransaction(d =>
        {
            var board = ReadBoard(d.Value);
            if (board.Remove(uid)) d.Value = ToFirebaseObj(Cut(board));
            return TransactionResult.Success(d);
        });
    }

    /// <summary>Marks this device as blocked from the leaderboard; a failed write is ignored.</summary>
    public void AddRankBlockDevice()
    {
        if (Root is not { } root || !DatabasePath.IsValidKey(DeviceId)) return;
        DatabaseMgr.Forget(root.Child("APP_MANAGER/RankBlockDevice").Child(DeviceId).SetValueAsync(""), nameof(AddRankBlockDevice));
    }

    // ---------- stored form ----------

    public static Dictionary<string, object> RankDataToDict(RankData r) => new()
    {
        ["Nickname"] = r.Nickname,
        ["UID"] = r.UID,
        ["Character"] = r.Character,
        ["Chapter"] = r.Chapter,
        ["Wave"] = r.Wave,
        ["Score"] = r.Score,
        ["TieBreaker"] = r.TieBreaker,
        ["IsVIP"] = r.IsVIP,
        ["Level"] = r.Level,
    };

    public static Dictionary<string, object> ToFirebaseObj(Dictionary<string, RankData> board)
    {
        var map = new Dictionary<string, object>();
        foreach (var (uid, entry) in board) map[uid] = RankDataToDict(entry);
        return map;
    }
}
