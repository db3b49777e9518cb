/*
 * Binds ObjPool to Rune_Change and relies entirely on inherited logic.
 */
namespace Castlespin.Game;

public class Rune_ChangePool : ObjPool<Rune_Change>
{
}
