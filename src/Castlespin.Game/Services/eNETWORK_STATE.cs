/*
 * Names the two connection states; an unset value reads as Connect.
 */
namespace Castlespin.Game;

public enum eNETWORK_STATE
{
    Connect = 0,
    DisConnect = 1,
}
