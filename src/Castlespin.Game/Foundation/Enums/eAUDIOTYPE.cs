/*
 * Numbers three channels 0 to 2, with Max as their count.
 */
namespace Castlespin.Game;

/// <summary>Volume channels.</summary>
public enum eAUDIOTYPE
{
    Bgm = 0,
    Sfx = 1,
    UI = 2,
    Max = 3,
}
