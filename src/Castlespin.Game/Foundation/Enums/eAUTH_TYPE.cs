/*
 * Numbers five sign-in kinds 0 to 4, without a count member.
 */
namespace Castlespin.Game;

/// <summary>Sign-in kinds.</summary>
public enum eAUTH_TYPE
{
    None = -1,
    Google = 0,
    GPGS = 1,
    Apple = 2,
    GameCenter = 3,
    Guest = 4,
}
