namespace Castlespin.Game;

public class DamageTextPool : QueuePool<DamageText>
{
}
