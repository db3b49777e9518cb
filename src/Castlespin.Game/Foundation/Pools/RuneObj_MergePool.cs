/*
 * Pools RuneObj_Merge through ObjPool, apart from the pool for RuneObj.
 */
namespace Castlespin.Game;

public class RuneObj_MergePool : ObjPool<RuneObj_Merge>
{
}
