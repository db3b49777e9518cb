namespace Castlespin.Game;

/// <summary>One chapter's backdrop with the equipped hero standing on it.</summary>
public sealed class Lobby_BG_Chapter : Behaviour
{
    public UiImage? _characterBody;
    public UiImage? _characterWeapon;

    // every showing paints the hero again: it may have changed while another backdrop was up
    protected override void OnActivated() => UpdateCharacter();

    public void UpdateCharacter()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        var catalog = SpriteMgr.Instance?.CharacterSprite;
        if (data is null || catalog is null) return;
        if (!Enum.TryParse<eCHARACTER>(data.EquippedCharacter, false, out var character)
            || character is < eCHARACTER.King or >= eCHARACTER.Max) character = eCHARACTER.King;
        var group = catalog.GetCharacterSpr(character);
        if (_characterBody != null) _characterBody.Sprite = group.F_Body;
        if (_characterWeapon != null) _characterWeapon.Sprite = group.Weapon;
    }
}
