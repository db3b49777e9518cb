/*
 * Specialises ObjPool for StatSelectObj purely through its type argument.
 */
namespace Castlespin.Game;

public class StatSelectObjPool : ObjPool<StatSelectObj>
{
}
