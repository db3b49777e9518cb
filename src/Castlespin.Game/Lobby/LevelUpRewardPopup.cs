using System.Collections;
using System.Globalization;

namespace Castlespin.Game;

/// <summary>
/// The level-up rewards: every level gained since the last payout, revealed step by step with the attack and castle
/// gain, credited when the player closes it (gems and gold by their coins), then the rating prompts. An overlay, not
/// on the popup stack. The component stays live while hidden, so a quit reaches it.
/// </summary>
public class LevelUpRewardPopup : Behaviour
{
    public delegate void EndEvent();

    public const int AtkPerLevel = 5;
    public const int CastleHpPerLevel = 100;
    public const string AtkTerm = "공격력";
    public const string CastleHpTerm = "성벽 체력";
    public const string LinkTitleTerm = "안내";
    public const string LinkBodyTerm = "연동 안내";

    public RewardObjPool? _pool;
    public readonly OrderedDictionary<eASSET, int> AssetTable = new();
    public EndEvent? _del;

    public SceneObject? _crownObj;
    public SceneObject? _headerObj;
    public UiText? _levelTxt;
    public SceneObject? _levelObj;
    public UiText? _statTxt;
    public SceneObject? _rewardListObj;
    public SceneObject? _closeObj;
    public UI_Tweener? _rewardListTween;
    public UiButton? _closeBtn;

    /// <summary>What shows and hides; the component's own object when the popup was built bare.</summary>
    public SceneObject? _panelObj;

    private bool _revealed;
    private bool _rowsPlaced;

    private SceneObject Shown => _panelObj ?? SceneObject;

    public bool IsShowing => Shown.ActiveSelf && SceneObject.ActiveSelf;

    /// <summary>True once the reveal has ended and the close button takes the tap.</summary>
    public bool CanClose => IsShowing && _revealed;

    public void AddReward(eASSET asset, int amount)
        => AssetTable[asset] = AssetTable.TryGetValue(asset, out int queued) ? queued + amount : amount;

    public void AddEvent(EndEvent del) => _del = del;

    /// <summary>The rewards of pending level n, the level-up from n to n + 1.</summary>
    public void AddLevelReward(int n)
    {
        AddReward(eASSET.Energy, 15);
        AddReward(eASSET.Gold, 100 * n + 2000);
        AddReward(eASSET.Gem, 200);
        switch (n % 10)
        {
            case 0: AddReward(eASSET.SkillStone, 10); break;
            case 3: AddReward(eASSET.RuneTicket, 10); break;
            case 5: AddReward(eASSET.SkillStone, 5); break;
            case 7: AddReward(eASSET.ArtifactKey, 1); break;
        }
    }

    public void CheckReward()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        if (data is null || data.LastLevelReward >= data.PlayerLevel) return;

        // Shown already: the queue is rebuilt from the levels still unpaid, so a level gained meanwhile is paid
        // once and none twice (the close moves the payout mark to the current level).
        bool rebuild = IsShowing;
        AssetTable.Clear();
        for (int n = data.LastLevelReward; n < data.PlayerLevel; n++) AddLevelReward(n);

        if (GameLoop.Quitting)
        {
            CreditAtOnce();
            return;
        }

        if (!rebuild)
        {
            Shown.SetActive(true);
            _crownObj?.SetActive(false);
            _headerObj?.SetActive(false);
            _levelObj?.SetActive(false);
            _statTxt?.SceneObject.SetActive(false);
            _rewardListObj?.SetActive(false);
            _closeObj?.SetActive(false);
            if (_closeBtn != null) _closeBtn.Interactable = false;
            _revealed = false;
            _rowsPlaced = false;
            if (PopupMgr.Instance is { } popups) popups.PossibleClickBackBtn = false;
        }
        if (_levelTxt != null) _levelTxt.Text = Terms.Format("Lv.{0}", data.PlayerLevel);
        if (_statTxt != null) _statTxt.Text = StatText(data.PlayerLevel - data.LastLevelReward);

