namespace Castlespin.Game;

/// <summary>Mode of a battle.</summary>
public enum eGAME_TYPE
{
    Chapter = 0,
    Dungeon = 1,
}
