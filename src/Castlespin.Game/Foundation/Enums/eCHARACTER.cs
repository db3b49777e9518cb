namespace Castlespin.Game;

/// <summary>The eleven characters, grouped by tier: D 0-2, C 3-5, B 6-8, A 9-10.</summary>
public enum eCHARACTER
{
    King = 0,
    Wizard = 1,
    Archer = 2,
    Cat = 3,
    Wolf = 4,
    Pirate = 5,
    IceQueen = 6,
    Dwarf = 7,
    Devil = 8,
    Pharaoh = 9,
    Angel = 10,
    Max = 11,
}
