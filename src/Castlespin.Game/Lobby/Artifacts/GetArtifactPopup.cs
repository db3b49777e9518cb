/*
 * Fills a popup for one artifact from its saved state, using the same gauge and copies helpers as
 * the detail popup. SetUI reads the state as it stands, so the new copy has to be in the save
 * before the call if it is to be counted.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>Announces an artifact copy just received; the back key rests while it is up, and its info button
/// leads to the artifact's detail.</summary>
public class GetArtifactPopup : Popup
{
    public eARTIFACT _artifact;
    public UiImage? _iconImg;
    public UiRect? _gageImgRect;
    public SceneObject? _upArrow;
    public float _maxWidth;
    public float _gageOriginHeight;
    public UiText? _lvTxt;
    public UiText? _cntTxt;
    public UiText? _nameTxt;

    protected override void OnCreated()
    {
        if (_gageImgRect == null) return;
        _maxWidth = _gageImgRect.SizeDelta.X;
        _gageOriginHeight = _gageImgRect.SizeDelta.Y;
    }

    /// <summary>
    /// Paired with OnDeactivated, which gives the back key back; the flag belongs to the shared
    /// PopupMgr, so leaving it false would affect other popups too.
    /// </summary>
    protected override void OnActivated()
    {
        if (PopupMgr.Instance is { } popups) popups.PossibleClickBackBtn = false;
    }

    protected override void OnDeactivated()
    {
        if (PopupMgr.Instance is { } popups) popups.PossibleClickBackBtn = true;
    }

    /// <summary>
    /// If the next level needs 10 copies and 4 are held, the bar is at 0.4 and the text reads 4/10.
    /// </summary>
    public void SetUI(eARTIFACT artifact)
    {
        _artifact = artifact;
        var state = ArtifactView.State(artifact);
        if (_iconImg != null) _iconImg.Sprite = SpriteMgr.Instance?.ArtifactSprite?.GetSprite(artifact);
        ArtifactView.SetGauge(_gageImgRect, _maxWidth, _gageOriginHeight, ArtifactView.Share(state));
        LobbyCalls.SetActive(_upArrow, ArtifactView.CanLevel(state));
        LobbyCalls.SetText(_lvTxt, string.Format(CultureInfo.InvariantCulture, "Lv.{0}", state.Level));
        LobbyCalls.SetText(_cntTxt, ArtifactView.Copies(state));
        LobbyCalls.SetText(_nameTxt, Terms.Get(EnumName.Of(artifact)));
    }

    public void OnClickArtifactInfo()
    {
        // RemovePopup names no popup, so it runs before the detail is opened and not after.
        PopupMgr.Instance?.RemovePopup();
        LobbyCalls.Openers?.ShowArtifactPopup(_artifact);
    }
}
