/*
 * Binds QueuePool to StunObj, keeping the base class's behaviour as is.
 */
namespace Castlespin.Game;

public class StunObjPool : QueuePool<StunObj>
{
}
