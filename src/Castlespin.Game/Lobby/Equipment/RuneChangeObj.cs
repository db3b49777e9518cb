/*
 * Holds one tile chosen for the SS change. SetRuneData marks the tile in the list as taken, and
 * Init undoes that and empties the slot; a release by the player also makes the popup check its
 * change button again.
 */
namespace Castlespin.Game;

/// <summary>One of the three choice slots of the SS change.</summary>
public sealed class RuneChangeObj : Behaviour
{
    public UiImage? _iconImg;
    public UiText? _descriptionTxt;
    public SceneObject? _releaseObj;
    public SceneObject? _enableObj;
    public Rune_Change? Rune_Change;
    public RuneChangePopup? _popup;

    public void Init()
    {
        // The mark comes off before the reference is dropped; afterwards the slot could no longer
        // reach its tile.
        Rune_Change?.SetDisableObjActive(false);
        Rune_Change = null;
        _releaseObj?.SetActive(false);
        _iconImg?.SceneObject.SetActive(false);
        _enableObj?.SetActive(false);
        if (_descriptionTxt != null) _descriptionTxt.Text = "-";
    }

    public void SetRuneData(Rune_Change runeChange)
    {
        Rune_Change = runeChange;
        runeChange.SetDisableObjActive(true);
        if (_descriptionTxt != null) _descriptionTxt.Text = EquipRules.RuneDescription(runeChange.Key.Property, eTIER.SS);
        _releaseObj?.SetActive(true);
        _enableObj?.SetActive(true);
        if (_iconImg != null)
        {
            _iconImg.SceneObject.SetActive(true);
            _iconImg.Sprite = SpriteMgr.Instance?.RuneSprite?.GetIcon(runeChange.Key);
        }
    }

    public void OnClickRelease()
    {
        // The slot must be empty before CheckFull looks at it, or the change button would stay on.
        Init();
        (_popup ?? LobbyLinks.RuneChangePopup)?.CheckFull();
    }
}
