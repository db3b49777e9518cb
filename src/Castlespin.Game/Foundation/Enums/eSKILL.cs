namespace Castlespin.Game;

/// <summary>The eleven skills; member names key the saved skill levels.</summary>
public enum eSKILL
{
    MagicBall = 0,
    Fireball = 1,
    FrostArrow = 2,
    Lightning = 3,
    Whirlwind = 4,
    FlameBurst = 5,
    IceMeteor = 6,
    Log = 7,
    ShadowBlade = 8,
    DarkBeam = 9,
    LightBeam = 10,
    Max = 11,
}
