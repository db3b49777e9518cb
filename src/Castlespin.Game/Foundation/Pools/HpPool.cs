namespace Castlespin.Game;

public partial class HpPool : QueuePool<Txt_CastleHP>
{
}
