/*
 * Makes a concrete ObjPool for CardSelectObj; the base does the work.
 */
namespace Castlespin.Game;

public class CardSelectObjPool : ObjPool<CardSelectObj>
{
}
