namespace Castlespin.Game;

/// <summary>One unlocked SS stack offered for the change; covered while it sits in a choice slot.</summary>
public class Rune_Change : Behaviour
{
    public UiImage? _runeIcon;
    public SceneObject? _disableObj;
    public RuneKey Key;

    public bool IsChosen => _disableObj is { ActiveSelf: true };

    public void SetData(RuneKey key)
    {
        Key = key;
        if (_runeIcon != null) _runeIcon.Sprite = SpriteMgr.Instance?.RuneSprite?.GetIcon(key);
        _disableObj?.SetActive(false);
    }

    public void SetDisableObjActive(bool isOn) => _disableObj?.SetActive(isOn);

    public void OnClickSelect() => (GetComponentInParent<RuneChangePopup>(true) ?? LobbyLinks.RuneChangePopup)?.AddRuneChange(this);
}
