/*
 * Numbers six elements 0 to 5, with None at -1 outside them.
 */
namespace Castlespin.Game;

/// <summary>Damage elements.</summary>
public enum eSKILL_PROPERTY
{
    None = -1,
    Normal = 0,
    Fire = 1,
    Ice = 2,
    Nature = 3,
    Dark = 4,
    Light = 5,
    Max = 6,
}
