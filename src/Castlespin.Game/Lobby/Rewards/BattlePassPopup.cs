using System.Collections;

namespace Castlespin.Game;

/// <summary>
/// The season pass: fifty levels with a free and a premium reward each, the points toward the next level and the
/// season's remaining time. The rows are made the first time the popup is shown.
/// </summary>
public class BattlePassPopup : Popup
{
    public const string ResetTerm = "M_배틀 패스 초기화";
    public const string OwnedTerm = "적용중";
    public const string BuyTerm = "구매";
    public const int LevelCount = GameData.BattlePassMaxLevel;

    public UiText? _currentLevelTxt;
    public UiText? _nextLevelTxt;
    public UiText? _pointTxt;
    public Template? _passObj;
    public Transform? _grid;
    public UiImage? _fillImg;
    public UiText? _priceTxt;
    public UiText? _remainTimeTxt;
    public UiScrollView? _scroll;
    private readonly List<PassObj> _passObjList = new();
    private GameData? _data;

    public static readonly eASSET[] _rewardType = [eASSET.Gold, eASSET.Gem, eASSET.RuneTicket, eASSET.SkillStone, eASSET.ArtifactKey];
    public static readonly int[] _amount = [3000, 50, 5, 3, 1];

    public IReadOnlyList<PassObj> Rows => _passObjList;

    /// <summary>The row the last redraw scrolled to.</summary>
    public int ScrollIndex { get; private set; } = -1;

    protected override void OnActivated()
    {
        if (_passObjList.Count == 0) Build();
        StopAllRoutines();
        StartRoutine(Cor_UpdateRemainingTime());
        ShowPassUI();
    }

    private void Build()
    {
        _data = PlayerDataMgr.Instance?.GameData;
        if (_passObj is null || _grid is null) return;
        for (int i = 0; i < LevelCount; i++)
        {
            var row = _passObj.Make<PassObj>(_grid);
            row.SetData(i, _rewardType[i % 5], _amount[i % 5]);
            _passObjList.Add(row);
        }
    }

    /// <summary>Redraws everything and scrolls to the first open free reward. Before the first showing there are
    /// no rows, and the first showing draws them, so a call then does nothing.</summary>
    public void ShowPassUI()
    {
        if (_passObjList.Count == 0) return;
        var data = _data = PlayerDataMgr.Instance?.GameData ?? _data;
        if (data is null) return;
        int level = data.BattlePassLevel;
        if (_currentLevelTxt != null) _currentLevelTxt.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_nextLevelTxt != null) _nextLevelTxt.Text = (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        int target = Util.GetTargetBattlePoint(level);
        if (_fillImg != null) _fillImg.FillAmount = (float)data.BattlePoint / target;
        if (_pointTxt != null) _pointTxt.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", data.BattlePoint, target);
        if (_priceTxt != null) _priceTxt.Text = Terms.Get(data.P_BattlePass ? OwnedTerm : BuyTerm);
        foreach (var row in _passObjList) row.UpdateUI();

        int index = 0;
        var claimed = data.BattlePassReward;
        for (int i = 0; i < LevelCount; i++)
            if (claimed is null || i >= claimed.Length || !claimed[i][0])
            {
                index = Math.Max(i - 1, 0);
                break;
            }
        ScrollIndex = index;
        if (SceneObject.ActiveInHierarchy) StartRoutine(ScrollTo(index));
    }

    public IEnumerator ScrollTo(int index)
    {
        yield return WaitEndOfFrame.Instance;
        if (_scroll?.Content is not { } content || index < 0 || index >= _passObjList.Count) yield break;
        float range = content.Size.Y - _scroll.Viewport.Size.Y;
        float y = _passObjList[index].GetComponent<UiRect>()!.AnchoredPosition.Y;
        _scroll.VerticalNormalizedPosition = range <= 0 ? 1f : Math.Clamp(1f - MathF.Abs(y + 200f) / range, 0f, 1f);
    }

    /// <summary>Once a second while shown: the season's remaining time as whole hours, minutes and seconds.</summary>
    public IEnumerator Cor_UpdateRemainingTime()
    {
        while (SceneObject.ActiveInHierarchy)
        {
            var data = PlayerDataMgr.Instance?.GameData;
            if (_remainTimeTxt != null && data is not null)
            {
                var left = TimeSpan.FromSeconds(Math.Max(0, data.BattlePassCooltime));
                _remainTimeTxt.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1} {2}{3} {4}{5}",
                    (int)left.TotalHours, Terms.Get("시간"), left.Minutes, Terms.Get("분"), left.Seconds, Terms.Get("초"));
            }
            yield return YieldCache.WaitForSeconds(1f);
        }
    }

    /// <summary>The premium pass: a paid product, bought through the store; nothing once owned.</summary>
    public void OnClickPurchasePass()
    {
        if (PlayerDataMgr.Instance?.GameData is not { P_BattlePass: false }) return;
        IAPMgr.Instance?.RequestPurchase(EnumName.Of(eSHOPPRODUCT.pass_1));
    }
}
