/*
 * Supplies CardHistoryObj as ObjPool's element type, with no behaviour added.
 */
namespace Castlespin.Game;

public class CardHistoryPool : ObjPool<CardHistoryObj>
{
}
