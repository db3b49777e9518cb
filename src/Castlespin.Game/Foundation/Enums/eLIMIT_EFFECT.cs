namespace Castlespin.Game;

/// <summary>Status effects a late chapter can block.</summary>
public enum eLIMIT_EFFECT
{
    None = -1,
    Stun = 0,
    Freeze = 1,
    Knockback = 2,
    FireSpark = 3,
    Bleeding = 4,
    Max = 5,
}
