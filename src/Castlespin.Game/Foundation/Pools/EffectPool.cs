/*
 * Closes QueuePool over Effect; taking and returning objects is inherited behaviour.
 */
namespace Castlespin.Game;

public class EffectPool : QueuePool<Effect>
{
}
