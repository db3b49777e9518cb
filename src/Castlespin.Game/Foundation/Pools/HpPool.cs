namespace Castlespin.Game;

public class HpPool : QueuePool<Txt_CastleHP>
{
}
