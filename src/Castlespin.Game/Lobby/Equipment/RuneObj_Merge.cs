using System.Globalization;

namespace Castlespin.Game;

/// <summary>One rune the merge will use up, as the merge popup previews it.</summary>
public class RuneObj_Merge : Behaviour
{
    public UiImage? _runeIcon;
    public RuneKey Key;

    public void SetData(RuneKey key)
    {
        Key = key;
        if (_runeIcon != null) _runeIcon.Sprite = SpriteMgr.Instance?.RuneSprite?.GetIcon(key);
    }

    public void OnClickRuneInfo()
    {
        // titled by the equipment type's tier term ("Tier_Hat"), not by the rune's tier
        string title = string.Format(CultureInfo.InvariantCulture, "{0} {1}", Terms.Get("Tier_" + EnumName.Of(Key.Type)), Terms.Get("룬"));
        PopupMgr.Instance?.ShowDescriptionPopup(title, EquipRules.RuneDescription(Key.Property, Key.Tier), _runeIcon?.Sprite);
    }
}
