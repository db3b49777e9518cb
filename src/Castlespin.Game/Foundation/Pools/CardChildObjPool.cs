/*
 * Closes the generic ObjPool over CardChildObj, inheriting all pooling logic unchanged.
 */
namespace Castlespin.Game;

public class CardChildObjPool : ObjPool<CardChildObj>
{
}
