/*
 * Lets StatResult objects use ObjPool's inherited logic under a distinct type.
 */
namespace Castlespin.Game;

public class StatResultPool : ObjPool<StatResult>
{
}
