namespace Castlespin.Game;

/// <summary>The six equipment slots; also the slot type a rune fits.</summary>
public enum eEQUIP_TYPE
{
    None = -1,
    Hat = 0,
    Armor = 1,
    Shoes = 2,
    Weapon = 3,
    Necklace = 4,
    Ring = 5,
    Max = 6,
}
