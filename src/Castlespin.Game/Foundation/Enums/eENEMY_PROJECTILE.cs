namespace Castlespin.Game;

/// <summary>Enemy shot kinds: the template indexes of the enemy shot pool. No count member.</summary>
public enum eENEMY_PROJECTILE
{
    DragonFire = 0,
    PoisionCircle = 1,
    Flame = 2,
    PurpleFlame = 3,
    GreenCircle = 4,
    Shuriken = 5,
}
