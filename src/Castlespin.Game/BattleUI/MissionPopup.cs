
/*
 * Builds one row per mission at creation and, while open, copies the battle's mission data into
 * the rows on a repeating call. Closing cancels that call, so reopening doesn't stack a second
 * one.
 */
namespace Castlespin.Game;

/// <summary>The 11 in-battle missions with their progress, refreshed twice a second while open; done ones sink.</summary>
public class MissionPopup : Popup
{
    internal Template? _missionBar;
    internal Transform? _grid;
    internal List<InGame_MissionBar> _missionList = new();

    protected override void OnCreated()
    {
        if (_missionBar == null || _grid == null) return;
        for (int i = 0; i < (int)eMISSION_LIST.Max; i++)
        {
            var row = _missionBar.Make(_grid).GetComponent<InGame_MissionBar>()!;
            row.SetData(Terms.Get("Mission" + i), Util.InGame_MissionReward[i]);
            _missionList.Add(row);
        }
    }

    protected override void OnActivated()
    {
        // Drawn at once, as the first repeat comes only after half a second.
        UpdateUI();
        CallRepeating(UpdateUI, 0.5, 0.5);
    }

    protected override void OnDeactivated() => CancelCalls();

    public void UpdateUI()
    {
        var missions = GameMgr.Instance?.InGameMissionData;
        if (missions == null) return;
        for (int i = 0; i < _missionList.Count; i++)
        {
            if (!missions.TryGetValue((eMISSION_LIST)i, out var m)) continue;
            var row = _missionList[i];
            row.UpdateUI(m.CurrentCount, m.TargetCount, m.IsClear);
            // Only the display order changes; the list stays in enum order, so index i still means
            // mission i. With 2 and 5 done, each refresh ends the list with 2, 5.
            if (m.IsClear) row.Transform.SetAsLastSibling();
        }
    }
}
