/*
 * Shows one artifact as a tile and opens its detail popup on a tap. SetUI binds the tile to an
 * artifact and sets what does not depend on level; UpdateUI can then be called alone to redraw
 * level, copies and lock.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>One artifact tile: locked until owned, then its level, the copies gauge and the up arrow.</summary>
public class UI_Artifact : Behaviour
{
    public eARTIFACT _artifact;
    public ArtifactData _data;
    public ArtifactState? _state;
    public SceneObject? _locked;
    public SceneObject? _unlocked;
    public UiImage? _iconImg_locked;
    public UiImage? _iconImg_unlocked;
    public UiText? _lvTxt;
    public UiText? _cntTxt;
    public UiRect? _gageImgRect;
    public SceneObject? _upArrow;
    /// <summary>
    /// The gauge's full size is fixed here and not read from the rect, so a differently sized bar
    /// needs these two values changed.
    /// </summary>
    public float _maxWidth = 210;
    public float _gageOriginHeight = 50;
    public UiText? _nameTxt;

    public void SetUI(eARTIFACT type)
    {
        _artifact = type;
        _data = ArtifactView.Row(type);
        var icon = SpriteMgr.Instance?.ArtifactSprite?.GetSprite(type);
        if (_iconImg_locked != null) _iconImg_locked.Sprite = icon;
        if (_iconImg_unlocked != null) _iconImg_unlocked.Sprite = icon;
        LobbyCalls.SetText(_nameTxt, Terms.Get(EnumName.Of(type)));
        UpdateUI();
    }

    public void UpdateUI()
    {
        // looked up on every refresh: a copy granted since may have made the save's entry
        var state = _state = ArtifactView.State(_artifact);
        bool capped = state.Level >= _data.MaxLevel;
        // At the cap the bar is forced full, as the copies held no longer say anything about a
        // next level.
        ArtifactView.SetGauge(_gageImgRect, _maxWidth, _gageOriginHeight, capped ? 1f : ArtifactView.Share(state));
        SetText(state.Level, state.Count, Util.GetArtifactAmountPerLevel(state.Level));
        // Has to follow SetText, which writes the plain count into the same text.
        if (capped) LobbyCalls.SetText(_cntTxt, "MAX");
        SetLocked(state.Level);
        LobbyCalls.SetActive(_upArrow, ArtifactView.CanLevel(state));
    }

    public void SetText(int lv, int currentCnt, int baseCnt)
    {
        LobbyCalls.SetText(_lvTxt, string.Format(CultureInfo.InvariantCulture, "Lv. <size=60>{0}</size>", lv));
        LobbyCalls.SetText(_cntTxt, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", currentCnt, baseCnt));
    }

    /// <summary>
    /// The two objects are switched as opposites, so exactly one is on at any level: 0 shows the
    /// locked one, 1 the unlocked one.
    /// </summary>
    public void SetLocked(int lv)
    {
        LobbyCalls.SetActive(_locked, lv <= 0);
        LobbyCalls.SetActive(_unlocked, lv > 0);
    }

    public void OnArtifactBtnClick() => LobbyCalls.Openers?.ShowArtifactPopup(_artifact);
}
