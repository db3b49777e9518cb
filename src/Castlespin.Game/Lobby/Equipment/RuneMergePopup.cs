/*
 * Previews and carries out a bulk rune merge. Each activation runs ShowList, which rebuilds
 * _mergeList from the player's data and draws one pooled object per listed rune. OnClickMerge then
 * works from that same list, not from a new scan: it removes the listed runes, counts them per
 * tier and type, adds the made runes, and saves before closing. The list therefore has to be
 * filled before the button can do anything.
 */
namespace Castlespin.Game;

/// <summary>
/// Merge-all: every group of four unlocked runes of one tier and type becomes one rune of the next tier with a drawn
/// property. The popup lists the runes to be used; nothing changes until the merge button.
/// </summary>
public sealed class RuneMergePopup : Popup
{
    public RuneObj_MergePool? _pool;
    public Transform? _listContent;
    public List<RuneKey> _mergeList = new();
    public bool _isInit;

    protected override void OnCreated()
    {
        if (_pool == null) EquipmentLook.BuildMergePopup(this);
    }

    protected override void OnActivated() => ShowList();

    public IReadOnlyList<RuneKey> MergeList => _mergeList;

    public void ShowList()
    {
        _isInit = true;
        _pool?.AllObjActiveOff();
        _mergeList.Clear();
        var data = EquipRules.Data;
        if (data is null) return;
        for (int tier = (int)eTIER.S; tier >= (int)eTIER.D; tier--)
            for (int type = 0; type < (int)eEQUIP_TYPE.Max; type++)
            {
                int n = EquipRules.MergeGroupSize(data, (eTIER)tier, (eEQUIP_TYPE)type);
                if (n < 4) continue;
                // Integer division drops the remainder: 10 runes give 10 / 4 * 4 = 8, so two stay
                // with the player.
                int quota = n / 4 * 4;
                // The quota is shared by all properties of this tier and type, so lower property
                // values are used up first.
                for (int p = 0; p < (int)eRUNE_PROPERTY.Max && quota > 0; p++)
                {
                    var key = new RuneKey((eTIER)tier, (eEQUIP_TYPE)type, (eRUNE_PROPERTY)p);
                    // The pattern fails for a missing stack as well as a locked one, so neither
                    // adds to the list.
                    if (EquipRules.Stack(data, key) is not { IsLock: false } stack) continue;
                    for (int u = 0; u < stack.Amount && quota > 0; u++, quota--) _mergeList.Add(key);
                }
            }
        if (_pool == null) return;
        foreach (var key in _mergeList)
            (_listContent != null ? _pool.GetFromPool(0, _listContent) : _pool.GetFromPool(0)).SetData(key);
    }

    public void OnClickMerge()
    {
        var players = PlayerDataMgr.Instance;
        if (players is null || _mergeList.Count == 0) return;
        // The list was fixed beforehand, so runes made below cannot feed a higher tier's group in
        // the same merge.
        foreach (var key in _mergeList)
        {
            players.RemoveRune(key, 1);
            players.RemoveNewRuneKey(EquipRules.KeyText(key));
        }
        // pairs in their first order in the list: tier S first, then by type
        var pairs = new List<(eTIER Tier, eEQUIP_TYPE Type, int Count)>();
        foreach (var key in _mergeList)
        {
            int at = pairs.FindIndex(x => x.Tier == key.Tier && x.Type == key.Type);
            if (at < 0) pairs.Add((key.Tier, key.Type, 1));
            else pairs[at] = (key.Tier, key.Type, pairs[at].Count + 1);
        }
        var result = new List<RuneKey>();
        foreach (var (tier, type, count) in pairs)
        {
            if (count <= 3) continue;
            // A count of 8 makes two runes, each with its own property draw.
            for (int i = 0; i < count / 4; i++)
            {
                var made = new RuneKey(tier + 1, type, (eRUNE_PROPERTY)GameRandom.Range(0, (int)eRUNE_PROPERTY.Max));
                result.Add(made);
                players.AddRune(made, 1);
                players.AddNewRuneList(EquipRules.KeyText(made));
                players.AddQuestCount(eDAILY_QUEST.MergeRune, 1);
            }
        }
        LobbyLinks.ShowRuneMergeResult(result.ToArray());
        _mergeList.Clear();
        // Counted once per merge press, while the daily quest above counts once per rune made.
        players.AddAchievementCount(eACHIEVEMENT.MergeRune, 1);
        LobbyLinks.EquipmentPanel?.UpdateSlotList();
        DatabaseMgr.Instance?.SaveGameData();
        OnClickClose();
    }
}
