/*
 * Turns the generic ObjPool into a concrete PostObj pool, adding nothing.
 */
namespace Castlespin.Game;

public class PostObjPool : ObjPool<PostObj>
{
}
