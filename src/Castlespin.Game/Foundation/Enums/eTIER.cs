namespace Castlespin.Game;

/// <summary>Tier of spins, skill upgrades, abilities, runes and characters.</summary>
public enum eTIER
{
    None = -1,
    D = 0,
    C = 1,
    B = 2,
    A = 3,
    S = 4,
    SS = 5,
    Max = 6,
}
