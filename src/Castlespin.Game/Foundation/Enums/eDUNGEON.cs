/*
 * Holds a single dungeon kind, numbered 0, without a count member.
 */
namespace Castlespin.Game;

public enum eDUNGEON
{
    BlockDungeon = 0,
}
