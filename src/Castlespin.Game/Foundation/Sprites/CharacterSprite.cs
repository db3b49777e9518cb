/*
 * Looks up character art by casting the enum value to an array index, so each array must follow
 * the enum's order and cover its values, or the lookup throws.
 */
namespace Castlespin.Game;

/// <summary>Character icons, piece icons and body pictures, by <see cref="eCHARACTER"/>.</summary>
public class CharacterSprite : Behaviour
{
    public Sprite[] _iconSprs = [];
    public Sprite[] _iconPieceSprs = [];
    public CharacterSpriteGroup[] _characterSprs = [];

    public Sprite GetIcon(eCHARACTER character) => _iconSprs[(int)character];
    public Sprite GetPieceIcon(eCHARACTER character) => _iconPieceSprs[(int)character];
    public CharacterSpriteGroup GetCharacterSpr(eCHARACTER character) => _characterSprs[(int)character];
}
