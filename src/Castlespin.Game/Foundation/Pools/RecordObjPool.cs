/*
 * Sets RecordObj as the pooled type; ObjPool supplies all the behaviour.
 */
namespace Castlespin.Game;

public class RecordObjPool : ObjPool<RecordObj>
{
}
