/*
 * Closes ObjPool over StatObj; changes to pooling belong in the base.
 */
namespace Castlespin.Game;

public class StatObjPool : ObjPool<StatObj>
{
}
