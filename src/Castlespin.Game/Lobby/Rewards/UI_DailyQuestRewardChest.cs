/*
 * Shows one chest of the daily quest points bar and pays its reward. Init stores the point value
 * that serves as the chest's key: it is compared with the player's points, looked up in the reward
 * table and recorded in the claimed list. The chest keeps no state of its own beyond that, so
 * UpdateUI must run again after points or claims change. A tap pays a ready chest and otherwise
 * toggles the shared balloon.
 */
using System.Globalization;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>A chest of the points bar: locked, ready (glowing) or opened; tapping a closed one describes it.</summary>
public class UI_DailyQuestRewardChest : Behaviour
{
    public const float ReadyScale = 1.2f;

    private int _pointValue;
    public SceneObject? _glowObj;
    public UiButton? _button;
    public UiImage? _chestImg;
    public UiText? _pointTxt;

    public int PointValue => _pointValue;

    public void Init(int pointValue)
    {
        _pointValue = pointValue;
        if (_pointTxt != null) _pointTxt.Text = pointValue.ToString(CultureInfo.InvariantCulture);
        UpdateUI();
    }

    private static GameData? Data => PlayerDataMgr.Instance?.GameData;

    /// <summary>
    /// A missing player, save or claimed list makes the comparison with true fail, so the chest
    /// counts as not opened.
    /// </summary>
    public bool IsOpened => Data?.DailyQuestClaimedRewardPoint?.Contains(_pointValue) == true;

    public bool IsReady => Data is { } d && d.DailyQuestRewardPoint >= _pointValue && !IsOpened;

    public void UpdateUI()
    {
        bool ready = IsReady;
        _glowObj?.SetActive(ready);
        if (_chestImg != null) _chestImg.Sprite = UiArt.Sprite(IsOpened ? RewardArt.ChestOpened : RewardArt.ChestClosed);
        Transform.LocalScale = ready ? new Vector3(ReadyScale, ReadyScale, 1f) : Vector3.One;
    }

    public void OnClickRewardChest()
    {
        var balloon = GetComponentInParent<QuestPopup>(true)?._balloon;
        // The balloon is shared by the chests, so its point value tells whether it is open for
        // this one; only then does the tap close it.
        if (balloon is not null && balloon.SceneObject.ActiveInHierarchy && balloon.PointValue == _pointValue)
        {
            PopupMgr.Instance?.RemovePopup();
            return;
        }
        if (IsReady)
        {
            GiveReward();
            return;
        }
        // Reached by locked and already opened chests alike, since neither is ready.
        var at = Transform.Position;
        var pos = new Vector3(at.X, at.Y + 0.15f, 0f);
        // the lobby's opener when the balloon is its own; a balloon of a popup made apart opens itself
        if (UIMgr.Instance is { IsAlive: true } ui && ui.MainUI_Popup is { } openers && ReferenceEquals(openers.RewardInfoBalloonPopup, balloon))
            openers.ShowRewardInfoBalloonPopup(_pointValue, pos);
        else balloon?.Open(_pointValue, pos);
    }

    public void GiveReward()
    {
        var panel = UIMgr.Instance is { IsAlive: true } ui ? ui.MainUI_Front?.RewardPanel : null;
        if (GameDataMgr.Instance?.QuestDataCtrl?.DailyQuestRewardTable is { } table && table.TryGetValue(_pointValue, out var lines))
            foreach (var line in lines) panel?.AddReward(line.RewardType, (int)line.RewardCount);
        panel?.ShowReward();
        if (Data is { } d)
        {
            d.DailyQuestClaimedRewardPoint ??= new List<int>();
            d.DailyQuestClaimedRewardPoint.Add(_pointValue);
        }
        // Must follow the claim above: IsOpened reads that list, and only then do the glow and the
        // larger scale go.
        UpdateUI();
    }
}
