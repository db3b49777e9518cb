/*
 * Shows the body and weapon of a hero just unlocked. OnCreated builds the views when no body image
 * is assigned, and ShowCharacter fills them from the hero's sprite group; without the character
 * sprites the pictures stay as they were.
 */
namespace Castlespin.Game;

/// <summary>Shown after a hero is unlocked: its body and weapon.</summary>
public sealed class GetCharacterPopup : Popup
{
    public UiImage? _characterBody;
    public UiImage? _characterWeapon;

    protected override void OnCreated()
    {
        if (_characterBody == null) CharacterLook.BuildGetPopup(this);
    }

    public void ShowCharacter(eCHARACTER cha)
    {
        if (SpriteMgr.Instance?.CharacterSprite is not { } sprites) return;
        var group = sprites.GetCharacterSpr(cha);
        if (_characterBody != null) _characterBody.Sprite = group.F_Body;
        if (_characterWeapon != null) _characterWeapon.Sprite = group.Weapon;
    }
}