        if (rebuild)
        {
            if (_rowsPlaced) PlaceRows();
            return;
        }
        StartRoutine(Cor_Show());
    }

    /// <summary>The attack and castle gain of <paramref name="levels"/> levels, on two lines.</summary>
    public static string StatText(int levels) => string.Format(CultureInfo.InvariantCulture, "{0}\n{1}",
        string.Format(CultureInfo.InvariantCulture, "<color=#FFB934>{0} +{1}</color>", Terms.Get(AtkTerm), levels * AtkPerLevel),
        string.Format(CultureInfo.InvariantCulture, " <color=#FF4AFE>{0} +{1}</color>", Terms.Get(CastleHpTerm), levels * CastleHpPerLevel));

    public IEnumerator Cor_Show()
    {
        var sound = SoundMgr.Instance;
        sound?.PlayUISFXSound(eAUDIOCLIP_UI.LevelUp1);
        sound?.PlayUISFXSound(eAUDIOCLIP_UI.LevelUp2);
        _crownObj?.SetActive(true);
        _headerObj?.SetActive(true);
        yield return YieldCache.WaitForSeconds(0.1f);
        _levelObj?.SetActive(true);
        yield return YieldCache.WaitForSeconds(0.15f);
        _statTxt?.SceneObject.SetActive(true);
        yield return YieldCache.WaitForSeconds(0.1f);
        _rewardListObj?.SetActive(true);
        yield return YieldCache.WaitForSeconds(0.15f);
        PlaceRows();
        _rewardListTween?.StartTween(null);
        yield return YieldCache.WaitForSeconds(0.2f);
        _closeObj?.SetActive(true);
        if (_closeBtn != null) _closeBtn.Interactable = true;
        _revealed = true;
    }

    private void PlaceRows()
    {
        _rowsPlaced = true;
        if (_pool == null) return;
        _pool.AllObjActiveOff();
        foreach (var (asset, amount) in AssetTable) _pool.GetFromPool(0, _pool.Transform).SetReward(asset, amount);
    }

    public void OnClickClose()
    {
        // the close is locked until the reveal has ended
        if (!CanClose) return;
        var data = PlayerDataMgr.Instance?.GameData;
        var players = PlayerDataMgr.Instance;
        var effect = UIMgr.Instance?.MainUI_Front?.RewardEffect;
        var entries = Take();
        foreach (var (asset, amount) in entries)
        {
            // each coin's landing saves what it pays: the save below is made before they land
            if (asset == eASSET.Gem && effect != null) effect.ShowGem(() => RewardPanel.CreditCoins(eASSET.Gem, amount));
            else if (asset == eASSET.Gold && effect != null) effect.ShowGold(() => RewardPanel.CreditCoins(eASSET.Gold, amount));
            else if (asset is eASSET.Gem or eASSET.Gold) RewardPanel.CreditCoins(asset, amount);
            else players?.AddAsset(asset, amount);
        }
        RunEndEvent();
        if (data is not null) data.LastLevelReward = data.PlayerLevel;
        DatabaseMgr.Instance?.SaveGameData();
        if (KeyValueStore.GetInt(AccountMgr.IsLogin_Guest) == 1)
            PopupMgr.Instance?.ShowOkPopup(Terms.Get(LinkTitleTerm), Terms.Get(LinkBodyTerm), null, PopupMgr.OkTerm);
        Hide(rate: true);
    }

    protected override void OnAppQuit()
    {
        if (IsShowing || AssetTable.Count > 0) CreditAtOnce();
    }

    /// <summary>The quit's crediting: all of it at once, gems and gold too, the end event, the payout mark, one save.</summary>
    private void CreditAtOnce()
    {
        var players = PlayerDataMgr.Instance;
        foreach (var (asset, amount) in Take()) players?.AddAsset(asset, amount);
        RunEndEvent();
        if (players?.GameData is { } data) data.LastLevelReward = data.PlayerLevel;
        DatabaseMgr.Instance?.SaveGameData();
        // no rating dialog and no link reminder: nobody is left to read them
        Hide(rate: false);
    }

    private void RunEndEvent()
    {
        var del = _del;
        _del = null;
        del?.Invoke();
    }

    private List<(eASSET, int)> Take()
    {
        var entries = new List<(eASSET, int)>(AssetTable.Count);
        foreach (var (asset, amount) in AssetTable) entries.Add((asset, amount));
        AssetTable.Clear();
        return entries;
    }

    private void Hide(bool rate)
    {
        bool wasShown = IsShowing;
        StopAllRoutines();
        _revealed = false;
        _rowsPlaced = false;
        if (_panelObj != null) _panelObj.SetActive(false);
        else SceneObject.SetActive(false);
        if (!wasShown) return;
        if (rate) GameDataMgr.Instance?.ShowRating();
        _pool?.AllObjActiveOff();
        if (PopupMgr.Instance is { } popups) popups.PossibleClickBackBtn = true;
    }
}
