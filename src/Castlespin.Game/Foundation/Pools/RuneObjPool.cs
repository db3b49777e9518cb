/*
 * Pools RuneObj through ObjPool; RuneObj_Merge has its own pool type.
 */
namespace Castlespin.Game;

public class RuneObjPool : ObjPool<RuneObj>
{
}
