namespace Castlespin.Game;

public class GoldPool : QueuePool<GoldObj>
{
}
