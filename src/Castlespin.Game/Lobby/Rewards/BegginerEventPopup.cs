/*
 * Creates the thirty day buttons once, then at each showing redraws them and scrolls in proportion
 * to the days claimed.
 */
namespace Castlespin.Game;

/// <summary>The thirty-day ladder of equipment scrolls, one day per daily reset, strictly in order.</summary>
public class BegginerEventPopup : Popup
{
    public const int DayCount = 30;

    public Template? _prefab;
    public Transform? _grid;
    public UiScrollView? _scroll;
    public List<Btn_BegginerReward> _objList = new();

    protected override void OnCreated()
    {
        if (_prefab is null || _grid is null) return;
        for (int i = 0; i < DayCount; i++)
        {
            var btn = _prefab.Make<Btn_BegginerReward>(_grid);
            btn.SetIndex(i);
            _objList.Add(btn);
        }
    }

    protected override void OnActivated()
    {
        foreach (var btn in _objList) btn.UpdateUI();
        int count = PlayerDataMgr.Instance?.GameData?.BegginerEventCount ?? 0;
        if (_scroll != null)
        {
            _scroll.Content?.ForceRebuild();
            // 1 is the top of the list and 0 the bottom: no claims gives 1, 15 claims give 0.5,
            // and 30 give 0.
            _scroll.VerticalNormalizedPosition = 1f - count / (float)DayCount;
        }
    }
}
