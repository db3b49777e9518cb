namespace Castlespin.Game;

/// <summary>The pictures of one character: its weapon and its body seen from the front and from the back.</summary>
public sealed class CharacterSpriteGroup
{
    public Sprite? Weapon;
    public Sprite? F_Body;
    public Sprite? B_Body;
}
