namespace Castlespin.Game;

/// <summary>Stand-in until its own work lands: only the pooled-object base.</summary>
public class Projectile : QueuePoolObj
{
}
