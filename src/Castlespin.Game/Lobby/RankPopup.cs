/*
 * Shows a leaderboard that may need several reads before it is usable. OnCreated builds the list
 * rows once; each activation hides the window and starts LoadRankData, which retries, passes the
 * result through Order and hands it to Fill, where the window reappears. The counter _loads marks
 * the newest load, and an older one stops when it sees a different number. The daily gem claim is
 * separate and depends on the save alone.
 */
using System.Globalization;
using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>
/// The best 100 of the player's language: a podium, a list for places 4 to 100 and the player's own row, read
/// afresh at every showing; and 50 free gems once a day.
/// </summary>
public class RankPopup : Popup
{
    public const string LoadFailedTerm = "랭킹 로드 실패";
    public const string OutsideTerm = "순위 밖";
    /// <summary>
    /// Up to 15 reads with a pause before all but the first: 14 pauses of 0.2 add 2.8 to the time
    /// of the reads themselves.
    /// </summary>
    public const int Reads = 15;
    public const double ReadPause = 0.2;
    /// <summary>
    /// A board with fewer children than this counts as not loaded and is read again; if it stays
    /// that small, the popup reports failure and closes.
    /// </summary>
    public const int MinEntries = 5;
    public const int ListRows = 97;
    public const int FreeGems = 50;

    public Template? _rankObj;
    public Btn_RankObj? _rank1;
    public Btn_RankObj? _rank2;
    public Btn_RankObj? _rank3;
    public Btn_RankObj? _myRank;
    public SceneObject? _freeGem;
    public Btn_RankObj[] _rankObjs = [];
    public Transform? _grid;
    public SceneObject? _window;

    private int _loads;

    protected override void OnCreated()
    {
        // Rows assigned beforehand are kept, and without a template or a grid the list stays
        // empty, which Fill tolerates.
        if (_rankObjs.Length > 0 || _rankObj is null || _grid is null) return;
        _rankObjs = new Btn_RankObj[ListRows];
        for (int i = 0; i < ListRows; i++)
        {
            var row = _rankObj.Make(_grid);
            row.SetActive(false);
            _rankObjs[i] = row.GetComponent<Btn_RankObj>()!;
        }
    }

    protected override void OnActivated()
    {
        _window?.SetActive(false);
        // The gem button shows when a save exists and today's gems are unclaimed; without a save
        // it is hidden.
        _freeGem?.SetActive(PlayerDataMgr.Instance?.GameData is { FreeGem_Rank: false });
        _ = LoadRankData();
    }

    public async Task LoadRankData()
    {
        int load = ++_loads;
        // Taken once, so a language change during the retries does not switch boards midway.
        string code = Terms.CurrentLanguageCode;
        var db = DatabaseMgr.Instance;
        DataSnapshot? board = null;
        try
        {
            if (db?.Database is not { } root) return;
            var node = root.Child(RankMgr.RankingNode).Child(code);
            for (int i = 0; i < Reads; i++)
            {
                if (i > 0) await MainThread.Delay(ReadPause);
                // Tested after the pause and before the read, so an outdated or destroyed popup
                // sends no further requests.
                if (load != _loads || !IsAlive) return;
                board = await node.GetValueAsync();
                if (board is { Exists: true } && board.ChildrenCount >= MinEntries) break;
                // Drops the unusable answer, so that null after the loop means that no read
                // succeeded.
                board = null;
            }
        }
        catch (Exception e) when (e is DatabaseException or OperationCanceledException)
        {
            // the content stays hidden, without a message
            Log.Warning("The leaderboard could not be read: " + e.Message);
            return;
        }
        // The popup may have been closed or reopened during the last read; then neither a message
        // nor old content may appear.
        if (load != _loads || !IsAlive || !SceneObject.ActiveInHierarchy) return;
        if (board is null)
        {
            PopupMgr.Instance?.ShowMsg(Terms.Get(LoadFailedTerm));
            OnClickClose();
            return;
        }
        Fill(Order(board));
    }

    /// <summary>The readable entries, best score first and the earlier of equal scores first, at most 100.</summary>
    public static List<RankData> Order(DataSnapshot board)
    {
        var entries = new List<RankData>();
        foreach (var child in board.Children)
        {
            // Caught per entry, so one unreadable entry is left out and the others still rank.
            try
            {
                if (SaveJson.Deserialize<RankData>(child.GetRawJsonValue() ?? "null") is { } entry) entries.Add(entry);
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or SaveDocumentException or NotSupportedException or InvalidOperationException)
            {
                Log.Warning("RankData 변환 중 오류: " + e.Message);
            }
        }
        // a stable sort: equal entries keep the database's order
        var ordered = entries.OrderByDescending(static e => e.Score).ThenBy(static e => e.TieBreaker).Take(RankMgr.BoardSize).ToList();
        return ordered;
    }

    private void Fill(List<RankData> entries)
    {
        // Hides all list rows first, since a shorter board would otherwise leave rows from the
        // previous showing.
        foreach (var row in _rankObjs) row.SceneObject.SetActive(false);
        _window?.SetActive(true);
        if (entries.Count >= 1) _rank1?.SetData(1, entries[0]);
        if (entries.Count >= 2) _rank2?.SetData(2, entries[1]);
        if (entries.Count >= 3) _rank3?.SetData(3, entries[2]);

        var data = PlayerDataMgr.Instance?.GameData;
        int chapter = 0, wave = 0;
        // Searches from the last chapter down for one with a wave of at least 1. Waves of 50, 12
        // and 0 give chapter 2, wave 12; a save with no progress stays at 0 and 0.
        if (data?.LastWaveArray is { } waves)
            for (int i = waves.Length - 1; i >= 0; i--)
                if (waves[i] >= 1)
                {
                    chapter = i + 1;
                    wave = waves[i];
                    break;
                }
        var mine = new RankData();
        mine.SetScore(chapter, wave);
        string place = Terms.Get(OutsideTerm);
        if (mine.UID.Length > 0)
        {
            // Looks among the listed entries, at most 100, so a lower place reads as outside.
            // Index 0 becomes place 1.
            int at = entries.FindIndex(e => e.UID == mine.UID);
            if (at >= 0) place = (at + 1).ToString(CultureInfo.InvariantCulture);
        }
        _myRank?.SetMyData(place, mine);

        for (int k = 0; k < _rankObjs.Length; k++)
        {
            // The podium takes the first three entries, so row k holds entry k + 3 at place k + 4.
            // With 5 entries, two rows are filled, for places 4 and 5.
            if (k + 3 >= entries.Count) break;
            _rankObjs[k].SetData(k + 4, entries[k + 3]);
            _rankObjs[k].SceneObject.SetActive(true);
        }
    }

    public void OnClickGetFreeGem()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        // The flag stops a second tap from granting the gems again.
        if (data is null || data.FreeGem_Rank) return;
        if (UIMgr.Instance?.MainUI_Front.RewardPanel is { } panel)
        {
            panel.AddReward(eASSET.Gem, FreeGems);
            panel.ShowReward();
        }
        data.FreeGem_Rank = true;
        _freeGem?.SetActive(false);
    }
}
