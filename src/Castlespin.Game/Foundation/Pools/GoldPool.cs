namespace Castlespin.Game;

public partial class GoldPool : QueuePool<GoldObj>
{
}
