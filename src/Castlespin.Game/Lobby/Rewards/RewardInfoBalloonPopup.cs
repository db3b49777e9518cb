using System.Globalization;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>The balloon over a closed chest: what the chest holds.</summary>
public class RewardInfoBalloonPopup : Popup
{
    public UiImage[] _icons = [];
    public UiText[] _countTxts = [];
    public Tweener? _tween;

    public int PointValue { get; private set; }

    /// <summary>Pushes the balloon, fills it and places it at a world position (the chest's, a little raised).</summary>
    public void Open(int pointValue, Vector3 position)
    {
        PopupMgr.Instance?.AddPopup(this);
        if (PopupMgr.Instance is null) SceneObject.SetActive(true);
        SetUI(pointValue);
        Transform.Position = position;
    }

    public void SetUI(int pointValue)
    {
        PointValue = pointValue;
        if (GameDataMgr.Instance?.QuestDataCtrl?.DailyQuestRewardTable is not { } table || !table.TryGetValue(pointValue, out var lines)) return;
        if (_icons.Length < lines.Length || _countTxts.Length < lines.Length) return;
        var sprites = SpriteMgr.Instance?.AssetSprite;
        for (int i = 0; i < lines.Length; i++)
        {
            if (sprites is not null) _icons[i].Sprite = sprites.GetSprite(lines[i].RewardType);
            _countTxts[i].Text = lines[i].RewardCount.ToString(CultureInfo.InvariantCulture);
        }
        _tween?.StartTween();
    }
}
