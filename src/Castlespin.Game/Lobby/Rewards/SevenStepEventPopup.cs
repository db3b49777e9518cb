namespace Castlespin.Game;

/// <summary>
/// A seven-step event: on a day with at least three chapter plays started, one step can be claimed. The character
/// and skill-reset events differ in their steps and their saved counters.
/// </summary>
public abstract class SevenStepEventPopup : Popup
{
    public const int Steps = 7;
    public const int PlaysNeeded = 3;

    public SceneObject[] _completeObj = [];
    public UiButton? _getBtn;
    public UiImage[] _infoIcons = [];

    protected static GameData? Data => PlayerDataMgr.Instance?.GameData;

    protected abstract int Count(GameData d);
    protected abstract bool Today(GameData d);
    protected abstract void Claimed(GameData d);

    /// <summary>Queues the reward of a step on the panel.</summary>
    protected abstract void Queue(RewardPanel? panel, int step);

    /// <summary>The asset each step's information button describes.</summary>
    public abstract eASSET InfoAsset(int step);

    protected override void OnCreated()
    {
        var sprites = SpriteMgr.Instance?.AssetSprite;
        for (int k = 0; k < _infoIcons.Length && sprites is not null; k++) _infoIcons[k].Sprite = sprites.GetSprite(InfoAsset(k));
    }

    protected override void OnActivated() => UpdateUI();

    public void UpdateUI()
    {
        if (Data is not { } d) return;
        int n = Count(d);
        _getBtn?.SceneObject.SetActive(n <= Steps - 1 && d.TodayPlayCount >= PlaysNeeded && !Today(d));
        for (int k = 0; k < _completeObj.Length; k++) _completeObj[k].SetActive(k < n);
    }

    public void OnClickGet()
    {
        // a finished event keeps its count: the side menu no longer offers it
        if (Data is not { } d || d.TodayPlayCount < PlaysNeeded || Today(d) || Count(d) >= Steps) return;
        var panel = UIMgr.Instance is { IsAlive: true } ui ? ui.MainUI_Front?.RewardPanel : null;
        Queue(panel, Count(d));
        Claimed(d);
        UpdateUI();
        panel?.ShowReward();
    }

    public void OnClickShowInfo(int index)
    {
        if (index < 0 || index >= Steps) return;
        var asset = InfoAsset(index);
        string name = EnumName.Of(asset);
        PopupMgr.Instance?.ShowDescriptionPopup(Terms.Get(name), Terms.Get(name + "_des"), SpriteMgr.Instance?.AssetSprite?.GetSprite(asset));
    }
}
