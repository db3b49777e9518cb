/*
 * Drives the artifact detail popup from the player's save and the artifact table. OnCreated
 * captures the gauge's full size, SetUI picks the artifact and loads its row, and UpdateUI redraws
 * what depends on level, copies and gold. SetUI has to run before UpdateUI or OnClickUpgrade,
 * since both rely on _artifact and _data. An upgrade looks the state up again, pays, raises the
 * level, then refreshes this popup and the artifact panel before asking for a save.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>An artifact's detail: its value and what a level adds, the copies and gold of the next level, the
/// upgrade, and browsing through all 21 in a ring.</summary>
public class ArtifactPopup : Popup
{
    public eARTIFACT _artifact;
    public ArtifactData _data;
    public ArtifactState? _state;
    public UiText? _nameTxt;
    public UiText? _lvTxt;
    public UiText? _cntTxt;
    public UiText? _desTxt;
    public UiImage? _iconImg;
    public UiRect? _gageImgRect;
    public SceneObject? _upArrow;
    public SceneObject? _disableObj;
    public SceneObject? _noneObj;
    public float _maxWidth;
    public float _gageOriginHeight;
    public UiText? _costTxt;
    public SceneObject? _upgradeBtn;

    /// <summary>
    /// Reads the gauge size before SetGauge first overwrites it; read later, a bar drawn at 0.4
    /// would make that shorter width the new full width.
    /// </summary>
    protected override void OnCreated()
    {
        if (_gageImgRect == null) return;
        _maxWidth = _gageImgRect.SizeDelta.X;
        _gageOriginHeight = _gageImgRect.SizeDelta.Y;
    }

    /// <summary>
    /// The row goes into _data before UpdateUI, which takes the value, the step and the level cap
    /// from it.
    /// </summary>
    public void SetUI(eARTIFACT artifact)
    {
        _artifact = artifact;
        _data = ArtifactView.Row(artifact);
        if (_iconImg != null) _iconImg.Sprite = SpriteMgr.Instance?.ArtifactSprite?.GetSprite(artifact);
        LobbyCalls.SetText(_nameTxt, Terms.Get(EnumName.Of(artifact)));
        UpdateUI();
    }

    /// <summary>
    /// Draws one of three cases by level: not owned (0 or less), upgradable, or at the cap. The
    /// gauge and arrow are set for the general case first, and the last branch overwrites both.
    /// </summary>
    public void UpdateUI()
    {
        var state = _state = ArtifactView.State(_artifact);
        double gold = LobbyCalls.Data?.Gold ?? 0;
        // Cost and copies are looked up by the current level, so at level 3 they are the price of
        // reaching level 4.
        int cost = Util.GetArtifactCost(state.Level);
        int copies = Util.GetArtifactAmountPerLevel(state.Level);
        string name = EnumName.Of(_artifact);
        ArtifactView.SetGauge(_gageImgRect, _maxWidth, _gageOriginHeight, ArtifactView.Share(state));
        LobbyCalls.SetActive(_upArrow, ArtifactView.CanLevel(state));
        LobbyCalls.SetText(_lvTxt, string.Format(CultureInfo.InvariantCulture, "Lv.{0}", state.Level));
        double value = state.Level <= 0 ? _data.DefaultValue : _data.GetCurrentValue(state.Level);
        // A value of 12 with a step of 0.5 reads 12(+0.5), the bracket in orange.
        string withStep = ArtifactView.FormatValue(value) + "<color=orange>(+" + ArtifactView.FormatValue(_data.ValuePerLevel) + ")</color>";
        // Either shortage is enough: 500 gold against a cost of 400 still shows the overlay when 3
        // of 5 copies are held.
        LobbyCalls.SetActive(_disableObj, gold < cost || state.Count < copies);

        if (state.Level <= 0)
        {
            LobbyCalls.SetActive(_noneObj, true);
            LobbyCalls.SetText(_cntTxt, Terms.Get("없음"));
            LobbyCalls.SetActive(_upgradeBtn, false);
            Cost(cost, gold >= cost);
            LobbyCalls.SetText(_desTxt, Terms.Format(name + "_des", withStep));
        }
        else if (state.Level < _data.MaxLevel)
        {
            LobbyCalls.SetActive(_noneObj, false);
            LobbyCalls.SetActive(_upgradeBtn, true);
            LobbyCalls.SetText(_desTxt, Terms.Format(name + "_des", withStep));
            Cost(cost, gold >= cost);
            LobbyCalls.SetText(_cntTxt, ArtifactView.Copies(state));
        }
        else
        {
            LobbyCalls.SetActive(_noneObj, false);
            LobbyCalls.SetActive(_upgradeBtn, false);
            LobbyCalls.SetText(_costTxt, "MAX");
            LobbyCalls.SetColor(_costTxt, LobbyCalls.Short);
            LobbyCalls.SetText(_desTxt, Terms.Format(name + "_des", ArtifactView.FormatValue(value)));
            LobbyCalls.SetText(_cntTxt, "MAX");
            ArtifactView.SetGauge(_gageImgRect, _maxWidth, _gageOriginHeight, 1f);
            LobbyCalls.SetActive(_upArrow, false);
        }
    }

    private void Cost(int cost, bool canPay)
    {
        LobbyCalls.SetText(_costTxt, LobbyCalls.Plain(cost));
        LobbyCalls.SetColor(_costTxt, LobbyCalls.PriceColor(canPay));
    }

    /// <summary>
    /// Every check comes before the first change, so a refused upgrade leaves gold, copies and
    /// level as they were. A player short of both gold and copies gets the gold message.
    /// </summary>
    public void OnClickUpgrade()
    {
        var players = PlayerDataMgr.Instance;
        if (players?.GameData is not { } data) return;
        var state = ArtifactView.State(_artifact);
        if (state.Level >= _data.MaxLevel) return;
        int cost = Util.GetArtifactCost(state.Level);
        int copies = Util.GetArtifactAmountPerLevel(state.Level);
        if (data.Gold < cost)
        {
            LobbyCalls.Toast("M_강화 필요 골드 부족");
            return;
        }
        if (state.Count < copies)
        {
            LobbyCalls.Toast("M_강화 필요 유물 갯수 부족");
            return;
        }
        // The price was worked out before the level rises, so the old level's price is paid: 7
        // copies with 5 needed leave 2.
        state.Count -= copies;
        players.UseGold(cost);
        LobbyCalls.Lobby?.MainUI_Top.UpdateGoldTxt();
        state.Level += 1;
        UpdateUI();
        players.AddQuestCount(eDAILY_QUEST.UpgradeArtifact, 1);
        players.AddAchievementCount(eACHIEVEMENT.UpgradeArtifact, 1);
        LobbyCalls.Lobby?.MainUI_Panel.ArtifactPanel?.UpdateArtifactUI();
        DatabaseMgr.Instance?.SaveGameData();
    }

    /// <summary>
    /// From value 0 a step left lands on Max - 1, the last artifact; Max itself is never shown.
    /// </summary>
    public void OnClickLeft() => SetUI(_artifact == 0 ? eARTIFACT.Max - 1 : _artifact - 1);

    public void OnClickRight() => SetUI(_artifact >= eARTIFACT.Max - 1 ? 0 : _artifact + 1);
}
