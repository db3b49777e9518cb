/*
 * Names two rotation directions, Left as 0 and Right as 1.
 */
namespace Castlespin.Game;

public enum eROTATE_DIR
{
    Left = 0,
    Right = 1,
}
